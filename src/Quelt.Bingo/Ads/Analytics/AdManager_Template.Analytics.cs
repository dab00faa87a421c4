using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Ads.Core;

namespace Quelt.Bingo.Ads.Core;

// The facade starts the ads analytics first thing in its Initialize.
public abstract partial class AdManager_Template
{
    partial void StartAdsAnalytics() => AdsInternalAnalytics.InitializeInternalAnalytics();
}
