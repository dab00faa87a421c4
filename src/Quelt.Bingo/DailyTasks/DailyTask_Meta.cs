namespace Quelt.Bingo.DailyTasks;

/// <summary>Advanced by claims of other tasks, never by games.</summary>
public sealed class DailyTask_Meta(DailyTask source) : DailyTask(source)
{
    public bool ValidateQuest_Meta(int amountOfCompletedQuests)
    {
        progression = Math.Min(parameter, progression + amountOfCompletedQuests);
        return progression == MaxProgresion;
    }
}
