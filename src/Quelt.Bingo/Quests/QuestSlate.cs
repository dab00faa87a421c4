/*
 * Shows one quest as a list row. The Initialize overloads of the base class store the quest, its
 * state and its numbers, then call the parameterless Initialize here, which picks one of four
 * groups, sets the row's height and fills in the texts. A click goes out through OnClick with the
 * quest and this row, so the listeners decide what collecting means.
 */
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Quests;

using Localization = Quelt.Bingo.Localization.Localization;

public sealed class QuestSlate : QuestSlate_Template
{
    public required Element myRT;
    public required LayoutElement myLayout;
    public required TButton myButton;
    public required Element Active_Progress_GO, Active_NoProgress_GO, Collect_GO, Completed_GO;
    public required Label Active_Progress_ProgressText, Active_Progress_MoneyRewardText, Active_Progress_TitleText;
    public required Label Active_NoProgress_MoneyRewardText, Active_NoProgress_TitleText;
    public required Label Collect_MoneyRewardText, Collect_TitleText;
    public required Element Collect_Initial_Pointing, Collect_Final_Pointing;
    public required Label Completed_TitleText;

    /// <summary>The counter's bar; filled from the numbers of the counter.</summary>
    public required Style.ProgressBar Active_Progress_Bar;

    public readonly ListenerList<(Quest Quest, QuestSlate Slate)> OnClick = new();

    /// <summary>
    /// The pop-up layout builds its row at TallHeight; Initialize switches between the two.
    /// </summary>
    public const float TallHeight = 140, ShortHeight = 100;

    /// <summary>
    /// Does nothing before a quest is stored or while nobody listens.
    /// </summary>
    public void Click()
    {
        if (myQuest != null && OnClick.Count > 0) OnClick.Invoke((myQuest, this));
    }

    public void NullOnClik() => OnClick.Clear();

    /// <summary>
    /// Switches the visible group only; quest, texts, height and button stay as they were.
    /// </summary>
    public void ResetSlate() => Show(Active_Progress_GO);

    public void Set_Color(Color colour, QuestSlateState state)
    {
        var group = state switch { QuestSlateState.Completed => Completed_GO, QuestSlateState.ReadyToCollect => Collect_GO, _ => Active_Progress_GO };
        foreach (var label in group.GetAllInChildren<Label>(true)) label.Color = colour;
    }

    /// <summary>
    /// Looks at the first condition alone; a missing quest or an empty list counts as no progress.
    /// </summary>
    bool FirstHasProgress => myQuest?.Conditions is [{ isConditionHasProgress: true }, ..];

    public override void Initialize()
    {
        // Outside the Active state the counter reads as full: a stored 3 of 5 becomes "5/5". The
        // bar below parses this text and not Current_float, so it fills as well.
        if (myState != QuestSlateState.Active) Current = Max;
        Show(myState switch
        {
            QuestSlateState.ReadyToCollect => Collect_GO,
            QuestSlateState.Completed => Completed_GO,
            _ => FirstHasProgress ? Active_Progress_GO : Active_NoProgress_GO,
        });
        // Both are set: the element's own height and the one the list's layout asks for.
        myRT.SetHeight(myState == QuestSlateState.Completed ? ShortHeight : TallHeight);
        myLayout.PreferredHeight = myState == QuestSlateState.Completed ? ShortHeight : TallHeight;
        var manager = QuestManager_Template.i;
        if (myQuest == null || manager != null && !manager.isLevelsQuest(myQuest) && myQuest.Conditions.Count == 0) return;
        var title = myQuest.Conditions is [var first, ..] ? Localization.Translate(first.Desc_Key, [Max]) : "";
        foreach (var label in new[] { Active_Progress_TitleText, Active_NoProgress_TitleText, Collect_TitleText, Completed_TitleText })
            label.Text = title;
        myButton.Interactable = myState == QuestSlateState.ReadyToCollect;
        Active_Progress_ProgressText.Text = Current + "/" + Max;
        // A maximum of zero, or one that is no number, gives an empty bar instead of a division by
        // zero. 3 of 4 gives 0.75, and 7 of 5 is held at 1.
        Active_Progress_Bar.Value = Max_float > 0 ? Math.Clamp(Parse(Current) / Max_float, 0, 1) : 0;
        switch (myState)
        {
            case QuestSlateState.ReadyToCollect:
                Collect_MoneyRewardText.Text = Localization.Translate("<COLLECT>") + " " + Reward;
                break;
            case QuestSlateState.Active:
                var reward = FirstHasProgress ? Active_Progress_MoneyRewardText : Active_NoProgress_MoneyRewardText;
                reward.Text = Reward;
                break;
        }
    }

    /// <summary>
    /// The invariant culture reads "1.5" alike on every device.
    /// </summary>
    static float Parse(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : 0;

    void Show(Element shown)
    {
        foreach (var group in new[] { Active_Progress_GO, Active_NoProgress_GO, Collect_GO, Completed_GO })
            group.SetActive(group == shown);
    }
}
