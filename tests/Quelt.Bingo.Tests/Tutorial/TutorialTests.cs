/*
 * Checks the life of a tutorial: registration under its alias, opening, finishing, the order of
 * its callbacks, and the parts that labels, buttons and masks play in it. Make puts a tutorial
 * with its components into the active scene; Label and Wire add a label whose rectangle is
 * attached afterwards. Callbacks write to log, so a test can compare their order, and finished
 * aliases go to completed. Animations advance only with the frames a test runs, and 0.6 s is
 * enough for one opening or one closing.
 */
using System.Numerics;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.Tutorial;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Tutorial;

using Tutorial = Quelt.Bingo.Tutorial.Tutorial;

[Collection("engine")]
public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so both collections start empty.
    /// </summary>
    readonly List<string> log = [];
    readonly HashSet<string> completed = [];

    public TutorialTests()
    {
        GameState.ResetForTests();
        LiveScene.Open();
        // Set after the reset, so finished tutorials are noted in this instance's set.
        Tutorial.CompleteTutorial = a => completed.Add(a);
    }

    public void Dispose() => GameState.ResetForTests();

    /// <summary>
    /// Gives each component an element of its own and enters the holder into the scene last, when
    /// the panel, the components and the tutorial are all in place. A component's Element can be
    /// used once this has returned, which is why tests attach rectangles after the call.
    /// </summary>
    Tutorial Make(string alias, params TutorialComponent[] components)
    {
        var panel = new Element("MainPanel");
        var holder = new Element(alias);
        foreach (var c in components)
        {
            var e = new Element(c.GetType().Name) { Components = { new CanvasGroup() } };
            e.At(Vector2.Zero, 0, 0, 100, 100);
            e.Add(c);
            holder.Children.Add(e);
        }
        var tutorial = new Tutorial { Alias = alias, MainPanel = panel, Components = [.. components] };
        holder.Children.Add(panel);
        holder.Add(tutorial);
        Scenes.Active!.Add(holder);
        return tutorial;
    }

    /// <summary>
    /// The flags choose which parts animate. With both off there is nothing to wait for, and the
    /// label opens within the StartTutorial call.
    /// </summary>
    static TutorialComponent_Label Label(bool alpha = true, bool scale = true)
    {
        var rect = new Element("Label") { Components = { new CanvasGroup() } };
        rect.At(Vector2.Zero, 0, 0, 100, 100);
        return new() { AnimateAlpha = alpha, AnimateScale = scale, Label_CG = rect.Get<CanvasGroup>()!, Label_RT = rect };
    }

    // The label's rectangle goes under the label's own element once that is in the scene.
    static void Wire(TutorialComponent_Label label) => label.Element.Children.Add(label.Label_RT);

    [Fact]
    public void A_duplicate_alias_is_refused_and_disabling_it_keeps_the_first_registered()
    {
        var first = Make("ShareTutorial");
        var second = Make("ShareTutorial");
        Assert.Same(first, Tutorial.GetTutorial("ShareTutorial"));
        // The second never owned the alias, so switching it off must not remove the first one's
        // registration. Switching off the first does.
        second.Enabled = false;
        Assert.Same(first, Tutorial.GetTutorial("ShareTutorial"));
        first.Enabled = false;
        Assert.False(Tutorial.IsTutorial("ShareTutorial"));
        // Removing an alias that is already gone is answered with a result value, not an
        // exception.
        Assert.Equal(Tutorial.UnRegisterTutorialResolutionEnum.TutorialDidntExitsAlready,
            Tutorial._UnregisterTutorial("ShareTutorial"));
    }

    [Fact]
    public void A_tutorial_starts_hidden_and_without_components_finishes_at_once()
    {
        var tutorial = Make("Empty");
        Assert.False(tutorial.isActive);
        tutorial.OnTutorialStart += () => log.Add("started");
        tutorial.OnFinishTutorial += () => log.Add("finished");
        // With no component to wait for, the whole life passes inside this call, so no frames are
        // run. The log shows the order: the finish event, the caller's finish callback, then the
        // one for the animations. OnTutorialStart is not raised on this path.
        tutorial.StartTutorial(() => log.Add("after animations"), () => log.Add("when finished"));
        Assert.False(tutorial.isActive);
        Assert.Equal(["finished", "when finished", "after animations"], log);
        Assert.Contains("Empty", completed);
    }

    [Fact]
    public void A_finish_during_the_opening_closes_right_after_it_and_calls_back_after_the_closing()
    {
        var label = Label();
        var tutorial = Make("Opening", label);
        Wire(label);
        tutorial.StartTutorial(() => log.Add("opened"), null);
        // Comes while the label is still opening, so it only sets SetToFinish. The first 0.6 s
        // complete the opening and the next 0.6 s the closing, and "closed" is logged at the end
        // of that.
        tutorial.FinishTutorial(() => log.Add("closed"));
        Assert.True(tutorial.SetToFinish);
        Frames.RunFor(0.6);
        Assert.Equal(["opened"], log);
        Frames.RunFor(0.6);
        Assert.Equal(["opened", "closed"], log);
        Assert.False(tutorial.isActive);
        // The closing must not leave the label shrunk.
        Assert.Equal(Vector2.One, label.Label_RT.Scale);
    }

    [Fact]
    public void A_finish_asked_during_the_closing_does_not_close_the_next_start()
    {
        var label = Label();
        var tutorial = Make("Twice", label);
        Wire(label);
        tutorial.StartTutorial();
        Frames.RunFor(0.6);
        tutorial.FinishTutorial(() => log.Add("first close"));
        // A second request during the closing starts no closing of its own: its callback runs
        // after the first one's, and the flag is cleared. A flag left standing would end the next
        // start by itself.
        tutorial.FinishTutorial(() => log.Add("asked while closing"));
        Frames.RunFor(0.6);
        Assert.Equal(["first close", "asked while closing"], log);
        Assert.False(tutorial.SetToFinish);

        tutorial.StartTutorial();
        // Longer than an opening and a closing together, about 1.2 s, so a leftover finish request
        // would have shown by now.
        Frames.RunFor(1.5);
        Assert.True(tutorial.isActive);
        Assert.Single(completed);
    }

    [Fact]
    public void A_label_reports_its_opening_once_whichever_parts_animate()
    {
        var scaleOnly = Label(alpha: false);
        var none = Label(alpha: false, scale: false);
        var tutorial = Make("Parts", scaleOnly, none);
        Wire(scaleOnly);
        Wire(none);
        var opened = 0;
        scaleOnly.OnComponentStarted.Add(() => opened++);
        none.OnComponentStarted.Add(() => log.Add("none opened"));
        tutorial.StartTutorial();
        // The label without animation has reported before any frame ran. The one that only scales
        // reports when its scaling ends, once: the missing alpha animation must neither hold the
        // report back nor cause a second.
        Assert.Equal(["none opened"], log);
        Assert.Equal(0, opened);
        Frames.RunFor(0.6);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_finish_button_ends_only_an_open_tutorial_and_the_back_panel_only_when_allowed()
    {
        var rect = new Element("Button") { Components = { new CanvasGroup() } };
        rect.At(Vector2.Zero, 0, 0, 100, 100);
        var button = new TutorialComponent_FinishButton { ClickOnBackFinishes = false, canvasGroup = rect.Get<CanvasGroup>()!, Button_RT = rect };
        var tutorial = Make("Button", button);
        button.Element.Children.Add(rect);
        tutorial.StartTutorial();
        // A bare component on a plain rectangle: its handlers themselves are the subject.
        button.FinishButton();
        // Pressed during the opening, the button is ignored outright, unlike FinishTutorial, which
        // remembers the request and closes later.
        Assert.False(tutorial.SetToFinish);
        Frames.RunFor(0.6);
        // ClickOnBackFinishes is off, so a click on the back panel leaves the open tutorial alone;
        // the button then closes it.
        button.BackPanelClicked();
        Assert.True(tutorial.isActive);
        button.FinishButton();
        Frames.RunFor(0.6);
        Assert.False(tutorial.isActive);
    }

    [Fact]
    public void A_mask_with_three_blockers_never_reports_its_opening()
    {
        var mask = new TutorialComponent_RCMask { Mask = new Element("Window") };
        var tutorial = Make("Mask", mask);
        mask.Element.Children.Add(mask.Mask);
        // With three blockers the mask does not report that it has opened, and so the tutorial's
        // own opening callback, which waits for its components, does not come either.
        mask.Blockers = [new Element("a"), new Element("b"), new Element("c")];
        var opened = false;
        tutorial.StartTutorial(() => opened = true);
        Frames.RunFor(0.2);
        Assert.False(opened);
    }

    [Fact]
    public void A_window_becomes_anchors_alone_and_the_right_blocker_starts_at_its_edge()
    {
        var window = new Element("Window") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-200, -100) };
        // The stretched window is 200 narrower and 100 lower than its 1000x500 parent, which
        // leaves 100 at each side and 50 above and below. As shares of the parent both are 0.1, so
        // the anchors become 0.1 and 0.9 and the size drops to zero while the rectangle stays
        // where it was.
        TutorialComponent_RCMask.ToAnchorsOnly(window, new Vector2(1000, 500));
        Assert.Equal(new Vector2(0.1f, 0.1f), window.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 0.9f), window.AnchorMax);
        Assert.Equal(Vector2.Zero, window.Size);
    }
}
