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
        foreach (var entry in (asset.Sounds ?? []).Concat<SoundParity>(asset.Musics ?? []))
            if (entry.clip == null && !string.IsNullOrEmpty(entry.clipName)) entry.clip = SoundClips.Load(entry.clipName);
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

    /// <summary>Replaces file loading (tests hand clips made in code).</summary>
    public static Func<string, SoundClip?>? Resolver { get; set; }

    public static SoundClip? Load(string name)
    {
        if (Resolver != null) return Resolver(name);
        if (cache.TryGetValue(name, out var known)) return known;
        var path = AppPaths.Content(Path.Combine("audio", name.EndsWith(".ogg", StringComparison.Ordinal) ? name : name + ".ogg"));
        SoundClip? clip = null;
        if (File.Exists(path))
        {
            try
            {
                clip = Decode(name, path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
            {
                Diagnostics.Report(e, "sound clip " + name);
            }
        }
        cache[name] = clip;
        return clip;
    }

    static SoundClip Decode(string name, string path) => SoundClip.From(Quelt.Engine.Audio.AudioClip.LoadOgg(path));
}
