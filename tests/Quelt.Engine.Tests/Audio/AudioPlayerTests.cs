/*
 * Checks how long sounds play, how the mixer combines them and how Ogg Vorbis files are decoded,
 * all without an audio device. The constructor puts one player in a loaded scene and runs a frame,
 * because a player that is not live plays nothing. Tests of duration step the game loop through
 * Wait and look at IsPlaying and Time; tests of the mix call AudioMixer.Read in the device's place
 * and compare samples. The mixer is static, so its voices are stopped before and after each test.
 */
using Quelt.Engine.Audio;

namespace Quelt.Engine.Tests.Audio;

[Collection("engine")]
public sealed class AudioPlayerTests : IDisposable
{
    readonly AudioPlayer player = new();
    readonly Element element;

    public AudioPlayerTests()
    {
        GameLoop.ResetForTests();
        AudioMixer.StopAll();
        AudioMixer.MasterVolume = 1;
        element = new Element("Sound") { Components = { player } };
        Scenes.Register("S", s => s.Add(element));
        Scenes.Load("S");
        GameLoop.Frame(0.1);
    }

    public void Dispose()
    {
        AudioMixer.StopAll();
        GameLoop.ResetForTests();
    }

    // One second of a constant level, so mixed values are easy to read.
    static AudioClip Level(float value, float seconds = 1, int channels = 1, int rate = 1000) =>
        AudioClip.FromSamples("level", Enumerable.Repeat(value, (int)(seconds * rate) * channels).ToArray(), channels, rate);

    /// <summary>
    /// Runs frames until the given time is covered. The 1e-9 keeps a sum that rounding left just
    /// short of the target from adding a frame: Wait(0.3) is meant to run six frames of 0.05, not
    /// seven.
    /// </summary>
    static void Wait(double seconds, double frame = 0.05)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frame) GameLoop.Frame(frame);
    }

    [Fact]
    public void Playing_ends_on_the_wall_clock_with_no_device_even_at_time_scale_zero()
    {
        // Game time stands still from here, so the one-second clip can only reach its end if the
        // player follows the real length of the frames.
        Time.TimeScale = 0;
        player.Clip = Level(0.5f);
        player.Play();

        Wait(0.9);
        Assert.True(player.IsPlaying);
        Assert.InRange(player.Time, 0.85f, 0.95f);
        Wait(0.15);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// Each row changes the one-second clip just after it starts, waits, and says whether it should
    /// still play. At pitch 2 it ends at 0.5 s, so 0.55 is just past the end; at pitch 0.5 it lasts
    /// 2 s, so 1.5 is past the normal end but not its own; 3.2 s takes the loop through three full
    /// passes.
    /// </summary>
    public static TheoryData<string, Action<AudioPlayer>, double, bool> Lifetimes => new()
    {
        { "pitch 2 halves the length", p => p.Pitch = 2, 0.55, false },
        { "pitch 0.5 doubles it", p => p.Pitch = 0.5f, 1.5, true },
        { "a loop never ends", p => p.Loop = true, 3.2, true },
        { "a pause reads as not playing", p => p.Pause(), 0.2, false },
        { "stop ends it at once", p => p.Stop(), 0.05, false },
    };

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void Pitch_loop_pause_and_stop_change_when_a_sound_ends(string name, Action<AudioPlayer> change, double after, bool playing)
    {
        player.Clip = Level(0.5f);
        player.Play();
        change(player);

        Wait(after);

        Assert.True(playing == player.IsPlaying, name);
    }

    [Fact]
    public void A_paused_sound_resumes_where_it_stopped()
    {
        player.Clip = Level(0.5f);
        player.Play();
        Wait(0.3);
        player.Pause();
        // Longer than the whole clip, so a position that moved on during the pause would have run
        // out.
        Wait(2);
        player.UnPause();

        Assert.True(player.IsPlaying);
        Assert.InRange(player.Time, 0.29f, 0.31f);
        // 0.3 s before the pause and 0.75 s after it make 1.05 s, just past the end.
        Wait(0.75);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_keep_the_player_playing_until_the_last_ends()
    {
        // The first shot covers 0 to 0.5 s and the second 0.3 to 0.8 s. The check at 0.6 s
        // therefore rests on the second alone, and the one at 0.85 s comes after both.
        player.PlayOneShot(Level(0.1f, 0.5f));
        Wait(0.3);
        player.PlayOneShot(Level(0.1f, 0.5f));
        Wait(0.3);
        Assert.True(player.IsPlaying);
        Wait(0.25);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Disabling_the_element_stops_its_sounds_and_a_player_that_is_not_live_plays_nothing()
    {
        player.Clip = Level(0.5f);
        player.Play();
        element.SetActive(false);
        Assert.False(player.IsPlaying);

        player.Play();
        Assert.False(player.IsPlaying);
        // The refused Play must leave no voice in the mixer either, where it would be heard
        // although the player reads as stopped.
        Assert.Equal(0, AudioMixer.VoiceCount);
    }

    [Fact]
    public void The_mixer_sums_players_with_their_volumes_and_the_master_volume()
    {
        player.Volume = 0.5f;
        player.Clip = Level(0.4f);
        player.Play();
        player.PlayOneShot(Level(0.2f), volumeScale: 0.5f);
        AudioMixer.MasterVolume = 0.5f;

        var buffer = new float[8];
        AudioMixer.Read(buffer, channels: 2, sampleRate: 1000);

        // The clip gives 0.4 × 0.5 = 0.2. The one-shot takes the player's volume and its own
        // scale, 0.2 × 0.5 × 0.5 = 0.05. Their sum of 0.25 is halved by the master volume to
        // 0.125, which was set after both had started and so counts when the mix is read.
        Assert.All(buffer, s => Assert.Equal((0.4f * 0.5f + 0.2f * 0.25f) * 0.5f, s, 5));
    }

    [Fact]
    public void The_mixer_resamples_maps_channels_and_clamps()
    {
        // Two stereo frames, (0, 1) and (0.5, -1), at half the output rate. Each output frame
        // moves half a source frame, so the middle one is the average of its neighbours, (0.25,
        // 0).
        var ramp = AudioClip.FromSamples("ramp", [0f, 1f, 0.5f, -1f], channels: 2, sampleRate: 500);
        player.PlayOneShot(ramp);
        var stereo = new float[6];
        AudioMixer.Read(stereo, channels: 2, sampleRate: 1000);
        Assert.Equal([0f, 1f, 0.25f, 0f, 0.5f, -1f], stereo);

        // Clears the ramp so that only the two new shots are in the next mix: 0.8 + 0.8 = 1.6,
        // which is clamped to 1.
        AudioMixer.StopAll();
        player.Volume = 1;
        player.PlayOneShot(Level(0.8f, channels: 1));
        player.PlayOneShot(Level(0.8f, channels: 1));
        var mono = new float[2];
        AudioMixer.Read(mono, channels: 1, sampleRate: 1000);
        Assert.Equal([1f, 1f], mono);
    }

    [Fact]
    public void A_silenced_mixer_gives_silence_while_clocks_run_on()
    {
        player.Clip = Level(0.5f);
        player.Play();
        AudioMixer.Silenced = true;
        try
        {
            var buffer = new float[4];
            AudioMixer.Read(buffer, 2, 1000);
            Assert.All(buffer, s => Assert.Equal(0f, s));
            Assert.True(player.IsPlaying);
        }
        finally
        {
            // Neither the constructor nor Dispose touches this static switch, so a failed
            // assertion would otherwise leave later tests silent.
            AudioMixer.Silenced = false;
        }
    }

    [Fact]
    public void Ogg_vorbis_files_decode_with_their_rate_channels_and_length()
    {
        var clip = AudioClip.LoadOgg(Tone);

        Assert.Equal((2, 22050), (clip.Channels, clip.SampleRate));
        Assert.Equal(0.5f, clip.Length, 2);
        Assert.Equal(clip.Frames * clip.Channels, clip.Samples.Length);
        // Vorbis is lossy, so the peak is held to a range and not to an exact value.
        Assert.InRange(clip.Samples.Max(), 0.3f, 0.45f);
    }

    [Fact]
    public void A_file_that_is_not_ogg_vorbis_is_refused_clearly()
    {
        byte[] bytes = [1, 2, 3, 4, 5, 6, 7, 8];
        using var junk = new MemoryStream(bytes);
        Assert.Throws<InvalidDataException>(() => AudioClip.LoadOgg(junk, "junk"));
        // The loader that decodes whole and the one that may stream must both refuse the bytes
        // when called, before anything is played.
        Assert.Throws<InvalidDataException>(() => AudioClip.OpenOgg(bytes, "junk", streamAfterSeconds: 0, headSeconds: 0));
    }

    static string Tone => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone.ogg");

    [Fact]
    public void A_long_clip_keeps_its_opening_decoded_and_its_exact_length_and_a_short_one_is_decoded_whole()
    {
        var whole = AudioClip.LoadOgg(Tone);
        var bytes = File.ReadAllBytes(Tone);

        // The tone lasts about 0.5 s, so a threshold of 1 s has it decoded whole and one of 0.2 s
        // has it streamed.
        var shortClip = AudioClip.OpenOgg(bytes, "tone", streamAfterSeconds: 1, headSeconds: 0.01);
        var longClip = AudioClip.OpenOgg(bytes, "tone", streamAfterSeconds: 0.2, headSeconds: 0.01);

        Assert.False(shortClip.Streamed);
        Assert.Equal(whole.Samples, shortClip.Samples);
        Assert.True(longClip.Streamed);
        Assert.Equal((whole.Frames, whole.Channels, whole.SampleRate), (longClip.Frames, longClip.Channels, longClip.SampleRate));
        Assert.Equal(whole.Samples[..longClip.Samples.Length], longClip.Samples);
        // An opening of 0.01 s at 22050 Hz is 220.5 frames, cut to 220, with two samples each.
        Assert.Equal(220 * 2, longClip.Samples.Length);
    }

    /// <summary>
    /// Read at 48000 Hz, the 22050 Hz tone moves about 0.46 source frames per output frame at pitch
    /// 1, about 1.24 at 2.7, where some frames are passed over, and about 0.18 at 0.4. The seek
    /// goes to 0.1 s, near frame 2205, which lies beyond the decoded opening, so the decoder itself
    /// has to go back.
    /// </summary>
    public static TheoryData<string, int, float, Action<AudioPlayer>?> Streamings => new()
    {
        { "stereo to stereo, looping over several passes", 2, 1, null },
        { "stereo to mono, looping", 1, 1, null },
        { "pitched up, skipping frames", 2, 2.7f, null },
        { "pitched down", 2, 0.4f, null },
        { "sought back while playing", 2, 1, p => p.Time = 0.1f },
    };

    // The tone decoded whole against the same file decoded as it plays, from an opening of 220 frames and through
    // windows of the decoder, read by the device in small buffers: every sample the same.
    [Theory]
    [MemberData(nameof(Streamings))]
    public void A_streamed_clip_mixes_to_the_same_samples_as_the_clip_decoded_whole(string name, int channels, float pitch, Action<AudioPlayer>? midway)
    {
        var bytes = File.ReadAllBytes(Tone);
        // Plays a clip through the shared player and returns all that was read. Both runs must
        // start alike, so it empties the mixer and sets the player up anew; 160 reads of 997
        // frames give 159520 frames, about 3.3 s. The midway change falls before read 80 in both
        // runs, so they can be compared sample by sample.
        float[] Mix(AudioClip clip)
        {
            AudioMixer.StopAll();
            player.Pitch = pitch;
            player.Clip = clip;
            player.Loop = true;
            player.Play();
            var output = new List<float>();
            var buffer = new float[997 * channels];
            for (var i = 0; i < 160; i++)
            {
                if (i == 80) midway?.Invoke(player);
                AudioMixer.Read(buffer, channels, 48000);
                output.AddRange(buffer);
            }
            return [.. output];
        }

        var whole = Mix(AudioClip.LoadOgg(Tone));
        var streamed = Mix(AudioClip.OpenOgg(bytes, "tone", streamAfterSeconds: 0, headSeconds: 0.01));

        Assert.True(whole.Length > 3 * 24000 * channels, name);
        // Two silent outputs would also be equal, so the comparison below means something only if
        // there is sound.
        Assert.Contains(whole, s => s != 0);
        Assert.True(whole.SequenceEqual(streamed), name);
    }
}
