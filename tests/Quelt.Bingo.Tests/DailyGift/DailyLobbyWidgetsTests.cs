/*
 * Builds a small lobby by hand, runs the registered lobby dressers over it and checks the lock
 * they put on the tasks button. The configured unlock rank is 2, so the theory runs once below
 * that rank and once exactly on it.
 */
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Rooms;

namespace Quelt.Bingo.Tests.DailyGift;

[Collection("engine")]
public sealed class DailyLobbyWidgetsTests : IDisposable
{
    readonly DailyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_tasks_button_is_locked_with_the_unlock_rank_until_the_player_reaches_it(int rank, bool unlocked)
    {
        rig.Record.RC_DailyTasksData = new DailyTasks_Data { unlockLevel = 2 };
        rig.Profile.CurrentRank = rank;
        var (tasks, caption) = (new Element(DailyLobbyWidgets.TasksButtonName), new Element("Label"));
        var gift = new Element(DailyLobbyWidgets.GiftButtonName) { Children = { caption } };
        var lobby = new Element("Lobby") { Children = { tasks, gift } };
        // The widget list is static, so emptying it first keeps dressers registered earlier from
        // running on this lobby.
        LobbyLayout.RoomsWidgets.Clear();
        DailyLobbyWidgets.Register();
        foreach (var dress in LobbyLayout.RoomsWidgets) dress(new LobbyRoomsParts(lobby, gift, caption, tasks));
        rig.Player.Scene.Children.Add(lobby);
        var cover = lobby.FindDeep("TasksLock")!;
        // Rank 1 is below 2 and leaves the cover active, while rank 2 already hides it; the pill
        // exists and reads "2" in both cases.
        Assert.Equal(!unlocked, cover.ActiveSelf);
        var pill = cover.Find("RankPill")!;
        Assert.Equal("2", pill.Find("Text")!.Get<Quelt.Engine.Ui.Label>()!.Text);
        // Nothing of the lock sits in the corner where the other buttons show their count.
        Assert.Null(cover.Find("Badge"));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0), pill.AnchorMin);
    }
}
