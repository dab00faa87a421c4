/*
 * Puts the banner bid hook in place without holding up the ads start-up. Initialize asks for the
 * settings and reports ready straight away; when the settings arrive, SetUpBanners registers at
 * once or leaves a global routine waiting for AdManager_Template.IsAmazonSetUp. Both ways end in
 * RegisterBanners, so a banner created before then gets no bid.
 */
using Quelt.Bingo.Ads.Core;
using System.Collections;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>
/// Registers the banner bid hook once the exchange has started (polling every 100 ms until then), after making the
/// slot groups. Ready at once: banners need not wait for it.
/// </summary>
public sealed class BidExchangeExtrasBannerModule : AdModule
{
    public const string Name = "Bidding Extra Banner";
    public const bool isActive = true;
    public const AdModuleType adModuleType = AdModuleType.MediationExtra;
    public const int order = 10;

    const double PollSeconds = 0.1;

    public static AdModuleLink ModuleLink => new(Name, isActive, adModuleType, order);

    public override AdModuleLink Link => ModuleLink;

    public static AdModule NewInstance => new BidExchangeExtrasBannerModule();

    public static void AttachToInitialization() => AttachToAdInitialization(Name, NewInstance);

    public override void Initialize(AdModuleInitParameters parameters)
    {
        // Comparing with true makes a null context count as no banner format.
        if (parameters.Context?.IsModulePresent("Banner") != true)
        {
            parameters.Callback();
            return;
        }
        parameters.LoadScriptable<AdSettings_BidExchangeExtras>(AdSettings_BidExchangeExtras.pathFromResources, settings => SetUpBanners(settings));
        parameters.Callback();
    }

    static void SetUpBanners(AdSettings_BidExchangeExtras? settings)
    {
        if (AdManager_Template.IsAmazonSetUp) RegisterBanners(settings);
        else Routines.StartGlobal(RegisterWhenStarted(settings));
    }

    static IEnumerator RegisterWhenStarted(AdSettings_BidExchangeExtras? settings)
    {
        while (!AdManager_Template.IsAmazonSetUp) yield return Wait.RealSeconds(PollSeconds);
        RegisterBanners(settings);
    }

    static void RegisterBanners(AdSettings_BidExchangeExtras? settings)
    {
        // Groups come before the hook because a banner request names its group by prefix and
        // alias. Null settings skip only the groups: the hook is still added, and a request that
        // cannot read its slot lets the banner go on.
        if (settings != null) BidExchangeExtrasBanner.GenerateSlotGroups(settings);
        AdMediationExtraManager.AddExtraBannerCreate(BidExchangeExtrasBanner.ResolveMediationExtra);
    }
}
