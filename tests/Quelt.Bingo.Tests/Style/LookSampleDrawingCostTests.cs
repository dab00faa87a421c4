using System.Diagnostics;
using Quelt.Bingo.Style;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Xunit.Abstractions;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Style;

/// <summary>
/// Draws the full sample screen at 1280x720 and compares the engine's frame with replaying the same drawing
/// commands straight through Skia. Prints the figures; fails when an unchanged frame allocates.
/// </summary>
[Collection("engine")]
public sealed class LookSampleDrawingCostTests(ITestOutputHelper output) : IDisposable
{
    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void An_unchanged_frame_allocates_nothing_and_costs_about_what_plain_drawing_does()
    {
        GameState.ResetForTests();
        Screen.SetSize(1280, 720);
        Element? root = null;
        Scenes.Register("look", s => s.Add(root = LookSample.Build()));
        Scenes.Load("look");
        Frames.Run(20);
        using var surface = new RasterSurface(1280, 720) { Background = Color.Hex("#1B1140") };
        // Still graphics are kept as pixels a few frames after they come to rest, a megabyte of them a frame.
        for (var i = 0; i < 12; i++) surface.Render();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) surface.Render();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(20, surface.Render);
        var wholeFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;

        // The same screen's drawing commands, replayed by Skia alone.
        var cache = root!.GetInChildren<StaticCache>()!;
        cache.Enabled = false;
        using var recording = SceneRecording.Capture(1280, 720, surface.Background);
        void Plain() => surface.Replay(recording);
        void Engine() => surface.Render();

        var (uncached, plainA) = Medians(Engine, Plain);
        cache.Enabled = true;
        var (engine, plain) = Medians(Engine, Plain);
        plain = (plain + plainA) / 2;

        output.WriteLine($"elements {LookSample.CountElements(root)}");
        output.WriteLine($"engine_frame_ms {engine:0.00} (backdrop cached)");
        output.WriteLine($"engine_frame_uncached_ms {uncached:0.00}");
        output.WriteLine($"plain_skia_ms {plain:0.00}");
        output.WriteLine($"ratio_cached {engine / plain:0.00} ratio_uncached {uncached / plain:0.00}");
        output.WriteLine($"unchanged_frame_alloc_bytes {allocated / 20} (drawing), {wholeFrame} (whole frame with updates)");
        Assert.Equal(0, allocated);
    }

    // Interleaved, so a busy machine slows both alike.
    static (double A, double B) Medians(Action a, Action b)
    {
        for (var i = 0; i < 5; i++) { a(); b(); }
        var ta = new double[41];
        var tb = new double[41];
        for (var i = 0; i < ta.Length; i++)
        {
            var watch = Stopwatch.StartNew();
            a();
            ta[i] = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            b();
            tb[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(ta);
        Array.Sort(tb);
        return (ta[ta.Length / 2], tb[tb.Length / 2]);
    }
}
