// TEMPORARY: the ad-module system's types that the bidding modules build on, until the framework's own arrive in
// this branch. Delete this file then, with the "using ...Pending;" lines.
namespace Quelt.Bingo.Ads.Policy.Pending;

public enum AdModuleType
{
    NoInit = 0,
    MediationExtra = 1,
    AdFormat = 2,
    Extras1 = 3,
    Extras2 = 4,
}

public sealed class AdModuleLink(string name, bool active, AdModuleType type, int order)
{
    public AdModule? module;
    public string moduleName = name;
    public bool active = active;
    public int order = order;
    public AdModuleType type = type;
}

public sealed class AdModulesContext
{
    public List<AdModuleLink> TotalList = [];

    public bool IsModulePresent(string name) => TotalList.FirstOrDefault(l => l.moduleName == name)?.active ?? false;
}

public static class AdModulesManager
{
    public static AdModulesContext? ModulesContext;
}

public sealed class AdModuleInitParameters(AdManager? manager, Action callback, AdModulesContext? context)
{
    public AdManager? ManagerInstance = manager;
    public Action Callback = callback;
    public AdModulesContext? Context = context;

    public void LoadScriptable<T>(string path, Action<T?> callback) where T : class =>
        callback(Quelt.Bingo.Foundation.SettingsAssets.Load<T>(path));
}

public abstract class AdModule
{
    public abstract AdModuleLink Link { get; }

    public abstract void Initialize(AdModuleInitParameters parameters);

    public static void AttachToAdInitialization(string name, AdModule module) { }
}

public static class MediationExtras
{
    /// <summary>(format, ad-unit id, key, value) of every local extra parameter set.</summary>
    public static readonly List<(Ad_Type Format, string AdUnitId, string Key, object Value)> Set = [];

    public static void SetLocalExtraParameter(Ad_Type format, string adUnitId, string key, object value) =>
        Set.Add((format, adUnitId, key, value));
}
