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
