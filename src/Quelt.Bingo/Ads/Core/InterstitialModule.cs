/*
 * Brings the interstitial format into ad start-up. GetAdUnitID loads and keeps the settings asset
 * and reports its configurations; Initialize then reuses it, loading it only when the static field
 * is still null. SetUp marks the still units, has the manager build the instances, and announces
 * the end to the caller first and to the event's listeners second.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Core;

/// <summary>The interstitial format: hands on the units of "InterstitialConfigs" and has the facade build their instances.</summary>
public sealed class InterstitialModule : AdModule
{
    public const string Name = "Interstitial";
    public static bool isActive = true;
    public static AdModuleType adModuleType = AdModuleType.AdFormat;

    /// <summary>The format's settings asset, once loaded.</summary>
    public static AdSettings_Interstitial? settings;

    public static event Action? OnInterstitialModuleFinished;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, 10);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance() => new InterstitialModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance());

    public override void GetAdUnitID(AdModuleInitParametersPreInit parameters) =>
        parameters.LoadScriptable<AdSettings_Interstitial>(AdSettings_Interstitial.pathFromResources, asset =>
        {
            settings = asset;
            parameters.Callback(asset == null ? [] : [.. asset.InterstitialConfigs]);
        });

    public override void Initialize(AdModuleInitParameters parameters)
    {
        if (settings != null) SetUp(parameters);
        else parameters.LoadScriptable<AdSettings_Interstitial>(AdSettings_Interstitial.pathFromResources, asset =>
        {
            settings = asset;
            SetUp(parameters);
        });
    }

    void SetUp(AdModuleInitParameters parameters)
    {
        try
        {
            if (settings != null)
            {
                // Comes before the manager's set-up, so the still units are already marked when
                // the instances are built.
                HouseAds.MarkStillUnits(settings.InterstitialConfigs);
                parameters.ManagerInstance?.SetUp_Interstitials(settings);
            }
        }
        finally
        {
            parameters.Callback();
            var finished = OnInterstitialModuleFinished;
            // Emptied before the call, so a handler runs for one finish only, and one that
            // subscribes during the call is kept for the next.
            OnInterstitialModuleFinished = null;
            finished?.Invoke();
        }
    }

    internal static void ResetForTests()
    {
        settings = null;
        OnInterstitialModuleFinished = null;
    }
}
