namespace Quelt.Bingo.Bingo.Match;

/// <summary>A set of the numbers 1..31 in one integer: number n is bit n - 1.</summary>
public struct IntList
{
    public const int MAXVALUE = 31;

    public int numbers;

    public readonly int Value => numbers;

    public void Add(int n) => numbers |= Bit(n);

    public readonly bool Contains(int n) => (numbers & Bit(n)) != 0;

    static int Bit(int n)
    {
        if (n is < 1 or > MAXVALUE)
            throw new ArgumentOutOfRangeException(nameof(n), n, "This set accepts the numbers 1 to 31 only.");
        return 1 << (n - 1);
    }

    public override readonly string ToString() => Convert.ToString(numbers, 2).PadLeft(8, '0');
}
