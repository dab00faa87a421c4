/*
 * Turns what happens in the game into analytics events on top of the sending code in
 * Analytics_Template. Listeners registered once the settings asset is there receive global game
 * events and static C# events, build an event name, and send it either as a fixed name through
 * LaunchCustomEvent or through a config record with LaunchEvent. Fixed names need no settings,
 * while configured events are skipped as long as Settings is null. Room and bet come from
 * BingoManager at the moment of the event, and the games counter lives in the player's profile.
 */
using System.Globalization;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.CMP;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.RateCheck;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Roulette;

namespace Quelt.Bingo.Analytics;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// This game's analytics: the game's hard-coded events, its configured events and its screen views, on top of the
/// manager. Its listeners are registered with the asset and removed when it is disabled.
/// </summary>
public sealed class Analytics : Analytics_Template
{
    public const string SESSION_AMOUNT_ANALYTIC_ID = "SessionAmount";
    public const string SESSION_AMOUNT_ANALYTIC_NAME = "SESSION_AMOUNT_";
    public const string SESSION_TIME_ANALYTIC_NAME = "SESSION_TIME_";
    public const string SESSION_TIME_ANALYTIC_ASYNC_NAME = "SESSION_TIME_ASYNC_";
    /// <summary>
    /// Key of the games counter in CountDictionary. Under a changed key the lookup finds nothing
    /// and a player's count starts again from 0.
    /// </summary>
    public const string GamesPlayedCounter = "GamesPlayed";

    /// <summary>
    /// Null while there is no profile, and code that counts must then skip its work, as
    /// PlayerGoesIntoSession_Listener does.
    /// </summary>
    public override SerializedAmountOfAnalyticDictionary? CountDictionary => Profile.instance?.AnalyticsCount;

    // The default is written once, here, above the hook it fills (statics start in this order); the reset puts it back.
    static readonly Func<int> DefaultGemsBalance = () => CurrencyManager.i?.GetCurrency(CurrencyManager.GEMS) ?? 0;

    /// <summary>The gems held, for the room-unlock band; the currency system's balance unless a test says otherwise.</summary>
    public static Func<int> GemsBalance { get; set; } = DefaultGemsBalance;

    /// <summary>
    /// Called from Analytics_Template.Reset, so a balance hook set in one run does not reach the
    /// next.
    /// </summary>
    internal static void ResetGemsBalance() => GemsBalance = DefaultGemsBalance;

    /// <summary>
    /// Runs from Initialize after Settings is set. Each registration here needs its counterpart in
    /// UnregisterListeners: these events outlive the manager, so a forgotten one would keep a
    /// disabled manager sending, and would send twice after a second Initialize.
    /// </summary>
    protected override void RegisterListeners()
    {
        base.RegisterListeners();
        GEvent_Controller_PlayAgain.RegisterListener(PlayAgain);
        GEvent_Controller_AbortGameBehaviour.RegisterListener(Abort);
        GameSpeedButton.GEvent_GameSpeedChanged.RegisterListener(SpeedChanged);
        GEvent_InGameBuyAutoDaub.RegisterListener(AutoDaubBought);
        GEvent_CardBoardPlayerBingoCalled.RegisterListener(BingoCalled);
        GEvent_Room_Unlocked.RegisterListener(RoomUnlocked);
        GEvent_PopUpRoulette_ClaimReward.RegisterListener(RouletteClaimed);
        GEvent_Game_Rate.RegisterListener(RateAnswered);
        GEvent_CMP_RuleUpdated.RegisterListener(ConsentAnswered);
        GEvent_UMP_RuleUpdated.RegisterListener(ConsentFormAnswered);
        Ads.Policy.GEvent_Ads_AdOnIntCheck.RegisterListener(InterstitialChecked);
        BetsPopUp.OnBetAccepted += BetAccepted;
        DailyTasksManager.OnTaskReclaimed += TaskCollected;
        InAppRateManager.OnReview += ReviewEnded;
        SmartRewardedVideo.OnRewarded += Rewarded;
        SmartRewardedVideo.OnHiTierLoaded += HiTierLoaded;
        GameController.GameStarted += GameStarted;
        GameController.GameEnded += GameEnded;
    }

    /// <summary>
    /// Runs from OnDisable and before a repeated Initialize, in both cases only if Settings was
    /// set, so it undoes a registration that took place. The base call removes the shared
    /// listeners.
    /// </summary>
    protected override void UnregisterListeners()
    {
        base.UnregisterListeners();
        GEvent_Controller_PlayAgain.UnregisterListener(PlayAgain);
        GEvent_Controller_AbortGameBehaviour.UnregisterListener(Abort);
        GameSpeedButton.GEvent_GameSpeedChanged.UnregisterListener(SpeedChanged);
        GEvent_InGameBuyAutoDaub.UnregisterListener(AutoDaubBought);
        GEvent_CardBoardPlayerBingoCalled.UnregisterListener(BingoCalled);
        GEvent_Room_Unlocked.UnregisterListener(RoomUnlocked);
        GEvent_PopUpRoulette_ClaimReward.UnregisterListener(RouletteClaimed);
        GEvent_Game_Rate.UnregisterListener(RateAnswered);
        GEvent_CMP_RuleUpdated.UnregisterListener(ConsentAnswered);
        GEvent_UMP_RuleUpdated.UnregisterListener(ConsentFormAnswered);
        Ads.Policy.GEvent_Ads_AdOnIntCheck.UnregisterListener(InterstitialChecked);
        BetsPopUp.OnBetAccepted -= BetAccepted;
        DailyTasksManager.OnTaskReclaimed -= TaskCollected;
        InAppRateManager.OnReview -= ReviewEnded;
        SmartRewardedVideo.OnRewarded -= Rewarded;
        SmartRewardedVideo.OnHiTierLoaded -= HiTierLoaded;
        GameController.GameStarted -= GameStarted;
        GameController.GameEnded -= GameEnded;
    }

    // ---- fixed points of a game ----

    /// <summary>A game started after its session was ready: the room and the number of cards.</summary>
    public static void FireCardboardAnalytic(RoomParameters room, BetParameters bet)
    {
        // Goes through the singleton because the method is static; without a manager, or before
        // its settings have arrived, nothing is sent. A game with 4 cards adds the room id and
        // "_4" to the configured text.
        if (i is { Settings: { } s } me) me.LaunchEvent(s.Cardboard, null, room.id + "_" + bet.amountOfCards.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A game finished: "0" without a bingo, "2" with a bingo on every card, else "1".</summary>
    public static void FireBingoAnalytic(RoomParameters room, BetParameters bet, int bingos)
    {
        // Zero is tested before the comparison with the card count, so a game without bingos is
        // "0" whatever the bet. One bingo on a single card gives "2", two bingos on four cards
        // give "1".
        if (i is not { Settings: { } s } me) return;
        var result = bingos == 0 ? "0" : bingos == bet.amountOfCards ? "2" : "1";
        me.LaunchEvent(s.Bingo, null, room.id + "_" + result);
    }

    /// <summary>
    /// The answer's enum member name becomes part of the event name, so renaming a member changes
    /// what is reported. AnalyticsInitialize hands this method to BetServices.
    /// </summary>
    public static void LaunchFirstGamePopUpAnalytic(FirstGamePopUpAnswerEnum answer)
    {
        if (i is { Settings: { } s } me) me.LaunchEvent(s.FristGamePopUp, null, answer.ToString());
    }

    static void GameStarted(IFlowSession session)
    {
        if (BingoManager.CurrentRoom is { } room) FireCardboardAnalytic(room, BingoManager.CurrentBet);
    }

    /// <summary>
    /// Only a LevelSession carries the player's bingo count, so the end of another kind of session,
    /// or one without a current room, reports no result.
    /// </summary>
    static void GameEnded(IFlowSession session)
    {
        if (BingoManager.CurrentRoom is { } room && session is Bingo.Gameplay.LevelSession game)
            FireBingoAnalytic(room, BingoManager.CurrentBet, game.PlayerBingos);
    }

    // ---- listeners ----

    public override void PlayerGoesIntoSession_Listener(GEvent_GF_PlayerGoesIntoNewSession e)
    {
        base.PlayerGoesIntoSession_Listener(e);
        if (CountDictionary is not { } counts || Settings is not { } s) return;
        // A missing counter reads as 0, so the first game counts as 1. The new count is stored
        // before the launch and stays even if no config admits it.
        var games = (counts.TryGetValue(GamesPlayedCounter, out var n) ? n : 0) + 1;
        counts[GamesPlayedCounter] = games;
        // The false lets only the first admitting config launch, lowest MinConstrain first, so one
        // game does not report in two ranges. With bounds of 1 and 25, for example, a config takes
        // game 7 and passes over game 30. The chosen config's own filter, such as ModuleTo, can
        // still drop the send.
        LaunchEvent_MultipleAsOnce_Constained(games, "", config => LaunchEvent(config, games, ""), false,
            s.GamesPlayed_X_1, s.GamesPlayed_X_26, s.GamesPlayed_X_101);
    }

    /// <summary>
    /// The base method is left uncalled on purpose of the count: it sends a screen view itself, and
    /// calling it would report the scene twice. Game scenes carry the level id in their screen
    /// name, others just the scene name.
    /// </summary>
    public override void SceneChanged_Listener(GEvent_GF_SceneChange e)
    {
        if (GameFlow.i is { } flow && flow.IsGameScene(e.sceneName)) SetScene_ID(e.sceneName, Profile.TotalLevelID(), "GameFlow");
        else SetScene(e.sceneName, "GameFlow");
    }

    public override void PlayerFinishesSession_Listener(GEvent_GF_PlayerFinishSession e)
    {
        base.PlayerFinishesSession_Listener(e);
        // The base has already sent "Game_End" for every session; what follows concerns manual
        // softcore rooms alone. One event goes out per card with an unclaimed bingo, so two such
        // cards send the same name twice.
        if (e.session is not Bingo.Gameplay.LevelSession game || BingoManager.CurrentRoom is not { BingoType: BingoTypeEnum.BingoManualSoftcore } room) return;
        // Claimed patterns do not count, and neither does a locked card; an unclaimed instant bingo does.
        foreach (var card in game.Cardboards.Where(c => c.UncalledBingos() is { Count: > 0 }))
            LaunchCustomEvent("BingoButton_" + room.id + "_Fail");
    }

    /// <summary>
    /// Empty metadata names no origin, so no event is sent for it.
    /// </summary>
    public override void RewardedCompleted(string metadata)
    {
        if (Settings != null && metadata.Length > 0) LaunchEvent(Settings.Rewarded_Origin, null, metadata);
    }

    void Rewarded(RewardType type, AdMetadata metadata)
    {
        // A high-tier video sends this event in addition to the origin event below, not in place
        // of it.
        if (type == RewardType.HiTier) LaunchCustomEvent("RewardHiTierShowed");
        RewardedCompleted(metadata.Metadata);
    }

    void HiTierLoaded() => LaunchCustomEvent("RewardHiTierLoaded");

    void PlayAgain(GEvent_Controller_PlayAgain e) => LaunchCustomEvent("Game_Again");

    void Abort(GEvent_Controller_AbortGameBehaviour e) => LaunchCustomEvent("End_now");

    void SpeedChanged(GameSpeedButton.GEvent_GameSpeedChanged e) => LaunchCustomEvent("Aceleracion");

    void AutoDaubBought(GEvent_InGameBuyAutoDaub e) => LaunchCustomEvent("Autodaub_gameplay");

    void BetAccepted(BetParameters bet) => LaunchCustomEvent(bet.autoMark ? "Autodaub" : "NoAutodaub");

    void BingoCalled(GEvent_CardBoardPlayerBingoCalled e)
    {
        var claimed = e.Data?.BingosConsumed ?? e.Patterns.Count;
        // Sent when a locked card has all its possible bingos claimed, and only where a card
        // allows two or more. With MaxBingos 3, a second claim sends nothing and the third sends
        // the event.
        if (e.MaxBingos >= 2 && e.Data is { State: Bingo.Gameplay.CardBoardStateEnum.Locked } && claimed >= 2 && claimed >= e.MaxBingos)
            LaunchCustomEvent("CardboardFinished_" + BingoManager.CurrentRoom?.id + "_Multi");
    }

    void RoomUnlocked(GEvent_Room_Unlocked e)
    {
        if (Settings == null) return;
        var gems = GemsBalance();
        // The bands are 0 to 199, 200 to 399, 400 to 799, and 800 or more. A balance of 650 fails
        // the first three tests and falls through to "2".
        var band = gems < 200 ? "0" : gems < 400 ? "1" : gems >= 800 ? "3" : "2";
        LaunchEvent(Settings.RoomUnlocked, null, e.RoomID + "_hardcoins_" + band);
    }

    void InterstitialChecked(Ads.Policy.GEvent_Ads_AdOnIntCheck e)
    {
        // Checks that did not end in a shown ad are left out; the key becomes the event's extra
        // text.
        if (Settings != null && e.Shown) LaunchEvent(Settings.Interstitial_check, null, e.Key);
    }

    void RouletteClaimed(GEvent_PopUpRoulette_ClaimReward e)
    {
        if (Settings != null) LaunchEvent(Settings.RouletteTry, null, "");
    }

    void TaskCollected(DailyTask task, int tier)
    {
        // Tier 1 gives "Tier1" and any other number "Tier2". The fixed event after it goes out
        // even without settings.
        if (Settings != null) LaunchEvent(Settings.TaskReclaimed, null, "Tier" + (tier == 1 ? "1" : "2"));
        LaunchCustomEvent("TaskCollected");
    }

    void RateAnswered(GEvent_Game_Rate e)
    {
        var name = e.Choice switch
        {
            FirstGamePopUpAnswerEnum.Yes => "Rate_Yes",
            FirstGamePopUpAnswerEnum.No => "Rate_No",
            FirstGamePopUpAnswerEnum.Cancel => "Rate_Cancel",
            _ => null,
        };
        // A choice outside the three answers maps to null and sends nothing.
        if (name != null) LaunchCustomEvent(name);
    }

    void ConsentAnswered(GEvent_CMP_RuleUpdated e)
    {
        // Only a new answer under GDPR with a button number of 1 or more is reported, so a
        // repeated notice of an old answer is not counted again. Response 2 gives
        // "GDPR_CMP_BUTTON2".
        if (e.IsGDPR && e.Response.isNew && e.Response.response >= 1)
            LaunchCustomEvent("GDPR_CMP_BUTTON" + e.Response.response.ToString(CultureInfo.InvariantCulture));
    }

    void ConsentFormAnswered(GEvent_UMP_RuleUpdated e)
    {
        var data = e.UMPData;
        // Personalized ads are tested first, so consent to both reports PA. Missing data compares
        // unequal to true in both tests and ends as NOADS.
        LaunchCustomEvent(data?.CanShowPersonalizedAds_Google() == true ? "GDPR_UMP_GOOGLE_PA"
            : data?.CanShowNonPersonalizedAds_Google() == true ? "GDPR_UMP_GOOGLE_NPA" : "GDPR_UMP_GOOGLE_NOADS");
    }

    /// <summary>
    /// The try count is padded to two digits, so 3 gives "Rate_IAR_03"; without a profile it is
    /// "00".
    /// </summary>
    void ReviewEnded(bool seen) => LaunchCustomEvent("Rate_IAR_" + (Profile.instance?.RateTrys ?? 0).ToString("D2", CultureInfo.InvariantCulture));
}
