using Quelt.Bingo.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.DailyTasks;

/// <summary>The player's daily tasks as saved in the profile. Read back, each task takes the class of its type.</summary>
public sealed class DailyTasksProgression : ISerializationHooks
{
    public int tier1TasksCompletedToday;
    public List<DailyTask> currentTier2Tasks = [];
    public DailyTask? currentTier1Task;
    public bool tier1TaskCompleted;
    [SerializeField] TimeState? _LastTier1CompletedTime;

    /// <summary>The first tier-1 claim of the day; two days back when never claimed.</summary>
    public TimeState LastTier1CompletedTime
    {
        get => _LastTier1CompletedTime = TimeState.OrTwoDaysAgo(_LastTier1CompletedTime);
        set => _LastTier1CompletedTime = value;
    }

    public void OnBeforeSerialize() { }

    public void OnAfterDeserialize()
    {
        currentTier2Tasks = [.. (currentTier2Tasks ?? []).Where(t => t != null).Select(DailyTasks_Data.GenerateCopy)];
        if (currentTier1Task != null) currentTier1Task = DailyTasks_Data.GenerateCopy(currentTier1Task);
    }
}
