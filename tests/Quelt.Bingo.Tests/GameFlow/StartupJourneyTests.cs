using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Tests.GameFlow;

[Collection("engine")]
public sealed class StartupJourneyTests : IDisposable
{
    readonly FlowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Splash_plays_the_logo_then_the_lobby_opens()
    {
        rig.Boot();
        rig.RunUntil(() => FlowRig.Find("VideoSurface") != null);
        var clipStart = Time.Now;
        rig.Run(1.2);
        rig.Shot("splash.png");
        Assert.Equal("Splash", Scenes.Active?.Name);
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 10);
        Assert.True(Time.Now - clipStart < 4, "from the clip to the lobby took " + (Time.Now - clipStart));
        rig.Run(0.5);
        rig.Shot("lobby.png");
        Assert.NotNull(MenuController.i);
        Assert.NotNull(GameFlow_Template.Existing);
    }
}
