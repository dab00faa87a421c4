/*
 * Checks that a CoveredBackdrop switches its SceneBackdrop off while an image laid over it hides
 * it fully. One test builds a screen holding both, then walks a table of changes to the covering
 * picture, running a frame after each and comparing the backdrop's Enabled flag.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.GameFlow;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which the static game state and scenes
/// need.
/// </summary>
[Collection("engine")]
public sealed class CoveredBackdropTests : IDisposable
{
    public CoveredBackdropTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void The_backdrop_is_drawn_only_while_the_picture_over_it_does_not_cover_it_whole()
    {
        var cover = new Image { RaycastTarget = false };
        var picture = new Element("Picture") { Components = { cover } }.Fill();
        var backdrop = new SceneBackdrop();
        var root = new Element("Screen")
        {
            Children = { new Element("Backdrop") { Components = { backdrop, new CoveredBackdrop { Cover = cover, Backdrop = backdrop } } }.Fill(), picture },
        }.Fill();
        Scenes.Register("A", s => s.Add(root));
        Scenes.Load("A");
        var art = Sprite.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\"/></svg>");

        (string Step, Action Change, bool Drawn)[] steps =
        [
            ("no picture yet", () => { }, true),
            ("the room's picture", () => cover.Sprite = art, false),
            ("the picture faded", () => cover.Color = Color.White.WithAlpha(0.5f), true),
            ("opaque again", () => cover.Color = Color.White, false),
            ("the picture hidden", () => picture.SetActive(false), true),
            ("shown again", () => picture.SetActive(true), false),
            ("emptied", () => cover.Sprite = null, true),
        ];
        // The steps build on each other: "shown again" expects no backdrop because the sprite is
        // still set and the colour became opaque two steps before.
        foreach (var (step, change, drawn) in steps)
        {
            change();
            Frames.One();
            Assert.True(backdrop.Enabled == drawn, step);
        }
    }
}
