using Quelt.Bingo.Bingo.Gameplay.Events;

namespace Quelt.Bingo.Bingo.Gameplay;

public sealed partial class CardBoardData
{
    /// <summary>One single-cell pattern for every daubed instant-bingo cell, in position order.</summary>
    public List<BingoPattern> GenerateInstantBingos(bool requireCalled = false)
    {
        var patterns = new List<BingoPattern>();
        for (var i = 0; i < table.Count; i++)
        {
            var cell = table[i];
            if (cell.extras == CardBoardNumberExtrasEnum.Booster_InstantBingo && cell.marked && (!requireCalled || cell.called))
                patterns.Add(new BingoPattern(i + 1));
        }
        return patterns;
    }

    List<BingoPattern>? CompletedPatterns(bool requireCalled)
    {
        var found = CardBoardPatterns.CardBoard_CheckBingoPattern(this, requireCalled);
        if (found is null) return null;
        found.AddRange(GenerateInstantBingos(requireCalled));
        return found;
    }

    /// <summary>
    /// Claims every newly completed pattern, instant-bingo cells included, up to <paramref name="maxBingos"/> on the
    /// card; the cells of every new pattern become bingo cells, and the card locks once it holds the limit. When
    /// more complete than the card may still claim, the later ones in table order are kept. With
    /// <paramref name="requireCalled"/> a pattern counts only where every daubed cell was also called.
    /// </summary>
    public bool BingoCall(int maxBingos, bool requireCalled = false)
    {
        if (state == CardBoardStateEnum.Locked) return false;
        var found = CompletedPatterns(requireCalled);
        if (found is not { Count: > 0 }) return false;

        var handled = new HashSet<int>();
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (bingoPatterns.Contains(found[i]))
            {
                found.RemoveAt(i);
                continue;
            }
            foreach (var p in found[i].Pattern!)
                if (handled.Add(p)) table[p - 1].SetExtras(CardBoardNumberExtrasEnum.Bingo, "");
        }
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (bingoPatterns.Count < maxBingos) bingoPatterns.Add(found[i]);
            else found.RemoveAt(i);
        }
        if (found.Count == 0) return false;
        if (bingoPatterns.Count >= maxBingos) state = CardBoardStateEnum.Locked;

        new GEvent_CardBoardPlayerBingoCalled
        {
            CardID = cardID,
            Patterns = found,
            Data = this,
            MaxBingos = maxBingos,
            Description = "Bingo: Bingo is called in Card " + cardID,
        }.FireEvent();
        return true;
    }

    /// <summary>Completed patterns not claimed yet; null for a locked card or one with none complete.</summary>
    public List<BingoPattern>? UncalledBingos()
    {
        if (state == CardBoardStateEnum.Locked) return null;
        var found = CompletedPatterns(false);
        if (found is not { Count: > 0 }) return null;
        return [.. found.Where(p => !bingoPatterns.Contains(p))];
    }

    /// <summary>The card shows a completed table pattern (of daubed and, when asked, called cells).</summary>
    public bool HasCompletedPattern(bool requireCalled = false) => CardBoardPatterns.CardBoard_CheckBingo(this, requireCalled);
}
