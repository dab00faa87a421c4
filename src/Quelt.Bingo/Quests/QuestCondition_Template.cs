/*
 * Holds one condition's identity, targets and completion state, and runs the steps around its
 * rule. A subclass sets flags in BehaviourParameters and judges in Validate_Condition, which only
 * answers true or false. Validate turns that answer into _isCompleted and tells the listeners,
 * while ValidateNoEvent only records a success. The manager reads the flags to decide when to
 * check and reset, so they must be set before the condition is registered.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Quests;

/// <summary>
/// The base of every condition kind: its behaviour flags, its target (<c>_Parameter1</c>), and the common
/// validation that respects priority conditions and notifies the manager and the owning quest.
/// </summary>
public abstract class QuestCondition_Template
{
    public bool isConditionNotRequiredCondition;
    public bool isConditionResetOnSessionStart;
    public bool isConditionResetOnSessionFinish;
    public bool isConditionValidateOnSessionStart;
    public bool isConditionValidateOnBeforeSessionFinish;
    public bool isConditionValidateOnAfterSessionFinish;
    public bool isConditionValidateOnMenuLevelsLoad;
    public bool isConditionValidateOnMenuLoad;
    public bool isConditionHidden;
    /// <summary>
    /// A priority condition is judged at once; the others wait until the quest reports its priority
    /// conditions completed.
    /// </summary>
    public bool isConditionHasPriority;
    public bool isConditionDontValidateOnAddQuest;
    /// <summary>
    /// Lets a completed condition be judged again and fall back to open. The manager keeps such a
    /// condition registered after it is met.
    /// </summary>
    public bool isConditionRevalidable;
    public bool isConditionHasProgress;
    public bool isConditionHasInterface;
    public int _ID;
    public string _uniqueID = "";
    public string _Type = "";
    public string _Title_Key = "";
    public string _Desc_Key = "";
    public int _Parameter1;
    public int _Parameter2;
    public bool _isCompleted;

    Quest? _Quest;
    readonly ListenerList<QuestCondition> _OnConditionCompleted = new(), _OnConditionDeCompleted = new();

    /// <summary>
    /// Runs the subclass override before any subclass constructor body, so an override can rely on
    /// field initializers but not on constructor arguments.
    /// </summary>
    protected QuestCondition_Template() => BehaviourParameters();

    protected QuestCondition_Template(int id, string type, Quest? quest, string titleKey, string descKey, int parameter1, int parameter2) : this()
    {
        _ID = id;
        _Type = type;
        _Quest = quest;
        _Title_Key = titleKey;
        _Desc_Key = descKey;
        _Parameter1 = parameter1;
        _Parameter2 = parameter2;
    }

    /// <summary>Copies everything but the unique ID.</summary>
    protected QuestCondition_Template(QuestCondition_Template source) : this()
    {
        // The flags come from BehaviourParameters through the chained constructor, and the copy
        // starts with empty listener lists.
        _isCompleted = source._isCompleted;
        _ID = source._ID;
        _Type = source._Type;
        _Parameter1 = source._Parameter1;
        _Parameter2 = source._Parameter2;
        _Quest = source._Quest;
        _Title_Key = source._Title_Key;
        _Desc_Key = source._Desc_Key;
    }

    public int ID => _ID;
    public string UniqueID { get => _uniqueID; set => _uniqueID = value; }
    public string Type => _Type;
    public Quest? MyQuest => _Quest;
    public string Title_Key => _Title_Key;
    public string Desc_Key => _Desc_Key;
    public int Parameter1 => _Parameter1;
    public int Parameter2 => _Parameter2;
    public bool isCompleted => _isCompleted;

    public ListenerList<QuestCondition> OnConditionCompleted => _OnConditionCompleted;
    public ListenerList<QuestCondition> OnConditionDeCompleted => _OnConditionDeCompleted;

    /// <summary>Sets the kind's flags; runs at construction.</summary>
    protected virtual void BehaviourParameters() { }

    public virtual void SET_QuestCondition(int id, string uniqueID, string type, Quest? quest, string titlekey, string desckey, int parameter1, int parameter2)
    {
        // Only identity, parent and targets change here; completion, flags and listeners stay as
        // they were.
        _ID = id;
        _uniqueID = uniqueID;
        _Type = type;
        _Quest = quest;
        _Title_Key = titlekey;
        _Desc_Key = desckey;
        _Parameter1 = parameter1;
        _Parameter2 = parameter2;
    }

    public void _Re_Set_Parameters(int par1, int par2)
    {
        // New targets do not trigger a check, so completion stays as it is until the next
        // validation.
        _Parameter1 = par1;
        _Parameter2 = par2;
    }

    public void SetMyParentQuest(Quest? quest) => _Quest = quest;

    /// <summary>
    /// Raises no de-completed event. A kind with its own progress must override this to clear it,
    /// as the RUSH kind does before calling the base.
    /// </summary>
    public virtual void ResetCondition() => _isCompleted = false;

    /// <summary>The kind's rule.</summary>
    public abstract bool Validate_Condition(ValidateParameters parameters);

    public virtual int GetIntCurrent() => 0;
    public virtual int GetIntMax() => _Parameter1;
    public virtual float GetFloatCurrent() => 0;
    public virtual float GetFloatMax() => _Parameter1;

    /// <summary>The common validation with notifications; the manager's validator lists hold it.</summary>
    public void Validate(ValidateParameters parameters)
    {
        Trace.Log("QM: Validando Condición => " + _Type + "(" + _ID + ")");
        // A completed condition stops here, so it is not announced again unless it is reset or
        // revalidable.
        if (_isCompleted && !isConditionRevalidable) return;
        // A condition without a parent quest has no priority conditions to wait for.
        if (!isConditionHasPriority && _Quest != null && !_Quest.ArePriorityConditionsCompleted()) return;
        // The listeners take a QuestCondition, so a concrete kind must derive from that class or
        // this cast throws.
        var self = (QuestCondition)this;
        if (Validate_Condition(parameters))
        {
            // Set before the event, so listeners already see the condition as completed.
            _isCompleted = true;
            _OnConditionCompleted.Invoke(self);
        }
        else
        {
            // This branch runs on every failed check, not only when a completed condition reopens,
            // so listeners can hear it repeatedly.
            _isCompleted = false;
            _OnConditionDeCompleted.Invoke(self);
        }
    }

    /// <summary>Marks the condition met when its rule holds, without notifications.</summary>
    public void ValidateNoEvent(ValidateParameters parameters)
    {
        // The priority rule is not applied here, and a false answer leaves the state alone. The
        // rule still runs, so it may change the kind's progress.
        if (!_isCompleted && Validate_Condition(parameters)) _isCompleted = true;
    }

    /// <summary>Validates with the parameters of the manager's provider for this condition's type.</summary>
    public void Validate_NoParameter()
    {
        // Nothing happens without a manager or when the manager has no provider for the type.
        if (QuestManager_Template.i?.GetParametersOfType(_Type) is { } provider) Validate(provider());
    }

    public void NullOnConditionCompleted() => _OnConditionCompleted.Clear();

    public void NullOnConditionDeCompleted() => _OnConditionDeCompleted.Clear();

    /// <summary>
    /// Logs and returns true, so a rule can end with it; the caller sets _isCompleted.
    /// </summary>
    protected bool Met()
    {
        Trace.Log(_Type + " Condition Cumplida");
        return true;
    }
}
