namespace Quelt.Engine.Assets;

/// <summary>Turns resource paths into files of the content folder, refusing any that would leave it.</summary>
internal static class ContentPath
{
    /// <summary>
    /// The file for <paramref name="path"/> under <paramref name="folder"/> of the content folder: as given, or
    /// with the first of <paramref name="extensions"/> that exists. Null when none exists or the path is unsafe.
    /// </summary>
    public static string? Find(string path, string folder, params ReadOnlySpan<string> extensions)
    {
        if (string.IsNullOrWhiteSpace(path) || System.IO.Path.IsPathRooted(path)) return null;
        var root = System.IO.Path.GetFullPath(folder.Length == 0 ? AppPaths.ContentFolder : System.IO.Path.Combine(AppPaths.ContentFolder, folder));
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, path));
        if (!full.StartsWith(root.TrimEnd(System.IO.Path.DirectorySeparatorChar) + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        if (File.Exists(full)) return full;
        foreach (var extension in extensions)
            if (File.Exists(full + extension)) return full + extension;
        return null;
    }

    /// <summary>The same file named relative to the content folder, with forward slashes.</summary>
    public static string Relative(string full) =>
        System.IO.Path.GetRelativePath(AppPaths.ContentFolder, full).Replace('\\', '/');
}
