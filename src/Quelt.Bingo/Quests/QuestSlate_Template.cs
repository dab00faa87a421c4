using System.Globalization;
using Quelt.Engine.Ui.Scroll;

namespace Quelt.Bingo.Quests;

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
