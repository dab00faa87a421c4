using Quelt.Bingo.Ads.Analytics;

namespace Quelt.Bingo.Ads;

// The facade starts the ads analytics first thing in its Initialize.
public abstract partial class AdManager_Template
{
    partial void StartAdsAnalytics() => AdsInternalAnalytics.InitializeInternalAnalytics();
}
