/*
 * Adds each finished game's marked gifts to a running sum capped at the target.
 */
using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

public sealed class DailyTask_GetGifts(DailyTask source) : DailyTask(source)
{
    public override bool ValidateQuest(GameResultsData data) => AddToGoal(data.MarkedGifts);
}
