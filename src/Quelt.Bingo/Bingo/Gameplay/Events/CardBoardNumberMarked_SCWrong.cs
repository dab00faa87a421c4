using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo.Gameplay.Events;

/// <summary>A soft-core daub that was refused, and why; the cell view shakes.</summary>
public sealed class CardBoardNumberMarked_SCWrong : GEvent<CardBoardNumberMarked_SCWrong>
{
    public enum WrongMarkReason
    {
        ok = 0,
        NotCalled = 1,
        AlreadyMarked = 2,
        CardInactive = 3,
    }

    public WrongMarkReason Reason;
    public bool isPlayerMark;
    public int CardID;
    public BingoNumber Number;
    public CardBoardNumberData? Data;
    public bool NoUpdateUI = true;
}
