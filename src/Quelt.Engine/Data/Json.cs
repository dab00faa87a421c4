namespace Quelt.Engine.Data;

/// <summary>Reads free-form JSON text into <see cref="JsonValue"/>s.</summary>
public static class Json
{
    /// <summary>Parses strict JSON; throws <see cref="FieldJsonException"/> naming where it went wrong.</summary>
    public static JsonValue Parse(string json) => JsonReader.Parse(json);

    public static bool TryParse(string? json, out JsonValue value)
    {
        try
        {
            value = JsonReader.Parse(json);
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
        var writer = new JsonWriter();
        writer.String(text);
        return writer.Finish();
    }
}
