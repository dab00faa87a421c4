namespace Quelt.Bingo.Ads.Game;

/// <summary>The load and show tags this side of the ads writes on its instances.</summary>
static class AdTags
{
    public static AdMetadata Load(string concept) => AdMetadata.NewLoadMetadata(AdMetadata.SMARTREWARDEDVIDEO_SOURCE, concept, "");

    public static AdMetadata Show(string concept, string metadata) => AdMetadata.NewShowMetadata(AdMetadata.SMARTREWARDEDVIDEO_SOURCE, concept, metadata);

    public static AdMetadata Startup => AdMetadata.NewShowMetadata(AdMetadata.INITIALDYNAMICAD_SOURCE, AdMetadata.INITALDYNAMICAD_CONCEPT, "");

    public static AdMetadata Untagged => new("unknown", AdMetadataAction.Unknown, "unknown", "unknown");
}
