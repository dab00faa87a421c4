namespace Quelt.Bingo.Sound;

/// <summary>A sound to play: its name and length. <see cref="Samples"/> is set when it was decoded for a device.</summary>
public sealed class SoundClip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; } = length;

    /// <summary>Interleaved samples at <see cref="SampleRate"/>, when decoded; null for a clip known by length alone.</summary>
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

    void Stop();
}

/// <summary>
/// A player that keeps time on the host's clock. Sound reaches a device through <see cref="Device"/> when the host
/// gives one; without it the clip still "plays" for its length, so every wait and callback behaves the same.
/// </summary>
public sealed class TimedSoundOutput : ISoundOutput
{
    /// <summary>The host's mixer; null plays silently.</summary>
    public static ISoundDevice? Device { get; set; }

    double endsAt = double.NegativeInfinity;
    float volume = 1;
    float pitch = 1;
    object? voice;

    public bool IsPlaying => Time.Realtime < endsAt;

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (voice != null) Device?.SetGain(voice, value);
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (voice != null) Device?.SetPitch(voice, value);
        }
    }

    public SoundClip? Clip => null;

    public float PlaybackPosition => 0;

    public string? MixerGroup { get; set; }

    public void PlayOneShot(SoundClip clip)
    {
        var speed = Math.Abs(pitch) < 0.01f ? 0.01f : Math.Abs(pitch);
        endsAt = Math.Max(IsPlaying ? endsAt : Time.Realtime, Time.Realtime + clip.Length / speed);
        if (Device != null && clip.Samples != null) voice = Device.Play(clip, volume, pitch, MixerGroup);
    }

    public void Stop()
    {
        endsAt = double.NegativeInfinity;
        if (voice != null) Device?.Stop(voice);
        voice = null;
    }
}

/// <summary>What the host's audio device offers the sound system: voices with gain and pitch.</summary>
public interface ISoundDevice
{
    object Play(SoundClip clip, float gain, float pitch, string? mixerGroup);

    void SetGain(object voice, float gain);

    void SetPitch(object voice, float pitch);

    void Stop(object voice);
}
