/*
 * Walks the children in order with a running y that starts at 0.
 */
using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>Stacks active children top to bottom at their own heights, full width.</summary>
public sealed class StackColumn : Component, ILayoutGroup
{
    public float Spacing;

    public void Arrange(Element owner, Vector2 size)
    {
        var y = 0f;
        foreach (var child in owner.Children)
        {
            if (!child.ActiveSelf) continue;
            // A child without height gets 100: heights 50, 0 and 30 with Spacing 10 land at y 0,
            // 60 and 170.
            var h = child.Size.Y > 0 ? child.Size.Y : 100;
            child.AnchorMin = Vector2.Zero;
            child.AnchorMax = new Vector2(1, 0);
            child.Pivot = Vector2.Zero;
            child.Size = new Vector2(0, h);
            child.Position = new Vector2(0, y);
            y += h + Spacing;
        }
    }
}
