/*
 * Compares two ways a ChunkyShape reaches the screen: the first render after its scene loads gives
 * the reference picture, and five further renders give the shape time to switch to kept pixels.
 * The two pictures are compared value by value, then one setting is changed to show that the kept
 * pixels are given up. Scenes, screen size and game state are global, so the test resets them at
 * its start and again in Dispose.
 */
using System.Numerics;
using Quelt.Bingo.PopUps;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.PopUps;

[Collection("engine")]
public sealed class ChunkyShapeTests : IDisposable
{
    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void A_still_chunky_shape_is_drawn_from_kept_pixels_that_hold_its_whole_shadow()
    {
        GameState.ResetForTests();
        Screen.SetSize(600, 400);
        var shape = new ChunkyShape { Color = Color.Hex("#7B3FE4"), Radius = 32 };
        // The position has fractions, so the comparison also covers a panel that doesn't start on
        // a whole unit.
        var panel = new Element("Panel")
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Position = new(100.5f, 80.25f), Size = new(380, 220),
            Components = { shape },
        };
        Scenes.Register("chunky", s => s.Add(new Element("canvas") { Components = { new Canvas() }, Children = { panel } }));
        Scenes.Load("chunky");
        Frames.One();
        using var surface = new RasterSurface(600, 400) { Background = Color.Black };
        surface.Render();
        var fresh = surface.CopyPixels();
        for (var i = 0; i < 5; i++) surface.Render();

        Assert.True(shape.IsKept, "a still chunky shape is drawn afresh every frame");
        var kept = surface.CopyPixels();
        var worst = 0;
        for (var i = 0; i < kept.Length; i++) worst = Math.Max(worst, Math.Abs(kept[i] - fresh[i]));
        // A shadow cut at the kept picture's edge shows as a hard step of far more than rounding.
        Assert.True(worst <= 6, $"kept pixels differ from fresh drawing by {worst}");

        // A changed setting is drawn, not the pixels kept of the old one.
        shape.Lip = 20;
        // One render after the change is enough for IsKept to turn false.
        surface.Render();
        Assert.False(shape.IsKept);
    }

}
