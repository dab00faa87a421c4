/*
 * Drives a quest manager over a small quest table and checks how quests start, progress, complete,
 * pay out and survive a reload. A new QuestRig serves each test. StartGame raises the profile's
 * count of games played and then fires the session-start check, while FinishGame sets the
 * session's result and fires the check before the finish. Restart writes the profile to text,
 * reads it back and starts another manager on it, so quests and conditions fetched earlier are
 * stale and must be looked up again in rig.Record.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.Quests;
using Quelt.Bingo.Tests.Player;
using static Quelt.Bingo.Tests.Quests.QuestRig;

namespace Quelt.Bingo.Tests.Quests;

/// <summary>
/// The rig writes static state such as GameFlow_Template.gameBehaviour and the table store; xUnit
/// does not run classes of one collection in parallel, so they cannot overwrite each other's.
/// </summary>
[Collection("engine")]
public sealed class QuestManagerTests : IDisposable
{
    /// <summary>
    /// Row order matters: the rig hands the first row's ID to the manager as the first map quest.
    /// </summary>
    readonly QuestRig rig = new(
        Row(1, "OPTIONAL", 500, ("LEVELS", 3)),
        Row(2, "OPTIONAL", 100, ("LEVELS", 5)),
        Row(3, "OPTIONAL", 70, ("SHARE", 0)),
        Row(4, "OPTIONAL", 40, ("RUSH", 3)),
        Row(5, "LEVELSQUEST", 0, ("LEVELS", 1)),
        Row(6, "OPTIONAL", 30, ("PLAY", 2), ("LEVELS", 1)));

    public void Dispose() => rig.Dispose();

    int Coins => PlayerRig.Manager.GetCurrency(CurrencyManager.COINS);

    [Fact]
    public void The_first_table_row_is_the_map_quest_and_the_game_that_meets_it_completes_it_and_lights_the_lamp()
    {
        var first = rig.Record.CurrentLevelsQuest!;
        Assert.Equal(1, first.ID);
        rig.StartGame();
        rig.StartGame();
        Assert.False(first.isCompleted);
        Assert.False(rig.Profile.QuestLightActive);
        rig.StartGame();
        Assert.True(first.isCompleted);
        Assert.Contains(first, rig.Record.CompletedQuestList);
        Assert.True(rig.Profile.QuestLightActive);
        Assert.True(rig.Manager.isANYQuestReadyToCollect);
    }

    [Fact]
    public void Collecting_pays_the_reward_once()
    {
        for (var k = 0; k < 3; k++) rig.StartGame();
        var quest = rig.Record.CompletedQuestList.Single();
        var before = Coins;
        rig.Manager.CollectThisQuest(quest);
        rig.Manager.CollectThisQuest(quest);
        Assert.Equal(before + 500, Coins);
        Assert.True(quest.isCollected);
    }

    [Fact]
    public void Progress_and_uncollected_quests_survive_a_restart()
    {
        var slow = rig.Active(2);
        // Three games complete quest 1 (target 3) and bring quest 2 to 3 of 5, so the restart
        // carries one quest of each kind.
        for (var k = 0; k < 3; k++) rig.StartGame();
        Assert.Equal(3, slow.Conditions[0].GetIntCurrent());
        rig.Restart();

        var ready = rig.Record.CompletedQuestList.Single(q => q.ID == 1);
        var active = rig.Record.ActiveQuestList!.Single(q => q.ID == 2);
        Assert.Equal(3, active.Conditions[0].GetIntCurrent());
        var before = Coins;
        rig.Manager.CollectThisQuest(ready);
        Assert.Equal(before + 500, Coins);
        rig.StartGame();
        rig.StartGame();
        Assert.True(active.isCompleted);
    }

    [Fact]
    public void A_rush_condition_keeps_counting_across_restarts()
    {
        var rush = rig.Active(4);
        rig.FinishGame(won: true);
        rig.Restart();
        var copy = rig.Record.ActiveQuestList!.Single(q => q.ID == 4).Conditions.Single();
        Assert.Equal(rush.UniqueID, copy.UniqueID);
        // The list that counts wins must hold the very object the reloaded quest holds, or new
        // wins would not reach the quest.
        Assert.Same(copy, rig.Record.list_rush!.Single());
        rig.FinishGame(won: true);
        rig.Restart();
        Assert.Equal(2, rig.Record.list_rush!.Single().GetIntCurrent());
        // The lost game does not wipe the count: it stood at 2, and the next win completes the
        // target of 3.
        rig.FinishGame(won: false);
        rig.FinishGame(won: true);
        Assert.True(rig.Record.CompletedQuestList.Single(q => q.ID == 4).isCompleted);
    }

    [Fact]
    public void Adding_quests_validates_them_unless_told_not_to_and_refuses_what_it_cannot_add()
    {
        // Quest 3 has target 0, so validating it on entry completes it at once. Without validation
        // the quest is still added, but AddQuest answers false.
        Assert.True(rig.Manager.AddQuest(3, false));
        Assert.Contains(rig.Record.CompletedQuestList, q => q.ID == 3);
        Assert.False(rig.Manager.AddQuest(3, true));
        Assert.Contains(rig.Record.ActiveQuestList!, q => q.ID == 3);

        var conditions = rig.Record.list_levels!.Count;
        var active = rig.Record.ActiveQuestList!.Count;
        Assert.False(rig.Manager.AddQuest(99, false));
        Assert.False(rig.Manager.AddQuest(5, false));
        Assert.Equal(active, rig.Record.ActiveQuestList!.Count);
        // Quest 99 is not in the table. Quest 5 is refused, yet its LEVELS condition stays in
        // list_levels, hence the one extra.
        Assert.Equal(conditions + 1, rig.Record.list_levels!.Count);
    }

    [Fact]
    public void Unique_ids_keep_two_copies_of_a_quest_apart_and_a_reload_reorders_conditions_by_kind()
    {
        var one = rig.Active(6);
        var two = rig.Active(6);
        Assert.Equal("OPTIONAL6", one.UniqueID);
        Assert.StartsWith("OPTIONAL6", two.UniqueID);
        Assert.NotEqual(one.UniqueID, two.UniqueID);
        Assert.Equal(["PLAY", "LEVELS"], one.Conditions.Select(c => c.Type));
        rig.Restart();
        var reloaded = rig.Record.ActiveQuestList!.Where(q => q.ID == 6).ToList();
        // After a reload a condition's index no longer follows the table row, so look conditions
        // up by type.
        Assert.All(reloaded, q => Assert.Equal(["LEVELS", "PLAY"], q.Conditions.Select(c => c.Type)));
    }

    [Fact]
    public void With_map_quests_off_there_is_no_map_quest_and_checks_change_nothing()
    {
        GameFlow_Template.gameBehaviour!.UseMapQuests = false;
        // The rig's first manager already set a map quest, so it is cleared by hand. Passing ID 1
        // again shows that the switch, not a missing ID, keeps it null.
        rig.Record.CurrentLevelsQuest = null;
        rig.Restart(firstLevelsQuest: 1);
        Assert.Null(rig.Record.CurrentLevelsQuest);
        for (var k = 0; k < 4; k++) rig.StartGame();
        Assert.Empty(rig.Record.CompletedQuestList);
        Assert.False(rig.Profile.QuestLightActive);
    }
}
