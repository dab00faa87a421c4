/*
 * Checks the Animator through a small pop-up: Open leads to Idle when its clip ends, Idle to Close
 * when "show" turns false, and a trigger leads back to Open from any state. The constructor builds
 * that pop-up and loads it in a scene; each test then steps GameLoop in frames of 0.1 s, or calls
 * Evaluate itself, and looks at the state, the posed elements and the events in heard. Expected
 * numbers follow from clip lengths counted in those frames.
 */
using System.Numerics;
using Quelt.Engine.Animation;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Animation;

/// <summary>
/// GameLoop, Time and Scenes are static, so these tests must not run beside others that use them;
/// xunit runs the tests of one collection in turn.
/// </summary>
[Collection("engine")]
public sealed class AnimatorTests : IDisposable
{
    const double Frame = 0.1;

    readonly List<string> heard = [];
    readonly Element root;
    readonly Element panel;
    readonly Animator animator;

    /// <summary>
    /// Sits on the same element as the animator and notes each event with the frame it came in, so
    /// tests can check timing as well as order.
    /// </summary>
    sealed class Listener(List<string> heard) : Component, IAnimationEventListener
    {
        public void OnAnimationEvent(AnimationEvent e) => heard.Add($"{e.Name}@{Time.FrameCount}");
    }

    public AnimatorTests()
    {
        // Clears what an earlier test left in the static engine state before anything is built on
        // it.
        GameLoop.ResetForTests();
        var open = new AnimationClip("PopUp_Open", 0.3f)
            .Scale("Panel", Curve.Linear(0, 0, 0.3f, 1))
            .Alpha("", Curve.Linear(0, 0, 0.3f, 1))
            .Event(0, "ANIMATOR_OPENING")
            .EventAtEnd("ANIMATOR_FINISHED");
        var idle = new AnimationClip("PopUp_Idle", 1, loop: true).Rotation("Panel", Curve.Linear(0, 0, 1, 360)).Event(0.5f, "TICK");
        var close = new AnimationClip("PopUp_Close", 0.2f).Scale("Panel", Curve.Linear(0, 1, 0.2f, 0)).EventAtEnd("ClosePopUp");
        // Moves the panel 100 units along X over half a second, on a layer of its own beside the
        // pop-up's states.
        var shine = new AnimationClip("Shine", 0.5f).Float("Panel", Curve.Linear(0, 0, 0.5f, 1), (e, v) => e.Position = new Vector2(v * 100, 0));
        animator = new Animator
        {
            UnscaledTime = true,
            Parameters = { AnimatorParameter.Bool("show", true), AnimatorParameter.Int("mode"), AnimatorParameter.Float("speed", 1) },
            States =
            {
                new AnimatorState("Open", open) { Transitions = { new AnimatorTransition("Idle").AfterExitTime() } },
                new AnimatorState("Idle", idle) { Transitions = { new AnimatorTransition("Close").WhenFalse("show") } },
                new AnimatorState("Close", close),
                new AnimatorState("Empty") { Layer = 5 },
                new AnimatorState("Shine", shine) { Layer = 5 },
            },
            AnyStateTransitions = { new AnimatorTransition("Open").OnTrigger("reopen") },
        };
        panel = new Element("Panel");
        root = new Element("PopUp") { Components = { new CanvasGroup(), animator, new Listener(heard) }, Children = { panel } };
        Scenes.Register("A", s => s.Add(root));
        Scenes.Load("A");
        // This frame brings the scene up without raising an event: the one at time 0 comes in the
        // next frame, which the tests count from.
        GameLoop.Frame(Frame);
    }

    public void Dispose() => GameLoop.ResetForTests();

    static void Run(int frames)
    {
        for (var i = 0; i < frames; i++) GameLoop.Frame(Frame);
    }

    [Fact]
    public void Events_fire_once_at_their_clip_times_also_at_time_scale_zero_on_unscaled_time()
    {
        // Scaled time stands still here, so progress can only come from unscaled time. Open lasts
        // 0.3 s, so its end event and the move to Idle both fall in the third frame.
        Time.TimeScale = 0;
        var start = Time.FrameCount;

        Run(3);

        Assert.Equal([$"ANIMATOR_OPENING@{start + 1}", $"ANIMATOR_FINISHED@{start + 3}"], heard);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1f, root.Get<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector2.One, panel.Scale);
    }

    [Fact]
    public void On_scaled_time_nothing_moves_while_the_game_is_paused()
    {
        animator.UnscaledTime = false;
        Time.TimeScale = 0;

        Run(10);

        Assert.True(animator.IsInState("Open"));
        // The event at time 0 needs no time to pass: it fires in the first of the ten frames, then
        // nothing more does.
        Assert.Equal(["ANIMATOR_OPENING@" + (Time.FrameCount - 9)], heard);
    }

    [Fact]
    public void A_looping_clip_repeats_its_events_every_pass()
    {
        Run(3);
        heard.Clear();

        // 2.5 s of a one-second loop pass 0.5, 1.5 and 2.5, hence three ticks and a normalized
        // time above 2.
        Run(25);

        Assert.Equal(3, heard.Count(h => h.StartsWith("TICK")));
        Assert.True(animator.NormalizedTime() > 2);
    }

    [Fact]
    public void Conditions_and_triggers_drive_transitions_and_triggers_are_consumed()
    {
        Run(3);
        animator.SetBool("show", false);
        Run(1);
        Assert.True(animator.IsInState("Close"));
        // Close lasts 0.2 s, so two frames reach its end event.
        Run(2);
        Assert.Contains(heard, h => h.StartsWith("ClosePopUp"));

        animator.SetTrigger("reopen");
        Run(1);
        Assert.True(animator.IsInState("Open"));
        Run(1);
        Assert.True(animator.IsInState("Open"));
    }

    [Fact]
    public void Play_switches_at_once_so_clip_lengths_read_right_after_it_on_any_layer()
    {
        animator.Play("Close", 0);
        Assert.Equal(0.2f, animator.CurrentClipLength(0));
        Assert.Equal("Close", animator.CurrentStateName);

        animator.Play("Shine", 5);
        // The highest layer in use is 5, which makes six, counting the unused ones between; layer
        // 3 has no state and so reports a length of 0.
        Assert.Equal(6, animator.LayerCount);
        Assert.Equal(0.5f, animator.CurrentClipLength(5));
        Assert.Equal(0f, animator.CurrentClipLength(3));
        // Five frames cover Shine's 0.5 s, so its curve ends at 1 and the setter puts X at 100.
        Run(5);
        Assert.Equal(100f, panel.Position.X);
    }

    [Fact]
    public void Playing_the_current_state_continues_it_unless_a_time_is_given()
    {
        Run(1);
        var before = animator.NormalizedTime();
        animator.Play("Open");
        Assert.Equal(before, animator.NormalizedTime());
        animator.Play("Open", 0, 0);
        Assert.Equal(0, animator.NormalizedTime());
    }

    [Fact]
    public void Re_enabling_returns_to_the_default_state_and_declared_parameter_values()
    {
        Run(3);
        animator.SetBool("show", false);
        animator.SetInteger("mode", 4);
        Run(3);

        // No frame runs between here and the checks, so the reset must happen within the enabling
        // itself.
        root.SetActive(false);
        root.SetActive(true);

        Assert.Equal("Open", animator.CurrentStateName);
        Assert.True(animator.GetBool("show"));
        Assert.Equal(0, animator.GetInteger("mode"));
        Assert.Equal(Vector2.Zero, panel.Scale); // the default pose is written before the next drawing
    }

    [Fact]
    public void Kept_state_survives_a_disable_and_rebind_starts_over_at_once()
    {
        Run(3);
        animator.KeepStateOnDisable = true;
        animator.SetInteger("mode", 2);
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(("Idle", 2), (animator.CurrentStateName, animator.GetInteger("mode")));

        animator.Rebind();
        Assert.Equal(("Open", 0), (animator.CurrentStateName, animator.GetInteger("mode")));
    }

    [Fact]
    public void Parameters_are_declared_or_named_by_conditions_and_unknown_ones_are_refused()
    {
        Assert.True(animator.HasParameter("show"));
        // "reopen" is missing from Parameters; the trigger condition of the any-state transition
        // alone makes it known.
        Assert.True(animator.HasParameter("reopen"));
        Assert.False(animator.HasParameter("missing"));

        animator.SetBool("missing", true);
        // "show" is a bool, so setting it as an integer must leave it true.
        animator.SetInteger("show", 3);

        Assert.False(animator.GetBool("missing"));
        Assert.True(animator.GetBool("show"));
    }

    [Fact]
    public void Evaluate_advances_one_step_now_and_speed_scales_it()
    {
        animator.Speed = 2;
        // 0.15 s at speed 2 is the whole 0.3 s of Open, so one call raises the end event and also
        // enters Idle.
        animator.Evaluate(0.15f);

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Contains(heard, h => h.StartsWith("ANIMATOR_FINISHED"));
    }

    [Fact]
    public void A_listener_that_hides_the_element_stops_the_rest_of_the_frame()
    {
        var count = 0;
        animator.EventRaised += e =>
        {
            count++;
            if (e.Name == "ANIMATOR_OPENING") root.SetActive(false);
        };

        Run(3);

        // One call here and one entry in heard: the end event never follows, as the hidden element
        // no longer advances.
        Assert.Equal(1, count);
        Assert.Single(heard);
    }

    [Fact]
    public void A_play_before_the_first_enable_waits_for_it_and_a_state_enter_hook_runs()
    {
        var entered = new List<string>();
        var late = new Animator
        {
            States =
            {
                new AnimatorState("A", new AnimationClip("a", 1)),
                new AnimatorState("B", new AnimationClip("b", 2)) { Entered = (_, s) => entered.Add(s.Name) },
            },
        };
        var holder = new Element("Late");
        // Hidden before the animator is added, so that Play comes ahead of its first enable. B
        // must then be entered, once, in place of the default A.
        holder.SetActive(false);
        holder.Add(late);
        root.Children.Add(holder);

        late.Play("B");
        holder.SetActive(true);

        Assert.Equal("B", late.CurrentStateName);
        Assert.Equal(["B"], entered);
        Assert.Equal(2f, late.ClipLength("b"));
        // Lengths are looked up by clip name, not state name, and case matters.
        Assert.Equal(0f, late.ClipLength("B"));
    }

    [Fact]
    public void Playing_a_looping_clip_allocates_nothing_a_frame()
    {
        Run(3);
        // The listener builds a string for each event, which would count as an allocation.
        root.Get<Listener>()!.Enabled = false;
        var ticks = 0;
        animator.EventRaised += _ => ticks++;
        // One step ahead of the measurement keeps first-call work out of it. With the 200 that
        // follow, Idle runs about 3.2 s and ticks at 0.5, 1.5 and 2.5.
        animator.Evaluate(0.016f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) animator.Evaluate(0.016f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(3, ticks);
    }
}
