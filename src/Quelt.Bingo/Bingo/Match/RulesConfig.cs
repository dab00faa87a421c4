namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// The general gameplay values the match rules read, with their defaults. The configuration sets them when it loads;
/// tests set them directly.
/// </summary>
public static class RulesConfig
{
    /// <summary>Balls called in one game.</summary>
    public static int MaxBallCall { get; set; } = 50;

    public static int MinSecondsAtFinishGame { get; set; } = 10;

    /// <summary>Seconds a wrong claim blocks a card's bingo button.</summary>
    public static int ManualSoftCore_BingoPenalty { get; set; } = 5;

    public static bool OrderBingoColumns { get; set; }

    /// <summary>Lower bound of the earliest call of a bot's bingo.</summary>
    public static int BotBingoMinCall { get; set; } = 3;

    /// <summary>Caller speed multipliers; null when not configured.</summary>
    public static IReadOnlyList<float>? GameSpeeds { get; set; }

    /// <summary>Seconds from a match's creation to its start.</summary>
    public static int WaitTimeGame { get; set; } = 60;

    /// <summary>The configured multiplayer mode.</summary>
    public static GameMPModeEnum GameMPMode { get; set; } = GameMPModeEnum.Default;

    public static void Reset()
    {
        MaxBallCall = 50;
        MinSecondsAtFinishGame = 10;
        ManualSoftCore_BingoPenalty = 5;
        OrderBingoColumns = false;
        BotBingoMinCall = 3;
        GameSpeeds = null;
        WaitTimeGame = 60;
        GameMPMode = GameMPModeEnum.Default;
    }
}

public enum GameMPModeEnum
{
    ForceOffline = 0,
    Default = 1,
    OnlyOnline = 2,
}
