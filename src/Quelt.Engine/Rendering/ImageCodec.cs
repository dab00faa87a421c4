using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>PNG and JPEG reading, PNG writing.</summary>
public static class ImageCodec
{
    /// <summary>Decodes PNG or JPEG bytes; throws <see cref="FormatException"/> for anything else.</summary>
    internal static SKImage Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return SKImage.FromEncodedData(data) ?? throw new FormatException("Not a PNG or JPEG picture");
    }

    /// <summary>The width and height of PNG or JPEG bytes, without keeping the pixels.</summary>
    public static (int Width, int Height) Measure(byte[] bytes)
    {
        using var image = Decode(bytes);
        return (image.Width, image.Height);
    }

    /// <summary>Decodes PNG or JPEG bytes into pixels that can be read; throws <see cref="FormatException"/> for anything else.</summary>
    public static Pixels DecodePixels(byte[] bytes)
    {
        using var image = Decode(bytes);
        return ReadPixels(image);
    }

    /// <summary>What <paramref name="image"/> holds, read into memory.</summary>
    internal static Pixels ReadPixels(SKImage image)
    {
        // BGRA in memory is 0xAARRGGBB as a little-endian word.
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        var values = new uint[image.Width * image.Height];
        unsafe
        {
            fixed (uint* p = values)
                if (!image.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0)) throw new InvalidOperationException("Cannot read the picture's pixels");
        }
        return new Pixels(image.Width, image.Height, values);
    }

    internal static byte[] EncodePng(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("Cannot encode the picture");
        return data.ToArray();
    }

    /// <summary>PNG without an alpha channel: the picture laid over <paramref name="background"/>.</summary>
    internal static byte[] EncodeOpaquePng(SKImage image, Color background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, SKColorType.Rgb888x, SKAlphaType.Opaque));
        surface.Canvas.Clear(new SKColor(background.ToArgb()));
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        using var flat = surface.Snapshot();
        return EncodePng(flat);
    }

    internal static byte[] EncodeJpeg(SKImage image, int quality = 90)
    {
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality) ?? throw new InvalidOperationException("Cannot encode the picture");
        return data.ToArray();
    }
}
