/*
 * Queues the start-up modules in one synchronous pass and starts none of them here. Each call goes
 * to a static method on an initializer class. In ScreenShooterInitializer that method hands a name
 * and a new instance to the shared registration, and the instance's Initialize runs later with the
 * parameters it is given. Nothing is returned or caught, so an exception in one call leaves the
 * modules after it unattached.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.ImageDictionary;
using Quelt.Bingo.Localization;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Registers every module's initializer before the first scene's controller merges them. Modules not listed in
/// the controller's settings start in this order, so keep one line per module, in the order of the module table.
/// </summary>
public static class QueltModules
{
    public static void AttachAll()
    {
        BasicToolsInitializer.AttachToInitialization();
        QueltDeviceUtilsInitializer.AttachToInitialization();
        // Attaches under the name "EditorScreenshooter" with an empty dependency list. When
        // started, it adds its component to the start-up object and invokes the callback before
        // Initialize returns.
        ScreenShooterInitializer.AttachToInitialization();
        CloudServicesInitializer.AttachToInitialization();
        DebugConsoleInitializer.AttachToInitialization();
        ToastInitializer.AttachToInitialization();
        BasicSceneesInitializer.AttachToInitialization();
        GameFlowInitializer_ProfileLoad.AttachToInitialization();
        GameFlowInitializer_StartGame.AttachToInitialization();
        // A partly qualified name like this is looked up from Quelt.Bingo.Foundation outwards, so
        // a namespace or type called PopUps added under Foundation would be picked first and could
        // break this line.
        PopUps.PopUpInitializer.AttachToInitialization();
        QueltSplashInitializer.AttachToInitialization();
        ResolutionCheckerInitializer.AttachToInitialization();
        Bingo.Match.BingoInitializer.AttachToInitialization();
        RemoteConfig.RemoteConfigInitializer.AttachToInitialization();
        Player.CurrencyInitializer.AttachToInitialization();
        Player.TimeSystemInitialize.AttachToInitialization();
        Player.ExpSystemInitializer.AttachToInitialization();
        LocalizationInitializer.AttachToInitialization();
        Sound.SoundSystemInitializer.AttachToInitialization();
        Particles.ParticleSystemInitializer.AttachToInitialization();
        ImageDictionaryInitialize.AttachToInitialization();
        Multiplayer.FirebaseDBInitializer.AttachToInitialization();
        Multiplayer.AuthInitializer.AttachToInitialization();
        Multiplayer.QueltMultiplayerInitializer.AttachToInitialization();
        Themes.ThemeInitializer.AttachToInitialization();
        DailyGift.DailyGiftInitialize.AttachToInitialization();
        DailyTasks.DailyTasksInitialize.AttachToInitialization();
        VideoAd.VideoAdActivityInitializer.AttachToInitialization();
        Roulette.RouletteInitializer.AttachToInitialization();
        CMP.CMPInitializer.AttachToInitialization();
        Ads.Core.AdInitializer.AttachToInitialization();
        Ads.Core.AdMaxInitializer.AttachToInitialization();
        // Delegates to a list with its own AttachAll, so whatever that list registers during the
        // call falls after AdMaxInitializer and before AdsGameHooks. Moving this line moves that
        // whole group.
        Ads.Core.AdModuleList.AttachAll();
        Ads.Game.AdsGameHooks.AttachToInitialization();
        Ads.Policy.AdsPolicyHooks.AttachToInitialization();
        Ads.Attribution.AttributionInitializer.AttachToInitialization();
        Ads.UserValue.UserValueInitializer.AttachToInitialization();
        Market.StoreInitializer.AttachToInitialization();
        Analytics.AnalyticsInitialize.AttachToInitialization();
        Analytics.AnalyticsSessionInitialize.AttachToInitialization();
        Analytics.CrashReportInitializer.AttachToInitialization();
        Analytics.SocialSDKInitializer.AttachToInitialization();
        RateCheck.RateCheckInitializer.AttachToInitialization();
        Share.ShareInitializer.AttachToInitialization();
        Notifications.NotificationInitializer.AttachToInitialization();
        Quests.ScriptableBBDD_Initializer.AttachToInitialization();
        Quests.QuestInitialize.AttachToInitialization();
        LevelsMenu.LevelsMenuInitializer.AttachToInitialization();
        Slots.SlotInitializer.AttachToInitialization();
    }
}
