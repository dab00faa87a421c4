namespace Quelt.Bingo.Ads.Core;

/// <summary>
/// One ad instance's configuration, as the format settings assets and the remote "ADKEYS" list hold it. The
/// defaults of a new record mean "not given": "PLACEMENT" sets no placement and <see cref="UnsetAdUnitID"/> no unit.
/// </summary>
public class AdConfig
{
    /// <summary>The placeholder a new record carries in place of an ad-unit id.</summary>
    public const string UnsetAdUnitID = "Add your UnirtID here";

    /// <summary>The placement text that stands for no placement.</summary>
    public const string NoPlacement = "PLACEMENT";

    /// <summary>The ad instance's name, which the game asks for ads by and a remote key of the same alias overrides.</summary>
    public string Alias = "New Alias";
    /// <summary>The placement name passed with each show, for the ad reports; "PLACEMENT" gives none.</summary>
    public string Placement = NoPlacement;
    /// <summary>The ad unit id the instance loads; the placeholder or empty means none.</summary>
    public string AdUnitID_Android = UnsetAdUnitID;
    /// <summary>The ad unit id for the other mobile platform; merged from remote keys but never loaded here.</summary>
    public string? AdUnitID_IOS;
    /// <summary>The ad format: 0 undefined (a remote key that matches any format), 1 banner, 2 interstitial, 3 rewarded, 4 rewarded interstitial, 5 app-open, 6 medium rectangle.</summary>
    public Ad_Type AdType;
    /// <summary>Not read by the game (whether buying no-ads turns this instance off).</summary>
    public bool NoAdsDependant = true;
    /// <summary>The header-bidding slot id of the instance; given in a remote key of the alias, it replaces the built-in one.</summary>
    public string amazonID = "";
    /// <summary>The header-bidding slot id of the instance's 728-wide banner slot; given in a remote key of the alias, it replaces the built-in one.</summary>
    public string amazonID2 = "";
    /// <summary>Not read by the game (the header-bidding slot id for the other mobile platform).</summary>
    public string amazonID_ios = "";
    /// <summary>Not read by the game (the second banner slot's header-bidding id for the other mobile platform).</summary>
    public string amazonID2_ios = "";

    public string Real_AdUnitID => AdUnitID_Android;

    /// <summary>
    /// Writes a remote key of the same alias over this configuration: its placement and unit ids where it gives them.
    /// A key of another alias, or of another type than <see cref="Ad_Type.Undefined"/> and this one's, changes nothing.
    /// </summary>
    public static AdConfig Merge(AdConfig config, AdConfig? newConfig)
    {
        if (newConfig == null || newConfig.Alias != config.Alias) return config;
        if (newConfig.AdType != Ad_Type.Undefined && newConfig.AdType != config.AdType) return config;
        if (newConfig.Placement != NoPlacement) config.Placement = newConfig.Placement;
        // A remote key that leaves its id out still reads the placeholder: that is no id, not a new one.
        if (IsGiven(newConfig.AdUnitID_Android)) config.AdUnitID_Android = newConfig.AdUnitID_Android;
        if (IsGiven(newConfig.AdUnitID_IOS)) config.AdUnitID_IOS = newConfig.AdUnitID_IOS;
        return config;
    }

    static bool IsGiven(string? adUnitID) => !string.IsNullOrEmpty(adUnitID) && adUnitID != UnsetAdUnitID;
}
