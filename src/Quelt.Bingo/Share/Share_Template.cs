using System.Collections;
using Quelt.Engine.Rendering;
using Quelt.Platform.Share;

namespace Quelt.Bingo.Share;

/// <summary>
/// Opens the system's share sheet with a text, or with a capture of part of the screen. The capture is taken at
/// the end of the frame, after drawing, into "share.png" in the temporary folder, overwritten by every capture.
/// </summary>
public abstract class Share_Template : Component
{
    public const string ScreenshotFileName = "share.png";

    public static string ScreenshotPath => Path.Combine(AppPaths.TempFolder, ScreenshotFileName);

    /// <summary>Opens the share sheet with a subject, a title and a text.</summary>
    public static void Share(string subject, string title, string text) => ShareServices.Sheet.Share(new ShareRequest(subject, title, text));

    /// <summary>The same, with <paramref name="words"/> wording the text again for a sheet that shows it while the language changes.</summary>
    public static void Share(string subject, string title, string text, Func<string> words) =>
        ShareServices.Sheet.Share(new ShareRequest(subject, title, text) { Words = words });

    /// <summary>
    /// The rectangle on the screen, in pixels, that a capture takes: a size of 0 or less, or beyond the screen, is
    /// the screen's; an origin off the screen is 0; then the rectangle is cut at the screen's edges.
    /// </summary>
    public static (int X, int Y, int Width, int Height) ClampToScreen(int width, int height, int x, int y, int screenWidth, int screenHeight)
    {
        if (width <= 0 || width > screenWidth) width = screenWidth;
        if (height <= 0 || height > screenHeight) height = screenHeight;
        // The last pixel is at width - 1: an origin on the far edge would leave nothing to capture.
        if (x < 0 || x >= screenWidth) x = 0;
        if (y < 0 || y >= screenHeight) y = 0;
        return (x, y, Math.Min(width, screenWidth - x), Math.Min(height, screenHeight - y));
    }

    public virtual void ShareScreenshot(IReadOnlyList<Element> hide, IReadOnlyList<Element> show, string subject, string title, string text,
        int width, int height, int x, int y)
    {
        var rect = ClampToScreen(width, height, x, y, Screen.Width, Screen.Height);
        foreach (var e in hide) e.SetActive(false);
        foreach (var e in show) e.SetActive(true);
        StartRoutine(Capture(rect, hide, show, subject, title, text));
    }

    IEnumerator Capture((int X, int Y, int Width, int Height) rect, IReadOnlyList<Element> hide, IReadOnlyList<Element> show,
        string subject, string title, string text)
    {
        yield return Wait.EndOfFrame;
        try
        {
            using var surface = new RasterSurface(Screen.Width, Screen.Height);
            surface.Render();
            var png = surface.EncodeOpaquePng(rect.X, rect.Y, rect.Width, rect.Height);
            Directory.CreateDirectory(AppPaths.TempFolder);
            File.WriteAllBytes(ScreenshotPath, png);
            ShareServices.Sheet.Share(new ShareRequest(subject, title, text, ScreenshotPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Foundation.Trace.LogWarning("Share: the screenshot could not be written: " + e.Message);
        }
        foreach (var e in hide) e.SetActive(true);
        foreach (var e in show) e.SetActive(false);
    }
}
