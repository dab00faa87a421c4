using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Rooms;

/// <summary>A rank-up opened a room; the lobby will play its unlock.</summary>
public sealed class GEvent_Room_Unlocked : GEvent<GEvent_Room_Unlocked>
{
    public RoomParameters? UnlockedRoomParameters;
    public string RoomID = "";
}
