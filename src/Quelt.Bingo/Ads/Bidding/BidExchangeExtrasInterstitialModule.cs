/*
 * Adds the interstitial create hook if that format is present, then reports ready. It neither
 * loads settings nor waits for the exchange: the request itself calls AmazonSetUp and reads its
 * slot when an interstitial is created.
 */
using Quelt.Bingo.Ads.Core;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>Registers the interstitial bid hook when the interstitial format is present; ready at once.</summary>
public sealed class BidExchangeExtrasInterstitialModule : AdModule
{
    public const string Name = "Bidding Extra Interstitial";
    public const bool isActive = true;
    public const AdModuleType adModuleType = AdModuleType.MediationExtra;
    public const int order = 10;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, order);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance => new BidExchangeExtrasInterstitialModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance);

    public override void Initialize(AdModuleInitParameters parameters)
    {
        if (parameters.Context?.IsModulePresent("Interstitial") == true)
            AdMediationExtraManager.AddExtraInterstitialCreate(BidExchangeExtrasInterstitial.ResolveMediationExtra);
        // Runs with or without the format, and after the hook is added, so the hook is in place by
        // the time readiness is reported.
        parameters.Callback();
    }
}
