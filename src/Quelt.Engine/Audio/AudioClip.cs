using NVorbis;

namespace Quelt.Engine.Audio;

/// <summary>A decoded sound: interleaved float samples in -1..1, with their rate and channel count.</summary>
public sealed class AudioClip
{
    AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Interleaved: frame i, channel c is at i * <see cref="Channels"/> + c.</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => Samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    public static AudioClip FromSamples(string name, float[] samples, int channels, int sampleRate) =>
        new(name, samples, channels, sampleRate);

    /// <summary>Decodes a whole Ogg Vorbis file. Throws <see cref="InvalidDataException"/> for one that is not.</summary>
    public static AudioClip LoadOgg(string path)
    {
        using var file = File.OpenRead(path);
        return LoadOgg(file, System.IO.Path.GetFileNameWithoutExtension(path));
    }

    public static AudioClip LoadOgg(Stream stream, string name)
    {
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var total = reader.TotalSamples * reader.Channels;
            var samples = new List<float>(total is > 0 and < int.MaxValue ? (int)total : 1 << 16);
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
                samples.AddRange(buffer.AsSpan(0, read));
            return new AudioClip(name, [.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or EndOfStreamException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"{name} is not a readable Ogg Vorbis sound: {e.Message}", e);
        }
    }

    /// <summary>Decodes off the main thread; awaiting it resumes on the main loop.</summary>
    public static Task<AudioClip> LoadOggAsync(string path) => Task.Run(() => LoadOgg(path));

    public override string ToString() => $"{Name} ({Length:0.###}s, {Channels} ch, {SampleRate} Hz)";
}
