using Quelt.Bingo.Bingo.Gameplay;

namespace Quelt.Bingo.Quests;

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
