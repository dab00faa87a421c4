using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quelt.Desktop.Window;

/// <summary>Fills a buffer of interleaved float frames; called on the audio device's own thread.</summary>
public delegate void AudioSource(Span<float> buffer, int channels, int sampleRate);

/// <summary>
/// The sound device: an SDL audio stream that pulls from a source on SDL's audio thread whenever it runs low.
/// Where no device can be opened the game plays on silent, its players still ending on time.
/// </summary>
public sealed unsafe class AudioOut : IDisposable
{
    public const int Channels = 2, SampleRate = 48000;

    readonly AudioSource source;
    readonly float[] buffer = new float[4096];
    GCHandle self;
    SDL_AudioStream* stream;

    AudioOut(AudioSource source) => this.source = source;

    /// <summary>The SDL audio driver in use ("pulseaudio", "dummy", "disk"...), or null when closed.</summary>
    public string? Driver { get; private set; }

    /// <summary>Opens the default playback device, or answers null (and says why on the error stream) when there is none.</summary>
    public static AudioOut? TryOpen(AudioSource source)
    {
        if (NoSoundOnThisMachine())
        {
            Console.Error.WriteLine("no sound device, playing silent");
            return null;
        }
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Console.Error.WriteLine($"no sound device, playing silent: {SDL_GetError()}");
            return null;
        }
        var output = new AudioOut(source);
        output.self = GCHandle.Alloc(output);
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        output.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull, GCHandle.ToIntPtr(output.self));
        if (output.stream == null)
        {
            Console.Error.WriteLine($"no sound device, playing silent: {SDL_GetError()}");
            output.Dispose();
            return null;
        }
        output.Driver = SDL_GetCurrentAudioDriver();
        SDL_ResumeAudioStreamDevice(output.stream);
        return output;
    }

    /// <summary>
    /// A Linux machine with no sound cards and no sound server, where probing would only fill the error stream
    /// with the sound library's complaints. A driver asked for by name (SDL_AUDIO_DRIVER) is always tried.
    /// </summary>
    static bool NoSoundOnThisMachine()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(SDL_GetHint("SDL_AUDIO_DRIVER"))) return false;
        if (Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") != null) return false;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtime == null || !(File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr user, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(user).Target is not AudioOut output) return;
        while (additionalBytes > 0)
        {
            var floats = Math.Min(additionalBytes / sizeof(float), output.buffer.Length) / Channels * Channels;
            if (floats == 0) break;
            var span = output.buffer.AsSpan(0, floats);
            // An exception must not cross into SDL's thread: a failed mix plays as silence.
            try { output.source(span, Channels, SampleRate); }
            catch (Exception) { span.Clear(); }
            fixed (float* data = span) SDL_PutAudioStreamData(stream, (IntPtr)data, floats * sizeof(float));
            additionalBytes -= floats * sizeof(float);
        }
    }

    public void Dispose()
    {
        if (stream != null) SDL_DestroyAudioStream(stream);
        stream = null;
        if (self.IsAllocated) self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
