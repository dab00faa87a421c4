using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// Pixels made in memory and shown on the window. An image in memory drawn on an OpenGL canvas is uploaded, and the
/// texture stays beside the memory copy; with software OpenGL both are the process's memory. Once large pixels are
/// shown there, only their texture is kept; drawn in memory again (into another graphic's pixels, a recording),
/// they are read back from it. Small ones keep both: each change of image is an allocation, and they are made often.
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

    /// <summary>Images of fewer bytes keep their memory copy beside the texture.</summary>
    internal const int SmallestTextureOnly = 256 << 10;

    /// <summary>
    /// The image to draw on <paramref name="canvas"/>: a large <paramref name="image"/> becomes its texture on the
    /// window's canvas, and its pixels in memory on any other. Null for a texture of a context that is gone: its
    /// pixels are lost, and the caller makes them again.
    /// </summary>
    internal static SKImage? On(SKCanvas canvas, ref SKImage image)
    {
        if (ContextOf(canvas) is { } gpu)
        {
            if (image.IsTextureBacked) return image.IsValid(gpu) ? image : null;
            if ((long)image.Width * image.Height * 4 < SmallestTextureOnly) return image;
            var texture = image.ToTextureImage(gpu);
            if (texture == null) return image;
            image.Dispose();
            return image = texture;
        }
        if (!image.IsTextureBacked) return image;
        var pixels = image.ToRasterImage();
        if (pixels == null || pixels.IsTextureBacked) return null;
        image.Dispose();
        return image = pixels;
    }
}
