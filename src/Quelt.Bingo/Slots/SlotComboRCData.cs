using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Slots;

/// <summary>
/// One winning combo: its weight in the draw, its reward, and the icons that show it, either exactly those (in any
/// reel order) or any selection of them on enough reels. Its reward text also names it in messages.
/// </summary>
public sealed class SlotComboRCData
{
    public int chance = SlotDataDefaults.COMBO_CHANCE;
    public string reward = SlotDataDefaults.COMBO_REWARD;
    public string comboType = SlotDataDefaults.COMBO_TYPE;
    public int anyComboRepetitions = SlotDataDefaults.COMBO_ANYCOMBOREPETITIONS;
    public string anyComboMixing = SlotDataDefaults.COMBO_ANYCOMBOMIXING;
    public string[]? combo;
    public bool drawUI = SlotDataDefaults.COMBO_DRAWUI;

    [NonSerialized] List<SlotComboData> possibleCombos = [];
    [NonSerialized] List<RewardData>? rewards;

    public int Chance => chance;
    public string RewardString => reward;
    public List<RewardData> Rewards => rewards ??= RewardData.Deserialize_Rewards(reward);
    public RewardData? Reward => Rewards.Count > 0 ? Rewards[0] : null;
    public ComboTypeEnum ComboType => comboType.ToComboTypeEnum();
    public AnyComboMixingEnum AnyComboMixing => anyComboMixing.ToAnyComboMixingEnum();
    public string[] RawCombo => combo ?? [];
    public bool DrawUI => drawUI;
    public List<SlotComboData> PossibleCombos => possibleCombos;

    public int ComboRepetitions => ComboType == ComboTypeEnum.Exact ? RawCombo.Length : anyComboRepetitions;

    public void SetRuntimeData(List<SlotComboData> stops) => possibleCombos = stops;

    /// <summary>The rows this combo stands for before orderings and wildcards are expanded; "?" is a wildcard.</summary>
    public List<string[]> GetRawCombos(int reelAmount)
    {
        if (RawCombo.Length == 0)
        {
            Trace.LogWarning("Slots: 'combo[]' array in " + reward + " is empty. This combo will lbe left empty and later orphaned.");
            return [];
        }
        if (ComboType == ComboTypeEnum.Exact)
        {
            SlotUtils.RemoveRequiredIcons(RawCombo);
            return [(string[])RawCombo.Clone()];
        }
        switch (AnyComboMixing)
        {
            case AnyComboMixingEnum.OnlyRepeat:
                return UnExplodedCombo_OnlyRepeat(reelAmount);
            case AnyComboMixingEnum.OnlyMix:
                if (RawCombo.Length < ComboRepetitions && SlotManager.Verbose)
                    Trace.LogWarning("Slots: Only Mixing combo options in combo " + reward + " are not enought (needs as many 'combo'[] as 'anyComboRepetitions').\nThis combo will be left empty and later orphaned.");
                return UnExplodedCombo_OnlyMix(reelAmount);
            default:
                return SlotUtils.ConcatNonRepeating(UnExplodedCombo_OnlyRepeat(reelAmount), UnExplodedCombo_OnlyMix(reelAmount));
        }
    }

    /// <summary>One row per icon, repeated on as many reels as the combo needs, the other reels wild.</summary>
    public List<string[]> UnExplodedCombo_OnlyRepeat(int reelAmount) =>
        SlotUtils.ResizeEachToAndAdd(SlotUtils.MakeGroups(RawCombo, ComboRepetitions), reelAmount, [SlotConstantValues.ANYCOMBO_ICON]);

    /// <summary>Every distinct selection of the combo's icons on as many reels as it needs, the other reels wild.</summary>
    public List<string[]> UnExplodedCombo_OnlyMix(int reelAmount)
    {
        if (RawCombo.Length < ComboRepetitions) return [];
        var required = RawCombo.Where(a => a.Contains(SlotConstantValues.REQUIRED_ICON, StringComparison.Ordinal))
            .Select(a => a.Replace(SlotConstantValues.REQUIRED_ICON, "", StringComparison.Ordinal)).ToList();
        var aliases = RawCombo.Select(a => a.Replace(SlotConstantValues.REQUIRED_ICON, "", StringComparison.Ordinal)).ToArray();
        var k = Math.Min(Math.Min(aliases.Length, reelAmount), ComboRepetitions);
        var rows = SlotUtils.Permutate(aliases, k, true, true, 0);
        foreach (var icon in required) SlotUtils.RemoveNotContainingIcon(rows, icon);
        return k < reelAmount ? SlotUtils.ResizeEachToAndAdd(rows, reelAmount, [SlotConstantValues.ANYCOMBO_ICON]) : rows;
    }
}
