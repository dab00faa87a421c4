namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>A winning pattern: the 1-based card positions (column by column) that make it up.</summary>
public sealed class BingoPattern : IEquatable<BingoPattern>
{
    public List<int>? Pattern;

    public BingoPattern() { }

    public BingoPattern(params int[] positions) => Pattern = [.. positions];

    /// <summary>Equal when both have positions and the lists match in order; a pattern without positions equals only itself.</summary>
    public bool Equals(BingoPattern? other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (other?.Pattern is null || Pattern is null) return false;
        return Pattern.SequenceEqual(other.Pattern);
    }

    public override bool Equals(object? obj) => obj is BingoPattern other && Equals(other);

    public override int GetHashCode()
    {
        if (Pattern is null) return 0;
        var hash = new HashCode();
        foreach (var p in Pattern) hash.Add(p);
        return hash.ToHashCode();
    }

    /// <summary>The union of the patterns' positions, in order of first appearance.</summary>
    public static List<int> MergePatterns(params IEnumerable<BingoPattern> patterns)
    {
        var merged = new List<int>();
        foreach (var pattern in patterns)
            foreach (var p in pattern.Pattern ?? [])
                if (!merged.Contains(p)) merged.Add(p);
        return merged;
    }

    public override string ToString() => Pattern is null ? "[]" : "[" + string.Join(",", Pattern) + "]";
}
