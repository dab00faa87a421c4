namespace Quelt.Bingo.Sound;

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
