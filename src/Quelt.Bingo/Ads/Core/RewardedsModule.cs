/*
 * Brings the rewarded format into ad start-up, with the loaded asset shared between the steps in a
 * static field. GetAdUnitID fills that field and reports the configurations; Initialize goes
 * straight to SetUp when it is filled and loads the asset first when it is not. The module's end
 * is signalled by the callback and then by a one-time event.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>The rewarded format: hands on the units of "RewardedsConfigs" and has the facade build their instances.</summary>
public sealed class RewardedsModule : AdModule
{
    public const string Name = "Rewardeds";
    public static bool isActive = true;
    public static AdModuleType adModuleType = AdModuleType.Extras1;

    /// <summary>The format's settings asset, once loaded.</summary>
    public static AdSettings_Rewarded? settings;

    public static event Action? OnRewardedModuleFinished;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, 10);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance() => new RewardedsModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance());

    public override void GetAdUnitID(AdModuleInitParametersPreInit parameters) =>
        parameters.LoadScriptable<AdSettings_Rewarded>(AdSettings_Rewarded.pathFromResources, asset =>
        {
            settings = asset;
            parameters.Callback(asset == null ? [] : [.. asset.RewardedConfigs]);
        });

    public override void Initialize(AdModuleInitParameters parameters)
    {
        if (settings != null) SetUp(parameters);
        else parameters.LoadScriptable<AdSettings_Rewarded>(AdSettings_Rewarded.pathFromResources, asset =>
        {
            settings = asset;
            SetUp(parameters);
        });
    }

    void SetUp(AdModuleInitParameters parameters)
    {
        try
        {
            if (settings != null) parameters.ManagerInstance?.SetUp_Rewardeds(settings);
        }
        finally
        {
            // In finally, so missing settings, a null manager or an exception in the set-up cannot
            // leave the caller waiting.
            parameters.Callback();
            var finished = OnRewardedModuleFinished;
            // Handlers are dropped before they run, so they must subscribe again to hear of a
            // later finish.
            OnRewardedModuleFinished = null;
            finished?.Invoke();
        }
    }

    internal static void ResetForTests()
    {
        settings = null;
        OnRewardedModuleFinished = null;
    }
}
