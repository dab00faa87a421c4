/*
 * Keeps one card cell's number, its called and daubed flags and its extra, and announces changes
 * as events. The two flags are independent: neither call nor daub touches the other, and pattern
 * checks read the daub, adding the call only on request. Each mutator that fires an event writes
 * the fields first, so a listener reading the cell sees the new state. Direct field writes, the
 * constructor and SetNumber fire nothing.
 */
using Quelt.Bingo.Bingo.Gameplay.Events;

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

    /// <summary>
    /// Card generation passes both flags true with number 0 for a free cell, so it counts towards
    /// patterns even when calls are required.
    /// </summary>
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

    public void CallNumber(bool NoEvent = false)
    {
        called = true;
        if (NoEvent) return;
        new GEvent_CardBoardNumberCalled
        {
            CardID = cardID,
            Number = number,
            Description = "Bingo: " + number + " found in Card: " + cardID,
        }.FireEvent();
    }

    /// <summary>
    /// With NoEvent set, the other two arguments have no effect, since they only travel in the
    /// event. Daubing an already daubed cell fires again.
    /// </summary>
    public void MarkNumber(bool IsPlayerMark, bool noUpdateUI = false, bool NoEvent = false)
    {
        marked = true;
        if (NoEvent) return;
        new GEvent_CardBoardNumberMarked
        {
            isPlayerMark = IsPlayerMark,
            NoUpdateUI = noUpdateUI,
            Data = this,
            CardID = cardID,
            Number = number,
            Description = "Bingo: " + number + " marked in Card: " + cardID,
        }.FireEvent();
    }

    /// <summary>
    /// Clears only the daub; the called flag and the extra stay.
    /// </summary>
    public void UnMarkNumber()
    {
        marked = false;
        new GEvent_CardBoardNumberUnMarked
        {
            CardID = cardID,
            Number = number,
            Description = "Bingo: " + number + " marked in Card: " + cardID,
        }.FireEvent();
    }

    /// <summary>
    /// A cell keeps its extra against any other unless forced, but can always be cleared, exhausted or made a
    /// bingo cell.
    /// </summary>
    public bool SetExtras(CardBoardNumberExtrasEnum newExtras, string rewards = "", bool force = false)
    {
        // A Gift1 cell refuses Booster_Currency unless forced, while a claim turns
        // Booster_InstantBingo into Bingo, so that cell yields no second instant bingo.
        var accepted = force || newExtras is CardBoardNumberExtrasEnum.ExtraExhausted or CardBoardNumberExtrasEnum.Bingo
            or CardBoardNumberExtrasEnum.None || extras == CardBoardNumberExtrasEnum.None;
        if (!accepted) return false;
        // Taken before the overwrite so the event can report both values.
        var old = extras;
        extra_rewards = rewards ?? "";
        extras = newExtras;
        new GEvent_CardBoardNumberExtrasChanged
        {
            OldExtra = old,
            Rewards = extra_rewards,
            CardID = cardID,
            Number = number,
            NewExtras = newExtras,
            Description = "Bingo: " + number + " changed extras in Card: " + cardID + " to " + newExtras,
        }.FireEvent();
        return true;
    }

    public override string ToString() => "Card" + cardID + "||" + number;
}
