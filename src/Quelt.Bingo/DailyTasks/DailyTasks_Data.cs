using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.DailyTasks;

public enum DailyTasksRepetitionsConfigEnum
{
    none = 0,
    AvoidSameType = 1,
    AvoidSameTask = 2,
}

/// <summary>The daily tasks' templates, rewards and reset: "DAILY_TASKS".</summary>
public sealed class DailyTasks_Data : RemoteConfigModel
{
    public const string RC_KEY = "DAILY_TASKS";

    public DailyTask? tier1_Task;
    public List<DailyTask>? tier2_Tasks;
    public int amountOfTier2Tasks;
    public int unlockLevel;
    public DailyTasksRepetitionsConfigEnum repetitionsConfig;
    public string? resetTime;
    public string? tier1_rewards;
    public string? tier2_rewards;
    public string? reroll_cost;
    public int amountOfTier1Resets;
    public int showResetCounter = 1;

    public override string key => RC_KEY;

    public int AmountOfTier2Tasks => amountOfTier2Tasks;
    public int UnlockLevel => unlockLevel;
    public DailyTasksRepetitionsConfigEnum RepetitionsConfig => repetitionsConfig;
    public string? ResetTime => resetTime;
    public int AmountOfTier1Resets => amountOfTier1Resets;
    public bool ShowResetCounter => showResetCounter > 0;
    public RewardData? Reroll_Cost => RewardData.Deserialize_Rewards(reroll_cost).FirstOrDefault();
    public List<RewardData> Tier1_Rewards => RewardData.Deserialize_Rewards(tier1_rewards);
    public List<RewardData> Tier2_Rewards => RewardData.Deserialize_Rewards(tier2_rewards);
    public DailyTask? GetTier1Task() => tier1_Task;
}
