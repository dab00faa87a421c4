/*
 * Closes the abstract quest pop-up into a concrete type for the singleton look-up.
 */
namespace Quelt.Bingo.Quests;

public sealed class QuestUIManager : QuestUIManager_Template;
