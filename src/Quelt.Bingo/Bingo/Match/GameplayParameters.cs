namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// Shared defaults for rooms, chosen by a room's gameplay alias: every field a room leaves unset is filled from here.
/// </summary>
public sealed class GameplayParameters
{
    public string gameplayAlias = "default";
    public int maxNumberOfBingos = 15;
    public float timeBetweenNumberCall = 5;
    public int amountOfBoosterPerCall;
    public int amountOfBoosterPerMark = 20;
    public List<int> freeNumbers = [13];
    public int minPlayers = 10;
    public int maxPlayers = 15;
    public BingoTypeEnum bingoType = BingoTypeEnum.BingoSoftcore;
    public int secondsAtFinishGame = 10;
    public int estimatedBotFinishCall = 37;
    public float cardboardBingoChance = 0.5f;
    public int multiBingo = 1;

    /// <summary><c>multiBingo</c> capped at 5; values below 2 read as 1.</summary>
    public int MultiBingoAmount => multiBingo < 2 ? 1 : Math.Min(multiBingo, 5);
}
