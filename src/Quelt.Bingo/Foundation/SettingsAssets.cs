using Quelt.Engine.Data;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Settings assets: field JSON files under content/settings. An asynchronous load answers a frame later, as an
/// engine's asset load does, so a run on virtual time sees every load finish in the same frame however fast the
/// frames go. Headless the file is read on the main loop; in a window a worker reads it meanwhile, and the answer
/// still comes in that frame. A missing or unreadable file gives null, as a missing asset would.
/// </summary>
public static class SettingsAssets
{
    public static string PathOf(string resourcePath) => AppPaths.Content(Path.Combine("settings", resourcePath + ".json"));

    public static async Task<object?> LoadAsync(string resourcePath, Type type)
    {
        // Once: by the worker if it gets to it first (the main loop then waits for it), else by the main loop.
        var reading = AppInfo.Headless ? null : new Lazy<(object?, FieldJsonException?)>(() => Read(resourcePath, type));
        if (reading != null) _ = Task.Run(() => reading.Value);
        await GameTask.NextFrame();
        if (reading == null) return Load(resourcePath, type);
        var (value, error) = reading.Value;
        return error == null ? value : Unreadable(resourcePath, error);
    }

    public static async Task<T?> LoadAsync<T>(string resourcePath) where T : class => await LoadAsync(resourcePath, typeof(T)) as T;

    /// <summary>Reads an asset at once, for code that cannot wait a frame.</summary>
    public static T? Load<T>(string resourcePath) where T : class => Load(resourcePath, typeof(T)) as T;

    public static object? Load(string resourcePath, Type type)
    {
        var (value, error) = Read(resourcePath, type);
        return error == null ? value : Unreadable(resourcePath, error);
    }

    // Touches nothing but the file, so that it may run on a worker; the caller reports a parse error.
    static (object? Value, FieldJsonException? Error) Read(string resourcePath, Type type)
    {
        var path = PathOf(resourcePath);
        if (!File.Exists(path)) return (null, null);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (null, null); }
        try { return (FieldJson.Deserialize(text, type), null); }
        catch (FieldJsonException e) { return (null, e); }
    }

    static object? Unreadable(string resourcePath, FieldJsonException error)
    {
        Trace.LogError("Settings asset " + resourcePath + " is unreadable: " + error.Message);
        return null;
    }
}
