/*
 * Declares a sealed condition kind that takes its behaviour from QuestCondition_Happened.
 */
namespace Quelt.Bingo.Quests;

public sealed class QuestCondition_Shop : QuestCondition_Happened;
