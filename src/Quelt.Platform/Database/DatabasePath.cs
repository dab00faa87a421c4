namespace Quelt.Platform.Database;

/// <summary>Path rules shared by the stores: segments joined by '/', no empty, "." or ".." segment.</summary>
public static class DatabasePath
{
    public static string Normalize(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var p in parts)
            if (!IsSegment(p))
                throw new ArgumentException($"Not a database path: '{path}'");
        return string.Join('/', parts);
    }

    /// <summary>Whether <paramref name="segment"/> can be one key of a path: not empty, ".", ".." or a line break.</summary>
    public static bool IsSegment(string segment) =>
        segment.Length > 0 && segment is not ("." or "..") && segment.IndexOfAny(['\0', '\n', '\r']) < 0;

    /// <summary>True when a write at <paramref name="written"/> may change the node at <paramref name="watched"/>.</summary>
    public static bool Overlaps(string written, string watched) =>
        written == watched || written.Length == 0 || watched.Length == 0
        || watched.StartsWith(written + "/", StringComparison.Ordinal)
        || written.StartsWith(watched + "/", StringComparison.Ordinal);
}
