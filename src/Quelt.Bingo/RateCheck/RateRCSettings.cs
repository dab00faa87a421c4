using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RateCheck;

/// <summary>When the game asks for a rating: "RATE".</summary>
public sealed class RateRCSettings : RemoteConfigModel
{
    public const string RC_KEY = "RATE";

    public bool isIAR;
    public IARRateSettings iarRate = new();
    public OldRateSettings oldRate = new();

    public override string key => RC_KEY;
}

/// <summary>The in-app review's pacing.</summary>
public sealed class IARRateSettings
{
    public int rateMinLevel = 10;
    public int daysToNextRate = 7;
}

/// <summary>The game's own rating pop-up: game counts joined by ','.</summary>
public sealed class OldRateSettings
{
    public string? rateLevels;
}
