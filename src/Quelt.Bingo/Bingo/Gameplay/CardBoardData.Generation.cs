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

        var saved = GameRandom.State;
        GameRandom.InitState(seed);
        Span<int> column = stackalloc int[15];
        Span<int> drawn = stackalloc int[5];
        for (var k = 0; k < 5; k++)
        {
            for (var i = 0; i < 15; i++) column[i] = 15 * k + i + 1;
            for (var i = 0; i < 15; i++)
            {
                var j = GameRandom.Range(i, 15);
                (column[i], column[j]) = (column[j], column[i]);
            }
            column[..5].CopyTo(drawn);
            if (ordered) drawn.Sort();
            for (var r = 0; r < 5; r++)
            {
                var position = 5 * k + r + 1;
                table.Add(freePositions?.Contains(position) == true
                    ? new CardBoardNumberData(new BingoNumber(0), cardID, called: true, marked: true)
                    : new CardBoardNumberData(new BingoNumber(drawn[r]), cardID));
            }
        }
        GameRandom.State = saved;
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
        var acceptedBingoCards = 0;
        while (cards.Count < amountOfCardboards)
        {
            var wanted = chances[cards.Count] > 0;
            CardBoardData card;
            var candidate = 0;
            while (true)
            {
                candidate++;
                card = new CardBoardData(cards.Count, seeds.Next(0, SeedLimit), FreeNumbers, isOrdered);
                if (candidate >= CandidatesPerCard)
                {
                    BingoLog.Warning($"Generate Cardboards: cardboard check skipped. Bingo: {(wanted ? "True" : "False")} chance: {chancePerCardboard:0.00} Estimated: {EstimatedFinishCall}");
                    break;
                }
                var m = card.MinimumCall(ballOrder, FreeNumbers);
                if (wanted ? m <= EstimatedFinishCall - 1 - acceptedBingoCards : m > EstimatedFinishCall + 5) break;
            }
            cards.Add(card);
            playerBingos.Add(wanted ? 1 : 0);
            if (wanted) acceptedBingoCards++;
        }
        return cards;
    }
}
