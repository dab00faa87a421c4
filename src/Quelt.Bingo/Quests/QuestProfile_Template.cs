namespace Quelt.Bingo.Quests;

/// <summary>
/// The player's quests as the profile saves them: the current levels-map quest, the active and completed quests,
/// and every condition in the list of its kind. A quest finds its conditions again by its unique ID.
/// </summary>
public abstract class QuestProfile_Template
{
    public abstract List<QuestCondition> GetMyListOfConditions(Quest quest);

    public abstract QuestCondition? FixInterfaces(QuestCondition? condition);
}
