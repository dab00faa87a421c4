using Quelt.Engine.Audio;
using Quelt.Engine.Data;
using Quelt.Engine.Rendering;

namespace Quelt.Engine.Assets;

public enum AssetKind
{
    Text,
    Sprite,
    Clip,
    Other,
}

public enum MergeMode
{
    /// <summary>Whatever carries any of the keys.</summary>
    Union,

    /// <summary>Only what carries every key.</summary>
    Intersection,
}

/// <summary>
/// The asset catalogue: assets found by key or by label, listed in catalogue files (field JSON):
/// <code>{"entries":[{"key":"botsData","path":"catalog/botsData.json","labels":[]},
///                   {"key":"Bots/Ana","path":"art/bots/Ana.svg","labels":["BotImages"]}]}</code>
/// Paths are relative to the content folder, and an asset's name is its file name without extension. A catalogue
/// read from a full path (a downloaded copy in the data folder) may also list files that lie beside it, in its own
/// folder or below. The kind follows from the extension: .svg, .png, .jpg are sprites, .ogg clips, anything else
/// text. Every load completes on the main loop in a later frame.
/// </summary>
public static class AssetCatalog
{
    static readonly List<AssetLocation> locations = [];
    static AssetOperation<AssetCatalogInfo>? initializing;

    public static bool IsInitialized => initializing is { Status: AssetStatus.Succeeded };

    public static IReadOnlyList<AssetLocation> Locations => locations;

    /// <summary>Readies the catalogue system; it always succeeds, in a later frame.</summary>
    public static AssetOperation<AssetCatalogInfo> Initialize() =>
        initializing ??= new AssetOperation<AssetCatalogInfo> { Description = "catalogue start" }
            .Start(() => 0, _ => new AssetCatalogInfo("", locations.Count));

    /// <summary>Adds the entries of a catalogue file: a full path (a downloaded copy in the data folder), or one relative to the content folder.</summary>
    public static AssetOperation<AssetCatalogInfo> LoadCatalog(string file) =>
        new AssetOperation<AssetCatalogInfo> { Description = "catalogue " + file }.Start(
            () => ReadCatalog(file),
            entries =>
            {
                var beside = System.IO.Path.IsPathRooted(file) ? System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(file)) : null;
                var added = entries.Select(e => Locate(e, beside)).OfType<AssetLocation>().ToList();
                locations.RemoveAll(l => added.Any(a => a.Key == l.Key));
                locations.AddRange(added);
                return new AssetCatalogInfo(file, added.Count);
            });

    /// <summary>The locations that carry the keys (as key or label), in catalogue order, optionally of one kind.</summary>
    public static AssetOperation<IReadOnlyList<AssetLocation>> LoadLocations(IEnumerable<string> keys, MergeMode mode, AssetKind? kind = null)
    {
        var wanted = keys.ToArray();
        return new AssetOperation<IReadOnlyList<AssetLocation>> { Description = "locations of " + string.Join("+", wanted) }
            .Start(() => 0, _ => (IReadOnlyList<AssetLocation>)Find(wanted, mode, kind));
    }

    public static AssetOperation<string> LoadText(string key) =>
        Single(key, AssetKind.Text, location => Assets.ReadText(File(location)) ?? throw new IOException("unreadable"), text => text);

    public static AssetOperation<AudioClip> LoadClip(string key) =>
        Single(key, AssetKind.Clip, location => DecodeClip(location), clip => clip);

    /// <summary>Every sprite carrying the keys, such as all sprites labelled "BotImages".</summary>
    public static AssetOperation<IReadOnlyList<Sprite>> LoadSprites(string key) => LoadSprites([key], MergeMode.Union);

    public static AssetOperation<IReadOnlyList<Sprite>> LoadSprites(IEnumerable<string> keys, MergeMode mode)
    {
        var wanted = keys.ToArray();
        var operation = new AssetOperation<IReadOnlyList<Sprite>> { Description = "sprites of " + string.Join("+", wanted) };
        var found = Find(wanted, mode, AssetKind.Sprite);
        if (found.Count == 0) return operation.Fail("no sprite carries " + string.Join(" or ", wanted));
        return operation.Start(() => found.Select(l => (l, ReadVector(l))).ToList(), list => (IReadOnlyList<Sprite>)list.Select(r => FinishSprite(r.l, r.Item2)).ToList());
    }

    public static AssetOperation<IReadOnlyList<AudioClip>> LoadClips(IEnumerable<string> keys, MergeMode mode)
    {
        var wanted = keys.ToArray();
        var operation = new AssetOperation<IReadOnlyList<AudioClip>> { Description = "clips of " + string.Join("+", wanted) };
        var found = Find(wanted, mode, AssetKind.Clip);
        if (found.Count == 0) return operation.Fail("no clip carries " + string.Join(" or ", wanted));
        return operation.Start(() => found.Select(DecodeClip).ToList(), list => (IReadOnlyList<AudioClip>)list);
    }

    /// <summary>Whatever the location holds: a sprite, a clip or a text.</summary>
    public static AssetOperation<object> Load(AssetLocation location) => location.Kind switch
    {
        AssetKind.Sprite => new AssetOperation<object> { Description = location.Key }.Start(() => ReadVector(location), s => (object?)FinishSprite(location, s)),
        AssetKind.Clip => new AssetOperation<object> { Description = location.Key }.Start(() => DecodeClip(location), c => (object?)c),
        _ => new AssetOperation<object> { Description = location.Key }.Start(() => Assets.ReadText(File(location)), t => (object?)t),
    };

    /// <summary>Lets go of a load's result; the operation is no longer valid.</summary>
    public static void Release(AssetOperation operation)
    {
        if (!operation.IsValid)
        {
            Diagnostics.Warn($"Released twice: {operation.Description}");
            return;
        }
        operation.Drop();
    }

    /// <summary>Forgets every location and the start-up, as at launch.</summary>
    public static void Reset()
    {
        locations.Clear();
        initializing = null;
    }

    static AssetOperation<T> Single<TWork, T>(string key, AssetKind kind, Func<AssetLocation, TWork> work, Func<TWork, T?> finish)
    {
        var operation = new AssetOperation<T> { Description = key };
        var location = Find([key], MergeMode.Union, kind).FirstOrDefault();
        return location == null ? operation.Fail($"no {kind.ToString().ToLowerInvariant()} with the key {key}") : operation.Start(() => work(location), finish);
    }

    static List<AssetLocation> Find(string[] keys, MergeMode mode, AssetKind? kind) =>
        locations.Where(l => (kind == null || l.Kind == kind)
            && (mode == MergeMode.Union ? keys.Any(l.Carries) : keys.All(l.Carries))).ToList();

    static List<CatalogEntry> ReadCatalog(string file)
    {
        var path = System.IO.Path.IsPathRooted(file) ? file : ContentPath.Find(file, "") ?? throw new FileNotFoundException("no catalogue " + file);
        return FieldJson.Deserialize<CatalogFile>(System.IO.File.ReadAllText(path)).entries;
    }

    static AssetLocation? Locate(CatalogEntry entry, string? besideFolder)
    {
        var path = entry.path.Replace('\\', '/');
        if (entry.key.Length > 0 && ContentPath.Find(path, "") == null && besideFolder != null && Within(besideFolder, path) is { } file && System.IO.File.Exists(file))
            path = file;
        else if (entry.key.Length == 0 || ContentPath.Find(path, "") == null)
        {
            Diagnostics.Warn($"Catalogue entry {entry.key} has no file at {entry.path}");
            return null;
        }
        var extension = System.IO.Path.GetExtension(entry.path).ToLowerInvariant();
        var kind = extension switch
        {
            ".svg" or ".png" or ".jpg" or ".jpeg" => AssetKind.Sprite,
            ".ogg" => AssetKind.Clip,
            _ => AssetKind.Text,
        };
        return new AssetLocation(entry.key, path, System.IO.Path.GetFileNameWithoutExtension(entry.path), [.. entry.labels], kind);
    }

    /// <summary>The full path of the relative <paramref name="path"/> under <paramref name="folder"/>; null when it would leave the folder.</summary>
    public static string? Within(string folder, string path)
    {
        if (string.IsNullOrWhiteSpace(path) || System.IO.Path.IsPathRooted(path) || path.Contains(':')) return null;
        var root = System.IO.Path.GetFullPath(folder).TrimEnd(System.IO.Path.DirectorySeparatorChar) + System.IO.Path.DirectorySeparatorChar;
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, path));
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    // A location outside the content folder holds the full path of a file beside a downloaded catalogue.
    static string File(AssetLocation location) =>
        System.IO.Path.IsPathRooted(location.ContentPath) ? location.ContentPath
        : ContentPath.Find(location.ContentPath, "") ?? throw new FileNotFoundException("no file at " + location.ContentPath);

    static Sprite LoadSpriteAt(AssetLocation location) =>
        Sprite.Load(location.ContentPath) ?? throw new InvalidDataException("unreadable art at " + location.ContentPath);

    // Vector art is read with the load's slow part; bitmaps go onto the shared sprite sheets, which the main loop owns.
    static Sprite? ReadVector(AssetLocation location) =>
        location.ContentPath.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? LoadSpriteAt(location) : null;

    static Sprite FinishSprite(AssetLocation location, Sprite? read) => read ?? LoadSpriteAt(location);

    static AudioClip DecodeClip(AssetLocation location)
    {
        var file = File(location);
        if (Assets.TryKnownClip(file, out var known)) return known;
        var clip = Assets.DecodeClip(file) ?? throw new InvalidDataException("unreadable sound at " + location.ContentPath);
        return Assets.KeepClip(file, clip)!;
    }

    sealed class CatalogFile
    {
        public List<CatalogEntry> entries = [];
    }

    sealed class CatalogEntry
    {
        public string key = "";
        public string path = "";
        public List<string> labels = [];
    }
}

/// <summary>A loaded catalogue file and how many entries it added.</summary>
public sealed record AssetCatalogInfo(string File, int Entries);
