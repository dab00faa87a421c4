using Quelt.Engine.Data;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Settings assets: field JSON files under content/settings. An asynchronous load answers a frame later, as an
/// engine's asset load does; the file itself is small and read on the main loop, so a run on virtual time sees
/// every load finish in the same frame however fast the frames go. A missing or unreadable file gives null, as a
/// missing asset would.
/// </summary>
public static class SettingsAssets
{
    public static string PathOf(string resourcePath) => AppPaths.Content(Path.Combine("settings", resourcePath + ".json"));

    public static async Task<object?> LoadAsync(string resourcePath, Type type)
    {
        await GameTask.NextFrame();
        return Load(resourcePath, type);
    }

    public static async Task<T?> LoadAsync<T>(string resourcePath) where T : class => await LoadAsync(resourcePath, typeof(T)) as T;

    /// <summary>Reads an asset at once, for code that cannot wait a frame.</summary>
    public static T? Load<T>(string resourcePath) where T : class => Load(resourcePath, typeof(T)) as T;

    public static object? Load(string resourcePath, Type type)
    {
        var path = PathOf(resourcePath);
        if (!File.Exists(path)) return null;
        try { return Parse(File.ReadAllText(path), type, resourcePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    static object? Parse(string text, Type type, string resourcePath)
    {
        try { return FieldJson.Deserialize(text, type); }
        catch (FieldJsonException e)
        {
            Trace.LogError("Settings asset " + resourcePath + " is unreadable: " + e.Message);
            return null;
        }
    }
}
