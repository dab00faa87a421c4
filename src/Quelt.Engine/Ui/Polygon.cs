/*
 * Draws a shaded polygon in three layers: shadow, outline, then fill. Paint turns the fractional
 * points into a path and gradient, keeps both with the key they were built for, and reuses them
 * while the key matches. CachedBounds must cover everything Paint draws, so a change to the shadow
 * or outline in one needs the same change in the other. The path and shader are owned by the
 * instance, while the paints are shared by all polygons.
 */
using System.Numerics;
using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>
/// A filled polygon through points given as fractions of the rectangle (0,0 top left, 1,1 bottom right), shaded
/// from <see cref="Graphic.Color"/> at the top to <see cref="Bottom"/>, with an optional outline and soft shadow.
/// The path and shader are remade only when the rectangle or colours change.
/// </summary>
public sealed class Polygon : Graphic
{
    /// <summary>
    /// Shared by every polygon, so Paint must reset the shader and mask filter after use, or they
    /// would leak into the next one drawn.
    /// </summary>
    static readonly SKPaint paint = new() { IsAntialias = true };
    static readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    const float ShadowSigma = 3;
    static readonly SKMaskFilter shadowBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowSigma);

    Vector2[] points = [];
    SKPath? path;
    SKShader? shader;
    (Rect, Color, Color?, float) builtFor;
    Color? bottom;
    float outlineWidth;
    Color outlineColor = Color.White;
    Color shadow = Color.Clear;

    /// <summary>
    /// PointerSystem passes over graphics that are not raycast targets, so a polygon lets the
    /// pointer through unless this is turned on.
    /// </summary>
    public Polygon() => RaycastTarget = false;

    public Polygon(Vector2[] points) : this() => this.points = points;

    /// <summary>
    /// The cache key does not include the points, so the setter drops the path itself. Changing an
    /// element inside the array goes unnoticed; assign the array anew.
    /// </summary>
    public Vector2[] Points { get => points; set { points = value; path?.Dispose(); path = null; SetDirty(); } }

    public Color? Bottom { get => bottom; set => Set(ref bottom, value); }

    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, value); }

    public Color OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }

    public Color Shadow { get => shadow; set => Set(ref shadow, value); }

    /// <summary>The points of a star with <paramref name="tips"/> tips, the inner corners at <paramref name="inner"/> of the radius.</summary>
    public static Vector2[] Star(int tips = 5, float inner = 0.5f)
    {
        var list = new Vector2[tips * 2];
        for (var i = 0; i < tips * 2; i++)
        {
            // Starts straight up and steps half a tip at a time, outer and inner corners
            // alternating. With 5 tips and inner 0.5 the step is 36 degrees: the first point is
            // (0.5, 0.03), the second about (0.65, 0.33).
            var angle = -MathF.PI / 2 + i * MathF.PI / tips;
            var r = i % 2 == 0 ? 0.5f : 0.5f * inner;
            list[i] = new Vector2(0.5f + r * MathF.Cos(angle), 0.53f + r * MathF.Sin(angle));
        }
        return list;
    }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        if (points.Length < 3) return;
        var a = Color.A * alpha;
        // Holds what is baked into the path and shader. Shadow and outline are left out because
        // they are applied afresh on each draw.
        var key = (rect, Color.WithAlpha(a), bottom, a);
        if (path == null || builtFor != key)
        {
            path?.Dispose();
            shader?.Dispose();
            using var builder = new SKPathBuilder();
            for (var i = 0; i < points.Length; i++)
            {
                var p = new Vector2(rect.X + points[i].X * rect.Width, rect.Y + points[i].Y * rect.Height);
                if (i == 0) builder.MoveTo(p.X, p.Y); else builder.LineTo(p.X, p.Y);
            }
            builder.Close();
            path = builder.Detach();
            var top = Color.WithAlpha(a);
            var end = (bottom ?? Color).WithAlpha((bottom ?? Color).A * alpha);
            // The gradient spans the whole rectangle, not the polygon's own extent, so a shape
            // that covers only the middle shows only the middle shades.
            shader = Painter.LinearGradient(new SKPoint(0, rect.Y), new SKPoint(0, rect.Bottom), Painter.ToSk(top), Painter.ToSk(end));
            builtFor = key;
        }
        var canvas = painter.Canvas;
        if (shadow.A > 0)
        {
            paint.Shader = null;
            paint.Color = Painter.ToSk(shadow.WithAlpha(shadow.A * alpha));
            paint.MaskFilter = shadowBlur;
            canvas.Save();
            canvas.Translate(0, rect.Height * 0.04f);
            canvas.DrawPath(path, paint);
            canvas.Restore();
            paint.MaskFilter = null;
        }
        if (outlineWidth > 0)
        {
            // A stroke is centred on the path, so it is drawn at double width; the fill then
            // covers the inner half and outlineWidth remains outside.
            stroke.StrokeWidth = outlineWidth * 2;
            stroke.Color = Painter.ToSk(outlineColor.WithAlpha(outlineColor.A * alpha));
            canvas.DrawPath(path, stroke);
        }
        paint.Shader = shader;
        // The shader already carries the colours and alpha, and an opaque white paint leaves them
        // unchanged.
        paint.Color = SKColors.White;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    /// <summary>A filled, shaded path is kept as pixels while it stands still.</summary>
    protected internal override Rect? CachedBounds(Rect rect)
    {
        if (points.Length < 3) return null;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var p in points)
        {
            left = MathF.Min(left, p.X);
            top = MathF.Min(top, p.Y);
            right = MathF.Max(right, p.X);
            bottom = MathF.Max(bottom, p.Y);
        }
        // The outline's round joins, and the shadow's drop and three deviations of blur.
        var reach = outlineWidth + (shadow.A > 0 ? 3 * ShadowSigma : 0) + 1;
        // Must match the downward shift in Paint; it extends the bottom edge only.
        var drop = shadow.A > 0 ? rect.Height * 0.04f : 0;
        // For a 100 by 100 rectangle at 0,0 filled corner to corner, with outline 2 and a shadow,
        // reach is 2 + 9 + 1 = 12 and drop is 4, giving -12, -12, 124, 128.
        return new Rect(rect.X + left * rect.Width - reach, rect.Y + top * rect.Height - reach,
            (right - left) * rect.Width + 2 * reach, (bottom - top) * rect.Height + 2 * reach + drop);
    }

    protected internal override void OnDestroy()
    {
        path?.Dispose();
        shader?.Dispose();
        // Cleared so that a later Paint would rebuild them instead of using or disposing them
        // again.
        path = null;
        shader = null;
    }
}
