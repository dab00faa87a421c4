using Quelt.Bingo.Foundation;
using Quelt.Engine.Assets;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Themes;

/// <summary>
/// Loads a theme's full-screen background from the asset catalogue (keys "Background" and "Theme_" + id) only while
/// something shows it. One load per theme however many users; users are counted by id, and the background is let
/// go 1.1 s after the last user released it, so a move from the lobby to the game reuses it. The default theme has
/// no background: asking for it never answers, and callers keep their own picture. The lobby asks for its own
/// picture of the theme (key "LobbyBackground"), its scenery placed around the lobby's cards and buttons; everything
/// else takes the game's.
/// </summary>
public static class ThemeBackgroundADDRManager
{
    public const string BackgroundKey = "Background";
    public const string LobbyBackgroundKey = "LobbyBackground";
    public const string ThemeKeyPrefix = "Theme_";
    public const string AtlasSuffix = "_backThemeAtlas";

    /// <summary>The catalogue file that lists the backgrounds, relative to the content folder.</summary>
    public const string CatalogueFile = "art/themes/backgrounds.json";

    static Dictionary<string, operationWrapper>? _wrappers;

    public static Dictionary<string, operationWrapper> wrappers => _wrappers ??= [];

    /// <summary>One theme's cached background and its users.</summary>
    public sealed class operationWrapper
    {
        public string id = "";
        public string key = BackgroundKey;
        public Sprite? background;
        public readonly List<string> inUseGUID = [];
        public AssetOperation<IReadOnlyList<AssetLocation>>? location;
        public AssetOperation<object>? load;
        public Action<string, Sprite>? callback;
        public bool InProgress;

        public void FireCallback(string guid, Sprite sprite)
        {
            var pending = callback;
            callback = null;
            pending?.Invoke(guid, sprite);
        }
    }

    public static string GetGUID() => GameRandom.NewGuid().ToString();

    /// <summary>The content path of a theme's background picture as the catalogue lists it; null for none.</summary>
    public static string? BackgroundPath(string themeID, string key = BackgroundKey) =>
        themeID == ThemeManager.DEFAULT_THEMEID ? null
            : AssetCatalog.Locations.FirstOrDefault(l => l.Kind == AssetKind.Sprite && l.Carries(key) && l.Carries(ThemeKeyPrefix + themeID)
                && !l.Name.EndsWith(AtlasSuffix, StringComparison.Ordinal))?.ContentPath;

    public static operationWrapper? SearchGUID(string guid) => wrappers.Values.FirstOrDefault(w => w.inUseGUID.Contains(guid));

    public static void GetBackgroundSync(Action<string, Sprite> callback, string guid) => GetBackgroundSync(ThemeManager.GetTheme(), callback, guid);

    public static void GetBackgroundSync(ThemeItem? theme, Action<string, Sprite> callback, string guid)
    {
        if (theme != null) GetBackgroundSync(theme.themeID, callback, guid);
    }

    public static void GetBackgroundSync(string themeID, Action<string, Sprite> callback, string guid) =>
        GetBackgroundSync(themeID, BackgroundKey, callback, guid);

    /// <summary>
    /// Returns once the background is loaded or the load failed; the callback runs only on success. The key names
    /// which of the theme's pictures: the game's (<see cref="BackgroundKey"/>) or the lobby's.
    /// </summary>
    public static void GetBackgroundSync(string themeID, string key, Action<string, Sprite> callback, string guid)
    {
        if (string.IsNullOrEmpty(guid)) guid = GetGUID();
        if (themeID == ThemeManager.DEFAULT_THEMEID) return;
        if (wrappers.TryGetValue(EntryKey(themeID, key), out var entry))
        {
            if (entry.background != null)
            {
                callback(guid, entry.background);
            }
            else if (entry.InProgress)
            {
                entry.callback += callback;
            }
            else
            {
                entry.callback += callback;
                Load(entry, guid);
                return;
            }
            if (!entry.inUseGUID.Contains(guid)) entry.inUseGUID.Add(guid);
            return;
        }
        entry = new operationWrapper { id = themeID, key = key };
        wrappers[EntryKey(themeID, key)] = entry;
        entry.callback += callback;
        Load(entry, guid);
    }

    static void Load(operationWrapper entry, string guid)
    {
        try
        {
            entry.location = AssetCatalog.LoadLocations([entry.key, ThemeKeyPrefix + entry.id], MergeMode.Intersection, AssetKind.Sprite);
            entry.InProgress = true;
        }
        catch (InvalidOperationException)
        {
            entry.InProgress = false;
            return;
        }
        var found = entry.location.WaitForCompletion();
        if (entry.location.Status != AssetStatus.Succeeded || found is not { Count: > 0 })
        {
            Dispose(entry);
            return;
        }
        entry.load = AssetCatalog.Load(found[0]);
        var asset = entry.load.WaitForCompletion();
        entry.InProgress = false;
        if (entry.load.Status != AssetStatus.Succeeded || asset == null)
        {
            Dispose(entry);
            return;
        }
        var background = BackgroundOf(asset, found[0].Name);
        if (background == null) return;
        entry.background = background;
        if (!entry.inUseGUID.Contains(guid)) entry.inUseGUID.Add(guid);
        entry.FireCallback(guid, background);
    }

    /// <summary>An atlas named N + "_backThemeAtlas" gives its sprite named N; a sprite is the background itself.</summary>
    static Sprite? BackgroundOf(object asset, string assetName) => asset switch
    {
        Sprite sprite when !assetName.EndsWith(AtlasSuffix, StringComparison.Ordinal) || sprite.Name == assetName.Replace(AtlasSuffix, "") => sprite,
        IReadOnlyList<Sprite> list => list.FirstOrDefault(),
        _ => null,
    };

    public static void Release(string guid) => Release(ThemeManager.GetTheme(), guid);

    public static void Release(ThemeItem? theme, string guid)
    {
        if (theme != null) Release(theme.themeID, guid);
    }

    /// <summary>Drops one use; the last one lets the background go 1.1 s later unless someone took it meanwhile.</summary>
    public static void Release(string themeID, string guid) => Release(themeID, BackgroundKey, guid);

    public static void Release(string themeID, string key, string guid)
    {
        if (!wrappers.TryGetValue(EntryKey(themeID, key), out var entry) || !entry.inUseGUID.Remove(guid)) return;
        if (entry.inUseGUID.Count > 0) return;
        Routines.StartGlobal(ReleaseLater(entry));
    }

    static System.Collections.IEnumerator ReleaseLater(operationWrapper entry)
    {
        yield return Wait.RealSeconds(1f);
        if (entry.inUseGUID.Count > 0) yield break;
        yield return Wait.RealSeconds(0.1f);
        if (wrappers.TryGetValue(EntryKey(entry.id, entry.key), out var still) && still == entry && entry.inUseGUID.Count == 0) Dispose(entry);
    }

    static void Dispose(operationWrapper entry)
    {
        try
        {
            if (entry.location is { IsValid: true, IsDone: true }) AssetCatalog.Release(entry.location);
            if (entry.load is { IsValid: true, IsDone: true }) AssetCatalog.Release(entry.load);
        }
        catch (InvalidOperationException e)
        {
            Diagnostics.Warn("Theme background release failed: " + e.Message);
            return;
        }
        finally
        {
            if (wrappers.TryGetValue(EntryKey(entry.id, entry.key), out var current) && current == entry) wrappers.Remove(EntryKey(entry.id, entry.key));
        }
    }

    /// <summary>The game's picture of a theme is cached under the theme's id, another picture under its key too.</summary>
    public static string EntryKey(string themeID, string key) => key == BackgroundKey ? themeID : key + "/" + themeID;

    /// <summary>Forgets every cached background; for tests.</summary>
    internal static void Reset() => _wrappers = null;
}
