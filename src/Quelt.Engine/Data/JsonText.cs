using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Quelt.Engine.Data;

/// <summary>
/// The one way the engine turns JSON text into tokens and back: <see cref="Utf8JsonReader"/> and
/// <see cref="Utf8JsonWriter"/>, compact, with the escapes of <see cref="FieldEscaper"/> and numbers culture-invariant.
/// Errors in the text become <see cref="FieldJsonException"/>s that name the line and column.
/// </summary>
internal static class JsonText
{
    public const int MaximumDepth = 256;

    static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = MaximumDepth };
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = FieldEscaper.Instance, SkipValidation = true, MaxDepth = MaximumDepth + 64 };

    // One buffer and writer a thread, kept between writes: the game writes its saves every few seconds. A write
    // inside another (from a serialization hook) takes a pair of its own.
    [ThreadStatic] static Output? spare;
    const int SpareLimit = 1 << 16;

    /// <summary>Where a write goes; <see cref="Finish"/> gives the text and hands the pair back.</summary>
    public sealed class Output
    {
        readonly ArrayBufferWriter<byte> buffer = new(1024);
        public readonly Utf8JsonWriter Writer;

        public Output() => Writer = new Utf8JsonWriter(buffer, WriterOptions);

        public string Finish()
        {
            Writer.Flush();
            var text = Encoding.UTF8.GetString(buffer.WrittenSpan);
            var keep = buffer.Capacity <= SpareLimit;
            buffer.ResetWrittenCount();
            Writer.Reset(buffer);
            if (keep) spare = this;
            return text;
        }
    }

    public static Output Write()
    {
        var output = spare ?? new Output();
        spare = null;
        return output;
    }

    /// <summary>The UTF-8 bytes of <paramref name="json"/> in a rented array, a leading byte order mark left out.</summary>
    public static byte[] Rent(string? json, out int length)
    {
        var text = json.AsSpan(json?.StartsWith('\uFEFF') == true ? 1 : 0);
        if (text.IsWhiteSpace()) throw new FieldJsonException("Empty JSON text.");
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        length = Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    public static void Return(byte[] bytes) => ArrayPool<byte>.Shared.Return(bytes);

    /// <summary>A member name, escaped once.</summary>
    public static JsonEncodedText Key(string name) => JsonEncodedText.Encode(name, FieldEscaper.Instance);

    public static Utf8JsonReader Reader(ReadOnlySpan<byte> utf8) => new(utf8, ReaderOptions);

    /// <summary>Reads past the end of the value the reader stands on: the reader refuses text after it.</summary>
    public static void ExpectEnd(ref Utf8JsonReader reader)
    {
        if (reader.Read()) throw new JsonException("Unexpected text after the value.");
    }

    /// <summary>
    /// An error of the reader, or of a string in the text that no string can hold, as one line naming where the
    /// text went wrong by line and character; <paramref name="tokenStart"/> is the byte where the reader stood.
    /// </summary>
    public static FieldJsonException Malformed(Exception error, string json, long tokenStart)
    {
        var (line, column) = error is JsonException { LineNumber: { } l, BytePositionInLine: { } b } ? Where(json, l, b) : Where(json, 0, tokenStart);
        var what = error.Message;
        var cut = what.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut >= 0) what = what[..cut];
        return new FieldJsonException($"Malformed JSON at line {line}, column {column}: {what.TrimEnd('.', ' ')}.", error);
    }

    // The reader counts bytes; a person counts lines and characters.
    static (long Line, long Column) Where(string json, long lines, long bytes)
    {
        var at = json.Length > 0 && json[0] == '\uFEFF' ? 1 : 0;
        for (var l = 0L; l < lines && json.IndexOf('\n', at) is var next and >= 0; l++) at = next + 1;
        long line = lines + 1, column = 1;
        for (; at < json.Length && bytes > 0; at++, column++)
        {
            var c = json[at];
            var pair = char.IsHighSurrogate(c) && at + 1 < json.Length && char.IsLowSurrogate(json[at + 1]);
            bytes -= pair ? 4 : c < 0x80 ? 1 : c < 0x800 ? 2 : 3;
            if (pair) at++;
            if (c == '\n') (line, column) = (line + 1, 0);
        }
        return (line, column);
    }

    /// <summary>
    /// A float or double as its shortest text that reads back the same, with ".0" on a whole one so that it reads
    /// back as a float; NaN and the infinities, which JSON lacks, as strings.
    /// </summary>
    public static void WriteFloat<T>(Utf8JsonWriter writer, T value) where T : IFloatingPointIeee754<T>
    {
        if (!T.IsFinite(value))
        {
            writer.WriteStringValue(value.ToString(null, CultureInfo.InvariantCulture));
            return;
        }
        Span<byte> digits = stackalloc byte[40];
        value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture);
        if (digits[..length].IndexOfAny((byte)'.', (byte)'E') < 0)
        {
            "."u8.CopyTo(digits[length..]);
            "0"u8.CopyTo(digits[(length + 1)..]);
            length += 2;
        }
        writer.WriteRawValue(digits[..length], skipInputValidation: true);
    }
}
