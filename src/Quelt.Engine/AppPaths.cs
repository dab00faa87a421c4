namespace Quelt.Engine;

/// <summary>Where the game keeps and finds its files; set by the host before the first frame.</summary>
public static class AppPaths
{
    /// <summary>The player's private data folder: saves, caches, logs.</summary>
    public static string DataFolder { get; set; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quelt-bingo-data");

    /// <summary>A folder for throw-away files (shared pictures, picked files).</summary>
    public static string TempFolder { get; set; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "quelt-bingo-temp");

    /// <summary>The shipped content: config/, settings/, text/, art/, audio/.</summary>
    public static string ContentFolder { get; set; } = FindContent(AppContext.BaseDirectory);

    public static string Content(string relative) => System.IO.Path.Combine(ContentFolder, relative);

    /// <summary>The nearest folder named "content" at or above <paramref name="start"/>, or a sibling of the executable.</summary>
    public static string FindContent(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "config")) || Directory.Exists(System.IO.Path.Combine(candidate, "settings")))
                return candidate;
        }
        return System.IO.Path.Combine(start, "content");
    }
}
