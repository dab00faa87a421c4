/*
 * Drives the modal pop-ups from outside, much as a player would: PopUp_Template shows a preset by
 * alias or by object, Frames lets time pass, and taps or the Escape key give the answer. A fresh
 * PopUpRig starts the module for each test, and Dispose puts its global state back. Presses count
 * only once the opening clip has ended, so tests call Opened between a show and a tap. Tests that
 * change the language or the connection check restore them in a finally block, because those are
 * static and outlive the test.
 */
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.PopUps;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.PopUps;

/// <summary>
/// Tests that share an xUnit collection don't run in parallel with one another, which matters here
/// because the engine, its scenes and the pop-up pool are static.
/// </summary>
[Collection("engine")]
public sealed class ModalPopUpTests : IDisposable
{
    readonly PopUpRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Turns a null from ShowPopUp into an exception, so a test stops at the show that failed
    /// instead of at a later null access.
    /// </summary>
    static PopUpObject Show(string alias, Action<PopUpResponse>? answer = null) =>
        PopUp_Template.ShowPopUp(alias, answer) ?? throw new InvalidOperationException("nothing shown");

    /// <summary>
    /// Long enough for the opening clip to end and the buttons to take presses. The same 0.4
    /// seconds is used after an answer to let the closing clip finish and the object become free.
    /// </summary>
    static void Opened() => Frames.RunFor(0.4);

    // A press on one of the pop-up's buttons ("Yes", "No", "Ok") through hit-testing, as a player's.
    static void Press(PopUpObject p, string button) => Taps.Tap(p.Element.FindDeep(button)!);

    // A press on the veil beside the frame, where a player taps to leave.
    static void PressOutside(PopUpObject p) => Taps.Tap(p.Element.FindDeep("Background")!, new System.Numerics.Vector2(0.05f, 0.5f));

    // Top and bottom of a part of a shown pop-up, in window pixels.
    static (float Top, float Bottom) Span(PopUpObject p, string path)
    {
        // An empty path measures the frame itself. Y grows downwards, so a smaller number stands
        // higher on the screen.
        var r = p.Element.Find(path.Length == 0 ? "MainPanel/Frame" : "MainPanel/Frame/" + path)!.WorldBounds;
        return (r.Y, r.Y + r.Height);
    }

    [Fact]
    public void The_frame_fits_its_text_and_what_stands_under_it_above_the_buttons()
    {
        var plain = Show("Rate");
        var countdown = Show("NoConnectoin_Retry");
        Opened();
        LayoutPass.Run(true);
        // The second preset has a countdown between its text and its buttons. Each list runs from
        // top to bottom, since the loop compares a part with the one before it.
        foreach (var (p, parts) in new[] { (plain, new[] { "Content", "YesNoPanel" }), (countdown, ["Content", "CountdownSlot", "YesNoPanel"]) })
        {
            var frame = Span(p, "");
            var ribbon = Span(p, "Ribbon");
            // The ribbon straddles the frame's top edge; each part stands under the one before, inside the frame.
            Assert.True(ribbon.Top < frame.Top && ribbon.Bottom > frame.Top);
            // No empty band: what follows the text stands close under it.
            var above = ribbon.Bottom;
            foreach (var part in parts)
            {
                var span = Span(p, part);
                // Half a pixel of overlap is allowed for rounding.
                Assert.True(span.Top >= above - 0.5f, $"{part} starts at {span.Top}, above {above}");
                // The first part is exempt, as its gap to the ribbon is not what is measured. For
                // the others the gap must stay below 12% of the frame's height: under 48 pixels in
                // a frame 400 high.
                if (part != parts[0]) Assert.True(span.Top - above < 0.12f * (frame.Bottom - frame.Top), $"{part} stands {span.Top - above} under the part above");
                above = span.Bottom;
            }
            Assert.True(above <= frame.Bottom, $"the buttons end at {above}, under the frame's {frame.Bottom}");
        }
        // The extra countdown part must make the frame taller; a frame of fixed height would pass
        // the checks above yet fail here.
        Assert.True(Span(countdown, "").Bottom - Span(countdown, "").Top > Span(plain, "").Bottom - Span(plain, "").Top);
    }

    [Fact]
    public void Start_up_pools_two_objects_numbered_from_two_and_grows_when_all_are_busy()
    {
        Assert.True(rig.Ready);
        var pool = PopUp_Template.PrefabsPool!["Default"];
        Assert.Equal(["Default_PopUp_2", "Default_PopUp_3"], pool.Select(p => p.Element.Name));
        var first = Show("Rate");
        // The free object taken is the last in the pool, not the first. The second show takes the
        // remaining one, so the third has to create number 4.
        Assert.Same(pool[1], first);
        Show("Rate");
        var third = Show("Rate");
        Assert.Equal("Default_PopUp_4", third.Element.Name);
        Assert.Equal(3, PopUp_Template.PrefabsPool["Default"].Count);
    }

    [Fact]
    public void Each_show_answers_its_own_caller_once()
    {
        var answers = new List<string>();
        var a = Show("Rate", r => answers.Add("a:" + r));
        var b = Show("Rate", r => answers.Add("b:" + r));
        Opened();
        // Answered in the reverse order of showing, so a callback stored in one shared place would
        // be caught giving the wrong letter.
        Press(b, "No");
        Opened();
        Press(a, "Yes");
        // A closing pop-up takes no press: its own guard against a second answer is the subject here.
        a.ButtonYes();
        Assert.Equal(["b:No", "a:Yes"], answers);
    }

    [Fact]
    public void Buttons_are_dead_while_the_opening_clip_plays_but_the_back_key_answers()
    {
        var flow = rig.AddFlow();
        PopUp.i!.AttachToFlow(flow);
        var answers = new List<PopUpResponse>();
        var p = Show("Exit_PopUp", answers.Add);
        // Two frames are far less than the clip's length, so the pop-up is visible but not yet
        // open for presses.
        Frames.Run(2);
        // Taps.Tap throws TapRefused when the press doesn't get through, which tells a dead button
        // from one that was pressed without effect.
        Assert.Throws<TapRefused>(() => Press(p, "Yes"));
        Assert.Empty(answers);
        Assert.True(p.InUse);
        Taps.Key(Key.Escape);
        // The answer arrives at once with the key, while InUse turns false only after the closing
        // clip, hence the wait that follows.
        Assert.Equal([PopUpResponse.No], answers);
        Frames.RunFor(0.4);
        Assert.False(p.InUse);
    }

    [Fact]
    public void An_open_pop_up_says_the_same_again_when_the_language_changes_and_the_notice_reads_ok()
    {
        var question = Show("FirstGamePopUp");
        var notice = Show("Default");
        Opened();
        Assert.Equal(["Your first game!", "Yes", "No"], [question._TitleText.Text, question._YesText.Text, question._NoText.Text]);
        Assert.Equal("OK", notice._OkText.Text);

        // Nothing is shown again after this call: the texts of the two open pop-ups must follow
        // the language by themselves.
        Quelt.Bingo.Localization.Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.German);
        try
        {
            Assert.Equal(["Dein erstes Spiel!", "Ja", "Nein"], [question._TitleText.Text, question._YesText.Text, question._NoText.Text]);
            Assert.Equal("Hinweis", notice._TitleText.Text);
        }
        finally { Quelt.Bingo.Localization.Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.English); }
    }

    // "Повторить" is the longest answer of the questions: it shrinks its neighbour with it and keeps the margin.
    [Fact]
    public void A_question_s_two_answers_show_one_size_and_keep_their_words_inside_the_face()
    {
        Quelt.Bingo.Localization.Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.Russian);
        try
        {
            var p = Show("NoConnectoin_Retry");
            Opened();
            LayoutPass.Run(true);
            Frames.One();
            var answers = new[] { "Yes", "No" }.Select(n => p.Element.FindDeep(n)!).ToList();
            // Single also checks that each button holds exactly one label.
            var captions = answers.Select(a => a.GetAllInChildren<Label>().Single()).ToList();
            Assert.Equal("Повторить", captions[0].Text);
            Assert.True(captions[0].ShownSize < captions[0].TopSize, "the long word had to shrink");
            // Only the first caption is too long for its button. The equal sizes show that the
            // second one shrank with it although its own word is short.
            Assert.Equal(captions[0].ShownSize, captions[1].ShownSize);
            foreach (var (answer, caption) in answers.Zip(captions))
            {
                var face = answer.WorldBounds;
                var text = caption.Element!.WorldBounds;
                // Window pixels per layout unit, since WorldBounds is in pixels while LocalRect
                // and TextSize are in units.
                var scale = face.Width / answer.LocalRect.Width;
                // Half the slack between the text box and its centred words, plus the box's own
                // distance from the face's left end. At scale 1, a box 180 wide that starts 10
                // inside the face and holds words 140 wide gives (180 - 140) / 2 + 10 = 30, above
                // the 16 required.
                var inset = (text.Width - caption.TextSize.X * scale) / 2 + (text.X - face.X);
                Assert.True(inset >= 16 * scale, $"'{caption.Text}' {inset / scale:0.#} units from its face's ends");
            }
        }
        finally { Quelt.Bingo.Localization.Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.English); }
    }

    [Fact]
    public void A_reused_object_shows_every_part_a_later_preset_has()
    {
        // An empty title and an empty content switch their whole panels off. The later shows must
        // switch them on again, because the same object with its old state is used.
        var bare = PopUp_Template.GetPreset("Rate");
        bare.TitleText = "";
        bare.ContentText = "";
        var p = PopUp_Template.ShowPopUp(bare)!;
        Assert.False(p._TitlePanel!.ActiveSelf);
        Assert.False(p._ContentPanel!.ActiveSelf);
        // Closes without a clip, so the object is back in the pool by the next line with no frame
        // run in between. That is why the next show can be expected to return the same p.
        p.Close(true);

        var imageOnly = PopUp_Template.GetPreset("Rate");
        imageOnly.ContentText = "";
        imageOnly.ContentImage = "art/star.svg";
        Assert.Same(p, PopUp_Template.ShowPopUp(imageOnly));
        Assert.True(p._ContentPanel.ActiveSelf);
        // With an image and no text the content panel is on, but its text component is off. The
        // Exit_PopUp show below has it the other way round.
        Assert.False(p._ContentText!.Enabled);
        Assert.True(p._ContentImage!.Enabled);
        p.Close(true);

        Assert.Same(p, Show("Exit_PopUp"));
        Assert.True(p._TitlePanel.ActiveSelf);
        Assert.True(p._ContentText.Enabled);
        Assert.False(p._ContentImage.Enabled);
        Assert.Equal("Leave the game?", p._TitleText!.Text);
        Assert.True(p.YesNoPanel!.ActiveSelf);
        Assert.False(p.OkPanel!.ActiveSelf);
    }

    [Fact]
    public void Time_stops_while_open_and_any_close_restarts_it()
    {
        var a = Show("Exit_PopUp");
        var b = Show("Exit_PopUp");
        Assert.Equal(0f, Time.TimeScale);
        // The opening clip has to finish although game time stands still; were it tied to game
        // time, the press on b would be refused.
        Opened();
        Press(b, "No");
        // Closing b alone brings the scale back to 1 while a is still open. Open pop-ups are not
        // counted for this, so code that relies on stopped time can't infer it from
        // IsAnyPopUpActive.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(a.InUse);
        Assert.True(PopUp_Template.IsAnyPopUpActive());
    }

    [Fact]
    public void The_connection_question_counts_down_answers_yes_when_the_connection_is_back_and_no_when_time_is_up()
    {
        var online = false;
        // The connection check is a static delegate, replaced here by one that reads the local
        // variable, so the test switches the connection by assigning online.
        PopUpDisconnect.Connected = () => online;
        try
        {
            var answers = new List<PopUpResponse>();
            var p = Assert.IsType<PopUpDisconnect>(Show("NoConnectoin_Retry", answers.Add));
            var counter = p.CounterText.normalText!;
            Assert.True(counter.Element.ActiveInHierarchy);
            Assert.Equal("15", counter.Text);
            Frames.RunFor(3.05);
            // The counter starts at 15 and three whole seconds have passed: 15 - 3 = 12. The extra
            // 0.05 keeps the reading clear of the moment the number changes.
            Assert.Equal("12", counter.Text);
            Assert.Empty(answers);
            online = true;
            Frames.RunFor(1);
            // The returning connection answers Yes by itself within a second, with no press and
            // with time left on the counter.
            Assert.Equal([PopUpResponse.Yes], answers);

            // Answered by hand, then shown again at once: the first countdown must not answer the second show.
            online = false;
            // Lets the closing clip end, so that the next show gets the same object and not
            // another from the pool.
            Frames.RunFor(0.4);
            Assert.Same(p, Show("NoConnectoin_Retry", answers.Add));
            Frames.RunFor(2);
            Press(p, "No");
            Frames.RunFor(0.4);
            answers.Clear();
            Assert.Same(p, Show("NoConnectoin_Retry", answers.Add));
            // The show before was started 2.4 seconds earlier, so its countdown, if still alive,
            // would run out 15 - 2.4 = 12.6 seconds into this one. Silence after 14.5 seconds
            // proves it was stopped; one second more passes this show's own 15.
            Frames.RunFor(14.5);
            Assert.Empty(answers);
            Frames.RunFor(1);
            Assert.Equal("0", counter.Text);
            Assert.Equal([PopUpResponse.No], answers);
        }
        finally
        {
            PopUpDisconnect.Connected = () => BingoUtils.isInternetConnection;
        }
    }

    /// <summary>
    /// For Close the expected answer is null: the pop-up goes away and the callback is never
    /// called. The other two rows pass their own response to the caller.
    /// </summary>
    [Theory]
    [InlineData(PopUpBackBehaviour.Close, null)]
    [InlineData(PopUpBackBehaviour.ClickOutside, PopUpResponse.ClickOutside)]
    [InlineData(PopUpBackBehaviour.Ok, PopUpResponse.Ok)]
    public void The_back_key_answers_by_the_preset(PopUpBackBehaviour behaviour, PopUpResponse? expected)
    {
        var flow = rig.AddFlow();
        var preset = PopUp_Template.GetPreset("Rate");
        preset.BackBehaviour = behaviour;
        // With this off, the tap on the veil must neither answer nor close. The answer checked
        // below can then come only from the key, even in the ClickOutside row.
        preset.ClickOutsideCloses = false;
        PopUpResponse? got = null;
        preset.ResponseCallback = r => got = r;
        var p = PopUp_Template.ShowPopUp(preset)!;
        Opened();
        PressOutside(p);
        Assert.Null(got);
        Taps.Key(Key.Escape);
        Assert.Equal(expected, got);
        Frames.RunFor(0.4);
        Assert.False(p.InUse);
        _ = flow;
    }

    [Fact]
    public void An_alias_without_a_preset_shows_the_default_one()
    {
        var p = Show("NoSuchAlias");
        Assert.Equal("Default", p.myConfig!.Alias);
        // The settings here have no preset named x or Default, and GetPreset still returns one
        // that points at the Default prefab.
        Assert.Equal("Default", new PopUpSettings { Presets = [new PopUpPreset()] }.GetPreset("x")!.AliasOfThePrefabToUse);
        // An empty list yields a preset with built-in text rather than null, so callers can show
        // it without a check.
        Assert.Equal("Contenido por defecto", new PopUpSettings { Presets = [] }.GetPreset("x")!.ContentText);
    }

    [Fact]
    public void Name_checks_keep_aliases_unique()
    {
        var settings = new PopUpSettings
        {
            Presets = [new PopUpPreset { Alias = "Rate" }, new PopUpPreset { Alias = "Rate1" }, new PopUpPreset { Alias = "A" },
                new PopUpPreset { Alias = "A" }, new PopUpPreset { Alias = "A" }, new PopUpPreset { Alias = "Default" }],
        };
        // Rate and Rate1 are both taken, so the next free number is used.
        Assert.Equal("Rate2", settings.CheckPresetName(0, "Rate"));
        Assert.Equal("Rate", PopUpSettings.RemoveNumbers("Rate12"));
        settings.CheckDoubleNames_Presets();
        // The first A keeps its name and the repeats are numbered in list order. Default is
        // reserved for the fallback, so a preset that claims it here is renamed even though no
        // other has that alias.
        Assert.Equal(["Rate", "Rate1", "A", "A1", "A2", "CannotBeDefault"], settings.GetAllPresetsAlias());
    }
}
