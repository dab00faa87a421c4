using Quelt.Engine.Data;

namespace Quelt.Platform.Database;

/// <summary>
/// A JSON value as the list of its leaves (path, scalar JSON text) and back. Stores keep leaves so that a number
/// is kept as the exact text it was written with. Lists are stored as children "0", "1"..., and a node whose
/// keys are exactly 0..n-1 reads back as a list.
/// </summary>
public static class JsonLeaves
{
    public static List<(string Path, string Raw)> Flatten(string basePath, JsonValue? value)
    {
        var leaves = new List<(string, string)>();
        Add(DatabasePath.Normalize(basePath), value, leaves);
        return leaves;
    }

    static void Add(string path, JsonValue? value, List<(string, string)> into)
    {
        switch (value?.Kind)
        {
            case null or JsonKind.Null: return;
            case JsonKind.Object:
                foreach (var m in value.Members) Add(Join(path, Key(m.Key)), m.Value, into);
                return;
            case JsonKind.Array:
                for (var i = 0; i < value.Count; i++) Add(Join(path, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), value[i], into);
                return;
            default:
                into.Add((path, value.ToJson()));
                return;
        }
    }

    static string Key(string key) =>
        key.Length == 0 || key.Contains('/') || key is "." or ".."
            ? throw new ArgumentException($"Not a database key: '{key}'")
            : key;

    public static string Join(string path, string key) => path.Length == 0 ? key : path + "/" + key;

    /// <summary>Deepest node below a read node that is rebuilt; the game's records are a few levels deep.</summary>
    public const int MaxDepth = 16;

    /// <summary>
    /// Rebuilds the value at <paramref name="basePath"/> from leaves at or below it; null when there are none. A leaf
    /// that is not JSON, whose path is no database path or lies deeper than <see cref="MaxDepth"/> is left out and
    /// its path added to <paramref name="unreadable"/>: a store may hold what another client wrote around it.
    /// </summary>
    public static JsonValue? Build(string basePath, IEnumerable<(string Path, string Raw)> leaves, List<string>? unreadable = null)
    {
        basePath = DatabasePath.Normalize(basePath);
        JsonValue? root = null;
        foreach (var (path, raw) in leaves)
        {
            var parts = Relative(basePath, path);
            if (parts == null || !Json.TryParse(raw, out var scalar) || scalar == null)
            {
                unreadable?.Add(path);
                continue;
            }
            if (parts.Length == 0)
            {
                if (root == null) root = scalar;
                continue;
            }
            if (root == null || root.Kind != JsonKind.Object) root = JsonValue.NewObject();
            var at = root;
            for (var i = 0; i < parts.Length - 1; i++)
            {
                if (at[parts[i]] is not { Kind: JsonKind.Object } next)
                {
                    next = JsonValue.NewObject();
                    at.Set(parts[i], next);
                }
                at = next;
            }
            at.Set(parts[^1], scalar);
        }
        return root == null ? null : Listify(root);
    }

    /// <summary>The keys of <paramref name="path"/> below <paramref name="basePath"/>; null when it is not a readable path there.</summary>
    static string[]? Relative(string basePath, string path)
    {
        if (path == basePath) return [];
        if (basePath.Length > 0 && !path.StartsWith(basePath + "/", StringComparison.Ordinal)) return null;
        var parts = (basePath.Length == 0 ? path : path[(basePath.Length + 1)..]).Split('/');
        return parts.Length <= MaxDepth && parts.All(DatabasePath.IsSegment) ? parts : null;
    }

    static JsonValue Listify(JsonValue v)
    {
        if (v.Kind != JsonKind.Object) return v;
        var keys = v.Keys.ToList();
        foreach (var k in keys) v.Set(k, Listify(v[k]!));
        var isList = keys.Count > 0 && keys.Select((k, i) => k == i.ToString(System.Globalization.CultureInfo.InvariantCulture)).All(b => b);
        return isList ? JsonValue.NewArray(keys.Select(k => v[k]!)) : v;
    }
}
