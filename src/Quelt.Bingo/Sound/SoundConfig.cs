/*
 * Carries the settings of one play request to the channel that plays it. A request is built from a
 * clip, from explicit values, from another request or from a store entry. Its fields stay writable
 * afterwards, and MusicSource relies on that: it changes Queue before playing and clears a lone
 * fade between loop passes.
 */
namespace Quelt.Bingo.Sound;

/// <summary>What a request does when its channel is busy.</summary>
public enum QueueBehaviour
{
    Use_Default = 0,
    Queue = 1,
    NoQueue = 2,
    Discard = 3,
}

/// <summary>
/// Leaves out Use_Default, so the system's default cannot refer back to itself; the shared names
/// keep the numbers they have in QueueBehaviour.
/// </summary>
public enum QueueBehaviour_default
{
    Queue = 1,
    NoQueue = 2,
    Discard = 3,
}

public enum LoopBehaviour
{
    Use_Default = 0,
    Loop = 1,
    NoLoop = 2,
}

/// <summary>One play request: the clip and how to play it.</summary>
public class SoundConfig
{
    public string Alias = "";
    public float Volume = 1;
    public float Pitch = 1;
    public SoundClip? Clip;
    public float FadeInTime;
    public float FadeOutTime;
    public Action? OnClipFinish;
    public QueueBehaviour Queue = QueueBehaviour.Use_Default;
    public bool isAddressable;
    public AssetReferenceAudioClip? assetReference;

    public SoundConfig() { }

    public SoundConfig(SoundClip clip)
    {
        var system = SoundSystem.i;
        if (system == null) return;
        Volume = system.defaultVolume;
        Pitch = system.defaultPitch;
        Clip = clip;
    }

    public SoundConfig(SoundClip? clip, float volume, float pitch, float fadeInTime, float fadeOutTime,
        QueueBehaviour queue, Action? onClipFinish, string alias)
    {
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        FadeInTime = fadeInTime;
        FadeOutTime = fadeOutTime;
        Queue = queue;
        OnClipFinish = onClipFinish;
        Alias = alias;
    }

    /// <summary>
    /// The copy shares the clip and callback with the other request, but later changes to its
    /// volume, fades or queue leave the other untouched.
    /// </summary>
    public SoundConfig(SoundConfig other)
        : this(other.Clip, other.Volume, other.Pitch, other.FadeInTime, other.FadeOutTime, other.Queue, other.OnClipFinish, other.Alias)
    {
    }

    /// <summary>A request from a store entry: no callback, no fades; the system's defaults when the entry says so.</summary>
    public SoundConfig(SoundParity entry, SoundSystem system)
    {
        Clip = entry.clip;
        Alias = entry.Alias;
        isAddressable = entry.isAddressable;
        assetReference = entry.assetReference;
        if (entry.useDefaults)
        {
            Volume = system.defaultVolume;
            Pitch = system.defaultPitch;
        }
        else
        {
            Volume = entry.volume;
            Pitch = entry.pitch;
            // Taken only in this branch, so an entry with useDefaults yields Use_Default whatever
            // its own queue says.
            Queue = entry.queue;
        }
    }

    public void FireOnClipFinish() => OnClipFinish?.Invoke();
}
