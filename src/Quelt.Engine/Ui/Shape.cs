using System.Numerics;
using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>
/// The game's chunky shape: a rounded rectangle (or a circle) with a soft shadow, a darker lip under it, a body
/// shaded from a lighter top, a gloss across the upper part and an optional outline. <see cref="Graphic.Color"/>
/// is the body colour; the other colours follow from it unless set. A <see cref="Sphere"/> shades like a ball.
/// Shaders are remade only when the rectangle or colours change, so an unchanged shape draws without allocating.
/// </summary>
public sealed class Shape : Graphic
{
    static readonly SKPaint paint = new() { IsAntialias = true };
    static readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    static readonly Dictionary<int, SKMaskFilter> blurs = [];

    SKShader? body, glossShader;
    (Rect, Color, float, bool) bodyFor, glossFor;

    /// <summary>Corner radius; a negative radius rounds the ends fully (a pill, or a circle when square).</summary>
    float radius = 24;

    public float Radius { get => radius; set => Set(ref radius, value); }

    bool circle;

    public bool Circle { get => circle; set => Set(ref circle, value); }

    /// <summary>Shades as a lit ball: bright upper left, deep lower right.</summary>
    bool sphere;

    public bool Sphere { get => sphere; set => Set(ref sphere, value); }

    /// <summary>Depth of the darker lip under the body, in layout units.</summary>
    float lip;

    public float Lip { get => lip; set => Set(ref lip, value); }

    Color? lipColor;

    public Color? LipColor { get => lipColor; set => Set(ref lipColor, value); }

    /// <summary>How much lighter the top of the body is than its bottom, 0..1.</summary>
    float shade = 0.18f;

    public float Shade { get => shade; set => Set(ref shade, value); }

    /// <summary>Strength of the gloss across the upper part, 0..1.</summary>
    float gloss;

    public float Gloss { get => gloss; set => Set(ref gloss, value); }

    float shadowBlur;

    public float ShadowBlur { get => shadowBlur; set => Set(ref shadowBlur, value); }

    float shadowOffset = 6;

    public float ShadowOffset { get => shadowOffset; set => Set(ref shadowOffset, value); }

    Color shadowColor = new(0.08f, 0.03f, 0.2f, 0.45f);

    public Color ShadowColor { get => shadowColor; set => Set(ref shadowColor, value); }

    float outlineWidth;

    public float OutlineWidth { get => outlineWidth; set => Set(ref outlineWidth, value); }

    Color outlineColor = Color.White;

    public Color OutlineColor { get => outlineColor; set => Set(ref outlineColor, value); }

    float RadiusFor(Rect r) => Circle || Radius < 0 ? MathF.Min(r.Width, r.Height) / 2 : MathF.Min(Radius, MathF.Min(r.Width, r.Height) / 2);

    public override bool HitTest(System.Numerics.Vector2 local, Rect rect)
    {
        if (!Circle) return rect.Contains(local);
        var c = rect.Center;
        var rad = MathF.Min(rect.Width, rect.Height) / 2;
        return System.Numerics.Vector2.DistanceSquared(local, c) <= rad * rad;
    }

    public override void Paint(Painter painter, Rect rect, float alpha)
    {
        var a = Color.A * alpha;
        if (a <= 0.002f) return;
        var canvas = painter.Canvas;
        var faceRect = new Rect(rect.X, rect.Y, rect.Width, rect.Height - Lip);
        var r = RadiusFor(faceRect);
        var scaling = Scaling(painter, canvas.TotalMatrix);
        if (!scaling) ReleaseShadow();
        if (ShadowBlur > 0 && ShadowColor.A > 0 && !(scaling && DrawKeptShadow(canvas, rect, a)))
        {
            paint.Shader = null;
            paint.Color = Painter.ToSk(ShadowColor.WithAlpha(ShadowColor.A * a));
            paint.MaskFilter = Blur(ShadowBlur);
            RoundRect(canvas, rect.Offset(0, ShadowOffset), RadiusFor(rect));
            paint.MaskFilter = null;
        }
        if (Lip > 0)
        {
            paint.Shader = null;
            var lip = LipColor ?? Color.Shade(0.32f);
            paint.Color = Painter.ToSk(lip.WithAlpha(lip.A * a));
            RoundRect(canvas, new Rect(rect.X, rect.Y + Lip, rect.Width, rect.Height - Lip), r);
        }
        if (!Sphere && Shade == 0)
        {
            paint.Shader = null;
            paint.Color = Painter.ToSk(Color.WithAlpha(a));
        }
        else
        {
            paint.Shader = BodyShader(faceRect, a);
            paint.Color = SKColors.White;
        }
        RoundRect(canvas, faceRect, r);
        if (Gloss > 0)
        {
            var g = new Rect(faceRect.X + faceRect.Width * 0.06f, faceRect.Y + faceRect.Height * 0.06f, faceRect.Width * 0.88f, faceRect.Height * 0.44f);
            paint.Shader = GlossShader(g, a);
            RoundRect(canvas, g, Circle || Sphere ? MathF.Min(g.Width, g.Height) / 2 : MathF.Max(0, r - faceRect.Height * 0.06f));
        }
        paint.Shader = null;
        if (OutlineWidth > 0)
        {
            stroke.StrokeWidth = OutlineWidth;
            stroke.Color = Painter.ToSk(OutlineColor.WithAlpha(OutlineColor.A * a));
            var o = faceRect.Inset(OutlineWidth / 2, OutlineWidth / 2);
            var ro = MathF.Max(0, r - OutlineWidth / 2);
            canvas.DrawRoundRect(Painter.ToSk(o), ro, ro, stroke);
        }
    }

    /// <summary>A shape with a shadow, shading or gloss is kept as pixels while it stands still; a flat one is as cheap drawn.</summary>
    protected internal override Rect? CachedBounds(Rect rect)
    {
        var shadow = ShadowBlur > 0 && ShadowColor.A > 0;
        if (!shadow && !Sphere && Shade == 0 && Gloss <= 0) return null;
        if (!shadow) return rect.Inset(-1, -1);
        var area = ShadowArea(rect);
        var top = MathF.Min(rect.Y, area.Y) - 1;
        var bottom = MathF.Max(rect.Bottom, area.Bottom) + 1;
        return new Rect(area.X - 1, top, area.Width + 2, bottom - top);
    }

    /// <summary>All that the shadow paints: a blur reaches three deviations out, and the deviation is half the blur.</summary>
    Rect ShadowArea(Rect rect)
    {
        var reach = 1.5f * MathF.Max(1f, ShadowBlur) + 1;
        var r = rect.Offset(0, ShadowOffset);
        return new Rect(r.X - reach, r.Y - reach, r.Width + 2 * reach, r.Height + 2 * reach);
    }

    // The shadow as pixels, for the frames in which the shape is drawn afresh at another scale than the frame
    // before (as a pop-up's panel grows while it opens). A blur drawn at a new scale makes the GPU build a fresh
    // mask: with software GL that cost a pop-up's opening some 40 ms of fill a frame. A blur resampled by a few
    // percent looks the same. A shape that only moves or fades reuses the GPU's mask and is drawn as before.
    static readonly SKPaint shadowPaint = new() { IsAntialias = true };
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    const float ShadowRescale = 1f / 8;
    const int LargestShadow = 2048;
    // Shared with the shapes whose shadow is the same at the same scale, and held under shadowFor.
    SKImage? shadow;
    ShadowPixels.Key shadowFor;

    /// <summary>How many times the shadow was made as pixels by this shape.</summary>
    internal int ShadowMakes { get; private set; }

    internal bool KeepsShadow => shadow != null;

    Vector2 drawnScale;

    /// <summary>Whether the shape is drawn afresh on the screen at a scale other than that of its last drawing.</summary>
    bool Scaling(Painter painter, SKMatrix m)
    {
        var scale = new Vector2(m.ScaleX, m.ScaleY);
        var scaling = painter.InMotion && drawnScale != Vector2.Zero && scale != drawnScale && m.SkewX == 0 && m.SkewY == 0 && scale.X > 0 && scale.Y > 0;
        drawnScale = scale;
        return scaling;
    }

    bool DrawKeptShadow(SKCanvas canvas, Rect rect, float a)
    {
        var m = canvas.TotalMatrix;
        var scale = new Vector2(m.ScaleX, m.ScaleY);
        var drift = Vector2.Abs(scale / shadowFor.Scale - Vector2.One);
        var key = new ShadowPixels.Key(rect.Size, RadiusFor(rect), ShadowBlur, ShadowOffset, ShadowColor, scale);
        if (shadow == null || shadowFor with { Scale = scale } != key || MathF.Max(drift.X, drift.Y) > ShadowRescale)
        {
            ReleaseShadow();
            shadow = ShadowPixels.Take(key, () => MakeShadow(rect, scale));
            if (shadow == null) return false;
            shadowFor = key;
        }
        var shadowScale = shadowFor.Scale;
        var area = ShadowArea(rect);
        shadowPaint.Color = new SKColor(255, 255, 255, (byte)(Math.Clamp(a, 0, 1) * 255 + 0.5f));
        canvas.DrawImage(shadow!, new SKRect(area.X, area.Y, area.X + shadow!.Width / shadowScale.X, area.Y + shadow.Height / shadowScale.Y), Smooth, shadowPaint);
        return true;
    }

    SKImage? MakeShadow(Rect rect, Vector2 scale)
    {
        using var measured = FrameProfile.Measure(FrameCost.KeptPixels);
        var area = ShadowArea(rect);
        var w = (int)MathF.Ceiling(area.Width * scale.X);
        var h = (int)MathF.Ceiling(area.Height * scale.Y);
        if (w <= 0 || h <= 0 || w > LargestShadow || h > LargestShadow) return null;
        if (FrameProfile.Measuring) FrameProfile.Note($"a shadow of {Element?.Name} at {w}x{h}");
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null) return null;
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Scale(scale.X, scale.Y);
        c.Translate(-area.X, -area.Y);
        paint.Shader = null;
        paint.Color = Painter.ToSk(ShadowColor);
        paint.MaskFilter = Blur(ShadowBlur);
        RoundRect(c, rect.Offset(0, ShadowOffset), RadiusFor(rect));
        paint.MaskFilter = null;
        ShadowMakes++;
        return surface.Snapshot();
    }

    void ReleaseShadow()
    {
        if (shadow == null) return;
        shadow = null;
        ShadowPixels.Release(shadowFor);
    }

    static void RoundRect(SKCanvas canvas, Rect rect, float radius)
    {
        if (radius <= 0) canvas.DrawRect(Painter.ToSk(rect), paint);
        else canvas.DrawRoundRect(Painter.ToSk(rect), radius, radius, paint);
    }

    SKShader BodyShader(Rect rect, float a)
    {
        var key = (rect, Color, a, Sphere);
        if (body != null && bodyFor == key) return body;
        body?.Dispose();
        var baseColor = Color.WithAlpha(a);
        if (Sphere)
        {
            var c = new SKPoint(rect.X + rect.Width * 0.38f, rect.Y + rect.Height * 0.32f);
            body = Painter.RadialGradient(c, MathF.Max(rect.Width, rect.Height) * 0.75f,
                Painter.ToSk(baseColor.Shade(-0.35f)), Painter.ToSk(baseColor), Painter.ToSk(baseColor.Shade(0.35f)), 0.55f);
        }
        else
        {
            body = Painter.LinearGradient(new SKPoint(rect.X, rect.Y), new SKPoint(rect.X, rect.Bottom),
                Painter.ToSk(baseColor.Shade(-Shade)), Painter.ToSk(baseColor), Painter.ToSk(baseColor.Shade(Shade * 0.5f)), 0.55f);
        }
        bodyFor = key;
        return body;
    }

    SKShader GlossShader(Rect g, float a)
    {
        var key = (g, Color.White, a * Gloss, false);
        if (glossShader != null && glossFor == key) return glossShader;
        glossShader?.Dispose();
        glossShader = Painter.LinearGradient(new SKPoint(g.X, g.Y), new SKPoint(g.X, g.Bottom),
            new SKColor(255, 255, 255, (byte)(255 * Math.Clamp(0.55f * Gloss * a, 0, 1))), new SKColor(255, 255, 255, 0));
        glossFor = key;
        return glossShader;
    }

    static SKMaskFilter Blur(float radius)
    {
        var key = (int)MathF.Round(radius * 2);
        if (!blurs.TryGetValue(key, out var f)) blurs[key] = f = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.5f, key / 4f));
        return f;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        ReleaseShadow();
    }

    protected internal override void OnDestroy()
    {
        ReleaseShadow();
        body?.Dispose();
        glossShader?.Dispose();
        body = glossShader = null;
    }
}
