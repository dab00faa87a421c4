using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Progression;

/// <summary>
/// Each room's saved collectible count, kept in the profile. Additions stop at the room's maximum; the level is
/// derived from the count whenever it is read.
/// </summary>
public sealed class ProgressionManager : Component
{
    /// <summary>Routes the collectibles of granted rewards to the current room.</summary>
    public static void Initialize() => RewardData.CollectiblesSink = amount => AddCollectibles(amount);

    public static RoomProgression GetRoomProgression(string roomID)
    {
        var saved = getProgressionData(roomID);
        if (getRoomParameters(roomID) is not { } room)
        {
            Trace.LogError("Progression: RoomParameters " + roomID + " does not exists");
            return new RoomProgression("", 0, 0, 0);
        }
        return new RoomProgression(saved.roomID, saved.collectibles, room.AmountOfLevels, room.CollectiblesPerLevel);
    }

    public static bool AddCollectibles(int amount) => BingoManager.CurrentRoom is { } room && AddCollectibles(room.RoomID, amount);

    /// <summary>Adds to the room's count up to its maximum; true when that completed a level.</summary>
    public static bool AddCollectibles(string roomID, int amount)
    {
        if (getRoomParameters(roomID) is not { } room)
        {
            Trace.LogError("Progression: RoomParameters " + roomID + " does not exists");
            return false;
        }
        var maximum = room.AmountOfLevels * room.CollectiblesPerLevel;
        var saved = getProgressionData(roomID);
        if (saved.collectibles == maximum) return false;
        var total = saved.collectibles + amount;
        if (total > maximum && amount > 0)
        {
            var over = Math.Min(total - maximum, amount);
            total -= over;
            amount -= over;
        }
        if (amount == 0) return false;
        var before = GetRoomProgression(roomID).CurrentLevel;
        saved.collectibles = total;
        setProgressionData(saved);
        return GetRoomProgression(roomID).CurrentLevel > before;
    }

    static Bingo_Progression_Dictionary? Dictionary => Profile.instance?.Bingo_Progression_Dic;

    static RoomProgressionData getProgressionData(string roomID)
    {
        var d = Dictionary;
        if (d != null && d.ContainsKey(roomID)) return d[roomID];
        var made = new RoomProgressionData { roomID = roomID };
        setProgressionData(made);
        return made;
    }

    static void setProgressionData(RoomProgressionData record)
    {
        if (Dictionary is not { } d) return;
        if (d.ContainsKey(record.roomID)) d[record.roomID] = record;
        else d.Add(record.roomID, record);
    }

    static RoomParameters? getRoomParameters(string roomID) => RemoteConfigManager.RoomParameters?.GetRoomParameters(roomID);
}
