/*
 * Holds an immutable RGBA colour as floats and converts it to and from hex text and a packed
 * 32-bit number. Arithmetic leaves the channels unclamped, so they may stray outside 0..1 until
 * ToArgb, which ToHex goes through, clamps them.
 */
using System.Globalization;

namespace Quelt.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // Read in place: drawing code names its colours this way every frame.
        var h = hex.AsSpan().TrimStart('#');
        // Null text gives an empty span, so it fails here too.
        if (h.Length is not (6 or 8)) throw new FormatException($"Not a colour: {hex}");
        return new Color(Channel(h, 0), Channel(h, 2), Channel(h, 4), h.Length == 8 ? Channel(h, 6) : 1f);
    }

    static float Channel(ReadOnlySpan<char> hex, int i) => int.Parse(hex.Slice(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;

    public static bool TryHex(string? hex, out Color color)
    {
        try { color = Hex(hex ?? ""); return true; }
        catch (FormatException) { color = White; return false; }
    }

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// t is not clamped: above 1 the result goes past b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Mixes towards black (amount > 0 darker) or white (amount < 0 lighter).</summary>
    public Color Shade(float amount) => amount >= 0 ? Lerp(this, Black.WithAlpha(A), amount) : Lerp(this, White.WithAlpha(A), -amount);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Adding 0.5 rounds where the cast alone would truncate: 0.5 gives 127.5, then 128 (0x80).
    /// Alpha takes the top byte.
    /// </summary>
    public uint ToArgb() =>
        ((uint)(Math.Clamp(A, 0, 1) * 255 + 0.5f) << 24) | ((uint)(Math.Clamp(R, 0, 1) * 255 + 0.5f) << 16)
        | ((uint)(Math.Clamp(G, 0, 1) * 255 + 0.5f) << 8) | (uint)(Math.Clamp(B, 0, 1) * 255 + 0.5f);

    /// <summary>
    /// Alpha moves from the top byte to the end, the order Hex reads.
    /// </summary>
    public string ToHex() => $"#{ToArgb() >> 16 & 0xFF:X2}{ToArgb() >> 8 & 0xFF:X2}{ToArgb() & 0xFF:X2}{ToArgb() >> 24:X2}";
}
