using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>A room registered for card generation, with the bingo chance it was registered with.</summary>
public sealed class CardBoardDataHolder(RoomParameters parameters, float chance)
{
    public RoomParameters Parameters { get; } = parameters;
    public float Chance { get; } = chance;
    public string Alias => Parameters.RoomID;

    /// <summary>A match's cards and the ball-order seed drawn with them.</summary>
    public CardBoardDataSession SyncGeneration(int targetAmountOfCardboards)
    {
        var ballSeed = BingoUtils.RandomSeed();
        var cards = CardBoardData.GenerateChanceCardboards_old(targetAmountOfCardboards, Chance, ballSeed,
            Parameters.EstimatedBotFinishCall, Parameters.FreeNumbers, out var playerBingos);
        return new CardBoardDataSession(cards, ballSeed, Chance, playerBingos);
    }
}

/// <summary>What one generation delivers: the cards, their ball-order seed, the chance, and which are bingo cards.</summary>
public sealed class CardBoardDataSession(List<CardBoardData> cardboards, int ballCallerSeed, float chance, List<int> playerBingos)
{
    public List<CardBoardData> Cardboards { get; } = cardboards;
    public int BallCallerSeed { get; } = ballCallerSeed;
    public float Chance { get; } = chance;
    public List<int> PlayerBingos { get; } = playerBingos;
    public int BotGen_PlayerBingos => PlayerBingos.Sum();
}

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

    public static void Reset() => holders = null;
}
