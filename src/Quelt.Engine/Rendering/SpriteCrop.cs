using SkiaSharp;

namespace Quelt.Engine.Rendering;

public static class SpriteCrop
{
    /// <summary>
    /// A new bitmap sprite of <paramref name="width"/> x <paramref name="height"/> pixels holding the part
    /// <paramref name="area"/> (in sprite units) of this sprite, scaled to fit. Parts of the area outside the
    /// sprite stay transparent.
    /// </summary>
    public static Sprite Crop(this Sprite sprite, Rect area, int width, int height, string name = "crop")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (area.Width <= 0 || area.Height <= 0) throw new ArgumentException("The area is empty", nameof(area));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // The whole sprite is drawn where the area's mapping puts it, so an area that reaches past an edge is clipped
        // rather than stretched.
        var sx = width / area.Width;
        var sy = height / area.Height;
        var whole = new SKRect(-area.X * sx, -area.Y * sy, (sprite.Size.X - area.X) * sx, (sprite.Size.Y - area.Y) * sy);
        using var paint = new SKPaint { IsAntialias = true };
        sprite.Draw(canvas, new Rect(0, 0, sprite.Size.X, sprite.Size.Y), whole, paint);
        return Sprite.FromImage(surface.Snapshot(), name);
    }
}
