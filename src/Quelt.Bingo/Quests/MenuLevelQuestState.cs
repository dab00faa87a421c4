/*
 * Supplies constructors for a tile's state; without an explicit state it stays Uncompleted.
 */
namespace Quelt.Bingo.Quests;

public sealed class MenuLevelQuestState : MenuLevelQuestState_Template
{
    public MenuLevelQuestState() { }
    public MenuLevelQuestState(int id) => TileNumber_ID = id;
    public MenuLevelQuestState(int id, QuestStateEnum state) : this(id) => State = state;
}
