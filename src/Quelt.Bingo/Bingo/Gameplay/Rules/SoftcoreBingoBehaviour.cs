/*
 * Carries a called ball through to a claim in one chain: CallNumber marks matching cells as
 * called, MarkNumber daubs them and collects their extras, and AutomaticBingoCall goes on to
 * BingoCall unless the player must press the button. Cells must be called before MarkNumber daubs
 * them, so patterns are checked here without requireCalled. Taps enter the chain at MarkNumber,
 * button presses at BingoCall.
 */
using Quelt.Bingo.Bingo.Gameplay.Events;
using static Quelt.Bingo.Bingo.Gameplay.Events.CardBoardNumberMarked_SCWrong;

namespace Quelt.Bingo.Bingo.Gameplay.Rules;

/// <summary>
/// Soft-core and manual soft-core rooms: only called cells may be daubed; bingos are claimed automatically, or with
/// the card's button in manual rooms (where a claim without a new pattern costs a penalty).
/// </summary>
public sealed class SoftcoreBingoBehaviour(BingoSoftcoreBehaviourParameters parameters, Func<bool>? getAutoMarkStatus,
    Func<bool>? isLevelFinished) : BingoBehaviour(parameters, isLevelFinished)
{
    public bool GetAutoMark => getAutoMarkStatus?.Invoke() ?? false;

    public override void CallNumber(BingoNumber ball, List<CardBoardData> cards)
    {
        FireNumberCalled(ball);
        foreach (var card in cards.ToList())
        {
            if (card.State != CardBoardStateEnum.Active) continue;
            // Runs before this ball touches the card, so it can only claim patterns completed
            // earlier; this ball's own go through MarkNumber below.
            if (card.isBackgroundCard) card.BingoCall(Parameters.MultiBingoAmount);
            foreach (var cell in card.table)
            {
                if (cell.Number != ball || cell.Called) continue;
                cell.CallNumber();
                if (card.isBackgroundCard || GetAutoMark) MarkNumber(cell, cards, false);
            }
        }
    }

    public override bool MarkNumber(CardBoardNumberData cell, List<CardBoardData> cards, bool isPlayerMark)
    {
        var card = FindCard(cards, cell.CardID);
        // The first failing test names the reason: a daubed cell on a locked card reports
        // AlreadyMarked, not CardInactive. A missing card never yields ok, which is why card!
        // holds below.
        var reason = !cell.Called ? WrongMarkReason.NotCalled
            : cell.Marked ? WrongMarkReason.AlreadyMarked
            : card is null || card.State == CardBoardStateEnum.Locked ? WrongMarkReason.CardInactive
            : WrongMarkReason.ok;
        if (reason != WrongMarkReason.ok)
        {
            new CardBoardNumberMarked_SCWrong
            {
                Reason = reason,
                isPlayerMark = isPlayerMark,
                CardID = cell.CardID,
                Number = cell.Number,
                Data = cell,
                NoUpdateUI = true,
            }.FireEvent();
            return false;
        }

        var instantBingo = false;
        foreach (var same in card!.table.ToList())
        {
            if (same.Number != cell.Number || !same.Called || same.Marked) continue;
            same.MarkNumber(isPlayerMark);
            instantBingo |= ProcessExtras(same, card, cards);
        }
        // ProcessExtras has already made the claim for an instant bingo; going on would claim a
        // second time.
        if (instantBingo) return true;
        if (card.State == CardBoardStateEnum.Active && card.HasCompletedPattern()) FireBingoAvailable(card);
        return AutomaticBingoCall(card, cards);
    }

    /// <summary>Claims for the player unless the room wants the button pressed (a front card without auto-daub).</summary>
    public bool AutomaticBingoCall(CardBoardData card, List<CardBoardData> cards)
    {
        if (Parameters.UsesBingoButton && !card.isBackgroundCard && !GetAutoMark) return false;
        return BingoCall(card, cards, false);
    }

    public override bool BingoCall(CardBoardData card, List<CardBoardData> cards, bool isPlayerBingo)
    {
        if (card.State != CardBoardStateEnum.Active) return false;
        var target = FindCard(cards, card.CardID);
        if (target is null)
        {
            BingoLog.Error("Bingo Data Not found");
            return false;
        }
        var claimed = target.BingoCall(Parameters.MultiBingoAmount);
        // Automatic claims pass false and are tried after each successful daub, pattern or not, so
        // only a player's own failed claim may block the button.
        if (!claimed && isPlayerBingo) SetButtonPenalty(target);
        return claimed;
    }

    protected override bool FreeDaubBingo(CardBoardData card, List<CardBoardData> cards)
    {
        if (!card.HasCompletedPattern()) return false;
        FireBingoAvailable(card);
        // In a button room this is false for a front card without auto-daub: the bingo is
        // announced, but the card stays out of the returned indices.
        return AutomaticBingoCall(card, cards);
    }
}
