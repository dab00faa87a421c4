namespace Quelt.Bingo.Ads.Policy;

/// <summary>Why an interstitial check ended; <see cref="none"/> when an ad was shown.</summary>
public enum CheckFailedEnum
{
    none = 0,
    PointFailed = 1,
    NoAdsIsActive = 2,
    LoadStepMissing = 3,
    AdWasNotLoaded = 4,
    TimeHasNotYetPass = 5,
    ShowStepMissing = 6,
    ErrorInstanceNull = 7,
    AdManagerNotInitialized = 8,
    InternalError = 9,
}
