using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Rewards.Results;

namespace Quelt.Bingo.Rewards;

/// <summary>
/// Adds the reward chest and the results screen to the game's pop-ups, and pays every finished game before its
/// session is finished and its results screen opens.
/// </summary>
public static class RewardsPopUps
{
    public static void Register()
    {
        AdvancedPopUpSettings.Game.Register(PopUp.CHEST_ADV_POPUP, ChestLayout.Template);
        AdvancedPopUpSettings.Game.Register(PopUp.WIN_POPUP, ResultsLayout.Template);
        ProgressionManager.Initialize();
        GameController.GrantResults ??= session => GrantResults(session);
        GameController.HandResults ??= HandResults;
    }

    // What the last finished game paid, until the results screen is given it.
    static GameRewardsData? granted;

    /// <summary>
    /// The end of a game: the record is built before anything is granted, so the daily tasks and the rewards both see
    /// the game as it ended; the rewards are paid and kept for the results screen.
    /// </summary>
    internal static Task GrantResults(IFlowSession flowSession)
    {
        granted = null;
        if (flowSession is not LevelSession session) return Task.CompletedTask;
        var results = new GameResultsData(session);
        DailyTasks.DailyTasksManager.ValidateNonMetaTasks(results);
        granted = RewardsManager.GiveRewardsToPlayer(session, results);
        return Task.CompletedTask;
    }

    /// <summary>Once the session is finished: logs what was paid and makes it the results screen's input.</summary>
    internal static void HandResults(IFlowSession flowSession)
    {
        var rewards = granted;
        granted = null;
        foreach (var (type, entries) in rewards?.rewardsDic ?? [])
            foreach (var entry in entries)
                foreach (var reward in entry.CalculateTotalRewards(false, false))
                    Trace.Log("Player Recieved from " + type + ": " + reward.Amount + " " + reward.Currency_Key);
        NewWinPopUp.rewards = rewards;
    }
}
