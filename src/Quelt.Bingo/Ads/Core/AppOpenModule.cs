/*
 * Loads the app-open settings for two steps: the question for units before the mediation service
 * starts, then the module's start. The static settings field carries the asset from the first step
 * to the second.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>The app-open format: hands on the units of "AppOpenConfigs" and has the facade build their instances.</summary>
public sealed class AppOpenModule : AdModule
{
    public const string Name = "AppOpenAds";
    public static bool isActive = true;
    public static AdModuleType adModuleType = AdModuleType.AdFormat;

    /// <summary>The format's settings asset, once loaded.</summary>
    public static AdSettings_AppOpen? settings;

    public static event Action? OnAppOpenModuleFinished;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, 10);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance() => new AppOpenModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance());

    public override void GetAdUnitID(AdModuleInitParametersPreInit parameters) =>
        parameters.LoadScriptable<AdSettings_AppOpen>(AdSettings_AppOpen.pathFromResources, asset =>
        {
            settings = asset;
            // The list is new but holds the same config objects, so remote keys that the manager
            // merges in place also reach the instances built later.
            parameters.Callback(asset == null ? [] : [.. asset.AppOpenConfigs]);
        });

    public override void Initialize(AdModuleInitParameters parameters)
    {
        // Still null if the first step was skipped or found no asset; the load is then tried here.
        if (settings != null) SetUp(parameters);
        else parameters.LoadScriptable<AdSettings_AppOpen>(AdSettings_AppOpen.pathFromResources, asset =>
        {
            settings = asset;
            SetUp(parameters);
        });
    }

    void SetUp(AdModuleInitParameters parameters)
    {
        try
        {
            if (settings != null) parameters.ManagerInstance?.SetUp_AppOpen(settings);
        }
        finally
        {
            // Runs even when the asset or manager is missing or the set-up throws, so the group is
            // not held up.
            OnAppOpenModuleFinished?.Invoke();
            parameters.Callback();
        }
    }

    internal static void ResetForTests()
    {
        settings = null;
        OnAppOpenModuleFinished = null;
    }
}
