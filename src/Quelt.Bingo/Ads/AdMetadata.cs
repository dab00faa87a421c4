namespace Quelt.Bingo.Ads;

/// <summary>Which request a tag belongs to: it decides whether an instance stores it as its load or its show tag.</summary>
public enum AdMetadataAction
{
    Unknown = 0,
    Load = 1,
    Show = 2,
}

/// <summary>
/// The tag given to an ad instance when something loads or shows it: who asked, why, a free text (the check key or
/// the caller's placement) and, once the mediation service has answered, the latest ad info. The instance that
/// holds a tag owns it; a tag is replaced only by the next tag of the same action.
/// </summary>
public sealed class AdMetadata(string source, AdMetadataAction action, string concept, string metadata)
{
    public const string SMARTREWARDEDVIDEO_SOURCE = "SmartRewardedVideo";
    public const string INITIALDYNAMICAD_SOURCE = "InitalDynamicAd";
    public const string ADSCHECK_SOURCE = "AdsCheck";
    public const string EASEIN_CONCEPT = "EaseIn";
    public const string HITIER_CONCEPT = "HiTier";
    public const string DEFAULTREWARDED_CONCEPT = "Default";
    public const string INTERSTITIALCHECK_CONCEPT = "InterstitialChecks";
    public const string INITALDYNAMICAD_CONCEPT = "InitialDynamicAd";

    public string Source = source;
    public AdMetadataAction Action = action;
    public string Concept = concept;
    public string Metadata = metadata;

    /// <summary>The instance's latest ad info while this is its show tag; null until the service answers.</summary>
    public Quelt.Platform.Ads.AdInfo? AdInfo;

    public static AdMetadata NewShowMetadata(string source, string concept, string metadata) =>
        new(source, AdMetadataAction.Show, concept, metadata);

    public static AdMetadata NewLoadMetadata(string source, string concept, string metadata) =>
        new(source, AdMetadataAction.Load, concept, metadata);

    public override string ToString() => Source + "/" + Action + "/" + Concept + "/" + Metadata;
}
