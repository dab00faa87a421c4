/*
 * Adds up the marks of finished games until the sum reaches the target.
 */
using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

public sealed class DailyTask_MarkNumbers(DailyTask source) : DailyTask(source)
{
    public override bool ValidateQuest(GameResultsData data) => AddToGoal(data.TotalMarks);
}
