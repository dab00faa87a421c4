namespace Quelt.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioPlayer"/> into the buffer the host's audio device pulls. <see cref="Read"/>
/// may be called from any thread; without a device nobody calls it and the game runs silent, with players still
/// ending on time.
/// </summary>
public static class AudioMixer
{
    static readonly Lock gate = new();
    static readonly List<Voice> voices = [];
    static float masterVolume = 1;

    public static float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Silences the output (under a full-screen ad, say) without stopping any clock.</summary>
    public static bool Silenced { get; set; }

    public static int VoiceCount
    {
        get { lock (gate) return voices.Count; }
    }

    /// <summary>Fills <paramref name="buffer"/> with interleaved frames of <paramref name="channels"/> channels.</summary>
    public static void Read(Span<float> buffer, int channels, int sampleRate)
    {
        buffer.Clear();
        if (channels < 1 || sampleRate < 1) return;
        lock (gate)
        {
            var silent = Silenced;
            foreach (var voice in voices)
                if (!voice.Drained && !voice.Held) Mix(voice, buffer, channels, sampleRate, silent ? 0 : voice.Gain * masterVolume);
        }
        foreach (ref var sample in buffer) sample = Math.Clamp(sample, -1, 1);
    }

    static void Mix(Voice voice, Span<float> buffer, int channels, int sampleRate, float gain)
    {
        var clip = voice.Clip;
        var frames = clip.Frames;
        if (frames == 0 || voice.Pitch <= 0) return;
        var step = voice.Pitch * clip.SampleRate / sampleRate;
        var source = clip.Samples;
        var width = clip.Channels;
        // Frames past the decoded ones are those of a streamed clip, which the voice decodes as it reaches them.
        var decoded = source.Length / width;
        var stream = decoded < frames ? voice.Stream ??= new ClipStream(clip) : null;
        var cursor = voice.Cursor;
        for (var o = 0; o + channels <= buffer.Length; o += channels)
        {
            if (cursor >= frames)
            {
                if (!voice.Loop) { voice.Drained = true; break; }
                cursor %= frames;
            }
            var i = (int)cursor;
            var next = i + 1 < frames ? i + 1 : voice.Loop ? 0 : i;
            var t = (float)(cursor - i);
            for (var c = 0; c < channels; c++)
            {
                float Sample(int frame) => channels == 1 && width > 1
                    ? (At(frame, 0) + At(frame, 1)) * 0.5f
                    : At(frame, Math.Min(c, width - 1));
                float At(int frame, int channel) => frame < decoded ? source[frame * width + channel] : stream!.Sample(frame, channel);
                var a = Sample(i);
                buffer[o + c] += (a + (Sample(next) - a) * t) * gain;
            }
            cursor += step;
        }
        voice.Cursor = cursor;
    }

    internal static void Add(Voice voice)
    {
        lock (gate) voices.Add(voice);
    }

    internal static void Remove(Voice voice)
    {
        lock (gate)
        {
            voices.Remove(voice);
            voice.Stream?.Dispose();
        }
    }

    internal static void Update(Voice voice, float gain, float pitch, bool held, bool seek)
    {
        lock (gate)
        {
            voice.Gain = gain;
            voice.Pitch = pitch;
            voice.Held = held;
            if (!seek) return;
            voice.Cursor = voice.Position(pitch) * voice.Clip.SampleRate;
            voice.Drained = false;
        }
    }

    /// <summary>Drops every sound; players read as stopped once their clocks say so.</summary>
    public static void StopAll()
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.Stopped = true;
                voice.Stream?.Dispose();
            }
            voices.Clear();
        }
    }
}
