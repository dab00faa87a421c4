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
