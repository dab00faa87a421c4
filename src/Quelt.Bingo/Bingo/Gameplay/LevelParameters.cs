using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>What a match was started with: the room, the bet and the game parameters.</summary>
public sealed class LevelParameters : LevelParameters_Template
{
    public RoomParameters? RoomParameters;
    public BetParameters BetParameters;
    public GameParameters? GameParameters;

    public LevelParameters() { }

    public LevelParameters(string sceneName, RoomParameters? room, BetParameters bet, GameParameters? game)
        : base(sceneName)
    {
        RoomParameters = room;
        BetParameters = bet;
        GameParameters = game;
    }

    /// <summary>Takes the bet by value but shares the room and game records.</summary>
    public LevelParameters(LevelParameters source) : base(source.SceneName)
    {
        RoomParameters = source.RoomParameters;
        BetParameters = source.BetParameters;
        GameParameters = source.GameParameters;
    }
}
