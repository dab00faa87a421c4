using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Quests;

public sealed class QuestTable_BBDD : Table_BBDD
{
    public const string TableName = "QUEST";

    public List<BBDDQuest>? Quests_list;

    /// <summary>Quest ID to row; made when the store is prepared.</summary>
    public Dictionary<int, BBDDQuest>? Quests;

    /// <summary>Fills the look-up in row order. A repeated ID is logged and the first row kept.</summary>
    public void Initialize()
    {
        if (Quests_list == null) return;
        Quests = [];
        foreach (var row in Quests_list)
            if (!Quests.TryAdd(row.ID, row))
                Trace.LogError("BBDD: the table " + Table_Name + " repeats the quest ID " + row.ID + "; the first row is kept");
    }
}
