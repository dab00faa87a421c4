using System.Collections.Concurrent;
using SkiaSharp;

namespace Quelt.Engine.Text;

/// <summary>The two weights of the game's rounded face.</summary>
public enum FontWeight
{
    ExtraBold,
    Black,
}

/// <summary>
/// The typefaces built into the engine (Nunito ExtraBold and Black, Latin and Cyrillic). Loaded once, on first use,
/// from the engine's own resources, so text draws the same on every machine.
/// </summary>
public static class Fonts
{
    static readonly ConcurrentDictionary<FontWeight, SKTypeface> faces = new();

    internal static SKTypeface Face(FontWeight weight) => faces.GetOrAdd(weight, Load);

    static SKTypeface Load(FontWeight weight)
    {
        var name = weight == FontWeight.Black ? "Nunito-Black.ttf" : "Nunito-ExtraBold.ttf";
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream("Quelt.Engine.Fonts." + name)
            ?? throw new InvalidOperationException("The engine's typeface " + name + " is missing from its resources");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data) ?? throw new InvalidOperationException("Cannot read the typeface " + name);
    }

    /// <summary>Whether the face has a glyph for every character of <paramref name="text"/> (white space aside).</summary>
    public static bool Covers(string text, FontWeight weight = FontWeight.Black) => MissingCharacters(text, weight).Count == 0;

    /// <summary>The distinct characters of <paramref name="text"/> that the face cannot draw.</summary>
    public static IReadOnlyList<string> MissingCharacters(string text, FontWeight weight = FontWeight.Black)
    {
        using var font = new SKFont(Face(weight), 12);
        var missing = new List<string>();
        for (var i = 0; i < text.Length; i++)
        {
            int cp;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            else cp = text[i];
            if (cp < 0x20 || char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF)) && cp <= 0xFFFF) continue;
            if (font.GetGlyph(cp) == 0)
            {
                var s = char.ConvertFromUtf32(cp);
                if (!missing.Contains(s)) missing.Add(s);
            }
        }
        return missing;
    }
}
