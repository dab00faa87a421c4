namespace Quelt.Bingo.Bingo.Match;

/// <summary>The rule set of a room. Saved as its integer.</summary>
public enum BingoTypeEnum
{
    none = -1,
    BingoSoftcore = 0,
    BingoHardcore = 1,
    BingoManualSoftcore = 2,
}
