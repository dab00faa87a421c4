using System.Collections;
using System.Globalization;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.VideoAd;

using Localization = Quelt.Bingo.Localization.Localization;

public enum AdButtonState { none = 0, NoRewardeds = 1, RewardedsAvalaible = 2, RewardClicked = 3, RewardLoading = 4, RewardShowing = 5, RewardClosed = 6, RewardClaimed = 7 }

/// <summary>
/// Gems for a rewarded video: shows what one video pays and how many are left today, or the countdown to the next
/// refill once they are spent. A watched video is counted against the allowance, then paid with the gems counter
/// counting up. Every enabled button shows the new count at once. Hooks: listens while enabled.
/// </summary>
public sealed class VideoAdButton : Component
{
    public const string RewardsType = "Gems";

    /// <summary>Raised with the button that paid, so its siblings refresh.</summary>
    public static event Action<VideoAdButton>? UpdateSiblings;

    public string Origin = "Menu";
    public string TextLocKey = "<VIDEOAD_WATCHAD>";
    public bool Interactable = true;

    public required UI.KitButton myButton;
    public required Element VideoAmountGO;
    public required Label VideoAmountText;
    // Set by the lobby's video button; the one inside the gems offer (its Yes) leaves them empty, keeping that offer's
    // caption and face, with no countdown.
    public Label? CurrencyAmount, TimerText;
    public Element? CaptionGO, TimerGO;
    public Shape? BGIMG;
    public Color ActiveColor = Style.Palette.N, InnactiveColor = Style.Palette.Night;

    /// <summary>Sparkles shown only while the button wears its high-tier look.</summary>
    public List<Element> hitierParticles = [];

    AdButtonState state;
    Routine? timer;

    public event Action<AdButtonState>? OnChangedState;

    public AdButtonState State
    {
        get => state;
        set
        {
            var changed = state != value;
            state = value;
            if (changed) OnChangedState?.Invoke(value);
        }
    }

    static VideoAd_Data? Data => RemoteConfigManager.VideoAd;

    /// <summary>What one ordinary video pays.</summary>
    public static int AmountOfReward => Data?.hardCoinsAmount ?? 0;

    /// <summary>What one high-tier video pays.</summary>
    public static int AmountOfReward_HiTier => Data?.hardCoinsAmount_hitier ?? 0;

    /// <summary>While a high-tier video is the one to watch, and the configuration allows it, a video pays more.</summary>
    public static bool HiTierOffered => Data is { hitierVideoAdActive: true } && SmartRewardedVideo.selectedType == RewardType.HiTier;

    /// <summary>Whether this button takes part in high-tier videos: their look, their amount, and their being
    /// watchable once the day's allowance is spent.</summary>
    public bool respondToHiTier;

    bool isHiTier => respondToHiTier && Data is { hitierVideoAdActive: true };

    bool HiTierShown => isHiTier && SmartRewardedVideo.selectedType == RewardType.HiTier;

    /// <summary>This button can show a video: the allowance lasts, or a high-tier video is offered to it.</summary>
    public bool CanVideoHere => canVideo || HiTierShown;

    /// <summary>The countdown shows while the allowance is spent, unless a high-tier video is offered to it.</summary>
    public bool TimerHere => isTimer && !HiTierShown;

    public static bool canVideo => VideoAdActivityManager.InfinteVideos || VideoAdActivityManager.RemainingVideos > 0;

    public static bool isTimer => !VideoAdActivityManager.InfinteVideos && VideoAdActivityManager.RemainingVideos == 0;

    protected override void OnEnable()
    {
        // Without the ads there is no video to offer: the button stands aside until it is enabled again.
        if (!AdManager_Template.Initialized)
        {
            Element.SetActive(false);
            return;
        }
        UpdateSiblings += OnSiblingUpdate;
        UpdateUI();
        if (!VideoAdActivityManager.InfinteVideos) VideoAdActivityManager.OnVideoAdIsAvalaible += VideoAdActivityManager_OnVideoAdIsAvalaible;
        Localization.OnLanguageChange += LangChanged_listener;
        SmartRewardedVideo.OnHiTierLoaded += UpdateUI;
        SmartRewardedVideo.OnSelectedTypeChanged += SelectedTypeChanged;
        SetIdleState();
    }

    void SelectedTypeChanged(string _) => UpdateUI();

    protected override void OnDisable()
    {
        Localization.OnLanguageChange -= LangChanged_listener;
        SmartRewardedVideo.OnHiTierLoaded -= UpdateUI;
        SmartRewardedVideo.OnSelectedTypeChanged -= SelectedTypeChanged;
        StopTimer();
        VideoAdActivityManager.OnVideoAdIsAvalaible -= VideoAdActivityManager_OnVideoAdIsAvalaible;
        UpdateSiblings -= OnSiblingUpdate;
    }

    public void UpdateUI()
    {
        myButton.Interactable = CanVideoHere;
        var amount = HiTierShown
            ? "<COLOR=yellow>" + AmountOfReward_HiTier.ToString(CultureInfo.InvariantCulture) + "</COLOR> <sprite name=" + RewardsType + ">"
            : AmountOfReward.ToString(CultureInfo.InvariantCulture) + " <sprite name=" + RewardsType + ">";
        if (CurrencyAmount != null)
            CurrencyAmount.Text = Localization.Translate(TextLocKey, [amount]);
        foreach (var sparkle in hitierParticles) sparkle.SetActive(HiTierShown);
        var unlimited = VideoAdActivityManager.InfinteVideos;
        VideoAmountGO.SetActive(!unlimited && VideoAdActivityManager.RemainingVideos > 1);
        if (!unlimited) VideoAmountText.Text = VideoAdActivityManager.RemainingVideos.ToString(CultureInfo.InvariantCulture);
        CheckTimer();
    }

    void CheckTimer()
    {
        TimerGO?.SetActive(TimerHere);
        CaptionGO?.SetActive(!TimerHere);
        updateimagesColor(!TimerHere);
        UpdateTimer();
        StartTimer();
    }

    public void StartTimer()
    {
        if (Element?.IsLive != true || timer is { IsRunning: true }) return;
        timer = StartRoutine(Tick());
    }

    public void StopTimer()
    {
        timer?.Stop();
        timer = null;
    }

    IEnumerator Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(0.9f);
            UpdateTimer();
            yield return null;
        }
    }

    public void UpdateTimer()
    {
        TimerGO?.SetActive(TimerHere);
        if (!TimerHere) return;
        CaptionGO?.SetActive(false);
        updateimagesColor(false);
        var left = VideoAdActivityManager.GetRemainingTime();
        if (TimerText != null) TimerText.Text = (left < TimeSpan.Zero ? TimeSpan.Zero : left).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    void updateimagesColor(bool active)
    {
        if (BGIMG != null) BGIMG.Color = active ? ActiveColor : InnactiveColor;
    }

    public void SetIdleState() => State = canVideo ? AdButtonState.RewardedsAvalaible : AdButtonState.NoRewardeds;

    public void ButtonClicked()
    {
        if (!Interactable) return;
        if (!AdManager_Template.Initialized || !DeviceContext.HasInternet)
        {
            Toast.ShowToast(Localization.Translate(DeviceContext.HasInternet ? "<NOT_AVAILABLE>" : "<NO_INTERNET>"));
            Wrong();
            return;
        }
        if (!CanVideoHere) return;
        State = AdButtonState.RewardClicked;
        Trace.Log("VideoAdButton: Click Video > Loaded is " + (RewardedVideo.IsLoaded() ? "True" : "False"));
        if (RewardedVideo.IsLoaded())
        {
            ShowTheAd();
            return;
        }
        Wrong();
        Toast.ShowToast(Localization.Translate("<NOT_AVAILABLE>"));
        SmartRewardedVideo.LoadAd();
        SetIdleState();
    }

    /// <summary>The refusal cue: a quick squash of the button.</summary>
    void Wrong() => StartRoutine(Style.Motion.Squash(Element!));

    void ShowTheAd()
    {
        if (!CanVideoHere) return;
        State = AdButtonState.RewardShowing;
        RewardedVideo.Show(GiveRewardToPlayer, () => StartRoutine(ClosedWithoutReward()));
    }

    IEnumerator ClosedWithoutReward()
    {
        yield return null;
        SetIdleState();
    }

    /// <summary>A watched video: counted, then paid while the allowance lasts.</summary>
    public void GiveRewardToPlayer()
    {
        var hiTierVideo = RewardedVideo.LastRewardType == RewardType.HiTier && isHiTier;
        // A spent allowance still pays a high-tier video on a button that offers them, and stays spent.
        if (VideoAdActivityManager.UserWatchVideo() || hiTierVideo)
        {
            var amount = hiTierVideo ? AmountOfReward_HiTier : AmountOfReward;
            State = AdButtonState.RewardClosed;
            if (CurrencyManager_Template.i is { } currencies)
                currencies.AddCurrency_UpdateUIAnimate(RewardsType, amount, false, null, null, true, 0.5f, () =>
                {
                    State = AdButtonState.RewardClaimed;
                    SetIdleState();
                }, null, null);
            UpdateSiblings?.Invoke(this);
        }
        UpdateUI();
    }

    void OnSiblingUpdate(VideoAdButton caller)
    {
        if (ReferenceEquals(caller, this)) return;
        UpdateUI();
        SetIdleState();
    }

    void LangChanged_listener(Language _) => UpdateUI();

    void VideoAdActivityManager_OnVideoAdIsAvalaible()
    {
        StopTimer();
        UpdateUI();
        SetIdleState();
    }
}
