using System.Collections.Concurrent;
using Quelt.Engine.Audio;
using Quelt.Engine.Data;

namespace Quelt.Engine.Assets;

/// <summary>
/// Content files by resource path, relative to <see cref="AppPaths.ContentFolder"/>. A missing file gives null, as
/// a missing asset would; a path that leaves the content folder counts as missing. Settings assets and clips are
/// kept once loaded: every load of one path, sync or async, answers the same object, so what one reader writes
/// into a settings object the next one sees. Async loads finish in a later frame, on the main loop.
/// </summary>
public static class Assets
{
    static readonly string[] TextExtensions = [".txt", ".json", ".csv", ".xml", ".bytes"];
    static readonly ConcurrentDictionary<(Type, string), object> settings = new();
    static readonly ConcurrentDictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    /// <summary>A text file, such as "text/Localization" (its extension may be left out).</summary>
    public static string? LoadText(string path) =>
        ContentPath.Find(path, "", TextExtensions) is { } file ? ReadText(file) : null;

    public static Task<string?> LoadTextAsync(string path) =>
        Background.Load(() => ContentPath.Find(path, "", TextExtensions) is { } file ? ReadText(file) : null, text => text);

    /// <summary>A settings asset: content/settings/<paramref name="path"/>.json read with <see cref="FieldJson"/>.</summary>
    public static T? LoadSettings<T>(string path) where T : class, new() => (T?)LoadSettings(path, typeof(T));

    public static object? LoadSettings(string path, Type type)
    {
        path = Normalize(path, ".json");
        if (settings.TryGetValue((type, path), out var known)) return known;
        return SettingsFile(path) is { } file && ReadText(file) is { } text ? Keep(path, type, text) : null;
    }

    public static async Task<T?> LoadSettingsAsync<T>(string path) where T : class, new() => (T?)await LoadSettingsAsync(path, typeof(T));

    public static Task<object?> LoadSettingsAsync(string path, Type type)
    {
        path = Normalize(path, ".json");
        if (settings.TryGetValue((type, path), out var known)) return Background.Load(() => known, k => (object?)k);
        return Background.Load(
            () => SettingsFile(path) is { } file ? ReadText(file) : null,
            text => settings.TryGetValue((type, path), out var loaded) ? loaded : text == null ? null : Keep(path, type, text));
    }

    /// <summary>An Ogg Vorbis clip under content/audio, such as "click" or "music/Lobby.ogg".</summary>
    public static AudioClip? LoadClip(string path)
    {
        if (ClipFile(path) is not { } file) return null;
        return clips.TryGetValue(file, out var known) ? known : KeepClip(file, DecodeClip(file));
    }

    public static Task<AudioClip?> LoadClipAsync(string path) =>
        Background.Load(
            () => ClipFile(path) is { } file ? (file, clips.TryGetValue(file, out var known) ? known : DecodeClip(file)) : default,
            found => found.file == null ? null : KeepClip(found.file, found.Item2));

    /// <summary>
    /// Reads SVG art now, on the calling thread, in the order given: a worker that reads ahead what the main thread
    /// will load. A file the main thread asks for meanwhile is still read only once. Each entry is a content path:
    /// an .svg file, or a folder whose .svg files are read in name order.
    /// </summary>
    public static void ReadArt(IEnumerable<string> contentPaths)
    {
        foreach (var path in contentPaths.SelectMany(ArtFiles)) Rendering.Sprite.Load(path);
    }

    static IEnumerable<string> ArtFiles(string contentPath)
    {
        if (contentPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) return [contentPath];
        var folder = AppPaths.Content(contentPath);
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.svg").Select(ContentPath.Relative).Order(StringComparer.Ordinal)
            : [];
    }

    /// <summary>Forgets every kept settings object and clip, so the next load reads the files again.</summary>
    public static void ClearCache()
    {
        settings.Clear();
        clips.Clear();
    }

    internal static string? ClipFile(string path) => ContentPath.Find(path, "audio", ".ogg");

    internal static AudioClip? DecodeClip(string file)
    {
        using var measured = FrameProfile.Measure(FrameCost.Loading);
        if (FrameProfile.Measuring) FrameProfile.Note("read sound " + ContentPath.Relative(file));
        try { return AudioClip.LoadOgg(file); }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Diagnostics.Warn($"Cannot read the sound {ContentPath.Relative(file)}: {e.Message}");
            return null;
        }
    }

    internal static string? ReadText(string file)
    {
        using var measured = FrameProfile.Measure(FrameCost.Loading);
        if (FrameProfile.Measuring) FrameProfile.Note("read " + ContentPath.Relative(file));
        try { return File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Warn($"Cannot read {ContentPath.Relative(file)}: {e.Message}");
            return null;
        }
    }

    static string? SettingsFile(string path) => ContentPath.Find(path, "settings", ".json");

    static object? Keep(string path, Type type, string text)
    {
        using var measured = FrameProfile.Measure(FrameCost.Loading);
        try
        {
            var value = FieldJson.Deserialize(text, type);
            return value == null ? null : settings.GetOrAdd((type, path), value);
        }
        catch (FieldJsonException e)
        {
            Diagnostics.Report(e, $"settings asset {path}");
            return null;
        }
    }

    // Clips are kept by their file, so a load by path and one through the catalogue share one clip.
    internal static AudioClip? KeepClip(string file, AudioClip? clip) => clip == null ? null : clips.GetOrAdd(file, clip);

    internal static bool TryKnownClip(string file, out AudioClip clip) => clips.TryGetValue(file, out clip!);

    // One spelling a file, so "a", "a.json" and "./a" share one kept object.
    static string Normalize(string path, string extension)
    {
        var p = path.Trim().Replace('\\', '/');
        while (p.StartsWith("./", StringComparison.Ordinal)) p = p[2..];
        return p.EndsWith(extension, StringComparison.OrdinalIgnoreCase) ? p[..^extension.Length] : p;
    }
}
