using Quelt.Engine.Audio;

namespace Quelt.Bingo.Sound;

/// <summary>A sound to play: its name and length, and the engine's clip when it was decoded.</summary>
public sealed class SoundClip(string name, float length)
{
    /// <summary>The decoded clip the engine's players mix; null for a clip known by length alone.</summary>
    public AudioClip? Audio { get; init; }

    public static SoundClip From(AudioClip clip) =>
        new(clip.Name, clip.Length) { Audio = clip, Samples = clip.Streamed ? null : clip.Samples, SampleRate = clip.SampleRate, Channels = clip.Channels };

    public static implicit operator SoundClip(AudioClip clip) => From(clip);

    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    /// <summary>
    /// Interleaved samples at <see cref="SampleRate"/>, when decoded whole; null for a clip known by length alone and
    /// for one decoded as it plays.
    /// </summary>
    public float[]? Samples { get; init; }

    public int SampleRate { get; init; } = 44100;

    public int Channels { get; init; } = 1;

    public override string ToString() => Name;
}

/// <summary>
/// One audio player as a channel drives it: one-shot playback with volume and pitch, and a playing flag that turns
/// false when the clip has run out, also with no sound device.
/// </summary>
public interface ISoundOutput
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    float Pitch { get; set; }

    /// <summary>The player's own clip; one-shot playback leaves it empty.</summary>
    SoundClip? Clip { get; }

    /// <summary>Position in the player's own clip, 0..1; 0 with one-shot playback.</summary>
    float PlaybackPosition { get; }

    string? MixerGroup { get; set; }

    void PlayOneShot(SoundClip clip);

    /// <summary>
    /// Plays the clip over and over with no gap at the seam until stopped; false (and nothing started) for a player
    /// that cannot, whose channel then restarts the clip itself at each pass.
    /// </summary>
    bool PlayLooped(SoundClip clip) => false;

    void Stop();
}

/// <summary>A player that keeps time on the host's clock alone: a clip "plays" for its length, silently.</summary>
public sealed class TimedSoundOutput : ISoundOutput
{
    double endsAt = double.NegativeInfinity;

    public bool IsPlaying => Time.Realtime < endsAt;

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public SoundClip? Clip => null;

    public float PlaybackPosition => 0;

    public string? MixerGroup { get; set; }

    public void PlayOneShot(SoundClip clip)
    {
        var speed = Math.Max(Math.Abs(Pitch), 0.01f);
        endsAt = Math.Max(IsPlaying ? endsAt : Time.Realtime, Time.Realtime + clip.Length / speed);
    }

    public void Stop() => endsAt = double.NegativeInfinity;
}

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
