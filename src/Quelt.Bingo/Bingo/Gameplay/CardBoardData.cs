namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>
/// A 75-ball card: 25 cells in position order, column by column (1-5 column B top to bottom ... 21-25 column O;
/// 13 is the centre), built deterministically from a seed.
/// </summary>
public sealed partial class CardBoardData
{
    public int cardID;
    public int seed;
    public List<CardBoardNumberData> table = [];
    public CardBoardStateEnum state;
    public bool columnsOrdered;

    /// <summary>The patterns already claimed on this card, in claim order.</summary>
    public List<BingoPattern> bingoPatterns = [];

    /// <summary>The third and fourth card start in the background; the card layout rewrites this.</summary>
    public bool isBackgroundCard;

    public int penaltyLeft;

    public CardBoardData() { }

    public int CardID => cardID;
    public int Seed => seed;
    public List<CardBoardNumberData> Table => table;
    public CardBoardStateEnum State => state;
    public bool ColumnsOrdered => columnsOrdered;
    public List<BingoPattern> BingoPatterns => bingoPatterns;
    public int BingosConsumed => bingoPatterns.Count;

    public int PenaltyLeft
    {
        get => penaltyLeft;
        set
        {
            if (penaltyLeft != value) penaltyLeft = value;
        }
    }

    public void SetState(CardBoardStateEnum newState) => state = newState;

    /// <summary>The 1-based position of the first cell holding the number (0 finds the first free cell).</summary>
    public int? NumberPosition(int number)
    {
        for (var i = 0; i < table.Count; i++)
            if (table[i].number.value == number) return i + 1;
        return null;
    }

    public int? NumberPosition(BingoNumber number) => NumberPosition(number.value);
}
