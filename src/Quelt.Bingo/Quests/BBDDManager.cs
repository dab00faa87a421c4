using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Quests;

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
