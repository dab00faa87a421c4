namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>One cell of a card. The card, its views and the gameplay events all refer to the same cell object.</summary>
public sealed class CardBoardNumberData
{
    public int cardID;
    public BingoNumber number;
    public bool called;
    public bool marked;
    public CardBoardNumberExtrasEnum extras;

    /// <summary>The reward attached to the extra, in the reward text form.</summary>
    public string extra_rewards = "";

    public CardBoardNumberData() { }

    public CardBoardNumberData(BingoNumber number, int cardID, bool called = false, bool marked = false)
    {
        this.number = number;
        this.cardID = cardID;
        this.called = called;
        this.marked = marked;
    }

    public int CardID => cardID;
    public BingoNumber Number => number;
    public bool Called => called;
    public bool Marked => marked;
    public CardBoardNumberExtrasEnum Extras => extras;
    public string Extra_Reward => extra_rewards;

    /// <summary>A free cell holds no number.</summary>
    public bool IsFree => number.value == 0;

    public void SetNumber(BingoNumber newNumber) => number = newNumber;

    public override string ToString() => "Card" + cardID + "||" + number;
}
