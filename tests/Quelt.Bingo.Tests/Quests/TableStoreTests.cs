/*
 * Checks what the quest table store answers for repeated IDs, missing IDs and unknown condition
 * types, first over rows built by a QuestRig and then over the shipped settings. Lookups go
 * through NO_DBREADER, which reads the store the rig has installed, so the rig must exist before
 * any lookup.
 */
using Quelt.Bingo.Quests;
using Quelt.Engine.Data;
using static Quelt.Bingo.Tests.Quests.QuestRig;

namespace Quelt.Bingo.Tests.Quests;

[Collection("engine")]
public sealed class TableStoreTests : IDisposable
{
    /// <summary>
    /// The two rows with ID 7 differ in reward and condition, so either shows which one was kept.
    /// </summary>
    readonly QuestRig rig = new(
        Row(7, "SHARE", 10, ("SHARE", 0)),
        Row(7, "SHARE", 99, ("LEVELS", 1)),
        Row(8, "OPTIONAL", 10, ("LEVELS", 1), ("COOKING", 2)));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_repeated_quest_id_keeps_the_first_row()
    {
        var quest = NO_DBREADER.GetQuestByID(7)!;
        Assert.Equal(10, quest.Reward);
        Assert.Equal(["SHARE"], quest.Conditions.Select(c => c.Type));
        Assert.Null(NO_DBREADER.GetQuestByID(70));
        Assert.Null(NO_DBREADER.GetNextLevelsQuest(3));
        // With no match the answer is null, not an empty list.
        Assert.Null(NO_DBREADER.GetAllStartingNonLevelsMenuQuestList("LEVELSQUEST"));
    }

    [Fact]
    public void A_row_with_an_unknown_condition_type_gives_no_quest_and_enters_no_condition()
    {
        // Row 8 names a known LEVELS condition before the unknown one, so an unchanged count
        // proves that the good half was not entered either.
        var levels = rig.Record.list_levels!.Count;
        Assert.Null(NO_DBREADER.GetQuestByID(8));
        Assert.False(rig.Manager.AddQuest(8, false));
        Assert.Equal(levels, rig.Record.list_levels!.Count);
    }

    [Fact]
    public void The_shipped_store_prepares_and_names_the_first_map_quest()
    {
        var store = FieldJson.Deserialize<ScriptableBBDD>(File.ReadAllText(global::Quelt.Bingo.Foundation.SettingsAssets.PathOf(BBDDManager.ResourcePath)));
        store.Initialize();
        Assert.NotNull(store.Quests_Table?.Quests);
        var settings = FieldJson.Deserialize<QuestSettings>(File.ReadAllText(global::Quelt.Bingo.Foundation.SettingsAssets.PathOf(QuestManager_Template.SettingsPath)));
        var first = store.Quests_Table!.Quests![settings.FirstLevelsMenuQuestID];
        Assert.NotEqual("LEVELSQUEST", first.Type);
        // A condition type outside this list would leave the map quest unbuilt, as row 8 shows.
        Assert.All(first.Conditions, c => Assert.Contains(c.Type, QuestProfile.ConditionTypes));
    }
}
