using Quelt.Bingo.Ads.Core;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>
/// The bidding extras' core ad module: when a banner or interstitial format is present it loads the exchange's
/// settings, keeps them and starts the exchange; then it is ready.
/// </summary>
public sealed class BidExchangeExtrasModule : AdModule
{
    public const string Name = "Bidding Extra Core";
    public const bool isActive = true;
    public const AdModuleType adModuleType = AdModuleType.MediationExtra;
    public const int order = 1;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, order);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance => new BidExchangeExtrasModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance);

    public override void Initialize(AdModuleInitParameters parameters)
    {
        var context = parameters.Context;
        if (context == null || !(context.IsModulePresent("Interstitial") || context.IsModulePresent("Banner")))
        {
            parameters.Callback();
            return;
        }
        parameters.LoadScriptable<AdSettings_BidExchangeExtras>(AdSettings_BidExchangeExtras.pathFromResources, settings =>
        {
            AdSettings_BidExchangeExtras.Initialize(settings);
            parameters.ManagerInstance?.AmazonSetUp();
            parameters.Callback();
        });
    }
}
