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
    public void Dispose()
    {
        GameState.ResetForTests();
        ShareTutorial.GamesPlayed = () => 0;
        ShareTutorial.IsTutorialCompleted = _ => false;
    }

    [Fact]
    public void Shows_once_after_the_first_games_and_a_share_waits_for_its_closing()
    {
        var shareButton = new Element("Share") { Components = { new Fill { Color = Color.Hex("#2E9BFF"), Radius = 30 } } };
        shareButton.At(new Vector2(1, 1), -60, -60, 180, 90, new Vector2(1, 1));
        var screen = new Element("Lobby") { Components = { new Canvas(), new Fill { Color = Color.Hex("#A25BFF") } }, Children = { shareButton } };
        screen.Fill();
        LiveScene.Open(screen);
        Tutorial.ResetForTests();
        var completed = new HashSet<string>();
        Tutorial.CompleteTutorial = a => completed.Add(a);
        ShareTutorial.IsTutorialCompleted = completed.Contains;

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
        // The dimmed blockers meet the window edge to edge: no seam is dimmed twice and nothing covers the button.
        var window = screen.FindDeep("Window")!.WorldBounds;
        Assert.Equal(window.X, screen.FindDeep("BlockerLeft")!.WorldBounds.Right, 0.01);
        Assert.Equal(window.Right, screen.FindDeep("BlockerRight")!.WorldBounds.X, 0.01);
        foreach (var dim in new[] { "BlockerTop", "BlockerBottom" }.Select(n => screen.FindDeep(n)!.FindDeep("Dim")!.WorldBounds))
        {
            Assert.Equal(window.X, dim.X, 0.01);
            Assert.Equal(window.Right, dim.Right, 0.01);
        }

        var shared = 0;
        ShareTutorial.Share(() => shared++);
        Assert.Equal(0, shared);
        Frames.RunFor(0.7);
        Assert.Equal(1, shared);
        Assert.False(tutorial.isActive);
        Assert.Contains(ShareTutorial.Alias, completed);
        ShareTutorial.Share(() => shared++);
        Assert.Equal(2, shared);
    }
}
