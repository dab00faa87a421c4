namespace Quelt.Platform.Database;

/// <summary>
/// Where the shared tree splits into records: the units that a store keeps together (one slot of a cluster, one
/// change channel, one lifetime) and that a transaction may not leave. A record is a room's current match, one
/// match or one user; any other top-level node under the environment is a record of its own. Nodes above records
/// ("production", "production/users", a room) are groups: a value written on a group itself is kept as a record of
/// that path alone.
/// </summary>
public static class RecordLayout
{
    // Longest first: a path's record is the first shape whose segments it starts with; "*" is any segment.
    static readonly string[][] Shapes =
    [
        ["*", "RoomMatchmaking", "*", "Matches", "*"],
        ["*", "RoomMatchmaking", "*", "*"],
        ["*", "users", "*"],
        ["*", "*"],
    ];

    /// <summary>The root of the record that holds the node at a normalized path; a group's root is itself.</summary>
    public static string RecordOf(string path)
    {
        var segments = Segments(path);
        if (IsGroup(segments)) return path;
        foreach (var shape in Shapes)
            if (segments.Length >= shape.Length && Starts(segments, shape))
                return string.Join('/', segments[..shape.Length]);
        return path;
    }

    /// <summary>True when the node lies above records, so that its value is spread over several of them.</summary>
    public static bool IsGroup(string path) => IsGroup(Segments(path));

    /// <summary>The groups above a record's root, nearest first.</summary>
    public static IEnumerable<string> GroupsAbove(string root)
    {
        for (var at = root.LastIndexOf('/'); root.Length > 0; at = root.LastIndexOf('/'))
        {
            root = at < 0 ? "" : root[..at];
            yield return root;
        }
    }

    static bool IsGroup(string[] segments) =>
        Shapes.Any(shape => shape.Length > segments.Length && Starts(segments, shape[..segments.Length]));

    static bool Starts(string[] segments, string[] shape)
    {
        for (var i = 0; i < shape.Length; i++)
            if (shape[i] != "*" && shape[i] != segments[i]) return false;
        return true;
    }

    static string[] Segments(string path) => path.Length == 0 ? [] : path.Split('/');
}
