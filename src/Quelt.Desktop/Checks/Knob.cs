/*
 * Paints a circle, takes hits only inside that same circle, not in the rect's corners, and moves
 * its element by each drag's delta.
 */
using System.Numerics;

namespace Quelt.Desktop.Checks;

/// <summary>A round knob that follows a drag.</summary>
public sealed class Knob : Graphic, IDragHandler
{
    public override void Paint(Painter painter, Rect rect, float alpha) =>
        painter.FillCircle(new Vector2(rect.Width / 2, rect.Height / 2), MathF.Min(rect.Width, rect.Height) / 2, Color.WithAlpha(alpha));

    public override bool HitTest(Vector2 local, Rect rect) =>
        Vector2.Distance(local, new Vector2(rect.Width / 2, rect.Height / 2)) <= MathF.Min(rect.Width, rect.Height) / 2;

    public void OnDrag(PointerEventData e)
    {
        // Dividing by the canvas scale keeps the knob under the pointer: at scale 2, a delta of 10
        // moves it 5.
        var scale = Element.Parent?.GetInParent<Canvas>()?.ScaleFactor ?? 1f;
        Element.Position += e.Delta / scale;
    }
}
