using Quelt.Bingo.Foundation;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Player;

/// <summary>Where the trusted clock's first request goes: "TIME_REGION_CONFIG".</summary>
public sealed class TimeSystemRCData : RemoteConfigModel
{
    public const string RC_KEY = "TIME_REGION_CONFIG";

    /// <summary>The look-up service's default address: a build setting.</summary>
    public static string DefaultEndpoint => TimeSettings.Current.regionLookupURL;

    /// <summary>The address of the trusted clock's first request, a region look-up service; the build setting's by default.</summary>
    public string endpointURL = DefaultEndpoint;
    /// <summary>Whether the first request goes to endpointURL (true) or straight to the time server (false); later ones always go to the time server.</summary>
    public bool isURLIpApi = true;

    public override string key => RC_KEY;
}
