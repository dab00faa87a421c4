using System.Diagnostics;
using Quelt.Bingo.Style;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using SkiaSharp;
using Xunit.Abstractions;

namespace Quelt.Bingo.Tests.Style;

/// <summary>
/// Draws the full sample screen at 1280x720 and compares the engine's frame with replaying the same drawing
/// commands straight through Skia. Prints the figures; fails when an unchanged frame allocates.
/// </summary>
[Collection("engine")]
public sealed class LookSampleDrawingCostTests(ITestOutputHelper output) : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    [Fact]
    public void An_unchanged_frame_allocates_nothing_and_costs_about_what_plain_drawing_does()
    {
        GameLoop.ResetForTests();
        Screen.SetSize(1280, 720);
        Element? root = null;
        Scenes.Register("look", s => s.Add(root = LookSample.Build()));
        Scenes.Load("look");
        for (var i = 0; i < 20; i++) GameLoop.Frame(1 / 60.0);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var background = Color.Hex("#1B1140");
        for (var i = 0; i < 5; i++) Renderer.Draw(surface.Canvas, background);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Renderer.Draw(surface.Canvas, background);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var engine = Median(() => { Renderer.Draw(surface.Canvas, background); surface.Flush(); });

        // The same screen's drawing commands, without the backdrop's cache, replayed by Skia alone.
        root!.GetInChildren<StaticCache>()!.Enabled = false;
        var uncached = Median(() => { Renderer.Draw(surface.Canvas, background); surface.Flush(); });
        using var recorder = new SKPictureRecorder();
        Renderer.Draw(recorder.BeginRecording(new SKRect(0, 0, 1280, 720)), background);
        using var picture = recorder.EndRecording();
        var plain = Median(() => { surface.Canvas.DrawPicture(picture); surface.Flush(); });

        output.WriteLine($"elements {LookSample.CountElements(root)}");
        output.WriteLine($"engine_frame_ms {engine:0.00} (backdrop cached)");
        output.WriteLine($"engine_frame_uncached_ms {uncached:0.00}");
        output.WriteLine($"plain_skia_ms {plain:0.00}");
        output.WriteLine($"ratio_cached {engine / plain:0.00} ratio_uncached {uncached / plain:0.00}");
        output.WriteLine($"unchanged_frame_alloc_bytes {allocated / 20}");
        Assert.Equal(0, allocated);
    }

    static double Median(Action draw)
    {
        for (var i = 0; i < 5; i++) draw();
        var times = new double[31];
        for (var i = 0; i < times.Length; i++)
        {
            var watch = Stopwatch.StartNew();
            draw();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[times.Length / 2];
    }
}
