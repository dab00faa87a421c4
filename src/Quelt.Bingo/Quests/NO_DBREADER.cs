using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Quests;

/// <summary>
/// Answers look-ups from the table store: quests by ID and level parameters by level ID. The follow-on look-ups
/// (starting quests, the quests after a collected one, the next levels quest) have no rules here and answer none.
/// </summary>
public static class NO_DBREADER
{
    static ScriptableBBDD? stored;

    /// <summary>The store; until one is set, the one the module has loaded.</summary>
    public static ScriptableBBDD? bbdd { get => stored ?? BBDDManager.BBDD; set => stored = value; }

    public static LevelParameters? GetLevelParameters(int levelID) =>
        bbdd?.LevelParameters_Table?.LevelParameters is { } lookup && lookup.TryGetValue(levelID, out var parameters) ? parameters : null;

    public static Quest? GetQuestByID(int QuestID) =>
        bbdd?.Quests_Table?.Quests is { } lookup && lookup.TryGetValue(QuestID, out var row) ? TransformToQuest(row) : null;

    public static Quest? GetNextLevelsQuest(int previousTile) => null;
    public static List<Quest>? GetAllLevelsQuest() => null;
    public static List<Quest>? GetAllStartingNonLevelsMenuQuestList(string LevelsQuest) => null;
    public static List<Quest>? GetNextNonLevelsMenuQuestList(Quest quest, string LevelsQuest) => null;
    public static List<Quest>? GetQuestBetween(int min, int max) => null;

    /// <summary>
    /// A new quest from a row, its conditions entered into the current profile. A row naming a condition type this
    /// game cannot build gives no quest, and then no condition enters the profile: a quest that silently lost a
    /// condition could complete at once.
    /// </summary>
    public static Quest? TransformToQuest(BBDDQuest row)
    {
        var rows = row.Conditions ?? [];
        foreach (var c in rows)
        {
            if (QuestProfile.ConditionTypes.Contains(c.Type ?? "")) continue;
            Trace.LogError("BBDD: quest " + row.ID + " has a condition of unknown type \"" + c.Type + "\"; the quest is not built");
            return null;
        }
        var quest = new Quest(row.ID, row.Type ?? "", row.Parent_Levels_Menu_ID, row.Quest_Title_Key ?? "", row.Quest_Desc_Key ?? "", row.Reward, row.QuestParent)
        {
            UniqueID = QuestManager_Template.GenerateUniqueID(row.Type ?? "", row.ID),
        };
        var conditions = new List<QuestCondition>();
        foreach (var c in rows)
        {
            if (QuestProfile.AddCondition(c.Type) is not { } condition) continue;
            condition.SET_QuestCondition(c.ID, quest.UniqueID, c.Type, quest, c.Condition_Title_Key ?? "", c.Condition_Desc_Key ?? "", c.Parameter1, c.Parameter2);
            conditions.Add(condition);
        }
        quest._DefineQuestConditions(conditions);
        return quest;
    }
}
