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

    /// <summary>The template of the big task, which fills as the player completes the small ones.</summary>
    public DailyTask? tier1_Task;
    /// <summary>The templates of the small tasks, drawn at random.</summary>
    public List<DailyTask>? tier2_Tasks;
    /// <summary>Small tasks a day.</summary>
    public int amountOfTier2Tasks;
    /// <summary>The rank from which the daily tasks open.</summary>
    public int unlockLevel;
    /// <summary>How the draw avoids repeats among today's small tasks: 0 not at all, 1 no two of one kind, 2 no two of one kind and target.</summary>
    public DailyTasksRepetitionsConfigEnum repetitionsConfig;
    /// <summary>The local time of day, "HH:mm", at which the tasks renew.</summary>
    public string? resetTime;
    /// <summary>The reward of the big task, a reward list.</summary>
    public string? tier1_rewards;
    /// <summary>The reward of each small task, a reward list.</summary>
    public string? tier2_rewards;
    /// <summary>What rerolling a small task costs, a reward text (its first reward is the price).</summary>
    public string? reroll_cost;
    /// <summary>Big tasks a day that the player may do beyond the first, each once the one before is done.</summary>
    public int amountOfTier1Resets;
    /// <summary>Whether the locked big task shows how many unlocks are left today: above 0 shown.</summary>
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

    /// <summary>A copy of the class that the task's type selects, so its rule applies; unknown types play cards.</summary>
    public static DailyTask GenerateCopy(DailyTask task) => task.type switch
    {
        DailyTaskTypeEnum.MarkNumbers => new DailyTask_MarkNumbers(task),
        DailyTaskTypeEnum.Bingos => new DailyTask_Bingos(task),
        DailyTaskTypeEnum.PlayBooster => new DailyTask_PlayBooster(task),
        DailyTaskTypeEnum.PlayDiferentRooms => new DailyTasks_PlayDiferentRooms(task),
        DailyTaskTypeEnum.BingosFirsts => new DailyTask_BingosFirsts(task),
        DailyTaskTypeEnum.BingosInOneGame => new DailyTask_BingosInOneGame(task),
        DailyTaskTypeEnum.MarksInOneGame => new DailyTask_MarksInOneGame(task),
        DailyTaskTypeEnum.GetGifts => new DailyTask_GetGifts(task),
        DailyTaskTypeEnum.Meta => new DailyTask_Meta(task),
        _ => new DailyTask_PlayCardboards(task),
    };

    /// <summary>The tier-1 template when it has the type, else the first tier-2 template of it; none is logged.</summary>
    public DailyTask? getTemplateTaskOfType(DailyTaskTypeEnum type)
    {
        if (tier1_Task != null && tier1_Task.type == type) return tier1_Task;
        var found = tier2_Tasks?.FirstOrDefault(t => t != null && t.type == type);
        if (found == null) Trace.LogError("DailyTask: We could not find a Task of Type => " + type + " on RC! WTF?");
        return found;
    }

    public DailyTask? GenerateNewTier1Task() => tier1_Task == null ? null : GenerateTaskOfType(tier1_Task.type);

    public DailyTask? GenerateTaskOfType(DailyTaskTypeEnum type) => getTemplateTaskOfType(type) is { } t ? GenerateCopy(t) : null;

    public DailyTask? GenerateRandomTier2Task(List<DailyTaskTypeEnum>? listToAvoid) =>
        Draw(Templates.Where(t => listToAvoid == null || !listToAvoid.Contains(t.type)).ToList());

    public DailyTask? GenerateRandomTier2Task_tuple(List<(DailyTaskTypeEnum type, int parameter)> listToAvoid_tuples, List<DailyTaskTypeEnum>? listToAvoid) =>
        Draw(Templates.Where(t => !listToAvoid_tuples.Contains((t.type, t.parameter)))
            .Where(t => listToAvoid == null || !listToAvoid.Contains(t.type)).ToList());

    IEnumerable<DailyTask> Templates => (tier2_Tasks ?? []).Where(t => t != null);

    /// <summary>
    /// Picks a candidate's type and copies the first template of that type. With no candidate it falls back to
    /// playing cards; without such a template, to any tier-2 template; with none at all there is no task.
    /// </summary>
    DailyTask? Draw(List<DailyTask> candidates)
    {
        if (candidates.Count > 0) return GenerateTaskOfType(candidates[GameRandom.Range(0, candidates.Count)].type);
        if (GenerateTaskOfType(DailyTaskTypeEnum.PlayCardboards) is { } cards) return cards;
        var all = Templates.ToList();
        return all.Count == 0 ? null : GenerateTaskOfType(all[GameRandom.Range(0, all.Count)].type);
    }
}
