namespace Quelt.Bingo.Slots;

/// <summary>
/// A machine's reels. It has at least <c>reelAmount</c> reels: missing ones repeat the configured ones in turn.
/// </summary>
public sealed class SlotPresetConfigRCData
{
    public int reelAmount = SlotDataDefaults.CONFIG_REELAMOUNT;
    public SlotReelConfigRCData[]? reels;

    public int ReelAmount
    {
        get
        {
            reelAmount = Math.Max(reelAmount, reels?.Length ?? 0);
            return reelAmount;
        }
    }

    public SlotReelConfigRCData[]? Reels
    {
        get
        {
            if (reels.IsNullOrEmpty()) return null;
            var configured = reels!.Length;
            if (configured < reelAmount)
            {
                var grown = new SlotReelConfigRCData[reelAmount];
                for (var i = 0; i < reelAmount; i++) grown[i] = i < configured ? reels[i] : new SlotReelConfigRCData(reels[(i - configured) % configured]);
                reels = grown;
            }
            return reels;
        }
    }

    /// <summary>Whether a row of aliases, one per reel, can stand on the reels.</summary>
    public bool IsComboValid(string[] row)
    {
        var all = Reels ?? [];
        if (row.Length != all.Length) throw new InvalidOperationException("Slots: IsComboValid recieved an invalid length combo");
        for (var i = 0; i < row.Length; i++) if (!all[i].Contains(row[i])) return false;
        return true;
    }

    public bool IsComboValid(SlotComboData combo) => IsComboValid(combo.ComboResults);

    /// <summary>Every stop that shows the row: each reel's matching positions combined, the first reel slowest.</summary>
    public SlotComboData[] GenerateResult(string[] row)
    {
        var all = Reels ?? [];
        if (row.Length != all.Length) throw new InvalidOperationException("Slots: GenerateResult recieved an invalid length combo");
        var stops = new List<int[]> { Array.Empty<int>() };
        for (var i = 0; i < row.Length; i++)
        {
            var positions = all[i].IndexOf(row[i]);
            stops = [.. stops.SelectMany(prefix => positions.Select(p => (int[])[.. prefix, p]))];
        }
        return [.. stops.Select(indexes => new SlotComboData((string[])row.Clone(), indexes))];
    }

    public List<SlotComboData> GenerateResult_Join(IEnumerable<string[]> rows) => [.. rows.SelectMany(GenerateResult)];
}
