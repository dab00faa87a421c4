/*
 * Compares one game's bingo total with the target, so bingos of separate games are not summed.
 */
using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

public sealed class DailyTask_BingosInOneGame(DailyTask source) : DailyTask(source)
{
    public override int MaxProgresion => 1;

    public override bool ValidateQuest(GameResultsData data) => MetInOneGame(data.TotalBingos >= parameter);
}
