/*
 * Shows one daily task and passes clicks on its buttons back to the owner. Initialize must come
 * first: it stores the task and callbacks, and sets the texts, bars, buttons and rewards from the
 * task's current state. ActivateSlate and DeactivateSlate then fade and scale Body, either at once
 * or through the Reveal routine. While enabled, the row also listens for language changes and
 * translates its description again.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Quelt.Bingo.Player;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.DailyTasks;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// One task's row: kind icon, description, progress, rewards, and the claim and reroll buttons. An unrevealed task
/// stays hidden until <see cref="ActivateSlate"/> plays its reveal. It holds no task logic.
/// </summary>
public sealed class DailyTaskSlate : Component
{
    /// <summary>The most steps a task's bar shows as slices; a longer goal shows a plain bar.</summary>
    public const int MostSlices = 10;

    public required DailyTaskSlate_ColorButtons colorButtons;
    public required Label Description, ProgressText, KindLetter;
    public required Image TaskImage;
    public required Style.ProgressBar progressBar;
    public required UI.SlicedProgressBar slicedBar;
    public required Element ClaimGO, RerollGO, RewardedGO, ActiveGO, RewardsRow, Body;

    /// <summary>
    /// The caller's own instance, not a copy; both callbacks receive this same object.
    /// </summary>
    public DailyTask? myTask;
    Action<DailyTask>? clickedCallback, rerollCallback;
    Routine? reveal;

    public void Initialize(DailyTask task, List<RewardData> myRewards, Action<DailyTask> TaskClicked, bool rerollable, Action<DailyTask> RerollClicked)
    {
        myTask = task;
        SetRevealed(task.active, instant: true);
        colorButtons.ChangeColors(task.status);
        // Only an uncompleted task can offer a reroll, whatever the caller allows.
        RerollGO.SetActive(rerollable && task.status != DailyTaskStatusEnum.Completed && task.status != DailyTaskStatusEnum.Rewarded);
        clickedCallback = TaskClicked;
        rerollCallback = RerollClicked;
        ShowKind(task);
        Description.Text = Describe(task);
        // At least 1, so a target of 0 does not divide by zero below. MaxProgresion is used rather
        // than parameter because one-game kinds count to 1. Progress 3 of 12 fills 0.25 of a bar
        // without slices.
        var max = Math.Max(1, task.MaxProgresion);
        progressBar.Value = Math.Clamp(task.CurrentProgression / (float)max, 0f, 1f);
        // Slices help to count a few steps; a long goal (60 daubs) reads better as a plain bar.
        slicedBar.noSeparators = max > MostSlices;
        slicedBar.SetMaxValue(max, Math.Clamp(task.CurrentProgression, 0, max));
        ProgressText.Text = task.CurrentProgression.ToString(CultureInfo.InvariantCulture) + "/" + task.MaxProgresion.ToString(CultureInfo.InvariantCulture);
        ClaimGO.SetActive(task.status == DailyTaskStatusEnum.Completed);
        ActiveGO.SetActive(task.status == DailyTaskStatusEnum.Uncompleted);
        RewardedGO.SetActive(task.status == DailyTaskStatusEnum.Rewarded);
        FillRewards(myRewards);
    }

    protected override void OnEnable() => Localization.OnLanguageChange += Reword;

    protected override void OnDisable() => Localization.OnLanguageChange -= Reword;

    /// <summary>
    /// The description is stored already translated, so it must be built again; the count and the
    /// kind's letter do not depend on the language.
    /// </summary>
    void Reword(Quelt.Bingo.Localization.Language _)
    {
        if (myTask != null) Description.Text = Describe(myTask);
    }

    /// <summary>The kind's text with the goal as its argument.</summary>
    public static string Describe(DailyTask task) =>
        Localization.Translate(task.TextKey, [task.parameter.ToString(CultureInfo.InvariantCulture)]);

    /// <summary>The kind's picture; a kind without one in the image dictionary shows its mark instead.</summary>
    void ShowKind(DailyTask task)
    {
        // Picture and letter share one spot, so exactly one of them is switched on.
        var picture = ImageDictionary.GetImage(task.ImageKey);
        TaskImage.Sprite = picture;
        TaskImage.Element.SetActive(picture != null);
        KindLetter.Text = KindMark(task.type);
        KindLetter.Element.SetActive(picture == null);
    }

    static string KindMark(DailyTaskTypeEnum type) => type switch
    {
        DailyTaskTypeEnum.PlayCardboards => "C",
        DailyTaskTypeEnum.MarkNumbers or DailyTaskTypeEnum.MarksInOneGame => "#",
        DailyTaskTypeEnum.PlayBooster => "B",
        DailyTaskTypeEnum.PlayDiferentRooms => "R",
        DailyTaskTypeEnum.GetGifts => "G",
        DailyTaskTypeEnum.Meta => "T",
        _ => "!",
    };

    void FillRewards(List<RewardData> rewards)
    {
        // Loops over a copy, so destroying a child cannot disturb the iteration. Clearing first
        // lets Initialize run again without doubling the rewards.
        foreach (var old in RewardsRow.Children.ToList()) old.Destroy();
        foreach (var reward in rewards)
            if (DailyTaskRewardSlate.Make(reward) is { } slate) RewardsRow.Children.Add(slate);
    }

    public void ActivateSlate(bool instant, float delay) => Animate(true, instant, delay);

    public void DeactivateSlate(bool instant, float delay) => Animate(false, instant, delay);

    void Animate(bool active, bool instant, float delay)
    {
        // Stops a running reveal first, or two routines would write the same alpha and scale.
        reveal?.Stop();
        if (instant || !Element!.IsLive)
        {
            SetRevealed(active, true);
            return;
        }
        reveal = StartRoutine(Reveal(active, delay));
    }

    IEnumerator Reveal(bool active, float delay)
    {
        if (delay > 0.001f) yield return Wait.Seconds(delay);
        var group = Group;
        // Starts from the current alpha, so an interrupted fade goes on without a jump. Halfway
        // through a reveal from 0, OutCubic(0.5) gives an alpha of 0.875.
        var from = group.Alpha;
        var to = active ? 1f : 0f;
        for (var t = 0f; t < 0.25f; t += Time.DeltaTime)
        {
            var k = Ease.OutCubic(t / 0.25f);
            group.Alpha = from + (to - from) * k;
            Body.Scale = new Vector2(active ? 0.9f + 0.1f * Ease.OutBack(t / 0.25f) : 1 - 0.1f * k);
            yield return null;
        }
        // The loop ends without drawing its last step, so this sets the exact alpha and brings the
        // scale back to 1, also after hiding.
        SetRevealed(active, true);
    }

    CanvasGroup Group => Body.Get<CanvasGroup>() ?? Body.Add(new CanvasGroup());

    void SetRevealed(bool active, bool instant)
    {
        Group.Alpha = active ? 1 : 0;
        Body.Scale = Vector2.One;
    }

    /// <summary>
    /// Before Initialize there is no task, and a click does nothing.
    /// </summary>
    public void ButtonClicked() { if (myTask != null) clickedCallback?.Invoke(myTask); }

    public void RerollClicked() { if (myTask != null) rerollCallback?.Invoke(myTask); }
}
