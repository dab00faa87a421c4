namespace Quelt.Bingo.Ads.Policy;

/// <summary>The steps an interstitial check runs, as a bit set.</summary>
[Flags]
public enum CheckStepParameters
{
    none = 0,

    /// <summary>Compare the player's progression with the check table.</summary>
    Point = 1,

    /// <summary>Fail when ads are switched off for the player.</summary>
    NoAds = 2,

    /// <summary>Load (and maybe show) the chosen instance.</summary>
    Load = 4,

    /// <summary>Fail while the quiet time since the last full-screen ad lasts.</summary>
    Time = 8,

    /// <summary>When the time step fails, still start loading the chosen instance.</summary>
    LoadAfterNoTime = 16,

    /// <summary>Show after loading; only an instance that is already loaded shows.</summary>
    Show = 32,

    /// <summary>Prefer the high-tier interstitial when it is loaded.</summary>
    HiTier = 64,

    /// <summary>Compare progression even when the high tier was chosen.</summary>
    HiTierRespectPoint = 128,

    DefaultAdCheck = Point | NoAds | Load | Time | Show | HiTier,
    DontShowAdCheck = Point | NoAds | Load | Time | HiTier,
}
