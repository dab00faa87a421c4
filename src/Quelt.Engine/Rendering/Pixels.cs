namespace Quelt.Engine.Rendering;

/// <summary>
/// A picture's pixels in memory, 8 bits a channel and not premultiplied, top row first: for reading and comparing
/// colours outside the engine, which never sees the drawing library's own types.
/// </summary>
public sealed class Pixels
{
    readonly uint[] argb;

    /// <summary>Pixels from 0xAARRGGBB values, <paramref name="width"/> a row, top row first.</summary>
    public Pixels(int width, int height, uint[] argb)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        if (argb.Length != width * height) throw new ArgumentException($"{argb.Length} values for {width}x{height} pixels", nameof(argb));
        Width = width;
        Height = height;
        this.argb = argb;
    }

    public int Width { get; }
    public int Height { get; }

    public Color this[int x, int y]
    {
        get
        {
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside {Width}x{Height} pixels");
            var v = argb[y * Width + x];
            return new Color((v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f, (v >> 24) / 255f);
        }
    }
}
