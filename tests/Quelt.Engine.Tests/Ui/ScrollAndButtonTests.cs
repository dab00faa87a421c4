/*
 * Scroll views, paged views and buttons are driven here the way a player drives them: pointer
 * events go into the input queue, whole frames run, and the resulting positions, scales and events
 * are compared. Frame and Drag produce the input, while List and UiScene build the scene. A scene
 * has to be shown before PointerSystem.Install, because UiScene.Show resets the game loop. Content
 * positions are negative once scrolled, running from 0 at the top down to the view height minus
 * the content height.
 */
using System.Numerics;
using Quelt.Engine.Ui.Layout;
using Quelt.Engine.Ui.Scroll;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these need because the game
/// loop and input queue are static and shared.
/// </summary>
[Collection("engine")]
public sealed class ScrollAndButtonTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    /// <summary>
    /// Events passed in one call are handled within the same frame. Layout runs as part of that
    /// frame, so LocalRect can be read right after it.
    /// </summary>
    static void Frame(params InputEvent[] events)
    {
        foreach (var e in events) Input.Enqueue(e);
        GameLoop.Frame(1 / 60.0, () => LayoutPass.Run());
    }

    /// <summary>
    /// Spreads the movement evenly over the steps, one frame each, so the step count sets the
    /// speed: 300 units in 6 steps is 50 units a frame. The release happens where the last move
    /// ended.
    /// </summary>
    static void Drag(Vector2 from, Vector2 by, int steps = 6)
    {
        Frame(new PointerEvent(PointerAction.Down, from));
        for (var i = 1; i <= steps; i++) Frame(new PointerEvent(PointerAction.Move, from + by * i / steps));
        Frame(new PointerEvent(PointerAction.Up, from + by));
    }

    /// <summary>
    /// Content 2000 high in a view of 500 leaves 1500 units to scroll, the number the expected
    /// positions below are built on.
    /// </summary>
    static (ScrollView View, Element Content) List()
    {
        var content = new Element("content") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new(400, 2000) };
        content.Components.Add(new HitArea());
        var view = new ScrollView { Content = content };
        var viewport = UiScene.Box("view", 100, 100, 400, 500, view, new Mask(), new HitArea());
        viewport.Children.Add(content);
        UiScene.Show(viewport);
        PointerSystem.Install();
        return (view, content);
    }

    [Fact]
    public void Dragging_scrolls_keeps_moving_after_release_and_springs_back_past_the_ends()
    {
        var (view, content) = List();
        Assert.Equal(1f, view.VerticalNormalizedPosition);
        var downs = 0;
        view.PointerDown += _ => downs++;
        Drag(new Vector2(300, 500), new Vector2(0, -300));
        Assert.Equal(1, downs);
        var released = content.LocalRect.Y;
        // The content should follow the 300-unit drag, with up to 50 units of slack allowed.
        Assert.True(released < -250, $"content at {released}");
        Assert.True(view.Velocity.Y < 0, $"velocity {view.Velocity}");
        for (var i = 0; i < 30; i++) Frame();
        Assert.True(content.LocalRect.Y < released - 20, "no inertia");
        Assert.True(view.VerticalNormalizedPosition is < 1 and > 0);

        // Five seconds of idle frames let the inertia run out before the next drag begins.
        for (var i = 0; i < 300; i++) Frame();
        // The pull of 3000 is twice the scroll range, so it passes the top from wherever the
        // content came to rest.
        Drag(new Vector2(300, 200), new Vector2(0, 3000));
        Assert.True(content.LocalRect.Y > 0, "the rubber band let it pass the top");
        for (var i = 0; i < 120; i++) Frame();
        Assert.Equal(0, content.LocalRect.Y, 1);
    }

    [Fact]
    public void Normalized_position_and_wheel_move_within_the_ends()
    {
        var (view, content) = List();
        // Normalized 0 is the bottom end and 1 the top: 500 - 2000 = -1500 here, and half of that
        // at 0.5.
        view.VerticalNormalizedPosition = 0;
        LayoutPass.Run();
        Assert.Equal(-1500, content.LocalRect.Y, 1);
        view.VerticalNormalizedPosition = 0.5f;
        LayoutPass.Run();
        Assert.Equal(-750, content.LocalRect.Y, 1);
        // One unit of wheel moves the content by 60, from -750 to -690.
        Frame(new PointerEvent(PointerAction.Wheel, new Vector2(300, 300), Delta: new Vector2(0, 1)));
        LayoutPass.Run();
        Assert.Equal(-690, content.LocalRect.Y, 1);
        view.VerticalNormalizedPosition = 1;
        // Five units would carry the content 300 beyond the top, so it has to stop at 0.
        Frame(new PointerEvent(PointerAction.Wheel, new Vector2(300, 300), Delta: new Vector2(0, 5)));
        LayoutPass.Run();
        Assert.Equal(0, content.LocalRect.Y, 1);
    }

    [Fact]
    public void A_normalized_position_follows_content_that_grew_since_the_last_layout()
    {
        var (view, content) = List();
        LayoutPass.Run();
        // The content comes to size itself from its entries, as a feed does: 3500 high in a view of 500.
        content.Components.Add(new ColumnLayout());
        content.Components.Add(new ContentSizeFitter { Vertical = FitMode.PreferredSize });
        for (var i = 0; i < 7; i++) content.Children.Add(new Element("entry" + i) { Components = { new LayoutElement { PreferredHeight = 500 } } });
        // Set before a layout has measured the new entries. Seven entries of 500 make 3500, so the
        // bottom is 500 - 3500 = -3000, while the old height of 2000 would give -1500.
        view.VerticalNormalizedPosition = 0;
        LayoutPass.Run();
        Assert.Equal(-3000, content.LocalRect.Y, 1);
    }

    [Fact]
    public void A_paged_view_snaps_to_the_nearest_page_and_tells_closeness()
    {
        var content = new Element("pages");
        content.Fill();
        for (var i = 0; i < 3; i++) content.Children.Add(new Element("page" + i) { Size = new(300, 300), Components = { new HitArea() } });
        var paged = new PagedView { Content = content, PageDistance = 400, scaler_maxDistance = 400, scaler_extraScale = 0.25f, yMover_maxDistance = 400, yMover_extraYPos = 20 };
        var view = UiScene.Box("view", 0, 0, 800, 400, paged, new HitArea());
        view.Children.Add(content);
        UiScene.Show(view);
        PointerSystem.Install();
        var pages = new List<int>();
        paged.PageChanged += pages.Add;
        var near = new float[3];
        paged.Closeness += (i, c) => near[i] = c;

        // With pages 400 apart, 260 is past the halfway mark of 200 towards page 1 and well short
        // of the 600 that leads to page 2.
        Drag(new Vector2(400, 200), new Vector2(-260, 0), steps: 30);
        for (var i = 0; i < 90; i++) Frame();
        Assert.Equal(1, paged.CurrentPage);
        Assert.Equal([1], pages);
        Assert.Equal(1f, near[1], 3);
        Assert.Equal(0f, near[0], 3);
        // The centred page gets the full effect: lifted by 20, which is a negative Y, and scaled
        // to 1 + 0.25. Page 2 is 400 away, exactly the maximum distance, and keeps scale 1.
        Assert.Equal(new Vector2(0, -20), content.Children[1].Position);
        Assert.Equal(1.25f, content.Children[1].Scale.X, 3);
        Assert.Equal(1f, content.Children[2].Scale.X, 3);

        // Without animation the page must be in place at once, as no frame runs before the check.
        paged.GoTo(2, animate: false);
        Assert.Equal(new Vector2(0, -20), content.Children[2].Position);
        // An index past the last page leaves page 2 current and raises no further PageChanged.
        paged.GoTo(9);
        Assert.Equal(2, paged.CurrentPage);
        Assert.Equal([1, 2], pages);
    }

    /// <summary>
    /// The effect fades linearly with the distance from the centre. At x = 100 of 200 half remains,
    /// so the scale is 1 + 0.5 * 0.5 = 1.25 and the lift 0.5 * 30 = 15. At or beyond 200 it is
    /// zero, not negative, and an offset of -100 moves the peak to x = 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, 1.5f, 30f)]
    [InlineData(100f, 0f, true, 1.25f, 15f)]
    [InlineData(-200f, 0f, true, 1f, 0f)]
    [InlineData(300f, 0f, true, 1f, 0f)]
    [InlineData(100f, -100f, true, 1.5f, 30f)]
    [InlineData(0f, 0f, false, 1f, 0f)]
    public void A_paged_views_pages_grow_and_rise_only_within_the_reach_of_their_settings(float x, float offset, bool active, float scale, float lift)
    {
        var paged = new PagedView
        {
            scaler_Active = active, scaler_offset = offset, scaler_maxDistance = 200, scaler_extraScale = 0.5f,
            yMover_Active = active, yMover_offset = offset, yMover_maxDistance = 200, yMover_extraYPos = 30,
        };
        Assert.Equal(scale, paged.Scaled(x), 3);
        Assert.Equal(lift, paged.Lifted(x), 3);
    }

    /// <summary>
    /// Records the reported states in order, so that a missing or repeated change shows up in the
    /// comparison.
    /// </summary>
    sealed class Probe : Button
    {
        public readonly List<ButtonState> States = [];
        protected override void OnStateChanged(ButtonState state) => States.Add(state);
    }

    [Fact]
    public void A_button_answers_hover_and_press_clicks_once_and_stays_quiet_when_disabled()
    {
        var clicks = 0;
        var button = new Probe();
        button.Clicked += () => clicks++;
        var e = UiScene.Box("button", 100, 100, 200, 100, new Fill(), button);
        UiScene.Show(e);
        PointerSystem.Install();
        Frame(new PointerEvent(PointerAction.Move, new Vector2(150, 150)));
        // The scale is eased over several frames, so half a second passes before it is compared.
        for (var i = 0; i < 30; i++) Frame();
        Assert.Equal(button.HoverScale, e.Scale.X, 3);
        Frame(new PointerEvent(PointerAction.Down, new Vector2(150, 150)));
        for (var i = 0; i < 30; i++) Frame();
        Assert.True(e.Scale.Y < 0.95f);
        Frame(new PointerEvent(PointerAction.Up, new Vector2(150, 150)));
        Assert.Equal(1, clicks);
        // Releasing over the button returns it to Hovered, since the pointer has not left.
        Assert.Equal([ButtonState.Hovered, ButtonState.Pressed, ButtonState.Hovered], button.States);

        button.Interactable = false;
        Frame(new PointerEvent(PointerAction.Down, new Vector2(150, 150)), new PointerEvent(PointerAction.Up, new Vector2(150, 150)));
        button.Click(); // the button's own click, which the disabled state must refuse as the pointer's is
        Assert.Equal(1, clicks);
        // The test adds no CanvasGroup itself, so this one comes from the button.
        Assert.Equal(button.DisabledAlpha, e.Get<CanvasGroup>()!.Alpha);
        Frame(new PointerEvent(PointerAction.Move, new Vector2(900, 900)));
        for (var i = 0; i < 30; i++) Frame();
        Assert.Equal(1f, e.Scale.X, 3);

        button.Interactable = true;
        Assert.Equal(1f, e.Get<CanvasGroup>()!.Alpha);
        // Once the button is enabled, an alpha set by other code must survive a hover.
        e.Get<CanvasGroup>()!.Alpha = 0.3f;
        Frame(new PointerEvent(PointerAction.Move, new Vector2(150, 150)));
        Assert.Equal(0.3f, e.Get<CanvasGroup>()!.Alpha);
    }
}
