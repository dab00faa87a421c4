using System.Diagnostics;
using Quelt.Engine.Rendering;

namespace Quelt.Desktop.Hosting;

/// <summary>
/// The game with no window. On virtual time every frame lasts exactly 1/60 s and nothing waits, so a seed and a
/// script replay a run; on real time (a shared server's clock is real) frames are paced by the wall clock.
/// Nothing is drawn until a picture is asked for.
/// </summary>
public sealed class HeadlessHost : IFrameHost, IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    readonly bool realTime;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly ScreenPicture picture = new();
    double lastFrameAt;

    public HeadlessHost(HostLifecycle lifecycle, bool realTime = false)
    {
        Lifecycle = lifecycle;
        this.realTime = realTime;
    }

    public HostLifecycle Lifecycle { get; }

    /// <summary>Whether frames follow the wall clock (a shared server's) rather than virtual time.</summary>
    public bool RealTime => realTime;

    /// <summary>Game seconds that have passed under this host, as frames count them.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Runs one frame: 1/60 s of virtual time, or the real time since the last one.</summary>
    public void Step()
    {
        var seconds = FrameSeconds;
        if (realTime)
        {
            var target = lastFrameAt + FrameSeconds;
            var wait = target - clock.Elapsed.TotalSeconds;
            if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            var at = clock.Elapsed.TotalSeconds;
            seconds = Lifecycle.JustResumed ? FrameSeconds : at - lastFrameAt;
            lastFrameAt = at;
        }
        Lifecycle.JustResumed = false;
        GameLoop.Frame(seconds);
        Elapsed += seconds;
    }

    /// <summary>Draws the scenes as they stand into memory, at the screen's size.</summary>
    public RasterSurface Picture() => picture.Take();

    public void Dispose() => picture.Dispose();
}
