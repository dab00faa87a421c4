using System.Collections;
using System.Globalization;
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// Presents the daily activities one after another when the lobby starts: on the first lobby of the run the free
/// roulette spin and the daily gift open as pop-ups; on every start the gift and task badges light up. The next
/// entry runs when the previous pop-up closes, or a moment after a badge lit.
/// </summary>
public sealed class PlayerActivitiesManager : Room_Satellite
{
    public const string Roulette = "Roulette", DailyGift = "DailyGift", AlertsDailyGift = "Alerts_DailyGift", AlertsTasks = "Alerts_Tasks";

    public static bool FristLaunch;
    public static bool SkipDailies;

    // What the daily features answer; each installs its own when it starts. Until then nothing is pending.
    public static Func<bool> RouletteAvailable { get; set; } = () => false;
    public static Func<bool> GiftReady { get; set; } = () => false;
    public static Func<int> CompletedTasks { get; set; } = () => 0;

    /// <summary>Raised by the daily features: the roulette pop-up or the gift panel closed.</summary>
    public static event Action? RouletteClosed, GiftPanelClosed;

    /// <summary>Raised by the daily features when today's gift was given or a task was claimed.</summary>
    public static event Action? GiftReceived, TaskReclaimed;

    public static void NotifyRouletteClosed() => RouletteClosed?.Invoke();
    public static void NotifyGiftPanelClosed() => GiftPanelClosed?.Invoke();
    public static void NotifyGiftReceived() => GiftReceived?.Invoke();
    public static void NotifyTaskReclaimed() => TaskReclaimed?.Invoke();

    /// <summary>
    /// Raised by the daily features when a daily reset comes while the app runs: the next gift, the free spin or
    /// the tier-1 allowance is back, and the lobby's badges follow without waiting for the lobby to start again.
    /// </summary>
    public static event Action? GiftTurnedReady, RouletteTurnedFree, TasksReset;

    public static void NotifyGiftTurnedReady() => GiftTurnedReady?.Invoke();
    public static void NotifyRouletteTurnedFree() => RouletteTurnedFree?.Invoke();
    public static void NotifyTasksReset() => TasksReset?.Invoke();

    public Queue<string>? dailyActivities;
    public required Label dailyGift_AlertText;
    public required Label tasks_AlertText;
    public required BadgeLight dailyGift_Animator;
    public required BadgeLight tasks_Animator;

    public override void Initialize(GEvent_Room_InitializeSatellites info) => InitializeDailies();

    protected override void RegisterListeners()
    {
        GiftReceived += OnGiftReceived;
        TaskReclaimed += OnTaskReclaimed;
        GiftTurnedReady += OnGiftTurnedReady;
        TasksReset += OnTasksReset;
        if (!SkipDailies) BetsPopUp.OnClose += RunDailies;
    }

    protected override void UnRegisterListeners()
    {
        GiftReceived -= OnGiftReceived;
        TaskReclaimed -= OnTaskReclaimed;
        GiftTurnedReady -= OnGiftTurnedReady;
        TasksReset -= OnTasksReset;
        BetsPopUp.OnClose -= RunDailies;
        RouletteClosed -= ReRunDailies;
        GiftPanelClosed -= ReRunDailies;
    }

    public void InitializeDailies()
    {
        if (SkipDailies)
        {
            SkipDailies = false;
            return;
        }
        dailyActivities = new Queue<string>();
        if (!FristLaunch)
        {
            if (RouletteAvailable()) dailyActivities.Enqueue(Roulette);
            if (GiftReady()) dailyActivities.Enqueue(DailyGift);
        }
        if (GiftReady()) dailyActivities.Enqueue(AlertsDailyGift);
        if (CompletedTasks() > 0) dailyActivities.Enqueue(AlertsTasks);
        FristLaunch = true;
        RunDailies();
    }

    public void RunDailies()
    {
        if (dailyActivities is not { Count: > 0 }) return;
        BetsPopUp.OnClose -= RunDailies;
        switch (dailyActivities.Dequeue())
        {
            case Roulette:
                RouletteClosed -= ReRunDailies;
                RouletteClosed += ReRunDailies;
                OpenRoulettePopUp();
                break;
            case DailyGift:
                GiftPanelClosed -= ReRunDailies;
                GiftPanelClosed += ReRunDailies;
                OpenDailyGiftPopUp();
                break;
            case AlertsDailyGift:
                // A gift claimed a moment ago only skips its own badge: the tasks badge still lights.
                if (!GiftReady())
                {
                    ReRunDailies();
                    break;
                }
                var wasActive = dailyGift_Animator.Active;
                SetAlert_DailyGift();
                if (wasActive) ReRunDailies();
                else StartRoutine(After(1f, ReRunDailies));
                break;
            case AlertsTasks:
                SetAlert_Tasks();
                StartRoutine(After(1f, ReRunDailies));
                break;
        }
    }

    public void ReRunDailies()
    {
        GiftPanelClosed -= ReRunDailies;
        RouletteClosed -= ReRunDailies;
        if (!this.IsAlive() || !Element.IsLive) return;
        StartRoutine(After(0, RunDailies));
    }

    static IEnumerator After(float seconds, Action action)
    {
        if (seconds > 0) yield return Wait.Seconds(seconds);
        else yield return null;
        action();
    }

    public void OpenRoulettePopUp() => PopUp_Template.ShowAdvancedPopUp(PopUp.ROULETTE_ADV_POPUP);
    public void OpenDailyGiftPopUp() => PopUp_Template.ShowAdvancedPopUp(PopUp.DAILYGIFT_ADV_POPUP);
    public void OpenDailyTasksPopUp() => PopUp_Template.ShowAdvancedPopUp(PopUp.DAILYTASKS_POPUP);

    public void SetAlert_DailyGift()
    {
        dailyGift_AlertText.Text = "1";
        StartRoutine(LightWhenFree(dailyGift_Animator, true));
    }

    public void SetAlert_Tasks()
    {
        tasks_AlertText.Text = CompletedTasks().ToString(CultureInfo.InvariantCulture);
        StartRoutine(LightWhenFree(tasks_Animator, true));
    }

    static IEnumerator LightWhenFree(BadgeLight? badge, bool on)
    {
        yield return Wait.Until(() => !PopUp_Template.IsAnyPopUpActive());
        if (badge.IsAlive()) badge!.Active = on;
    }

    void OnGiftReceived()
    {
        dailyGift_AlertText.Text = "1";
        dailyGift_Animator.Active = GiftReady();
    }

    void OnGiftTurnedReady()
    {
        if (GiftReady()) SetAlert_DailyGift();
    }

    void OnTasksReset()
    {
        tasks_AlertText.Text = CompletedTasks().ToString(CultureInfo.InvariantCulture);
        if (CompletedTasks() > 0) StartRoutine(LightWhenFree(tasks_Animator, true));
    }

    void OnTaskReclaimed()
    {
        var count = CompletedTasks();
        tasks_AlertText.Text = count.ToString(CultureInfo.InvariantCulture);
        tasks_Animator.Active = count > 0;
    }
}
