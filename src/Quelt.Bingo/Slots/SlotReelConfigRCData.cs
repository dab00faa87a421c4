using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Slots;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// One reel: its icons in order, written as pairs of alias and picture name. An alias may stand on a reel more
/// than once; each is a stop of its own. A missing, empty or odd list fails when the reel is first used.
/// </summary>
public sealed class SlotReelConfigRCData
{
    public string[]? reelIcons;

    [NonSerialized] ReelIconData[]? icons;

    public SlotReelConfigRCData() { }

    public SlotReelConfigRCData(SlotReelConfigRCData other) => reelIcons = other.reelIcons;

    public string[]? RawReelIcons => reelIcons;

    public ReelIconData[] ReelIcons => icons ??= Build();

    ReelIconData[] Build()
    {
        if (reelIcons == null) throw new InvalidOperationException("SlotReelConfig: reelIcons Data is null, check RC");
        if (reelIcons.Length == 0) throw new InvalidOperationException("SlotReelConfig: reelIcons is empty, check RC");
        if (reelIcons.Length % 2 != 0) throw new InvalidOperationException("SlotReelConfig: reelIcons is not even!, check RC");
        var built = new ReelIconData[reelIcons.Length / 2];
        for (var n = 0; n < built.Length; n++)
        {
            var name = reelIcons[2 * n + 1];
            var sprite = ImageDictionary.GetImage(name);
            if (sprite == null) Trace.LogWarning("SlotSpriteManager: sprite " + name + " couldn't be found");
            built[n] = new ReelIconData(reelIcons[2 * n], name, sprite);
        }
        return built;
    }

    public bool Contains(string icon) => ReelIcons.Any(i => i.IconAlias == icon);

    /// <summary>Every position of the reel that shows the icon, in increasing order.</summary>
    public List<int> IndexOf(string icon)
    {
        var positions = new List<int>();
        for (var i = 0; i < ReelIcons.Length; i++) if (ReelIcons[i].IconAlias == icon) positions.Add(i);
        return positions;
    }
}
