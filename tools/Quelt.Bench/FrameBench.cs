using System.Diagnostics;
using Quelt.Desktop.Hosting;
using Quelt.Desktop.Window;

namespace Quelt.Bench;

public readonly record struct FrameFigures(double MedianMs, double P99Ms, double AllocBytes);

/// <summary>Frame cost in the real window, and how much faster than real time the headless host runs.</summary>
public static class FrameBench
{
    /// <summary>A screen as full as a match, until the benchmark plays a real four-card game.</summary>
    public const string DefaultScene = GameSetup.LookSampleScene;

    const int WarmUpFrames = 120, MeasuredFrames = 600, HeadlessFrames = 3600;

    /// <summary>Frames with the cap off: events, update, drawing and the swap, each timed whole.</summary>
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
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return new FrameFigures(times[MeasuredFrames / 2], times[(int)(MeasuredFrames * 0.99)], (double)allocated / MeasuredFrames);
    }

    /// <summary>The same frame's drawing commands replayed in a plain loop, timed the same way.</summary>
    public static FrameFigures MeasurePlain(WindowHost window)
    {
        using var recording = Quelt.Engine.Rendering.SceneRecording.Capture(Screen.Width, Screen.Height, Color.Hex("#1B1140"));
        for (var i = 0; i < WarmUpFrames; i++) window.StepReplay(recording);
        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            window.StepReplay(recording);
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return new FrameFigures(times[MeasuredFrames / 2], times[(int)(MeasuredFrames * 0.99)], 0);
    }

    /// <summary>Virtual seconds per real second when the same game runs headless (no drawing).</summary>
    public static double HeadlessSpeedup(GameSetup setup)
    {
        using var host = new HeadlessHost(setup.Lifecycle);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < HeadlessFrames; i++) host.Step();
        return host.Elapsed / clock.Elapsed.TotalSeconds;
    }
}
