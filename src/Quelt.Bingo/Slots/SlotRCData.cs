/*
 * Looks a machine up by scanning the array in order and answers a failed lookup with an exception,
 * not null, which Slots_SM_UIManager.Initialize catches and logs.
 */
namespace Quelt.Bingo.Slots;

/// <summary>The whole slot configuration: its machines by alias.</summary>
public sealed class SlotRCData
{
    public SlotPresetRCData[]? presets;

    public SlotPresetRCData[] Presets => presets ?? [];

    public static bool Verbose => SlotManager.Verbose;

    public SlotPresetRCData GetPreset(string? presetAlias)
    {
        if (Verbose) Foundation.Trace.Log("Slots: GetPreset Called for " + presetAlias);
        if (string.IsNullOrEmpty(presetAlias)) throw new ArgumentNullException(nameof(presetAlias), "Slots: GetReward, preset parameter is null");
        if (presets.IsNullOrEmpty()) throw new KeyNotFoundException("Slots: GetReward, preset " + presetAlias + " is empty");
        foreach (var preset in presets!)
        {
            // Null entries are skipped and the comparison is case-sensitive; if two machines share
            // an alias, the earlier one is returned.
            if (preset == null || preset.presetAlias != presetAlias) continue;
            if (Verbose) Foundation.Trace.Log("Slots: GetPreset Found a Preset for " + presetAlias);
            return preset;
        }
        throw new KeyNotFoundException("Slots: GetReward, preset " + presetAlias + " is not found");
    }
}
