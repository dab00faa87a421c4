using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
namespace Quelt.Bingo.Progression;

/// <summary>The collectibles a player has earned in one room.</summary>
public sealed class RoomProgressionData
{
    public string roomID = "";
    public int collectibles;
}
