/*
 * Counts validations whose ParameterBool1 is true, through the inherited QuestCondition_Counted
 * logic.
 */
namespace Quelt.Bingo.Quests;

public sealed class QuestCondition_Flash : QuestCondition_Counted;
