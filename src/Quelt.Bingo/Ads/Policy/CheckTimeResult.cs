namespace Quelt.Bingo.Ads.Policy;

/// <summary>What launching an interstitial for a check did. 2 and 3 are not used.</summary>
public enum CheckTimeResult
{
    Shown = 0,
    NotLoaded = 1,
    InstanceNull = 4,
    NotShownAfterLoad = 5,
}
