/*
 * Moves each task from Uncompleted to Completed to Rewarded and refills the slots that claims
 * leave behind. ValidateNonMetaTasks and TasksCompletedValidateMeta complete tasks, ReclaimTask
 * pays for them, and CheckTier1Task and CheckTier2Tasks replace those marked Rewarded. Two tier-1
 * values work together: Tier1Completed blocks completion through claims until a reset, and
 * Tier1TasksCompletedToday measures the allowance. Init must run before the daily reset can fire,
 * because it creates the timer.
 */
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rewards;

namespace Quelt.Bingo.DailyTasks;

/// <summary>
/// The daily tasks: a short list of tier-2 tasks drawn from templates, each replaced once claimed or rerolled, and
/// one tier-1 task a day that counts claims, with extra completions unlocked by rewarded videos. Finished games
/// advance them; a daily reset restores the tier-1 allowance. All state is the profile's.
/// </summary>
public static class DailyTasksManager
{
    static TimedActivity? timedActivity;

    public static event Action<DailyTask>? OnTier1TaskCompleted;
    public static event Action<DailyTask>? OnTier2TaskCompleted;
    /// <summary>
    /// The number is the tier: 1 for the big task, 2 for a small one.
    /// </summary>
    public static event Action<DailyTask, int>? OnTaskReclaimed;
    /// <summary>
    /// True after a rewarded video, false after the daily reset.
    /// </summary>
    public static event Action<bool>? OnTier1Reseted;

    static Profile? Profile => Profile.instance;
    static DailyTasksProgression Progression => Profile?.DailyTasks ?? Empty;
    /// <summary>
    /// Stands in while there is no profile, so the setters below then write to this shared object
    /// and nothing reaches a profile.
    /// </summary>
    static readonly DailyTasksProgression Empty = new();
    static DailyTasks_Data? Data => RemoteConfigManager.DailyTasksData;

    public static void Init()
    {
        CheckTier2Tasks(null);
        CheckTier1Task();
        timedActivity?.Dispose();
        // Config and profile are passed as lambdas, so they are read when the timer asks and not
        // fixed at Init.
        timedActivity = new TimedActivity(() => Data?.resetTime, () => Tier1CompletedTime, t => Tier1CompletedTime = t,
            Profile?.NewProfile ?? false, true, timedActivityReseted);
        // Removing before adding keeps the handler from being attached twice if the constructor
        // has already subscribed it.
        timedActivity.OnActivityIsAvalaible -= timedActivityReseted;
        timedActivity.OnActivityIsAvalaible += timedActivityReseted;
    }

    /// <summary>
    /// A missing profile or config counts as 0, so without config any rank of 0 or more is enough.
    /// </summary>
    public static bool AreTasksAvalaible => (Profile?.Experience.rank ?? 0) >= (Data?.unlockLevel ?? 0);

    public static DailyTask? Tier1Task { get => Progression.currentTier1Task; set => Progression.currentTier1Task = value; }
    public static List<DailyTask> Tier2Tasks { get => Progression.currentTier2Tasks ??= []; set => Progression.currentTier2Tasks = value; }
    public static bool Tier1Completed { get => Progression.tier1TaskCompleted; set => Progression.tier1TaskCompleted = value; }
    public static int Tier1TasksCompletedToday { get => Progression.tier1TasksCompletedToday; set => Progression.tier1TasksCompletedToday = value; }
    public static TimeState Tier1CompletedTime { get => Progression.LastTier1CompletedTime; set => Progression.LastTier1CompletedTime = value; }

    public static int AmountOfTier1Resets => Data?.amountOfTier1Resets ?? 0;
    /// <summary>
    /// Resets come on top of the first completion: with 2 resets, counts 0, 1 and 2 pass and 3
    /// fails, which makes three completions a day.
    /// </summary>
    public static bool IsTier1TaskAvalaible => AmountOfTier1Resets >= Tier1TasksCompletedToday;
    /// <summary>
    /// With 2 resets this gives 2 after the first claim, 1 after the second and 0 after the third.
    /// </summary>
    public static int AmountOfTier1ResetsRemainingToday => AmountOfTier1Resets - Tier1TasksCompletedToday + 1;
    public static bool IsTier1ClaimRewarded => Tier1TasksCompletedToday > 0;
    public static bool ShowRewardedCounter => Data?.ShowResetCounter ?? true;
    public static bool Tier1CanValidateWhenNoMoreResetsAvalaible => true;

    public static TimeSpan RemainingTimeUntilTier1TaskReset() => timedActivity?.TimeUntilNextActivity() ?? TimeSpan.Zero;

    /// <summary>Claimable tasks: the tier-1 task and every tier-2 task in state Completed.</summary>
    public static int AmountOfCompletedTasks() =>
        (Tier1Task?.status == DailyTaskStatusEnum.Completed ? 1 : 0) + Tier2Tasks.Count(t => t.status == DailyTaskStatusEnum.Completed);

    static void timedActivityReseted(bool consecutive)
    {
        if (!AreTasksAvalaible) return;
        Tier1TasksCompletedToday = 0;
        // Must be cleared before CheckTier1Task, which completes a task that is already full only
        // while this flag is false.
        Tier1Completed = false;
        CheckTier1Task();
        OnTier1Reseted?.Invoke(false);
    }

    public static void RecheckTasks()
    {
        CheckTier1Task();
        CheckTier2Tasks(null);
    }

    /// <summary>Replaces claimed tasks in place and tops the list up; a draw that yields nothing leaves it short.</summary>
    public static void CheckTier2Tasks(List<DailyTaskTypeEnum>? toAvoid)
    {
        var tasks = Tier2Tasks;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = tasks.Count - 1; i >= 0; i--)
        {
            if (tasks[i].status != DailyTaskStatusEnum.Rewarded) continue;
            // The claimed task is still in the list during the draw, so the repetition rules count
            // it among the tasks to avoid.
            if (CreateNewTier2Task(toAvoid) is { } replacement) tasks[i] = replacement;
            else tasks.RemoveAt(i);
        }
        while (tasks.Count < (Data?.amountOfTier2Tasks ?? 0) && CreateNewTier2Task(toAvoid) is { } added) tasks.Add(added);
    }

    public static DailyTask? CreateNewTier2Task(List<DailyTaskTypeEnum>? toAvoid)
    {
        if (Data is not { } data) return null;
        var current = Tier2Tasks;
        // AvoidSameTask compares type and parameter together, AvoidSameType the type alone. These
        // only narrow the candidates: when none remain, the draw falls back to playing cards or
        // any template, so an avoided type can still come back.
        return data.repetitionsConfig switch
        {
            DailyTasksRepetitionsConfigEnum.AvoidSameTask => data.GenerateRandomTier2Task_tuple([.. current.Select(t => (t.type, t.parameter))], toAvoid),
            DailyTasksRepetitionsConfigEnum.AvoidSameType => data.GenerateRandomTier2Task([.. toAvoid ?? [], .. current.Select(t => t.type)]),
            _ => data.GenerateRandomTier2Task(toAvoid),
        };
    }

    public static void CheckTier1Task()
    {
        if (Tier1Task?.status == DailyTaskStatusEnum.Rewarded) Tier1Task = null;
        // A new profile has its task drawn again on each check, even if it already holds one.
        if (Tier1Task == null || (Profile?.NewProfile ?? false)) Tier1Task = Data?.GenerateNewTier1Task();
        // Passing 0 adds no progress but completes a tier-1 task that filled up while
        // Tier1Completed was holding it back.
        if (!Tier1Completed) TasksCompletedValidateMeta(0);
    }

    /// <summary>Advances the goals that count claimed tasks: open Meta tier-2 tasks and the tier-1 task of any kind.</summary>
    public static void TasksCompletedValidateMeta(int amountOfOtherTasksCompleted)
    {
        // Loops over a copy, since a listener that changes the list would otherwise break the
        // enumeration.
        foreach (var task in Tier2Tasks.ToList())
        {
            if (task.status != DailyTaskStatusEnum.Uncompleted || task is not DailyTask_Meta meta) continue;
            if (!meta.ValidateQuest_Meta(amountOfOtherTasksCompleted)) continue;
            task.status = DailyTaskStatusEnum.Completed;
            OnTier2TaskCompleted?.Invoke(task);
        }
        if (Tier1Task is not { status: DailyTaskStatusEnum.Uncompleted } tier1) return;
        // Progress is added even while Tier1Completed is set; only the completion below waits.
        // With parameter and MaxProgresion both 5, a locked task can reach 5 and complete on the
        // next reset.
        tier1.progression = Math.Min(tier1.parameter, tier1.progression + amountOfOtherTasksCompleted);
        if (tier1.progression != tier1.MaxProgresion || Tier1Completed) return;
        tier1.status = DailyTaskStatusEnum.Completed;
        OnTier1TaskCompleted?.Invoke(tier1);
    }

    /// <summary>Applies a finished game to every open task that games advance.</summary>
    public static void ValidateNonMetaTasks(GameResultsData results)
    {
        if (!AreTasksAvalaible) return;
        // Replaces claimed tasks first, so that this game already counts for their successors.
        RecheckBoth();
        foreach (var task in Tier2Tasks.ToList())
        {
            // ValidateQuest comes last because it can advance the task's progress, which must not
            // happen for Meta tasks or those already completed.
            if (task is DailyTask_Meta || task.status != DailyTaskStatusEnum.Uncompleted || !task.ValidateQuest(results)) continue;
            task.status = DailyTaskStatusEnum.Completed;
            OnTier2TaskCompleted?.Invoke(task);
        }
        if (Tier1Task is { status: DailyTaskStatusEnum.Uncompleted } tier1 && IsTier1TaskAvalaible && tier1.ValidateQuest(results))
        {
            tier1.status = DailyTaskStatusEnum.Completed;
            OnTier1TaskCompleted?.Invoke(tier1);
        }
        RecheckBoth();
    }

    static void RecheckBoth()
    {
        CheckTier2Tasks(null);
        CheckTier1Task();
    }

    public static void ReclaimTask(DailyTask task)
    {
        if (!AreTasksAvalaible || task.status != DailyTaskStatusEnum.Completed) return;
        // Decided up front, because CheckTier1Task below puts another task in Tier1Task.
        var isTier1 = ReferenceEquals(task, Tier1Task);
        if (isTier1)
        {
            // Only the day's first claim stamps the time, so this must precede the increment;
            // later claims leave the reset time alone.
            if (Tier1TasksCompletedToday == 0) timedActivity?.UpdateLastGivenTime();
            Tier1TasksCompletedToday++;
            Tier1Completed = true;
        }
        GiveRewards(isTier1);
        // Claiming a Meta task does not count towards other claim-counting goals.
        if (task is not DailyTask_Meta) TasksCompletedValidateMeta(1);
        // This status is what makes the checks below replace the task. Listeners are told before
        // that, while the claimed task is still in its slot.
        task.status = DailyTaskStatusEnum.Rewarded;
        OnTaskReclaimed?.Invoke(task, isTier1 ? 1 : 2);
        CheckTier1Task();
        CheckTier2Tasks(null);
    }

    public static void GiveRewards(bool isTier1) =>
        RewardChest.Open(isTier1 ? Data?.Tier1_Rewards ?? [] : Data?.Tier2_Rewards ?? [], false);

    /// <summary>After a rewarded video: one more tier-1 completion today, if the allowance has one left.</summary>
    public static void ResetTier1Tasks()
    {
        // Tier1Completed is set only by a tier-1 claim, so without one there is nothing to unlock.
        if (!Tier1Completed || !IsTier1TaskAvalaible) return;
        Tier1Completed = false;
        // Small tasks claimed during the lock have already advanced the next big task, so it may
        // complete right here.
        TasksCompletedValidateMeta(0);
        OnTier1Reseted?.Invoke(true);
    }

    /// <summary>The reroll, once paid: the task goes and its replacement avoids its type.</summary>
    public static void RemoveTier2Task(DailyTask task)
    {
        // Rewarded only marks the slot for replacement here: no reward is given and no claim is
        // counted.
        task.status = DailyTaskStatusEnum.Rewarded;
        CheckTier2Tasks([task.type]);
    }

    internal static void ResetForTests()
    {
        // Drops the timer and all listeners, while progress in the profile stays as it is.
        timedActivity?.Dispose();
        timedActivity = null;
        OnTier1TaskCompleted = null;
        OnTier2TaskCompleted = null;
        OnTaskReclaimed = null;
        OnTier1Reseted = null;
    }
}
