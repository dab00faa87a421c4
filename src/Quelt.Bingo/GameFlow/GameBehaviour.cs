/*
 * Holds the settings the game flow runs on and reads them from JSON. LoadDefault resolves the
 * content path and passes it to Load, whose result, possibly null, GameFlowInitializer_ProfileLoad
 * hands to the flow. GetVersionCode and GetVersionString read whatever GameFlow.gameBehaviour
 * holds when they are called. Warm parses the same file with the same options but drops the
 * result, so it changes no settings.
 */
using System.Text.Json;

namespace Quelt.Bingo.GameFlow;

public enum WinGameBehaviourEnum { None = 0, BackToMenuAfterLevel = 1 }
/// <summary>
/// None is 1 here but 0 in WinGameBehaviourEnum, so a bare number in the settings file means
/// different things for the two; a name does not.
/// </summary>
public enum LoseGameBehaviourEnum { BackToMenu = 0, None = 1 }
public enum MergeWhenLoseGameBehaviourEnum { DiscardSessionBenefits = 0, MergeBenefits = 1 }
public enum Orientation { Portrait = 0, Landscape = 1 }
public enum UnlockLevelModeEnum { NextLevel = 0, NextLevelForced = 1, AllLevels = 2, AfterFirst = 3 }
public enum UnlockTileModeEnum { AllStars = 0, XStars = 1 }

/// <summary>The flow's settings: version code, loading mode per transition, what a won or lost game does next.</summary>
public sealed class GameBehaviour
{
    public int VersionCode = 0;
    public string Version = "";
    public Orientation default_Orientation = Orientation.Portrait;
    public float WaitAfterAnimation = 1f;
    public LoadingMode SplashToMenu_LoadingScreen = LoadingMode.Sync;
    public LoadingMode MenuToGame_LoadingScreen = LoadingMode.LoadingScreen;
    public LoadingMode GameToMenu_LoadingScreen = LoadingMode.LoadingScreen;
    public LoadingMode SplashToGame_LoadingScreen = LoadingMode.LoadingScreen;
    public LoadingMode GameToGame_LoadingScreen = LoadingMode.LoadingScreen;
    public LoadingMode MenuToMenuLevels_LoadingScreen = LoadingMode.LoadingScreen;
    public LoadingMode MenuLevelsToMenu_LoadingScreen = LoadingMode.LoadingScreen;
    public float LevelWonThreshold = 1f;
    public WinGameBehaviourEnum WinGameBehaviour = WinGameBehaviourEnum.None;
    public LoseGameBehaviourEnum LoseGameBehaviour = LoseGameBehaviourEnum.BackToMenu;
    public MergeWhenLoseGameBehaviourEnum MergeWhenLoseBehaviour = MergeWhenLoseGameBehaviourEnum.DiscardSessionBenefits;
    public bool UseMenuLevels = true;
    public bool SaveAbortedLevelsOnHistory = true;
    public bool SessionPersists = true;
    public bool AutoLevelFinished;
    public bool BackButtonTakesToMenu;
    public bool BackFromGameDiscardsSession;
    public UnlockLevelModeEnum UnlockLevelMode = UnlockLevelModeEnum.NextLevel;
    public UnlockTileModeEnum UnlockTileMode = UnlockTileModeEnum.AllStars;
    public int xStars = 3;
    public bool UseMapQuests;

    /// <summary>
    /// IncludeFields is essential: the settings are public fields, which the serializer skips by
    /// default, so without it they would all keep their initial values. The converter accepts enum
    /// names such as "AllLevels" as well as numbers.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Reads settings/GameBehaviour.json; a missing member keeps its default.</summary>
    public static GameBehaviour? Load(string path)
    {
        // A missing file gives null without a report, malformed JSON gives null with one, and
        // other read failures reach the caller.
        if (!File.Exists(path)) return null;
        try { return JsonSerializer.Deserialize<GameBehaviour>(File.ReadAllText(path), Options); }
        catch (JsonException e)
        {
            Diagnostics.Report(e, "reading " + path);
            return null;
        }
    }

    /// <summary>
    /// Reads settings/GameBehaviour.json once without keeping it, silently: the reader's first use is slow, and a
    /// start-up pays it on a worker so that the real read on the main thread does not.
    /// </summary>
    public static void Warm()
    {
        // Sharing Options with Load matters, because the serializer caches its type metadata on
        // that instance. A missing file throws an IOException and ends up in the filter below.
        try { _ = JsonSerializer.Deserialize<GameBehaviour>(File.ReadAllText(AppPaths.Content("settings/GameBehaviour.json")), Options); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException) { }
    }

    public static GameBehaviour? LoadDefault() => Load(AppPaths.Content("settings/GameBehaviour.json"));

    /// <summary>
    /// Gives 0 when no settings are loaded, the same as the field's default, so callers cannot tell
    /// the two apart.
    /// </summary>
    public static int GetVersionCode() => GameFlow.gameBehaviour?.VersionCode ?? 0;

    public static string GetVersionString() => GameFlow.gameBehaviour?.Version ?? "";
}
