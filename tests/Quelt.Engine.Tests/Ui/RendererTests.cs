/*
 * Checks what the renderer puts on screen and how much work it does for it: cached subtrees, layer
 * masks, canvas sorting, gradients, inline sprites and frames free of allocation. Tests build a
 * tree with UiScene, render it to a raster surface and read pixels, and render the same surface
 * again after each change. Counters on the cache and the layout pass show whether work was
 * repeated. Glossy and Roll exist for the allocation test, as a costly graphic and a source of
 * constant movement.
 */
using System.Numerics;
using Quelt.Engine.Rendering;
using Quelt.Engine.Tests.Rendering;
using Quelt.Engine.Ui.Layout;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

[Collection("engine")]
public sealed class RendererTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    static readonly Color Red = Color.Hex("#FF0000"), Blue = Color.Hex("#0000FF");

    /// <summary>
    /// Compares colour only, not alpha, by the sum of the channel differences. The tolerance leaves
    /// room for blending and rounding.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.12f;

    [Fact]
    public void A_cached_subtree_is_redrawn_only_when_something_in_it_changes()
    {
        var dot = UiScene.Box("dot", 10, 10, 50, 50, new Fill { Color = Red });
        var still = UiScene.Box("still", 0, 0, 800, 600, new StaticCache());
        still.Children.Add(dot);
        var other = UiScene.Box("other", 700, 500, 50, 50, new Fill { Color = Blue });
        UiScene.Show(still, other);
        var cache = still.Get<StaticCache>()!;
        using var surface = UiScene.Draw(800, 600);
        // Records counts how often the subtree's picture was made. Each step below checks it
        // together with pixels, since a stale picture would keep the count low and still be wrong.
        Assert.Equal(1, cache.Records);
        Assert.True(Near(Red, surface.PixelAt(30, 30)));

        other.Get<Fill>()!.Color = Red;
        other.Position = new Vector2(600, 500);
        surface.Render();
        // The sibling changed both colour and place but lies outside the cached subtree, so the
        // picture stays valid.
        Assert.Equal(1, cache.Records);

        dot.Position = new Vector2(200, 10);
        surface.Render();
        Assert.Equal(2, cache.Records);
        Assert.True(Near(Red, surface.PixelAt(220, 30)));
        Assert.False(Near(Red, surface.PixelAt(30, 30)));

        dot.SetActive(false);
        surface.Render();
        // Hiding an element changes the picture as much as moving it does. Without a new record
        // the dot would stay visible at its old place.
        Assert.Equal(3, cache.Records);
        Assert.False(Near(Red, surface.PixelAt(220, 30)));

        // A subtree that only moves (a panning background) moves its picture; drawn between pixels, it is drawn
        // sharp again once it stands still there.
        dot.SetActive(true);
        surface.Render();
        Assert.Equal(4, cache.Records);
        still.Position = new Vector2(-150, 100);
        surface.Render();
        Assert.Equal(4, cache.Records);
        // The dot is at (200, 10) inside the subtree, so moving the whole by (-150, 100) shows it
        // at (50, 110), and (70, 130) falls within it.
        Assert.True(Near(Red, surface.PixelAt(70, 130)));
        Assert.False(Near(Red, surface.PixelAt(220, 30)));
        still.Position = new Vector2(-150.5f, 100);
        // Two renders at the half-pixel offset are too few to count as standing still, so the old
        // picture is still used. StillFrames more renders bring the one new record.
        for (var i = 0; i < 2; i++) surface.Render();
        Assert.Equal(4, cache.Records);
        for (var i = 0; i < GraphicRaster.StillFrames; i++) surface.Render();
        Assert.Equal(5, cache.Records);
    }

    [Fact]
    public void A_canvas_draws_only_the_layers_it_is_given()
    {
        var shown = UiScene.Box("shown", 0, 0, 100, 100, new Fill { Color = Red });
        var hidden = UiScene.Box("hidden", 200, 0, 100, 100, new Fill { Color = Blue });
        hidden.Layer = 5;
        var root = UiScene.Show(shown, hidden);
        // The mask has a bit for each layer. Clearing bit 5 leaves the other layers on, so the
        // blue box is skipped and the background shows.
        root.Get<Canvas>()!.LayerMask = ~(1 << 5);
        using var surface = UiScene.Draw(800, 600);
        Assert.True(Near(Red, surface.PixelAt(50, 50)));
        Assert.True(Near(Color.Black, surface.PixelAt(250, 50)));
    }

    // A sorted canvas below the root draws and is hit at its own order, over what its tree would draw after it.
    [Fact]
    public void A_subtree_with_a_sorted_canvas_of_its_own_draws_and_is_hit_at_its_order()
    {
        var sorted = new Canvas { OverrideSorting = true, SortOrder = 1 };
        var under = UiScene.Box("under", 0, 0, 100, 100, sorted, new Fill { Color = Red });
        var over = UiScene.Box("over", 0, 0, 100, 100, new Fill { Color = Blue });
        UiScene.Show(under, over);
        using var surface = UiScene.Draw(800, 600);
        Assert.True(Near(Red, surface.PixelAt(50, 50)));
        Assert.Same(under, PointerSystem.Raycast(new Vector2(50, 50)));

        // Without the override, tree order decides again and the later sibling is on top. Drawing
        // and hit testing must switch together, or a click would reach an element hidden under
        // another.
        sorted.OverrideSorting = false;
        surface.Render();
        Assert.True(Near(Blue, surface.PixelAt(50, 50)));
        Assert.Same(over, PointerSystem.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void Corner_colours_blend_across_a_gradient()
    {
        var gradient = new GradientFill { Corners = [Red, Red, Blue, Blue] };
        UiScene.Show(UiScene.Box("g", 0, 0, 400, 400, gradient));
        using var surface = UiScene.Draw(800, 600);
        // The first two corners colour the top edge and the last two the bottom. Samples are taken
        // a few pixels inside, where the blend has barely begun, and the centre should hold about
        // half the red.
        Assert.True(Near(Red, surface.PixelAt(200, 2)));
        Assert.True(Near(Blue, surface.PixelAt(200, 397)));
        var middle = surface.PixelAt(200, 200);
        Assert.InRange(middle.R, 0.35f, 0.65f);
    }

    [Fact]
    public void A_frame_in_which_something_moves_lays_out_and_draws_everything_without_allocating()
    {
        var icon = UiScene.Box("icon", 20, 20, 120, 60, new Image(Sprite.FromSvg(SpriteTests.Square)));
        var label = UiScene.Box("label", 20, 100, 300, 60, new Label("Score 1200", 40));
        var panel = UiScene.Box("panel", 400, 20, 300, 200, new Glossy(), new Mask { Radius = 24 });
        panel.Children.Add(UiScene.Box("inside", 0, 0, 300, 100, new Fill { Color = Red }));
        var row = UiScene.Box("row", 20, 300, 600, 80, new RowLayout { Spacing = 10 });
        row.Children.Add(new Element("a") { Components = { new Fill { Color = Blue } } });
        row.Children.Add(new Element("b") { Components = { new Image(Sprite.FromSvg(SpriteTests.Square)) } });
        var ball = UiScene.Box("ball", 0, 450, 40, 40, new Fill { Color = Red }, new Roll());
        UiScene.Show(icon, label, panel, row, ball);
        using var surface = UiScene.Draw(800, 600);
        // The delegate is made once here. Passing surface.Render inside the loop could create a
        // new delegate for each frame and be counted as an allocation.
        Action draw = surface.Render;
        // These frames let caches and buffers reach their working size before measuring. They also
        // take Roll through its 40 positions three times, so the measured frames bring no new
        // place.
        for (var i = 0; i < 120; i++) GameLoop.Frame(1 / 60.0, draw);
        var runs = LayoutPass.Runs;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++) GameLoop.Frame(1 / 60.0, draw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One layout pass for each of the 60 frames proves that the scene kept changing. Without
        // this check, zero allocations could just mean that nothing was done.
        Assert.Equal(runs + 60, LayoutPass.Runs);
    }

    /// <summary>A panel's look through the painter: a soft shadow and a shaded face.</summary>
    sealed class Glossy : Graphic
    {
        /// <summary>
        /// The alpha is passed into both the shadow and the face, so a faded parent fades the whole
        /// panel.
        /// </summary>
        public override void Paint(Painter painter, Rect rect, float alpha)
        {
            painter.Shadow(rect, 24, 14, Color.Black.WithAlpha(0.4f * alpha));
            painter.FillRoundRectGradient(rect, 24, Color.Hex("#FF9F1C"), Color.Hex("#FF4D6D"), alpha);
        }
    }

    /// <summary>Moves its element a step each frame, so every frame is laid out and drawn anew.</summary>
    sealed class Roll : Component
    {
        int step;

        /// <summary>
        /// The position runs 0, 10, up to 390 and then jumps back to 0, so two updates in a row
        /// never give the same place and the ball stays on the 800 px screen.
        /// </summary>
        protected internal override void Update() => Element.Position = new Vector2(step++ % 40 * 10, 450);
    }

    [Fact]
    public void Inline_sprites_draw_in_the_line_of_text()
    {
        // The sprite must be registered before the label is drawn, because the tag in the text
        // refers to it by name.
        Sprite.Register("TestSquare", Sprite.FromSvg(SpriteTests.Square));
        var label = new Label("<sprite name=TestSquare>", 100) { Align = Quelt.Engine.Text.TextAnchor.TopLeft };
        UiScene.Show(UiScene.Box("l", 0, 0, 600, 200, label));
        using var surface = UiScene.Draw(800, 600);
        var box = label.CharacterRect(0);
        // At font size 100, an advance above 100 shows that the sprite keeps its wide shape and is
        // not squeezed into a square.
        Assert.True(box.Width > 100, $"sprite advance {box.Width}");
        var sawRed = false;
        var sawBlue = false;
        // Samples every fourth pixel along the middle of the line. Both colours must turn up, so a
        // sprite that is cut off or drawn in one flat colour fails.
        for (var x = 0; x < (int)box.Right; x += 4)
        {
            var p = surface.PixelAt(x, (int)box.Center.Y);
            sawRed |= Near(Red, p);
            sawBlue |= Near(Blue, p);
        }
        Assert.True(sawRed && sawBlue);
    }
}
