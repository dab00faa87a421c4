/*
 * Wraps a ball number so that it compares, hashes and prints by value, and maps it to a column
 * letter in bands of fifteen. Any int is accepted at construction; the range is only checked when
 * a letter is asked for, by Letter or ToString.
 */
namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>A ball number, 1 to 75, with its column letter; 0 stands for a free cell.</summary>
public struct BingoNumber : IEquatable<BingoNumber>
{
    public int value;

    public BingoNumber(int value) => this.value = value;

    public readonly int Value => value;

    public readonly char Letter => LetterOf(value);

    public static char LetterOf(int value) => value switch
    {
        0 => 'F',
        >= 1 and <= 15 => 'B',
        >= 16 and <= 30 => 'I',
        >= 31 and <= 45 => 'N',
        >= 46 and <= 60 => 'G',
        >= 61 and <= 75 => 'O',
        _ => OutOfRange(),
    };

    /// <summary>
    /// Negative numbers and those from 76 up land here; they log a warning and give 'X' instead of
    /// throwing.
    /// </summary>
    static char OutOfRange()
    {
        BingoLog.Warning("number is outside of range for BINGO letter");
        return 'X';
    }

    public readonly bool Equals(BingoNumber other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is BingoNumber other && Equals(other);
    public override readonly int GetHashCode() => value.GetHashCode();
    public static bool operator ==(BingoNumber a, BingoNumber b) => a.value == b.value;
    public static bool operator !=(BingoNumber a, BingoNumber b) => a.value != b.value;
    public override readonly string ToString() => $"{value}({Letter})";
}
