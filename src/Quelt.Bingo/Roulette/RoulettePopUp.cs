using System.Collections;
using System.Globalization;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Roulette;

using Localization = Quelt.Bingo.Localization.Localization;

public enum SpinButtonStateEnum { FreeSpin = 0, NormalSpin = 1, BuySpins = 2, NoSpins = 3, Rewarded = 4 }

/// <summary>
/// The roulette pop-up: the wheel and one spin button that offers, in turn, the free daily spin, a ticket spin, a
/// video that pays tickets, tickets from the shop, or nothing. A prize is granted and shown through the chest; when
/// the chest closes the claim is reported and the button refreshed.
/// </summary>
public sealed class RoulettePopUp : AdvancedPopUp
{
    /// <summary>What the pop-up needs of the store: an offer by id with its price text, and a purchase.</summary>
    public interface IStore
    {
        (UnProductedIAP Offer, string Price)? Find(string id);
        void Purchase(string id);
    }

    /// <summary>The shop, installed by the store's start-up; without it tickets are never offered for sale.</summary>
    public static IStore? Store { get; set; }

    /// <summary>Raised after a completed store purchase, so an open pop-up refreshes its button.</summary>
    public static event Action? PurchaseCompleted;

    public static List<Action> DoOnClose { get; } = [];

    public required Roulette _roulette;

    /// <summary>
    /// The pop-up's enter and exit: the kit's animator of its whole content, fading it in over <see cref="OpenSeconds"/>
    /// and out over <see cref="CloseSeconds"/>, the veil with it.
    /// </summary>
    public required Template_Animation_UIPanel MainAnimator;

    /// <summary>The video offer behind the spin button: it shows the video, reports it and pays through its callback.</summary>
    public required RewardPanel RewardPanel;

    /// <summary>The pop-up's fade: it times the close and hides the content while the close callbacks run.</summary>
    public required FadePopUp _fadePopUp;
    public required Element Text_FreeSpinGO, Text_NormalSpinGO, Text_NoSpinsGO, Text_BuySpinGO, Text_RewardedGO;
    public required Label Text_Rewardedtxt, Text_Ticketstxt, Text_BuyText, Text_BuyTicketAmountText;
    public required Element SpinButton;
    public List<ColorTweener> RewardedColorTweeners = [];

    public const float OpenSeconds = 0.3f, CloseSeconds = 0.25f;

    readonly Dictionary<string, bool> animator = [];
    Routine? clip;

    public RoulettePopUp() => AndroidBackClosable = false;

    // Built on first request like the other pop-ups: a start-up build would hold the whole pop-up list back a frame.
    public override bool Preload => false;

    public bool Clickable { get; set; }

    public bool GetBool(string name) => animator.TryGetValue(name, out var v) && v;

    public static void RaisePurchaseCompleted() => PurchaseCompleted?.Invoke();

    public SpinButtonStateEnum State
    {
        get
        {
            if (RouletteTimeManager.isAvalaible) return SpinButtonStateEnum.FreeSpin;
            if ((CurrencyManager_Template.i?.GetCurrency(CurrencyManager.ROULETTES) ?? 0) >= 1) return SpinButtonStateEnum.NormalSpin;
            if (RouletteTimeManager.CanWatchRewarded && SmartRewardedVideo.Initialized) return SpinButtonStateEnum.Rewarded;
            return Offer() != null ? SpinButtonStateEnum.BuySpins : SpinButtonStateEnum.NoSpins;
        }
    }

    static (UnProductedIAP Offer, string Price)? Offer()
    {
        var id = RemoteConfigManager.Roulette?.RouletteIAP;
        return string.IsNullOrEmpty(id) || Store == null ? null : Store.Find(id);
    }

    public override void InitializePopUp()
    {
        Clickable = false;
        AdManager_Template.Banner_Hide();
        _roulette.Initialize();
        SetBool("RewardPanel", false);
        SetBool("Open", true);
        Clickable = true;
        SetBool("SpinButton", true);
        RefreshButton();
        PurchaseCompleted -= RefreshButton;
        PurchaseCompleted += RefreshButton;
    }

    public void RefreshButton()
    {
        foreach (var caption in new[] { Text_FreeSpinGO, Text_NormalSpinGO, Text_NoSpinsGO, Text_BuySpinGO, Text_RewardedGO }) caption.SetActive(false);
        switch (State)
        {
            case SpinButtonStateEnum.FreeSpin: Text_FreeSpinGO.SetActive(true); break;
            case SpinButtonStateEnum.NormalSpin: Text_NormalSpinGO.SetActive(true); break;
            case SpinButtonStateEnum.NoSpins: Text_NoSpinsGO.SetActive(true); break;
            case SpinButtonStateEnum.BuySpins: ShowBuy(Offer()!.Value); break;
            case SpinButtonStateEnum.Rewarded: ShowRewarded(); break;
        }
    }

    void ShowBuy((UnProductedIAP Offer, string Price) offer)
    {
        Text_BuyText.Text = Localization.Translate("<BUY>") + "\n" + offer.Price;
        var amount = TicketAmount(offer.Offer);
        Text_BuyTicketAmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        Text_BuyTicketAmountText.Element.Parent?.SetActive(amount > 0);
        Text_BuySpinGO.SetActive(true);
    }

    /// <summary>The tickets an offer sells: the amount of its last "Roulettes" reward, 0 without one.</summary>
    public static int TicketAmount(UnProductedIAP offer) =>
        offer.Rewards.LastOrDefault(r => r.Currency_Key == CurrencyManager.ROULETTES)?.Amount ?? 0;

    void ShowRewarded()
    {
        Text_RewardedGO.SetActive(true);
        Text_Ticketstxt.Text = RouletteTimeManager.TicketsPerRewarded.ToString(CultureInfo.InvariantCulture);
        var remaining = RouletteTimeManager.RemainingRewardeds;
        Text_Rewardedtxt.Text = remaining.ToString(CultureInfo.InvariantCulture);
        Text_Rewardedtxt.Element.Parent?.SetActive(RouletteTimeManager.ShowRewardedCounter && remaining > 1);
        RewardPanel.Initialize(1, AfterRewardPanel_Tickets, "Roulette", (Quelt.Engine.Rendering.Sprite?)null);
        if (SmartRewardedVideo.isLoaded && SmartRewardedVideo.Initialized)
        {
            VideoLook(true, 0);
            return;
        }
        VideoLook(false, 0);
        SmartRewardedVideo.OnStoppedLoading -= VideoLoadEnded;
        SmartRewardedVideo.OnStoppedLoading += VideoLoadEnded;
        if (SmartRewardedVideo.Initialized) SmartRewardedVideo.LoadAd();
    }

    void VideoLoadEnded(bool success, RewardType type)
    {
        if (success && SmartRewardedVideo.isLoaded) VideoLook(true, 0.5f);
    }

    // The video caption glows once a video is ready to show and stays dimmed while one loads.
    void VideoLook(bool ready, float seconds)
    {
        foreach (var tweener in RewardedColorTweeners.Where(t => t.Element.ActiveInHierarchy))
        {
            if (ready) tweener.TweenB(seconds);
            else tweener.TweenA(seconds);
        }
    }

    /// <summary>
    /// The spin button. A click while a spin runs or the pop-up opens or closes is ignored, so the free spin or a
    /// ticket is never taken for a spin that does not happen.
    /// </summary>
    public void ButtonClicked()
    {
        if (!Clickable) return;
        switch (State)
        {
            case SpinButtonStateEnum.FreeSpin:
                Spin();
                RouletteTimeManager.UpdateLastGivenTime();
                break;
            case SpinButtonStateEnum.NormalSpin:
                if (CurrencyManager_Template.i?.RemoveCurrency_UpdateUIInstant(CurrencyManager.ROULETTES, 1) == true) Spin();
                break;
            case SpinButtonStateEnum.BuySpins:
                if (RemoteConfigManager.Roulette?.RouletteIAP is { Length: > 0 } id) Store?.Purchase(id);
                break;
            case SpinButtonStateEnum.Rewarded:
                RewardPanel.RewardButtonClicked();
                break;
        }
    }

    public void AfterRewardPanel_Tickets(int amount, bool wasRewarded)
    {
        RouletteTimeManager.RewardedWatched();
        RefreshButton();
    }

    public void Spin()
    {
        if (!Clickable) return;
        Clickable = false;
        GameFlow_Template.NoAndroidBack = true;
        SetBool("Spin", true);
        _roulette.Spin(ShowRewardButtons, () => SetBool("SpinButton", false), RouletteDirection.Default);
    }

    public void ShowRewardButtons(float result, Roulette_Loot? data, int rouletteID)
    {
        SetBool("SpinButton", false);
        SetBool("Spin", false);
        StartRoutine(ClaimAfter(1.5f, data));
    }

    IEnumerator ClaimAfter(float seconds, Roulette_Loot? data)
    {
        yield return Wait.Seconds(seconds);
        Claim(data);
    }

    // A slice without a readable prize pays nothing: the button comes back and the back key is freed.
    void Claim(Roulette_Loot? data)
    {
        Clickable = true;
        SetBool("SpinButton", true);
        if (data?.Reward is not { } prize)
        {
            RefreshButton();
            GameFlow_Template.NoAndroidBack = false;
            return;
        }
        var reward = new RewardData(prize) { VideoRewarded_Amount = prize.Amount };
        GEvent_ChestPopUp_Closed.UnregisterListener(ChestClosed);
        GEvent_ChestPopUp_Closed.RegisterListener(ChestClosed);
        ChestPopUp.SetChest([reward], null, LaunchPopUp: true, GiveCurrencyToPlayer: true, handleAndroidBack: false, useRewardedValues: false);
    }

    void ChestClosed(GEvent_ChestPopUp_Closed e)
    {
        new GEvent_PopUpRoulette_ClaimReward().FireEvent();
        GEvent_ChestPopUp_Closed.UnregisterListener(ChestClosed);
        RefreshButton();
        GameFlow_Template.NoAndroidBack = false;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && !GameFlow_Template.NoAndroidBack) FireCloseAnimator();
    }

    public void FireCloseAnimator()
    {
        if (!Clickable) return;
        SetBool("SpinButton", false);
        SetBool("Close", true);
        SetBool("Open", false);
    }

    public override void ClosePopUp()
    {
        if (!Clickable) return;
        SetBool("Close", false);
        SetBool("Open", false);
        Clickable = false;
        _fadePopUp.WaitFor(0.3f, FinishClosing);
    }

    void FinishClosing()
    {
        new GEvent_PopUpRoulette_Closed { Description = "RoulettePopUp: Clicked", UserEvent = true }.FireEvent();
        GameFlow_Template.NoAndroidBack = false;
        SetFadeAlpha(0);
        foreach (var action in DoOnClose.ToList()) action();
        PlayerActivitiesManager.NotifyRouletteClosed();
        SetFadeAlpha(1);
        Element.SetActive(false);
    }

    void SetFadeAlpha(float alpha)
    {
        _fadePopUp.SetAlpha(alpha);
    }

    protected override void OnEnable() => Clickable = false;

    protected override void OnDisable()
    {
        GEvent_ChestPopUp_Closed.UnregisterListener(ChestClosed);
        PurchaseCompleted -= RefreshButton;
        SmartRewardedVideo.OnStoppedLoading -= VideoLoadEnded;
        RewardPanel.UnSubscribe();
    }

    // ---- the pop-up's clips, driven by the animator's bools ----

    void SetBool(string name, bool value)
    {
        animator[name] = value;
        switch (name)
        {
            case "Open" when value:
                MainAnimator.StartEnterAnimation(null);
                Play(WheelPop());
                break;
            case "Close" when value:
                clip?.Stop();
                MainAnimator.StartExitAnimation(ClosePopUp);
                break;
            case "SpinButton" or "Spin": SpinButton.SetActive(GetBool("SpinButton") && !GetBool("Spin")); break;
        }
    }

    void Play(IEnumerator routine)
    {
        clip?.Stop();
        clip = Element.IsLive ? StartRoutine(routine) : null;
        if (clip == null) while (routine.MoveNext()) { }
    }

    // The wheel springs into place as the pop-up fades in, on the same clock.
    IEnumerator WheelPop()
    {
        for (var t = 0f; t < 1; t += Time.UnscaledDeltaTime / OpenSeconds)
        {
            _roulette.Element.Scale = new(0.8f + 0.2f * Style.Ease.OutBack(t));
            yield return null;
        }
        _roulette.Element.Scale = new(1);
    }
}
