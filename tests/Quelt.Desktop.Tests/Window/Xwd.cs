using System.Buffers.Binary;
using SkiaSharp;

namespace Quelt.Desktop.Tests.Window;

/// <summary>Reads the X window dump that xwd writes, for the 24-bit true-colour visual that Xvfb offers.</summary>
static class Xwd
{
    public static SKBitmap Decode(byte[] file)
    {
        var dump = new Layout(file);
        var colours = new SKColor[dump.Width * dump.Height];
        for (var y = 0; y < dump.Height; y++)
            for (var x = 0; x < dump.Width; x++)
                colours[y * dump.Width + x] = dump.Pixel(file, x, y);
        // One copy of the whole picture: a pixel at a time through the bitmap takes seconds on a loaded machine.
        return new SKBitmap(dump.Width, dump.Height, SKColorType.Bgra8888, SKAlphaType.Opaque) { Pixels = colours };
    }

    /// <summary>One pixel of a dump, without decoding the rest; empty outside the window.</summary>
    public static SKColor PixelAt(byte[] file, int x, int y)
    {
        var dump = new Layout(file);
        return x < dump.Width && y < dump.Height ? dump.Pixel(file, x, y) : SKColors.Empty;
    }

    readonly struct Layout
    {
        readonly int pixels, bytesPerLine;
        readonly bool lsbFirst;
        readonly uint redMask, greenMask, blueMask;

        public Layout(byte[] file)
        {
            uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(index * 4));
            (Width, Height) = ((int)Field(4), (int)Field(5));
            lsbFirst = Field(7) == 0;
            var bitsPerPixel = Field(11);
            bytesPerLine = (int)Field(12);
            (redMask, greenMask, blueMask) = (Field(14), Field(15), Field(16));
            if (bitsPerPixel != 32) throw new NotSupportedException($"xwd with {bitsPerPixel} bits a pixel");
            pixels = (int)Field(0) + (int)Field(19) * 12;
        }

        public int Width { get; }
        public int Height { get; }

        public SKColor Pixel(byte[] file, int x, int y)
        {
            var at = file.AsSpan(pixels + y * bytesPerLine + x * 4, 4);
            var v = lsbFirst ? BinaryPrimitives.ReadUInt32LittleEndian(at) : BinaryPrimitives.ReadUInt32BigEndian(at);
            return new SKColor(Channel(v, redMask), Channel(v, greenMask), Channel(v, blueMask));
        }

        static byte Channel(uint value, uint mask) => (byte)((value & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
    }
}
