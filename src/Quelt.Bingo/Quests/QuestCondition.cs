/*
 * Gives conditions a progress event that holds each handler once and calls them in the order
 * added.
 */
namespace Quelt.Bingo.Quests;

public abstract class QuestCondition : QuestCondition_Template
{
    readonly List<ConditionProgressHandler> _onProgressChange = [];

    protected QuestCondition() { }

    protected QuestCondition(QuestCondition source) : base(source) { }

    public event ConditionProgressHandler OnProgressChange
    {
        add { if (!_onProgressChange.Contains(value)) _onProgressChange.Add(value); }
        remove => _onProgressChange.Remove(value);
    }

    public void FireOnProgressChange()
    {
        // Iterates a copy, because a handler that unsubscribes during the loop would otherwise
        // make it throw.
        foreach (var handler in _onProgressChange.ToArray()) handler((QuestCondition)this);
    }
}
