using Quelt.Bingo.Ads.Instances;

namespace Quelt.Bingo.Ads.Game;

/// <summary>The load and show tags this side of the ads writes on its instances.</summary>
static class AdTags
{
    public static AdMetadata Load(string source, string concept, string metadata) => new(source, AdMetadataAction.Load, concept, metadata);

    public static AdMetadata Show(string source, string concept, string metadata) => new(source, AdMetadataAction.Show, concept, metadata);

    public static AdMetadata Untagged => new("unknown", AdMetadataAction.Unknown, "unknown", "unknown");
}
