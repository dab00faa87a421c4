using Quelt.Bingo.Foundation;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Roulette;

/// <summary>
/// Picks the prize table for a level and hands it out with fresh normalised weights. The tables are built once from
/// remote configuration; an enabled instance rebuilds them after every configuration update.
/// </summary>
public sealed class RouletteLootManager : Component
{
    static Roulette_Data? _data;
    static Dictionary<int, Roulette_Loot_Table>? _lootTables;

    public static Dictionary<int, Roulette_Loot_Table> LootTables { get { EnsureBuilt(); return _lootTables!; } }

    public static List<Roulette_Progression> Progression { get { EnsureBuilt(); return _data?.progression ?? []; } }

    protected override void OnEnable()
    {
        RemoteConfigManager_Template.OnUpdated -= Rebuild;
        RemoteConfigManager_Template.OnUpdated += Rebuild;
    }

    static void Rebuild(bool firstFetch) => Build(RemoteConfigManager.Roulette);

    static void EnsureBuilt()
    {
        if (_lootTables == null) Build(RemoteConfigManager.Roulette);
    }

    /// <summary>Adopts a record: its progression sorted by level (stably), its tables by id, the first of an id kept.</summary>
    public static void Build(Roulette_Data? data)
    {
        _data = data;
        if (data?.progression != null) data.progression = [.. data.progression.OrderBy(p => p.min_level)];
        _lootTables = [];
        foreach (var table in data?.tables ?? [])
        {
            if (!_lootTables.TryAdd(table.id, table))
                Trace.LogError("Roulette Loot Manager: repeated Loot Table ID, the first one is kept: " + table.id);
        }
    }

    internal static void ResetForTests()
    {
        _data = null;
        _lootTables = null;
    }

    /// <summary>The last entry below the level wins; a level below every entry gets the first entry's table.</summary>
    public static int GetRouletteID(int levelID)
    {
        var progression = Progression;
        for (var i = progression.Count - 1; i >= 0; i--)
            if (progression[i].min_level < levelID) return progression[i].roulette_id;
        return progression.Count > 0 ? progression[0].roulette_id : 0;
    }

    public static Roulette_Loot_Table? GetLootTable(int levelID)
    {
        var id = GetRouletteID(levelID);
        if (LootTables.TryGetValue(id, out var table))
        {
            table.FixChances();
            return table;
        }
        Trace.LogError("Roulette Loot Manager: Failed when fetching Loot Table => Loot Table Dictionary does not have the ID: " + id);
        var first = LootTables.Values.FirstOrDefault();
        first?.FixChances();
        return first;
    }

    /// <summary>
    /// The prize for a draw r in [0, 1]: the first slice whose running weight passes r. Everything the weights do
    /// not cover (r = 1, rounding, weights that are not numbers) goes to the first slice; -1 for an empty table.
    /// </summary>
    public static int PrizeIndex(Roulette_Loot_Table? table, float r)
    {
        if (table == null || table.loots.Count == 0) return -1;
        var sum = 0f;
        for (var i = 0; i < table.loots.Count; i++)
        {
            sum += table.loots[i].Chances_float;
            if (r < sum) return i;
        }
        return 0;
    }
}
