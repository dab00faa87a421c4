namespace Quelt.Bingo.Ads.Policy;

/// <summary>What the progression step decided for a check key.</summary>
public enum CheckPointResult
{
    /// <summary>Not evaluated.</summary>
    nil = 0,

    /// <summary>No ad for this key now.</summary>
    none = 1,

    Static = 2,
    Video = 3,
    HiTier = 4,
}
