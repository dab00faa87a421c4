using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay;

/// <summary>
/// The thirteen winning patterns, in the order every check reports them, and the arithmetic built on them: which
/// patterns a card completes, the balls a card needs under a ball order, the earliest ball at which any card could
/// have a bingo, whether the letters called so far allow one, and how many daubs a card still lacks.
/// </summary>
public static class CardBoardPatterns
{
    public static readonly BingoPattern HORIZONTAL1 = new(1, 6, 11, 16, 21);
    public static readonly BingoPattern HORIZONTAL2 = new(2, 7, 12, 17, 22);
    public static readonly BingoPattern HORIZONTAL3 = new(3, 8, 13, 18, 23);
    public static readonly BingoPattern HORIZONTAL4 = new(4, 9, 14, 19, 24);
    public static readonly BingoPattern HORIZONTAL5 = new(5, 10, 15, 20, 25);
    public static readonly BingoPattern VERTICAL1 = new(1, 2, 3, 4, 5);
    public static readonly BingoPattern VERTICAL2 = new(6, 7, 8, 9, 10);
    public static readonly BingoPattern VERTICAL3 = new(11, 12, 13, 14, 15);
    public static readonly BingoPattern VERTICAL4 = new(16, 17, 18, 19, 20);
    public static readonly BingoPattern VERTICAL5 = new(21, 22, 23, 24, 25);
    public static readonly BingoPattern DIAGONAL1 = new(5, 9, 13, 17, 21);
    public static readonly BingoPattern DIAGONAL2 = new(1, 7, 13, 19, 25);
    public static readonly BingoPattern OUTSIDE_CORNERS = new(1, 5, 21, 25);

    public static readonly IReadOnlyList<BingoPattern> VALID_PATTERNS =
    [
        HORIZONTAL1, HORIZONTAL2, HORIZONTAL3, HORIZONTAL4, HORIZONTAL5,
        VERTICAL1, VERTICAL2, VERTICAL3, VERTICAL4, VERTICAL5,
        DIAGONAL1, DIAGONAL2, OUTSIDE_CORNERS,
    ];

    /// <summary>
    /// Every cell of the pattern is daubed; whether its ball was called enters only when
    /// <paramref name="requireCalled"/> is set (hard-core daubs may sit on uncalled cells).
    /// </summary>
    public static bool CheckPattern(CardBoardData card, BingoPattern pattern, bool requireCalled = false)
    {
        if (pattern.Pattern is null) return false;
        foreach (var p in pattern.Pattern)
        {
            if (p < 1 || p > card.table.Count)
            {
                BingoLog.Error("CardBoard is not Valid for Check Pattern!");
                return false;
            }
            var cell = card.table[p - 1];
            if (!cell.marked || (requireCalled && !cell.called)) return false;
        }
        return true;
    }

    /// <summary>The table patterns complete on the card, in table order; null for a card of fewer than 25 cells.</summary>
    public static List<BingoPattern>? CardBoard_CheckBingoPattern(CardBoardData card, bool requireCalled = false)
    {
        if (card.table.Count < 25)
        {
            BingoLog.Error("CardBoard is not Valid for Check Bingo!");
            return null;
        }
        return [.. VALID_PATTERNS.Where(p => CheckPattern(card, p, requireCalled))];
    }

    public static bool CardBoard_CheckBingo(CardBoardData card, bool requireCalled = false) =>
        CardBoard_CheckBingoPattern(card, requireCalled) is { Count: > 0 };

    public static bool CheckPattern(IReadOnlyCollection<int> markedPositions, BingoPattern pattern) =>
        pattern.Pattern is { } positions && positions.All(markedPositions.Contains);

    public static List<BingoPattern> CardBoard_CheckBingoPatterns(IReadOnlyCollection<int> markedPositions) =>
        [.. VALID_PATTERNS.Where(p => CheckPattern(markedPositions, p))];

    /// <summary>
    /// The ball counts at which the card's patterns complete under the ball order, free positions counting as
    /// daubed: one entry a pattern, non-decreasing.
    /// </summary>
    public static List<int> BingoCallOnCardboard(CardBoardData card, IEnumerable<int>? freeNumbers, IReadOnlyList<BingoNumber> ballList)
    {
        // Positions as bits and patterns as masks: this runs up to 1000 times a card when cards are generated.
        // The count is of entries, as in a list of the free positions and the daubs: a room's "no free cell" entry
        // counts too, and only gates when patterns are first looked for.
        var marked = 0;
        var count = 0;
        foreach (var p in freeNumbers ?? [])
        {
            count++;
            if (p is >= 1 and <= 25) marked |= 1 << (p - 1);
        }
        var positionOf = new int[76];
        for (var i = 0; i < card.table.Count && i < 25; i++)
        {
            var v = card.table[i].number.value;
            if (v is >= 1 and <= 75 && positionOf[v] == 0) positionOf[v] = i + 1;
        }
        var result = new List<int>(13);
        var previous = 0;
        for (var i = 0; i < ballList.Count; i++)
        {
            var position = positionOf[ballList[i].value is >= 1 and <= 75 ? ballList[i].value : 0];
            if (position == 0) continue;
            count++;
            marked |= 1 << (position - 1);
            if (count < 5) continue;
            var current = CompletedCount(marked);
            if (current != 0 && current != previous)
            {
                for (var k = previous; k < current; k++) result.Add(i + 1);
                previous = current;
            }
        }
        return result;
    }

    static readonly int[] PatternMasks = [.. VALID_PATTERNS.Select(p => p.Pattern!.Aggregate(0, (m, pos) => m | 1 << (pos - 1)))];

    static int CompletedCount(int marked)
    {
        var n = 0;
        foreach (var mask in PatternMasks)
            if ((marked & mask) == mask) n++;
        return n;
    }

    /// <summary>
    /// The earliest ball index (0-based) at which a pattern can be complete on a card with these free positions,
    /// in any ball order: one less than the fewest positions a pattern needs daubed.
    /// </summary>
    public static int EarliestBingoIndex(IReadOnlyCollection<int>? freePositions) =>
        Math.Max(0, VALID_PATTERNS.Min(p => p.Pattern!.Count(pos => freePositions?.Contains(pos) != true)) - 1);

    /// <summary>The earliest ball index (0-based) at which any card at all could hold a bingo in the seed's order.</summary>
    public static int MinBingoBall(int ballCallerSeed)
    {
        var balls = BingoUtils.GenerateBallCallerList(ballCallerSeed, true);
        var perLetter = new Dictionary<char, int>();
        int five = -1, all = -1, secondB = -1, firstN = -1, secondO = -1;
        for (var i = 0; i < balls.Count; i++)
        {
            var letter = balls[i].Letter;
            var n = perLetter[letter] = perLetter.GetValueOrDefault(letter) + 1;
            if (n == 5 && five < 0) five = i;
            if (n == 1 && perLetter.Count == 5 && all < 0) all = i;
            if (letter == 'B' && n == 2) secondB = i;
            if (letter == 'N' && n == 1) firstN = i;
            if (letter == 'O' && n == 2) secondO = i;
        }
        var corners = Math.Max(secondB, Math.Max(firstN, secondO));
        return Math.Min(five, Math.Min(all, corners));
    }

    /// <summary>
    /// A bingo is possible from the letters called so far: a full column, all five letters, or the corners.
    /// </summary>
    public static bool isBingoPossible(string? callCheckString)
    {
        if (string.IsNullOrEmpty(callCheckString)) return false;
        int b = 0, i = 0, n = 0, g = 0, o = 0;
        foreach (var c in callCheckString)
        {
            switch (c)
            {
                case 'B': b++; break;
                case 'I': i++; break;
                case 'N': n++; break;
                case 'G': g++; break;
                case 'O': o++; break;
            }
        }
        return b >= 5 || i >= 5 || n >= 5 || g >= 5 || o >= 5
            || (b > 0 && i > 0 && n > 0 && g > 0 && o > 0)
            || (b >= 2 && n >= 1 && o >= 2);
    }

    /// <summary>Positions of the pattern missing from the set.</summary>
    public static int ToBingoPattern(IntList data, BingoPattern pattern) =>
        pattern.Pattern?.Count(p => !data.Contains(p)) ?? 0;

    /// <summary>Daubs still needed for the nearest bingo; 6 when every pattern is complete.</summary>
    public static int CardBoard_ToBingoBingoPattern(IntList data)
    {
        var best = 6;
        foreach (var pattern in VALID_PATTERNS)
        {
            var missing = ToBingoPattern(data, pattern);
            if (missing > 0 && missing < best) best = missing;
        }
        return best;
    }
}
