namespace Quelt.Bingo.Sound;

/// <summary>The sound system's settings asset ("SoundSystemSettings").</summary>
public sealed class SoundSettings
{
    public const string AssetLocation = "content/settings/SoundSystemSettings.json";

    public bool MusicChannel = true;
    public int NumberOfSoundChannels = 5;
    public float masterMusicVolume = 1;
    public float masterSoundVolume = 1;
    public float defaultVolume = 1;
    public float defaultPitch = 1;
    public QueueBehaviour_default defaultQueueBehaviour = QueueBehaviour_default.NoQueue;
    public bool defaultMusicLoop = true;
    public string? MusicMixerGroup;
    public string? NewSoundMixerGroup;
}

/// <summary>One store entry: an alias and its clip. Several entries may share an alias; one is picked at random.</summary>
public class SoundParity
{
    public string Alias = "none";
    public bool useDefaults = true;

    /// <summary>The clip's name under content/audio, read when the store loads.</summary>
    public string? clipName;

    [NonSerialized]
    public SoundClip? clip;

    public float volume = 1;
    public float pitch = 1;
    public QueueBehaviour queue = QueueBehaviour.Use_Default;
    public bool isAddressable;
    public AssetReferenceAudioClip? assetReference;

    public SoundParity() { }

    public SoundParity(SoundClip clip)
    {
        this.clip = clip;
        Alias = clip.Name;
    }

    public SoundParity(SoundParity other)
    {
        Alias = other.Alias;
        useDefaults = other.useDefaults;
        clipName = other.clipName;
        clip = other.clip;
        volume = other.volume;
        pitch = other.pitch;
        queue = other.queue;
        isAddressable = other.isAddressable;
        assetReference = other.assetReference;
    }
}

public sealed class MusicParity : SoundParity
{
    public LoopBehaviour loop = LoopBehaviour.Use_Default;

    public MusicParity() { }

    public MusicParity(SoundClip clip) : base(clip) { }

    public MusicParity(MusicParity other) : base(other) => loop = other.loop;
}

/// <summary>The sound store's settings asset ("SoundStoreSettings"): every alias the game plays.</summary>
public sealed class SoundStoreSettings
{
    public const string AssetLocation = "content/settings/SoundStoreSettings.json";

    public List<SoundParity>? Sounds = [];
    public List<MusicParity>? Musics = [];
}

public static class MusicExtensions
{
    /// <summary>A uniformly drawn element; the type's default for an empty list.</summary>
    public static T? RandomItem<T>(this IReadOnlyList<T>? list) =>
        list == null || list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];
}
