/*
 * Reads and writes strings as JSON, turning null into an empty string both ways and accepting
 * numbers and booleans as their text.
 */
using System.Text.Json;

namespace Quelt.Engine.Data;

internal sealed class StringShape : FieldShape
{
    public static readonly StringShape Instance = new();

    public override void Write(Utf8JsonWriter writer, object? value, int depth) => writer.WriteStringValue((string?)value ?? "");

    public override object? Read(ref Utf8JsonReader reader, object? existing, int depth)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString();
        // Parses the whole value first, so that a mismatch has it to report.
        var json = JsonValue.Read(ref reader);
        return json.Kind switch
        {
            JsonKind.Integer or JsonKind.Float or JsonKind.Bool => json.AsString(),
            JsonKind.Null => "",
            _ => throw Mismatch("a string", json),
        };
    }

    public override object CreateDefault() => "";
}
