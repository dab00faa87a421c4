/*
 * Opens AudioOut on SDL drivers chosen through hints, and checks that the device pulls samples
 * from its source and that an unknown driver gives null. The hints have to be set before TryOpen,
 * and they hold for the whole process, so Dispose resets them.
 */
using Quelt.Desktop.Window;
using static SDL.SDL3;

namespace Quelt.Desktop.Tests.Window;

/// <summary>The sound device through SDL's file-writing and missing drivers: no machine sound card needed.</summary>
[Collection("engine")]
public sealed class AudioOutTests : IDisposable
{
    readonly string folder = Processes.TempFolder();

    public void Dispose()
    {
        SDL_ResetHints();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_device_pulls_the_source_and_plays_what_it_gives()
    {
        var file = Path.Combine(folder, "out.raw");
        SDL_SetHint("SDL_AUDIO_DRIVER", "disk");
        SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", file);
        // 512 frames at 48000 a second make a pull about every 11 ms, so three come quickly.
        SDL_SetHint("SDL_AUDIO_DEVICE_SAMPLE_FRAMES", "512");
        var pulls = 0;
        using (var output = AudioOut.TryOpen((buffer, channels, rate) =>
        {
            // Counted with Interlocked because the device asks for samples on another thread than
            // the one that waits below.
            Interlocked.Increment(ref pulls);
            Assert.Equal((2, 48000), (channels, rate));
            buffer.Fill(0.25f);
        }))
        {
            Assert.NotNull(output);
            Assert.Equal("disk", output.Driver);
            var until = DateTime.UtcNow.AddSeconds(5);
            while (Volatile.Read(ref pulls) < 3 && DateTime.UtcNow < until) Thread.Sleep(20);
        }
        Assert.True(pulls >= 3, $"the device pulled {pulls} times");
        // Read after the block has closed the device, so it is no longer writing to the file.
        var bytes = File.ReadAllBytes(file);
        Assert.NotEmpty(bytes);
        // Reads the file as four-byte floats and asks for one sample near 0.25, not for the whole
        // file to hold it.
        Assert.Contains(bytes.Chunk(4).Where(c => c.Length == 4).Select(c => BitConverter.ToSingle(c)), v => Math.Abs(v - 0.25f) < 1e-4);
    }

    [Fact]
    public void Without_a_device_there_is_no_output_and_no_failure()
    {
        SDL_SetHint("SDL_AUDIO_DRIVER", "nosuchdriver");
        using var output = AudioOut.TryOpen((buffer, _, _) => buffer.Clear());
        Assert.Null(output);
    }
}
