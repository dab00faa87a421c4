namespace Quelt.Engine;

/// <summary>The whole state of a 128-bit xorshift generator; a plain value, so it can be saved and put back.</summary>
[Serializable]
public struct RandomState : IEquatable<RandomState>
{
    public uint s0;
    public uint s1;
    public uint s2;
    public uint s3;

    public RandomState(uint s0, uint s1, uint s2, uint s3) => (this.s0, this.s1, this.s2, this.s3) = (s0, s1, s2, s3);

    /// <summary>The state a seed starts from: each word derived from the one before, never all zero.</summary>
    public static RandomState FromSeed(int seed)
    {
        var a = (uint)seed;
        var b = a * 1812433253u + 1;
        var c = b * 1812433253u + 1;
        var d = c * 1812433253u + 1;
        return new RandomState(a, b, c, d);
    }

    /// <summary>The next 32 random bits.</summary>
    public uint Next()
    {
        var t = s0 ^ (s0 << 11);
        s0 = s1;
        s1 = s2;
        s2 = s3;
        s3 = s3 ^ (s3 >> 19) ^ t ^ (t >> 8);
        return s3;
    }

    /// <summary>Uniform in [min, maxExclusive); min when the range is empty; (max, min] when reversed.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (min == maxExclusive) return min;
        if (maxExclusive < min) return maxExclusive + 1 + Below((ulong)((long)min - maxExclusive));
        return min + Below((ulong)((long)maxExclusive - min));
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value() => (Next() & 0x7FFFFF) / 8388607f;

    int Below(ulong span) => (int)(((ulong)Next() * span) >> 32);

    public readonly bool Equals(RandomState other) => s0 == other.s0 && s1 == other.s1 && s2 == other.s2 && s3 == other.s3;

    public override readonly bool Equals(object? obj) => obj is RandomState other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(s0, s1, s2, s3);

    public static bool operator ==(RandomState a, RandomState b) => a.Equals(b);

    public static bool operator !=(RandomState a, RandomState b) => !a.Equals(b);
}
