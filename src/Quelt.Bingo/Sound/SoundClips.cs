using System.Collections.Concurrent;

namespace Quelt.Bingo.Sound;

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
