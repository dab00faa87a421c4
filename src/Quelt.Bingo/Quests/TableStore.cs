using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Quests;

/// <summary>One quest row of the quest table.</summary>
public struct BBDDQuest
{
    public int ID;
    public string Type;
    public int Parent_Levels_Menu_ID;
    public string Quest_Title_Key, Quest_Desc_Key;
    public int Reward;
    public int QuestParent;
    public List<BBDDQuestCondition> Conditions;

    public BBDDQuest(int id, string type, int parentLevelsMenuID, string titleKey, string descKey, int reward, int questParent, List<BBDDQuestCondition> conditions)
    {
        ID = id;
        Type = type;
        Parent_Levels_Menu_ID = parentLevelsMenuID;
        Quest_Title_Key = titleKey;
        Quest_Desc_Key = descKey;
        Reward = reward;
        QuestParent = questParent;
        Conditions = conditions;
    }
}

/// <summary>One condition row of a quest row.</summary>
public struct BBDDQuestCondition
{
    public int ID;
    public string Type;
    public string Condition_Title_Key, Condition_Desc_Key;
    public int Parameter1, Parameter2;

    public BBDDQuestCondition(int id, string type, string titleKey, string descKey, int parameter1, int parameter2)
    {
        ID = id;
        Type = type;
        Condition_Title_Key = titleKey;
        Condition_Desc_Key = descKey;
        Parameter1 = parameter1;
        Parameter2 = parameter2;
    }
}

/// <summary>A word and the word it came from; equal when the words are.</summary>
public struct Dic_OrigWord_Tuple : IEquatable<Dic_OrigWord_Tuple>
{
    public string WORD, WORD_ORIG;

    public readonly bool Equals(Dic_OrigWord_Tuple other) => WORD == other.WORD;
    public override readonly bool Equals(object? obj) => obj is Dic_OrigWord_Tuple other && Equals(other);
    public override readonly int GetHashCode() => WORD?.GetHashCode(StringComparison.Ordinal) ?? 0;
    public static bool operator ==(Dic_OrigWord_Tuple a, Dic_OrigWord_Tuple b) => a.Equals(b);
    public static bool operator !=(Dic_OrigWord_Tuple a, Dic_OrigWord_Tuple b) => !a.Equals(b);
}

/// <summary>The words of one level.</summary>
public struct Dic_LevelWords_Tuple
{
    public int ID_LEVELPARAMETERS;
    public string WORDS;
}

/// <summary>The base of every table: its name.</summary>
public abstract class Table_BBDD
{
    public string Table_Name = "";

    public Table_BBDD init(string table_Name)
    {
        Table_Name = table_Name;
        return this;
    }
}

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

public sealed class ParamTable_BBDD : Table_BBDD
{
    public const string TableName = "LEVELPARAMETERS";

    public List<LevelParameters>? LevelParameters_list;

    /// <summary>Level ID to parameters. The records carry no level ID, so nothing fills it.</summary>
    public Dictionary<int, LevelParameters>? LevelParameters;

    public void Initialize()
    {
        if (LevelParameters_list != null) LevelParameters = [];
    }
}

public sealed class DicTable_BBDD : Table_BBDD
{
    public const string TableName = "DICT_%L%";

    public string Language = "";
    public List<Dic_OrigWord_Tuple>? Words;
}

public sealed class LevelWordsTable_BBDD : Table_BBDD
{
    public const string TableName = "LEVELWORDS_%L%";

    public string Language = "";
    public List<Dic_LevelWords_Tuple>? listWords;
    public Dictionary<int, Dic_LevelWords_Tuple>? Words;

    public LevelWordsTable_BBDD init(string table_name, string Lang, List<Dic_LevelWords_Tuple> list)
    {
        init(table_name);
        Language = Lang;
        listWords = list;
        return this;
    }

    public int AmountOfWords => listWords?.Count ?? -1;

    public void Initialize()
    {
        Words = [];
        foreach (var tuple in listWords ?? [])
            if (!Words.TryAdd(tuple.ID_LEVELPARAMETERS, tuple))
                Trace.LogError("La Tabla: " + Table_Name + " en Lenguaje " + Language + " contiene un ID de puzzle repetido: " + tuple.ID_LEVELPARAMETERS);
    }
}

/// <summary>
/// One table as the store file holds it: its name says its kind ("QUEST", "LEVELPARAMETERS", "DICT_xx",
/// "LEVELWORDS_xx") and only that kind's rows are read.
/// </summary>
public sealed class TableAsset
{
    public string Table_Name = "";
    public string Language = "";
    public List<BBDDQuest> Quests_list = [];
    public List<LevelParameters> LevelParameters_list = [];
    public List<Dic_OrigWord_Tuple> Words = [];
    public List<Dic_LevelWords_Tuple> listWords = [];

    public Table_BBDD? ToTable() => Table_Name switch
    {
        QuestTable_BBDD.TableName => new QuestTable_BBDD { Quests_list = Quests_list }.init(Table_Name),
        ParamTable_BBDD.TableName => new ParamTable_BBDD { LevelParameters_list = LevelParameters_list }.init(Table_Name),
        _ when Table_Name.StartsWith("DICT_", StringComparison.Ordinal) => new DicTable_BBDD { Language = Language, Words = Words }.init(Table_Name),
        _ when Table_Name.StartsWith("LEVELWORDS_", StringComparison.Ordinal) => new LevelWordsTable_BBDD().init(Table_Name, Language, listWords),
        _ => null,
    };
}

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

/// <summary>Where the store lives and the store once loaded.</summary>
public static class BBDDManager
{
    public const string ResourcePath = "BBDD/BBDD";

    public static ScriptableBBDD? BBDD { get; set; }

    public static void Initialize(ScriptableBBDD store)
    {
        store.Initialize();
        BBDD = store;
        Trace.Log("BBDD INIT: Amount of Tables: " + store.TypedTables.Count);
    }
}
