using Quelt.Bingo.Bingo.Match;

namespace Quelt.Bingo.Bingo.Gameplay;

public sealed partial class CardBoardData
{
    const int SeedLimit = 999999999;
    const int CandidatesPerCard = 1000;

    /// <summary>
    /// Builds a card from its seed with the global generator, whose state is saved and put back, so the card
    /// depends only on the seed, the free positions and the ordered flag.
    /// </summary>
    public CardBoardData(int cardID, int seed, IReadOnlyCollection<int>? freePositions, bool ordered)
    {
        columnsOrdered = ordered;
        state = CardBoardStateEnum.Active;
        this.cardID = cardID;
        this.seed = seed;
        isBackgroundCard = cardID > 1;
        table = new List<CardBoardNumberData>(25);
        Span<int> numbers = stackalloc int[25];
        DrawNumbers(seed, FreeMask(freePositions), ordered, numbers);
        foreach (var n in numbers)
        {
            table.Add(n == 0
                ? new CardBoardNumberData(new BingoNumber(0), cardID, called: true, marked: true)
                : new CardBoardNumberData(new BingoNumber(n), cardID));
        }
    }

    /// <summary>Free positions as bits (position p is bit p - 1); positions outside 1..25 are ignored.</summary>
    static int FreeMask(IEnumerable<int>? freePositions)
    {
        var mask = 0;
        foreach (var p in freePositions ?? [])
            if (p is >= 1 and <= 25) mask |= 1 << (p - 1);
        return mask;
    }

    // The daubs that a card starts with, as the replay of the balls counts them: every entry of the free positions,
    // a room's "no free cell" entry (-1) included.
    static int FreeEntries(IReadOnlyCollection<int>? freePositions) => freePositions?.Count ?? 0;

    /// <summary>
    /// The 25 numbers of a seed's card, 0 on free cells. The draws are those of the global generator seeded with
    /// the card seed; a private copy of that state is used, which leaves the global generator exactly as if it had
    /// been saved, seeded and put back.
    /// </summary>
    static void DrawNumbers(int seed, int freeMask, bool ordered, Span<int> numbers)
    {
        var random = RandomState.FromSeed(seed);
        Span<int> column = stackalloc int[15];
        Span<int> drawn = stackalloc int[5];
        for (var k = 0; k < 5; k++)
        {
            for (var i = 0; i < 15; i++) column[i] = 15 * k + i + 1;
            // Only the first five places are kept, and later swaps never touch them; the remaining draws still
            // advance the generator, one step each.
            for (var i = 0; i < 5; i++)
            {
                var j = random.Range(i, 15);
                (column[i], column[j]) = (column[j], column[i]);
            }
            for (var i = 5; i < 15; i++) random.Next();
            column[..5].CopyTo(drawn);
            if (ordered) drawn.Sort();
            for (var r = 0; r < 5; r++)
            {
                var index = 5 * k + r;
                numbers[index] = (freeMask & (1 << index)) != 0 ? 0 : drawn[r];
            }
        }
    }

    static readonly int[][] PatternIndexes =
        [.. CardBoardPatterns.VALID_PATTERNS.Select(p => p.Pattern!.Select(pos => pos - 1).ToArray())];

    /// <summary>
    /// The same answer as <see cref="MinimumCall"/> for a card not built yet, from the balls' places in the order:
    /// the first pattern completes when its latest ball comes, but a card is only looked at once five of its cells
    /// (free ones included) are daubed.
    /// </summary>
    internal static int MinimumCallOfSeed(int seed, IReadOnlyCollection<int>? freePositions, bool ordered, IReadOnlyList<BingoNumber> order)
    {
        var freeMask = FreeMask(freePositions);
        Span<int> numbers = stackalloc int[25];
        DrawNumbers(seed, freeMask, ordered, numbers);
        Span<int> place = stackalloc int[76];
        for (var i = 0; i < order.Count; i++) place[order[i].value] = i;
        return CandidateMinimumCall(numbers, place, FreeEntries(freePositions));
    }

    static int CandidateMinimumCall(ReadOnlySpan<int> numbers, ReadOnlySpan<int> place, int freeCount)
    {
        var earliest = int.MaxValue;
        foreach (var pattern in PatternIndexes)
        {
            var latest = -1;
            foreach (var i in pattern)
            {
                var n = numbers[i];
                var at = n == 0 ? -1 : place[n];
                if (at > latest) latest = at;
            }
            if (latest < earliest) earliest = latest;
        }
        // The card is looked at only when a ball lands on it with five daubs counted, the free entries among them:
        // find the ball that makes it so.
        var needed = Math.Max(1, 5 - freeCount);
        Span<int> places = stackalloc int[25];
        var count = 0;
        var early = 0;
        foreach (var n in numbers)
        {
            if (n == 0) continue;
            var at = place[n];
            places[count++] = at;
            if (at <= earliest) early++;
        }
        if (early < needed)
        {
            places[..count].Sort();
            earliest = places[needed - 1];
        }
        return earliest + 1;
    }

    /// <summary>The balls of the order after which the card's first pattern is complete, free cells daubed.</summary>
    public int MinimumCall(IReadOnlyList<BingoNumber> ballOrder, IEnumerable<int>? freePositions)
    {
        var calls = CardBoardPatterns.BingoCallOnCardboard(this, freePositions, ballOrder);
        return calls.Count > 0 ? calls[0] : int.MaxValue;
    }

    /// <summary>
    /// How many of the cards are meant to reach a bingo early: one entry a card, each the successes of
    /// <paramref name="multiBingo"/> trials at the chance.
    /// </summary>
    public static List<int> GenerateBingoChanceList(int amountOfCardboards, float chancePerCardboard, int multiBingo,
        SeededRandom? generator = null)
    {
        generator ??= new SeededRandom(GameRandom.Range(1, SeedLimit));
        var list = new List<int>(amountOfCardboards);
        for (var i = 0; i < amountOfCardboards; i++)
        {
            var successes = 0;
            for (var t = 0; t < multiBingo; t++)
                if (CollapseCardboardChance(generator, chancePerCardboard)) successes++;
            list.Add(successes);
        }
        generator.Shuffle(list);
        return list;
    }

    public static bool CollapseCardboardChance(SeededRandom generator, float chancePerCardboard)
    {
        var threshold = (int)MathF.Floor(chancePerCardboard * 100f);
        return threshold >= generator.Next(1, 101);
    }

    /// <summary>
    /// A batch of cards, each drawn until its earliest bingo under the match's ball order falls on the wanted side
    /// of the estimated finish: bingo cards early (each accepted one lowering the bound by a ball), others after
    /// the finish plus five. The thousandth candidate of a card is taken unchecked.
    /// </summary>
    public static List<CardBoardData> GenerateChanceCardboards_old(int amountOfCardboards, float chancePerCardboard,
        int BallCallerSeed, int EstimatedFinishCall, IReadOnlyCollection<int>? FreeNumbers, out List<int> playerBingos,
        bool? ordered = null, bool threaded = true)
    {
        var isOrdered = ordered ?? RulesConfig.OrderBingoColumns;
        var ballOrder = BingoUtils.GenerateBallCallerList(BallCallerSeed, threaded);
        var chances = GenerateBingoChanceList(amountOfCardboards, chancePerCardboard, 1);
        if (chances.Count == 0) throw new InvalidOperationException("Generate Cardboards: No ChanceList generated!!");

        playerBingos = [];
        var cards = new List<CardBoardData>(amountOfCardboards);
        var seeds = new SeededRandom(GameRandom.Range(1, SeedLimit));
        var freeMask = FreeMask(FreeNumbers);
        var freeCount = FreeEntries(FreeNumbers);
        Span<int> place = stackalloc int[76];
        for (var i = 0; i < ballOrder.Count; i++) place[ballOrder[i].value] = i;
        Span<int> numbers = stackalloc int[25];
        var acceptedBingoCards = 0;
        while (cards.Count < amountOfCardboards)
        {
            var wanted = chances[cards.Count] > 0;
            int seed;
            var candidate = 0;
            while (true)
            {
                candidate++;
                seed = seeds.Next(0, SeedLimit);
                if (candidate >= CandidatesPerCard)
                {
                    BingoLog.Warning(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                        $"Generate Cardboards: cardboard check skipped. Bingo: {(wanted ? "True" : "False")} chance: {chancePerCardboard:0.00} Estimated: {EstimatedFinishCall}"));
                    break;
                }
                DrawNumbers(seed, freeMask, isOrdered, numbers);
                var m = CandidateMinimumCall(numbers, place, freeCount);
                if (wanted ? m <= EstimatedFinishCall - 1 - acceptedBingoCards : m > EstimatedFinishCall + 5) break;
            }
            cards.Add(new CardBoardData(cards.Count, seed, FreeNumbers, isOrdered));
            playerBingos.Add(wanted ? 1 : 0);
            if (wanted) acceptedBingoCards++;
        }
        return cards;
    }
}
