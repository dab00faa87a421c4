using System.Numerics;
using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>The drawing calls that graphics use; a thin layer over the engine's canvas.</summary>
public sealed class Painter
{
    readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    readonly SKRoundRect clip = new();

    // Shaders and blurs that graphics ask for by value, kept while they are asked for again: an unchanged screen
    // draws with the same ones each frame. A full cache is emptied at once.
    const int CacheLimit = 256;
    readonly Dictionary<(float X, float Top, float Bottom, uint From, uint To), SKShader> gradients = [];
    readonly Dictionary<float, SKMaskFilter> blurs = [];

    internal Painter(SKCanvas canvas) => Canvas = canvas;

    internal SKCanvas Canvas { get; set; }

    /// <summary>
    /// True while a costly graphic is drawn afresh onto the screen because it moves, scales, fades or changes, not
    /// into kept pixels: its soft parts (blurs) may then come from pixels of its own, which a small change of scale
    /// leaves unchanged to the eye.
    /// </summary>
    public bool InMotion { get; internal set; }

    internal static SKColor ToSk(Color c) => new(c.ToArgb());

    internal static SKRect ToSk(Rect r) => new(r.X, r.Y, r.Right, r.Bottom);

    /// <summary>
    /// A clamped linear gradient from <paramref name="from"/> to <paramref name="to"/>. Every gradient on screen has
    /// three stops, a two-colour one a middle stop of its own: Skia compiles a GPU program for each kind of gradient
    /// and shape that it fills, and with software GL each program holds over a megabyte for the rest of the game.
    /// </summary>
    internal static SKShader LinearGradient(SKPoint start, SKPoint end, SKColor from, SKColor to)
    {
        SKColorF a = from, b = to;
        // Halfway, as the gradient interpolates: unpremultiplied, and in floats, so that the stop adds no rounding.
        var middle = new SKColorF((a.Red + b.Red) / 2, (a.Green + b.Green) / 2, (a.Blue + b.Blue) / 2, (a.Alpha + b.Alpha) / 2);
        return SKShader.CreateLinearGradient(start, end, [a, middle, b], null, [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
    }

    /// <summary>A clamped linear gradient through three colours, the middle one at <paramref name="middleAt"/>.</summary>
    internal static SKShader LinearGradient(SKPoint start, SKPoint end, SKColor from, SKColor middle, SKColor to, float middleAt) =>
        SKShader.CreateLinearGradient(start, end, [from, middle, to], [0f, middleAt, 1f], SKShaderTileMode.Clamp);

    /// <summary>A clamped radial gradient through three colours, the middle one at <paramref name="middleAt"/>.</summary>
    internal static SKShader RadialGradient(SKPoint center, float radius, SKColor from, SKColor middle, SKColor to, float middleAt) =>
        SKShader.CreateRadialGradient(center, radius, [from, middle, to], [0f, middleAt, 1f], SKShaderTileMode.Clamp);

    public void FillRect(Rect rect, Color color)
    {
        fill.Shader = null;
        fill.Color = ToSk(color);
        Canvas.DrawRect(ToSk(rect), fill);
    }

    /// <summary>
    /// A solid colour over <paramref name="rect"/> but for a rounded <paramref name="hole"/> in it, drawn in one pass:
    /// pieces laid edge to edge around a hole would let a light seam show where their soft edges meet.
    /// </summary>
    public void FillRectAround(Rect rect, Rect hole, float holeRadius, Color color)
    {
        if (color.A <= 0) return;
        Canvas.Save();
        if (holeRadius <= 0) Canvas.ClipRect(ToSk(hole), SKClipOperation.Difference, true);
        else
        {
            clip.SetRect(ToSk(hole), holeRadius, holeRadius);
            Canvas.ClipRoundRect(clip, SKClipOperation.Difference, true);
        }
        FillRect(rect, color);
        Canvas.Restore();
    }

    public void FillRoundRect(Rect rect, float radius, Color color)
    {
        if (color.A <= 0) return;
        fill.Shader = null;
        fill.Color = ToSk(color);
        if (radius <= 0) Canvas.DrawRect(ToSk(rect), fill);
        else Canvas.DrawRoundRect(ToSk(rect), radius, radius, fill);
    }

    /// <summary>A rounded rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void FillRoundRectGradient(Rect rect, float radius, Color top, Color bottom, float alpha = 1f)
    {
        fill.Shader = Gradient(rect, top.WithAlpha(top.A * alpha).ToArgb(), bottom.WithAlpha(bottom.A * alpha).ToArgb());
        fill.Color = SKColors.White;
        Canvas.DrawRoundRect(ToSk(rect), radius, radius, fill);
        fill.Shader = null;
    }

    public void StrokeRoundRect(Rect rect, float radius, float width, Color color)
    {
        if (color.A <= 0 || width <= 0) return;
        stroke.Color = ToSk(color);
        stroke.StrokeWidth = width;
        Canvas.DrawRoundRect(ToSk(rect), radius, radius, stroke);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        fill.Shader = null;
        fill.Color = ToSk(color);
        Canvas.DrawCircle(center.X, center.Y, radius, fill);
    }

    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        stroke.Color = ToSk(color);
        stroke.StrokeWidth = width;
        stroke.StrokeCap = SKStrokeCap.Round;
        Canvas.DrawLine(a.X, a.Y, b.X, b.Y, stroke);
    }

    /// <summary>A soft shadow under a rounded rectangle.</summary>
    public void Shadow(Rect rect, float radius, float blur, Color color)
    {
        fill.Shader = null;
        fill.MaskFilter = Blur(blur / 2);
        fill.Color = ToSk(color);
        Canvas.DrawRoundRect(ToSk(rect), radius, radius, fill);
        fill.MaskFilter = null;
    }

    public void Save() => Canvas.Save();

    public void Restore() => Canvas.Restore();

    public void ClipRoundRect(Rect rect, float radius)
    {
        if (radius <= 0) Canvas.ClipRect(ToSk(rect), SKClipOperation.Intersect, true);
        else
        {
            clip.SetRect(ToSk(rect), radius, radius);
            Canvas.ClipRoundRect(clip, SKClipOperation.Intersect, true);
        }
    }

    SKShader Gradient(Rect rect, uint from, uint to)
    {
        var key = (rect.X, rect.Y, rect.Bottom, from, to);
        if (gradients.TryGetValue(key, out var shader)) return shader;
        if (gradients.Count >= CacheLimit) Empty(gradients);
        return gradients[key] = LinearGradient(new SKPoint(rect.X, rect.Y), new SKPoint(rect.X, rect.Bottom), new SKColor(from), new SKColor(to));
    }

    SKMaskFilter Blur(float sigma)
    {
        if (blurs.TryGetValue(sigma, out var filter)) return filter;
        if (blurs.Count >= CacheLimit) Empty(blurs);
        return blurs[sigma] = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
    }

    static void Empty<TKey, TValue>(Dictionary<TKey, TValue> cache) where TKey : notnull where TValue : IDisposable
    {
        foreach (var value in cache.Values) value.Dispose();
        cache.Clear();
    }
}
