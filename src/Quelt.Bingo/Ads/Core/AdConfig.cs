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

    public string Alias = "New Alias";
    public string Placement = NoPlacement;
    public string AdUnitID_Android = UnsetAdUnitID;
    public string? AdUnitID_IOS;
    public Ad_Type AdType;
    public bool NoAdsDependant = true;
    public string amazonID = "";
    public string amazonID2 = "";
    public string amazonID_ios = "";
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
