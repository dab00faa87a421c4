using System.Globalization;
using System.Text;

namespace Quelt.Engine.Data;

/// <summary>Compact, culture-invariant JSON text. Commas are placed by <see cref="Separator"/> and <see cref="Key"/>.</summary>
internal sealed class JsonWriter
{
    // One builder a thread, kept between writes: the game writes its saves every few seconds, and a builder grown
    // anew each time costs twice the text. A write inside another (from a serialization hook) gets its own.
    [ThreadStatic] static StringBuilder? spare;
    const int SpareLimit = 1 << 16;

    readonly StringBuilder text = spare ?? new StringBuilder();
    bool first = true;

    public JsonWriter() => spare = null;

    public void BeginObject() { text.Append('{'); first = true; }

    public void EndObject() { text.Append('}'); first = false; }

    public void BeginArray() { text.Append('['); first = true; }

    public void EndArray() { text.Append(']'); first = false; }

    /// <summary>Before each array item.</summary>
    public void Separator()
    {
        if (!first) text.Append(',');
        first = true;
    }

    public void Key(string key)
    {
        Separator();
        String(key);
        text.Append(':');
        first = true;
    }

    public void Null() => Raw("null");

    public void Bool(bool value) => Raw(value ? "true" : "false");

    // Numbers are formatted straight into the text: a save writes many of them, and the game saves every few seconds.
    public void Integer(long value) => Number(value, null);

    public void Unsigned(ulong value) => Number(value, null);

    /// <summary>Shortest text that reads back to the same double; NaN and infinities, which JSON lacks, as strings.</summary>
    public void Float(double value)
    {
        if (double.IsFinite(value)) Number(value, "R", pointed: true);
        else String(value.ToString(CultureInfo.InvariantCulture));
    }

    public void Single(float value)
    {
        if (float.IsFinite(value)) Number(value, "R", pointed: true);
        else String(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A number in invariant form; <paramref name="pointed"/> adds ".0" to a whole one, so it reads back as a float.</summary>
    void Number<T>(T value, string? format, bool pointed = false) where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[64];
        ReadOnlySpan<char> digits = value.TryFormat(buffer, out var length, format, CultureInfo.InvariantCulture)
            ? buffer[..length]
            : value.ToString(format, CultureInfo.InvariantCulture);
        text.Append(digits);
        if (pointed && digits.IndexOfAny('.', 'E') < 0) text.Append(".0");
        first = false;
    }

    public void Raw(string token)
    {
        text.Append(token);
        first = false;
    }

    public void String(string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                default:
                    if (c < ' ' || c is '\u2028' or '\u2029') text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else text.Append(c);
                    break;
            }
        }
        text.Append('"');
        first = false;
    }

    /// <summary>The text written; the builder goes back for the next writer, unless it grew very large.</summary>
    public string Finish()
    {
        var result = text.ToString();
        text.Clear();
        if (text.Capacity <= SpareLimit) spare = text;
        return result;
    }
}
