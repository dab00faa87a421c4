using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads;

/// <summary>The countries where attribution runs ("all", "none" or codes joined by ','): "ADJUST".</summary>
public sealed class AttributionRCSettings : RemoteConfigModel
{
    public const string RC_KEY = "ADJUST";

    /// <summary>Where attribution runs: "all", "none", or country codes joined by ','.</summary>
    public string avalaibleCountries = "";

    public override string key => RC_KEY;

    public string AvalaibleCountries => avalaibleCountries;
}
