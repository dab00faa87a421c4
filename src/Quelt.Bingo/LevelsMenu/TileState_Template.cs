/*
 * Keeps a tile's own state beside those of its levels, from which it counts the beaten ones.
 */
namespace Quelt.Bingo.LevelsMenu;

public enum TileStateEnum { Locked = 0, Unlocked = 1, Beated = 2 }

/// <summary>One tile of the map and the states of its levels.</summary>
public abstract class TileState_Template
{
    public int Tile_ID;
    public TileStateEnum State;
    public Dictionary<int, LevelState> LevelsState_Dictionary = [];

    protected TileState_Template() { }

    protected TileState_Template(int id, TileStateEnum state)
    {
        Tile_ID = id;
        State = state;
    }

    public List<int> CompletedLevels() => [.. LevelsState_Dictionary.Values.Where(l => l.State == LevelStateEnum.Beated).Select(l => l.Level_ID)];

    /// <summary>
    /// Also true with no levels, as 0 equals 0; State is stored separately and not updated here.
    /// </summary>
    public bool AllLevelsCompleted() => CompletedLevels().Count == LevelsState_Dictionary.Count;
}
