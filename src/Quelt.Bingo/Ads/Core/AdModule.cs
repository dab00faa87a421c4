using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>
/// A piece of ad functionality that joins the "Ads" start-up: it is first asked for its ad configurations (so the
/// mediation service starts with their units) and then, with its group, started; it must call back once.
/// A concrete module has statics <c>Name</c>, <c>isActive</c>, <c>adModuleType</c>, <c>ModuleLink</c> and
/// <c>NewInstance</c>, and an <c>AttachToInitialization</c> listed where the app attaches its modules.
/// </summary>
public abstract class AdModule
{
    public abstract AdModuleLink Link { get; }

    public abstract void Initialize(AdModuleInitParameters parameters);

    /// <summary>The module's configurations; none in the base.</summary>
    public virtual void GetAdUnitID(AdModuleInitParametersPreInit parameters) => parameters.Callback([]);

    public static void AttachToAdInitialization(string name, AdModule module) => AdModulesManager.AttachInitialization(name, module);

    internal static void LoadScriptable<T>(AdSettingsLoader? loader, string path, Action<T?> callback) where T : class
    {
        if (loader != null) loader(path, typeof(T), asset => callback(asset as T));
        else callback(SettingsAssets.Load<T>(path));
    }
}
