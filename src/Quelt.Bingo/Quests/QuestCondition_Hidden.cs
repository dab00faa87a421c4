/*
 * Takes its counting from QuestCondition_Counted; a reset returns the count to zero.
 */
namespace Quelt.Bingo.Quests;

public sealed class QuestCondition_Hidden : QuestCondition_Counted;
