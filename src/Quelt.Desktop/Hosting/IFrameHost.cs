using Quelt.Engine.Rendering;

namespace Quelt.Desktop.Hosting;

/// <summary>
/// What turns the game frame by frame for a tool that drives it: the headless host, or a window that a benchmark
/// times. Each frame advances the game by the time that the host says has passed.
/// </summary>
public interface IFrameHost
{
    HostLifecycle Lifecycle { get; }

    /// <summary>Game seconds that have passed under this host, as frames count them.</summary>
    double Elapsed { get; }

    /// <summary>Runs one frame.</summary>
    void Step();

    /// <summary>Draws the scenes as they stand into memory, at the screen's size.</summary>
    RasterSurface Picture();
}

public static class FrameHostRunning
{
    /// <summary>Runs frames for this many seconds, or until <paramref name="stop"/> holds after a frame.</summary>
    public static bool Run(this IFrameHost host, double seconds, Func<bool>? stop = null)
    {
        var end = host.Elapsed + seconds - HeadlessHost.FrameSeconds / 2;
        while (host.Elapsed < end)
        {
            host.Step();
            if (stop?.Invoke() == true) return true;
        }
        return false;
    }
}
