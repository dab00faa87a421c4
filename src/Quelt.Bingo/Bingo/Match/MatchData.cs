using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// One match: what the peers of an online game agree on (id, start, humans, cards, seeds), or the same made locally
/// for an offline game. The session keeps a copy and saves it with itself.
/// </summary>
public sealed class MatchData
{
    /// <summary>The match id: 32 hexadecimal digits.</summary>
    public string guid = "";

    /// <summary>The start as a packed date value.</summary>
    public long startDate;

    /// <summary>The bingo events of the match, for local use; not part of the shared match map.</summary>
    public List<EventPlayerCall> events = [];

    public int amountOfHumans;
    public int amountOfCards;
    public int botSeed;
    public int ballCallerSeed;

    public string GUID => guid;
    public DateTime StartDate => PackedDate.TryUnpack(startDate, out var date) ? date : default;

    public long StartDate_long
    {
        get => startDate;
        set => startDate = value;
    }

    public List<EventPlayerCall> PlayersEvents
    {
        get => events;
        set => events = value;
    }

    public int AmountOfHumans
    {
        get => amountOfHumans;
        set => amountOfHumans = value;
    }

    public int AmountOfCards
    {
        get => amountOfCards;
        set => amountOfCards = value;
    }

    public int BotSeed => botSeed;
    public int BallCallerSeed => ballCallerSeed;

    /// <summary>
    /// A new match: nobody counted in yet, starting the wait time from now, with a new id and two new seeds (the bot
    /// seed drawn first). The start is reckoned on the clock the wait is counted down on, not the device's own.
    /// </summary>
    public static MatchData GenerateNewGame() => GenerateNewGame(Multiplayer.MatchClock.UtcNow);

    public static MatchData GenerateNewGame(DateTime trustedNow)
    {
        var match = new MatchData
        {
            amountOfHumans = 0,
            amountOfCards = 0,
            startDate = PackedDate.Pack(trustedNow.AddSeconds(RulesConfig.WaitTimeGame)),
            guid = BingoUtils.GetNewGUID(),
        };
        match.botSeed = BingoUtils.RandomSeed();
        match.ballCallerSeed = BingoUtils.RandomSeed();
        match.events = [];
        return match;
    }
}
