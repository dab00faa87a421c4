/*
 * Turns the bytes of an xwd dump into colours for the window tests. Both entry points first read
 * the header into a Layout, which finds where the pixels begin and how each is packed; then Decode
 * walks the whole picture, while PixelAt reads one point, cheap enough to poll until a window has
 * drawn.
 */
using System.Buffers.Binary;
using Quelt.Engine.Rendering;

namespace Quelt.Desktop.Tests.Window;

/// <summary>Reads the X window dump that xwd writes, for the 24-bit true-colour visual that Xvfb offers.</summary>
static class Xwd
{
    public static Pixels Decode(byte[] file)
    {
        var dump = new Layout(file);
        var colours = new uint[dump.Width * dump.Height];
        for (var y = 0; y < dump.Height; y++)
            for (var x = 0; x < dump.Width; x++)
                colours[y * dump.Width + x] = dump.Pixel(file, x, y);
        return new Pixels(dump.Width, dump.Height, colours);
    }

    /// <summary>One pixel of a dump, without decoding the rest; clear outside the window.</summary>
    public static Color PixelAt(byte[] file, int x, int y)
    {
        var dump = new Layout(file);
        if (x >= dump.Width || y >= dump.Height) return Color.Clear;
        var v = dump.Pixel(file, x, y);
        return new Color((v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    readonly struct Layout
    {
        readonly int pixels, bytesPerLine;
        readonly bool lsbFirst;
        readonly uint redMask, greenMask, blueMask;

        public Layout(byte[] file)
        {
            // The header is a run of 32-bit big-endian words, whatever byte order the pixels use.
            uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(index * 4));
            (Width, Height) = ((int)Field(4), (int)Field(5));
            lsbFirst = Field(7) == 0;
            var bitsPerPixel = Field(11);
            bytesPerLine = (int)Field(12);
            (redMask, greenMask, blueMask) = (Field(14), Field(15), Field(16));
            if (bitsPerPixel != 32) throw new NotSupportedException($"xwd with {bitsPerPixel} bits a pixel");
            // Pixels follow the header, whose own length is word 0, and a colour map of 12 bytes
            // an entry.
            pixels = (int)Field(0) + (int)Field(19) * 12;
        }

        public int Width { get; }
        public int Height { get; }

        /// <summary>One pixel as 0xAARRGGBB, opaque.</summary>
        public uint Pixel(byte[] file, int x, int y)
        {
            // Rows step by bytesPerLine, not Width * 4, because a row may be padded.
            var at = file.AsSpan(pixels + y * bytesPerLine + x * 4, 4);
            var v = lsbFirst ? BinaryPrimitives.ReadUInt32LittleEndian(at) : BinaryPrimitives.ReadUInt32BigEndian(at);
            return 0xFF000000u | Channel(v, redMask) << 16 | Channel(v, greenMask) << 8 | Channel(v, blueMask);
        }

        /// <summary>
        /// Shifts the masked bits down to bit 0: with mask 0xFF0000, 0xFF4D6D gives 0xFF0000, then
        /// 0xFF.
        /// </summary>
        static uint Channel(uint value, uint mask) => (value & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask) & 0xFF;
    }
}
