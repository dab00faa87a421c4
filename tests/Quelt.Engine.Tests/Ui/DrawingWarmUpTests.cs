/*
 * Checks that drawing samples ahead of time leaves no trace in the next real frame, paints what a
 * frame would paint, and survives samples that fail. Each test queues factories with
 * DrawingWarmUp.Add, then Drain steps the queue on a Skia canvas until nothing is pending. Tally
 * and Hooked record what ran, so the tests can compare paint order, faded alpha and hook counts.
 * The queue and screen size are shared engine state, which Dispose resets.
 */
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using SkiaSharp;

namespace Quelt.Engine.Tests.Ui;

[Collection("engine")]
public sealed class DrawingWarmUpTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    /// <summary>Writes down each paint: whose, and how faded.</summary>
    sealed class Tally(List<string> log) : Graphic
    {
        public override void Paint(Painter painter, Rect rect, float alpha)
        {
            log.Add($"{Element.Name} {alpha:0.##}");
            painter.FillRect(rect, Color.Hex("#00FF00"));
        }
    }

    sealed class Broken : Graphic
    {
        public override void Paint(Painter painter, Rect rect, float alpha) => throw new InvalidOperationException("cannot paint");
    }

    /// <summary>Counts the hooks that ran on it.</summary>
    sealed class Hooked : Component
    {
        public int Runs;
        protected internal override void Awake() => Runs++;
        protected internal override void OnEnable() => Runs++;
        protected internal override void Start() => Runs++;
    }

    /// <summary>
    /// Steps until the queue is empty. The bound of 1000 turns a warm-up that never finishes into a
    /// failed assertion instead of a hung test run.
    /// </summary>
    static void Drain(SKCanvas canvas)
    {
        for (var i = 0; i < 1000 && DrawingWarmUp.Pending; i++) DrawingWarmUp.Step(canvas, () => { });
        Assert.False(DrawingWarmUp.Pending);
    }

    [Fact]
    public void A_warmed_frame_is_the_very_picture_of_an_unwarmed_one_and_leaves_the_canvas_as_it_was()
    {
        var shaded = new Shape { Color = Color.Hex("#FF4D6D"), ShadowBlur = 12, Gloss = 0.7f, Lip = 8, OutlineWidth = 3 };
        UiScene.Show(UiScene.Box("shown", 100, 100, 300, 200, new Fill { Color = Color.Hex("#2E9BFF") }));
        using var plain = SKSurface.Create(new SKImageInfo(640, 360));
        using var warmed = SKSurface.Create(new SKImageInfo(640, 360));
        Screen.SetSize(640, 360);
        Renderer.Draw(plain.Canvas, Color.Black);

        // The white box is larger than the 640x360 surface, so anything the warm-up left behind
        // after the real frame would change the compared bytes.
        DrawingWarmUp.Add(() => new Element("sample")
        {
            Components = { new Canvas() },
            Children = { UiScene.Box("big", 0, 0, 1920, 1080, new Fill { Color = Color.White }), UiScene.Box("shape", 600, 300, 500, 300, shaded) },
        });
        // The save depth is read before the warm-up, since a sample that saved without restoring
        // would leave its clip or matrix on the frame drawn next.
        var saves = warmed.Canvas.SaveCount;
        Drain(warmed.Canvas);
        Assert.Equal(saves, warmed.Canvas.SaveCount);
        Assert.True(warmed.Canvas.TotalMatrix.IsIdentity);
        Assert.Equal(new SKRectI(0, 0, 640, 360), warmed.Canvas.DeviceClipBounds);
        // Nothing is kept of a sample's costly graphic.
        Assert.Null(shaded.Raster);
        Renderer.Draw(warmed.Canvas, Color.Black);

        using var a = plain.Snapshot();
        using var b = warmed.Snapshot();
        using var pa = a.PeekPixels();
        using var pb = b.PeekPixels();
        Assert.True(pa.GetPixelSpan().SequenceEqual(pb.GetPixelSpan()), "the warm-up showed through the frame");
    }

    [Fact]
    public void Every_graphic_a_frame_would_draw_is_painted_once_in_order_and_no_hook_of_the_sample_runs()
    {
        Screen.SetSize(1280, 720);
        var log = new List<string>();
        var hooks = new Hooked();
        // Each box carries a Tally ahead of its extra parts, so a missing log entry means that the
        // element's graphic was skipped.
        Element Box(string name, params Component[] parts) => UiScene.Box(name, 10, 10, 100, 100, [new Tally(log), .. parts]);
        var hidden = Box("hidden");
        hidden.SetActive(false);
        // The mask hides its own graphic but still lets its child through, so "clipped" is logged
        // and "masked" is not.
        var masked = Box("masked", new Mask { ShowGraphic = false });
        masked.Children.Add(Box("clipped"));
        var faded = Box("faded", new CanvasGroup { Alpha = 0.5f });
        faded.Children.Add(Box("under"));
        // An alpha of 0 multiplies down to nothing, so this box is expected to be skipped, not
        // painted at 0.
        faded.Children.Add(Box("gone", new CanvasGroup { Alpha = 0 }));
        Element? built = null;
        DrawingWarmUp.Add(() => built = new Element("sample") { Components = { new Canvas(), hooks }, Children = { Box("first"), hidden, masked, faded } });
        DrawingWarmUp.Add(() => Box("second without a canvas"));

        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        Drain(surface.Canvas);

        // The inactive box is absent, and the group's 0.5 reaches both its own graphic and the
        // child under it. The sample without a canvas is still drawn, after the first.
        Assert.Equal(["first 1", "clipped 1", "faded 0.5", "under 0.5", "second without a canvas 1"], log);
        Assert.Equal(0, hooks.Runs);
        Assert.False(built!.IsLive);
    }

    [Fact]
    public void A_sample_that_fails_is_reported_and_the_others_are_still_drawn()
    {
        Screen.SetSize(1280, 720);
        var log = new List<string>();
        var reports = new List<string>();
        void Report(Exception e, string context) => reports.Add(context);
        // The event is static and would keep calling this handler after the test, so the finally
        // block takes it off even when an assertion throws.
        Diagnostics.ExceptionReported += Report;
        try
        {
            DrawingWarmUp.Add(() => throw new InvalidOperationException("cannot build"));
            DrawingWarmUp.Add(() => new Element("sample")
            {
                Children = { UiScene.Box("broken", 0, 0, 10, 10, new Broken()), UiScene.Box("fine", 0, 0, 10, 10, new Tally(log)) },
            });
            using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
            Drain(surface.Canvas);
        }
        finally { Diagnostics.ExceptionReported -= Report; }
        Assert.Equal(["fine 1"], log);
        // One report comes from the factory that throws and one from Broken's paint. "fine"
        // follows Broken in the same sample, so a failure costs one graphic and not its siblings.
        Assert.Equal(2, reports.Count);
    }
}
