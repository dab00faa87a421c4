/*
 * Supplies the game's side of the quest manager. GetParametersOfType maps a condition type to a
 * function that reads the profile or session when it is called, so each validation works on
 * current values. The base class hands the result to the conditions, and calls QuestCollected to
 * pay for a collected quest.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Quests;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>This game's quest manager: feeds each condition type from the profile and the session, pays in coins.</summary>
public sealed class QuestManager : QuestManager_Template
{
    public override string LevelsQuest => "LEVELSQUEST";

    /// <summary>Some completed quest waits to be collected.</summary>
    public bool isANYQuestReadyToCollect => (CompletedQuest ?? []).Any(q => !q.isCollected);

    /// <summary>
    /// Counts as 0 without a flow or profile, so targets above 0 stay unmet.
    /// </summary>
    static int GamesPlayed => GameFlow.i?.Profile?.AmountOfGamesPlayed ?? 0;

    static bool Won => GameFlow.i?.CurrentSession?.PlayerWon() ?? false;

    public override ValidateParameterHandler? GetParametersOfType(string type)
    {
        switch (type)
        {
            case "LEVELS": return LevelsParameters;
            case "TILE": return PageParameters;
            case "RUSH": return RushParameters;
            case "PLAY": return PlayParameters;
            case "SHARE" or "SHOP" or "HINT" or "FLASH" or "SUPERFLASH" or "HIDDEN": return HappenedParameters;
            // Callers skip validation on null, so a type needs a case here before the manager can
            // judge it.
            default:
                Trace.LogError("QM: No encuentro el tipo de PARAMETRO!");
                return null;
        }
    }

    /// <summary>
    /// LEVELS rejects a false flag, so it is fixed to true and the outcome of the session plays no
    /// part.
    /// </summary>
    public static ValidateParameters LevelsParameters() => new() { ParameterBool1 = true, ParameterInt1 = GamesPlayed };
    /// <summary>
    /// TILE needs both values: the count must reach the target and the current session must be won.
    /// </summary>
    public static ValidateParameters PageParameters() => new() { ParameterInt1 = GamesPlayed, ParameterBool1 = Won };
    public static ValidateParameters RushParameters() => new() { ParameterBool1 = Won };
    public static ValidateParameters PlayParameters() => new();
    public static ValidateParameters HappenedParameters() => new() { ParameterBool1 = true };
    public static ValidateParameters StarsParameters() => new() { ParameterInt1 = GamesPlayed };
    public static ValidateParameters MoneyParameters() => new() { ParameterInt1 = CurrencyManager_Template.i?.GetCurrency(CurrencyManager.COINS) ?? 0 };

    public override void QuestCollected(Quest quest)
    {
        Trace.Log("QM: Quest Collected! " + quest.Type + "(" + quest.ID + ") => +" + quest.Reward);
        // A slate that is no longer alive is treated as none; the coins are still added, but
        // without a start position.
        var from = LastQuestButtonClickedByPlayer.IsAlive() ? LastQuestButtonClickedByPlayer : null;
        CurrencyManager_Template.i?.AddCurrency_UpdateUIAnimate(CurrencyManager.COINS, quest.Reward, from != null, from?.WorldPosition, null, true, 0.5f, null, null, null);
    }
}
