using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;
using Quelt.Engine.Ui.Scroll;

namespace Quelt.Bingo.Quests;

using Localization = Quelt.Bingo.Localization.Localization;

public enum QuestSlateState { Completed = 0, Active = 1, ReadyToCollect = 2 }

/// <summary>
/// One row of the quest list, in one of four looks (with a counter, without one, ready to collect, collected).
/// Drags on a row are handed to the list's scroll view, so dragging a row scrolls the list.
/// </summary>
public abstract class QuestSlate_Template : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public static bool NoDrag;

    public Quest? myQuest;
    public string Current = "", Max = "", Reward = "";
    public QuestSlateState myState;
    public float Current_float, Max_float;
    public Element? ViewPort;

    public void Initialize(Quest quest, Element? viewPort, QuestSlateState state, int max, int current)
    {
        Max = max.ToString(CultureInfo.InvariantCulture);
        Current = current.ToString(CultureInfo.InvariantCulture);
        Max_float = max;
        Current_float = current;
        Store(quest, viewPort, state);
    }

    public void Initialize(Quest quest, Element? viewPort, QuestSlateState state, float max, float current)
    {
        Max = max.ToString(CultureInfo.InvariantCulture);
        Current = current.ToString(CultureInfo.InvariantCulture);
        Max_float = max;
        Current_float = current;
        Store(quest, viewPort, state);
    }

    /// <summary>The form the pop-up uses: the texts are kept and read as numbers where they are numbers.</summary>
    public void Initialize(Quest quest, Element? viewPort, QuestSlateState state, string max, string current)
    {
        Max = max;
        Current = current;
        Max_float = Parse(max);
        Current_float = Parse(current);
        Store(quest, viewPort, state);
    }

    static float Parse(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : 0;

    void Store(Quest quest, Element? viewPort, QuestSlateState state)
    {
        myQuest = quest;
        myState = state;
        Reward = quest.Reward.ToString(CultureInfo.InvariantCulture);
        ViewPort = viewPort;
        Initialize();
    }

    public abstract void Initialize();

    ScrollView? Scroll => ViewPort?.Get<ScrollView>();

    public virtual void OnBeginDrag(PointerEventData e) { if (!NoDrag) Scroll?.OnBeginDrag(e); }
    public virtual void OnDrag(PointerEventData e) { if (!NoDrag) Scroll?.OnDrag(e); }
    public virtual void OnEndDrag(PointerEventData e) { if (!NoDrag) Scroll?.OnEndDrag(e); }
}

public sealed class QuestSlate : QuestSlate_Template
{
    public required Element myRT;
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

    public const float TallHeight = 140, ShortHeight = 100;

    public void Click()
    {
        if (myQuest != null && OnClick.Count > 0) OnClick.Invoke((myQuest, this));
    }

    public void NullOnClik() => OnClick.Clear();

    public void ResetSlate() => Show(Active_Progress_GO);

    public void Set_Color(Color colour, QuestSlateState state)
    {
        var group = state switch { QuestSlateState.Completed => Completed_GO, QuestSlateState.ReadyToCollect => Collect_GO, _ => Active_Progress_GO };
        foreach (var label in group.GetAllInChildren<Label>(true)) label.Color = colour;
    }

    bool FirstHasProgress => myQuest?.Conditions is [{ isConditionHasProgress: true }, ..];

    public override void Initialize()
    {
        if (myState != QuestSlateState.Active) Current = Max;
        Show(myState switch
        {
            QuestSlateState.ReadyToCollect => Collect_GO,
            QuestSlateState.Completed => Completed_GO,
            _ => FirstHasProgress ? Active_Progress_GO : Active_NoProgress_GO,
        });
        myRT.SetHeight(myState == QuestSlateState.Completed ? ShortHeight : TallHeight);
        if (Element?.Get<LayoutElement>() is { } layout) layout.PreferredHeight = myState == QuestSlateState.Completed ? ShortHeight : TallHeight;
        var manager = QuestManager_Template.i;
        if (myQuest == null || manager != null && !manager.isLevelsQuest(myQuest) && myQuest.Conditions.Count == 0) return;
        var title = myQuest.Conditions is [var first, ..] ? Localization.Translate(first.Desc_Key, [Max]) : "";
        foreach (var label in new[] { Active_Progress_TitleText, Active_NoProgress_TitleText, Collect_TitleText, Completed_TitleText })
            label.Text = title;
        myButton.Interactable = myState == QuestSlateState.ReadyToCollect;
        Active_Progress_ProgressText.Text = Current + "/" + Max;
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

    static float Parse(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : 0;

    void Show(Element shown)
    {
        foreach (var group in new[] { Active_Progress_GO, Active_NoProgress_GO, Collect_GO, Completed_GO })
            group.SetActive(group == shown);
    }
}
