using System.Numerics;
using Quelt.Engine.Rendering;
using Quelt.Engine.Tests.Ui;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Rendering;

[Collection("engine")]
public sealed class GraphicRasterTests : IDisposable
{
    public void Dispose()
    {
        GraphicRaster.Suspended = false;
        GraphicRaster.OnWorker = false;
        GameLoop.ResetForTests();
    }

    static Shape Costly() => new() { Color = Color.Hex("#2E9BFF"), Radius = 20, Lip = 8, Gloss = 0.6f, ShadowBlur = 14, ShadowOffset = 8 };


    /// <summary>Renders until kept pixels would be made, then checks the screen against drawing everything afresh.</summary>
    static void SettleAndCompare(RasterSurface surface, string what = "")
    {
        for (var i = 0; i < GraphicRaster.StillFrames; i++) surface.Render();
        LooksAsFreshDrawing(surface, what);
    }

    /// <summary>Checks the screen as last rendered against drawing everything afresh.</summary>
    static void LooksAsFreshDrawing(RasterSurface surface, string what, int tolerance = 6)
    {
        var kept = surface.CopyPixels();
        GraphicRaster.Suspended = true;
        surface.Render();
        GraphicRaster.Suspended = false;
        var fresh = surface.CopyPixels();
        var worst = 0;
        for (var i = 0; i < kept.Length; i++) worst = Math.Max(worst, Math.Abs(kept[i] - fresh[i]));
        // Layers blended in another order round differently by a few steps; stale pixels are off by far more.
        Assert.True(worst <= tolerance, $"{what}: kept pixels differ from fresh drawing by {worst}");
    }

    [Fact]
    public void A_still_shape_is_drawn_from_kept_pixels_that_are_made_anew_whenever_what_it_shows_changes()
    {
        var shape = Costly();
        var box = UiScene.Box("b", 40.25f, 30.5f, 200, 120, shape, new CanvasGroup());
        // A star's outline and soft shadow must lie within the pixels kept of it, as a shape's shadow must.
        var star = new Polygon(Polygon.Star()) { Color = Color.Hex("#FFE066"), Bottom = Color.Hex("#FFA800"), OutlineWidth = 4, OutlineColor = Color.Hex("#C77800"), Shadow = Color.Black.WithAlpha(0.5f) };
        UiScene.Show(box, UiScene.Box("star", 270.5f, 160, 100, 100, star));
        using var surface = UiScene.Draw(400, 300);
        for (var i = 2; i < GraphicRaster.StillFrames; i++) surface.Render();
        Assert.False(shape.Raster!.Holds);
        SettleAndCompare(surface);
        Assert.True(shape.Raster.Holds);
        Assert.True(star.Raster!.Holds);
        Assert.Equal(1, shape.Raster.Makes);

        // Moving by whole pixels reuses the pixels, at the new place.
        box.Position += new Vector2(30, -10);
        SettleAndCompare(surface);
        Assert.Equal(1, shape.Raster.Makes);

        (string What, Action Change)[] changes =
        [
            ("size", () => box.Size = new Vector2(260, 90)),
            ("colour", () => shape.Color = Color.Hex("#FF4D6D")),
            ("setting", () => shape.ShadowOffset = 2),
            ("fade", () => box.Get<CanvasGroup>()!.Alpha = 0.5f),
            ("place within a pixel", () => box.Position += new Vector2(0.5f, 0)),
            ("window scale", () => Screen.SetSize(1280, 720)),
        ];
        var makes = 1;
        foreach (var (what, change) in changes)
        {
            change();
            surface.Render();
            Assert.False(shape.Raster.Holds, what);
            SettleAndCompare(surface, what);
            Assert.True(shape.Raster.Holds, what);
            Assert.Equal(++makes, shape.Raster.Makes);
        }
    }

    [Fact]
    public void Pixels_are_kept_only_for_costly_graphics_that_stand_still_and_let_go_when_hidden_or_destroyed()
    {
        var costly = Costly();
        var flat = new Shape { Color = Color.White, Radius = 12, Shade = 0 };
        var fading = Costly();
        var box = UiScene.Box("costly", 10, 10, 120, 80, costly);
        var fadingBox = UiScene.Box("fading", 200, 10, 120, 80, fading, new CanvasGroup());
        UiScene.Show(box, UiScene.Box("flat", 10, 150, 120, 80, flat), fadingBox);
        var before = GraphicRaster.LiveBytes;
        using var surface = UiScene.Draw(400, 300);
        for (var i = 0; i < 3 * GraphicRaster.StillFrames; i++)
        {
            fadingBox.Get<CanvasGroup>()!.Alpha = 1 - i * 0.05f;
            surface.Render();
        }
        Assert.True(costly.Raster!.Holds);
        Assert.Null(flat.Raster);
        Assert.Equal(0, fading.Raster!.Makes);
        fadingBox.Destroy();
        Assert.True(GraphicRaster.LiveBytes > before);

        box.SetActive(false);
        Assert.Equal(before, GraphicRaster.LiveBytes);
        box.SetActive(true);
        for (var i = 0; i < GraphicRaster.StillFrames; i++) surface.Render();
        Assert.True(costly.Raster.Holds);
        box.Destroy();
        Assert.Equal(before, GraphicRaster.LiveBytes);
    }

    [Fact]
    public void A_shape_drawn_afresh_while_it_grows_keeps_one_picture_of_its_shadow_that_looks_as_the_blur_does()
    {
        var shape = Costly();
        var box = UiScene.Box("b", 300, 200, 600, 360, shape, new CanvasGroup());
        UiScene.Show(box);
        using var surface = UiScene.Draw(960, 540);
        // A pop-up's opening: a little larger and less faded every frame, so nothing is ever kept whole.
        void Grow(int frame)
        {
            box.Scale = new Vector2(0.92f + 0.01f * frame);
            box.Get<CanvasGroup>()!.Alpha = 0.3f + 0.1f * frame;
        }
        var moving = new List<byte[]>();
        for (var frame = 0; frame < 8; frame++)
        {
            Grow(frame);
            surface.Render();
            moving.Add(surface.CopyPixels());
        }
        Assert.False(shape.Raster!.Holds);
        Assert.Equal(1, shape.ShadowMakes);
        Assert.True(shape.KeepsShadow);

        GraphicRaster.Suspended = true;
        for (var frame = 0; frame < 8; frame++)
        {
            Grow(frame);
            surface.Render();
            var blurred = surface.CopyPixels();
            var worst = 0;
            for (var i = 0; i < blurred.Length; i++) worst = Math.Max(worst, Math.Abs(blurred[i] - moving[frame][i]));
            Assert.True(worst <= 2, $"frame {frame}: the kept shadow differs from the blur by {worst}");
        }
        // Drawn into kept pixels or a cached subtree, the shadow is the blur itself, and its picture is let go.
        Assert.False(shape.KeepsShadow);
    }

    [Fact]
    public void A_row_of_like_shapes_growing_together_shares_one_picture_of_their_shadow_and_lets_it_go_with_them()
    {
        // A pop-up's row of slates: three alike, and one of another size that needs a picture of its own.
        var shapes = Enumerable.Range(0, 4).Select(_ => Costly()).ToArray();
        var row = UiScene.Box("row", 0, 0, 960, 540, new CanvasGroup());
        for (var i = 0; i < shapes.Length; i++)
            row.Children.Add(UiScene.Box("s" + i, 20 + i * 230, 100, i < 3 ? 200 : 180, 260, shapes[i]));
        UiScene.Show(row);
        using var surface = UiScene.Draw(960, 540);
        for (var frame = 0; frame < 8; frame++)
        {
            row.Scale = new Vector2(0.8f + 0.03f * frame);
            row.Get<CanvasGroup>()!.Alpha = 0.3f + 0.1f * frame;
            surface.Render();
        }
        Assert.All(shapes, s => Assert.True(s.KeepsShadow));
        // The three alike make between them as many pictures as the other makes alone.
        Assert.InRange(shapes[3].ShadowMakes, 1, 3);
        Assert.Equal(shapes[3].ShadowMakes, shapes.Take(3).Sum(s => s.ShadowMakes));
        Assert.Equal(2, ShadowPixels.Count);

        shapes[0].Element!.SetActive(false);
        Assert.Equal(2, ShadowPixels.Count);
        row.Destroy();
        Assert.Equal(0, ShadowPixels.Count);
    }

    [Fact]
    public void Graphics_that_come_to_rest_together_are_kept_over_a_few_frames_and_look_the_same_meanwhile()
    {
        // Six shapes of a quarter of a megabyte of pixels each, as a settling pop-up has; shaded this large, kept
        // pixels round a step or two further from fresh drawing.
        var shapes = Enumerable.Range(0, 6).Select(_ => Costly()).ToArray();
        UiScene.Show([.. shapes.Select((shape, i) => UiScene.Box("b" + i, 30 + i % 3 * 320, 30 + i / 3 * 260, 260, 180, shape))]);
        using var surface = UiScene.Draw(960, 540);
        for (var i = 2; i < GraphicRaster.StillFrames; i++) surface.Render();
        Assert.DoesNotContain(shapes, s => s.Raster!.Holds);
        var frames = 0;
        while (shapes.Any(s => !s.Raster!.Holds))
        {
            Assert.True(++frames <= shapes.Length, "graphics still not kept after a frame each");
            var held = shapes.Count(s => s.Raster!.Holds);
            var live = GraphicRaster.LiveBytes;
            surface.Render();
            var made = GraphicRaster.LiveBytes - live;
            Assert.True(shapes.Count(s => s.Raster!.Holds) > held, $"frame {frames} kept nothing more");
            Assert.True(made <= GraphicRaster.FrameBytes || shapes.Count(s => s.Raster!.Holds) == held + 1, $"frame {frames} made {made} bytes of pixels");
            LooksAsFreshDrawing(surface, $"frame {frames}", tolerance: 8);
        }
        Assert.True(frames > 1);
        Assert.All(shapes, s => Assert.Equal(1, s.Raster!.Makes));
    }

    [Fact]
    public void Pixels_made_on_a_worker_are_kept_once_ready_and_never_shown_for_a_graphic_that_changed_meanwhile()
    {
        GraphicRaster.OnWorker = true;
        var shape = Costly();
        UiScene.Show(UiScene.Box("b", 40.25f, 30.5f, 200, 120, shape));
        using var surface = UiScene.Draw(400, 300);
        // The last of the still frames asks for the pixels of the blue shape; they are likely made before the shape
        // turns red, but no frame has taken them yet, and none may.
        for (var i = 1; i < GraphicRaster.StillFrames; i++) surface.Render();
        Assert.False(shape.Raster!.Holds);
        Thread.Sleep(50);
        shape.Color = Color.Hex("#FF4D6D");
        var frames = 0;
        do
        {
            Assert.True(++frames < 400, "the worker's pixels never came");
            surface.Render();
            if (!shape.Raster.Holds) Thread.Sleep(5);
        }
        while (!shape.Raster.Holds);
        Assert.True(frames >= GraphicRaster.StillFrames);
        LooksAsFreshDrawing(surface, "made on a worker");
        Assert.Equal(1, shape.Raster.Makes);
        GraphicRaster.ReleaseAll();
        Assert.Equal(0, GraphicRaster.LiveBytes);
    }
}
