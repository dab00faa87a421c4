using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>The player's answer to the first-game question, which picks the soft-landing steps.</summary>
public enum FirstGamePopUpAnswerEnum
{
    NoAnswer = 0,
    Yes = 1,
    No = 2,
    Cancel = 3,
}

/// <summary>One soft-landing step: while the player has played at most this many games, cards use this chance.</summary>
public readonly record struct SoftLandingStep(int GamesPlayed, float CardboardBingoChance);

/// <summary>
/// Makes a new player's first games gentler: cards with a configured bingo chance and, unless configured otherwise,
/// offline against bots. The steps depend on the answer to the first-game question.
/// </summary>
public static class SoftLandingManager
{
    /// <summary>The configured steps for an answer.</summary>
    public static Func<FirstGamePopUpAnswerEnum, IReadOnlyList<SoftLandingStep>?> Steps { get; set; } = ConfiguredSteps;

    public static Func<bool> AllowOnlineSoftLanding { get; set; } = () => RemoteConfigManager.SoftLanding?.AllowOnlineSoftLanding ?? false;

    public static Func<int> GamesPlayed { get; set; } = () => Profile.instance?.AmountOfGamesPlayed ?? 0;

    public static Func<FirstGamePopUpAnswerEnum> Answer { get; set; } = () => Profile.instance?.FirstGamePopUpAnswer ?? FirstGamePopUpAnswerEnum.NoAnswer;

    static IReadOnlyList<SoftLandingStep>? ConfiguredSteps(FirstGamePopUpAnswerEnum answer) =>
        RemoteConfigManager.SoftLanding?.GetSoftLandingList(answer)?.Select(i => new SoftLandingStep(i.GamesPlayed, i.CardboardBingoChance)).ToList();

    static FirstGamePopUpAnswerEnum? listAnswer;
    static IReadOnlyList<SoftLandingStep>? cachedItems;

    /// <summary>The steps for the player's answer; read again whenever the answer has changed since.</summary>
    public static IReadOnlyList<SoftLandingStep> items
    {
        get
        {
            var answer = Answer();
            if (cachedItems is null or { Count: 0 } || listAnswer != answer)
            {
                cachedItems = Steps(answer);
                listAnswer = answer;
            }
            return cachedItems ?? [];
        }
    }

    public static int getMax()
    {
        try
        {
            var steps = items;
            return steps.Count == 0 ? 0 : steps.Max(s => s.GamesPlayed);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            BingoLog.Warning("SoftLanding failed to Get Max Item");
            return 0;
        }
    }

    public static bool IsSoftLandingForceOffline() => !AllowOnlineSoftLanding() && GamesPlayed() < getMax();

    public static bool IsSoftLanding() => getMax() >= GamesPlayed();

    /// <summary>The card bingo chance for the player's next game: the first step that still covers it, else the room's.</summary>
    public static float GetSoftLandingCardboardChance(float roomChance)
    {
        var played = GamesPlayed();
        var steps = items;
        if (steps.Count == 0 || played > getMax()) return roomChance;
        foreach (var step in steps)
        {
            if (step.GamesPlayed < played) continue;
            BingoLog.Debug($"Soft Landing is Active! override chance is: {step.CardboardBingoChance:0.00}");
            return step.CardboardBingoChance;
        }
        return roomChance;
    }

    /// <summary>Drops the caches, as at the start of a run.</summary>
    internal static void Reset()
    {
        listAnswer = null;
        cachedItems = null;
    }
}
