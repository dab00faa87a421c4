/*
 * Tests when Template_Animation_UIPanel runs the callbacks handed to its enter and exit
 * animations. The constructor builds a panel whose animator sits on a child body, loads it as a
 * scene and runs a frame so that both components are live. Each test then starts an animation,
 * lets time pass with Frames and looks at what ran. The cases cover a normal clip, an instant one,
 * stopped game time, and a body that is inactive or destroyed.
 */
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.PopUps;

[Collection("engine")]
public sealed class PanelAnimationTests : IDisposable
{
    readonly PanelAnimator animator = new();
    readonly Template_Animation_UIPanel panel;

    public PanelAnimationTests()
    {
        GameState.ResetForTests();
        FlowLog.Clear();
        panel = new Template_Animation_UIPanel { myAnimator = animator };
        // The animator is on the child and the panel on the root, so a test can switch off or
        // destroy the body while the panel keeps working.
        var root = new Element("Panel") { Components = { panel }, Children = { new Element("Body") { Components = { animator } } } };
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        Frames.One();
    }

    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void Callbacks_run_once_at_the_clip_end_in_the_order_given()
    {
        var ran = new List<string>();
        panel.StartEnterAnimation(() => ran.Add("A"));
        panel.StartEnterAnimation(() => ran.Add("B"));
        Assert.Empty(ran);
        Frames.RunFor(0.5);
        Assert.Equal(["A", "B"], ran);
        // Reports the clip's end a second time by hand. The callbacks must have been dropped after
        // their first run, or the list would grow to four.
        panel.Animator_FireInEnds();
        Assert.Equal(["A", "B"], ran);
    }

    [Fact]
    public void An_instant_show_runs_its_callback_once()
    {
        var count = 0;
        panel.StartEnterAnimation(() => count++, instant: true);
        Frames.RunFor(0.5);
        panel.Animator_FireInEnds();
        Assert.Equal(1, count);
        Assert.Equal(1f, animator.Progress);
    }

    [Fact]
    public void The_animation_runs_while_game_time_is_stopped()
    {
        var done = false;
        Time.TimeScale = 0;
        panel.StartExitAnimation(null);
        // Starts over the exit just begun, so the enter must also win against a clip that has not
        // finished.
        panel.StartEnterAnimation(() => done = true);
        Frames.RunFor(0.5);
        // Set back before the assert, so a failure doesn't leave time stopped.
        Time.TimeScale = 1;
        Assert.True(done);
    }

    [Fact]
    public void A_show_on_an_inactive_body_starts_when_the_body_appears()
    {
        animator.Element.SetActive(false);
        var done = false;
        panel.StartEnterAnimation(() => done = true);
        Frames.RunFor(0.5);
        Assert.False(done);
        // The flag stays unset while the body is off: the show is held back, not started unseen.
        Assert.False(animator.GetBool("active"));
        animator.Element.SetActive(true);
        Frames.RunFor(0.5);
        Assert.True(done);
    }

    [Fact]
    public void A_show_of_a_panel_switched_off_while_shown_ends_at_once()
    {
        panel.StartEnterAnimation(null);
        Frames.RunFor(0.5);
        // Hidden by switching it off, with no exit clip, as a screen that hands over to another does.
        panel.Element.SetActive(false);
        panel.Element.SetActive(true);
        var done = 0;
        panel.StartEnterAnimation(() => done++);
        // No frame has run since the call, so the callback was called inside it. The wait below
        // checks that no clip end calls it again.
        Assert.Equal(1, done);
        Frames.RunFor(0.5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_panel_with_no_animator_says_so()
    {
        // Its animator destroyed with the body: the close still runs, at once, and the loss is logged.
        var closed = 0;
        animator.Element.Destroy();
        // Destruction takes effect with a frame, so the panel must not be asked to close before
        // one has run.
        Frames.One();
        panel.StartExitAnimation(() => closed++);
        Assert.Equal(1, closed);
        Assert.True(FlowLog.Contains("Template_Animation_UIPanel: ANIMATOR NOT FOUND"));
    }
}
