/*
 * Keeps one language's level words, first as a list and then indexed by level ID: init supplies
 * the list, then Initialize builds the index.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Quests;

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

    /// <summary>
    /// -1 means no list was supplied; 0 means an empty one.
    /// </summary>
    public int AmountOfWords => listWords?.Count ?? -1;

    public void Initialize()
    {
        // A repeat call rebuilds from empty; for a repeated ID the first entry stays and later
        // ones are only logged.
        Words = [];
        foreach (var tuple in listWords ?? [])
            if (!Words.TryAdd(tuple.ID_LEVELPARAMETERS, tuple))
                Trace.LogError("La Tabla: " + Table_Name + " en Lenguaje " + Language + " contiene un ID de puzzle repetido: " + tuple.ID_LEVELPARAMETERS);
    }
}
