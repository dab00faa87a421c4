using System.Collections.Concurrent;

namespace Quelt.Bingo.Sound;

/// <summary>Alias to clips. Matching is exact and case-sensitive; an alias with several entries picks one at random.</summary>
public sealed class SoundStore : Component
{
    public const string prefsPathFromResources = "SoundStoreSettings";

    public SoundStoreSettings? SoundStoreSettings_Object;
    SoundStoreSettings? _settings;

    SoundStoreSettings? Settings => _settings ??= SoundStoreSettings_Object;

    public void Initialize(SoundStoreSettings? asset)
    {
        SoundStoreSettings_Object = asset;
        _settings = asset;
        if (asset == null) return;
        // Effects are short and may be asked for at once. A music track is long to decode and plays later, so it is
        // not waited for here: it is handed to its entry when ready, and music asked for before then starts then.
        foreach (var entry in asset.Sounds ?? [])
            if (entry.clip == null && !string.IsNullOrEmpty(entry.clipName)) entry.clip = SoundClips.Load(entry.clipName);
        foreach (var entry in asset.Musics ?? [])
            if (entry.clip == null && !string.IsNullOrEmpty(entry.clipName)) SoundClips.WhenReady(entry.clipName, clip => entry.clip ??= clip);
    }

    public List<SoundParity>? Sounds => Settings?.Sounds;

    public List<MusicParity>? Musics => Settings?.Musics;

    public List<SoundParity>? GetAllAlias(string alias) => LookForAlias(Sounds, alias);

    public SoundParity? GetAlias(string alias) => GetAllAlias(alias).RandomItem();

    public List<MusicParity>? GetAllMusicAlias(string alias) => LookForAliasMusic(alias);

    public MusicParity? GetMusicAlias(string alias) => GetAllMusicAlias(alias).RandomItem();

    public List<MusicParity>? LookForAliasMusic(string alias) => LookForAlias(Musics, alias);

    static List<T>? LookForAlias<T>(List<T>? list, string alias) where T : SoundParity
    {
        if (list == null || list.Count == 0) return null;
        var found = list.Where(e => e.Alias == alias).ToList();
        return found.Count == 0 ? null : found;
    }
}

/// <summary>Clips by name from content/audio; each is decoded once.</summary>
public static class SoundClips
{
    static readonly Dictionary<string, SoundClip?> cache = [];
    static readonly ConcurrentDictionary<string, Lazy<(SoundClip? Clip, Exception? Error)>> reads = new(StringComparer.Ordinal);
    static Task? warming;

    /// <summary>Replaces file loading (tests hand clips made in code).</summary>
    public static Func<string, SoundClip?>? Resolver { get; set; }

    /// <summary>Reads a clip of content/audio; on any thread, and touching no state of the game.</summary>
    internal static Func<string, (SoundClip? Clip, Exception? Error)> Reader { get; set; } = Read;

    public static SoundClip? Load(string name)
    {
        if (Resolver != null) return Resolver(name);
        if (cache.TryGetValue(name, out var known)) return known;
        // A clip the warm-up is decoding is waited for; one it has not reached yet is decoded here.
        var (clip, error) = ReadOf(name).Value;
        reads.TryRemove(name, out _);
        if (error != null) Diagnostics.Report(error, "sound clip " + name);
        cache[name] = clip;
        return clip;
    }

    /// <summary>
    /// Hands the clip to <paramref name="ready"/> on the main thread: at once when it is decoded, else in the frame
    /// after its decode ends (decoded on a worker when the warm-up has not reached it), without the frame waiting.
    /// </summary>
    public static void WhenReady(string name, Action<SoundClip?> ready)
    {
        if (Resolver != null || cache.ContainsKey(name))
        {
            ready(Load(name));
            return;
        }
        var read = ReadOf(name);
        if (read.IsValueCreated)
        {
            ready(Load(name));
            return;
        }
        Task.Run(() => _ = read.Value).ContinueWith(_ => MainLoop.Post(() => ready(Load(name))), TaskScheduler.Default);
    }

    static Lazy<(SoundClip? Clip, Exception? Error)> ReadOf(string name) =>
        reads.GetOrAdd(name, n => new Lazy<(SoundClip?, Exception?)>(() => Reader(n)));

    /// <summary>
    /// Decodes the clips of content/audio on two workers while the game starts: decoded on the main thread when the
    /// sound system starts, they held the start for a second; on one worker, it could still wait for the last.
    /// </summary>
    public static Task Warm() => warming ??= Task.Run(() =>
    {
        var folder = AppPaths.Content("audio");
        if (Resolver != null || !Directory.Exists(folder)) return;
        // Smallest first and one at a time, so the effects the start may play at once are ready before the long tracks.
        var names = Directory.GetFiles(folder, "*.ogg").OrderBy(f => new FileInfo(f).Length).ThenBy(f => f, StringComparer.Ordinal)
            .Select(f => Path.GetFileNameWithoutExtension(f)).ToList();
        Parallel.ForEach(Partitioner.Create(names, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = 2 },
            name => _ = ReadOf(name).Value);
    });

    /// <summary>The clip of content/audio, null when there is no such file; touches no state of the game.</summary>
    static (SoundClip? Clip, Exception? Error) Read(string name)
    {
        var path = AppPaths.Content(Path.Combine("audio", name.EndsWith(".ogg", StringComparison.Ordinal) ? name : name + ".ogg"));
        if (!File.Exists(path)) return (null, null);
        try
        {
            return (Decode(path), null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            return (null, e);
        }
    }

    // A music track stays compressed and is decoded as it plays: the nine decoded whole held 29 MB.
    static SoundClip Decode(string path) => SoundClip.From(Quelt.Engine.Audio.AudioClip.OpenOgg(path));
}
