using System.Numerics;
using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>The drawing calls that graphics use; a thin layer over the engine's canvas.</summary>
public sealed class Painter
{
    readonly SKPaint fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    internal Painter(SKCanvas canvas) => Canvas = canvas;

    internal SKCanvas Canvas { get; set; }

    public static SKColor ToSk(Color c) => new(c.ToArgb());

    public static SKRect ToSk(Rect r) => new(r.X, r.Y, r.Right, r.Bottom);

    public void FillRect(Rect rect, Color color)
    {
        fill.Shader = null;
        fill.Color = ToSk(color);
        Canvas.DrawRect(ToSk(rect), fill);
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
        using var shader = SKShader.CreateLinearGradient(new SKPoint(rect.X, rect.Y), new SKPoint(rect.X, rect.Bottom),
            [ToSk(top.WithAlpha(top.A * alpha)), ToSk(bottom.WithAlpha(bottom.A * alpha))], SKShaderTileMode.Clamp);
        fill.Shader = shader;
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
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        fill.Shader = null;
        fill.MaskFilter = filter;
        fill.Color = ToSk(color);
        Canvas.DrawRoundRect(ToSk(rect), radius, radius, fill);
        fill.MaskFilter = null;
    }

    public void Save() => Canvas.Save();

    public void Restore() => Canvas.Restore();

    public void ClipRoundRect(Rect rect, float radius)
    {
        if (radius <= 0) Canvas.ClipRect(ToSk(rect), SKClipOperation.Intersect, true);
        else Canvas.ClipRoundRect(new SKRoundRect(ToSk(rect), radius), SKClipOperation.Intersect, true);
    }
}
