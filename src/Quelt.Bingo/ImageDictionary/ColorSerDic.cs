/*
 * Finds a key's colour by linear search, the first match winning; a missing key or unparsable hex
 * gives null.
 */
namespace Quelt.Bingo.ImageDictionary;

public sealed class ColorSerDic
{
    public bool unfolded;
    public List<ColorEntry> entries = [];

    public Color? Get(string key) => entries.FirstOrDefault(e => e.key == key) is { } e && Color.TryHex(e.color, out var c) ? c : null;
}

public sealed class ColorEntry
{
    public string key = "";
    public string color = "#000000";
}
