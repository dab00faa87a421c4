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
