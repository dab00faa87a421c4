namespace Quelt.Bingo.Quests;

/// <summary>The quests' settings asset "QuestSettings".</summary>
public sealed class QuestSettings
{
    /// <summary>The quest-table ID of the first levels-map quest.</summary>
    public int FirstLevelsMenuQuestID = 1;
}
