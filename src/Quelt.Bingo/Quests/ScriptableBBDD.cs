using Quelt.Engine.Data;

namespace Quelt.Bingo.Quests;

/// <summary>The built-in database: a list of tables, prepared once at start-up.</summary>
public sealed class ScriptableBBDD : ISerializationHooks
{
    public long ModifiedBBDD_Time;
    public List<TableAsset> Tables = [];

    List<Table_BBDD> typed = [];

    public ParamTable_BBDD? LevelParameters_Table { get; private set; }
    public QuestTable_BBDD? Quests_Table { get; private set; }

    /// <summary>The tables by kind, in file order; a name of no known kind gives no table.</summary>
    public IReadOnlyList<Table_BBDD> TypedTables => typed;

    public void OnBeforeSerialize() { }

    public void OnAfterDeserialize() => typed = [.. Tables.Select(t => t.ToTable()).OfType<Table_BBDD>()];

    public void AddTable(Table_BBDD table) => typed.Add(table);

    /// <summary>Prepares the quest and level-parameter tables; a later table of a kind replaces an earlier one.</summary>
    public void Initialize()
    {
        foreach (var table in typed)
        {
            switch (table)
            {
                case ParamTable_BBDD parameters:
                    LevelParameters_Table = parameters;
                    parameters.Initialize();
                    break;
                case QuestTable_BBDD quests:
                    Quests_Table = quests;
                    quests.Initialize();
                    break;
            }
        }
    }
}
