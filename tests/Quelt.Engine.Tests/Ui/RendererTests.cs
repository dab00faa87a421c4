using System.Numerics;
using Quelt.Engine.Rendering;
using Quelt.Engine.Tests.Rendering;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

[Collection("engine")]
public sealed class RendererTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    static readonly Color Red = Color.Hex("#FF0000"), Blue = Color.Hex("#0000FF");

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
        Assert.Equal(1, cache.Records);
        Assert.True(Near(Red, surface.PixelAt(30, 30)));

        other.Get<Fill>()!.Color = Red;
        other.Position = new Vector2(600, 500);
        surface.Render();
        Assert.Equal(1, cache.Records);

        dot.Position = new Vector2(200, 10);
        surface.Render();
        Assert.Equal(2, cache.Records);
        Assert.True(Near(Red, surface.PixelAt(220, 30)));
        Assert.False(Near(Red, surface.PixelAt(30, 30)));

        dot.SetActive(false);
        surface.Render();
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
        Assert.True(Near(Red, surface.PixelAt(70, 130)));
        Assert.False(Near(Red, surface.PixelAt(220, 30)));
        still.Position = new Vector2(-150.5f, 100);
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
        root.Get<Canvas>()!.LayerMask = ~(1 << 5);
        using var surface = UiScene.Draw(800, 600);
        Assert.True(Near(Red, surface.PixelAt(50, 50)));
        Assert.True(Near(Color.Black, surface.PixelAt(250, 50)));
    }

    [Fact]
    public void Corner_colours_blend_across_a_gradient()
    {
        var gradient = new GradientFill { Corners = [Red, Red, Blue, Blue] };
        UiScene.Show(UiScene.Box("g", 0, 0, 400, 400, gradient));
        using var surface = UiScene.Draw(800, 600);
        Assert.True(Near(Red, surface.PixelAt(200, 2)));
        Assert.True(Near(Blue, surface.PixelAt(200, 397)));
        var middle = surface.PixelAt(200, 200);
        Assert.InRange(middle.R, 0.35f, 0.65f);
    }

    [Fact]
    public void Inline_sprites_draw_in_the_line_of_text()
    {
        Sprite.Register("TestSquare", Sprite.FromSvg(SpriteTests.Square));
        var label = new Label("<sprite name=TestSquare>", 100) { Align = Quelt.Engine.Text.TextAnchor.TopLeft };
        UiScene.Show(UiScene.Box("l", 0, 0, 600, 200, label));
        using var surface = UiScene.Draw(800, 600);
        var box = label.CharacterRect(0);
        Assert.True(box.Width > 100, $"sprite advance {box.Width}");
        var sawRed = false;
        var sawBlue = false;
        for (var x = 0; x < (int)box.Right; x += 4)
        {
            var p = surface.PixelAt(x, (int)box.Center.Y);
            sawRed |= Near(Red, p);
            sawBlue |= Near(Blue, p);
        }
        Assert.True(sawRed && sawBlue);
    }
}
