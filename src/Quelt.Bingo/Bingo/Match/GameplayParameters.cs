namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// Shared defaults for rooms, chosen by a room's gameplay alias: every field a room leaves unset is filled from here.
/// </summary>
public sealed class GameplayParameters
{
    /// <summary>The alias that rooms name in their gAlias to take this entry's values.</summary>
    public string gameplayAlias = "default";
    /// <summary>Bingos the whole table may call before the game ends.</summary>
    public int maxNumberOfBingos = 15;
    /// <summary>Seconds between two called balls.</summary>
    public float timeBetweenNumberCall = 5;
    /// <summary>Points the booster meter gains at each called ball while a card still plays.</summary>
    public int amountOfBoosterPerCall;
    /// <summary>Points the booster meter gains the first time each called cell is daubed.</summary>
    public int amountOfBoosterPerMark = 20;
    /// <summary>Free cells that every card starts with daubed, as cell numbers 1 to 25 (13 the centre).</summary>
    public List<int> freeNumbers = [13];
    /// <summary>Players, bots included, at the table at least.</summary>
    public int minPlayers = 10;
    /// <summary>Players, bots included, at the table at most, and the seats of an online match.</summary>
    public int maxPlayers = 15;
    /// <summary>The rule set: 0 soft-core, 1 hard-core, 2 manual soft-core (as a room's bt).</summary>
    public BingoTypeEnum bingoType = BingoTypeEnum.BingoSoftcore;
    /// <summary>Seconds a finished game stays on screen before the results; the general minimum applies.</summary>
    public int secondsAtFinishGame = 10;
    /// <summary>The ball, by its call order, around which the bots are planned to have called the table's bingos.</summary>
    public int estimatedBotFinishCall = 37;
    /// <summary>The chance, 0 to 1, that each dealt card is drawn to reach a bingo by the call at estimatedBotFinishCall.</summary>
    public float cardboardBingoChance = 0.5f;
    /// <summary>Bingos one card may claim, 1 to 5; values below 2 read as 1.</summary>
    public int multiBingo = 1;

    /// <summary><c>multiBingo</c> capped at 5; values below 2 read as 1.</summary>
    public int MultiBingoAmount => multiBingo < 2 ? 1 : Math.Min(multiBingo, 5);
}
