using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Ads.Bidding;

namespace Quelt.Bingo.Ads.Policy;

/// <summary>
/// Puts the policy's side of advertising in place when the app loads: the interstitial preloaders wait for the
/// interstitial format, the ads analytics registers its partial starts, and the bidding extras join the ad modules.
/// </summary>
public static class AdsPolicyHooks
{
    public static void AttachToInitialization()
    {
        AdsInternalAnalytics.AttachToInitialization();
        BidExchangeExtrasModule.AttachToInitialization();
        BidExchangeExtrasBannerModule.AttachToInitialization();
        BidExchangeExtrasInterstitialModule.AttachToInitialization();
        BidExchangeExtrasRewardedModule.AttachToInitialization();
        InterstitialPreloader.AttachToModule();
        InterstitialHiTierPreloader.AttachToModule();
    }
}
