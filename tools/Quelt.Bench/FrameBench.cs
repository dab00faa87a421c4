using System.Diagnostics;
using Quelt.Desktop.Window;
using Quelt.Engine.Rendering;

namespace Quelt.Bench;

public readonly record struct FrameFigures(double MedianMs, double P99Ms, double WorstMs, double AllocBytes)
{
    public static FrameFigures Of(IReadOnlyList<double> ms, double allocatedBytes)
    {
        var sorted = ms.Order().ToArray();
        return new FrameFigures(sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)], sorted[^1], allocatedBytes / sorted.Length);
    }
}

/// <summary>Frame cost of a still scene in the real window, and the plain loop that the engine is held against.</summary>
public static class FrameBench
{
    /// <summary>The colour behind every scene, as the window clears to it.</summary>
    public static readonly Color Backdrop = Color.Hex("#1B1140");

    const int WarmUpFrames = 120, MeasuredFrames = 600;

    /// <summary>Frames of the scene that is up, with the cap off: events, update, drawing and the swap, each timed whole.</summary>
    public static FrameFigures Measure(WindowHost window)
    {
        Time.TargetFrameRate = 0;
        for (var i = 0; i < WarmUpFrames; i++) window.Step();
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            window.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return FrameFigures.Of(times, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    /// <summary>A recorded frame's drawing commands replayed in a plain loop, timed the same way.</summary>
    public static FrameFigures MeasurePlain(WindowHost window, SceneRecording recording)
    {
        for (var i = 0; i < WarmUpFrames; i++) window.StepReplay(recording);
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            window.StepReplay(recording);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        return FrameFigures.Of(times, 0);
    }
}
