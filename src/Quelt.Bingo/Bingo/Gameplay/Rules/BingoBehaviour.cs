using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay.Rules;

/// <summary>
/// Decides what a called ball, a daub, a claim and a free daub do to the player's cards, and places extras on
/// cells. All match state lives in the cards; every change is announced on the event bus.
/// </summary>
public abstract class BingoBehaviour(BingoBehaviourParameters parameters, Func<bool>? isLevelFinished)
{
    protected const CardBoardNumberExtrasEnum None = CardBoardNumberExtrasEnum.None;

    /// <summary>Raised for every cell whose extras were processed, with the extra and reward as they were.</summary>
    public event Action<CardBoardNumberExtrasEnum, string>? OnExtraMarked;

    public BingoBehaviourParameters Parameters { get; } = parameters;

    public bool IsLevelFinish => isLevelFinished?.Invoke() ?? false;

    public abstract void CallNumber(BingoNumber ball, List<CardBoardData> cards);

    public abstract bool MarkNumber(CardBoardNumberData cell, List<CardBoardData> cards, bool isPlayerMark);

    public abstract bool BingoCall(CardBoardData card, List<CardBoardData> cards, bool isPlayerBingo);

    /// <summary>One free daub on every active card; answers the indices of the cards that got a bingo.</summary>
    public virtual List<int> MarkFreeNumberOnAllCardBoards(List<CardBoardData> cards, int amount, bool overrideGameEnd)
    {
        var marker = FreeNumberMarker(amount);
        var bingos = new List<int>();
        for (var index = 0; index < cards.Count; index++)
        {
            var card = cards[index];
            if (card.State != CardBoardStateEnum.Active) continue;
            if (FreeDaubCell(card, overrideGameEnd) is not { } cell) continue;
            cell.CallNumber(NoEvent: true);
            if (!cell.Marked) cell.MarkNumber(false, noUpdateUI: true);
            var instantBingo = ProcessExtras(cell, card, cards);
            // The marker goes on in every case, so the daub is drawn and a tap cannot take it back.
            cell.SetExtras(marker, "", overrideGameEnd);
            if (instantBingo || (card.State == CardBoardStateEnum.Active && FreeDaubBingo(card, cards))) bingos.Add(index);
        }
        return bingos;
    }

    /// <summary>What a free daub that may have completed the card's pattern does; true when it counts as a bingo.</summary>
    protected abstract bool FreeDaubBingo(CardBoardData card, List<CardBoardData> cards);

    /// <summary>Collects what sits on a cell that has become called and daubed; true for an instant bingo.</summary>
    public virtual bool ProcessExtras(CardBoardNumberData cell, CardBoardData card, List<CardBoardData> cards)
    {
        var extra = cell.Extras;
        var reward = cell.Extra_Reward;
        var instantBingo = false;
        switch (extra)
        {
            case CardBoardNumberExtrasEnum.Gift1 or CardBoardNumberExtrasEnum.Gift2 or CardBoardNumberExtrasEnum.Gift3:
                cell.SetExtras(CardBoardNumberExtrasEnum.ExtraExhausted, "");
                break;
            case CardBoardNumberExtrasEnum.Booster_InstantBingo:
                FireBingoAvailable(card);
                BingoCall(card, cards, false);
                cell.SetExtras(CardBoardNumberExtrasEnum.Bingo, "");
                instantBingo = true;
                break;
            case CardBoardNumberExtrasEnum.Booster_Currency:
                cell.SetExtras(CardBoardNumberExtrasEnum.ExtraExhausted, reward);
                break;
        }
        OnExtraMarked?.Invoke(extra, reward);
        return instantBingo;
    }

    /// <summary>Gives every unlocked card at most one uncalled cell without extra, at a random position.</summary>
    public virtual void SetExtraOnRandomNumber(CardBoardNumberExtrasEnum extra, List<CardBoardData> cards, string rewardsCurrency = "")
    {
        var rewards = extra == CardBoardNumberExtrasEnum.Booster_Currency ? rewardsCurrency : "";
        foreach (var card in cards)
        {
            if (card.State == CardBoardStateEnum.Locked) continue;
            foreach (var i in BingoUtils.CreateIntList(0, 24, true))
            {
                if (i >= card.table.Count) continue;
                var cell = card.table[i];
                if (cell.Called || cell.Number.Value is < 0 or > 75 || cell.Extras != None) continue;
                cell.SetExtras(extra, rewards);
                break;
            }
        }
    }

    /// <summary>Puts the extra on every uncalled cell; locked cards and cells with extras only when forced.</summary>
    public virtual void SetExtraOnAllNumbers(CardBoardNumberExtrasEnum extra, List<CardBoardData> cards, bool force, string rewardsCurrency = "")
    {
        var rewards = extra == CardBoardNumberExtrasEnum.Booster_Currency ? rewardsCurrency : "";
        foreach (var card in cards)
        {
            if (card.State == CardBoardStateEnum.Locked && !force) continue;
            foreach (var cell in card.table)
            {
                if (cell.Called || cell.Number.Value is < 0 or > 75) continue;
                if (!force && cell.Extras != None) continue;
                cell.SetExtras(extra, rewards, force);
            }
        }
    }

    /// <summary>Blocks a card's bingo button after a wrong claim; time 0 lifts the block.</summary>
    public virtual void SetButtonPenalty(CardBoardData card, int? time = null)
    {
        var penalty = RulesConfig.ManualSoftCore_BingoPenalty;
        if (!Parameters.UsesBingoButton || !Parameters.BingoButtonHasPenalty || penalty < 1) return;
        if (time == 0)
        {
            var was = card.PenaltyLeft;
            card.PenaltyLeft = 0;
            if (was > 0) new GEvent_CardBoardPenaltyUnApplied { CardBoardData = card }.FireEvent();
            return;
        }
        card.PenaltyLeft = time ?? penalty;
        if (card.PenaltyLeft >= 1) new GEvent_CardBoardPenaltyApplied { CardBoardData = card }.FireEvent();
    }

    protected static void FireNumberCalled(BingoNumber ball) =>
        new GEvent_NumberCalled { Number = ball, Description = "Bingo: NumberCalled " + ball + "!" }.FireEvent();

    protected static void FireBingoAvailable(CardBoardData card) =>
        new GEvent_CardBoardBingoAvalaible { CardID = card.CardID, Description = "Bingo: Bingo is avalaible in Card " + card.CardID }.FireEvent();

    protected static CardBoardData? FindCard(List<CardBoardData> cards, int cardID) => cards.Find(c => c.CardID == cardID);

    /// <summary>The first active card's cell a free daub may take, in a shuffled order.</summary>
    protected static CardBoardNumberData? FreeDaubCell(CardBoardData card, bool overrideGameEnd)
    {
        foreach (var i in BingoUtils.CreateIntList(0, 24, true))
        {
            if (i >= card.table.Count) continue;
            var cell = card.table[i];
            var extra = overrideGameEnd && cell.Extras == CardBoardNumberExtrasEnum.Game_End ? None : cell.Extras;
            if (!cell.Called && cell.Number.Value is >= 1 and <= 75 && extra == None) return cell;
        }
        return null;
    }

    protected static CardBoardNumberExtrasEnum FreeNumberMarker(int amount) =>
        amount == 2 ? CardBoardNumberExtrasEnum.Booster_FreeNumber2 : CardBoardNumberExtrasEnum.Booster_FreeNumber1;
}
