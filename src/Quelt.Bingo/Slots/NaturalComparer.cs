/*
 * Walks both texts in step, comparing digit runs as whole numbers and other characters by their
 * code, and returns at the first difference. A null sorts before a text.
 */
namespace Quelt.Bingo.Slots;

/// <summary>Orders texts as people do: runs of digits by their value, so "icon2" comes before "icon10".</summary>
public sealed class NaturalComparer : IComparer<string>
{
    public static readonly NaturalComparer Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x == null || y == null) return x == null ? (y == null ? 0 : -1) : 1;
        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsDigit(x[i]) && char.IsDigit(y[j]))
            {
                var si = i;
                var sj = j;
                while (i < x.Length && char.IsDigit(x[i])) i++;
                while (j < y.Length && char.IsDigit(y[j])) j++;
                // Without leading zeros the longer run is the larger number, so no parsing can
                // overflow: "2" against "10" is length 1 against 2. "a01" and "a1" compare equal.
                var a = x[si..i].TrimStart('0');
                var b = y[sj..j].TrimStart('0');
                var byValue = a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b);
                if (byValue != 0) return byValue;
                continue;
            }
            var c = x[i].CompareTo(y[j]);
            if (c != 0) return c;
            i++;
            j++;
        }
        return (x.Length - i).CompareTo(y.Length - j);
    }
}
