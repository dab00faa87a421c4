using System.Diagnostics;
using Quelt.Engine.Rendering;
using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>
/// Draws screens the player has not met yet once where nobody sees them, a little each frame. With software
/// OpenGL the first draw of each kind (a shader program, a blend, a texture the driver has not built for) stalls
/// for tens of milliseconds, and a new screen's first frame paid all of its kinds at once. A GPU host calls
/// <see cref="Step"/> on its frame before the real frame, which clears it and draws over it, so nothing of a
/// sample is shown. Samples are element trees that never go live: no hook runs, nothing takes the pointer, and no
/// pixels are kept of them.
/// </summary>
public static class DrawingWarmUp
{
    /// <summary>The default <see cref="BudgetMs"/>: a frame the player is looking at stays short.</summary>
    public const double ShortBudgetMs = 6;

    /// <summary>Drawing time a frame at most, past the one draw that may overrun it.</summary>
    public static double BudgetMs { get; set; } = ShortBudgetMs;

    static readonly Queue<Func<Element>> samples = new();
    static readonly List<Renderer.SampleDraw> draws = [];
    static int next;

    /// <summary>Whether samples are still to be drawn.</summary>
    public static bool Pending => next < draws.Count || samples.Count > 0;

    /// <summary>Queues a sample: a builder of an element tree, called when its turn comes.</summary>
    public static void Add(Func<Element> build) => samples.Enqueue(build);

    /// <summary>Forgets every queued sample.</summary>
    public static void Clear()
    {
        samples.Clear();
        draws.Clear();
        next = 0;
        BudgetMs = ShortBudgetMs;
    }

    /// <summary>One frame's share of the warm-up, drawn onto a surface in memory (see the canvas overload).</summary>
    public static void Step(RasterSurface surface, Action flush) => Step(surface.Canvas, flush);

    /// <summary>
    /// Draws the next samples' graphics onto <paramref name="canvas"/> until this frame's budget is spent, calling
    /// <paramref name="flush"/> after each so that the driver's work for it is done now. Leaves the canvas's matrix
    /// and clip as they were; its pixels are the caller's to clear.
    /// </summary>
    internal static void Step(SKCanvas canvas, Action flush)
    {
        using var measured = FrameProfile.Measure(FrameCost.WarmUp);
        var clock = Stopwatch.StartNew();
        var saved = canvas.Save();
        try
        {
            while (clock.Elapsed.TotalMilliseconds < BudgetMs)
            {
                // A sample's building is costly enough to end the frame's share by itself.
                if (next >= draws.Count && (!Take(canvas.TotalMatrix) || clock.Elapsed.TotalMilliseconds >= BudgetMs)) break;
                var draw = draws[next++];
                try { Renderer.PaintSample(canvas, draw); }
                catch (Exception e) { Diagnostics.Report(e, "warming up " + draw.Graphic); }
                flush();
            }
        }
        finally { canvas.RestoreToCount(saved); }
        if (next >= draws.Count) draws.Clear();
    }

    // Builds and lays out the next sample and lists its graphics; false when none is left.
    static bool Take(SKMatrix baseMatrix)
    {
        draws.Clear();
        next = 0;
        while (samples.TryDequeue(out var build))
        {
            Element root;
            try { root = build(); }
            catch (Exception e)
            {
                Diagnostics.Report(e, "building a drawing sample");
                continue;
            }
            if (root.Get<Canvas>() == null) root = new Element("Sample") { Components = { new Canvas() }, Children = { root } };
            LayoutPass.Rebuild(root);
            Renderer.Flatten(root, 1f, baseMatrix, [], draws);
            if (draws.Count > 0) return true;
        }
        return false;
    }
}
