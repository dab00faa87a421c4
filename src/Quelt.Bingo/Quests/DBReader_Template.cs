/*
 * Passes static quest look-ups straight to NO_DBREADER, which searches the table store, so they
 * give null until a store is loaded.
 */
namespace Quelt.Bingo.Quests;

/// <summary>The reader the rest of the game calls; every look-up forwards to <see cref="NO_DBREADER"/>.</summary>
public abstract class DBReader_Template
{
    public string DB_FILENAME = "bbdd.db";
    public string Market_Quest = "SHOP";

    /// <summary>
    /// Not a pure read: each successful call builds a separate Quest and enters its conditions into
    /// the current profile.
    /// </summary>
    public static Quest? GetQuestByID(int QuestID) => NO_DBREADER.GetQuestByID(QuestID);
    public static Quest? GetNextLevelsQuest(int previousTile) => NO_DBREADER.GetNextLevelsQuest(previousTile);
    public static List<Quest>? GetAllLevelsQuest() => NO_DBREADER.GetAllLevelsQuest();
    public static List<Quest>? GetAllStartingNonLevelsMenuQuestList(string LevelsQuest) => NO_DBREADER.GetAllStartingNonLevelsMenuQuestList(LevelsQuest);
    public static List<Quest>? GetNextNonLevelsMenuQuestList(Quest quest, string LevelsQuest) => NO_DBREADER.GetNextNonLevelsMenuQuestList(quest, LevelsQuest);
    public static List<Quest>? GetQuestBetween(int min, int max) => NO_DBREADER.GetQuestBetween(min, max);

    /// <summary>
    /// Loads nothing: startupObject is ignored and the callback has run by the time this returns.
    /// </summary>
    public static void Initialize(Element? startupObject, Action callback) => callback();
}
