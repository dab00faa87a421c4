using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Policy;

/// <summary>One trace line of an interstitial check; <see cref="LogType"/> is "Debug", "Warning" or "Error".</summary>
public sealed class GEvent_Ads_AdOnIntCheck_Log : GEvent<GEvent_Ads_AdOnIntCheck_Log>
{
    public string Log = "";
    public string LogType = "Debug";
}
