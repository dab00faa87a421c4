using System.Numerics;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// Fits a table laid out for 1080 units of height to a taller window (4:3 and the like, where the width sets the
/// scale), as its <see cref="TableShape"/> says. Spread over the height, each listed piece moves down by its share
/// of the extra height, so that the cards stand in the middle of the room under the caller row and what belongs at
/// the bottom stays there. Where the cards grow into the height instead, a piece given a place of its own for that
/// arrangement goes there, and one without moves by its share as before. The pieces keep their own offsets for a
/// window of 16:9 or wider.
/// </summary>
public sealed class TableHeightFit : Component
{
    public const float LaidOutHeight = TableShape.LaidOutHeight;

    readonly List<(Element Piece, float Share, Vector2 Base, Func<TableShape, Vector2>? Tall)> pieces = [];
    TableShape? applied;

    /// <summary>Raised after the pieces are placed for a new height, with the arrangement.</summary>
    public event Action<TableShape>? Arranged;

    /// <summary>Moves <paramref name="piece"/> down by <paramref name="share"/> of the extra height (0.5: half of it, to the middle).</summary>
    public TableHeightFit Add(Element piece, float share) => Add(piece, share, null);

    /// <summary>As <see cref="Add(Element, float)"/>; where the cards grow, <paramref name="tall"/> gives the piece's position.</summary>
    public TableHeightFit Add(Element piece, float share, Func<TableShape, Vector2>? tall)
    {
        pieces.Add((piece, share, piece.Position, tall));
        applied = null;
        return this;
    }

    /// <summary>The height each front place takes, the card and what stands under it; the laid-out one by default.</summary>
    public float PlaceHeight
    {
        get => placeHeight;
        set
        {
            if (placeHeight == value) return;
            placeHeight = value;
            applied = null;
        }
    }

    float placeHeight = TableShape.PlaceHeight;

    /// <summary>Whether one card alone stands in front; none by default.</summary>
    public Func<bool> Single = () => false;

    /// <summary>The height beyond the laid-out one that the table has now.</summary>
    public float Extra => Shape.Extra;

    /// <summary>The arrangement for the table's height now.</summary>
    public TableShape Shape => TableShape.For(Element is { LocalRect.Height: > 0 } e ? e.LocalRect.Height : LaidOutHeight, placeHeight, single: Single());

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        var shape = Shape;
        if (shape == applied) return;
        applied = shape;
        foreach (var (piece, share, at, tall) in pieces)
            piece.Position = shape.Tall && tall != null ? tall(shape) : at + new Vector2(0, MathF.Round(shape.Extra * share));
        Arranged?.Invoke(shape);
    }
}
