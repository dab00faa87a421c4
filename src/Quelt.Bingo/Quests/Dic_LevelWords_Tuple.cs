namespace Quelt.Bingo.Quests;

/// <summary>The words of one level.</summary>
public struct Dic_LevelWords_Tuple
{
    public int ID_LEVELPARAMETERS;
    public string WORDS;
}
