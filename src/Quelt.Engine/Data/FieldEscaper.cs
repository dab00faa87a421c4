using System.Buffers;
using System.Text.Encodings.Web;

namespace Quelt.Engine.Data;

/// <summary>
/// The escapes of the game's JSON: only what JSON requires (quote, backslash, control characters, with the short forms
/// where JSON has them and lower-case hex otherwise) and the two line separators that break script readers. Other
/// text, accents and emoji included, is written as it stands, so saved files keep the bytes they always had.
/// </summary>
internal sealed class FieldEscaper : JavaScriptEncoder
{
    public static readonly FieldEscaper Instance = new();

    // Surrogates are looked at too, so that half a pair is written as U+FFFD instead of failing the whole write.
    static readonly SearchValues<char> Special = SearchValues.Create(
        "\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000b\f\r\u000e\u000f\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001a\u001b\u001c\u001d\u001e\u001f\"\\\u2028\u2029"
        + string.Concat(Enumerable.Range(0xD800, 0x800).Select(c => (char)c)));

    // In UTF-8 the line separators start with 0xE2; the first byte of any other character needs no escape.
    static readonly SearchValues<byte> SpecialUtf8 = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(b => (byte)b), (byte)'"', (byte)'\\', 0xE2]);

    FieldEscaper() { }

    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) => unicodeScalar is < 0x20 or '"' or '\\' or 0x2028 or 0x2029;

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength) =>
        new ReadOnlySpan<char>(text, textLength).IndexOfAny(Special);

    public override int FindFirstCharacterToEncodeUtf8(ReadOnlySpan<byte> utf8Text)
    {
        var from = 0;
        while (true)
        {
            var at = utf8Text[from..].IndexOfAny(SpecialUtf8);
            if (at < 0) return -1;
            at += from;
            if (utf8Text[at] != 0xE2) return at;
            if (at + 2 < utf8Text.Length && utf8Text[at + 1] == 0x80 && utf8Text[at + 2] is 0xA8 or 0xA9) return at;
            from = at + 1;
        }
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var output = new Span<char>(buffer, bufferLength);
        ReadOnlySpan<char> escape = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\b' => "\\b",
            '\f' => "\\f",
            _ => default,
        };
        if (escape.IsEmpty && WillEncode(unicodeScalar))
        {
            Span<char> hex = stackalloc char[6];
            "\\u".CopyTo(hex);
            unicodeScalar.TryFormat(hex[2..], out _, "x4", System.Globalization.CultureInfo.InvariantCulture);
            return Copy(hex, output, out numberOfCharactersWritten);
        }
        if (!escape.IsEmpty) return Copy(escape, output, out numberOfCharactersWritten);
        return new System.Text.Rune(unicodeScalar).TryEncodeToUtf16(output, out numberOfCharactersWritten);
    }

    static bool Copy(ReadOnlySpan<char> text, Span<char> output, out int written)
    {
        written = text.Length <= output.Length ? text.Length : 0;
        return text.TryCopyTo(output);
    }
}
