using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Quests;

/// <summary>
/// One quest: a goal of one or more conditions with a coin reward. It is saved without its conditions, which it
/// finds again in the profile by its unique ID the first time they are read.
/// </summary>
public abstract class Quest_Template
{
    public bool isConditionNotRequiredCondition;
    public int _ID;
    public string _uniqueID = "";
    public string _Type = "OPTIONAL";
    public int _TileToPlaceAfter = 10;
    public string _Title_Key = "";
    public string _Desc_Key = "";
    public int _Reward;
    public int _QuestParent;
    public bool _isCompleted;
    public bool _isCollected;

    List<QuestCondition>? _Conditions;
    readonly ListenerList<Quest> _OnQuestComplete = new(), _OnQuestCollected = new();

    protected Quest_Template() { }

    protected Quest_Template(int id, string type, int tile, string titleKey, string descKey, int reward, int questParent)
    {
        _ID = id;
        _Type = type;
        _TileToPlaceAfter = tile;
        _Title_Key = titleKey;
        _Desc_Key = descKey;
        _Reward = reward;
        _QuestParent = questParent;
    }

    protected Quest_Template(Quest_Template source)
        : this(source._ID, source._Type, source._TileToPlaceAfter, source._Title_Key, source._Desc_Key, source._Reward, source._QuestParent)
    {
        _isCompleted = source._isCompleted;
        _isCollected = source._isCollected;
    }

    public int ID => _ID;
    public string UniqueID { get => _uniqueID; set => _uniqueID = value; }
    public string Type => _Type;
    public int TileToPlaceAfter => _TileToPlaceAfter;
    public string Title_Key => _Title_Key;
    public string Desc_Key => _Desc_Key;
    public int Reward => _Reward;
    public int QuestParent => _QuestParent;
    public bool isCompleted => _isCompleted;
    public bool isCollected => _isCollected;

    /// <summary>The working condition list; after a load it is gathered from the profile's kind lists.</summary>
    public List<QuestCondition> Conditions => _Conditions ??= QuestProfile.Current?.GetMyListOfConditions((Quest)this) ?? [];

    public ListenerList<Quest> OnQuestComplete => _OnQuestComplete;
    public ListenerList<Quest> OnQuestCollected => _OnQuestCollected;

    public void _Re_SetReward(int newReward) => _Reward = newReward;

    public void _DefineQuestConditions(List<QuestCondition> list) => _Conditions = list;

    public void NullOnQuestComplete() => _OnQuestComplete.Clear();

    public void NullOnQuestCollected() => _OnQuestCollected.Clear();

    /// <summary>Every condition is met or not required; true for a quest without conditions.</summary>
    public bool ValidateMe() => Conditions.All(c => c.isConditionNotRequiredCondition || c.isCompleted);

    public bool ArePriorityConditionsCompleted() => Conditions.All(c => !c.isConditionHasPriority || c.isCompleted);

    /// <summary>Completes the quest once all its required conditions are met; a completed quest never goes back.</summary>
    public void ValidateQuest(QuestCondition? condition)
    {
        if (_isCompleted || !ValidateMe()) return;
        _isCompleted = true;
        Trace.Log("QM: Quest " + _Type + " Completed!");
        _OnQuestComplete.Invoke((Quest)this);
    }

    /// <summary>Collects a completed quest once: only while someone listens for the collection.</summary>
    public virtual void Collect()
    {
        if (!_isCompleted || _isCollected || _OnQuestCollected.Count == 0) return;
        _isCollected = true;
        _OnQuestCollected.Invoke((Quest)this);
        _OnQuestCollected.Clear();
    }

    public void ForceCollect() => _isCollected = true;

    /// <summary>Opens the quest again; the collected flag stays.</summary>
    public virtual void ResetQuest()
    {
        _isCompleted = false;
        foreach (var condition in Conditions) condition.ResetCondition();
    }
}
