namespace Quelt.Bingo.Ads.Core;

/// <summary>The kind of an ad unit; instances are made of Banner, Interstitial, Rewarded and AppOpenAd only.</summary>
public enum Ad_Type
{
    Undefined = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
    RewardedInterstitial = 4,
    AppOpenAd = 5,
    MRECT = 6,
}
