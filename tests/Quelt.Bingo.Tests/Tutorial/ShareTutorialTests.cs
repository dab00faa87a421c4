/*
 * Checks that the share tutorial appears once enough games were played, holds a share back until
 * it has closed, and follows the button when the window changes size. The tests steer it through
 * the static hooks GamesPlayed, IsTutorialCompleted and CompleteTutorial, open a live scene with a
 * share button, call ShowIfDue and let 0.7 s pass for an opening or closing. Positions are then
 * read from the laid-out elements and shades from a rendered surface.
 */
using System.Numerics;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.Tutorial;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Tutorial;

using Tutorial = Quelt.Bingo.Tutorial.Tutorial;

[Collection("engine")]
public sealed class ShareTutorialTests : IDisposable
{
    /// <summary>
    /// The hooks are static and would otherwise keep answering with this test's values: they go
    /// back to no games played and nothing completed.
    /// </summary>
    public void Dispose()
    {
        GameState.ResetForTests();
        ShareTutorial.GamesPlayed = () => 0;
        ShareTutorial.IsTutorialCompleted = _ => false;
    }

    [Fact]
    public void Shows_once_after_the_first_games_and_a_share_waits_for_its_closing()
    {
        var shared = 0;
        // The click goes through ShareTutorial.Share, which runs the callback at once when no
        // tutorial is open and after the closing when one is.
        var shareButton = new Element("Share") { Components = { new Fill { Color = Color.Hex("#2E9BFF"), Radius = 30 }, Quelt.Bingo.Style.Kit.MakeButton(() => ShareTutorial.Share(() => shared++)) } };
        // Off the pixel grid, where pieces of dim laid edge to edge would let a light seam through.
        shareButton.At(new Vector2(1, 1), -60.5f, -60.5f, 180.3f, 90.3f, new Vector2(1, 1));
        var screen = new Element("Lobby") { Components = { new Canvas(), new Fill { Color = Color.Hex("#A25BFF") } }, Children = { shareButton } };
        screen.Fill();
        LiveScene.Open(screen);
        PointerSystem.Install();
        Tutorial.ResetForTests();
        var completed = new HashSet<string>();
        // What the tutorial reports as completed is what the next line's hook reads back, so the
        // set takes the place of saved progress.
        Tutorial.CompleteTutorial = a => completed.Add(a);
        ShareTutorial.IsTutorialCompleted = completed.Contains;

        // One game is too few and three are enough.
        ShareTutorial.GamesPlayed = () => 1;
        Assert.False(ShareTutorial.ShowIfDue(screen, shareButton));
        ShareTutorial.GamesPlayed = () => 3;
        Assert.True(ShareTutorial.ShowIfDue(screen, shareButton));
        using var surface = new RasterSurface(1280, 720);
        Frames.RunFor(0.7);
        surface.Render();
        surface.SavePng(Path.Combine(Path.GetTempPath(), "share-tutorial.png"));
        var tutorial = Tutorial.GetTutorial(ShareTutorial.Alias)!;
        Assert.True(tutorial.isActive);
        Assert.False(tutorial.isAnimating);
        // The bubble stands on the screen, above the button and clear of it.
        var bubble = screen.FindDeep("Callout")!.Find("Label")!.WorldBounds;
        // The upper bound leaves room for the bubble's own width, so its right edge stays on the
        // screen as well.
        Assert.InRange(bubble.X, 0, 1280 - bubble.Width);
        Assert.True(bubble.Bottom < shareButton.WorldBounds.Y);
        // The blockers meet the window edge to edge, so nothing covers the button, and the dim around it is one
        // even shade: no lighter line runs on along the window's edges above or beside it.
        var window = screen.FindDeep("Window")!.WorldBounds;
        Assert.Equal(window.X, screen.FindDeep("BlockerLeft")!.WorldBounds.Right, 0.01);
        Assert.Equal(window.Right, screen.FindDeep("BlockerRight")!.WorldBounds.X, 0.01);
        // A point far from the button, taken as the reference shade that the dim must have
        // everywhere around the window.
        var dimmed = surface.PixelAt(40, 40);
        // Along the window's sides below it, clear of the bubble that stands above.
        foreach (var (x, y) in new[] { ((int)window.X, 712), ((int)window.Right, 712), (40, (int)window.Y), (40, (int)window.Bottom) })
            Assert.Equal(dimmed, surface.PixelAt(x, y));
        // Inside the window the button shows through undimmed; without this check a dim over the
        // whole screen would pass.
        Assert.NotEqual(dimmed, surface.PixelAt((int)window.Center.X, (int)window.Center.Y));

        // The tap gets through the window to the button, but the share is held: the count stays 0
        // until the closing is over. By the second tap the tutorial is completed, so the share
        // counts in the same moment.
        Taps.Tap(shareButton);
        Assert.Equal(0, shared);
        Frames.RunFor(0.7);
        Assert.Equal(1, shared);
        Assert.False(tutorial.isActive);
        Assert.Contains(ShareTutorial.Alias, completed);
        Taps.Tap(shareButton);
        Assert.Equal(2, shared);
    }

    [Fact]
    public void The_window_ring_and_arrow_follow_the_share_button_when_the_window_is_resized()
    {
        var shareButton = new Element("Share") { Components = { new Fill { Color = Color.Hex("#2E9BFF"), Radius = 30 } } };
        shareButton.At(new Vector2(1, 1), -60, -60, 180, 90, new Vector2(1, 1));
        var screen = new Element("Lobby") { Components = { new Canvas() }, Children = { shareButton } };
        screen.Fill();
        LiveScene.Open(screen);
        Tutorial.ResetForTests();
        ShareTutorial.GamesPlayed = () => 3;
        Assert.True(ShareTutorial.ShowIfDue(screen, shareButton));
        Frames.RunFor(0.7);
        try
        {
            // A narrow, a very wide and a usual shape, about 1.33, 2.37 and 1.78 to 1. The button
            // hangs on the top right corner, so it moves each time while the tutorial stays open.
            foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1280, 720) })
            {
                Screen.SetSize(width, height);
                Frames.RunFor(0.3);
                // What the routines placed in the last frame, laid out as the next drawing would.
                LayoutPass.Run();
                var target = shareButton.WorldBounds.Center;
                Assert.Equal(target, screen.FindDeep("Window")!.WorldBounds.Center, new Near(1));
                Assert.Equal(target, screen.FindDeep("Focus")!.WorldBounds.Center, new Near(1));
                // The last argument is a number of decimal places, not a distance, so the arrow is
                // held to about a tenth, more tightly than Near(1) holds the window and the ring.
                Assert.Equal(target.X, screen.FindDeep("Arrow")!.WorldBounds.Center.X, 1);
                Assert.True(screen.FindDeep("Arrow")!.WorldBounds.Bottom <= shareButton.WorldBounds.Y + 1, $"the arrow stands above the button at {width}x{height}");
            }
        }
        finally
        {
            // The screen size is static, so it is put back even when a comparison above throws.
            Screen.SetSize(1280, 720);
        }
    }

    /// <summary>
    /// Takes two points as equal when they lie no further apart than the given distance. With
    /// Near(1), (0, 0) equals (0.6, 0.6) at about 0.85, but not (1, 1) at about 1.41.
    /// </summary>
    sealed class Near(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;

        /// <summary>
        /// Equal points must have equal hashes, and with a tolerance no hash made from the
        /// coordinates can promise that, so all share one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
