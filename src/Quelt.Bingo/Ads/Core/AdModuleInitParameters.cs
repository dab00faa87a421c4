using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>What an ad module's start gets: the manager, its ready callback, a settings loader and the shared context.</summary>
public sealed class AdModuleInitParameters
{
    public AdManager? ManagerInstance;

    /// <summary>Reports the module finished; only the first call counts.</summary>
    public Action Callback = () => { };

    public AdSettingsLoader? LoadSettingsAsset;

    public AdModulesContext? Context;

    /// <summary>Loads through <see cref="LoadSettingsAsset"/> when set, else at once from the settings folder.</summary>
    public void LoadScriptable<T>(string path, Action<T?> callback) where T : class =>
        AdModule.LoadScriptable(LoadSettingsAsset, path, callback);
}

/// <summary>What an ad module is asked for its configurations with, before the mediation service starts.</summary>
public sealed class AdModuleInitParametersPreInit
{
    public AdManager? ManagerInstance;

    /// <summary>Answers the module's configurations; called once.</summary>
    public Action<List<AdConfig>> Callback = _ => { };

    public AdSettingsLoader? LoadSettingsAsset;

    public AdModulesContext? Context;

    public void LoadScriptable<T>(string path, Action<T?> callback) where T : class =>
        AdModule.LoadScriptable(LoadSettingsAsset, path, callback);
}
