using Quelt.Engine.Audio;

namespace Quelt.Bingo.Sound;

/// <summary>
/// A channel's player on the engine's audio: decoded clips go to the engine's player, which the host's device
/// mixes; a clip known by length alone keeps time on its own.
/// </summary>
public sealed class EngineSoundOutput(AudioPlayer player) : ISoundOutput
{
    readonly TimedSoundOutput timed = new();

    public bool IsPlaying => player.IsPlaying || timed.IsPlaying;

    public float Volume
    {
        get => player.Volume;
        set
        {
            player.Volume = value;
            timed.Volume = value;
        }
    }

    public float Pitch
    {
        get => player.Pitch;
        set
        {
            player.Pitch = value;
            timed.Pitch = value;
        }
    }

    public SoundClip? Clip => null;

    public float PlaybackPosition => 0;

    public string? MixerGroup { get; set; }

    public void PlayOneShot(SoundClip clip)
    {
        if (clip.Audio != null) player.PlayOneShot(clip.Audio);
        else timed.PlayOneShot(clip);
    }

    // The engine's player loops its main clip sample by sample, which a restart from the frame loop cannot.
    public bool PlayLooped(SoundClip clip)
    {
        if (clip.Audio == null) return false;
        player.Clip = clip.Audio;
        player.Loop = true;
        player.Play();
        return player.IsPlaying;
    }

    public void Stop()
    {
        player.Stop();
        timed.Stop();
    }
}
