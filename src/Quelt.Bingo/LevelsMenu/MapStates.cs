namespace Quelt.Bingo.LevelsMenu;

public enum LevelStateEnum { Locked = 0, Unlocked = 1, Beated = 2 }

public enum TileStateEnum { Locked = 0, Unlocked = 1, Beated = 2 }

/// <summary>One level of a tile: its number on the tile, its best result and whether it can be played.</summary>
public abstract class LevelState_Template
{
    public int Level_ID;
    public float Beated;
    public LevelStateEnum State;

    protected LevelState_Template() { }

    protected LevelState_Template(int id, LevelStateEnum state, float beated)
    {
        Level_ID = id;
        State = state;
        Beated = beated;
    }
}

public sealed class LevelState : LevelState_Template
{
    public LevelState() { }
    public LevelState(int id) : base(id, LevelStateEnum.Locked, 0) { }
    public LevelState(int id, float beated) : base(id, LevelStateEnum.Locked, beated) { }
    public LevelState(int id, LevelStateEnum state, float beated) : base(id, state, beated) { }
}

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

    public bool AllLevelsCompleted() => CompletedLevels().Count == LevelsState_Dictionary.Count;
}

public sealed class TileState : TileState_Template
{
    public TileState() { }
    public TileState(int id) : base(id, TileStateEnum.Locked) { }
    public TileState(int id, TileStateEnum state) : base(id, state) { }
}

/// <summary>Anything placed on a page's tile panel: tile buttons and quest markers.</summary>
public interface IIsATile
{
    Element? TileObject { get; }
    Element? TileTransform { get; }
    void Initialize_Editor(int tileNumber, bool Force);
    int myTileNumber { get; }
}
