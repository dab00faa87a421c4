/*
 * Compares a single game's marks with the target, so marks of separate games are not summed.
 */
using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

public sealed class DailyTask_MarksInOneGame(DailyTask source) : DailyTask(source)
{
    public override int MaxProgresion => 1;

    public override bool ValidateQuest(GameResultsData data) => MetInOneGame(data.TotalMarks >= parameter);
}
