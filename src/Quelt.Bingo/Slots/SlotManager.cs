using Quelt.Bingo.Player;

namespace Quelt.Bingo.Slots;

/// <summary>
/// The slot library's entry: machines by alias, and the spin. A spin draws losing or one of the combos by weight,
/// then one stop of that class uniformly. It charges nothing and grants nothing: the caller does.
/// </summary>
public static class SlotManager
{
    /// <summary>When on, the library writes its debug lines.</summary>
    public static bool Verbose;

    public static SlotRCData? Data => SlotDataManager.Data;

    public static SlotPresetRCData GetPreset(string presetAlias) =>
        (Data ?? throw new KeyNotFoundException("Slots: GetReward, preset " + presetAlias + " is empty")).GetPreset(presetAlias);

    public static SlotResultsData Roll(string presetAlias, bool cannotWin) => Roll(GetPreset(presetAlias), cannotWin);

    public static SlotResultsData Roll(SlotPresetRCData preset, bool cannotWin)
    {
        var drawn = cannotWin ? 0 : SlotUtils.CollapseChances(preset.GetAllChances());
        SlotComboRCData? combo = null;
        List<RewardData>? rewards = null;
        var pool = preset.PossibleFailCombos;
        if (drawn >= 1)
        {
            combo = preset.Combos[drawn - 1];
            rewards = combo.Rewards;
            pool = combo.PossibleCombos;
        }
        var stop = pool[SlotsRandom.Range(0, pool.Count)];
        return new SlotResultsData(rewards, stop, combo, preset);
    }

    public static void SetSeed(int seed) => SlotsRandom.SetSeed(seed);
}
