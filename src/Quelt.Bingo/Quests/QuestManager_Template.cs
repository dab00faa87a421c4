/*
 * Routes conditions through per-type dictionaries of callbacks, per-moment lists and the listeners
 * on conditions and quests. A flow event calls a Fire method, which collects the distinct types in
 * its list and runs the registered validators of those types. A met condition reaches
 * ConditionCompleted_Listener, which unregisters it unless it is revalidable. A completed quest
 * reaches QuestCompleted_Listener. A condition needs its parent quest set before registration, or
 * its completion is not wired to the quest.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Quests;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// Owns the player's quests for the run: registers every open condition with a validator list per condition
/// type, checks them at five moments of the flow (a game starts, a finished game is about to close, it has
/// closed, the lobby opened, the levels map opened), and moves quests from active to completed to collected.
/// The lists themselves live in the profile's quest record. Hooks: Awake subscribes the checks to the flow,
/// OnEnable the quest light, OnDisable drops the checks; <see cref="Initialize"/> runs once the settings arrive.
/// </summary>
public abstract partial class QuestManager_Template : Component
{
    public const string SettingsPath = "QuestSettings";

    /// <summary>
    /// Cache behind the static accessor: Awake fills it when it holds no live manager, and
    /// OnDestroy empties it.
    /// </summary>
    static QuestManager_Template? stored;

    /// <summary>The slate the player last tapped to collect; the coins fly from it.</summary>
    public static Element? LastQuestButtonClickedByPlayer;

    public object? QuestSettingsObject;
    public QuestSettings? settings;

    /// <summary>
    /// Keyed by condition type. The lists hold the callbacks of registered conditions, and an
    /// emptied list stays under its key. The public views expose these same dictionaries, not
    /// copies.
    /// </summary>
    readonly Dictionary<string, List<Action<ValidateParameters>>> ValidateEventDicctionary_Conditions = [];
    readonly Dictionary<string, List<Action>> ResetEventDicctionary_Conditions = [];

    /// <summary>
    /// Each list stays null until a condition with the matching flag is registered. Its entries
    /// only tell which types to check at that moment; the callbacks come from the dictionary.
    /// </summary>
    public List<QuestCondition>? ConditionValidateOnSessionStart, ConditionValidateOnBeforeSessionFinish,
        ConditionValidateOnAfterSessionFinish, ConditionValidateOnMenuLevels, ConditionValidateOnMenu;

    readonly ListenerList<Quest> onQuestCollected = new(), onQuestCompleted = new();
    readonly ListenerList<QuestCondition> onConditionCompleted = new(), onConditionDecompleted = new();

    /// <summary>
    /// Remembers the flow that was subscribed to, so the handlers are removed from that one even if
    /// GameFlow.i has changed since.
    /// </summary>
    GameFlow? boundFlow;

    public static QuestManager_Template? i => SceneSingleton.Resolve<QuestManager_Template, QuestManager>(ref stored);

    public static QuestManager_Template? instance => i;

    /// <summary>Forgets the stored manager, for tests.</summary>
    internal static void ResetForTests()
    {
        stored = null;
        LastQuestButtonClickedByPlayer = null;
    }

    // ---- lists, read from the profile ----

    static QuestProfile? Record => QuestProfile.Current;

    /// <summary>
    /// Without a profile these properties read as null and ignore writes.
    /// </summary>
    public virtual List<Quest>? ActiveQuests { get => Record?.ActiveQuestList; set { if (Record is { } r) r.ActiveQuestList = value; } }
    /// <summary>
    /// Writing null is ignored here, whereas ActiveQuests passes a null on to the record.
    /// </summary>
    public virtual List<Quest>? CompletedQuest { get => Record?.CompletedQuestList; set { if (Record is { } r && value != null) r.CompletedQuestList = value; } }
    public virtual Quest? CurrentLevelsQuests { get => Record?.CurrentLevelsQuest; set { if (Record is { } r) r.CurrentLevelsQuest = value; } }
    public virtual bool UseMapQuestsSystem => GameFlow.gameBehaviour?.UseMapQuests ?? false;
    public abstract string LevelsQuest { get; }
    /// <summary>
    /// Reads as 0 until the settings arrive, or when the asset is not a QuestSettings.
    /// </summary>
    public int FirstLevelsMenuQuestID => settings?.FirstLevelsMenuQuestID ?? 0;
    public IReadOnlyDictionary<string, List<Action<ValidateParameters>>> dic => ValidateEventDicctionary_Conditions;
    public IReadOnlyDictionary<string, List<Action>> resetDic => ResetEventDicctionary_Conditions;

    public ListenerList<Quest> OnQuestCollected => onQuestCollected;
    public ListenerList<Quest> OnQuestCompleted => onQuestCompleted;
    public ListenerList<QuestCondition> OnConditionCompleted => onConditionCompleted;
    public ListenerList<QuestCondition> OnConditionDecompleted => onConditionDecompleted;

    public void NullOnConditionCompleted() => onConditionCompleted.Clear();
    public void NullOnConditionDeCompleted() => onConditionDecompleted.Clear();

    // ---- life ----

    protected override void Awake()
    {
        // A live manager already in the cache keeps its place.
        if (!stored.IsAlive()) stored = this;
        SubscribeMainAutoCheckMethods();
    }

    protected override void OnEnable() => onQuestCompleted.Add(LightOnCompletion);

    protected override void OnDisable() => UnSubscribeMainAutoCheckMethods();

    protected override void OnDestroy()
    {
        // Destroying a manager that is not the cached one must leave the cache alone.
        if (stored == this) stored = null;
    }

    /// <summary>Lights the game screen's quest lamp, unless the quest pop-up is already open to show it.</summary>
    static void LightOnCompletion(Quest quest)
    {
        if (GameFlow.i?.Profile is not Player.Profile profile || PopUp_Template.IsAdvancedPopUpActive(PopUp.QUEST_ADV_POPUP)) return;
        profile.QuestLightActive = true;
    }

    public virtual void SubscribeMainAutoCheckMethods()
    {
        // A second call for the same flow stops here; otherwise each check would run twice per
        // event.
        if (GameFlow.i is not { } flow || boundFlow == flow) return;
        boundFlow = flow;
        flow.OnStartSession += FireConditionValidateOnSessionStart;
        flow.OnBeforeSessionFinish += FireConditionValidateOnBeforeSessionFinish;
        flow.OnMenuSceneLoaded += FireConditionValidateOnMenu;
        flow.OnMenuLevelsSceneLoaded += FireConditionValidateOnMenuLevels;
        flow.OnAfterSessionFinish += FireConditionValidateOnAfterSessionFinish;
    }

    public virtual void UnSubscribeMainAutoCheckMethods()
    {
        if (boundFlow is not { } flow) return;
        // Cleared so that a later subscription to the same flow is not refused as already bound.
        boundFlow = null;
        flow.OnStartSession -= FireConditionValidateOnSessionStart;
        flow.OnBeforeSessionFinish -= FireConditionValidateOnBeforeSessionFinish;
        flow.OnMenuSceneLoaded -= FireConditionValidateOnMenu;
        flow.OnMenuLevelsSceneLoaded -= FireConditionValidateOnMenuLevels;
        flow.OnAfterSessionFinish -= FireConditionValidateOnAfterSessionFinish;
    }

    // ---- start-up ----

    /// <summary>Re-links the saved quests and conditions and registers every open condition.</summary>
    public virtual void Initialize(object? asset)
    {
        QuestSettingsObject = asset;
        // An asset of another type gives null settings, while the raw object stays in
        // QuestSettingsObject.
        settings = asset as QuestSettings;
        FixQuestReference_AllActiveQuests();
        FixQuestReference_CurrentLevelsQuest();
        FixQuestReference_AllCollectableQuests();
        FixInterfaceOnList(ActiveQuests);
        FixInterfaceOnList(CompletedQuest);
        FixInterfaceQuest(CurrentLevelsQuests);
        // Must come last. Registration binds callbacks to condition objects, so conditions have to
        // be linked to their quests and replaced by their copies first; otherwise the callbacks
        // would point at objects the quest no longer holds.
        ResolveEventsDictionary();
    }

    public virtual void FixQuestReference_AllActiveQuests()
    {
        foreach (var quest in ActiveQuests ?? []) FixQuestReferences(quest);
    }

    /// <summary>
    /// Links conditions to their quests, whereas the collectable variant below adds collect
    /// listeners and leaves the links alone.
    /// </summary>
    public virtual void FixQuestReference_AllCompletedQuests()
    {
        foreach (var quest in CompletedQuest ?? []) FixQuestReferences(quest);
    }

    public virtual void FixQuestReference_AllCollectableQuests()
    {
        foreach (var quest in CompletedQuest ?? []) FixQuestReferencesCollectableQuest(quest);
    }

    public virtual void FixQuestReference_CurrentLevelsQuest()
    {
        if (CurrentLevelsQuests is { } quest) FixQuestReferences(quest);
    }

    public virtual void FixQuestReferences(Quest quest)
    {
        // Validate's priority rule and the listener registration both read this parent link.
        foreach (var condition in quest.Conditions) condition.SetMyParentQuest(quest);
    }

    public virtual void FixQuestReferencesCollectableQuest(Quest quest)
    {
        // An uncollected quest needs its listener to pay when it is collected. A collected one
        // gets none, so start-up does not prepare a second payment.
        if (!quest.isCollected) _AddQuestCollectedListener(quest);
    }

    public virtual void FixInterfaceOnList(List<Quest>? list)
    {
        foreach (var quest in list ?? []) FixInterfaceQuest(quest);
    }

    /// <summary>Replaces each condition that carries an interface by the record's fresh copy, at the end of the list.</summary>
    public virtual void FixInterfaceQuest(Quest? quest)
    {
        if (quest == null || Record is not { } record) return;
        var conditions = quest.Conditions;
        // The snapshot lets the loop remove from and add to the live list.
        foreach (var condition in conditions.Where(c => c.isConditionHasInterface).ToList())
        {
            // With no copy, or the same object handed back, the condition keeps its place.
            if (record.FixInterfaces(condition) is not { } copy || ReferenceEquals(copy, condition)) continue;
            copy.SetMyParentQuest(quest);
            conditions.Remove(condition);
            // Appending changes the order: with A, B, C where only A carries an interface, the
            // list becomes B, C, A.
            conditions.Add(copy);
        }
    }

    public virtual void ResolveEventsDictionary()
    {
        // Both dictionaries are rebuilt from the quests held now, so callbacks of quests that have
        // since left the lists disappear.
        ValidateEventDicctionary_Conditions.Clear();
        ResetEventDicctionary_Conditions.Clear();
        foreach (var quest in ActiveQuests ?? []) _AddFullQuestToEventsAndListeners(quest);
        // Only an empty slot is filled, so a stored levels quest is kept. The result can still be
        // null, when map quests are off or the table lacks the ID.
        if (Record is { } record && record.StoredCurrentLevelsQuest == null) record.CurrentLevelsQuest = FirstLevelsMenuQuest();
        // Read after the step above, so a quest just placed in the slot is registered too.
        if (CurrentLevelsQuests is { } levels) _AddFullQuestToEventsAndListeners(levels);
    }

    /// <summary>
    /// Returns the function that builds the parameters, not the parameters. Null means the type is
    /// unknown, and the callers then skip validation.
    /// </summary>
    public abstract ValidateParameterHandler? GetParametersOfType(string type);

    public virtual List<Quest>? GenerateDefaultListOfQuest() => DBReader_Template.GetAllStartingNonLevelsMenuQuestList(LevelsQuest);

    /// <summary>The first levels-map quest from the table, when map quests are on (or there is no flow to ask).</summary>
    public virtual Quest? FirstLevelsMenuQuest() =>
        GameFlow.i == null || UseMapQuestsSystem ? DBReader_Template.GetQuestByID(FirstLevelsMenuQuestID) : null;

    // ---- validation ----

    ValidateParameters? ParametersOf(string type) => GetParametersOfType(type)?.Invoke();

    /// <summary>Validates every registered condition of a type with one set of parameters.</summary>
    public virtual void ValidateAllConditions(string type)
    {
        // The parameters are built once, before the first validator runs, so one pass judges its
        // conditions on the same readings.
        if (ParametersOf(type) is not { } parameters) return;
        if (!ValidateEventDicctionary_Conditions.TryGetValue(type, out var validators) || validators.Count == 0) return;
        // Works on a copy because a met condition can remove its own validator from the list
        // during the loop.
        foreach (var validate in validators.ToArray()) validate(parameters);
    }

    /// <summary>Judges each open condition without notifications, then lets the quest complete.</summary>
    public virtual void ValidateFullQuest(Quest quest)
    {
        // The rule is called directly, so neither the condition's listeners nor the priority rule
        // take part. A type without parameters leaves its condition open.
        foreach (var condition in quest.Conditions.Where(c => !c.isCompleted).ToList())
            if (ParametersOf(condition.Type) is { } parameters && condition.Validate_Condition(parameters)) condition._isCompleted = true;
        // Runs even when nothing was newly met, which covers a quest whose conditions were already
        // completed.
        quest.ValidateQuest(null);
    }

    public virtual void ValidateSingleCondition(QuestCondition condition)
    {
        // Goes through Validate, so unlike ValidateFullQuest it respects priority and notifies the
        // listeners.
        if (ParametersOf(condition.Type) is { } parameters) condition.Validate(parameters);
    }

    public virtual void ResetAllConditions(string type)
    {
        // Reaches only registered conditions, so one that was met and unregistered keeps its
        // state. The copy guards against changes to the list while the callbacks run.
        if (ResetEventDicctionary_Conditions.TryGetValue(type, out var resets))
            foreach (var reset in resets.ToArray()) reset();
    }

    public virtual void ResetAllQuestConditions(Quest quest)
    {
        // Walks the quest itself, so completed conditions are reset too. It does not register them
        // again for checks.
        foreach (var condition in quest.Conditions) condition.ResetCondition();
    }

    public virtual Quest? GetQuestFromBBDD(int ID) => DBReader_Template.GetQuestByID(ID);

    public virtual void ConditionCompleted_Listener(QuestCondition condition)
    {
        // A condition that cannot reopen needs no more checks, so it is taken out everywhere. A
        // revalidable one stays registered, because a later check may undo it.
        if (!condition.isConditionRevalidable)
        {
            _RemoveConditionFromEvents(condition);
            _RemoveListenersFromCondition(condition);
            // The step above removes only the manager's and the quest's callbacks; this clears
            // whatever else was listening for completion.
            condition.NullOnConditionCompleted();
        }
        // Raised after the clean-up, so the manager's listeners find a one-time condition already
        // unregistered.
        onConditionCompleted.Invoke(condition);
    }

    public virtual void ConditionDeCompleted_Listener(QuestCondition condition)
    {
        if (condition.isConditionRevalidable) onConditionDecompleted.Invoke(condition);
    }

    // ---- registration ----

    public virtual void _AddFullQuestToEventsAndListeners(Quest quest)
    {
        foreach (var condition in quest.Conditions.ToList())
        {
            // Completed conditions are passed over, revalidable ones included, so they get no
            // checks or listeners from this call.
            if (condition.isCompleted) continue;
            _AddConditionToEvents(condition);
            _AddListenersToCondition(condition);
        }
        // The quest is listened to even when its conditions are all completed, so its completion
        // can still be handled.
        _AddListenersToQuest(quest);
    }

    // A condition's two operations as callbacks; two callbacks of one condition's operation compare equal.
    static (Action<ValidateParameters> Validate, Action Reset) HandlersOf(QuestCondition condition) => (condition.Validate, condition.ResetCondition);

    public virtual void _AddConditionToEvents(QuestCondition condition)
    {
        var (validate, reset) = HandlersOf(condition);
        if (!ValidateEventDicctionary_Conditions.TryGetValue(condition.Type, out var validators))
            ValidateEventDicctionary_Conditions[condition.Type] = validators = [];
        if (!ResetEventDicctionary_Conditions.TryGetValue(condition.Type, out var resets))
            ResetEventDicctionary_Conditions[condition.Type] = resets = [];
        // Registering a condition twice must leave one entry, or it would be judged twice in each
        // pass.
        if (!validators.Contains(validate)) validators.Add(validate);
        if (!resets.Contains(reset)) resets.Add(reset);
    }

    public virtual void _RemoveAllListenersAndEventsFromAQuest(Quest quest) { }

    public virtual void _AddListenersToQuest(Quest quest) => quest.OnQuestComplete.Add(QuestCompleted_Listener);

    public virtual void _AddListenersToCondition(QuestCondition condition)
    {
        var (_, reset) = HandlersOf(condition);
        // With no flow the session resets are not attached, but the checks and listeners below
        // still are.
        if (GameFlow.i is { } flow)
        {
            // The finish reset hangs on OnBeforeSessionFinish, the same event that fires the
            // before-finish checks, and not on OnAfterSessionFinish.
            if (condition.isConditionResetOnSessionFinish) flow.OnBeforeSessionFinish += reset;
            if (condition.isConditionResetOnSessionStart) flow.OnStartSession += reset;
        }
        AddAutoCheck_Condition(condition);
        condition.OnConditionCompleted.Add(ConditionCompleted_Listener);
        if (condition.isConditionRevalidable)
        {
            condition.OnConditionDeCompleted.Add(ConditionDeCompleted_Listener);
            // A failed recheck also goes to the quest, so it can judge itself again when a
            // condition reopens.
            if (condition.MyQuest != null) condition.OnConditionDeCompleted.Add(condition.MyQuest.ValidateQuest);
        }
        // An unlinked condition stays registered and can still be met, but no quest is told about
        // it.
        if (condition.MyQuest == null)
        {
            Trace.LogError("ERROR");
            return;
        }
        condition.OnConditionCompleted.Add(condition.MyQuest.ValidateQuest);
    }

    public virtual void _RemoveConditionFromEvents(QuestCondition condition)
    {
        var (validate, reset) = HandlersOf(condition);
        // An unknown type or a callback that is not in the list is ignored, so removing a
        // condition twice does no harm.
        if (ValidateEventDicctionary_Conditions.TryGetValue(condition.Type, out var validators)) validators.Remove(validate);
        if (ResetEventDicctionary_Conditions.TryGetValue(condition.Type, out var resets)) resets.Remove(reset);
    }

    public virtual void _RemoveListenersFromCondition(QuestCondition condition)
    {
        var (_, reset) = HandlersOf(condition);
        if (GameFlow.i is { } flow)
        {
            // Mirrors _AddListenersToCondition and depends on the same flags. A flag switched off
            // after registration would leave its reset attached to the flow.
            if (condition.isConditionResetOnSessionFinish) flow.OnBeforeSessionFinish -= reset;
            if (condition.isConditionResetOnSessionStart) flow.OnStartSession -= reset;
        }
        RemoveAutoCheck_Condition(condition);
        condition.OnConditionCompleted.Remove(ConditionCompleted_Listener);
        condition.OnConditionDeCompleted.Remove(ConditionDeCompleted_Listener);
        // This must be the parent the condition had at registration; after a change of parent, the
        // former quest's callbacks would stay in the lists.
        if (condition.MyQuest is { } quest)
        {
            condition.OnConditionCompleted.Remove(quest.ValidateQuest);
            condition.OnConditionDeCompleted.Remove(quest.ValidateQuest);
        }
    }

    /// <summary>
    /// Only the quest's completion listener goes; its conditions stay registered.
    /// </summary>
    public virtual void _RemoveListenersFromQuest(Quest quest) => quest.OnQuestComplete.Remove(QuestCompleted_Listener);

    public virtual void _RemoveListenersFromAllRevalidableConditionsInQuest(Quest quest)
    {
        // Revalidable conditions are not unregistered when they are met, so this takes them out
        // explicitly, whether completed or open.
        foreach (var condition in quest.Conditions.Where(c => c.isConditionRevalidable))
        {
            _RemoveConditionFromEvents(condition);
            _RemoveListenersFromCondition(condition);
            condition.NullOnConditionCompleted();
            condition.NullOnConditionDeCompleted();
        }
    }

    // ---- automatic checks ----

    public virtual void FireConditionValidateOnSessionStart() => FireAutoCheck(ConditionValidateOnSessionStart);
    public virtual void FireConditionValidateOnBeforeSessionFinish() => FireAutoCheck(ConditionValidateOnBeforeSessionFinish);
    public virtual void FireConditionValidateOnAfterSessionFinish() => FireAutoCheck(ConditionValidateOnAfterSessionFinish);
    public virtual void FireConditionValidateOnMenuLevels() => FireAutoCheck(ConditionValidateOnMenuLevels);
    public virtual void FireConditionValidateOnMenu() => FireAutoCheck(ConditionValidateOnMenu);

    public virtual void RebuildAutoChecks()
    {
        foreach (var quest in ActiveQuests ?? []) AddAutoCheckFullQuest(quest);
    }

    public virtual void AddAutoCheckFullQuest(Quest quest)
    {
        // Fills only the moment lists; the validators must already be in the dictionary for a
        // check to reach these conditions.
        foreach (var condition in quest.Conditions.Where(c => !c.isCompleted)) AddAutoCheck_Condition(condition);
    }

    /// <summary>Validates every registered condition of each type that the list holds, once a type.</summary>
    public virtual void FireAutoCheck(List<QuestCondition>? list)
    {
        if (list is not { Count: > 0 }) return;
        // Types are collected first because validation can remove conditions from this list.
        // Entries of types LEVELS, LEVELS and PLAY give two passes, and a pass also reaches
        // registered conditions of its type that are not in the list.
        foreach (var type in list.Select(c => c.Type).Distinct().ToList()) ValidateAllConditions(type);
    }

    public virtual void AddAutoCheck_Condition(QuestCondition condition)
    {
        // A condition enters one list for each flag it sets. Nothing here prevents duplicates, but
        // FireAutoCheck reduces the list to distinct types, so a repeated entry causes no second
        // validation.
        if (condition.isConditionValidateOnMenuLevelsLoad) (ConditionValidateOnMenuLevels ??= []).Add(condition);
        if (condition.isConditionValidateOnBeforeSessionFinish) (ConditionValidateOnBeforeSessionFinish ??= []).Add(condition);
        if (condition.isConditionValidateOnSessionStart) (ConditionValidateOnSessionStart ??= []).Add(condition);
        if (condition.isConditionValidateOnAfterSessionFinish) (ConditionValidateOnAfterSessionFinish ??= []).Add(condition);
        if (condition.isConditionValidateOnMenuLoad) (ConditionValidateOnMenu ??= []).Add(condition);
    }

    public virtual void RemoveAutoCheck_Condition(QuestCondition condition)
    {
        // Each Remove takes out one entry at most, and uses the same flags as the adding side. A
        // list still null has nothing to remove.
        if (condition.isConditionValidateOnMenuLevelsLoad) ConditionValidateOnMenuLevels?.Remove(condition);
        if (condition.isConditionValidateOnBeforeSessionFinish) ConditionValidateOnBeforeSessionFinish?.Remove(condition);
        if (condition.isConditionValidateOnSessionStart) ConditionValidateOnSessionStart?.Remove(condition);
        if (condition.isConditionValidateOnAfterSessionFinish) ConditionValidateOnAfterSessionFinish?.Remove(condition);
        if (condition.isConditionValidateOnMenuLoad) ConditionValidateOnMenu?.Remove(condition);
    }

    public virtual bool isLevelsQuest(Quest quest) => isLevelsQuest(quest.Type);
    /// <summary>
    /// An exact, case-sensitive match. It decides whether a completed quest is followed by the next
    /// levels quest and collected at once, and whether AddQuest refuses it. The overload above
    /// relies on this one, so overriding this changes both.
    /// </summary>
    public virtual bool isLevelsQuest(string type) => type == LevelsQuest;
}
