/*
 * Adds the rewarded create hook if that format is present, then reports ready. Settings are read
 * only when a request is made, through SettingsInstance, which loads them on first use; the core
 * bidding module does not load them when rewarded is the sole format.
 */
using Quelt.Bingo.Ads.Core;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>Registers the rewarded bid hook when the rewarded format is present; ready at once.</summary>
public sealed class BidExchangeExtrasRewardedModule : AdModule
{
    public const string Name = "Bidding Extra Rewarded";
    public const bool isActive = true;
    public const AdModuleType adModuleType = AdModuleType.MediationExtra;
    public const int order = 10;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, order);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance => new BidExchangeExtrasRewardedModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance);

    public override void Initialize(AdModuleInitParameters parameters)
    {
        // The format's key here is the plural "Rewardeds"; a null context adds no hook.
        if (parameters.Context?.IsModulePresent("Rewardeds") == true)
            AdMediationExtraManager.AddExtraRewardedCreate(BidExchangeExtrasRewarded.ResolveMediationExtra);
        parameters.Callback();
    }
}
