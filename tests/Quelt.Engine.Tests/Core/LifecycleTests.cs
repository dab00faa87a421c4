/*
 * Checks when component hooks, routines, awaited delays and pointer clicks run as the game loop is
 * stepped frame by frame. Scenes.Load takes effect in the next frame, so tests load a scene, run a
 * frame and only then look. Probe writes its hooks to a static log that the constructor clears,
 * and tests clear it again between phases to compare only what the last step added. The loop's
 * state is static as well, so it is reset before and after each test.
 */
using System.Collections;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Core;

[Collection("engine")]
public sealed class LifecycleTests : IDisposable
{
    static readonly List<string> log = [];

    public LifecycleTests()
    {
        GameLoop.ResetForTests();
        log.Clear();
    }

    public void Dispose() => GameLoop.ResetForTests();

    sealed class Probe(string id) : Component
    {
        protected internal override void Awake() => log.Add(id + ".Awake");
        protected internal override void OnEnable() => log.Add(id + ".OnEnable");
        protected internal override void Start() => log.Add(id + ".Start");
        protected internal override void Update() => log.Add(id + ".Update");
        protected internal override void OnDisable() => log.Add(id + ".OnDisable");
        protected internal override void OnDestroy() => log.Add(id + ".OnDestroy");
    }

    [Fact]
    public void Hooks_run_in_the_stated_order_and_only_while_live()
    {
        var hidden = new Element("hidden") { Components = { new Probe("h") } };
        // Switched off before it joins the scene, so its Awake is held back until it is first
        // enabled.
        hidden.SetActive(false);
        Scenes.Register("A", s => s.Add(new Element("root") { Components = { new Probe("a") }, Children = { hidden } }));
        Scenes.Load("A");
        Assert.Empty(log);
        GameLoop.Frame(1 / 60.0);
        Assert.Equal(["a.Awake", "a.OnEnable"], log);
        log.Clear();
        GameLoop.Frame(1 / 60.0);
        // Start waits for the frame after the one that woke the component, and comes just before
        // its first Update.
        Assert.Equal(["a.Start", "a.Update"], log);
        log.Clear();
        hidden.SetActive(true);
        // No frame runs in between: enabling an element in a live scene wakes its components
        // within the call.
        Assert.Equal(["h.Awake", "h.OnEnable"], log);
        log.Clear();
        Scenes.Register("B", _ => { });
        Scenes.Load("B");
        GameLoop.Frame(1 / 60.0);
        // The old scene is torn down child first, and each component is disabled before it is
        // destroyed. Start and Update are filtered out because only the order of the teardown
        // matters here.
        Assert.Equal(["h.OnDisable", "h.OnDestroy", "a.OnDisable", "a.OnDestroy"], log.Where(l => !l.EndsWith("Update") && !l.EndsWith("Start")));
    }

    sealed class Ticker : Component
    {
        public readonly List<double> Steps = [];

        /// <summary>
        /// Records a time at once and another after 0.5 s of game time, then lets a frame pass and
        /// throws. The number of steps tells a test how far the routine got, and the exception
        /// shows how the loop deals with one that fails.
        /// </summary>
        public IEnumerator Run()
        {
            Steps.Add(Time.Now);
            yield return Wait.Seconds(0.5);
            Steps.Add(Time.Now);
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exclusive_element_runs_alone_over_a_game_whose_time_stands_still_and_then_resumes_with_one_frame()
    {
        Scenes.Register("A", s => s.Add(new Element("game") { Components = { new Probe("g") } }));
        Scenes.Load("A");
        GameLoop.Frame(1 / 60.0);
        GameLoop.Frame(1 / 60.0);
        // Left pending on purpose: 100 ms of game time must not pass during the half second in
        // which the overlay runs alone.
        var waited = GameTask.Delay(100);
        log.Clear();
        // The probe sits in a child, which shows that exclusivity covers the elements below the
        // overlay too.
        var overlay = new Element("overlay") { Children = { new Element("inner") { Components = { new Probe("o") } } } };
        Scenes.Persistent.Add(overlay);
        GameLoop.Exclusive = overlay;
        var gameTime = Time.Now;
        for (var i = 0; i < 30; i++) GameLoop.Frame(1 / 60.0);
        // Only the first four entries are compared, since Update repeats in the frames after.
        Assert.Equal(["o.Awake", "o.OnEnable", "o.Start", "o.Update"], log.Take(4));
        Assert.DoesNotContain(log, l => l.StartsWith("g."));
        Assert.Equal(gameTime, Time.Now);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.False(waited.IsCompleted);

        // Exclusive is not cleared by hand; destroying the element is what ends it, as the null
        // check below confirms.
        overlay.Destroy();
        log.Clear();
        var calendar = WallClock.UtcNow;
        GameLoop.Frame(5);
        // The 5 s that arrive in this frame reach the game as a single ordinary step of 1/60 s, so
        // nothing in it jumps ahead after the pause.
        Assert.Equal(1 / 60f, Time.DeltaTime, 4);
        // The calendar clock keeps the whole pause: a match start or a daily reset must not drift behind.
        Assert.Equal(5, (WallClock.UtcNow - calendar).TotalSeconds, 3);
        // Within a frame the frame's clock stands still; the exact one goes on, as a server's answer needs.
        var frameTime = WallClock.UtcNow;
        Thread.Sleep(60);
        Assert.Equal(frameTime, WallClock.UtcNow);
        Assert.InRange((WallClock.ExactUtcNow - frameTime).TotalSeconds, 0.05, 5);
        Assert.Null(GameLoop.Exclusive);
        Assert.Contains("g.Update", log);
        // The resumed frame gave about 0.017 s, too little for the 0.1 s delay; this one takes it
        // past the end.
        GameLoop.Frame(0.2);
        Assert.True(waited.IsCompleted);
    }

    [Fact]
    public void Routines_start_at_once_wait_on_game_time_and_die_alone_or_with_their_element()
    {
        var ticker = new Ticker();
        var root = new Element("root") { Components = { ticker } };
        Scenes.Register("A", s => s.Add(root));
        Scenes.Load("A");
        GameLoop.Frame(0.1);
        var before = Diagnostics.ExceptionCount;
        var r = ticker.StartRoutine(ticker.Run());
        // One step without a frame: StartRoutine itself runs the body up to its first yield.
        Assert.Single(ticker.Steps);
        // Four seconds in all, well past the 0.5 s wait and the frame after it, so the routine has
        // reached its exception. That is counted once and ends the routine without escaping from
        // Frame.
        for (var i = 0; i < 40; i++) GameLoop.Frame(0.1);
        Assert.Equal(2, ticker.Steps.Count);
        Assert.False(r.IsRunning);
        Assert.Equal(before + 1, Diagnostics.ExceptionCount);

        var again = ticker.StartRoutine(ticker.Run());
        root.SetActive(false);
        GameLoop.Frame(1);
        Assert.False(again.IsRunning);
        // Starting a routine on an inactive element does not throw; it returns one that is not
        // running.
        Assert.False(ticker.StartRoutine(ticker.Run()).IsRunning);
    }

    [Fact]
    public void Keeping_a_kept_element_again_leaves_it_enabled_and_its_routines_running()
    {
        var ticker = new Ticker();
        var root = new Element("kept") { Components = { ticker } };
        Scenes.KeepAcrossLoads(root);
        GameLoop.Frame(0.1);
        var r = ticker.StartRoutine(ticker.Run());
        var child = new Element("late");
        root.Children.Add(child);
        // The child already belongs to a kept root. Were the root taken out and added again, it
        // would be disabled on the way and its routine would die.
        Scenes.KeepAcrossLoads(child);
        GameLoop.Frame(0.1);
        // Only 0.1 s has passed of the routine's 0.5 s wait, so it can have stopped only by being
        // killed.
        Assert.True(r.IsRunning);
        Assert.True(ticker.IsActiveAndEnabled);
    }

    [Fact]
    public async Task Awaited_delays_resume_on_the_loop_in_game_time()
    {
        GameLoop.Initialize();
        var done = false;
        async Task Go()
        {
            await GameTask.Delay(1000);
            done = true;
        }
        // An async method runs on the caller's thread up to its first await, so the delay is
        // already counting when the first frame runs.
        var task = Go();
        // 59 frames are about 0.983 s, just short of the 1 s delay; three more make 1.033 s and
        // pass it.
        for (var i = 0; i < 59; i++) GameLoop.Frame(1 / 60.0);
        Assert.False(done);
        for (var i = 0; i < 3; i++) GameLoop.Frame(1 / 60.0);
        Assert.True(done);
        // Rethrows anything that went wrong inside Go, which the flag alone would not show.
        await task;
    }

    sealed class Clicker : Component, IPointerClickHandler
    {
        public int Clicks;
        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    [Fact]
    public void Instant_clicks_all_arrive_and_draw_where_laid_out()
    {
        PointerSystem.Install();
        Screen.SetSize(1280, 720);
        var clicker = new Clicker();
        Scenes.Register("A", s => s.Add(new Element("canvas")
        {
            Components = { new Canvas() },
            Children = { new Element("button") { Components = { new Fill { Color = Color.Hex("#FF4D6D") }, clicker } }.At(new(0.5f, 0.5f), 0, 0, 400, 200) },
        }));
        Scenes.Load("A");
        GameLoop.Frame(1 / 60.0);
        // All 200 events are queued before a single frame runs, so the count of 100 shows that
        // presses at the same spot are neither merged nor spread over later frames.
        for (var i = 0; i < 100; i++)
        {
            Input.Enqueue(new PointerEvent(PointerAction.Down, new(640, 360)));
            Input.Enqueue(new PointerEvent(PointerAction.Up, new(640, 360)));
        }
        using var surface = new RasterSurface(1280, 720);
        GameLoop.Frame(1 / 60.0, surface.Render);
        Assert.Equal(100, clicker.Clicks);
        Assert.Equal(Color.Hex("#FF4D6D").ToArgb(), surface.PixelAt(640, 360).ToArgb());
        // The 400 by 200 button is centred on 1280 by 720 and so spans x from 440 to 840. The
        // point at 640 is its middle, and the one at 400 lies 40 pixels to its left.
        Assert.NotEqual(Color.Hex("#FF4D6D").ToArgb(), surface.PixelAt(400, 360).ToArgb());
    }
}
