using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

/// <summary>One of the player's bingos was among the first <see cref="DailyTask.parameter"/> of a game.</summary>
public sealed class DailyTask_BingosFirsts(DailyTask source) : DailyTask(source)
{
    public override int MaxProgresion => 1;

    public override bool ValidateQuest(GameResultsData data) =>
        MetInOneGame((data.BingosInOrder ?? []).Any(place => parameter >= place));
}
