/*
 * Holds the sound system's settings as plain fields, whose initial values stand wherever nothing
 * else is assigned.
 */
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
    /// <summary>
    /// The type has no Use_Default member, so this names a concrete behaviour, NoQueue at first.
    /// </summary>
    public QueueBehaviour_default defaultQueueBehaviour = QueueBehaviour_default.NoQueue;
    public bool defaultMusicLoop = true;
    public string? MusicMixerGroup;
    public string? NewSoundMixerGroup;
}
