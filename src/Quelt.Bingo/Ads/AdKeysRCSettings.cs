using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads;

/// <summary>Remote overrides of ad placements and unit ids, by alias: "ADKEYS".</summary>
public sealed class AdKeysRCSettings : RemoteConfigModel
{
    public const string RC_KEY = "ADKEYS";

    public List<AdConfig>? keys;

    public override string key => RC_KEY;
}

/// <summary>The countries where attribution runs ("all", "none" or codes joined by ','): "ADJUST".</summary>
public sealed class AdjustRCSettings : RemoteConfigModel
{
    public const string RC_KEY = "ADJUST";

    public string avalaibleCountries = "";

    public override string key => RC_KEY;

    public string AvalaibleCountries => avalaibleCountries;
}

/// <summary>The player-value tally's conversion values and exchange ratios: "USER_VALUE".</summary>
public sealed class UserValueRCData : RemoteConfigModel
{
    public const string RC_KEY = "USER_VALUE";

    public string cvValues = "";
    public string currencyExchangeRatios = "";

    public override string key => RC_KEY;
}
