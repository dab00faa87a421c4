using Quelt.Engine.Data;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Settings assets: field JSON files under content/settings, read off the main thread and parsed on it. A missing
/// or unreadable file gives null, as a missing asset would.
/// </summary>
public static class SettingsAssets
{
    public static string PathOf(string resourcePath) => AppPaths.Content(Path.Combine("settings", resourcePath + ".json"));

    public static async Task<object?> LoadAsync(string resourcePath, Type type)
    {
        var path = PathOf(resourcePath);
        string text;
        try { text = await Task.Run(() => File.ReadAllTextAsync(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return Parse(text, type, resourcePath);
    }

    public static async Task<T?> LoadAsync<T>(string resourcePath) where T : class => await LoadAsync(resourcePath, typeof(T)) as T;

    /// <summary>Reads an asset at once, for code that cannot wait a frame.</summary>
    public static T? Load<T>(string resourcePath) where T : class
    {
        var path = PathOf(resourcePath);
        if (!File.Exists(path)) return null;
        try { return Parse(File.ReadAllText(path), typeof(T), resourcePath) as T; }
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
