/*
 * Declares a sealed condition kind that takes its behaviour from QuestCondition_Counted.
 */
namespace Quelt.Bingo.Quests;

public sealed class QuestCondition_SuperFlash : QuestCondition_Counted;
