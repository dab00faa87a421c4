/*
 * Holds a language's dictionary table, its word list null until supplied.
 */
namespace Quelt.Bingo.Quests;

public sealed class DicTable_BBDD : Table_BBDD
{
    public const string TableName = "DICT_%L%";

    public string Language = "";
    public List<Dic_OrigWord_Tuple>? Words;
}
