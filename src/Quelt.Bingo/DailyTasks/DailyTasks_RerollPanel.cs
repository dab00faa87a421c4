using System.Collections;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.DailyTasks;

using NumberText = Quelt.Bingo.Localization.NumberText;

/// <summary>
/// Asks whether to swap a task for its price. Answers count only once it has opened; the answer reaches the
/// callback when it has closed. Hooks: the open and close transitions end in <see cref="ANIMATOR_OPENED"/> and
/// <see cref="ANIMATOR_CLOSED"/>.
/// </summary>
public sealed class DailyTasks_RerollPanel : Component
{
    const float TransitionSeconds = 0.25f;

    public required Label taskNameText, costText;
    public required Element CostIcon;

    /// <summary>The panel's own fade, on its element.</summary>
    public required CanvasGroup Fader;

    public bool interactable;
    bool selecction;
    public DailyTask? RerollCandidate;
    Action<bool, DailyTask?>? cachedcallback;

    public void Initialize(RewardData cost, DailyTask task, Action<bool, DailyTask?> callback)
    {
        RerollCandidate = task;
        NumberText.Show(costText, cost.Amount);
        if (DailyGift.RewardIcon.Make("Daily_", cost.Sprite_Key, 56) is { } icon)
        {
            foreach (var old in CostIcon.Children.ToList()) old.Destroy();
            CostIcon.Children.Add(icon.Fill());
        }
        taskNameText.Text = DailyTaskSlate.Describe(task);
        cachedcallback = callback;
        selecction = false;
        interactable = false;
        Element!.SetActive(true);
        StartRoutine(Opening());
    }

    IEnumerator Opening()
    {
        yield return Wait.Seconds(TransitionSeconds);
        ANIMATOR_OPENED();
    }

    public void ANIMATOR_OPENED() => interactable = true;

    public void Button_clicked(bool yes)
    {
        if (!interactable) return;
        interactable = false;
        selecction = yes;
        StartRoutine(Closing());
    }

    IEnumerator Closing()
    {
        yield return Style.Motion.Fade(Fader, 0, TransitionSeconds);
        Element!.SetActive(false);
        Fader.Alpha = 1;
        ANIMATOR_CLOSED();
    }

    public void ANIMATOR_CLOSED()
    {
        interactable = false;
        cachedcallback?.Invoke(selecction, RerollCandidate);
    }
}
