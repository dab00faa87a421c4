/*
 * Approximates a circle with straight segments and adds two half-transparent diameters as a cross,
 * all from one centre and radius, so uneven scaling shows.
 */
using System.Numerics;

namespace Quelt.Desktop.Checks;

/// <summary>A circle outline: a curve that shows blur or squash at once.</summary>
public sealed class Ring : Graphic
{
    public float Width { get; set; } = 4;

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        // A 300 by 300 rect with Width 6 gives radius 144, leaving the stroke room inside the
        // rect.
        var r = MathF.Min(rect.Width, rect.Height) / 2 - Width;
        var c = new Vector2(rect.Width / 2, rect.Height / 2);
        for (var i = 0; i < 72; i++)
        {
            // 72 steps of PI/36, 5 degrees each, close the circle.
            var a = i * MathF.PI / 36;
            var b = (i + 1) * MathF.PI / 36;
            painter.Line(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * r, Width, Color.WithAlpha(alpha));
        }
        painter.Line(c - new Vector2(r, 0), c + new Vector2(r, 0), 2, Color.WithAlpha(alpha * 0.5f));
        painter.Line(c - new Vector2(0, r), c + new Vector2(0, r), 2, Color.WithAlpha(alpha * 0.5f));
    }
}
