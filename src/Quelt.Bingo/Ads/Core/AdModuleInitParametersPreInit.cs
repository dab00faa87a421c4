namespace Quelt.Bingo.Ads.Core;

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
