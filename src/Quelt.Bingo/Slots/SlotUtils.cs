namespace Quelt.Bingo.Slots;

/// <summary>
/// Row operations of the combo expansion. A row is an array of icon aliases, one per reel; "?" is a wildcard.
/// Each operation answers new rows and leaves its input as it was, unless it says otherwise.
/// </summary>
public static class SlotUtils
{
    const string Join = ",";

    /// <summary>Every ordered choice of k elements, by swapping over a working copy.</summary>
    public static List<T[]> Permutations<T>(IReadOnlyList<T> source, int k)
    {
        if (k < 0) throw new ArgumentOutOfRangeException(nameof(k), "May not be negative");
        if (k > source.Count) throw new ArgumentOutOfRangeException(nameof(k), "May not be bigger than the number of items in source");
        var work = source.ToArray();
        var output = new List<T[]>();
        Permute(work, 0, k, output);
        return output;
    }

    static void Permute<T>(T[] work, int depth, int k, List<T[]> output)
    {
        if (depth == k)
        {
            output.Add(work[..k]);
            return;
        }
        for (var i = depth; i < work.Length; i++)
        {
            (work[depth], work[i]) = (work[i], work[depth]);
            Permute(work, depth + 1, k, output);
            (work[depth], work[i]) = (work[i], work[depth]);
        }
    }

    /// <summary>Ordered choices of up to <paramref name="maxValuesPerRow"/> values (0: all), optionally sorted, distinct and limited.</summary>
    public static List<string[]> Permutate(IReadOnlyList<string> inputValues, int maxValuesPerRow, bool orderEveryPermutation, bool removeRepetitions, int numberOfResults)
    {
        var k = maxValuesPerRow == 0 ? inputValues.Count : Math.Min(inputValues.Count, maxValuesPerRow);
        IEnumerable<string> rows = Permutations(inputValues, k).Select(r => string.Join(Join, orderEveryPermutation ? r.Order(NaturalComparer.Instance) : r));
        if (removeRepetitions) rows = rows.Distinct(StringComparer.Ordinal);
        if (numberOfResults > 0) rows = rows.Take(numberOfResults);
        return Split(rows, Join);
    }

    /// <summary>Every ordering of all the elements of each row, row after row.</summary>
    public static List<string[]> PermutateAll(IEnumerable<string[]> input) => [.. input.SelectMany(row => Permutations(row, row.Length))];

    /// <summary>
    /// One row per icon that is not required, holding it as many times as a row is long; the rows then start with
    /// the required icons, in their order, as many as fit.
    /// </summary>
    public static List<string[]> MakeGroups(IReadOnlyList<string> inputValues, int maxValuesPerRow)
    {
        if (maxValuesPerRow == 0) maxValuesPerRow = inputValues.Count;
        var required = new List<string>();
        var plain = new List<string>();
        foreach (var value in inputValues)
        {
            var clean = value.Replace(SlotConstantValues.REQUIRED_ICON, "", StringComparison.Ordinal);
            (clean.Length != value.Length ? required : plain).Add(clean);
        }
        var rows = plain.Select(v => Enumerable.Repeat(v, maxValuesPerRow).ToArray()).ToList();
        foreach (var row in rows)
            for (var j = 0; j < Math.Min(required.Count, row.Length); j++) row[j] = required[j];
        return rows;
    }

    /// <summary>Each row cut or grown to the size, new places filled with the new values in turn; none without new values.</summary>
    public static List<string[]> ResizeEachToAndAdd(IEnumerable<string[]> input, int newSize, IReadOnlyList<string> newValues)
    {
        if (newValues.Count == 0) return [];
        return [.. input.Select(row =>
        {
            var resized = new string[newSize];
            for (var i = 0; i < newSize; i++) resized[i] = i < row.Length ? row[i] : newValues[(i - row.Length) % newValues.Count];
            return resized;
        })];
    }

    public static List<string[]> ConcatNonRepeating(IEnumerable<string[]> input, IEnumerable<string[]> newValues) =>
        RemoveComboRepetitions(input.Concat(newValues));

    /// <summary>The row with each wildcard replaced by every icon of its reel, in reel order.</summary>
    public static List<string[]> ExplodeCombo(string[] combo, SlotPresetConfigRCData presetConfig)
    {
        if (combo.Length != presetConfig.ReelAmount) throw new InvalidOperationException("Slots: ExplodeAnyCombo failed, reel amount was not OK");
        var reels = presetConfig.Reels ?? [];
        var output = new List<string[]>();
        var stack = new Stack<string[]>();
        stack.Push(combo);
        while (stack.Count > 0)
        {
            var row = stack.Pop();
            if (!row.Contains(SlotConstantValues.ANYCOMBO_ICON))
            {
                output.Add(row);
                continue;
            }
            for (var i = 0; i < row.Length; i++)
            {
                if (row[i] != SlotConstantValues.ANYCOMBO_ICON) continue;
                foreach (var icon in reels[i].ReelIcons)
                {
                    var copy = (string[])row.Clone();
                    copy[i] = icon.IconAlias;
                    stack.Push(copy);
                }
            }
        }
        return output;
    }

    public static List<string[]> ExplodeAllCombos(IEnumerable<string[]> combos, SlotPresetConfigRCData presetConfig) =>
        [.. combos.SelectMany(c => ExplodeCombo(c, presetConfig))];

    public static List<string[]> RemoveComboRepetitions(IEnumerable<string[]> combos) =>
        Split(combos.Select(r => string.Join(Join, r)).Distinct(StringComparer.Ordinal), Join);

    /// <summary>Every stop of every row that can stand on the reels.</summary>
    public static List<SlotComboData> EvaluateCombos(IEnumerable<string[]> combos, SlotPresetConfigRCData presetConfig) =>
        [.. combos.Where(presetConfig.IsComboValid).SelectMany(presetConfig.GenerateResult)];

    /// <summary>The position of the first weight at which the running sum reaches a draw in 1..total; −1 when none does.</summary>
    public static int CollapseChances(IReadOnlyList<int> chances)
    {
        var total = chances.Sum();
        var r = SlotsRandom.Range(1, total + 1);
        var sum = 0;
        for (var i = 0; i < chances.Count; i++)
        {
            sum += chances[i];
            if (sum >= r) return i;
        }
        return -1;
    }

    public static void RemoveNotContainingIcon(List<string[]> list, string icon) => list.RemoveAll(row => !row.Contains(icon));

    public static void RemoveRequiredIcons(string[] arr)
    {
        for (var i = 0; i < arr.Length; i++) arr[i] = arr[i].Replace(SlotConstantValues.REQUIRED_ICON, "", StringComparison.Ordinal);
    }

    public static List<string[]> Split(IEnumerable<string> source, string splitBy) => [.. source.Select(s => s.Split(splitBy))];

    public static List<string[]> OrderStrings(IEnumerable<string[]> source) => [.. source.Select(r => r.Order(NaturalComparer.Instance).ToArray())];

    /// <summary>Every row of one alias per reel, the first reel varying slowest.</summary>
    public static List<string[]> AllReelCombos(SlotReelConfigRCData[] reels, int reelAmount)
    {
        if (reelAmount <= 0) throw new InvalidOperationException("Slots: AllReelCombos Failed: reelAmount cannot be 0 or below");
        var rows = new List<string[]> { Array.Empty<string>() };
        for (var i = 0; i < reelAmount; i++)
        {
            var icons = reels[i].ReelIcons;
            rows = [.. rows.SelectMany(prefix => icons.Select(icon => (string[])[.. prefix, icon.IconAlias]))];
        }
        return rows;
    }

    /// <summary>The distinct aliases of all reels, in order of appearance.</summary>
    public static List<string> Merge(IEnumerable<SlotReelConfigRCData> reels) => [.. reels.SelectMany(r => r.ReelIcons.Select(i => i.IconAlias)).Distinct()];

    /// <summary>Moves the last element to the front.</summary>
    public static void MoveItemForward<T>(List<T> list)
    {
        if (list.Count < 2) return;
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        list.Insert(0, last);
    }

    /// <summary>Moves the first element to the end.</summary>
    public static void MoveItemBackwards<T>(List<T> list)
    {
        if (list.Count < 2) return;
        var first = list[0];
        list.RemoveAt(0);
        list.Add(first);
    }
}
