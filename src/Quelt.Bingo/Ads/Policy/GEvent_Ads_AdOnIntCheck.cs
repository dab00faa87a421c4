using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Policy;

/// <summary>Fired once at the end of every interstitial check that reached a decision.</summary>
public sealed class GEvent_Ads_AdOnIntCheck : GEvent<GEvent_Ads_AdOnIntCheck>
{
    public string Key = "";

    /// <summary>The chosen instance's alias, or "All" when none was chosen.</summary>
    public string VideoAlias = "All";

    public CheckStepParameters? Checks;
    public CheckPointResult CheckPointResult;
    public bool? NoAdsStatus;
    public CheckTimeResult? CheckTimeResult;
    public string Status = "";
    public bool Check;
    public bool Shown;

    public override string ToString() =>
        string.Format("{0} {1} || Point: {2} || Steps: {3}", Key, Status, CheckPointResult,
            Checks is { } steps && steps != CheckStepParameters.none ? steps.ToString() : "no steps");
}
