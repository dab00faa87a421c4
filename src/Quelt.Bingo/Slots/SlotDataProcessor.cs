/*
 * Works on the presets held by SlotDataManager and writes the results back into them: each combo's
 * PossibleCombos, a shortened Combos array and the losing stops. SlotDataManager.LoadData stores
 * the data first, then calls SetRuntimeComboData and SetRuntimePresetData; SetRuntimeData runs the
 * same pair. Each step reads what the one before it left, so their order matters. A preset needs a
 * config, and one without losing stops throws, which ends the load.
 */
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Slots;

/// <summary>
/// Turns the loaded configuration into draw tables, once per load: every combo's stops, stops claimed twice given
/// to one combo, combos left without stops removed, then every machine's losing stops. A spin then only draws.
/// </summary>
public static class SlotDataProcessor
{
    /// <summary>
    /// Empty until a configuration is loaded, which makes the passes below do nothing.
    /// </summary>
    static SlotPresetRCData[] Presets => SlotDataManager.Data?.Presets ?? [];

    public static void ProcessAllData() => SetRuntimeData();

    public static void SetRuntimeData()
    {
        SetRuntimeComboData();
        SetRuntimePresetData();
    }

    public static void SetRuntimeComboData()
    {
        foreach (var preset in Presets) GenerateComboSlotData(preset);
        CheckSlotResultData();
    }

    /// <summary>
    /// Must follow SetRuntimeComboData: with the combos' stops still empty, winning rows would be
    /// counted as losing.
    /// </summary>
    public static void SetRuntimePresetData()
    {
        foreach (var preset in Presets) GeneratePresetSlotData(preset);
    }

    public static void GenerateComboSlotData(SlotPresetRCData preset)
    {
        var config = preset.Config!;
        foreach (var combo in preset.Combos)
        {
            var reelAmount = config.ReelAmount;
            // Orderings come first, then wildcards are expanded; both can produce a row twice, so
            // repetitions go before the rows become stops.
            var rows = SlotUtils.PermutateAll(combo.GetRawCombos(reelAmount));
            rows = SlotUtils.RemoveComboRepetitions(SlotUtils.ExplodeAllCombos(rows, config));
            combo.SetRuntimeData(SlotUtils.EvaluateCombos(rows, config));
        }
    }

    public static void CheckSlotResultData()
    {
        foreach (var preset in Presets)
        {
            // Repetitions come first, because losing a shared stop can leave a combo orphaned.
            CheckRepetitions(preset);
            CheckOrphanedCombos(preset);
        }
    }

    /// <summary>A stop two combos claim stays with the one that needs more reels; on a tie, with the earlier one.</summary>
    public static void CheckRepetitions(SlotPresetRCData preset)
    {
        var combos = preset.Combos;
        if (combos.Length < 2) return;
        for (var i = 0; i < combos.Length - 1; i++)
        {
            var stops = combos[i].PossibleCombos;
            // Runs backwards because the Remove below may shorten this same list.
            for (var s = stops.Count - 1; s >= 0; s--)
            {
                var stop = stops[s];
                for (var j = i + 1; j < combos.Length; j++)
                {
                    // Contains uses SlotComboData.Equals, so the same aliases at other positions
                    // are no repetition.
                    if (!combos[j].PossibleCombos.Contains(stop)) continue;
                    var loser = EvaluateRepetitionToEliminate(combos[i], combos[j]);
                    if (SlotManager.Verbose)
                        Trace.Log("Slots: Combo " + stop + " Found Repeated in " + combos[i].RewardString + " and " + combos[j].RewardString + "\nEliminated from " + loser.RewardString);
                    loser.PossibleCombos.Remove(stop);
                    // Once this combo has lost the stop, later combos settle it among themselves;
                    // if it kept the stop, the remaining combos must still be checked.
                    if (loser == combos[i]) break;
                }
            }
        }
    }

    /// <summary>2 when the first combo needs fewer reels than the second, else 1.</summary>
    public static int EvaluateRepetition(SlotComboRCData combo1, SlotComboRCData combo2) => combo1.ComboRepetitions < combo2.ComboRepetitions ? 2 : 1;

    /// <summary>
    /// With 2 reels against 3, EvaluateRepetition gives 2 and the first combo loses; with 3 against
    /// 3 it gives 1 and the second loses.
    /// </summary>
    public static SlotComboRCData EvaluateRepetitionToEliminate(SlotComboRCData combo1, SlotComboRCData combo2) =>
        EvaluateRepetition(combo1, combo2) == 1 ? combo2 : combo1;

    public static void CheckOrphanedCombos(SlotPresetRCData preset)
    {
        var combos = preset.Combos;
        var orphaned = new HashSet<int>();
        for (var i = combos.Length - 1; i >= 0; i--)
        {
            if (combos[i].PossibleCombos.Count > 0) continue;
            Trace.LogError("Slots: [IMPORTANT!] Combo with index " + i + " with the reward " + combos[i].RewardString + " in the preset " + preset.PresetAlias +
                " is orphaned!, no suitable combo is left to create this result... This reward is Eliminated!");
            orphaned.Add(i);
        }
        // Removal waits until the loop ends, so the logged indexes are those of the array before
        // any removal.
        if (orphaned.Count > 0) preset.Combos = [.. combos.Where((_, i) => !orphaned.Contains(i))];
    }

    public static void GeneratePresetSlotData(SlotPresetRCData preset)
    {
        var config = preset.Config!;
        var reelAmount = config.ReelAmount;
        // Rows are compared as joined aliases, and a reel holding an icon twice repeats rows,
        // hence Distinct. The built-in machine has 4 × 4 × 4 = 64 distinct rows; 4 of them win,
        // which leaves 60.
        var rows = SlotUtils.AllReelCombos(config.Reels ?? [], reelAmount).Select(r => string.Join(",", r)).Distinct(StringComparer.Ordinal).ToList();
        var winning = preset.Combos.SelectMany(c => c.PossibleCombos).Select(s => s.innerComboOneString).ToHashSet(StringComparer.Ordinal);
        rows.RemoveAll(row =>
        {
            if (!winning.Contains(row)) return false;
            if (SlotManager.Verbose) Trace.Log("Slots: Fail combo not valid: " + row);
            return true;
        });
        // The remaining texts are split back into aliases and turned into stops on the reels.
        var fails = config.GenerateResult_Join(SlotUtils.Split(rows, ","));
        if (fails.Count == 0) throw new InvalidOperationException("Slots: Preset " + preset.PresetAlias + " no tiene combos 'Fail' valido");
        if (SlotManager.Verbose) Trace.Log("Slots: Preset " + preset.PresetAlias + " has " + fails.Count + " FailCombos");
        preset.SetRuntimeData(fails);
    }
}
