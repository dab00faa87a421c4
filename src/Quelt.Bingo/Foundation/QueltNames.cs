/*
 * Holds the fixed strings that identify start-up modules, plus a list that gathers them for code
 * that needs to walk through them. An initializer takes its name from here:
 * ScreenShooterInitializer, for one, uses the same constant to register itself and to fill its
 * link, so the two cannot drift apart. The list is filled by hand and leaves out Requireds, which
 * stands for a group and not a module.
 */
namespace Quelt.Bingo.Foundation;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The name of every start-up module. Dependencies are matched by exact name and an unknown name counts as met,
/// so a typo silently drops a dependency: always name modules through these constants.
/// </summary>
public static class QueltNames
{
    /// <summary>Pseudo-dependency that stands for every required module.</summary>
    public const string Requireds = "Requireds";

    /// <summary>
    /// These are compile-time constants, copied into the code that uses them, so after changing a
    /// value every assembly that refers to it must be rebuilt or it keeps the old text.
    /// </summary>
    public const string AttributionWrapper = "AttributionWrapper";
    public const string Ads = "Ads";
    public const string AdsMediation = "AdsMediation";
    public const string Analytics = "Analytics";
    /// <summary>
    /// The value has an underscore that the identifier lacks. Text typed from the identifier,
    /// "AnalyticsSession", would not match it.
    /// </summary>
    public const string AnalyticsSession = "Analytics_Session";
    public const string Authentication = "Authentication";
    public const string BasicScenes = "Basic Scenes";
    public const string BasicTools = "Basic Tools";
    public const string BingoManager = "BingoManager";
    public const string CMP = "CMP";
    public const string CrashReporting = "CrashReporting";
    public const string CurrencySystem = "CurrencySystem";
    public const string DailyGift = "DailyGift";
    public const string DailyTasks = "DailyTasks";
    public const string DeviceUtils = "Device Utils";
    /// <summary>
    /// ScreenShooterInitializer registers under this value, although its class name is worded
    /// differently.
    /// </summary>
    public const string EditorScreenshooter = "EditorScreenshooter";
    public const string ExperienceSystem = "Experience System";
    public const string SocialSDK = "SocialSDK";
    public const string CloudServices = "CloudServices";
    public const string RealtimeDatabase = "RealtimeDatabase";
    /// <summary>
    /// The colon and both spaces are part of the name, so settings or dependencies written as text
    /// must repeat them exactly.
    /// </summary>
    public const string GameFlowDataLoad = "GameFlow: Data Load";
    public const string GameFlowStartGame = "GameFlow: Start Game";
    /// <summary>
    /// Inside this class the bare word ImageDictionary means this constant and not the type aliased
    /// above, because members are found before aliases. The list below relies on that; Localization
    /// works the same way.
    /// </summary>
    public const string ImageDictionary = "ImageDictionary";
    public const string LevelsMenu = "LevelsMenu";
    public const string Localization = "Localization";
    public const string Multiplayer = "Multiplayer";
    public const string Notifications = "Notifications";
    public const string Particles = "Particles";
    public const string PopUps = "PopUps";
    public const string QueltSplash = "Quelt Splash";
    public const string Quests = "Quests";
    public const string RateCheck = "RateCheck";
    /// <summary>
    /// The space counts: a dependency written as "RemoteConfig" equals no name here, so it would be
    /// taken as met and impose no wait.
    /// </summary>
    public const string RemoteConfig = "Remote Config";
    public const string ResolutionChecker = "ResolutionChecker";
    public const string RouletteTools = "Roulette Tools";
    public const string DebugConsole = "DebugConsole";
    public const string ScriptableBBDD = "ScriptableBBDD";
    public const string Share = "Share";
    public const string Slots = "Slots";
    public const string SoundSystem = "SoundSystem";
    public const string Store = "Store";
    public const string Themes = "Themes";
    public const string TimeSystem = "TimeSystem";
    public const string Toast = "Toast";
    public const string UserValue = "UserValue";
    /// <summary>
    /// A constant added here does not enter the list below by itself; add it there too, or code
    /// that walks the list will miss the module.
    /// </summary>
    public const string VideoAdActivity = "VideoAdActivity";

    /// <summary>Every module name above, in the order of the module table.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        AttributionWrapper, Ads, AdsMediation, Analytics, AnalyticsSession, Authentication, BasicScenes, BasicTools,
        BingoManager, CMP, CrashReporting, CurrencySystem, DailyGift, DailyTasks, DeviceUtils, EditorScreenshooter,
        ExperienceSystem, SocialSDK, CloudServices, RealtimeDatabase, GameFlowDataLoad, GameFlowStartGame,
        ImageDictionary, LevelsMenu, Localization, Multiplayer, Notifications, Particles, PopUps, QueltSplash, Quests,
        RateCheck, RemoteConfig, ResolutionChecker, RouletteTools, DebugConsole, ScriptableBBDD, Share, Slots,
        SoundSystem, Store, Themes, TimeSystem, Toast, UserValue, VideoAdActivity,
    ];
}
