using System.Numerics;

namespace Quelt.Bingo.GameFlow;

/// <summary>Five bingo balls hopping in a wave: the loading overlay's motion.</summary>
public sealed class LoadingBalls : Graphic
{
    static readonly Color[] Balls = [Style.Palette.B, Style.Palette.I, Style.Palette.N, Style.Palette.G, Style.Palette.O];

    public LoadingBalls() => RaycastTarget = false;

    protected override void Update() => SetDirty();

    public override void Paint(Painter p, Rect r, float alpha)
    {
        var radius = r.Height * 0.22f;
        var t = (float)Time.Realtime;
        for (var k = 0; k < Balls.Length; k++)
        {
            var hop = MathF.Max(0, MathF.Sin(t * 6f - k * 0.7f));
            var c = new Vector2(r.X + r.Width * (k + 0.5f) / Balls.Length, r.Y + r.Height * 0.62f - hop * r.Height * 0.3f);
            p.FillCircle(new Vector2(c.X, r.Y + r.Height * 0.62f + radius * 0.9f), radius * (0.8f - hop * 0.3f), Style.Palette.Dim.WithAlpha(0.18f * alpha));
            p.FillCircle(c, radius, Balls[k].WithAlpha(alpha));
            p.FillCircle(c, radius * 0.58f, Style.Palette.Cream.WithAlpha(alpha));
            p.FillCircle(c - new Vector2(radius * 0.35f, radius * 0.4f), radius * 0.16f, Style.Palette.White.WithAlpha(0.8f * alpha));
        }
    }
}
