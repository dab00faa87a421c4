using NVorbis;

namespace Quelt.Engine.Audio;

/// <summary>
/// A sound: interleaved float samples in -1..1, with their rate and channel count. A long one (a music track) may
/// be kept as its compressed file instead, with only its opening decoded: the mixer decodes the rest as it plays,
/// to the same samples.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Clips longer than this are decoded as they play by <see cref="OpenOgg(string)"/>: a music track
    /// decoded whole is megabytes, its file a hundred kilobytes.</summary>
    public const float StreamAfterSeconds = 5;

    // The opening a streamed clip keeps decoded: the first sounds of a start and of every pass of a loop.
    const float HeadSeconds = 0.5f;

    readonly byte[]? encoded;

    AudioClip(string name, float[] samples, int frames, int channels, int sampleRate, byte[]? encoded)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        Frames = frames;
        Channels = channels;
        SampleRate = sampleRate;
        this.encoded = encoded;
    }

    public string Name { get; }

    /// <summary>
    /// Interleaved: frame i, channel c is at i * <see cref="Channels"/> + c. The whole clip, or for a clip that is
    /// decoded as it plays (<see cref="Streamed"/>) its opening frames only.
    /// </summary>
    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    /// <summary>True when only the opening is decoded and the rest is decoded as the clip plays.</summary>
    public bool Streamed => encoded != null;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    public static AudioClip FromSamples(string name, float[] samples, int channels, int sampleRate) =>
        new(name, samples, samples.Length / Math.Max(channels, 1), channels, sampleRate, null);

    /// <summary>Decodes a whole Ogg Vorbis file. Throws <see cref="InvalidDataException"/> for one that is not.</summary>
    public static AudioClip LoadOgg(string path)
    {
        using var file = File.OpenRead(path);
        return LoadOgg(file, System.IO.Path.GetFileNameWithoutExtension(path));
    }

    public static AudioClip LoadOgg(Stream stream, string name)
    {
        var (samples, frames, channels, rate) = Decode(stream, name, double.PositiveInfinity);
        return new AudioClip(name, samples, frames, channels, rate, null);
    }

    /// <summary>
    /// Reads an Ogg Vorbis file to play: decoded whole when it lasts up to <see cref="StreamAfterSeconds"/>, else
    /// kept as its bytes with its opening decoded. Either way it is decoded through once here, so a broken file
    /// throws <see cref="InvalidDataException"/> now, and the length is exact.
    /// </summary>
    public static AudioClip OpenOgg(string path) =>
        OpenOgg(File.ReadAllBytes(path), System.IO.Path.GetFileNameWithoutExtension(path), StreamAfterSeconds, HeadSeconds);

    internal static AudioClip OpenOgg(byte[] bytes, string name, double streamAfterSeconds, double headSeconds)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        var (kept, frames, channels, rate) = Decode(stream, name, Math.Max(streamAfterSeconds, headSeconds));
        if (frames <= streamAfterSeconds * rate) return new AudioClip(name, kept, frames, channels, rate, null);
        var head = kept[..(Math.Min(kept.Length / channels, (int)(rate * headSeconds)) * channels)];
        return new AudioClip(name, head, frames, channels, rate, bytes);
    }

    /// <summary>A decoder of this streamed clip from its start, for one playing voice.</summary>
    internal VorbisReader OpenDecoder() =>
        new(new MemoryStream(encoded ?? throw new InvalidOperationException(Name + " is decoded whole"), writable: false), closeOnDispose: true);

    /// <summary>Decodes the stream to its end, keeping the samples of its first <paramref name="keepSeconds"/>.</summary>
    static (float[] Kept, int Frames, int Channels, int Rate) Decode(Stream stream, string name, double keepSeconds) => Guard(name, () =>
    {
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        var keep = (long)Math.Min(keepSeconds * reader.SampleRate, int.MaxValue / reader.Channels) * reader.Channels;
        var total = reader.TotalSamples * reader.Channels;
        var kept = new List<float>((int)Math.Min(total is > 0 and < int.MaxValue ? total : 1 << 16, keep));
        var buffer = new float[4096 * reader.Channels];
        long read = 0;
        int n;
        while ((n = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            if (read < keep) kept.AddRange(buffer.AsSpan(0, (int)Math.Min(n, keep - read)));
            read += n;
        }
        return (kept.ToArray(), (int)(read / reader.Channels), reader.Channels, reader.SampleRate);
    });

    static T Guard<T>(string name, Func<T> read)
    {
        try { return read(); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"{name} is not a readable Ogg Vorbis sound: {e.Message}", e);
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###}s, {Channels} ch, {SampleRate} Hz)";
}
