using System.Numerics;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Spreads a table laid out for 1080 units of height over a taller window (4:3 and the like, where the width sets
/// the scale): each listed piece moves down by its share of the extra height, so that the cards stand in the middle
/// of the room under the caller row and what belongs at the bottom stays there. The pieces keep their own offsets
/// for a window of 16:9 or wider.
/// </summary>
public sealed class TableHeightFit : Component
{
    public const float LaidOutHeight = 1080;

    readonly List<(Element Piece, float Share, Vector2 Base)> pieces = [];
    float applied = -1;

    /// <summary>Moves <paramref name="piece"/> down by <paramref name="share"/> of the extra height (0.5: half of it, to the middle).</summary>
    public TableHeightFit Add(Element piece, float share)
    {
        pieces.Add((piece, share, piece.Position));
        applied = -1;
        return this;
    }

    /// <summary>The height beyond the laid-out one that the table has now.</summary>
    public float Extra => Element is { LocalRect.Height: > 0 } e ? MathF.Max(0, e.LocalRect.Height - LaidOutHeight) : 0;

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var extra = Extra;
        if (extra == applied) return;
        applied = extra;
        foreach (var (piece, share, at) in pieces) piece.Position = at + new Vector2(0, MathF.Round(extra * share));
    }
}
