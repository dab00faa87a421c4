using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>The room catalogue, in lobby order: "ROOMPARAMETERS_DATA_4".</summary>
public sealed class RoomsDataRC : RemoteConfigModel
{
    public const string RC_KEY = "ROOMPARAMETERS_DATA_4";

    /// <summary>The rooms, in lobby order; the first room of an id counts.</summary>
    public List<RoomParameters> roomParameters = [];

    public override string key => RC_KEY;

    public List<RoomParameters> RoomParameters => roomParameters;

    /// <summary>A copy of the first room with that id (completed from its gameplay record), or null.</summary>
    public RoomParameters? GetRoomParameters(string id)
    {
        foreach (var room in roomParameters)
            if (room.id == id) return new RoomParameters(room);
        return null;
    }
}

/// <summary>The gameplay records that rooms complete themselves from: "GAMEPLAYPARAMETERS_DATA_2".</summary>
public sealed class RoomsGameplayData : RemoteConfigModel
{
    public const string RC_KEY = "GAMEPLAYPARAMETERS_DATA_2";

    /// <summary>The gameplay entries that rooms take their unset fields from, by alias; the first of an alias counts.</summary>
    public List<GameplayParameters> gameplayParameters = [];

    public override string key => RC_KEY;

    public List<GameplayParameters> RoomParameters => gameplayParameters;

    /// <summary>The record of that alias itself, not a copy; null when none has it.</summary>
    public GameplayParameters? GetRoomParameters(string alias)
    {
        foreach (var entry in gameplayParameters)
            if (entry.gameplayAlias == alias) return entry;
        return null;
    }
}
