/*
 * Checks reading images as pixels: decoding a PNG, taking a sprite snapshot directly or by way of
 * PNG, and building Pixels by hand. Colours are compared mainly as #RRGGBBAA text, with alpha last
 * and the channels not multiplied by it.
 */
using Quelt.Engine.Rendering;
using SkiaSharp;

namespace Quelt.Engine.Tests.Rendering;

[Collection("engine")]
public sealed class PixelsTests
{
    [Fact]
    public void Decoded_pixels_read_back_the_colours_that_were_encoded_unpremultiplied()
    {
        using var surface = SKSurface.Create(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        surface.Canvas.Clear(SKColors.Transparent);
        using (var paint = new SKPaint { Color = new SKColor(0xFF, 0x4D, 0x6D) }) surface.Canvas.DrawRect(0, 0, 1, 1, paint);
        // Src replaces the pixel instead of blending. The surface stores premultiplied bytes, so
        // red 46 at alpha 128 is kept as 23 and decodes to about 46 again.
        using (var paint = new SKPaint { Color = new SKColor(0x2E, 0x9B, 0xFF, 0x80), BlendMode = SKBlendMode.Src }) surface.Canvas.DrawRect(2, 1, 1, 1, paint);
        using var image = surface.Snapshot();

        var pixels = ImageCodec.DecodePixels(ImageCodec.EncodePng(image));

        Assert.Equal((3, 2), (pixels.Width, pixels.Height));
        Assert.Equal("#FF4D6DFF", pixels[0, 0].ToHex());
        Assert.Equal("#00000000", pixels[1, 0].ToHex());
        // Half see-through: the channels come back as drawn, not darkened by the alpha (within the rounding of 8 bits).
        var half = pixels[2, 1];
        Assert.Equal(0x80 / 255f, half.A, 0.01f);
        // Undoing the multiplication at half alpha roughly doubles the rounding error, hence a
        // tolerance of 2.5 steps out of 255.
        Assert.Equal((0x2E / 255f, 0x9B / 255f, 1f), (MathF.Round(half.R * 255) / 255, MathF.Round(half.G * 255) / 255, half.B), new Near(2.5f / 255));
        Assert.ThrowsAny<ArgumentException>(() => pixels[3, 0]);
        Assert.ThrowsAny<ArgumentException>(() => pixels[0, -1]);
        Assert.Throws<FormatException>(() => ImageCodec.DecodePixels([1, 2, 3]));
    }

    [Fact]
    public void A_sprite_snapshot_as_pixels_and_as_png_shows_the_same_picture()
    {
        var sprite = Sprite.FromSvg(SpriteTests.Square);

        var direct = sprite.SnapshotPixels(2f);
        var viaPng = ImageCodec.DecodePixels(sprite.SnapshotPng(2f));

        Assert.Equal((80, 40), (direct.Width, direct.Height));
        Assert.Equal((80, 40), (viaPng.Width, viaPng.Height));
        // At scale 2 the picture is 80 wide, so x = 20 and x = 60 sample the middle of its left
        // and right halves.
        Assert.Equal("#FF0000FF", direct[20, 20].ToHex());
        Assert.Equal("#0000FFFF", direct[60, 20].ToHex());
        for (var y = 0; y < 40; y += 3)
            for (var x = 0; x < 80; x += 3)
                Assert.Equal(direct[x, y], viaPng[x, y]);
        // The sprite made from the PNG keeps the snapshot's size.
        Assert.Equal(new System.Numerics.Vector2(80, 40), Sprite.FromBytes(sprite.SnapshotPng(2f)).Size);
    }

    [Fact]
    public void Pixels_made_by_hand_need_one_value_a_pixel()
    {
        // Values are packed with alpha in the top byte, while ToHex puts it last: 0x80FFFFFF reads
        // as #FFFFFF80.
        var pixels = new Pixels(2, 1, [0xFF112233, 0x80FFFFFF]);
        Assert.Equal(("#112233FF", "#FFFFFF80"), (pixels[0, 0].ToHex(), pixels[1, 0].ToHex()));
        Assert.Throws<ArgumentException>(() => new Pixels(2, 2, [0u, 0u, 0u]));
        // -1 times 0 is 0, which matches the empty array, so comparing the count alone would let
        // this size through.
        Assert.ThrowsAny<ArgumentException>(() => new Pixels(-1, 0, []));
    }

    sealed class Near(float tolerance) : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance && MathF.Abs(a.Item3 - b.Item3) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// ensures.
        /// </summary>
        public int GetHashCode((float, float, float) value) => 0;
    }
}
