using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

/// <summary>Counts collectibles won; no task type selects it.</summary>
public sealed class DailyTask_GetCollectibles(DailyTask source) : DailyTask(source)
{
    public override bool ValidateQuest(GameResultsData data) => AddToGoal(data.AmountOfCollectiblesObtained);
}
