namespace Quelt.Bingo.Bingo.Match;

/// <summary>Who and what a game is played with: humans and cards at the table, and the seeds of bots and balls.</summary>
public sealed class GameParameters
{
    public int amountOfHumans;
    public int amountOfCardboards;
    public int botSeed;
    public int ballCallerSeed;

    public GameParameters() { }

    public GameParameters(MatchData match)
    {
        amountOfHumans = match.amountOfHumans;
        amountOfCardboards = match.amountOfCards;
        botSeed = match.botSeed;
        ballCallerSeed = match.ballCallerSeed;
    }

    /// <summary>A game without a match record: the ball seed is drawn first, then the bot seed.</summary>
    public GameParameters(int humans, int cards)
    {
        amountOfHumans = humans;
        amountOfCardboards = cards;
        ballCallerSeed = BingoUtils.RandomSeed();
        botSeed = BingoUtils.RandomSeed();
    }

    public int AmountOfHumans => amountOfHumans;
    public int AmountOfCardboards => amountOfCardboards;
    public int BotSeed => botSeed;

    public int BallCallerSeed
    {
        get
        {
            BingoLog.Debug("CardBoardGenerator: BallCallerSeed accessed: " + ballCallerSeed);
            return ballCallerSeed;
        }
        set => ballCallerSeed = value;
    }
}
