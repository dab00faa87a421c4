using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.CMP;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Tests.GameFlow;

namespace Quelt.Bingo.Tests.Rooms;

/// <summary>What other features add to the screens that the rooms build, in the game as it boots.</summary>
[Collection("engine")]
public sealed class LobbyDressingTests : IDisposable
{
    readonly FlowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_terms_notice_and_the_daily_extras_lie_on_the_rooms_own_layer_and_buttons()
    {
        rig.Boot();
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        var rooms = FlowRig.Find("Lobby")!.FindDeep("Rooms")!;
        // Inside the rooms' layer, so that the notice fades with the rooms under a pop-up.
        Assert.NotNull(rooms.Find(TermsNotice.ElementName + "/Notice"));
        Assert.NotNull(rooms.FindDeep(DailyLobbyWidgets.GiftButtonName)!.Find("GiftTimer"));
        Assert.NotNull(rooms.FindDeep(DailyLobbyWidgets.TasksButtonName)!.Find("TasksLock"));
    }

    [Fact]
    public void The_game_screen_pans_the_rooms_picture_in_place_of_its_own_evening()
    {
        rig.Boot(new GameStart { Scene = "Game" });
        rig.RunUntil(() => GameController.i?.IsReady == true, 30);
        var game = FlowRig.Find("Game")!;
        var picture = game.Find("ThemedBackground")!;
        var scenery = game.FindDeep("Scenery")!;
        Assert.All(scenery.Children, c => Assert.False(c.ActiveSelf));
        var panning = scenery.GetAll<BackgroundScroller>().Where(s => s.Enabled).ToList();
        Assert.Same(picture, Assert.Single(panning).Child);
        Assert.Same(game, panning[0].Parent);
    }
}
