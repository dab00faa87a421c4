/*
 * Checks the sound system against simulated time: how effects share their channels, how requests
 * queue, fade, loop and call back, and how music waits for a track that is still decoding. The
 * constructor builds a system from a small store of clips with known lengths, so each expected
 * callback can be worked out from the clock. Two tests swap a static hook, the output factory or
 * the clip reader, and put it back in a finally block because it outlives the test. A second class
 * loads the shipped store and decodes its clips.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Tests.UI;

namespace Quelt.Bingo.Tests.Sound;

/// <summary>
/// Tests of one collection don't run in parallel, which matters here because the sound system, the
/// clock and the scenes are static.
/// </summary>
[Collection("engine")]
public sealed class SoundSystemTests : IDisposable
{
    readonly SoundSystem system;

    public SoundSystemTests()
    {
        GameState.ResetForTests();
        LiveScene.Open();
        var store = new SoundStoreSettings
        {
            Sounds =
            [
                Entry("short", 1), Entry("long", 3), Entry("click", 0.2f),
                new SoundParity(new SoundClip("own", 1)) { Alias = "own", useDefaults = false, volume = 0.3f, pitch = 1.5f, queue = QueueBehaviour.Discard },
            ],
            Musics = [new MusicParity(new SoundClip("lobby", 2)) { Alias = "Lobby" }],
        };
        system = SoundSystem.Create(new SoundSettings { defaultVolume = 0.8f }, store, 1, 1);
    }

    public void Dispose() => GameState.ResetForTests();

    static SoundParity Entry(string alias, float length) => new(new SoundClip(alias, length)) { Alias = alias };

    [Fact]
    public void Builds_five_effect_channels_and_a_music_channel()
    {
        Assert.Equal(["SoundChannel-1", "SoundChannel-2", "SoundChannel-3", "SoundChannel-4", "SoundChannel-5", "MusicChannel"],
            system.Element.Children.Select(c => c.Name));
        Assert.Same(system, SoundSystem.i);
    }

    [Fact]
    public void The_sixth_effect_interrupts_the_channel_nearest_its_end_and_drops_its_callback()
    {
        var finished = new List<string>();
        // Lengths are 3, 3, 1, 3 and 1 seconds, so channels 2 and 4 tie for the nearest end.
        var lengths = new[] { "long", "long", "short", "long", "short" };
        // The index in each recorded name tells apart channels that play the same alias.
        var channels = lengths.Select((a, i) => system.PlayClipAlias(a, false, 0, 0, () => finished.Add(a + i))).ToList();
        Assert.Equal<SoundSource?>(system.sources, channels);

        // All five channels are busy. Of the tied ones the first, index 2, is taken over, and the
        // callback of its "short" is lost.
        var sixth = system.PlayClipAlias("click", false, 0, 0, () => finished.Add("click"));
        Assert.Same(system.sources[2], sixth);
        Frames.RunFor(1.5);
        // At 1.5 s click (0.2 s) and short4 (1 s) have ended. The name short2 is missing because
        // its channel was interrupted.
        Assert.Equal(["click", "short4"], finished);
        Frames.RunFor(2);
        Assert.Equal(["click", "short4", "long0", "long1", "long3"], finished);
    }

    [Fact]
    public void Queued_requests_play_in_order_after_the_current_clip()
    {
        var order = new List<string>();
        var channel = system.sources[0];
        channel.PlayClip(new SoundConfig(new SoundClip("a", 1), 1, 1, 0, 0, QueueBehaviour.NoQueue, () => order.Add("a"), "a"));
        channel.PlayClip(new SoundConfig(new SoundClip("b", 1), 1, 1, 0, 0, QueueBehaviour.Queue, () => order.Add("b"), "b"));
        channel.PlayClip(new SoundConfig(new SoundClip("c", 1), 1, 1, 0, 0, QueueBehaviour.Queue, () => order.Add("c"), "c"));
        // The channel is busy, so a Discard request is dropped rather than queued, and its
        // callback never runs.
        channel.PlayClip(new SoundConfig(new SoundClip("d", 1), 1, 1, 0, 0, QueueBehaviour.Discard, () => order.Add("d"), "d"));
        // Counts the queue as well as the current clip: a, b and c at 1 s each make 3.
        Assert.Equal(3, channel.TimeRemaining(), 3);
        Frames.RunFor(3.2);
        Assert.Equal(["a", "b", "c"], order);
    }

    [Fact]
    public void Entries_play_with_their_own_settings_unless_defaults_are_asked_for()
    {
        var own = system.PlayClipAlias("own", false)!;
        Assert.Equal(0.3f, own.LastClipPlayed!.Volume);
        Assert.Equal(QueueBehaviour.Discard, own.LastClipPlayed.Queue);
        var defaults = system.PlayClipAlias("own", true)!;
        Assert.Equal(0.8f, defaults.LastClipPlayed!.Volume);
        Assert.Equal(QueueBehaviour.NoQueue, defaults.LastClipPlayed.Queue);
        // Aliases are matched by case: the store has "click", so "Click" finds nothing and gives
        // null.
        Assert.Null(system.PlayClipAlias("Click"));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Master_volume_is_clamped_and_adopted_by_playing_channels(float set, float stored)
    {
        var channel = system.PlayClipAlias("long")!;
        system.MasterSoundVolume = set;
        Assert.Equal(stored, system.MasterSoundVolume);
        // The channel is already playing when the master volume changes, and its output is the
        // clip's 0.8 times the clamped master, for example 0.8 * 0.4 = 0.32.
        Assert.Equal(0.8f * stored, channel.Output!.Volume, 4);
    }

    [Fact]
    public void Looping_music_restarts_and_calls_back_every_pass_and_a_new_track_replaces_it()
    {
        var passes = 0;
        system.PlayMusicAlias("Lobby", false, 0, 0, () => passes++);
        // The clip lasts 2 s, so passes end at 2 s and 4 s; the extra 0.1 s lets the second
        // callback arrive.
        Frames.RunFor(4.1);
        Assert.Equal(2, passes);
        Assert.True(system.IsPlayingMusic("Lobby"));
        // Asks for Queue, yet the looping track is replaced at once: no frame runs before the
        // check.
        system.PlayMusicCustom(new MusicConfig(new SoundClip("room", 5), 1, 1, 0, 0, QueueBehaviour.Queue, null, "Room", LoopBehaviour.Loop));
        Assert.True(system.IsPlayingMusic("Room"));
    }

    [Fact]
    public void Music_loops_inside_a_player_that_can_so_its_seam_has_no_gap_and_still_calls_back_every_pass()
    {
        var made = new List<LoopingOutput>();
        var factory = SoundSystem.OutputFactory;
        // Must be set before Create, which obtains its outputs through this factory; each one is
        // kept so its calls can be counted.
        SoundSystem.OutputFactory = _ => { var o = new LoopingOutput(); made.Add(o); return o; };
        try
        {
            SoundSystem.ResetForTests();
            var looping = SoundSystem.Create(new SoundSettings(), new SoundStoreSettings
            {
                Musics = [new MusicParity(new SoundClip("lobby", 2)) { Alias = "Lobby" }, new MusicParity(new SoundClip("room", 2)) { Alias = "Room" }],
            }, 1, 1);
            // The music channel is built after the effect channels, so its output is the last one
            // made.
            var music = made[^1];
            var passes = 0;
            looping.PlayMusicAlias("Lobby", false, 0.5f, 0, () => passes++);
            Frames.RunFor(6.1);
            // Passes end at 2, 4 and 6 s. The output was started only once and never reports an
            // end, so these callbacks can't come from the player falling silent.
            Assert.Equal(3, passes);
            Assert.Equal((1, 0, 1), (music.Loops, music.OneShots, music.Stops)); // the one stop clears the channel before it starts
            Assert.True(looping.IsPlayingMusic("Lobby"));

            // A lone fade-out ends the first pass only: that pass plays once, and the restart after it loops.
            looping.PlayMusicAlias("Room", false, 0, 0.5f, null);
            Frames.RunFor(4.1);
            // Totals carry on from (1, 0, 1): Room adds a one-shot for its fading first pass, a
            // loop for the pass after it, and two stops.
            Assert.Equal((2, 1, 3), (music.Loops, music.OneShots, music.Stops));
            Assert.True(looping.IsPlayingMusic("Room"));
        }
        finally
        {
            SoundSystem.OutputFactory = factory;
        }
    }

    /// <summary>
    /// Counts the calls made to it and answers IsPlaying from the simulated clock, so a one-shot
    /// ends by itself after the clip's length while a loop lasts until Stop.
    /// </summary>
    sealed class LoopingOutput : ISoundOutput
    {
        public int Loops, OneShots, Stops;
        /// <summary>
        /// Negative infinity lies before any clock reading, so an output that was never started, or
        /// was stopped, isn't playing.
        /// </summary>
        double endsAt = double.NegativeInfinity;

        public bool IsPlaying => Time.Realtime < endsAt;
        public float Volume { get; set; } = 1;
        public float Pitch { get; set; } = 1;
        public SoundClip? Clip => null;
        public float PlaybackPosition => 0;
        public string? MixerGroup { get; set; }

        public void PlayOneShot(SoundClip clip) { OneShots++; endsAt = Time.Realtime + clip.Length; }

        /// <summary>
        /// Returning true tells the caller that the player repeats the clip itself and needs no
        /// restart at each pass.
        /// </summary>
        public bool PlayLooped(SoundClip clip) { Loops++; endsAt = double.PositiveInfinity; return true; }

        public void Stop() { Stops++; endsAt = double.NegativeInfinity; }
    }

    [Fact]
    public void A_fade_in_is_cut_to_the_clip_and_a_fade_out_to_what_is_left()
    {
        // The clip is 1 s long: the 3 s fade-in is cut to 1, which leaves 1 - 1 = 0 for the
        // fade-out. PlayClip writes the cut values back into the request.
        var request = new SoundConfig(new SoundClip("x", 1), 1, 1, 3, 5, QueueBehaviour.NoQueue, null, "x");
        system.sources[0].PlayClip(request);
        Assert.Equal(1, request.FadeInTime);
        Assert.Equal(0, request.FadeOutTime);
    }

    [Fact]
    public void Fading_music_down_ends_silent_and_calls_back()
    {
        var music = system.PlayMusicAlias("Lobby")!;
        var done = false;
        system.FadeMusic(0.5f, 0, () => done = true);
        // Slightly longer than the 0.5 s fade, so its last step and the callback have happened.
        Frames.RunFor(0.6);
        Assert.True(done);
        Assert.Equal(0, music.AudioVolume);
    }

    [Fact]
    public void Music_asked_for_while_its_track_decodes_starts_when_it_is_ready_unless_other_music_or_a_stop_came_first()
    {
        // Fresh names on each run keep clips already held by the static SoundClips from answering,
        // so every decode count starts at zero.
        var names = new[] { "lobby", "superseded", "stopped" }.Select(n => n + "-" + Guid.NewGuid().ToString("N")).ToArray();
        var gates = names.ToDictionary(n => n, _ => new ManualResetEventSlim());
        var decodes = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        var reader = SoundClips.Reader;
        // Blocks each decode until its gate is opened, so the test decides when a track becomes
        // ready. Decodes may overlap on other threads, hence the concurrent counter.
        SoundClips.Reader = name =>
        {
            decodes.AddOrUpdate(name, 1, (_, n) => n + 1);
            gates[name].Wait();
            return (new SoundClip(name, 2), null);
        };
        try
        {
            var store = new SoundStoreSettings { Musics = [.. names.Select((n, i) => new MusicParity { clipName = n, Alias = "Music" + i })] };
            var sound = SoundSystem.Create(new SoundSettings(), store, 1, 1);
            // Decoding takes real time, not simulated time, so this sleeps between frames, for
            // about 3 s at most. The two closing frames let the system act on a clip that has just
            // arrived.
            void Until(Func<bool> done)
            {
                for (var i = 0; i < 300 && !done(); i++)
                {
                    Thread.Sleep(10);
                    Frames.Run(1);
                }
                Frames.Run(2);
            }

            // Overtaken by other music, or by a stop, before its track is ready: it never starts.
            sound.PlayMusicAlias("Music1");
            sound.PlayMusicCustom(new MusicConfig(new SoundClip("room", 5)) { Alias = "Room" });
            sound.PlayMusicAlias("Music2");
            sound.StopMusic(0, null);
            // Opened only after both requests were overtaken, so the clips arrive late and must be
            // stored without being played.
            gates[names[1]].Set();
            gates[names[2]].Set();
            Until(() => store.Musics[1].clip != null && store.Musics[2].clip != null);
            Assert.False(sound.IsPlayingMusic("Music1") || sound.IsPlayingMusic("Music2"));

            // Asked for (and its clip asked for) while the decode runs: the frames go on, then it plays the one clip.
            var handed = new List<SoundClip?>();
            SoundClips.WhenReady(names[0], handed.Add);
            sound.PlayMusicAlias("Music0");
            Frames.Run(3);
            Assert.False(sound.IsPlayingMusic("Music0"));
            gates[names[0]].Set();
            Until(() => handed.Count > 0 && store.Musics[0].clip != null);
            Assert.True(sound.IsPlayingMusic("Music0"));
            // The waiting callback, the store entry and the music channel share one clip instance,
            // because both requests joined the same decode.
            Assert.Same(store.Musics[0].clip, Assert.Single(handed));
            Assert.Same(store.Musics[0].clip, sound.musicSource!.LastClipPlayed!.Clip);
            Assert.All(names, n => Assert.Equal(1, decodes[n]));
        }
        finally
        {
            // Releases decodes still blocked when an assertion failed early; setting an open gate
            // again has no effect.
            foreach (var gate in gates.Values) gate.Set();
            SoundClips.Reader = reader;
        }
    }

    [Fact]
    public void Stopping_twice_calls_back_twice()
    {
        var calls = 0;
        var channel = system.PlayClipAlias("long", false, 0, 0, () => calls++)!;
        channel.StopPlaying();
        channel.StopPlaying();
        // The first stop doesn't use up the callback, so the second one runs it again on an idle
        // channel.
        Assert.Equal(2, calls);
        Assert.False(channel.InUse);
    }
}

[Collection("engine")]
public sealed class SoundContentTests
{
    [Fact]
    public async Task Every_alias_of_the_shipped_store_has_a_clip_that_decodes_after_the_start_up_warm()
    {
        await SoundClips.Warm();
        // An unknown name gives null rather than an exception, which is what lets the check in the
        // loop report a missing clip by its alias.
        Assert.Null(SoundClips.Load("no_such_clip"));
        var store = Quelt.Bingo.Foundation.SettingsAssets.Load<SoundStoreSettings>("SoundStoreSettings")!;
        Assert.Contains(store.Sounds!, s => s.Alias == "click");
        Assert.Contains(store.Sounds!, s => s.Alias == "noclick");
        Assert.Contains(store.Musics!, m => m.Alias == "Lobby");
        // The type argument is spelled out because the two lists hold different types; music
        // entries are treated as SoundParity here.
        foreach (var entry in store.Sounds!.Concat<SoundParity>(store.Musics!))
        {
            var clip = SoundClips.Load(entry.clipName!);
            // A music track is decoded as it plays, from its decoded opening.
            Assert.True(clip is { Length: > 0, Audio.Samples.Length: > 0 }, entry.Alias + " has no clip");
        }
    }
}
