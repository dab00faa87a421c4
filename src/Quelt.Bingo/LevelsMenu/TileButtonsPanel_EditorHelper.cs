namespace Quelt.Bingo.LevelsMenu;

/// <summary>How a page's tiles were laid along its path: the first tile number and how many.</summary>
public sealed class TileButtonsPanel_EditorHelper : Component
{
    public required CatmullRomSpline LineToFollow;
    public int NumberOfTiles = 10, SkipAtStart = 3, SkipAtEnd = 3, StartNumber = 1;
    public List<int> QuestOnThisPage = [];
}
