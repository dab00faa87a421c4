using System.Globalization;
using System.Text;

namespace Quelt.Engine.Data;

/// <summary>Compact, culture-invariant JSON text. Commas are placed by <see cref="Separator"/> and <see cref="Key"/>.</summary>
internal sealed class JsonWriter
{
    readonly StringBuilder text = new();
    bool first = true;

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

    public void Integer(long value) => Raw(value.ToString(CultureInfo.InvariantCulture));

    public void Unsigned(ulong value) => Raw(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Shortest text that reads back to the same double; NaN and infinities, which JSON lacks, as strings.</summary>
    public void Float(double value)
    {
        if (double.IsFinite(value)) Raw(JsonValue.FormatFloat(value));
        else String(value.ToString(CultureInfo.InvariantCulture));
    }

    public void Single(float value)
    {
        if (!float.IsFinite(value)) { String(value.ToString(CultureInfo.InvariantCulture)); return; }
        var s = value.ToString("R", CultureInfo.InvariantCulture);
        Raw(s.AsSpan().IndexOfAny('.', 'E') >= 0 ? s : s + ".0");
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

    public override string ToString() => text.ToString();
}
