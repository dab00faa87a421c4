using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// Which canvas is the window's this frame, and its drawing context: pixels shown there can live as a texture alone,
/// where any other canvas (in memory, or a recording) needs them in memory.
/// </summary>
internal static class ShownPixels
{
    static SKCanvas? windowCanvas;
    static GRContext? windowContext;

    /// <summary>The window's canvas this frame and its drawing context; every other canvas draws in memory.</summary>
    internal static void OnWindow(SKCanvas? canvas, GRContext? context)
    {
        windowCanvas = canvas;
        windowContext = canvas == null ? null : context;
    }

    /// <summary>The drawing context of <paramref name="canvas"/>, or null for a canvas in memory or a recording.</summary>
    internal static GRContext? ContextOf(SKCanvas canvas) => ReferenceEquals(canvas, windowCanvas) ? windowContext : null;
}
