namespace Quelt.Bingo.LevelsMenu;

public enum LevelStateEnum { Locked = 0, Unlocked = 1, Beated = 2 }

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
