namespace Quelt.Bingo.Slots;

/// <summary>One slot machine: its reels, the cost of a spin, the weight of losing, and its winning combos.</summary>
public sealed class SlotPresetRCData
{
    public string presetAlias = SlotDataDefaults.PRESET_ALIAS;
    public SlotPresetConfigRCData? config;
    public SlotBetRCData? bets;
    public int failChance = SlotDataDefaults.PRESET_FAIL;
    public SlotComboRCData[]? combos;

    [NonSerialized] List<SlotComboData> possibleFailCombos = [];

    public string PresetAlias => presetAlias;
    public SlotPresetConfigRCData? Config => config;
    public SlotBetRCData? Bets => bets;
    public int FailChance => failChance;

    public SlotComboRCData[] Combos
    {
        get => combos ?? [];
        set => combos = value;
    }

    public List<SlotComboData> PossibleFailCombos => possibleFailCombos;

    public void SetRuntimeData(List<SlotComboData> failStops) => possibleFailCombos = failStops;

    public int GetTotalChances() => Combos.Sum(c => c.Chance) + failChance;

    /// <summary>The weights in draw order: losing first, then each combo's.</summary>
    public List<int> GetAllChances() => [failChance, .. Combos.Select(c => c.Chance)];
}
