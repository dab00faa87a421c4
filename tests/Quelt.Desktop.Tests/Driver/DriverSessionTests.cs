/*
 * Sends text commands to a DriverSession over a headless host and checks three things: the boolean
 * that Execute returns, the answer lines in a shared writer, and what the scene's components wrote
 * to a shared log. The constructor resets the engine, registers and loads the scene, then builds
 * the host, runs one frame and opens the session; Dispose takes this down in reverse. The engine's
 * state is static, so the class sits in the "engine" collection, which keeps it from running
 * beside the other classes there. Tests that change the screen size, reachability or ad source put
 * them back themselves.
 */
using System.Numerics;
using System.Text.Json;
using Quelt.Desktop.Hosting;
using Quelt.Driver;

namespace Quelt.Desktop.Tests.Driver;

/// <summary>The driver's protocol over a small scene: buttons free, covered, dead and switched off.</summary>
[Collection("engine")]
public sealed class DriverSessionTests : IDisposable
{
    /// <summary>
    /// Answers pile up here over a whole test, so a check on one command has to pick its line, as
    /// with Answers()[^1].
    /// </summary>
    readonly StringWriter output = new();
    readonly HeadlessHost host;
    readonly DriverSession session;
    /// <summary>
    /// Handed to the buttons, the watcher and Notices alike, so one list shows the order of events
    /// across components.
    /// </summary>
    readonly List<string> log = [];

    /// <summary>
    /// Logs its own name with the click, so a tap that lands on the wrong button shows up as a
    /// different entry.
    /// </summary>
    sealed class Button(List<string> log) : Graphic, IPointerClickHandler
    {
        public override void Paint(Painter painter, Rect rect, float alpha) => painter.FillRect(rect, Color);
        public void OnPointerClick(PointerEventData e) => log.Add("click " + Name);
    }

    // A button that tells what the pointer does to it, as a hover or press look would see it.
    sealed class Watcher(List<string> log) : Graphic, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public override void Paint(Painter painter, Rect rect, float alpha) => painter.FillRect(rect, Color);
        public void OnPointerEnter(PointerEventData e) => log.Add("enter");
        public void OnPointerExit(PointerEventData e) => log.Add("exit");
        public void OnPointerDown(PointerEventData e) => log.Add("down");
        public void OnPointerUp(PointerEventData e) => log.Add("up");
        public void OnPointerClick(PointerEventData e) => log.Add("click");
    }

    /// <summary>
    /// Throws out of Update in the frame F12 goes down, which lets "key F12" show that a failing
    /// component becomes an error answer and not an exception in the caller.
    /// </summary>
    sealed class Thrower : Component
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(Key.F12)) throw new InvalidOperationException("boom");
        }
    }

    // Places itself in each late update from the layout it finds, as a clip places its letters.
    sealed class Follower : Component
    {
        /// <summary>
        /// The width as of the latest late update. It stays at the old value until another
        /// LateUpdate runs, which the resize test relies on.
        /// </summary>
        public float SeenWidth;

        protected override void LateUpdate() => SeenWidth = Element.LocalRect.Width;
    }

    /// <summary>
    /// Shares the log with the buttons, so a test that compares the whole list also proves that no
    /// focus or quit notice slipped in.
    /// </summary>
    sealed class Notices(List<string> log) : Component
    {
        protected override void OnFocusChanged(bool focused) => log.Add("focus " + focused);
        protected override void OnQuit() => log.Add("quit");
    }

    public DriverSessionTests()
    {
        // The reset comes first so that nothing an earlier test left in the static engine state
        // mixes with this scene.
        GameLoop.ResetForTests();
        PointerSystem.Install();
        PointerSystem.Enabled = true;
        // The numbers given to At are x, y, width and height. Lid spans 350 to 650 by 50 to 250,
        // so Covered, at 400 to 600 by 100 to 200, lies wholly beneath it, while Free ends at x
        // 300 and stays clear. Lid comes after Covered among the children and so is on top. Off
        // and Ghost are reached through their groups, which makes their full paths Root/Group/Off
        // and Root/Faded/Ghost.
        Scenes.Register("Test", s => s.Add(new Element("Root")
        {
            Components = { new Canvas { ScaleWithScreen = false }, new Thrower(), new Notices(log), new Follower() },
            Children =
            {
                new Element("Free") { Components = { new Button(log) } }.At(Vector2.Zero, 100, 100, 200, 100, Vector2.Zero),
                new Element("Covered") { Components = { new Button(log) } }.At(Vector2.Zero, 400, 100, 200, 100, Vector2.Zero),
                new Element("Lid") { Components = { new Fill { Color = Color.Black } } }.At(Vector2.Zero, 350, 50, 300, 200, Vector2.Zero),
                new Element("Dead") { Components = { new Fill() } }.At(Vector2.Zero, 100, 400, 200, 100, Vector2.Zero),
                new Element("Watched") { Components = { new Watcher(log) } }.At(Vector2.Zero, 700, 100, 200, 100, Vector2.Zero),
                new Element("Group")
                {
                    Components = { new CanvasGroup { Interactable = false } },
                    Children = { new Element("Off") { Components = { new Button(log) } }.At(Vector2.Zero, 400, 400, 200, 100, Vector2.Zero) },
                }.Fill(),
                new Element("Faded")
                {
                    Components = { new CanvasGroup { Alpha = 0 } },
                    Children = { new Element("Ghost") { Components = { new Button(log) } }.At(Vector2.Zero, 700, 400, 200, 100, Vector2.Zero) },
                }.Fill(),
            },
        }));
        Scenes.Load("Test");
        host = new HeadlessHost(new HostLifecycle(true));
        // One frame runs after the load, so the first command meets a scene that has already been
        // through a frame.
        host.Step();
        session = new DriverSession(host, 7, output);
    }

    /// <summary>
    /// The session works on the host, so it goes first; the static state is cleared once neither is
    /// left.
    /// </summary>
    public void Dispose()
    {
        session.Dispose();
        host.Dispose();
        GameLoop.ResetForTests();
    }

    /// <summary>
    /// Splits everything written so far. Dropping empty entries keeps the newline after the last
    /// answer from counting as one: "ok\nok\n" gives two answers.
    /// </summary>
    string[] Answers() => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_free_button_takes_a_tap_through_hit_testing_and_by_path()
    {
        Assert.True(session.Execute("tap Free"));
        Assert.True(session.Execute("tap Root/Free"));
        // A comment and an empty line succeed without an answer, which is why four commands leave
        // two lines of output.
        Assert.True(session.Execute("# a comment"));
        Assert.True(session.Execute(""));
        Assert.Equal(["ok", "ok"], Answers());
        Assert.Equal(["click Free", "click Free"], log);
    }

    /// <summary>
    /// Each row gets a fresh scene and session, and its reason is just a fragment of the answer. An
    /// element that does not exist gives the same reason as a faded one, so Nowhere and Ghost share
    /// "not visible". "game 1 4" has valid numbers and gets as far as the lobby, while "game 0 2"
    /// is turned down by the usage check.
    /// </summary>
    [Theory]
    [InlineData("tap Covered", "covered by Root/Lid")]
    [InlineData("tap Dead", "does not answer a tap")]
    [InlineData("tap Off", "not interactable")]
    [InlineData("tap Ghost", "not visible")]
    [InlineData("tap Nowhere", "not visible")]
    [InlineData("until Ghost 0.5", "did not show within 0.5 s")]
    [InlineData("run soon", "SECONDS must be a number")]
    [InlineData("key Hyper", "unknown key")]
    [InlineData("focus maybe", "usage: focus on|off")]
    [InlineData("network maybe", "usage: network on|off|nofill")]
    [InlineData("resize 10x10", "resize wants")]
    [InlineData("fly away", "unknown command 'fly'")]
    [InlineData("state", "no profile yet")]
    [InlineData("lobby", "the lobby did not open")]
    [InlineData("game 1 4", "the lobby did not open")]
    [InlineData("game 1", "usage: game ROOM CARDS")]
    [InlineData("game 0 2", "usage: game ROOM CARDS")]
    [InlineData("tour", "DIR is missing")]
    [InlineData("tour --all", "DIR is missing")]
    [InlineData("hover Ghost", "not visible")]
    [InlineData("press Covered", "covered by Root/Lid")]
    [InlineData("release", "nothing is held down")]
    [InlineData("key F12", "unhandled exception in")]
    public void What_cannot_be_done_is_an_error_that_says_why(string line, string reason)
    {
        Assert.False(session.Execute(line));
        var answer = Assert.Single(Answers());
        Assert.StartsWith("error ", answer);
        Assert.Contains(reason, answer);
        // Rules out clicks alone, so a refused command may still have logged something else, but
        // it must not have reached a button.
        Assert.DoesNotContain(log, l => l.StartsWith("click"));
    }

    /// <summary>
    /// The log is compared whole after each stage, so half a second of frames with the pointer
    /// resting adds no second "enter", and half a second of holding adds no second "down".
    /// </summary>
    [Fact]
    public void Hover_stays_and_press_holds_until_release_which_clicks()
    {
        Assert.True(session.Execute("hover Watched"));
        Assert.True(session.Execute("run 0.5"));
        Assert.Equal(["enter"], log);
        Assert.True(session.Execute("press Watched"));
        Assert.True(session.Execute("run 0.5"));
        Assert.Equal(["enter", "down"], log);
        // A press during a press is refused. The last list shows that the refusal neither sent
        // another "down" nor lost the hold, since release still ends in a click.
        Assert.False(session.Execute("press Watched"));
        Assert.Contains("already held down", Answers()[^1]);
        Assert.True(session.Execute("release"));
        Assert.Equal(["enter", "down", "up", "click"], log);
    }

    [Fact]
    public void The_text_audit_names_small_and_spilling_texts_and_passes_fitting_ones()
    {
        var root = Scenes.Get("Test")!.Roots[0];
        root.Children.Add(new Element("Fine") { Components = { new Label("Fine", 20) } }.At(Vector2.Zero, 100, 600, 200, 40, Vector2.Zero));
        // The box has ample room, so the size of 12 is the sole fault; Fine at 20 passes.
        root.Children.Add(new Element("Tiny") { Components = { new Label("Tiny", 12) } }.At(Vector2.Zero, 400, 600, 200, 40, Vector2.Zero));
        root.Children.Add(new Element("Wide") { Components = { new Label("Far too long for it", 20) } }.At(Vector2.Zero, 700, 600, 60, 40, Vector2.Zero));
        // The reverse case of Tiny: 40 is readable, but the box is 20 high.
        root.Children.Add(new Element("Tall") { Components = { new Label("Tall", 40) } }.At(Vector2.Zero, 900, 600, 200, 20, Vector2.Zero));
        // Best fit held above the size that keeps the word whole breaks it between its letters; a word wider than
        // its element even at the smallest readable size has no whole way to show.
        root.Children.Add(new Element("Broken") { Components = { new Label("Unbreakable", 30) { Wrap = true, BestFit = true, MinSize = 28 } } }
            .At(Vector2.Zero, 100, 400, 120, 90, Vector2.Zero));
        root.Children.Add(new Element("Unfittable") { Components = { new Label("Supercalifragilistic", 20) { Wrap = true, BestFit = true, MinSize = 14 } } }
            .At(Vector2.Zero, 400, 300, 40, 280, Vector2.Zero));
        // The texts were added after the last frame, so they need one more to be laid out before
        // the audit looks at them.
        host.Step();

        // ToDictionary throws on a repeated key, so this also requires that no path is reported
        // twice.
        var faults = TextAudit.Run().ToDictionary(f => f.Path, f => f.Problem);

        // Sorted, so the order of the audit's findings does not matter. Fine is missing because it
        // fits, and Unfittable because its word is too wide for 40 even at its smallest size of
        // 14.
        Assert.Equal(["Root/Broken", "Root/Tall", "Root/Tiny", "Root/Wide"], faults.Keys.Order());
        Assert.Equal("12 px", faults["Root/Tiny"]);
        Assert.Equal("a word broken between its letters", faults["Root/Broken"]);
    }

    /// <summary>
    /// No Step stands between the command and the check, so SeenWidth can be right only if resize
    /// itself runs a late update after the new layout. The canvas does not scale with the screen,
    /// so a screen 960 wide gives a root 960 wide.
    /// </summary>
    [Fact]
    public void After_a_resize_the_late_updates_see_the_new_layout_before_the_next_picture()
    {
        var follower = Scenes.Get("Test")!.Roots[0].Get<Follower>()!;
        // The screen size is static and would outlast this test, so it is kept here and put back
        // even when a check fails.
        var (w, h) = (Screen.Width, Screen.Height);
        try
        {
            foreach (var (size, width) in new[] { ("960x540", 960f), ("2560x1080", 2560f) })
            {
                Assert.True(session.Execute("resize " + size));
                Assert.Equal(width, follower.SeenWidth);
            }
        }
        finally { Screen.SetSize(w, h); }
    }

    [Fact]
    public void Tree_lists_visible_elements_with_rectangles_and_buttons()
    {
        Assert.True(session.Execute("tree"));
        // The answer is "ok " followed by JSON on the same line, so cutting three characters
        // leaves the document.
        using var json = JsonDocument.Parse(Answers()[0]["ok ".Length..]);
        var elements = json.RootElement.GetProperty("elements").EnumerateArray().ToDictionary(e => e.GetProperty("path").GetString()!);
        Assert.Equal("Test", json.RootElement.GetProperty("scene").GetString());
        Assert.Equal([100, 100, 200, 100], elements["Root/Free"].GetProperty("rect").EnumerateArray().Select(v => v.GetDouble()));
        Assert.True(elements["Root/Free"].GetProperty("button").GetBoolean());
        // An element that takes no click has no "button" property at all, so the check is for its
        // absence and not for false.
        Assert.False(elements["Root/Dead"].TryGetProperty("button", out _));
        Assert.DoesNotContain("Root/Faded/Ghost", elements.Keys);
    }

    [Fact]
    public void Until_waits_for_an_element_or_a_scene_in_game_time()
    {
        // The routine adds Late after two seconds of game time, so the first wait answers 2, well
        // inside its limit of 5. Test is already the active scene, so the second wait answers 0.
        Routines.StartGlobal(Reveal());
        Assert.True(session.Execute("until Late 5"));
        Assert.True(session.Execute("until Test"));
        var answers = Answers();
        Assert.Equal("ok {\"seconds\":2}", answers[0]);
        Assert.Equal("ok {\"seconds\":0}", answers[1]);
    }

    /// <summary>
    /// Execution stops at the yield until two seconds of game time have passed; the scene is looked
    /// up and given its new child after that.
    /// </summary>
    static System.Collections.IEnumerator Reveal()
    {
        yield return Wait.Seconds(2);
        Scenes.Get("Test")!.Roots[0].Children.Add(new Element("Late") { Components = { new Fill() } }.At(Vector2.Zero, 0, 0, 10, 10, Vector2.Zero));
    }

    [Fact]
    public void The_network_goes_and_comes_back_and_nofill_leaves_it_but_empties_the_house_ads()
    {
        // Made current so that the command's effect on the ads can be read from this very object.
        var ads = new Quelt.Platform.Ads.LocalAdMediation();
        Quelt.Platform.Ads.AdMediation.Current = ads;
        try
        {
            // Pairs of reachable and no-fill, one for each command in turn. The order matters:
            // "nofill" follows "off" and so has to bring the network back, and "on" follows
            // "nofill" and so has to clear the empty ads.
            var seen = new List<(bool, bool)>();
            foreach (var line in new[] { "network off", "network nofill", "network on" })
            {
                Assert.True(session.Execute(line));
                seen.Add((AppInfo.Reachable, ads.NoFill));
            }
            Assert.Equal([(false, false), (true, true), (true, false)], seen);
        }
        finally
        {
            // Both settings are static, so they are put back even when a check fails.
            Quelt.Platform.Ads.AdMediation.Reset();
            AppInfo.Reachable = true;
        }
    }

    [Fact]
    public void Quit_sends_focus_lost_then_quit_and_kill_sends_nothing()
    {
        // The script ends at quit. Had the tap after it run, "click Free" would stand in the log.
        Assert.Equal(0, session.RunScript(new StringReader("run 0.1\nquit\ntap Free\n")));
        Assert.Equal(["focus False", "quit"], log);
        Assert.Equal(SessionEnd.Quit, session.End);

        log.Clear();
        // The first session has ended with its own End value, so the kill is tried in a second one
        // over the same host and the same scene.
        using var other = new DriverSession(host, 7, output);
        Assert.Equal(0, other.RunScript(new StringReader("kill\n")));
        Assert.Empty(log);
        Assert.Equal(SessionEnd.Kill, other.End);
    }

    /// <summary>
    /// The short name "esc" has to arrive as Key.Escape, and letters outside ASCII have to arrive
    /// unchanged.
    /// </summary>
    [Fact]
    public void Keys_and_text_reach_the_game_polls()
    {
        var seen = new List<string>();
        Scenes.Get("Test")!.Roots[0].Add(new KeyWatcher(seen));
        Assert.True(session.Execute("key esc"));
        Assert.True(session.Execute("type héllo wörld"));
        Assert.Equal(["down Escape", "up Escape", "text héllo wörld"], seen);
    }

    /// <summary>
    /// Polls in Update as game code does, so a key counts only if a frame sees it. The typed text
    /// must arrive whole in one frame, since text spread over two would give two entries.
    /// </summary>
    sealed class KeyWatcher(List<string> seen) : Component
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) seen.Add("down Escape");
            if (Input.GetKeyUp(Key.Escape)) seen.Add("up Escape");
            if (Input.TypedText.Length > 0) seen.Add("text " + Input.TypedText);
        }
    }
}
