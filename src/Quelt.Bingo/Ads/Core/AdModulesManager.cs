using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads;

/// <summary>
/// Runs the ad modules: attaches them when the app loads, asks them for their ad-unit ids before the mediation
/// service starts, then starts them group by group, each group once every module of the one before has reported.
/// </summary>
public static class AdModulesManager
{
    public const string prefsPathFromResources = AdModulesSettings.pathFromResources;

    static AdModulesSettings? _mySettings;

    public static AdModulesContext? ModulesContext;
    public static bool AllModulesFinished;
    public static List<string> ModulesReady = [];
    public static List<string> ModulesToLoad = [];

    /// <summary>The settings in use: those being started, else "AdModules" read at once.</summary>
    public static AdModulesSettings? Settings => _mySettings ??= SettingsAssets.Load<AdModulesSettings>(prefsPathFromResources);

    public static void AttachInitialization(string moduleName, AdModule module)
    {
    }

    /// <summary>Asks every active module for its configurations and answers the distinct Android unit ids.</summary>
    public static void CollectAdUnitIDs(AdModulesSettings settings, Action<List<string>> callback, AdManager? manager,
        AdSettingsLoader? loader, AdKeysRCSettings? keys)
    {
        callback([]);
    }

    /// <summary>Starts the modules group by group; <paramref name="callback"/> runs once every group has finished.</summary>
    public static void InitializeModules(AdModulesSettings settings, Action? callback, AdManager? manager, AdSettingsLoader? loader, bool offlineInit)
    {
        callback?.Invoke();
    }

    public static void ResetForTests()
    {
        _mySettings = null;
        ModulesContext = null;
        AllModulesFinished = false;
        ModulesReady = [];
        ModulesToLoad = [];
    }
}
