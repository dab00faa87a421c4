/*
 * Runs small interface pieces in a live scene: a counting label, a sliced progress bar, touch
 * recognition and a switch for graphics, with a separate engine-free class for gradient blending.
 * Each test builds its own elements, opens them with LiveScene and then drives the piece by calls
 * or by frames. The counter tests log callbacks to prove that queued counts run one after another.
 * Game state is reset after each engine test.
 */
using System.Numerics;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.UI;

[Collection("engine")]
public sealed class WidgetTests : IDisposable
{
    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void Queued_counts_run_in_turn_each_calling_back_after_its_own()
    {
        var label = new Label("");
        var counter = new NumberAnimator { currency_text = MultiText.Of(label), sound = false };
        LiveScene.Open(new Element("Counter") { Components = { label, counter } });
        var log = new List<string>();
        var shown = new List<int>();
        // All three are requested before any frame runs, so the second and third have to wait in
        // the queue.
        counter.SetValue(10, () => log.Add("10"));
        counter.SetValue(20, () => log.Add("20"));
        counter.SetValue(30, () => log.Add("30"));
        for (var i = 0; i < 120; i++)
        {
            Frames.Run(1);
            shown.Add(int.Parse(label.Text));
        }
        Assert.Equal(["10", "20", "30"], log);
        Assert.Equal("30", label.Text);
        // Two counts running side by side would write their own numbers in turn, and the label
        // would at times step back.
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown.Max() <= 30);
    }

    [Fact]
    public void A_count_that_ends_at_once_keeps_the_next_one_running_alone()
    {
        var label = new Label("");
        var counter = new NumberAnimator { currency_text = MultiText.Of(label), sound = false };
        LiveScene.Open(new Element("Counter") { Components = { label, counter } });
        var frame = 0;
        var ended = new Dictionary<string, int>();
        // Each callback reads the shared frame variable when it runs, so it records the frame in
        // which its count ended.
        counter.SetValue(10, () => ended["10"] = frame);
        // The counter already stands at 10 by then, so this count has nothing to run and ends at
        // once. The queue must still go on to 20 as its only running count.
        counter.SetValue(10, () => ended["10 again"] = frame);
        counter.SetValue(20, () => ended["20"] = frame);
        counter.SetValue(30, () => ended["30"] = frame);
        while (!ended.ContainsKey("10 again")) Frames.Run(1);
        // Added while the queue is still at work, so it must line up behind 30 and not start
        // beside the running count.
        counter.SetValue(40, () => ended["40"] = frame);
        for (frame = 1; frame < 200; frame++) Frames.Run(1);
        // Both counts to 10 end with frame still at 0. OrderBy is stable, so this tie keeps the
        // order in which they were recorded.
        Assert.Equal(["10", "10 again", "20", "30", "40"], ended.OrderBy(e => e.Value).Select(e => e.Key));
        // Each count of 0.5 s runs after the one before it, never beside it.
        Assert.True(ended["30"] - ended["20"] >= 20, $"30 ended {ended["30"] - ended["20"]} frames after 20");
        Assert.True(ended["40"] - ended["30"] >= 20, $"40 ended {ended["40"] - ended["30"]} frames after 30");
        Assert.Equal("40", label.Text);
    }

    [Fact]
    public void Setting_at_once_cancels_the_queue_with_callbacks_and_a_hidden_counter_ignores_values()
    {
        var label = new Label("");
        var counter = new NumberAnimator { currency_text = MultiText.Of(label), sound = false };
        LiveScene.Open(new Element("Counter") { Components = { label, counter } });
        var log = new List<string>();
        counter.SetValue(100, () => log.Add("running"));
        counter.SetValue(200, () => log.Add("queued"));
        // The running count loses its callback, while the queued one is called back inside this
        // very call, before any frame runs.
        counter.SetValue_Instant(7);
        Assert.Equal(["queued"], log);
        Assert.Equal("7", label.Text);
        counter.Element.SetActive(false);
        // A value given to a hidden counter is lost together with its callback; it is not kept
        // until the counter is shown.
        counter.SetValue(50, () => log.Add("hidden"));
        counter.Element.SetActive(true);
        Frames.RunFor(1);
        Assert.Equal(["queued"], log);
        // Shows that the ignored value left nothing behind to block the counter.
        counter.SetValue(9);
        Frames.RunFor(1);
        Assert.Equal(9, counter.GetCurrent());
    }

    [Fact]
    public void A_bar_of_five_shows_four_separators_and_the_marker_only_inside()
    {
        var spawn = new Element("Separators");
        var topper = new Element("Topper");
        var fill = new Element("Fill");
        var root = new Element("Bar") { Children = { spawn, topper, fill } };
        var bar = new SlicedProgressBar { myRT = root, separator_SpawnRT = spawn, separator_Original_Pool = new Template("Sep", () => new Element("Sep")), topper = topper, FillRT = fill };
        root.Add(bar);
        LiveScene.Open(root);
        // Five slices have four borders between them. At value 0 the marker would sit on the bar's
        // end, so it is hidden.
        bar.SetMaxValue(5, 0);
        Assert.Equal(4, spawn.Children.Count(c => c.ActiveSelf));
        Assert.False(topper.ActiveSelf);
        bar.SetValue(3);
        Assert.True(topper.ActiveSelf);
        // The fill's right anchor is the value's share of the maximum: 3 / 5 = 0.6.
        Assert.Equal(0.6f, fill.AnchorMax.X, 4);
        bar.SetValue(5);
        Assert.False(topper.ActiveSelf);
        // One slice has no inner border, so the four separators made earlier must all be inactive;
        // they may still be children.
        bar.SetMaxValue(1, 0);
        Assert.Equal(0, spawn.Children.Count(c => c.ActiveSelf));
    }

    /// <summary>
    /// 45 degrees lies exactly between right and up: with four directions the tie goes to up, with
    /// eight it is a direction of its own. A vertical swipe gives none in horizontal mode.
    /// </summary>
    [Theory]
    [InlineData(45f, TouchDirectionsForSwipe.fourDirections, Swipe.Up)]
    [InlineData(20f, TouchDirectionsForSwipe.fourDirections, Swipe.Right)]
    [InlineData(180f, TouchDirectionsForSwipe.fourDirections, Swipe.Left)]
    [InlineData(45f, TouchDirectionsForSwipe.eightDirections, Swipe.UpRight)]
    [InlineData(90f, TouchDirectionsForSwipe.verticalDirections, Swipe.Up)]
    [InlineData(90f, TouchDirectionsForSwipe.horizontalDirections, Swipe.None)]
    public void Swipe_directions_follow_the_mode(float degrees, TouchDirectionsForSwipe mode, Swipe expected)
    {
        var r = degrees * MathF.PI / 180;
        var v = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // The cosine of 90 degrees comes out as a tiny number instead of zero, so the exact vector
        // is used to leave no sideways part at all.
        if (mode == TouchDirectionsForSwipe.horizontalDirections) v = new Vector2(0, 1);
        Assert.Equal(expected, TouchManager.GetSwipeDirByTouch(v, mode));
    }

    [Fact]
    public void A_flick_swipes_on_release_and_a_slow_touch_becomes_a_drag()
    {
        LiveScene.Open(new Element("Touch") { Components = { new TouchManager() } });
        (TouchPhase, Vector2)? touch = null;
        // The manager reads touches through this delegate, so changing the local variable is
        // enough to feed it the next one.
        TouchManager.ReadTouch = () => touch;
        var swipes = new List<Swipe>();
        var drags = new List<DragType>();
        TouchManager.OnSwipeDetected += (s, _) => swipes.Add(s);
        TouchManager.OnDrag += (_, _, t) => drags.Add(t);

        // Each step lasts one frame, so the number of steps sets how slow a touch is.
        void Step(TouchPhase phase, float x)
        {
            touch = (phase, new Vector2(x, 100));
            Frames.Run(1);
        }
        Step(TouchPhase.Began, 0);
        // 30 pixels a frame, 150 in all, is a flick: nothing may be reported as a drag, and the
        // swipe comes with the release.
        for (var i = 1; i <= 5; i++) Step(TouchPhase.Moved, i * 30);
        Step(TouchPhase.Ended, 150);
        Assert.Equal([Swipe.Right], swipes);
        Assert.Empty(drags);

        Step(TouchPhase.Began, 0);
        // One pixel a frame, 12 in all: this must turn into a drag that begins and ends, without
        // adding a second swipe.
        for (var i = 1; i <= 12; i++) Step(TouchPhase.Moved, i);
        Step(TouchPhase.Ended, 12);
        Assert.Equal([Swipe.Right], swipes);
        Assert.Equal(DragType.DragBegin, drags[0]);
        Assert.Equal(DragType.DragEnds, drags[^1]);
    }

    [Fact]
    public void The_disabler_switches_graphics_of_active_elements_only()
    {
        var hidden = new Element("Hidden") { Components = { new Fill() } };
        var shown = new Element("Shown") { Components = { new Fill() } };
        var root = new Element("Content") { Children = { hidden, shown } };
        var disabler = root.Add(new GraphicDisabler());
        LiveScene.Open(root);
        // Hidden before the switch, so its Fill must keep its own Enabled value while the visible
        // sibling's is turned off.
        hidden.SetActive(false);
        disabler.SetGraphics(false);
        Assert.False(shown.Get<Fill>()!.Enabled);
        Assert.True(hidden.Get<Fill>()!.Enabled);
    }
}

/// <summary>
/// Needs no engine collection or reset, because the gradient is asked for a colour directly,
/// without a scene.
/// </summary>
public sealed class GradientTests
{
    [Theory]
    [InlineData(0f, -50f, 0f)]
    [InlineData(0f, 50f, 1f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.5f, 50f, 0.5f)]
    public void Offset_and_height_pick_the_blend_of_the_two_colours(float offset, float y, float towardsFirst)
    {
        // The first colour is white and the second black, so the red channel read below is simply
        // the share of the first.
        var g = new UIGradient { m_color1 = Color.White, m_color2 = Color.Black, m_offset = offset, Multiply = false };
        // In a box 100 high, y runs from -50 to 50, and the share of the first colour is (y + 50)
        // / 100 less the offset: y = 50 with offset 0.5 gives 0.5, and y = 0 gives 0.
        var c = g.ColorAt(new Rect(0, 0, 200, 100), 0, y);
        Assert.Equal(towardsFirst, c.R, 3);
    }
}
