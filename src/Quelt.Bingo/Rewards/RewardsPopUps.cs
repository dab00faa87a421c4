using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Rewards.Results;

namespace Quelt.Bingo.Rewards;

/// <summary>
/// Adds the reward chest and the results screen to the game's pop-ups, and pays every finished game before its
/// results screen opens.
/// </summary>
public static class RewardsPopUps
{
    public static void Register()
    {
        AdvancedPopUpSettings.Game.Register(PopUp.CHEST_ADV_POPUP, ChestLayout.Template);
        AdvancedPopUpSettings.Game.Register(PopUp.WIN_POPUP, ResultsLayout.Template);
        ProgressionManager.Initialize();
        GameController.GrantResults ??= session => GrantResults(session);
    }

    /// <summary>
    /// The end of a game: the record is built before anything is granted, so the daily tasks and the rewards both see
    /// the game as it ended; the rewards are paid and their summary becomes the results screen's input.
    /// </summary>
    internal static Task GrantResults(IFlowSession flowSession)
    {
        if (flowSession is not LevelSession session)
        {
            NewWinPopUp.rewards = null;
            return Task.CompletedTask;
        }
        var results = new GameResultsData(session);
        DailyTasks.DailyTasksManager.ValidateNonMetaTasks(results);
        var rewards = RewardsManager.GiveRewardsToPlayer(session, results);
        foreach (var (type, entries) in rewards.rewardsDic ?? [])
            foreach (var entry in entries)
                foreach (var reward in entry.CalculateTotalRewards(false, false))
                    Trace.Log("Player Recieved from " + type + ": " + reward.Amount + " " + reward.Currency_Key);
        NewWinPopUp.rewards = rewards;
        if (Profile.instance is { } profile) profile.BoosterWarning_GamesBetween++;
        return Task.CompletedTask;
    }
}
