using Quelt.Engine.Data;

namespace Quelt.Platform.Database;

/// <summary>
/// A read node: its path, key and value (null when the node holds nothing), and the paths below it whose data the
/// store could not read and left out.
/// </summary>
public sealed class DataSnapshot(string path, JsonValue? value, IReadOnlyList<string>? unreadable = null)
{
    public string Path { get; } = DatabasePath.Normalize(path);

    /// <summary>Paths at or below this node that held unreadable data; the value is read without them.</summary>
    public IReadOnlyList<string> Unreadable { get; } = unreadable ?? [];

    public string Key => Path.Contains('/') ? Path[(Path.LastIndexOf('/') + 1)..] : Path;

    public JsonValue? Value { get; } = value;

    public bool Exists => Value != null && !Value.IsNull;

    /// <summary>The value as compact JSON, or null when the node holds nothing.</summary>
    public string? RawJson => Exists ? Value!.ToJson() : null;

    public IEnumerable<DataSnapshot> Children =>
        Value is { Kind: JsonKind.Object } v
            ? v.Members.Select(m => new DataSnapshot(Path + "/" + m.Key, m.Value, UnreadableUnder(Path + "/" + m.Key)))
            : [];

    public long ChildrenCount => Value is { Kind: JsonKind.Object } v ? v.Count : 0;

    public DataSnapshot Child(string key) => new(Path + "/" + key, Value?[key], UnreadableUnder(DatabasePath.Normalize(Path + "/" + key)));

    List<string>? UnreadableUnder(string path) =>
        Unreadable.Count == 0 ? null : [.. Unreadable.Where(u => u == path || u.StartsWith(path + "/", StringComparison.Ordinal))];
}
