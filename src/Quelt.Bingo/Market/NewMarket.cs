using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Sound;

namespace Quelt.Bingo.Market;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The shop: four tabs (featured, gems, coins, boosters), each a lid with a picture and a title, over a row of
/// offer buttons. An exchange pays at once through the chest; a real-money offer goes to the store. It opens on
/// <see cref="DefaultWindow"/> when set (once), else on the featured tab. Taps wait while it opens, switches tab
/// or closes. After an exchange or a purchase the shown buttons re-colour their costs and re-check their no-ads
/// badges in place.
/// </summary>
public sealed class NewMarket : AdvancedPopUp
{
    public static readonly MarketTypeEnum[] LIDS_TYPE_ORDER = [MarketTypeEnum.Featured, MarketTypeEnum.Harcoins, MarketTypeEnum.Softcoins, MarketTypeEnum.Boosters];
    public static readonly string[] MULTI_REWARD_ORDER = ["Gems", "Coins", "Booster", "Roulettes", "Tickets", "Experience"];

    /// <summary>The tab the next opening shows; that opening clears it.</summary>
    public static MarketTypeEnum? DefaultWindow;

    /// <summary>Invoked each time the shop has closed.</summary>
    public static List<Action> OnClose { get; } = [];

    public required Template_Animation_UIPanel Animator;
    public List<Market_BackLidSlate> BackLids = [];
    public float BackLids_delay = 0.1f;
    public List<Market_TopLidSlate> TopLids = [];
    public float Buttons_appearDelay = 0.1f;
    public float Buttons_disappearDelay = 0.05f;
    public List<Market_ButtonSlate> Buttons = [];

    public bool interactable;
    public bool wasBanner;
    public MarketTypeEnum? currentType;

    bool listening;

    /// <summary>Opens the shop on a tab (the featured one when none is given): the way in for every other screen.</summary>
    public static void OpenTab(MarketTypeEnum? tab = null)
    {
        DefaultWindow = tab;
        PopUp_Template.ShowAdvancedPopUp(PopUp.MARKET_ADV_POPUP);
    }

    public static string GetLocKeyForType(MarketTypeEnum type) => type switch
    {
        MarketTypeEnum.Featured => "<MARKET_FEATURED>",
        MarketTypeEnum.Harcoins => "<MARKET_GEMS>",
        MarketTypeEnum.Softcoins => "<MARKET_COINS>",
        MarketTypeEnum.Boosters => "<MARKET_BOOSTERS>",
        _ => "",
    };

    public static string GetImgKeyForType(MarketTypeEnum type) => type switch
    {
        MarketTypeEnum.Featured => "Market_Featured",
        MarketTypeEnum.Harcoins => "Market_Gems",
        MarketTypeEnum.Softcoins => "Market_Coins",
        MarketTypeEnum.Boosters => "Market_Booster",
        _ => "",
    };

    public override void InitializePopUp()
    {
        if (!MarketStore.IsReady)
        {
            Toast.ShowToast(Localization.Translate("<MARKET_NOT_READY>"));
            Element.SetActive(false);
            return;
        }
        interactable = false;
        currentType = null;
        foreach (var lid in BackLids) lid.Element.SetActive(false);
        foreach (var lid in TopLids) lid.Element.SetActive(false);
        foreach (var button in Buttons) button.Element.SetActive(false);
        Listen(true);
        SoundSystem.i?.PlayClipAlias("popUp");
        wasBanner = Ads.Core.AdManager_Template.Banner_Shown;
        Ads.Core.AdManager_Template.Banner_Hide();
        Animator.StartEnterAnimation(Entered);
    }

    void Entered()
    {
        LayOutLids();
        var tab = DefaultWindow ?? MarketTypeEnum.Featured;
        DefaultWindow = null;
        SwitchTab(tab, true, () => interactable = true);
    }

    void LayOutLids()
    {
        foreach (var lid in BackLids) lid.Element.SetActive(false);
        foreach (var lid in TopLids) lid.Element.SetActive(false);
        for (var i = 0; i < Math.Min(BackLids.Count, LIDS_TYPE_ORDER.Length); i++)
        {
            var t = LIDS_TYPE_ORDER[i];
            BackLids[i].Element.SetActive(true);
            BackLids[i].Initialize(i * BackLids_delay);
        }
        for (var i = 0; i < Math.Min(TopLids.Count, LIDS_TYPE_ORDER.Length); i++)
        {
            var t = LIDS_TYPE_ORDER[i];
            TopLids[i].Element.SetActive(true);
            TopLids[i].Initialize(ImageDictionary.GetImage(GetImgKeyForType(t)), GetLocKeyForType(t), t, TopLidClicked);
        }
    }

    void SelectLid(MarketTypeEnum tab)
    {
        foreach (var lid in TopLids.Where(l => l.Element.ActiveSelf)) lid.SetActive(lid.MyType == tab);
    }

    /// <summary>Shows a tab's offers; nothing when that tab is already shown.</summary>
    public void SwitchTab(MarketTypeEnum tab, bool skipGoingOut, Action? then)
    {
        if (currentType == tab) return;
        currentType = tab;
        SelectLid(tab);
        if (skipGoingOut) StartRoutine(ButtonsIn(tab, then));
        else StartRoutine(ButtonsOut(tab, then));
    }

    IEnumerator ButtonsOut(MarketTypeEnum tab, Action? then)
    {
        var d = 0f;
        var any = false;
        foreach (var button in Buttons.Where(b => b.Element.ActiveSelf))
        {
            button.DeactivateSlate(d);
            d += Buttons_disappearDelay;
            any = true;
        }
        if (any) d -= Buttons_disappearDelay;
        yield return Wait.RealSeconds(d + 0.1f);
        yield return ButtonsIn(tab, then);
    }

    IEnumerator ButtonsIn(MarketTypeEnum tab, Action? then)
    {
        foreach (var button in Buttons) button.Element.SetActive(false);
        var offers = IAPIds.IAPs_filtered.GetValueOrDefault(tab) ?? [];
        var d = 0f;
        var count = Math.Min(offers.Count, Buttons.Count);
        for (var i = 0; i < count; i++)
        {
            Buttons[i].Element.SetActive(true);
            Buttons[i].Initialize(offers[i], tab, d, IAPIds.ContainsNoAds(offers[i]), OfferClicked);
            d += Buttons_appearDelay;
        }
        if (count > 0) d -= Buttons_appearDelay;
        yield return Wait.RealSeconds(d + 0.2f);
        then?.Invoke();
    }

    void TopLidClicked(MarketTypeEnum tab)
    {
        if (!interactable || currentType == tab) return;
        SoundSystem.i?.PlayClipAlias("click_shop");
        interactable = false;
        SwitchTab(tab, false, () => interactable = true);
    }

    /// <summary>An offer's tap: an exchange pays now if the player can afford it; money goes to the store.</summary>
    public void OfferClicked(UnProductedIAP offer, Market_ButtonSlate button)
    {
        if (!interactable) return;
        if (offer.CurrencyExchange)
        {
            var cost = offer.Cost[0];
            if (Market_ButtonSlate.Affordable(offer))
            {
                if (CurrencyManager_Template.i?.RemoveCurrency_UpdateUIInstant(cost.Currency_Key, cost.Amount) == true)
                {
                    ChestPopUp.SetChest([.. offer.Rewards.Select(r => new RewardData(r))], null, LaunchPopUp: true, GiveCurrencyToPlayer: true,
                        handleAndroidBack: true, useRewardedValues: false);
                    RefreshButtons();
                }
            }
            else
            {
                SoundSystem.i?.PlayClipAlias("noclick");
                button.ShakeAnim();
            }
            return;
        }
        if (MarketStore.CanPurchase(offer)) MarketStore.Purchase(offer.id);
    }

    /// <summary>Re-colours the shown costs and re-checks the shown no-ads badges.</summary>
    public void RefreshButtons()
    {
        foreach (var button in Buttons.Where(b => b.Element.ActiveSelf && b.myUIAP != null))
        {
            button.UpdateAffordability();
            button.SetNoAds(IAPIds.ContainsNoAds(button.myUIAP!));
        }
    }

    void PurchaseCompleted(string productId) => RefreshButtons();

    void Listen(bool on)
    {
        if (listening) MarketStore.OnPurchaseCompleted -= PurchaseCompleted;
        listening = on;
        if (on) MarketStore.OnPurchaseCompleted += PurchaseCompleted;
    }

    public override void ClosePopUp()
    {
        if (!interactable) return;
        interactable = false;
        foreach (var lid in BackLids.Where(l => l.Element.IsLive)) lid.Deactivate();
        foreach (var lid in TopLids.Where(l => l.Element.IsLive)) lid.SetActive(false);
        foreach (var button in Buttons.Where(b => b.Element.IsLive)) button.DeactivateSlate(0);
        StartRoutine(CloseAfter(0.25f));
    }

    IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Animator.StartExitAnimation(Closed);
    }

    void Closed()
    {
        Element.SetActive(false);
        foreach (var action in OnClose.ToArray()) action();
        BringBannerBack();
    }

    // The banner comes back only over a lobby's wait-for-match pop-up that is still waiting, where it stood before.
    void BringBannerBack()
    {
        if (wasBanner && GameFlow.Existing?.IsMenuScene == true && Bingo.Match.WaitGamePopUp.IsPopUpActive && Bingo.Match.WaitGamePopUp.Waiting)
            Ads.Core.AdManager_Template.Banner_Show(true);
        wasBanner = false;
    }

    protected override void OnDisable() => Listen(false);

    internal static void ResetForTests()
    {
        DefaultWindow = null;
        OnClose.Clear();
    }
}
