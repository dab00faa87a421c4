namespace Quelt.Bingo.Quests;

/// <summary>The quest pop-up, its row and the quest buttons of the lobby and the game screen.</summary>
public static class QuestPopUpLayout
{
    public static void Register() { }
}
