/*
 * Pairs a tile number with the quest state from which MenuLevelQuestSlate picks its sprite.
 */
namespace Quelt.Bingo.Quests;

public enum QuestStateEnum { Hidden = 0, Uncompleted = 1, Completed = 2 }

/// <summary>A tile's quest state record.</summary>
public abstract class MenuLevelQuestState_Template
{
    public int TileNumber_ID;
    public QuestStateEnum State = QuestStateEnum.Uncompleted;
}
