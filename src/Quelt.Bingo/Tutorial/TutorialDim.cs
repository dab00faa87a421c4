using System.Numerics;

namespace Quelt.Bingo.Tutorial;

/// <summary>
/// The tutorial's dimming: all of its element but the window over the target, in one piece. It sits beside the
/// window, its anchors naming the stretch of their parent that it covers (past the parent's edges too, as the
/// blockers do) with no offsets, so that the window's rectangle in the parent places the hole.
/// </summary>
public sealed class TutorialDim : Graphic
{
    public required Element Window;

    /// <summary>How far the hole reaches past the window on each side, and how round its corners are.</summary>
    public float Margin, Radius;

    public TutorialDim() => RaycastTarget = false;

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var span = Element!.AnchorMax - Element.AnchorMin;
        var parent = new Vector2(rect.Width / Math.Max(span.X, 1e-3f), rect.Height / Math.Max(span.Y, 1e-3f));
        var hole = Window.ComputeLocalRect(parent);
        var origin = new Vector2(rect.X, rect.Y) - Element.AnchorMin * parent;
        var around = new Rect(origin.X + hole.X, origin.Y + hole.Y, hole.Width, hole.Height).Inset(-Margin, -Margin);
        painter.FillRectAround(rect, around, Radius, Color.WithAlpha(Color.A * alpha));
    }
}
