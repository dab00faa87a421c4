using System.Buffers.Binary;
using SkiaSharp;

namespace Quelt.Desktop.Tests.Window;

/// <summary>Reads the X window dump that xwd writes, for the 24-bit true-colour visual that Xvfb offers.</summary>
static class Xwd
{
    public static SKBitmap Decode(byte[] file)
    {
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(index * 4));
        var headerSize = (int)Field(0);
        var (width, height) = ((int)Field(4), (int)Field(5));
        var lsbFirst = Field(7) == 0;
        var bitsPerPixel = Field(11);
        var bytesPerLine = (int)Field(12);
        var (redMask, greenMask, blueMask) = (Field(14), Field(15), Field(16));
        var colours = (int)Field(19);
        if (bitsPerPixel != 32) throw new NotSupportedException($"xwd with {bitsPerPixel} bits a pixel");
        var pixels = headerSize + colours * 12;
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var at = file.AsSpan(pixels + y * bytesPerLine + x * 4, 4);
                var v = lsbFirst ? BinaryPrimitives.ReadUInt32LittleEndian(at) : BinaryPrimitives.ReadUInt32BigEndian(at);
                bitmap.SetPixel(x, y, new SKColor(Channel(v, redMask), Channel(v, greenMask), Channel(v, blueMask)));
            }
        return bitmap;
    }

    static byte Channel(uint value, uint mask) => (byte)((value & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
}
