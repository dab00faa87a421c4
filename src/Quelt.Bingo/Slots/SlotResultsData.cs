/*
 * Bundles the outcome of one SlotManager.Roll and resolves its stop to sprites in the constructor,
 * so a view need not go back to the reels.
 */
using Quelt.Bingo.Player;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Slots;

/// <summary>What a spin drew: the stop, and for a win its combo and rewards; the caller grants them.</summary>
public sealed class SlotResultsData
{
    public readonly List<RewardData>? rData;
    public readonly SlotComboData comboData;
    public readonly SlotComboRCData? originalComboRef;
    public readonly SlotPresetRCData originalPresetRef;
    public readonly List<Sprite?> iconSprite;

    public SlotResultsData(List<RewardData>? rewards, SlotComboData stop, SlotComboRCData? combo, SlotPresetRCData preset)
    {
        rData = rewards;
        comboData = stop;
        originalComboRef = combo;
        originalPresetRef = preset;
        var reels = preset.Config?.Reels ?? [];
        // Indexes [2, 0, 1] give reel 0's third icon, reel 1's first and reel 2's second; a
        // missing reel or picture leaves null, so places still match reels.
        iconSprite = [.. stop.ReelIndexes.Select((position, reel) => reel < reels.Length ? reels[reel].ReelIcons[position].IconSprite : null)];
    }

    public List<RewardData>? RewardData => rData;
    /// <summary>
    /// A loss carries null; an empty list still counts as a reward here.
    /// </summary>
    public bool HasReward => rData != null;
    public SlotComboData ComboData => comboData;
    public SlotComboRCData? OriginalComboRef => originalComboRef;
    public SlotPresetRCData OriginalPresetRef => originalPresetRef;
    public List<Sprite?> IconSprites => iconSprite;
}
