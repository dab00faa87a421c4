using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// The general gameplay values the match rules read: the live configuration's, unless a value was set here (tests
/// set them directly).
/// </summary>
public static class RulesConfig
{
    static int? maxBallCall, minSecondsAtFinishGame, penalty, botBingoMinCall, waitTimeGame;
    static bool? orderBingoColumns;
    static IReadOnlyList<float>? gameSpeeds;
    static bool gameSpeedsSet;

    static GeneralGameplayRcSettings? Live => RemoteConfigManager.GeneralGameplay;

    /// <summary>Balls called in one game.</summary>
    public static int MaxBallCall { get => maxBallCall ?? Live?.MaxBallCall ?? 50; set => maxBallCall = value; }

    public static int MinSecondsAtFinishGame { get => minSecondsAtFinishGame ?? Live?.MinSecondsAtFinishGame ?? 10; set => minSecondsAtFinishGame = value; }

    /// <summary>Seconds a wrong claim blocks a card's bingo button.</summary>
    public static int ManualSoftCore_BingoPenalty { get => penalty ?? Live?.ManualSoftCore_BingoPenalty ?? 5; set => penalty = value; }

    public static bool OrderBingoColumns { get => orderBingoColumns ?? Live?.OrderBingoColumns ?? false; set => orderBingoColumns = value; }

    /// <summary>Lower bound of the earliest call of a bot's bingo.</summary>
    public static int BotBingoMinCall { get => botBingoMinCall ?? Live?.BotBingoMinCall ?? 3; set => botBingoMinCall = value; }

    /// <summary>Caller speed multipliers; null or empty when not configured.</summary>
    public static IReadOnlyList<float>? GameSpeeds
    {
        get => gameSpeedsSet ? gameSpeeds : Live?.GameSpeeds;
        set
        {
            gameSpeeds = value;
            gameSpeedsSet = true;
        }
    }

    /// <summary>Seconds from a match's creation to its start.</summary>
    public static int WaitTimeGame { get => waitTimeGame ?? Live?.WaitTimeGame ?? 60; set => waitTimeGame = value; }

    /// <summary>The multiplayer mode a shared match server plays by (1 when not configured).</summary>
    public static GameMPModeEnum GameMPMode { get; set; } = GameMPModeEnum.Default;

    /// <summary>Drops every value set here, so the configuration's hold again.</summary>
    internal static void Reset()
    {
        maxBallCall = minSecondsAtFinishGame = penalty = botBingoMinCall = waitTimeGame = null;
        orderBingoColumns = null;
        gameSpeeds = null;
        gameSpeedsSet = false;
        GameMPMode = GameMPModeEnum.Default;
    }
}
