using System.Text.Json;

namespace Quelt.Engine.Data;

/// <summary>Reads free-form JSON text into <see cref="JsonValue"/>s.</summary>
public static class Json
{
    /// <summary>Parses strict JSON; throws <see cref="FieldJsonException"/> naming where it went wrong.</summary>
    public static JsonValue Parse(string json)
    {
        var bytes = JsonText.Rent(json, out var length);
        var reader = JsonText.Reader(bytes.AsSpan(0, length));
        try
        {
            reader.Read();
            var value = JsonValue.Read(ref reader);
            JsonText.ExpectEnd(ref reader);
            return value;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw JsonText.Malformed(e, json, reader.TokenStartIndex);
        }
        finally
        {
            JsonText.Return(bytes);
        }
    }

    public static bool TryParse(string? json, out JsonValue value)
    {
        try
        {
            value = Parse(json!);
            return true;
        }
        catch (FieldJsonException)
        {
            value = JsonValue.Null;
            return false;
        }
    }

    /// <summary>A string as a JSON literal, quotes included.</summary>
    public static string Quote(string text)
    {
        var output = JsonText.Write();
        output.Writer.WriteStringValue(text);
        return output.Finish();
    }
}
