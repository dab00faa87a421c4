using Quelt.Bingo.Ads.Game;
using System.Collections;
using System.Globalization;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.DailyTasks;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The tasks pop-up: the big task of the day on top, the small tasks below. Completed tasks are claimed through the
/// chest, an open small task can be swapped for a price, and a rewarded video unlocks another big task. Taps count
/// once new tasks are revealed and never while a chest is open. Hooks: <see cref="InitializePopUp"/> on opening.
/// </summary>
public sealed class DailyTasksPopUp : AdvancedPopUp
{
    public enum Tier1PopUpState { Unlocked = 0, LockedWithRewarded = 1, Locked = 2 }

    /// <summary>Invoked whenever the pop-up has closed.</summary>
    public static Action? DoOnClose;

    public required DailyTaskSlate Tier1Slate;
    public required Element Tier1CompletedGO, Tier1LockedGO, Tier1RewardedGO, CounterBadge;
    public required Label TimerText, RewardedRemainingCounterText;
    public required DailyTasks_RerollPanel RerollPanel;
    public required Element DTPool_SpawnRT;

    /// <summary>The pop-up's own fade, on its element.</summary>
    public required CanvasGroup Fader;
    public Template? DTPool_Original;
    public readonly List<DailyTaskSlate> DTPool = [];

    public List<DailyTaskSlate> usedpool = [];
    public List<DailyTaskSlate> usedSlates = [];
    public bool clickable;

    static DailyTasks_Data? Data => RemoteConfigManager.DailyTasksData;

    public static Tier1PopUpState DecideTier1State() =>
        !DailyTasksManager.Tier1Completed ? Tier1PopUpState.Unlocked
        : DailyTasksManager.AmountOfTier1ResetsRemainingToday <= 0 ? Tier1PopUpState.Locked
        : Tier1PopUpState.LockedWithRewarded;

    public override void InitializePopUp()
    {
        DailyTasksManager.RecheckTasks();
        clickable = false;
        RerollPanel.Element.SetActive(false);
        RegeneratePopUp(false, false);
        StopAllRoutines();
        StartRoutine(Open());
        DailyTasksManager.OnTier1Reseted -= DailyTasksManager_OnTier1Reseted;
        DailyTasksManager.OnTier1Reseted += DailyTasksManager_OnTier1Reseted;
    }

    /// <summary>The big task's video as a video-only reward panel: watched, the task comes back.</summary>
    public required RewardPanel VideoPanel;

    // Set up, and so reported as offered, only while the big task waits for a video; the reset it brings rebuilds
    // the pop-up, which offers the next video when one is left.
    void OfferVideo() => VideoPanel.Initialize(1, Rewarded_Listener, "DailyTask", (Engine.Rendering.Sprite?)null);

    void Rewarded_Listener(int amount, bool watched)
    {
        if (watched) DailyTasksManager.ResetTier1Tasks();
    }

    IEnumerator Open()
    {
        yield return Wait.Seconds(0.5f);
        ActivateNonActiveTasks(0.25f, false, () => clickable = true);
    }

    /// <summary>
    /// The price of a reroll and whether the player can pay it now. Without a readable price no task can be rerolled.
    /// </summary>
    public static (RewardData? price, bool affordable) RerollPrice()
    {
        var price = Data?.Reroll_Cost;
        if (price == null || string.IsNullOrEmpty(price.Currency_Key)) return (null, false);
        var balance = CurrencyManager_Template.i?.GetCurrency(price.Currency_Key) ?? 0;
        return (price, balance >= price.Amount);
    }

    public void RegeneratePopUp(bool activateAfter, bool noDelayActivation)
    {
        usedpool = [];
        var (_, rerollable) = RerollPrice();
        if (DailyTasksManager.Tier1Task is { } tier1)
        {
            Tier1Slate.Element.SetActive(true);
            Tier1Slate.Initialize(tier1, Data?.Tier1_Rewards ?? [], SlateClicked, false, SlateRerollClicked);
        }
        else Tier1Slate.Element.SetActive(false);
        SetUpTier1RewardedSuperposition();
        usedSlates = [];
        foreach (var task in DailyTasksManager.Tier2Tasks)
        {
            var slate = GiveMeDT();
            slate.Initialize(task, Data?.Tier2_Rewards ?? [], SlateClicked, rerollable, SlateRerollClicked);
            usedSlates.Add(slate);
        }
        foreach (var unused in DTPool.Where(s => !usedpool.Contains(s))) unused.Element!.SetActive(false);
        if (activateAfter) ActivateNonActiveTasks(0, noDelayActivation, null);
    }

    public DailyTaskSlate GiveMeDT()
    {
        var free = DTPool.FirstOrDefault(s => !usedpool.Contains(s));
        if (free == null)
        {
            free = DTPool_Original!.Instantiate(DTPool_SpawnRT).Get<DailyTaskSlate>()!;
            // The list's titles show one size, the one its longest title fits at.
            Style.Kit.SameTextScale(DTPool_SpawnRT, free.Description);
            DTPool.Add(free);
        }
        free.Element!.SetActive(true);
        usedpool.Add(free);
        return free;
    }

    void SetUpTier1RewardedSuperposition()
    {
        var state = DecideTier1State();
        Tier1CompletedGO.SetActive(state != Tier1PopUpState.Unlocked);
        Tier1LockedGO.SetActive(state == Tier1PopUpState.Locked);
        Tier1RewardedGO.SetActive(state == Tier1PopUpState.LockedWithRewarded);
        var remaining = DailyTasksManager.AmountOfTier1ResetsRemainingToday;
        var counter = state == Tier1PopUpState.LockedWithRewarded && DailyTasksManager.ShowRewardedCounter && remaining > 1;
        CounterBadge.SetActive(counter);
        RewardedRemainingCounterText.Text = remaining.ToString(CultureInfo.InvariantCulture);
        if (state == Tier1PopUpState.LockedWithRewarded) OfferVideo();
    }

    /// <summary>Reveals tasks not revealed before, one after another; the callback runs once the last has arrived.</summary>
    public void ActivateNonActiveTasks(float extraDelay, bool noDelayActivation, Action? callback)
    {
        var start = extraDelay + 0.25f;
        var d = start;
        if (DailyTasksManager.Tier1Task is { active: false } tier1)
        {
            tier1.active = true;
            var done = DailyTasksManager.Tier1Completed;
            Tier1Slate.ActivateSlate(done, noDelayActivation ? 0 : d);
            if (!done) d += 0.2f;
        }
        var tasks = DailyTasksManager.Tier2Tasks;
        for (var i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].active) continue;
            tasks[i].active = true;
            if (i < usedSlates.Count) usedSlates[i].ActivateSlate(false, noDelayActivation ? 0 : d);
            d += 0.2f;
        }
        if (callback == null) return;
        if (d > start) StartRoutine(After(d + 0.2f, callback));
        else callback();
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public void SlateClicked(DailyTask task)
    {
        if (!clickable || task.status != DailyTaskStatusEnum.Completed) return;
        var isTier1 = ReferenceEquals(task, DailyTasksManager.Tier1Task);
        if (isTier1 && DailyTasksManager.Tier1Completed) return;
        clickable = false;
        foreach (var slate in usedSlates.Where(s => ReferenceEquals(s.myTask, task))) slate.DeactivateSlate(false, 0);
        RewardChest.Closed -= ChestClosed_listener;
        if (isTier1)
        {
            RewardChest.Closed += ChestClosed_listener;
            DailyTasksManager.ReclaimTask(task);
            RegeneratePopUp(true, false);
        }
        else StartRoutine(After(0.5f, () =>
        {
            RewardChest.Closed += ChestClosed_listener;
            DailyTasksManager.ReclaimTask(task);
        }));
    }

    void ChestClosed_listener()
    {
        RewardChest.Closed -= ChestClosed_listener;
        clickable = true;
        if (Element?.ActiveSelf == true) RegeneratePopUp(true, false);
    }

    public void SlateRerollClicked(DailyTask task)
    {
        if (!clickable) return;
        OpenReroll(task);
    }

    public void OpenReroll(DailyTask task)
    {
        if (RerollPrice().price is not { } price) return;
        RerollPanel.Initialize(price, task, RerollResult);
    }

    public void RerollResult(bool reroll, DailyTask? candidate)
    {
        if (!reroll || candidate == null || RerollPrice().price is not { } price) return;
        var paid = CurrencyManager_Template.i?.RemoveCurrency_UpdateUIAnimate(price.Currency_Key, price.Amount, true, 0.5f, null) ?? false;
        if (!paid) return;
        DailyTasksManager.RemoveTier2Task(candidate);
        RegeneratePopUp(true, true);
    }

    /// <summary>The video offer of the big task: another completion today once watched.</summary>
    public void WatchVideo()
    {
        if (!clickable) return;
        VideoPanel.RewardButtonClicked();
    }

    void DailyTasksManager_OnTier1Reseted(bool rewarded) => RegeneratePopUp(true, false);

    protected override void Update()
    {
        if (!Tier1CompletedGO.ActiveSelf) return;
        var left = DailyTasksManager.RemainingTimeUntilTier1TaskReset();
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        TimerText.Text = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    public override void ClosePopUp()
    {
        if (!clickable) return;
        clickable = false;
        StartRoutine(Close());
    }

    IEnumerator Close()
    {
        yield return Style.Motion.Fade(Fader, 0, 0.3f);
        yield return Wait.Seconds(0.2f);
        DoOnClose?.Invoke();
        Element!.SetActive(false);
        Fader.Alpha = 1;
    }

    protected override void OnDisable()
    {
        DailyTasksManager.OnTier1Reseted -= DailyTasksManager_OnTier1Reseted;
        VideoPanel.UnSubscribe();
    }
}
