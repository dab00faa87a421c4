using Quelt.Bingo.Bingo.Gameplay;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>What the bot draw is made from: the room, the game and the player's planned bingos.</summary>
public readonly record struct GenerateBotsParameters(int minPlayers, int maxPlayers, int maxBingos, int estimatedFinishCall,
    int botSeed, int ballCallerSeed, int humanPlayers, int amountOfCardboardsPerPlayer, float timebetweencalls)
{
    public static GenerateBotsParameters From(RoomParameters room, GameParameters game, int playerBingos) => new(
        room.MinPlayers, room.MaxPlayers, room.MaxNumberOfBingos - playerBingos, room.EstimatedBotFinishCall,
        game.BotSeed, game.BallCallerSeed, game.AmountOfHumans, room.MaxAmountOfCards, room.TimeBetweenNumberCall);
}

/// <summary>
/// Decides how many bots sit at the table, who they are and at which ball each calls a bingo. Everything drawn for
/// the bots comes from the global generator seeded with the match's bot seed, so the same seeds and catalogue give
/// the same bots; the generator is put back afterwards.
/// </summary>
public static class BingoBotBroker
{
    public const float ONE_BINGO_CHANCE = 0.5f;
    public const float TWO_BINGO_CHANCE = 0.25f;
    public const float THREE_BINGO_CHANCE = 0.1f;
    public const float FOUR_BINGO_CHANCE = 0.05f;
    public const float FIRST_BINGO_MEDIANPOS = 0.5f;
    public const float SECOND_BINGO_MEDIANPOS = 0.5f;
    public const float THIRD_BINGO_MEDIANPOS = 0.6f;
    public const float FOURTH_BINGO_MEDIANPOS = 0.7f;
    public const float RandomDelayMin = 0.1f;
    public const float RandomDelayMax = 0.8f;

    /// <summary>A bot draws at most four bingos, so no bot can be asked for more early ones.</summary>
    const int MaxBingosPerBot = 4;

    /// <summary>Bots drawn before the early-bingo requirement is dropped.</summary>
    const int MaxDraws = 1000;

    static readonly float[] Medians = [FIRST_BINGO_MEDIANPOS, SECOND_BINGO_MEDIANPOS, THIRD_BINGO_MEDIANPOS, FOURTH_BINGO_MEDIANPOS];

    public static int RealMin { get; private set; }
    public static int RealMax { get; private set; }
    public static int EstimatedFinish { get; private set; }

    /// <summary>The bots' bingo plan: ball index to the bingo events due there.</summary>
    public static Dictionary<int, List<EventPlayerCall>> GenerateBotBingoCalls(RoomParameters room, GameParameters game,
        int playerBingos, out int amountOfBots, out int estimatedFinish)
    {
        var p = GenerateBotsParameters.From(room, game, playerBingos);
        var bots = GenerateBots(p);
        amountOfBots = bots.Count;
        estimatedFinish = EstimatedFinish;

        // Delays are drawn after the generator is put back: they do not follow the bot seed.
        var plan = new Dictionary<int, List<EventPlayerCall>>();
        foreach (var bot in bots)
        {
            foreach (var ball in bot.bingoSequenceList)
            {
                var delay = GameRandom.Range(RandomDelayMin * p.timebetweencalls, RandomDelayMax * p.timebetweencalls);
                if (!plan.TryGetValue(ball, out var due)) plan[ball] = due = [];
                due.Add(new EventPlayerCall(bot, ball, EventPlayerCallEnum.Bingo, delay));
            }
        }
        return plan;
    }

    public static List<BingoPlayer> GenerateBots(GenerateBotsParameters p)
    {
        BingoManager.ResetBotsForThisSession();
        var bots = new List<BingoPlayer>();
        var budget = p.maxBingos;
        var saved = GameRandom.State;
        GameRandom.InitState(p.botSeed);
        try
        {
            RealMin = CardBoardPatterns.MinBingoBall(p.ballCallerSeed);
            var estimatedFinishCall = p.estimatedFinishCall < RealMin - 10 ? RealMin + 10 : p.estimatedFinishCall;
            EstimatedFinish = AddVariance(estimatedFinishCall + p.humanPlayers, 0.9f, 1.1f);
            RealMax = EstimatedFinish + 1;

            var free = p.maxPlayers - p.humanPlayers;
            var half = Round(p.humanPlayers * 0.5f);
            var first = AddVariance(free, 0.9f, 1.2f);
            if (first < 1) return bots;
            budget -= half;
            if (budget < 1) return bots;
            var target = AddVariance(first, 0.9f, 1.2f);

            Draw(p, bots, budget, target);
            if (target >= bots.Count) SpreadBingos(bots);
            for (var i = bots.Count - 1; i >= 0 && bots.Count > target; i--)
                if (!bots[i].bingoSequenceList.Any(b => b <= EstimatedFinish)) bots.RemoveAt(i);
            return bots;
        }
        finally
        {
            GameRandom.State = saved;
        }
    }

    /// <summary>
    /// Draws bots until the target is seated and the bingo budget is spent, throwing away bots with too few early
    /// bingos while both are unmet. Past <see cref="MaxDraws"/> every bot drawn is taken and the draw stops at the
    /// target, so a room no bot can satisfy still ends.
    /// </summary>
    static void Draw(GenerateBotsParameters p, List<BingoPlayer> bots, int budget, int target)
    {
        var sum = 0;
        var remaining = target;
        var strict = budget > 0 && target > 0;
        var draws = 0;
        do
        {
            var need = strict ? p.amountOfCardboardsPerPlayer - (target >= p.humanPlayers ? 1 : 0) : 0;
            need = Math.Min(need, MaxBingosPerBot);
            var bot = GenerateSingleBot(EstimatedFinish, sum >= p.maxBingos, out var valid);
            var bounded = ++draws > MaxDraws;
            if (valid < need && !bounded)
            {
                bot.Dispose();
                continue;
            }
            bots.Add(bot);
            sum += valid;
            remaining--;
            strict = remaining > 0 && sum < budget;
            if (bounded && bots.Count >= target) break;
        } while (remaining > 0 || sum < budget);
    }

    /// <summary>One bot: its bingo balls, then its identity (eight in ten from the catalogue, else a guest).</summary>
    public static BingoPlayer GenerateSingleBot(int estimatedFinish, bool avoidEarlyBingos, out int valid)
    {
        valid = 0;
        var u = GameRandom.Range(0f, 0.9f);
        var count = u < FOUR_BINGO_CHANCE ? 4
            : u - FOUR_BINGO_CHANCE < THREE_BINGO_CHANCE ? 3
            : u - 0.15f < TWO_BINGO_CHANCE ? 2
            : u - 0.40f < ONE_BINGO_CHANCE ? 1
            : 0;
        var balls = new List<int>(count);
        for (var k = 1; k <= count; k++)
        {
            var min = Math.Max(RealMin + (k == 1 ? 2 : 10), RulesConfig.BotBingoMinCall);
            var ball = GenerateWhenBingoIsCalled(min, RealMax, Medians[k - 1]);
            if (ball > estimatedFinish) balls.Add(ball);
            else if (!avoidEarlyBingos)
            {
                balls.Add(ball);
                valid++;
            }
        }

        var entry = BingoManager.GetRandomBotDataForThisSession();
        var r = GameRandom.Range(1, 11);
        return entry is not null && r > 2 ? new BingoPlayer(entry, balls) : BingoPlayer.Guest(balls);
    }

    /// <summary>A ball in [min, max], later balls strongly favoured; 0 for an empty window.</summary>
    public static int GenerateWhenBingoIsCalled(int min, int max, float median)
    {
        if (max < min)
        {
            GameRandom.Range(0, 0);
            return 0;
        }
        var m = min + Round((max - min) * median);
        var d = Math.Max(Math.Abs(m - min), Math.Abs(max - m));
        var weights = new int[max - min + 1];
        var total = 0;
        for (var b = min; b <= max; b++)
        {
            var w = 50 * (d - Math.Abs(b - m)) + d + 200 * b * b;
            if (b > 20) w *= 2;
            weights[b - min] = w;
            total += w;
        }
        var h = GameRandom.Range(0, total);
        for (var b = min; b <= max; b++)
        {
            if (h < weights[b - min]) return b;
            h -= weights[b - min];
        }
        return max;
    }

    /// <summary>Bots without a bingo take the last bingo of the first bot that holds the most.</summary>
    static void SpreadBingos(List<BingoPlayer> bots)
    {
        var ordered = bots.OrderBy(b => b.bingoSequenceList.Count).ToList();
        bots.Clear();
        bots.AddRange(ordered);
        for (var i = bots.Count - 1; i >= 0; i--)
        {
            if (bots[i].bingoSequenceList.Count > 0) continue;
            var largest = bots.Max(b => b.bingoSequenceList.Count);
            if (largest == 0) return;
            var donor = bots.First(b => b.bingoSequenceList.Count == largest);
            bots[i].bingoSequenceList.Add(donor.bingoSequenceList[^1]);
            donor.bingoSequenceList.RemoveAt(donor.bingoSequenceList.Count - 1);
        }
    }

    static int AddVariance(float v, float lo, float hi) => Round(v * GameRandom.Range(lo, hi));

    static int Round(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);
}
