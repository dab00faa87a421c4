using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rooms;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Progression;

/// <summary>
/// Each room's collectibles, saved in the profile. Additions stop at the room's maximum (levels x collectibles per
/// level); the level is derived from the count on demand, and an addition tells whether it raised the level.
/// </summary>
public sealed class ProgressionManager : Component
{
    static Profile? profile => Profile.instance;

    static Bingo_Progression_Dictionary? dictionary => profile?.Bingo_Progression_Dic;

    /// <summary>Routes granted "Collectibles" to the current room.</summary>
    public static void Initialize() => RewardData.CollectiblesSink = amount => AddCollectibles(amount);

    public static RoomProgression GetRoomProgression(string roomID)
    {
        var saved = getProgressionData(roomID);
        if (getRoomParameters(roomID) is not { } room)
        {
            Trace.LogError("Progression: RoomParameters " + roomID + " does not exists");
            return new RoomProgression("", 0, 0, 0);
        }
        return new RoomProgression(saved.roomID, saved.collectibles, room.l, room.cpl);
    }

    public static bool AddCollectibles(int amount) => BingoManager.CurrentRoom is { } room && AddCollectibles(room.id, amount);

    /// <summary>Adds to the room, dropping what would pass its maximum; true when the level rose.</summary>
    public static bool AddCollectibles(string roomID, int amount)
    {
        if (getRoomParameters(roomID) is not { } room)
        {
            Trace.LogError("Progression: RoomParameters " + roomID + " does not exists");
            return false;
        }
        var max = room.l * room.cpl;
        var record = getProgressionData(roomID);
        if (record.collectibles == max) return false;
        var total = record.collectibles + amount;
        if (total > max && amount > 0)
        {
            var over = Math.Min(total - max, amount);
            total -= over;
            amount -= over;
        }
        if (amount == 0) return false;
        var before = GetRoomProgression(roomID).currentLevel;
        setProgressionData(new RoomProgressionData { roomID = roomID, collectibles = total });
        return GetRoomProgression(roomID).currentLevel > before;
    }

    /// <summary>
    /// The pictures for collectible 0, 1, 2... of the current room, the same every time for a player and a room:
    /// the pictures in order, then shuffled cycles that never repeat a picture across the seam. The global
    /// generator continues afterwards as if untouched.
    /// </summary>
    public static List<Sprite> GenerateFullCollectibleList(Sprite[] collectibles, int length)
    {
        if (collectibles.Length == 0) return [];
        var saved = GameRandom.State;
        GameRandom.InitState(Profile.PlayerSeed + RoomsManager.GetCurrentRoom_OrderedIndex());
        var result = new List<Sprite>(length);
        var first = true;
        while (result.Count < length)
        {
            var cycle = collectibles.ToList();
            if (!first)
            {
                do cycle.Shuffle();
                while (collectibles.Length >= 2 && cycle[0] == result[^1]);
            }
            first = false;
            foreach (var sprite in cycle)
            {
                if (result.Count == length) break;
                result.Add(sprite);
            }
        }
        GameRandom.State = saved;
        return result;
    }

    static RoomProgressionData getProgressionData(string roomID)
    {
        var dic = dictionary;
        if (dic == null) return new RoomProgressionData { roomID = roomID };
        if (!dic.TryGetValue(roomID, out var record) || record == null)
        {
            record = new RoomProgressionData { roomID = roomID };
            dic[roomID] = record;
        }
        return record;
    }

    static void setProgressionData(RoomProgressionData record)
    {
        if (dictionary is { } dic) dic[record.roomID] = record;
    }

    static RoomParameters? getRoomParameters(string roomID) => RemoteConfigManager.RoomParameters?.GetRoomParameters(roomID);
}
