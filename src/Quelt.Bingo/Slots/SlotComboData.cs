/*
 * Pairs the positions of one stop with the aliases shown there, and joins the aliases into one
 * text when built. Equality needs both positions and aliases to match, while CompareToString and
 * the search for losing rows in SlotDataProcessor use the joined text alone. Two stops can
 * therefore show the same text and still be unequal.
 */
namespace Quelt.Bingo.Slots;

/// <summary>One stop of all reels: the position on each reel and the alias it shows there.</summary>
public sealed class SlotComboData : IEquatable<SlotComboData>
{
    public readonly int[]? indexes;
    public readonly string[]? comboResults;
    public readonly string innerComboOneString;

    /// <summary>
    /// Keeps the arrays it is given; the text is joined once, so later changes to the aliases do
    /// not reach it.
    /// </summary>
    public SlotComboData(string[]? aliases, int[]? indexes)
    {
        comboResults = aliases;
        this.indexes = indexes;
        innerComboOneString = aliases == null ? "" : string.Join(",", aliases);
    }

    /// <summary>
    /// Clones both arrays, so the copy shares none with its source.
    /// </summary>
    public SlotComboData(SlotComboData other)
        : this(other.comboResults == null ? null : (string[])other.comboResults.Clone(), other.indexes == null ? null : (int[])other.indexes.Clone()) { }

    public int[] ReelIndexes => indexes ?? [];
    public string[] ComboResults => comboResults ?? [];

    public bool CompareToString(string s) => s == innerComboOneString;

    public bool Equals(SlotComboData? other)
    {
        if (other is null) return false;
        try
        {
            return Same(indexes, other.indexes, (a, b) => a == b) && Same(comboResults, other.comboResults, (a, b) => string.Equals(a, b, StringComparison.Ordinal));
        }
        catch (Exception e)
        {
            throw new InvalidOperationException("Slots: SlotResultData.Equales failed: " + e.Message, e);
        }
    }

    /// <summary>
    /// Null matches only null, not an empty array; otherwise length and order must agree.
    /// </summary>
    static bool Same<T>(T[]? a, T[]? b, Func<T, T, bool> equal)
    {
        if (a == null || b == null) return a == null && b == null;
        if (a.Length != b.Length) return false;
        for (var i = 0; i < a.Length; i++) if (!equal(a[i], b[i])) return false;
        return true;
    }

    public override bool Equals(object? obj) => obj is SlotComboData other && Equals(other);

    /// <summary>
    /// Equal stops have equal aliases and so equal hashes; stops that differ only in position share
    /// a hash and are told apart by Equals.
    /// </summary>
    public override int GetHashCode() => innerComboOneString.GetHashCode(StringComparison.Ordinal);

    public static bool operator ==(SlotComboData? a, SlotComboData? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(SlotComboData? a, SlotComboData? b) => !(a == b);

    public override string ToString()
    {
        if (comboResults == null) return "SlotResults: null";
        if (comboResults.Length == 0) return "SlotResults: empty";
        // An alias without a position prints -1.
        return "SlotResult: " + string.Join(", ", comboResults.Select((alias, i) => alias + "(" + (indexes != null && i < indexes.Length ? indexes[i] : -1) + ")"));
    }
}
