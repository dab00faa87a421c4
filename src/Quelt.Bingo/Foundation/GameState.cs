using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Ads.Attribution;
using Quelt.Bingo.Ads.Bidding;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Ads.UserValue;
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Finish;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.CMP;
using Quelt.Bingo.CMP.UI;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Market;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Notifications;
using Quelt.Bingo.Particles;
using Quelt.Bingo.Quests;
using Quelt.Bingo.RateCheck;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Roulette;
using Quelt.Bingo.Share;
using Quelt.Bingo.Slots;
using Quelt.Bingo.Sound;
using Quelt.Bingo.UI;
using Quelt.Bingo.VideoAd;

namespace Quelt.Bingo.Foundation;

using Localization = Quelt.Bingo.Localization.Localization;
using Tutorial = Quelt.Bingo.Tutorial.Tutorial;

/// <summary>
/// Everything static that a test starts afresh, in one list, run after the engine's own reset. A type that keeps
/// state between runs adds its reset here; a test fails on a reset for tests that is missing.
/// </summary>
public static class GameState
{
    // The event listeners first, so a reset below that listens again keeps its listener; then flow, pop-ups, remote configuration and time, then the features that read them. Each reset only
    // puts defaults back, so one that also runs inside another (the bidding extras, the privacy pop-up) is harmless.
    // The theme tables stay out: a test dresses its theme before it builds its rig, and resets them itself.
    internal static readonly Action[] Resets =
    [
        GEventBus.ResetForTests,
        QueltController.ResetForTests,
        GameFlow_Template.ResetForTests,
        LoadingScreenManager_Template.ResetForTests,
        SafeAreaHelper.ResetForTests,
        ResolutionChecker.ResetForTests,
        QueltSplashRC.ResetForTests,
        PopUp_Template.ResetForTests,
        SettingsPanelController.ResetForTests,
        RemoteConfigManager_Template.ResetForTests,
        TimeSystem.ResetForTests,
        Localization.ResetForTests,
        CurrencyUI.ResetForTests,
        TouchManager.ResetForTests,
        TooltipPopUp.ResetForTests,
        Tutorial.ResetForTests,
        SoundSystem.ResetForTests,
        Analytics_Template.Reset,
        SocialSDKController.Reset,
        NotificationController.Reset,
        InAppRateManager.Reset,
        RateCheckManager.Reset,
        AdManager_Template.ResetForTests,
        AdManager_Template.ResetInstancesForTests,
        AdManager.ResetPolicyForTests,
        AdModulesManager.ResetForTests,
        BannerModule.ResetForTests,
        InterstitialModule.ResetForTests,
        AppOpenModule.ResetForTests,
        RewardedsModule.ResetForTests,
        AdPreloaderBase.ResetForTests,
        BidExchangeSetUp.ResetForTests,
        AdMediationExtraManager.ResetForTests,
        AdSettings_BidExchangeExtras.ResetForTests,
        BidExchangeExtrasBanner.ResetForTests,
        AttributionSettings.ResetForTests,
        AttributionManager.ResetForTests,
        AdsInternalAnalytics.ResetForTests,
        AdImpressions.ResetForTests,
        UserValueManager.ResetForTests,
        SmartRewardedVideo.ResetForTests,
        CurrencyAdsPopUp_VideoAd.ResetForTests,
        BannerSpace_Changer.ResetForTests,
        VideoAdActivityManager.ResetForTests,
        QueltCMPManager.ResetForTests,
        QueltCMP_PopUp.ResetForTests,
        AuthManager_Template.ResetForTests,
        FirebaseDBManager_Template.ResetForTests,
        MatchmakingManager.ResetForTests,
        UnreadableData.ResetForTests,
        BingoManager.Reset,
        RulesConfig.Reset,
        SoftLandingManager.Reset,
        CardBoardGenerator.Reset,
        RoomsManager.Reset,
        BetsPopUp.ResetForTests,
        BetServices.ResetForTests,
        GameConnectPopUp.ResetForTests,
        WaitGamePopUp.ResetForTests,
        BoosterWallet.ResetForTests,
        EndGameDaubs.ResetForTests,
        BingoNarrator.ResetForTests,
        MarketStore.ResetForTests,
        NewMarket.ResetForTests,
        IAPIds.ResetForTests,
        DailyGiftManager_Template.ResetForTests,
        RewardChest.ResetForTests,
        RewardedVideo.ResetForTests,
        DailyTasksManager.ResetForTests,
        QuestManager_Template.ResetForTests,
        RouletteLootManager.ResetForTests,
        RouletteTimeManager.ResetForTests,
        SlotDataManager.ResetForTests,
        ShareSettings.ResetForTests,
        Share.Share.Reset,
        DefaultParticleManager.ResetRegistryForTests,
        WinParticleManager.ResetRegistryForTests,
        BoosterParticleManager.ResetRegistryForTests,
        ExtraParticleManager.ResetRegistryForTests,
        ScrollingTextParticleManager.ResetRegistryForTests,
    ];

    /// <summary>Starts the engine and every static of the game afresh, as a new run of the program would find them.</summary>
    internal static void ResetForTests()
    {
        GameLoop.ResetForTests();
        foreach (var reset in Resets) reset();
    }
}
