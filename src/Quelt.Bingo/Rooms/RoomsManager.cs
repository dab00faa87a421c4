using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// The playable rooms in unlock order, the player's selected room, and the rooms that rank-ups opened and the
/// lobby has not animated yet. Whether a room is open is decided by rank alone; the pending list only remembers
/// which openings still have to be shown.
/// </summary>
public static class RoomsManager
{
    static List<RoomParameters>? _o;
    static bool listening;

    static Profile? profile => Profile.instance;

    public static List<RoomParameters> RoomParams => RemoteConfigManager.RoomParameters?.roomParameters ?? [];

    /// <summary>Stable by unlock rank, so rooms of equal rank keep their configuration order.</summary>
    public static List<RoomParameters> OrderedRoomsList => _o ??= [.. RoomParams.OrderBy(r => r.r)];

    public static RoomParameters? CurrentRoom => BingoManager.CurrentRoom;

    /// <summary>Listens to rank-ups, drops rooms whose theme is unknown and completes the rest from their gameplay records.</summary>
    public static void Initialize()
    {
        if (!listening)
        {
            GEvent_RankUp.RegisterListener(OnRankUp);
            BingoManager.RoomSelected += SetCurrentRoom;
            listening = true;
        }
        var rooms = RoomParams;
        for (var i = rooms.Count - 1; i >= 0; i--)
        {
            if (rooms[i].ValidRoomParameters()) continue;
            Trace.LogWarning_NoReport("Bingo: Room " + rooms[i].id + " is not valid");
            rooms.RemoveAt(i);
        }
        foreach (var room in rooms) room.ApplyGameplayParameters("");
        _o = null;
    }

    /// <summary>The selected room's id; an unknown or empty selection falls back to the first room, which is saved.</summary>
    public static string GetCurrentRoom()
    {
        var p = profile;
        var ordered = OrderedRoomsList;
        if (p != null && !string.IsNullOrEmpty(p.currentSelectedRoom) && ordered.Any(r => r.id == p.currentSelectedRoom))
            return p.currentSelectedRoom;
        var first = ordered.Count > 0 ? ordered[0].id : "";
        if (p != null) p.currentSelectedRoom = first;
        return first;
    }

    public static void SetCurrentRoom(string roomID)
    {
        if (profile is { } p) p.currentSelectedRoom = roomID;
    }

    public static RoomParameters? SearchForRoom(string roomID) =>
        RoomParams.FirstOrDefault(r => r.id == roomID) is { } room ? new RoomParameters(room) : null;

    public static RoomParameters? GetNextLockedRoom()
    {
        var rank = profile?.CurrentRank ?? 1;
        return OrderedRoomsList.FirstOrDefault(r => r.r > rank);
    }

    public static int GetCurrentRoom_OrderedIndex() => Math.Max(0, OrderedRoomsList.FindIndex(r => r.id == GetCurrentRoom()));

    public static List<int> GetUnlockedRooms_OrderedIndex()
    {
        var ids = profile?.unlockedRoomIDs;
        if (ids is null or []) return [];
        var ordered = OrderedRoomsList;
        return [.. Enumerable.Range(0, ordered.Count).Where(i => ids.Contains(ordered[i].id))];
    }

    public static void DeleteUnlockedRooms() => profile?.unlockedRoomIDs?.Clear();

    static void OnRankUp(GEvent_RankUp e)
    {
        if (profile is not { } p) return;
        p.unlockedRoomIDs ??= [];
        foreach (var room in OrderedRoomsList)
        {
            if (e.LastSnapshot.rank >= room.r || room.r > e.CurrentSnapshot.rank || p.unlockedRoomIDs.Contains(room.id)) continue;
            p.unlockedRoomIDs.Add(room.id);
            new GEvent_Room_Unlocked { UnlockedRoomParameters = room, RoomID = room.id, Description = "Room unlocked" }.FireEvent();
        }
    }

    /// <summary>Forgets the cached order and stops listening, as at the start of a run.</summary>
    internal static void Reset()
    {
        if (listening)
        {
            GEvent_RankUp.UnregisterListener(OnRankUp);
            BingoManager.RoomSelected -= SetCurrentRoom;
        }
        listening = false;
        _o = null;
    }
}
