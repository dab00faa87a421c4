/*
 * Checks cropping on a two-coloured sprite, where the colour of a pixel tells which part of the
 * source it came from.
 */
using Quelt.Engine.Rendering;
using SkiaSharp;

namespace Quelt.Engine.Tests.Rendering;

[Collection("engine")]
public sealed class SpriteCropTests
{
    static Sprite Halves()
    {
        // 40 x 20 pixels: red on the left half, blue on the right.
        using var surface = SKSurface.Create(new SKImageInfo(40, 20));
        surface.Canvas.Clear(SKColors.Red);
        using var paint = new SKPaint { Color = SKColors.Blue };
        surface.Canvas.DrawRect(20, 0, 20, 20, paint);
        return Sprite.FromImage(surface.Snapshot());
    }

    static SKBitmap Pixels(Sprite sprite)
    {
        using var image = sprite.Snapshot();
        return SKBitmap.FromImage(image);
    }

    [Fact]
    public void A_crop_holds_the_area_scaled_to_the_asked_size_and_leaves_what_lies_outside_clear()
    {
        var halves = Halves();
        // The 10 x 10 area lies wholly in the blue half and is enlarged 6.4 times; testing near
        // both corners shows that it fills the whole result.
        using var right = Pixels(halves.Crop(new Rect(25, 5, 10, 10), 64, 64));
        Assert.Equal((64, 64), (right.Width, right.Height));
        Assert.Equal(SKColors.Blue, right.GetPixel(2, 2));
        Assert.Equal(SKColors.Blue, right.GetPixel(61, 61));

        // Source x 10 to 30 is kept at scale 1, so the colour edge at 20 lands at 10 in the
        // result.
        using var across = Pixels(halves.Crop(new Rect(10, 0, 20, 20), 20, 20));
        Assert.Equal(SKColors.Red, across.GetPixel(4, 10));
        Assert.Equal(SKColors.Blue, across.GetPixel(15, 10));

        // Source x runs from 30 to 50 but the sprite ends at 40, so the result is blue up to 10
        // and transparent after it.
        using var past = Pixels(halves.Crop(new Rect(30, 0, 20, 20), 20, 20));
        Assert.Equal(SKColors.Blue, past.GetPixel(5, 10));
        Assert.Equal(0, past.GetPixel(15, 10).Alpha);

        Assert.Throws<ArgumentException>(() => halves.Crop(new Rect(0, 0, 0, 10), 10, 10));
    }
}
