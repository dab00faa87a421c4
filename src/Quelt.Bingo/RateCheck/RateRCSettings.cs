using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RateCheck;

/// <summary>When the game asks for a rating: "RATE".</summary>
public sealed class RateRCSettings : RemoteConfigModel
{
    public const string RC_KEY = "RATE";

    /// <summary>Whether the store's in-app review asks for the rating (true) or the game's own "Rate" pop-up does (false).</summary>
    public bool isIAR;
    /// <summary>When the in-app review asks.</summary>
    public IARRateSettings iarRate = new();
    /// <summary>When the game's own rating pop-up asks.</summary>
    public OldRateSettings oldRate = new();

    public override string key => RC_KEY;
}

/// <summary>The in-app review's pacing.</summary>
public sealed class IARRateSettings
{
    /// <summary>Games played, at least, before the in-app review first asks.</summary>
    public int rateMinLevel = 10;
    /// <summary>Days after an in-app review before it may ask again.</summary>
    public int daysToNextRate = 7;
}

/// <summary>The game's own rating pop-up: game counts joined by ','.</summary>
public sealed class OldRateSettings
{
    /// <summary>The games-played counts, joined by ',', at which the game's own rating pop-up opens.</summary>
    public string? rateLevels;
}
