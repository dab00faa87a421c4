/*
 * Strokes one of five pictures from lines and circles, centred in the element's rectangle. Paint
 * works out the centre and half size, then calls Draw twice, first for a dark shadow and then for
 * the icon over it. Draw picks the strokes by Kind and measures them in fractions of the half
 * size, so they scale together.
 */
using System.Numerics;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Gear comes first, so it is what an icon shows when its Kind is not set.
/// </summary>
public enum FlowIconKind { Gear, Cross, Play, Back, Check }

/// <summary>A white stroked icon drawn over a button, so the button tells its job without words.</summary>
public sealed class FlowIcon : Graphic
{
    public FlowIconKind Kind { get; set; }

    public FlowIcon() { Color = Color.White; RaycastTarget = false; }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var c = Color.WithAlpha(Color.A * alpha);
        var shadow = Style.Palette.Ink.WithAlpha(0.45f * alpha);
        var m = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        // Half the shorter side keeps the proportions in an oblong rectangle: 120 by 80 gives 40.
        var s = MathF.Min(rect.Width, rect.Height) * 0.5f;
        Draw(painter, m + new Vector2(0, s * 0.08f), s, shadow);
        Draw(painter, m, s, c);
    }

    void Draw(Painter p, Vector2 m, float s, Color c)
    {
        var w = s * 0.22f;
        switch (Kind)
        {
            case FlowIconKind.Cross:
                p.Line(m + new Vector2(-s, -s) * 0.55f, m + new Vector2(s, s) * 0.55f, w, c);
                p.Line(m + new Vector2(s, -s) * 0.55f, m + new Vector2(-s, s) * 0.55f, w, c);
                break;
            case FlowIconKind.Play:
                var a = m + new Vector2(-s * 0.4f, -s * 0.6f);
                var b = m + new Vector2(-s * 0.4f, s * 0.6f);
                var t = m + new Vector2(s * 0.6f, 0);
                p.Line(a, b, w, c);
                p.Line(b, t, w, c);
                p.Line(t, a, w, c);
                // Four thinner lines, at about 0.2, 0.4, 0.6 and 0.8 down the left edge, run to
                // the tip and fill the triangle.
                for (var k = 0.2f; k < 1f; k += 0.2f) p.Line(Vector2.Lerp(a, b, k), t, w * 0.8f, c);
                break;
            case FlowIconKind.Back:
                p.Line(m + new Vector2(s * 0.2f, -s * 0.6f), m + new Vector2(-s * 0.4f, 0), w, c);
                p.Line(m + new Vector2(-s * 0.4f, 0), m + new Vector2(s * 0.2f, s * 0.6f), w, c);
                break;
            case FlowIconKind.Check:
                p.Line(m + new Vector2(-s * 0.55f, 0), m + new Vector2(-s * 0.15f, s * 0.45f), w, c);
                p.Line(m + new Vector2(-s * 0.15f, s * 0.45f), m + new Vector2(s * 0.6f, -s * 0.5f), w, c);
                break;
            // Gear lands here, as would any kind without a case of its own.
            default:
                for (var k = 0; k < 8; k++)
                {
                    var angle = k * MathF.Tau / 8;
                    var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    // Teeth start at 0.35, inside the disc's 0.48, so no gap shows.
                    p.Line(m + dir * s * 0.35f, m + dir * s * 0.72f, w * 1.1f, c);
                }
                p.FillCircle(m, s * 0.48f, c);
                // The hub is painted, not cut out, so it must follow the disc.
                p.FillCircle(m, s * 0.2f, Style.Palette.I.WithAlpha(c.A));
                break;
        }
    }
}
