using System.Collections;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.UI;
using Quelt.Bingo.Multiplayer;

namespace Quelt.Bingo.Bingo.Bets;

using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// Where a game is bought: cards, tier and auto-daub, the costs and whether they are affordable, then Play, which
/// stores the bet, charges the player and goes through the match search and the wait, or straight into an offline
/// game. Leaving the wait refunds exactly what was paid. Buttons react only while <see cref="interactable"/>.
/// Hooks: <see cref="InitializePopUp"/> opens it; <see cref="OnDisable"/> drops the listeners it added.
/// </summary>
public sealed class BetsPopUp : AdvancedPopUp
{
    public static bool interactable;
    public static BetParameters currentBetParameters;

    /// <summary>Raised when the pop-up really closes.</summary>
    public static event Action? OnClose;

    /// <summary>Raised once after the opening fade, then cleared.</summary>
    public static event Action? Opened;

    public static event Action<BetParameters>? OnBetAccepted;

    public int currentAmountOfCards = 1;
    public int currentTier = 1;
    public bool currentAutoCheck;

    /// <summary>The cost per card and the auto-daub flag, whenever a cost changes; cleared when the slates are rebuilt.</summary>
    public event Action<int, bool>? CardCostChanged;

    // Scene references, set by the layout.
    public required CanvasGroup Content;

    /// <summary>The whole pop-up's fade, on its element; it opens fully shown.</summary>
    public required CanvasGroup Fader;

    /// <summary>
    /// The two fake backgrounds: the main one lets the lobby dissolve into its picture and the pop-up emerge from it
    /// (and back); the middle one covers the choices while the match is being found.
    /// </summary>
    public required FakeFadePopUp MainFade, MiddleFade;
    public List<CardBoardBetAmount> CardSlates = [];
    public List<TierBet> TierSlates = [];
    public required MultiText CostPerCardText;
    public required Element AutoDaubPanel, CheckMark, NoCheckMark, AutoDaubCostPanel, AutoDaubFreePanel;
    public required MultiText AutoDaubCostText;
    public required MultiText GemsTotalText, GemsTotalText_NotAffordable, CoinsTotalText, CoinsTotalText_NotAffordable;
    public required Element GemsAffordable, GemsNotAffordable, CoinsAffordable, CoinsNotAffordable;

    /// <summary>The total's coins line, both looks included.</summary>
    public required Element CoinsTotalRow;

    /// <summary>The bar of rank, experience and balances at the top.</summary>
    public required Rewards.Results.Win_TopCurrencies TopCurrencies;

    bool adShown;

    public override bool Preload => true;

    public override int AndroidClosePriority => 100;

    public static RoomParameters? CurrentRoom => BingoManager.CurrentRoom;

    static Profile? Profile => Profile.instance;

    public static FirstGamePopUpAnswerEnum FirstGameAnswer
    {
        get => Profile?.FirstGamePopUpAnswer ?? FirstGamePopUpAnswerEnum.NoAnswer;
        set { if (Profile != null) Profile.FirstGamePopUpAnswer = value; }
    }

    static CurrencyManager? Currencies => CurrencyManager_Template.i;

    static int Balance(string currency) => Currencies?.GetCurrency(currency) ?? 0;

    // ---- costs ----

    public static float TierMultiplier(int tier)
    {
        var tiers = RemoteConfigManager.CardBoardTierCosts;
        return tier switch
        {
            1 => tiers?.Tier1_multiplier ?? 1,
            2 => tiers?.Tier2_multiplier ?? 1,
            3 => tiers?.Tier3_multiplier ?? 1,
            _ => 1,
        };
    }

    public int CostPerCard => (int)MathF.Floor(TierMultiplier(currentTier) * (CurrentRoom?.CardCost ?? 0));

    public int TotalGems => currentAmountOfCards * CostPerCard;

    public static int AutoDaubCost => Math.Max(0, CurrentRoom?.AutoMarkCost ?? 0);

    public int TotalCoins => currentAutoCheck && (CurrentRoom?.CanAutoMark ?? false) ? AutoDaubCost : 0;

    public bool GemsAffordableNow => Balance(CurrencyManager.GEMS) >= TotalGems;

    public bool CoinsAffordableNow => Balance(CurrencyManager.COINS) >= TotalCoins;

    public static bool AutoDaubAffordable => Balance(CurrencyManager.COINS) >= AutoDaubCost;

    // ---- opening ----

    public override void InitializePopUp()
    {
        // The lobby makes its centred room current before it opens this; a start without one takes the first room.
        if (CurrentRoom == null && RemoteConfigManager.RoomParameters?.roomParameters is [var first, ..]) BingoManager.SetRoom(new RoomParameters(first));
        adShown = BetServices.AdCheck_SetScene("BET");
        interactable = false;
        // The shop may have sold coins or gems: the costs are coloured again when it closes.
        Market.NewMarket.OnClose.Remove(RecalculateCardCost);
        Market.NewMarket.OnClose.Add(RecalculateCardCost);
        Content.Alpha = 0;
        StopAllRoutines();
        StartRoutine(Open());
    }

    IEnumerator Open()
    {
        if (adShown) while (BetServices.MinimizedForAd()) yield return null;
        Content.Alpha = 1;
        RefreshTopBar();
        initData();
        SetAutocheck(currentAutoCheck, silent: true);
        BuildTierSlates();
        BuildCardSlates();
        BuildAutoDaubPanel();
        Fader.Alpha = 1;
        MiddleFade.SetAlpha(1);
        yield return FakeFade(MainFade, (fade, done) => fade.FadeInWithCanvas(0.5f, done));
        BetServices.PlayGameMusic(0.25f);
        var opened = Opened;
        Opened = null;
        opened?.Invoke();
        var answered = false;
        BetServices.RateCheck(() => answered = true);
        yield return Wait.Until(() => answered);
        var asked = CheckFirstGamePopup();
        yield return Wait.Until(() => asked());
        interactable = true;
    }

    /// <summary>Every balance shown as it stands, and the rank bar at the player's rank and experience.</summary>
    void RefreshTopBar()
    {
        CurrencyUI.UpdateAndAnimate_AllInstances(0, null);
        if (Profile is not { } profile) return;
        var experience = RemoteConfigManager.ExperienceSettings;
        TopCurrencies.PrepareTopBar(profile.Experience, experience?.ExpToLevel(profile.CurrentRank) ?? 1,
            Balance(CurrencyManager.COINS), Balance(CurrencyManager.GEMS), Balance(CurrencyManager.BOOSTER), null);
    }

    /// <summary>The room's last bet, or a default one cut down until the player can pay for it.</summary>
    public void initData()
    {
        var room = CurrentRoom;
        var store = Profile?.LastUsedBetParameters;
        var isNew = room == null || store == null || !store.ContainsKey(room.RoomID);
        var bet = isNew ? LastUsedBets_SerializableDictionary.NewBetParams() : store![room!.RoomID];
        currentBetParameters = bet;
        currentAutoCheck = bet.AutoMark;
        if (isNew && !((room?.CanAutoMark ?? false) && (room?.AutoMarkCost ?? -1) >= 0 && AutoDaubAffordable))
            currentAutoCheck = false;
        currentAmountOfCards = Math.Clamp(bet.AmountOfCards, 1, Math.Max(1, Math.Min(4, room?.MaxAmountOfCards ?? 4)));
        currentTier = Math.Clamp(bet.CardboardTier, 1, 3);
        if (!isNew) return;
        for (var step = 0; step < 5 && !GemsAffordableNow; step++)
        {
            if (step < 3) currentAmountOfCards = Math.Max(1, currentAmountOfCards - 1);
            else currentTier = Math.Max(1, currentTier - 1);
        }
    }

    void BuildTierSlates()
    {
        for (var tier = 1; tier <= 3; tier++)
        {
            if (tier > TierSlates.Count)
            {
                Trace.LogWarning("Not Enought Tier Slates");
                continue;
            }
            var slate = TierSlates[tier - 1];
            slate.Element.SetActive(true);
            slate.Initialize(tier, TierClicked);
        }
        SetTierGift(currentTier, silent: true, delay: 0);
        SetTierGift(currentTier, silent: true, delay: 0.5f);
    }

    void BuildCardSlates()
    {
        CardCostChanged = null;
        CostPerCardText.text = CostPerCard.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var most = CurrentRoom?.MaxAmountOfCards ?? 4;
        for (var amount = 1; amount <= 4; amount++)
        {
            if (amount > CardSlates.Count)
            {
                Trace.LogWarning("Not Enought BetsAmount Slates");
                continue;
            }
            var slate = CardSlates[amount - 1];
            if (amount > most)
            {
                slate.Element.SetActive(false);
                continue;
            }
            slate.Element.SetActive(true);
            slate.Initialize(amount, CostPerCard, "Gems", currentAutoCheck, CardBoardAmount_Clicked);
        }
        SetAmountOfCards(currentAmountOfCards, silent: true, delay: 0);
        SetAmountOfCards(currentAmountOfCards, silent: true, delay: 0.3f);
    }

    void BuildAutoDaubPanel()
    {
        var amc = CurrentRoom?.AutoMarkCost ?? -1;
        AutoDaubPanel.SetActive(amc >= 0 && (CurrentRoom?.CanAutoMark ?? false));
        AutoDaubCostPanel.SetActive(amc > 0);
        AutoDaubFreePanel.SetActive(amc <= 0);
        AutoDaubCostText.text = amc.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // ---- choices ----

    public void CardBoardAmount_Clicked(int cards)
    {
        if (!interactable) return;
        SetAmountOfCards(cards, silent: false, delay: 0);
    }

    public void TierClicked(int tier, float delay)
    {
        if (!interactable) return;
        SetTierGift(tier, silent: false, delay: delay);
    }

    public void SetAmountOfCards(int cards, bool silent, float delay)
    {
        currentAmountOfCards = cards;
        RecalculateCardCost();
        AfterDelay(delay, () => { foreach (var s in CardSlates) if (s.Element.ActiveSelf) s.SetSelected(cards, silent); });
    }

    public void SetTierGift(int tier, bool silent, float delay)
    {
        currentTier = tier;
        RecalculateCardCost();
        AfterDelay(delay, () => { foreach (var s in TierSlates) if (s.Element.ActiveSelf) s.SetSelected(tier, silent); });
    }

    void AfterDelay(float delay, Action action)
    {
        if (delay <= 0) action();
        else StartRoutine(After(delay, action));
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.RealSeconds(seconds);
        action();
    }

    public void ToggleAutocheck()
    {
        if (!interactable) return;
        if (SetAutocheck(!currentAutoCheck, silent: false)) Sound.SoundSystem.i?.PlayClipAlias("click");
        RecalculateCardCost();
    }

    /// <summary>Switching on fails while auto-daub is not affordable; unless silent that is told to the player.</summary>
    public bool SetAutocheck(bool value, bool silent)
    {
        if (value && !AutoDaubAffordable)
        {
            if (!silent)
            {
                Toast.ShowToast(Localization.Translate("<POPUP_BET_NOT_ENOUGH_COINS>"));
                Sound.SoundSystem.i?.PlayClipAlias("noclick");
            }
            return false;
        }
        currentAutoCheck = value;
        CheckMark.SetActive(value);
        NoCheckMark.SetActive(!value);
        return true;
    }

    public void RecalculateCardCost()
    {
        var perCard = CostPerCard;
        CardCostChanged?.Invoke(perCard, currentAutoCheck);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        CostPerCardText.text = perCard.ToString(culture);
        foreach (var t in new[] { GemsTotalText, GemsTotalText_NotAffordable }) t.text = TotalGems.ToString(culture);
        // The coins line shows what auto-daub costs, on or off, in the look of whether the player can pay for it.
        var coins = AutoDaubCost.ToString(culture);
        foreach (var t in new[] { CoinsTotalText, CoinsTotalText_NotAffordable }) t.text = coins;
        CoinsAffordable.SetActive(AutoDaubAffordable);
        CoinsNotAffordable.SetActive(!AutoDaubAffordable);
        // The total lists coins only while auto-daub is bought with the cards: unticked, its price is no charge.
        CoinsTotalRow.SetActive(currentAutoCheck && (CurrentRoom?.CanAutoMark ?? false));
        GemsAffordable.SetActive(GemsAffordableNow);
        GemsNotAffordable.SetActive(!GemsAffordableNow);
    }

    // ---- the first-game question ----

    /// <summary>Asks a player who has never played; answers when the question is settled (at once when not asked).</summary>
    public static Func<bool> CheckFirstGamePopup()
    {
        if (FirstGameAnswer != FirstGamePopUpAnswerEnum.NoAnswer || (Profile?.AmountOfGamesPlayed ?? 0) > 0) return () => true;
        var done = false;
        var shown = PopUp_Template.ShowPopUp("FirstGamePopUp", response =>
        {
            var answer = response switch
            {
                PopUpResponse.Ok or PopUpResponse.Yes => FirstGamePopUpAnswerEnum.Yes,
                PopUpResponse.No => FirstGamePopUpAnswerEnum.No,
                _ => FirstGamePopUpAnswerEnum.Cancel,
            };
            FirstGameAnswer = answer;
            BetServices.LaunchFirstGamePopUpAnalytic(answer);
            done = true;
        });
        return shown == null ? () => true : () => done;
    }

    // ---- Play ----

    public void PlayButtonClick()
    {
        if (!interactable) return;
        var room = CurrentRoom;
        if (room == null) return;
        // A lobby opened on its own runs on a testing flow, which has no real game to enter from here.
        if (GameFlow.Existing is { isThisInstanceTest: true })
        {
            Trace.Log("Play Button Clicked: " + room.RoomID);
            ClosePopUp();
            return;
        }
        if (BingoUtils.DecideIfMatchIsOnline() && !BingoUtils.isInternetConnection)
        {
            if (!TimeSystem.IsOnlineTime) TimeSystem.ForceAutoCheck();
            PopUp_Template.ShowPopUp("NoConnection_Entry", null);
            return;
        }
        if (!CoinsAffordableNow || !GemsAffordableNow)
        {
            cannotAffordBehaviour();
            return;
        }
        interactable = false;
        var paid = new List<RewardData> { RewardData.GetGemsRewards(TotalGems, TotalGems) };
        if (TotalCoins > 0) paid.Add(RewardData.GetCoinsRewards(TotalCoins, TotalCoins));
        var paidText = RewardData.SerializeRewards(paid);
        var canAutoMark = room.CanAutoMark;
        BingoManager.SetBet(new BetParameters(currentAmountOfCards, 1, canAutoMark && currentAutoCheck, currentTier, paidText));
        var remembered = new BetParameters(currentAmountOfCards, 1, canAutoMark ? currentAutoCheck : currentBetParameters.AutoMark, currentTier, paidText);
        currentBetParameters = remembered;
        if (Profile != null) Profile.LastUsedBetParameters[room.RoomID] = remembered;
        StartRoutine(IntoTheGame());
    }

    IEnumerator IntoTheGame()
    {
        var shown = BetServices.AdCheck_SetScene("GAMEPLAY");
        yield return null;
        while (BetServices.MinimizedForAd()) yield return null;
        OnBetAccepted?.Invoke(BingoManager.CurrentBet);
        yield return FakeFade(MiddleFade, (fade, done) => fade.FadeTo(1, 0, shown ? 0 : 0.5f, false, done));
        if (BingoUtils.MPMode != GameMPModeEnum.ForceOffline)
        {
            GameConnectPopUp.OnClose += AfterConnect;
            PopUp_Template.ShowAdvancedPopUp(PopUp.CONNECT_POPUP);
            yield break;
        }
        Trace.Log("Force Offline is true, we go directly to the game");
        ChargeThePlayer();
        BingoManager.SetOfflineMatch();
        BingoManager.GoToGame();
        CloseForReal();
    }

    public void AfterConnect(bool connected, MatchmakingManager.SearchMatchError error)
    {
        if (connected)
        {
            LaunchGame();
            return;
        }
        if (BingoUtils.MPMode == GameMPModeEnum.Default)
        {
            BingoManager.SetOfflineMatch();
            LaunchGame();
            return;
        }
        StartRoutine(BackToChoices(() => PopUp_Template.ShowPopUp("NoConnection_Entry", null)));
    }

    IEnumerator BackToChoices(Action? then)
    {
        yield return FakeFade(MiddleFade, (fade, done) => fade.FadeTo(0, 1, 0.25f, false, done));
        interactable = true;
        then?.Invoke();
    }

    void LaunchGame()
    {
        ChargeThePlayer();
        WaitGamePopUp.OnClose += AfterWait;
        PopUp_Template.ShowAdvancedPopUp(PopUp.WAITGAME_POPUP);
    }

    public static void ChargeThePlayer()
    {
        foreach (var reward in RewardData.Deserialize_Rewards(BingoManager.CurrentBet.PaidAmount_string))
            Currencies?.RemoveCurrency_UpdateUIInstant(reward.Currency_Key, reward.Amount);
        CurrencyUI.UpdateAndAnimate_AllInstances(0, null);
        BetSpecialAnalytics.noBoosterLeft = Balance(CurrencyManager.BOOSTER) <= 3;
        BetSpecialAnalytics.noSCLeft = Balance(CurrencyManager.COINS) < 150;
        BetSpecialAnalytics.noHCLeft = Balance(CurrencyManager.GEMS) < 50;
    }

    public static void RefundThePlayer()
    {
        foreach (var reward in RewardData.Deserialize_Rewards(BingoManager.CurrentBet.PaidAmount_string))
            Currencies?.AddCurrency_UpdateUIInstant(reward.Currency_Key, reward.Amount);
        // Every counter on screen shows the new balance, the lobby's under this pop-up as well as its own.
        CurrencyUI.UpdateAndAnimate_AllInstances(0, null);
    }

    public void AfterWait(bool started)
    {
        if (started)
        {
            BetSpecialAnalytics.Send();
            CloseForReal();
            return;
        }
        RefundThePlayer();
        Trace.Log("Player Cancelled while waiting");
        StartRoutine(BackToChoices(null));
    }

    // ---- cannot afford ----

    void cannotAffordBehaviour()
    {
        var gemsShort = !GemsAffordableNow;
        BetServices.SetMarketDefaultWindowHardCoins(gemsShort);
        Toast.ShowToast(Localization.Translate(gemsShort ? "<POPUP_BET_NOT_ENOUGH_CHIPS>" : "<POPUP_BET_NOT_ENOUGH_COINS>"));
        var offerPossible = gemsShort && BetServices.RewardedVideosLeft();
        switch (RemoteConfigManager.GeneralGameplay?.CannotAffordBetBehaviour ?? 0)
        {
            case 3:
                if (offerPossible) OpenRewardedGems();
                else PopUp_Template.ShowAdvancedPopUp(PopUp.MARKET_ADV_POPUP);
                break;
            case 2:
                if (offerPossible) OpenRewardedGems();
                break;
            case 1:
                PopUp_Template.ShowAdvancedPopUp(PopUp.MARKET_ADV_POPUP);
                break;
        }
    }

    // The video offer pays gems: the costs are shown again one frame after it paid.
    void OpenRewardedGems()
    {
        Ads.Game.CurrencyAdsPopUp_VideoAd.AfterAd -= GemsArrived;
        Ads.Game.CurrencyAdsPopUp_VideoAd.AfterAd += GemsArrived;
        Ads.Game.CurrencyAdsPopUp_VideoAd.DoOnClose -= OfferClosed;
        Ads.Game.CurrencyAdsPopUp_VideoAd.DoOnClose += OfferClosed;
        PopUp_Template.ShowAdvancedPopUp(PopUp.CURRENCYADS_ADV_POPUP);
    }

    void GemsArrived()
    {
        Ads.Game.CurrencyAdsPopUp_VideoAd.AfterAd -= GemsArrived;
        if (Element is { IsLive: true }) StartRoutine(RecalculateNextFrame());
    }

    IEnumerator RecalculateNextFrame()
    {
        yield return null;
        RecalculateCardCost();
    }

    void OfferClosed()
    {
        Ads.Game.CurrencyAdsPopUp_VideoAd.DoOnClose -= OfferClosed;
        RecalculateCardCost();
    }

    // ---- closing ----

    public override void ClosePopUp()
    {
        if (!interactable) return;
        BetServices.StopMusic(0.5f);
        interactable = false;
        StopAllRoutines();
        StartRoutine(Closing());
    }

    IEnumerator Closing()
    {
        var shown = Scenes.Active?.Name == GameFlow.MenuScene && BetServices.AdCheck_SetScene("HOME");
        if (shown) while (BetServices.MinimizedForAd()) yield return null;
        yield return FakeFade(MainFade, (fade, done) => fade.FadeOutWithCanvas(shown ? 0 : 0.25f, done));
        CloseForReal();
    }

    /// <summary>Runs a fake fade to its end.</summary>
    static IEnumerator FakeFade(FakeFadePopUp fade, Action<FakeFadePopUp, Action<float>> start)
    {
        var ended = false;
        start(fade, _ => ended = true);
        while (!ended) yield return null;
    }

    void CloseForReal()
    {
        OnClose?.Invoke();
        Element.SetActive(false);
    }

    protected override void OnDisable()
    {
        // Closed in mid-fade while the lobby stays: the lobby must not stay hidden under its fake background.
        if (Scenes.Active?.Name == GameFlow.MenuScene && FakeFadeCanvas_Rooms.i is { } lobby && lobby.alpha > 0) lobby.FadeToInstant(1);
        Market.NewMarket.OnClose.Remove(RecalculateCardCost);
        GameConnectPopUp.OnClose -= AfterConnect;
        WaitGamePopUp.OnClose -= AfterWait;
        Ads.Game.CurrencyAdsPopUp_VideoAd.AfterAd -= GemsArrived;
        Ads.Game.CurrencyAdsPopUp_VideoAd.DoOnClose -= OfferClosed;
    }

    /// <summary>Forgets the static state, for tests.</summary>
    internal static void ResetForTests()
    {
        interactable = false;
        currentBetParameters = default;
        OnClose = null;
        Opened = null;
        OnBetAccepted = null;
    }
}
