using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Quests;

// Completion, collection, adding and unique IDs: how quests move from one list to another.
public abstract partial class QuestManager_Template
{
    public virtual void QuestCompleted_Listener(Quest quest)
    {
        ActiveQuests?.Remove(quest);
        (CompletedQuest ?? []).Add(quest);
        quest.OnQuestComplete.Remove(QuestCompleted_Listener);
        foreach (var condition in quest.Conditions)
        {
            _RemoveConditionFromEvents(condition);
            _RemoveListenersFromCondition(condition);
        }
        if (isLevelsQuest(quest))
        {
            NextLevelsQuest();
            quest.ForceCollect();
        }
        else _AddQuestCollectedListener(quest);
        onQuestCompleted.Invoke(quest);
    }

    public virtual void NextLevelsQuest()
    {
        var current = Record?.StoredCurrentLevelsQuest;
        Trace.Log("QM: Misión del camino de niveles completada => " + current?.Type + " Tile: " + current?.TileToPlaceAfter);
        if (FindNextLevelsQuest(current?.TileToPlaceAfter ?? 0) is not { } next) return;
        CurrentLevelsQuests = next;
        FixQuestReferences(next);
        _AddFullQuestToEventsAndListeners(next);
        ValidateFullQuest(next);
    }

    public virtual Quest? FindNextLevelsQuest(int previousTile) => DBReader_Template.GetNextLevelsQuest(previousTile);

    public virtual void ForceNextLevelsQuest(bool DiscardCurrentQuest)
    {
        if (Record?.StoredCurrentLevelsQuest is { } current)
        {
            if (!DiscardCurrentQuest) (CompletedQuest ?? []).Add(current);
            current.OnQuestComplete.Remove(QuestCompleted_Listener);
            foreach (var condition in current.Conditions)
            {
                _RemoveConditionFromEvents(condition);
                condition.NullOnConditionCompleted();
            }
        }
        NextLevelsQuest();
    }

    /// <summary>Collects a completed quest: it pays once, through its collect listener.</summary>
    public virtual void CollectThisQuest(Quest quest) => quest.Collect();

    public virtual void QuestCollectedListener(Quest quest)
    {
        QuestCollected(quest);
        AddNextQuestType(quest);
        onQuestCollected.Invoke(quest);
    }

    public virtual void _AddQuestCollectedListener(Quest quest) => quest.OnQuestCollected.Add(QuestCollectedListener);

    /// <summary>Pays the quest's reward.</summary>
    public abstract void QuestCollected(Quest quest);

    public virtual void AddNextQuestType(Quest quest)
    {
        foreach (var next in DBReader_Template.GetNextNonLevelsMenuQuestList(quest, LevelsQuest) ?? []) AddQuest(next, false);
    }

    /// <summary>
    /// Adds a quest to the active list and registers it; unless told not to, its conditions are judged at once.
    /// Answers whether the quest was completed by that. Levels-map quests are refused.
    /// </summary>
    public virtual bool AddQuest(Quest quest, bool DontValidate)
    {
        if (isLevelsQuest(quest))
        {
            Trace.LogError("QM: Una mision del tipo del Camino de niveles ha intentado se añadida\n No pasada, pero no tienes mision!, Recuerda que las misiones del camino de niveles no se añaden con 'AddQuest()'");
            return false;
        }
        if (Record is not { } record) return false;
        (record.ActiveQuestList ??= []).Add(quest);
        FixQuestReferences(quest);
        _AddFullQuestToEventsAndListeners(quest);
        if (!DontValidate) _InternalValidateFullQuestOnAddQuest(quest);
        return !(record.ActiveQuestList?.Contains(quest) ?? false);
    }

    /// <summary>Adds the table's quest of that ID; an ID the table does not hold changes nothing and answers false.</summary>
    public virtual bool AddQuest(int ID, bool DontValidate) =>
        GetQuestFromBBDD(ID) is { } quest && AddQuest(quest, DontValidate);

    public void _InternalValidateFullQuestOnAddQuest(Quest quest)
    {
        foreach (var condition in quest.Conditions.Where(c => !c.isCompleted && !c.isConditionDontValidateOnAddQuest).ToList())
            if (ParametersOf(condition.Type) is { } parameters && condition.Validate_Condition(parameters)) condition._isCompleted = true;
        quest.ValidateQuest(null);
    }

    /// <summary>Refreshes each active quest's targets and reward from the table.</summary>
    public virtual void Reimport_ActiveQuests()
    {
        foreach (var quest in (ActiveQuests ?? []).ToList())
        {
            if (DBReader_Template.GetQuestByID(quest.ID) is not { } fresh) continue;
            var mine = quest.Conditions;
            var theirs = fresh.Conditions;
            for (var k = 0; k < Math.Min(mine.Count, theirs.Count); k++) mine[k]._Re_Set_Parameters(theirs[k].Parameter1, theirs[k].Parameter2);
            quest._Re_SetReward(fresh.Reward);
        }
    }

    public static string GenerateUniqueID(Quest quest) => GenerateUniqueID(quest.Type, quest.ID);

    /// <summary>Type and ID ("SHARE7"), with a random suffix from 1 to 999 while a kept quest already uses it.</summary>
    public static string GenerateUniqueID(string type, int ID)
    {
        var root = type + ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var candidate = root;
        while (CheckUniqueID(candidate)) candidate = root + GameRandom.Range(1, 1000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return candidate;
    }

    /// <summary>Whether a kept quest (active, completed, or the stored levels quest) uses the ID; false without a profile.</summary>
    public static bool CheckUniqueID(string text)
    {
        if (QuestProfile.Current is not { } record) return false;
        return (record._ActiveQuestList ?? []).Any(q => q.UniqueID == text)
            || (record._CompletedQuestList ?? []).Any(q => q.UniqueID == text)
            || record.StoredCurrentLevelsQuest?.UniqueID == text;
    }
}
