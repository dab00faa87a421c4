namespace Quelt.Bingo.LevelsMenu;

/// <summary>Anything placed on a page's tile panel: tile buttons and quest markers.</summary>
public interface IIsATile
{
    Element? TileObject { get; }
    Element? TileTransform { get; }
    void Initialize_Editor(int tileNumber, bool Force);
    int myTileNumber { get; }
}
