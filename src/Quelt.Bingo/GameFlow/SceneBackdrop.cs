using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.GameFlow;

/// <summary>The illustrated evening behind every flow screen: a sky, a low sun, rolling hills and a few stars.</summary>
public sealed class SceneBackdrop : Graphic
{
    Color top = Palette.DuskTop, bottom = Palette.DuskBottom;

    public Color Top { get => top; set => Set(ref top, value); }

    public Color Bottom { get => bottom; set => Set(ref bottom, value); }

    public SceneBackdrop() => RaycastTarget = false;

    /// <summary>A full-screen gradient under large circles: kept as pixels while it stands still. What falls outside
    /// the rectangle (the hills' lower parts) lies off the screen.</summary>
    protected override Rect? CachedBounds(Rect rect) => rect;

    public override void Paint(Painter p, Rect r, float alpha)
    {
        p.FillRoundRectGradient(r, 0, Top, Bottom, alpha);
        for (var k = 0; k < 24; k++)
        {
            var x = r.X + r.Width * ((k * 0.6180339f) % 1f);
            var y = r.Y + r.Height * 0.45f * ((k * 0.41421f) % 1f);
            p.FillCircle(new Vector2(x, y), 1.5f + k % 3, Style.Palette.White.WithAlpha((0.35f + 0.15f * (k % 3)) * alpha));
        }
        var sun = new Vector2(r.X + r.Width * 0.86f, r.Y + r.Height * 0.72f);
        p.FillCircle(sun, r.Height * 0.2f, Palette.SunGlow.WithAlpha(0.35f * alpha));
        p.FillCircle(sun, r.Height * 0.15f, Palette.Sun.WithAlpha(alpha));
        p.FillCircle(new Vector2(r.X + r.Width * 0.2f, r.Bottom + r.Height * 0.55f), r.Height * 0.8f, Palette.HillsFar.WithAlpha(alpha));
        p.FillCircle(new Vector2(r.X + r.Width * 0.75f, r.Bottom + r.Height * 0.7f), r.Height * 0.85f, Palette.Hills.WithAlpha(alpha));
    }
}
