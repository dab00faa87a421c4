using Quelt.Engine.Ui;
using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>Draws the scenes into memory: the headless host's screen, and pictures for the driver and tests.</summary>
public sealed class RasterSurface : IDisposable
{
    SKSurface surface;

    public RasterSurface(int width, int height)
    {
        Width = width;
        Height = height;
        surface = Create(width, height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    public Color Background { get; set; } = Color.Hex("#1B1140");

    static SKSurface Create(int w, int h) =>
        SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
        ?? throw new InvalidOperationException($"Cannot make a {w}x{h} drawing surface");

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        surface.Dispose();
        Width = width;
        Height = height;
        surface = Create(width, height);
    }

    /// <summary>The canvas that <see cref="Render"/> draws on, for engine code that draws here itself.</summary>
    internal SKCanvas Canvas => surface.Canvas;

    /// <summary>Replays a recorded frame and flushes, as a plain drawing loop would.</summary>
    public void Replay(SceneRecording recording)
    {
        recording.Replay(surface.Canvas);
        surface.Canvas.Flush();
    }

    /// <summary>Draws every loaded scene now.</summary>
    public void Render()
    {
        Renderer.Draw(surface.Canvas, Background);
        surface.Canvas.Flush();
    }

    public void SavePng(string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// Hands the drawn pixels (RGBA, premultiplied, top row first) to <paramref name="use"/> without copying them,
    /// for a host that shows this surface in a window.
    /// </summary>
    public void ReadPixels(Action<IntPtr, int> use)
    {
        using var pixmap = surface.PeekPixels();
        use(pixmap.GetPixels(), pixmap.RowBytes);
    }

    /// <summary>A copy of what was drawn last: RGBA, premultiplied, rows top first with no gap, for comparing frames.</summary>
    public byte[] CopyPixels()
    {
        var bytes = new byte[Width * Height * 4];
        ReadPixels((p, stride) =>
        {
            for (var y = 0; y < Height; y++) System.Runtime.InteropServices.Marshal.Copy(p + y * stride, bytes, y * Width * 4, Width * 4);
        });
        return bytes;
    }

    /// <summary>What was drawn last, as PNG bytes; <paramref name="opaque"/> drops the alpha channel (24-bit colour).</summary>
    public byte[] EncodePng(bool opaque = false)
    {
        using var image = surface.Snapshot();
        return opaque ? ImageCodec.EncodeOpaquePng(image, Background) : ImageCodec.EncodePng(image);
    }

    /// <summary>A rectangle of what was drawn last, in pixels, as PNG bytes of 24-bit colour.</summary>
    public byte[] EncodeOpaquePng(int x, int y, int width, int height)
    {
        using var image = surface.Snapshot(new SKRectI(x, y, x + width, y + height));
        return ImageCodec.EncodeOpaquePng(image, Background);
    }

    /// <summary>The colour of one pixel, for tests.</summary>
    public Color PixelAt(int x, int y)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        var c = bitmap.GetPixel(x, y);
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }

    public void Dispose() => surface.Dispose();
}
