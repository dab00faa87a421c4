namespace Quelt.Bingo.LevelsMenu;

/// <summary>The tiles of a page.</summary>
public sealed class TileButtonsPanel : Component
{
    public List<IIsATile> TileList = [];
}
