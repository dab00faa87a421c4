namespace Quelt.Driver;

/// <summary>
/// Frames as a window runs them after the window's size or the language changed. The headless host lays out only
/// for a picture or a tap, so a component that places things from the layout in its updates (the splash clip's
/// letters, a backdrop that covers the window, a row that shares one text size) would still follow the old layout
/// in the next picture. Each of these frames lays out first, as the window's drawing of the frame before did.
/// </summary>
static class LaidOutFrames
{
    public static void StepLaidOut(this IFrameHost host)
    {
        LayoutPass.Run();
        host.Step();
    }

    /// <summary>Frames for this many seconds, each laid out first.</summary>
    public static void RunLaidOut(this IFrameHost host, double seconds)
    {
        var end = host.Elapsed + seconds - HeadlessHost.FrameSeconds / 2;
        while (host.Elapsed < end) host.StepLaidOut();
    }
}
