using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.DailyGift;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The gift pop-up: the whole schedule as a row of day slates. Tapping today's slate collects the gift through the
/// manager, whose chest grants it; the pop-up closes when the chest does. Taps count only once the slates have
/// arrived, and it cannot close in its first 1.2 s. Hooks: <see cref="InitializePopUp"/> on every opening.
/// </summary>
public sealed class DailyGiftPanelUI : AdvancedPopUp
{
    public const float CLOSE_ANIM_TIME = 0.1f, OPEN_ANIM_TIME = 0.2f, AutoPickTime = 20;
    const double MinimumOpenSeconds = 1.2;
    const float CloseSeconds = 0.5f;

    /// <summary>Invoked once when the pop-up has closed, then cleared.</summary>
    public static Action? OnClosePopUp;

    public Template? OriginalSlate;
    public required Element Content_RT, Pool_RT;

    /// <summary>Shows the video of the larger gift, with its loading state.</summary>
    public required Ads.Game.GenericRewardedButton VideoButton;

    /// <summary>The pop-up's own fade, on its element.</summary>
    public required CanvasGroup Fader;
    public readonly List<DailyGiftSlate> SlatePool = [];

    public bool clickable;
    DateTime timeOpened;
    Routine? autoPickCor;
    bool waitingForChest;

    public override bool Preload => true;

    static DailyGiftManager? Manager => DailyGiftManager_Template.i;

    public override void InitializePopUp()
    {
        clickable = false;
        timeOpened = WallClock.UtcNow;
        StopAllRoutines();
        StartRoutine(Open());
    }

    IEnumerator Open()
    {
        var pending = 1;
        yield return Wait.Seconds(0.5f);
        Initialize(() => pending--);
        yield return Wait.Until(() => pending <= 0);
        yield return null;
        OpenAnim();
    }

    public void Initialize(Action callback)
    {
        RemoveAllSlates();
        RunThroughSchedule(callback);
    }

    public void RunThroughSchedule(Action callback)
    {
        var schedule = Manager?.DailyGiftScheduleList ?? [];
        var left = schedule.Count;
        if (left == 0) callback();
        for (var i = 0; i < schedule.Count; i++)
            GiveMeFreeSlate().Initialize(i, schedule.Count, schedule[i], SlateClickedListener, () => { if (--left == 0) callback(); });
    }

    /// <summary>A parked slate, or a new clone; either way it becomes the last shown, so days stay in order.</summary>
    public DailyGiftSlate GiveMeFreeSlate()
    {
        var parked = SlatePool.FirstOrDefault(s => s.Element?.Parent == Pool_RT);
        if (parked != null)
        {
            parked.Element!.SetParent(Content_RT);
            parked.Element.SetActive(true);
            return parked;
        }
        var clone = OriginalSlate!.Instantiate(Content_RT);
        clone.SetActive(true);
        var slate = clone.Get<DailyGiftSlate>()!;
        SlatePool.Add(slate);
        return slate;
    }

    public void RemoveAllSlates()
    {
        foreach (var slate in SlatePool.Where(s => s.Element?.Parent == Content_RT))
        {
            slate.Initialized = false;
            slate.Element!.SetParent(Pool_RT);
            slate.Element.SetActive(false);
        }
    }

    public void OpenAnim()
    {
        var k = 0;
        foreach (var slate in SlatePool.Where(s => s.Element?.IsLive == true))
            if (slate.Element!.Get<Style.Appear>() is { } appear) appear.Delay = 0.1f * k++;
        foreach (var slate in SlatePool.Where(s => s.Element?.IsLive == true))
        {
            slate.Element!.SetActive(false);
            slate.Element.SetActive(true);
        }
        StartRoutine(Clickable());
    }

    IEnumerator Clickable()
    {
        yield return Wait.Seconds(OPEN_ANIM_TIME);
        clickable = true;
    }

    void SlateClickedListener(int index, DailyGift gift, DailyGiftSlate slate, bool isReward)
    {
        if (!clickable) return;
        PlayerClicked(isReward);
        StopAutoPick();
    }

    public void PlayerClicked(bool isReward)
    {
        if (!isReward)
        {
            GiveGiftToPlayer(false);
            return;
        }
        VideoButton.OnReward = () =>
        {
            ReleaseVideoButton();
            GiveGiftToPlayer(true);
        };
        VideoButton.OnFail = ReleaseVideoButton;
        VideoButton.Rewarded();
    }

    void ReleaseVideoButton()
    {
        VideoButton.OnReward = null;
        VideoButton.OnFail = null;
    }

    public void GiveGiftToPlayer(bool isReward)
    {
        if (Manager is not { isGiftReady: true } manager)
        {
            ClosedChest();
            return;
        }
        clickable = false;
        waitingForChest = true;
        RewardChest.Closed -= ClosedChest;
        RewardChest.Closed += ClosedChest;
        manager.GivePlayerDailyGift(isReward, true);
    }

    void ClosedChest()
    {
        RewardChest.Closed -= ClosedChest;
        waitingForChest = false;
        clickable = true;
        ClosePopUp();
    }

    public override void ClosePopUp()
    {
        if (!clickable || (WallClock.UtcNow - timeOpened).TotalSeconds < MinimumOpenSeconds) return;
        clickable = false;
        StopAllRoutines();
        StartRoutine(Close());
    }

    // The pop-up fades out and is gone half a second after the close.
    IEnumerator Close()
    {
        yield return Style.Motion.Fade(Fader, 0, CloseSeconds - CLOSE_ANIM_TIME);
        yield return Wait.Seconds(CLOSE_ANIM_TIME);
        var closed = OnClosePopUp;
        OnClosePopUp = null;
        closed?.Invoke();
        Rooms.PlayerActivitiesManager.NotifyGiftPanelClosed();
        Element!.SetActive(false);
        Fader.Alpha = 1;
    }

    /// <summary>Collects the normal gift by itself after <see cref="AutoPickTime"/> seconds; nothing starts it yet.</summary>
    public void StartAutoPick()
    {
        if (autoPickCor is { IsRunning: true }) return;
        autoPickCor = StartRoutine(AutoPick());
    }

    IEnumerator AutoPick()
    {
        var waited = 0f;
        while (waited <= AutoPickTime)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        PlayerClicked(false);
    }

    public void StopAutoPick() => autoPickCor?.Stop();

    protected override void OnDisable()
    {
        if (!waitingForChest) RewardChest.Closed -= ClosedChest;
    }
}
