using Quelt.Bingo.Ads.Instances;

namespace Quelt.Bingo.Ads.Core;

/// <summary>The three reasons an instance that depends on the no-ads rule may be blocked.</summary>
public readonly record struct NoAdsSettings(bool ProfileNoAds, bool BlockedByVersion, bool BlockedByCMP)
{
    public bool Any => ProfileNoAds || BlockedByVersion || BlockedByCMP;
}
