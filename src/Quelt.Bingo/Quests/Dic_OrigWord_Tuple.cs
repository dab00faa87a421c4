namespace Quelt.Bingo.Quests;

/// <summary>A word and the word it came from; equal when the words are.</summary>
public struct Dic_OrigWord_Tuple : IEquatable<Dic_OrigWord_Tuple>
{
    public string WORD, WORD_ORIG;

    public readonly bool Equals(Dic_OrigWord_Tuple other) => WORD == other.WORD;
    public override readonly bool Equals(object? obj) => obj is Dic_OrigWord_Tuple other && Equals(other);
    public override readonly int GetHashCode() => WORD?.GetHashCode(StringComparison.Ordinal) ?? 0;
    public static bool operator ==(Dic_OrigWord_Tuple a, Dic_OrigWord_Tuple b) => a.Equals(b);
    public static bool operator !=(Dic_OrigWord_Tuple a, Dic_OrigWord_Tuple b) => !a.Equals(b);
}
