using Quelt.Bingo.Bingo.Gameplay;

namespace Quelt.Bingo.Quests;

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
