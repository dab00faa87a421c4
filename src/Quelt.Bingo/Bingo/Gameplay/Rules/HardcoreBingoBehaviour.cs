using Quelt.Bingo.Bingo.Gameplay.Events;

namespace Quelt.Bingo.Bingo.Gameplay.Rules;

/// <summary>
/// Hard-core rooms: any cell may be daubed and a daub taken back; the player claims with the card's button, one
/// bingo a card, and a wrong claim kills the card. A claim counts only cells that are both daubed and called.
/// </summary>
public sealed class HardcoreBingoBehaviour(BingoBehaviourParameters parameters, Func<bool>? isLevelFinished)
    : BingoBehaviour(parameters, isLevelFinished)
{
    public override void CallNumber(BingoNumber ball, List<CardBoardData> cards)
    {
        FireNumberCalled(ball);
        foreach (var card in cards.ToList())
        {
            if (card.State != CardBoardStateEnum.Active) continue;
            foreach (var cell in card.table)
            {
                if (cell.Number != ball || cell.Called) continue;
                cell.CallNumber();
                if (cell.Marked) ProcessExtras(cell, card, cards);
            }
        }
    }

    public override bool MarkNumber(CardBoardNumberData cell, List<CardBoardData> cards, bool isPlayerMark)
    {
        if (IsLevelFinish) return false;
        var card = FindCard(cards, cell.CardID);
        if (card is null || card.State == CardBoardStateEnum.Locked) return false;
        foreach (var same in card.table.ToList())
        {
            if (same.Number != cell.Number) continue;
            if (!same.Marked)
            {
                same.MarkNumber(isPlayerMark);
                if (same.Called) ProcessExtras(same, card, cards);
            }
            else if (CanTakeBack(same)) same.UnMarkNumber();
        }
        return false;
    }

    // Free cells and booster free daubs stay daubed: a claim through them must not kill the card.
    static bool CanTakeBack(CardBoardNumberData cell) => !cell.IsFree &&
        cell.Extras is not (CardBoardNumberExtrasEnum.Booster_FreeNumber1 or CardBoardNumberExtrasEnum.Booster_FreeNumber2);

    public override bool BingoCall(CardBoardData card, List<CardBoardData> cards, bool isPlayerBingo)
    {
        if (IsLevelFinish) return false;
        var target = FindCard(cards, card.CardID);
        if (target is null)
        {
            BingoLog.Error("Bingo Data Not found");
            return false;
        }
        if (target.State == CardBoardStateEnum.Locked) return false;
        if (target.HasCompletedPattern(requireCalled: true) || target.GenerateInstantBingos(requireCalled: true).Count > 0)
            return target.BingoCall(1, requireCalled: true);

        BingoLog.Debug("Bingo: Player Got a Bingo WRONG. Cardboard marked as DEAD!");
        target.SetState(CardBoardStateEnum.Locked);
        new GEvent_CardBoardPlayerBingoCalled_HCWrong
        {
            CardID = target.CardID,
            Description = "Bingo: Wrong Bingo called in Card " + target.CardID,
        }.FireEvent();
        return false;
    }

    /// <summary>Nothing is daubed once the game has ended.</summary>
    public override List<int> MarkFreeNumberOnAllCardBoards(List<CardBoardData> cards, int amount, bool overrideGameEnd) =>
        IsLevelFinish ? [] : base.MarkFreeNumberOnAllCardBoards(cards, amount, overrideGameEnd);

    protected override bool FreeDaubBingo(CardBoardData card, List<CardBoardData> cards)
    {
        if (!card.HasCompletedPattern(requireCalled: true)) return false;
        FireBingoAvailable(card);
        return true;
    }
}
