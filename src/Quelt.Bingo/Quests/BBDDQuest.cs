/*
 * Plain stored data for a quest, which NO_DBREADER.TransformToQuest turns into a live Quest,
 * reading null strings as empty.
 */
namespace Quelt.Bingo.Quests;

/// <summary>One quest row of the quest table.</summary>
public struct BBDDQuest
{
    public int ID;
    public string Type;
    public int Parent_Levels_Menu_ID;
    public string Quest_Title_Key, Quest_Desc_Key;
    public int Reward;
    public int QuestParent;
    /// <summary>
    /// Null counts as no conditions; a single entry of unknown type stops the whole quest from
    /// being built.
    /// </summary>
    public List<BBDDQuestCondition> Conditions;

    public BBDDQuest(int id, string type, int parentLevelsMenuID, string titleKey, string descKey, int reward, int questParent, List<BBDDQuestCondition> conditions)
    {
        ID = id;
        Type = type;
        Parent_Levels_Menu_ID = parentLevelsMenuID;
        Quest_Title_Key = titleKey;
        Quest_Desc_Key = descKey;
        Reward = reward;
        QuestParent = questParent;
        Conditions = conditions;
    }
}
