using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>
/// Makes a match's cards: per room, the chance registered when the room became current decides which cards are
/// meant to bingo early, and the same step draws the match's ball-order seed.
/// </summary>
public static class CardBoardGenerator
{
    static Dictionary<string, CardBoardDataHolder>? holders;

    public static void Initialize() => holders ??= [];

    /// <summary>Registers the room; a holder with another chance is replaced, one with the same chance kept.</summary>
    public static CardBoardDataHolder AddRoomToGeneration(RoomParameters room, float chance)
    {
        Initialize();
        if (holders!.TryGetValue(room.RoomID, out var holder) && holder.Chance == chance) return holder;
        return holders[room.RoomID] = new CardBoardDataHolder(room, chance);
    }

    /// <summary>
    /// Generates a batch for the room and hands it to the callback before returning. A room already registered
    /// keeps its own chance.
    /// </summary>
    public static void GetRoomCardboards(RoomParameters room, float chance, Action<CardBoardDataSession>? callback,
        int syncTargetAmountOfCardboards)
    {
        if (callback is null) return;
        Initialize();
        if (!holders!.TryGetValue(room.RoomID, out var holder)) holder = holders[room.RoomID] = new CardBoardDataHolder(room, chance);
        callback(holder.SyncGeneration(syncTargetAmountOfCardboards));
    }

    internal static void Reset() => holders = null;
}
