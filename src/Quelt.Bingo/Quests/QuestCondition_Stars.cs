/*
 * Declares a sealed condition kind that takes its behaviour from QuestCondition_Amount.
 */
namespace Quelt.Bingo.Quests;

public sealed class QuestCondition_Stars : QuestCondition_Amount;
