using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>
/// Writes the "Default_RC" table from content/config, one readable JSON file a key: a header, then one line a key
/// (the version keys first, then the rest by name), a whole number as it stands and any other value as one-line
/// JSON in double quotes with its own quotes doubled. Lines end in a line feed; there are no blank lines.
/// </summary>
public static class DefaultsTableWriter
{
    public const string Header = "Key,Value";

    static readonly string[] First = ["LAST_APP_VERSION", "NEW_VERSION"];

    public static string Generate(string configFolder)
    {
        var files = Directory.GetFiles(configFolder, "*.json")
            .Select(path => (Key: Path.GetFileNameWithoutExtension(path), Path: path))
            .OrderBy(f => Array.IndexOf(First, f.Key) is var i && i >= 0 ? i : First.Length)
            .ThenBy(f => f.Key, StringComparer.Ordinal)
            .ToList();
        var text = new StringBuilder(Header).Append('\n');
        foreach (var (key, path) in files)
        {
            if (key.Contains(',') || key.Contains('"')) throw new InvalidDataException($"{key}: a key may hold no comma or quote");
            text.Append(key).Append(',').Append(Cell(path)).Append('\n');
        }
        return text.ToString();
    }

    static string Cell(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        if (root.ValueKind == JsonValueKind.Number && root.TryGetInt32(out var n)) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var value = root.ValueKind == JsonValueKind.String ? root.GetString()! : Compact(root);
        return "\"" + value.Replace("\"", "\"\"") + "\"";
    }

    static string Compact(JsonElement element)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            element.WriteTo(writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
