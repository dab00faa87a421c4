/*
 * Checks how Image maps a sprite or plain colour onto its rectangle: stretching, fitting,
 * covering, mirroring, partial fills, slicing and the shine and white effects. Draw puts one image
 * in a scene at (100, 100) and renders it to an 800x600 surface, and the tests read single pixels
 * on either side of an expected edge. The scene stays up after Draw, so a test can change the
 * image and call UiScene.Draw again to see the difference.
 */
using Quelt.Engine.Rendering;
using Quelt.Engine.Tests.Rendering;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

[Collection("engine")]
public sealed class ImageTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    static readonly Color Red = Color.Hex("#FF0000"), Blue = Color.Hex("#0000FF");

    /// <summary>
    /// Sums the differences of the three colour channels and ignores alpha. Red and blue are 2
    /// apart, so the 0.1 tolerance absorbs rounding without confusing them.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.1f;

    /// <summary>
    /// At the default size the image spans 100..500 on both axes with its centre at (300, 300),
    /// which the sample points below rely on.
    /// </summary>
    static RasterSurface Draw(Image image, float w = 400, float h = 400)
    {
        UiScene.Show(UiScene.Box("image", 100, 100, w, h, image));
        return UiScene.Draw(800, 600);
    }

    [Fact]
    public void A_sprite_stretches_over_the_rectangle_and_is_tinted()
    {
        var image = new Image(Sprite.FromSvg(SpriteTests.Square));
        using (var s = Draw(image, 400, 100))
        {
            Assert.True(Near(Red, s.PixelAt(150, 150)));
            Assert.True(Near(Blue, s.PixelAt(450, 150)));
        }
        image.Color = Color.Hex("#00FF00");
        using var t = UiScene.Draw(800, 600);
        // The tint multiplies channel by channel: (1, 0, 0) times (0, 1, 0) leaves nothing.
        Assert.True(Near(Color.Black, t.PixelAt(150, 150)), "red times green is black");
    }

    [Fact]
    public void Preserve_aspect_fits_without_stretching()
    {
        var image = new Image(Sprite.FromSvg(SpriteTests.Square)) { PreserveAspect = true };
        using var s = Draw(image, 400, 400);
        // A picture twice as wide as high fits 400x400 as 400x200, in rows 200..400, so row 120 is
        // background and row 300 is picture.
        Assert.True(Near(Color.Black, s.PixelAt(300, 120)), "above the fitted picture");
        Assert.True(Near(Red, s.PixelAt(150, 300)));
    }

    [Fact]
    public void Cover_fills_the_whole_rectangle_even_with_preserve_aspect_set()
    {
        var image = new Image(Sprite.FromSvg(SpriteTests.Square)) { PreserveAspect = true, Cover = true };
        using var s = Draw(image, 400, 400);
        // Row 120 is empty in the fitted case above, so red here shows that Cover wins over
        // PreserveAspect.
        Assert.True(Near(Red, s.PixelAt(200, 120)), "the top of the rectangle is covered");
        Assert.True(Near(Blue, s.PixelAt(400, 480)));
    }

    [Theory]
    [InlineData(350, true)]  // the picture whole in the middle: red half, then blue
    [InlineData(450, false)]
    [InlineData(290, true)]  // at each seam the picture's own edge, mirrored
    [InlineData(510, false)]
    [InlineData(110, false)] // farther out its other half
    [InlineData(690, true)]
    public void Mirrored_sides_show_a_wide_rectangle_the_picture_whole_and_its_edges_in_a_mirror(int x, bool red)
    {
        // At height 100 the 2:1 picture is 200 wide and sits in columns 300..500 of the
        // rectangle's 100..700. Column 290 mirrors 310 and is red, while 110 mirrors 490 and is
        // blue.
        var image = new Image(Sprite.FromSvg(SpriteTests.Square)) { Cover = true, MirrorSides = true };
        using var s = Draw(image, 600, 100);
        Assert.True(Near(red ? Red : Blue, s.PixelAt(x, 150)), $"at {x}: {s.PixelAt(x, 150)}");
    }

    [Theory]
    [InlineData(400, 400, 10, 0, 20, 20)] // a square window keeps the picture's middle
    [InlineData(800, 200, 0, 5, 40, 10)]  // a wide one cuts the top and bottom
    [InlineData(40, 20, 0, 0, 40, 20)]    // the picture's own shape shows all of it
    public void Covering_keeps_the_pictures_proportions_and_cuts_evenly(float w, float h, float x, float y, float sw, float sh)
    {
        // The result is the part of the 40x20 picture to show. For 400x400 the larger scale, 20,
        // is needed to fill the height, so 20x20 of the picture is visible and the spare 20
        // columns are cut as 10 a side.
        var source = Image.Covering(new Rect(0, 0, w, h), new System.Numerics.Vector2(40, 20));
        Assert.Equal(new Rect(x, y, sw, sh), source);
    }

    /// <summary>
    /// In the 100..500 square, half from the left ends at column 300 and a quarter from the bottom
    /// starts at row 400. A quarter turn from the top covers the upper right quadrant, so (400,
    /// 200) is in and (400, 400) is out.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.5f, 150, 300, true)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.5f, 450, 300, false)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.5f, 450, 300, true)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, 300, 480, true)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, 300, 300, false)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.25f, 400, 200, true)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.25f, 200, 200, false)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.25f, 400, 400, false)]
    public void Filled_images_show_only_their_share(FillMethod method, FillOrigin origin, float amount, int x, int y, bool shown)
    {
        var image = new Image { Color = Red, Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = amount };
        using var s = Draw(image);
        Assert.Equal(shown, Near(Red, s.PixelAt(x, y)));
    }

    [Fact]
    public void Counter_clockwise_sweeps_the_other_way()
    {
        var image = new Image { Color = Red, Type = ImageType.Filled, FillAmount = 0.25f, FillClockwise = false };
        using var s = Draw(image);
        // The same quarter turn run backwards covers the upper left quadrant, so the two points
        // swap their results from the clockwise case.
        Assert.True(Near(Red, s.PixelAt(200, 200)));
        Assert.False(Near(Red, s.PixelAt(400, 200)));
    }

    [Fact]
    public void Slicing_keeps_the_borders_at_their_size()
    {
        // A 30x30 frame: 10 px blue border around a red middle.
        const string frame = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 30 30' width='30' height='30'>"
            + "<rect width='30' height='30' fill='#0000FF'/><rect x='10' y='10' width='10' height='10' fill='#FF0000'/></svg>";
        // Plain stretching would widen the left border to a third of 400, about 133 px, and column
        // 115 would be blue. Slicing keeps it at 10 px.
        var image = new Image(Sprite.FromSvg(frame, border: new Edges(10))) { Type = ImageType.Sliced };
        using var s = Draw(image, 400, 200);
        Assert.True(Near(Blue, s.PixelAt(105, 200)), "left border");
        Assert.True(Near(Red, s.PixelAt(115, 200)), "the middle starts 10 px in");
        Assert.True(Near(Red, s.PixelAt(300, 285)));
        Assert.True(Near(Blue, s.PixelAt(300, 295)), "bottom border");
    }

    [Fact]
    public void Shine_brightens_a_band_only_while_its_location_is_inside_the_picture()
    {
        var image = new Image { Color = Color.Hex("#800000") };
        using var before = Draw(image);
        var plain = before.PixelAt(300, 300);
        // The base colour has no green, so a rise in green at the centre can come only from the
        // shine.
        image.SetFloat(Image.ShineLocation, 0.5f);
        using var during = UiScene.Draw(800, 600);
        Assert.True(during.PixelAt(300, 300).G > plain.G + 0.2f, "no band at the middle");
        Assert.True(Near(Color.Black, during.PixelAt(50, 50)), "the shine spilled outside");
        // At 1.5 the band has passed beyond the picture, so the pixel must return to the plain
        // value read before the shine.
        image.SetFloat(Image.ShineLocation, 1.5f);
        using var after = UiScene.Draw(800, 600);
        Assert.True(Near(plain, after.PixelAt(300, 300)));
        image.SetFloat(Image.WhitePower, 1f);
        using var white = UiScene.Draw(800, 600);
        Assert.True(Near(Color.White, white.PixelAt(120, 120)));
        Assert.True(Near(Color.Black, white.PixelAt(50, 50)), "the wash spilled outside");
    }
}
