/*
 * Holds one ad instance's settings as plain public fields, looked up by alias, together with the
 * format enum that decides how the instance is reported.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Ads;

public enum Ad_Type
{
    Undefined = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
    RewardedInterstitial = 4,
    AppOpenAd = 5,
    MRECT = 6,
}

/// <summary>One ad instance's configuration.</summary>
public class AdConfig
{
    public string Alias = "New Alias";
    public string Placement = "PLACEMENT";
    public string AdUnitID_Android = "Add your UnirtID here";
    public string? AdUnitID_IOS;
    public Ad_Type AdType;
    public bool NoAdsDependant = true;
    public string amazonID = "";
    public string amazonID2 = "";
    public string amazonID_ios = "";
    public string amazonID2_ios = "";

    /// <summary>
    /// Reads the Android id on every platform; the iOS id takes no part here.
    /// </summary>
    public string Real_AdUnitID => AdUnitID_Android;
}
