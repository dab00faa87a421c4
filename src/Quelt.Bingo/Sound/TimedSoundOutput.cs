namespace Quelt.Bingo.Sound;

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
