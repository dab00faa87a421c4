/*
 * Checks how bots are drawn for a match: the plan of bingo calls from BingoBotBroker, and the
 * supply of names and pictures from BingoManager. The constructor loads a catalogue of three bots,
 * so a test can list every name that may appear. Room and Game build a room and a match with
 * defaults that seat bots, and a test overrides just the value it is about. The plan maps a ball
 * number to the calls made on it and depends on the match's seeds, which is why many tests loop
 * over seeds or compare two runs.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Match;
using Quelt.Engine.Assets;
using Quelt.Engine.Rendering;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Bingo.Match;

[Collection("engine")]
public sealed class BotsTests : IDisposable
{
    public BotsTests()
    {
        RulesConfig.Reset();
        BingoManager.Reset();
        BingoManager.LoadBots("""{"bots":[{"username":"Ana","image":"bot_ana"},{"username":"Bo","image":"bot_bo"},{"username":"Cy","image":"bot_cy"}]}""");
    }

    public void Dispose() => BingoManager.Reset();

    static RoomParameters Room(int max = 15, int bingos = 20, int cards = 4, int estimated = 37) => new()
    {
        id = "Room",
        b = bingos,
        max = max,
        min = 10,
        cards = cards,
        e = estimated,
        t = 4,
        f = [13],
        bt = BingoTypeEnum.BingoSoftcore,
    };

    /// <summary>
    /// Both seeds are fixed by default, so two calls without arguments describe the same match and
    /// must give the same plan.
    /// </summary>
    static GameParameters Game(int humans = 1, int botSeed = 4242, int ballSeed = 777) => new(new MatchData
    {
        amountOfHumans = humans,
        amountOfCards = 2,
        botSeed = botSeed,
        ballCallerSeed = ballSeed,
    });

    /// <summary>
    /// Turns a plan into text that can be compared. Balls are sorted because a dictionary promises
    /// no order, while the calls on one ball keep their list order, so a change in that order shows
    /// too.
    /// </summary>
    static string Describe(Dictionary<int, List<EventPlayerCall>> plan) => string.Join(";",
        plan.OrderBy(p => p.Key).Select(p => p.Key + ":" + string.Join(",", p.Value.Select(e => e.Username + "/" + e.UserID))));

    [Fact]
    public void The_same_seeds_give_the_same_bots_and_leave_the_global_generator_where_it_was()
    {
        GameRandom.InitState(11);
        var first = BingoBotBroker.GenerateBotBingoCalls(Room(), Game(), 1, out var bots, out _);
        var afterFirst = GameRandom.Range(0, 1000000);
        // Seeding with 11 again puts the second run at the same starting point. The numbers drawn
        // after both runs can then be compared, and they agree when both draws leave the generator
        // in the same state.
        GameRandom.InitState(11);
        var again = BingoBotBroker.GenerateBotBingoCalls(Room(), Game(), 1, out var botsAgain, out _);
        Assert.Equal(afterFirst, GameRandom.Range(0, 1000000));
        Assert.True(bots > 0);
        Assert.Equal(bots, botsAgain);
        Assert.Equal(Describe(first), Describe(again));
        Assert.NotEqual(Describe(first), Describe(BingoBotBroker.GenerateBotBingoCalls(Room(), Game(botSeed: 99), 1, out _, out _)));
    }

    [Fact]
    public void Bot_bingos_fall_between_the_earliest_possible_ball_and_just_after_the_estimated_finish()
    {
        for (var seed = 1; seed <= 60; seed++)
        {
            var game = Game(botSeed: seed, ballSeed: seed * 31);
            var plan = BingoBotBroker.GenerateBotBingoCalls(Room(), game, 1, out _, out var finish);
            // The lower bound is the later of two limits: two balls after the first ball that can
            // complete a pattern under this ball seed, and the configured minimum. The ball seed
            // changes with the loop, so the bound moves as well.
            var floor = Math.Max(CardBoardPatterns.MinBingoBall(game.ballCallerSeed) + 2, RulesConfig.BotBingoMinCall);
            foreach (var ball in plan.Keys) Assert.InRange(ball, floor, finish + 1);
            // The margin of 0.001 absorbs float rounding at both ends of the range.
            Assert.All(plan.Values.SelectMany(e => e), e => Assert.InRange(e.Delay, 0.4f - 0.001f, 3.2f + 0.001f));
        }
    }

    [Fact]
    public void Most_bots_come_from_the_catalogue_and_the_rest_are_guests()
    {
        var names = new List<string>();
        // One match holds too few bots to show both guests and catalogue names for certain, so the
        // names of forty seeds are pooled.
        for (var seed = 1; seed <= 40; seed++)
            names.AddRange(BingoBotBroker.GenerateBotBingoCalls(Room(), Game(botSeed: seed), 1, out _, out _).Values.SelectMany(e => e).Select(e => e.Username));
        Assert.Contains("Guest", names);
        Assert.Contains("Ana", names);
        Assert.All(names, n => Assert.Contains(n, new[] { "Guest", "Ana", "Bo", "Cy" }));
    }

    [Theory]
    [InlineData(15, 1, 20)]
    [InlineData(1, 1, 20)]
    [InlineData(15, 1, 1)]
    public void A_full_table_or_a_spent_budget_seats_no_bots(int max, int humans, int bingos)
    {
        // One bingo and the rounded half of the humans come off the room's bingos. With 20 bingos
        // and 1 human that is 20 - 1 - 0 = 19, because 0.5 rounds to the even 0, so bots are
        // seated. With 1 bingo it is 0, so none are.
        var expectNone = max <= humans || bingos - 1 - Math.Round(humans * 0.5, MidpointRounding.ToEven) < 1;
        BingoBotBroker.GenerateBotBingoCalls(Room(max: max, bingos: bingos), Game(humans), 1, out var bots, out _);
        Assert.Equal(expectNone, bots == 0);
    }

    [Theory]
    [InlineData(6, 37)]
    [InlineData(4, 70)]
    [InlineData(12, 5)]
    public void The_draw_ends_even_when_no_bot_can_give_the_early_bingos_asked(int cards, int estimated)
    {
        // More cards than a bot has bingos, or an estimate that leaves no early window, once looped for ever.
        var draw = Task.Run(() => BingoBotBroker.GenerateBotBingoCalls(Room(cards: cards, estimated: estimated, max: 30, bingos: 60), Game(), 0, out _, out _));
        // The draw runs on another thread with a limit of ten seconds, so an endless loop fails
        // this test instead of blocking the whole run.
        Assert.True(SpinWait.SpinUntil(() => draw.IsCompleted, TimeSpan.FromSeconds(10)), "the bot draw did not end");
    }

    [Fact]
    public void Drawing_more_bots_than_the_catalogue_holds_starts_a_second_pass()
    {
        BingoManager.ResetBotsForThisSession();
        // ToList makes the six draws happen once. Left lazy, each later Take or Skip would draw
        // new bots and the halves could not be compared.
        var drawn = Enumerable.Range(0, 6).Select(_ => BingoManager.GetRandomBotDataForThisSession()!.image).ToList();
        Assert.Equal(3, drawn.Take(3).Distinct().Count());
        // With three bots, draws one to three use up the catalogue and draws four to six must
        // bring the same three again. Sorting leaves the order of the second pass free.
        Assert.Equal(drawn.Take(3).Order(), drawn.Skip(3).Order());
    }

    [Fact]
    public void Without_a_catalogue_bots_get_placeholder_names_and_the_seed_s_bingos_stay_the_same()
    {
        BingoManager.Reset();
        GameRandom.InitState(5);
        var before = GameRandom.State;
        var first = BingoManager.GetRandomBotDataForThisSession()!;
        // Making up a name must not move the shared generator, or the bingos drawn after it would
        // differ from those drawn with a catalogue loaded.
        Assert.Equal(before, GameRandom.State);
        Assert.Equal(36, first.username.Length);
        Assert.Equal(first.username, first.image);

        // Between two placeholders the bots' own draws move the generator on, so the names differ.
        GameRandom.Range(0, 10);
        Assert.NotEqual(first.username, BingoManager.GetRandomBotDataForThisSession()!.username);
    }

    [Fact]
    public void The_shipped_catalogue_names_every_bot_uniquely_and_brings_their_pictures()
    {
        // Clears the three bots from the constructor and the loaded assets, so what is checked
        // below comes from the shipped catalogue.
        GameState.ResetForTests();
        AssetCatalog.Reset();
        BingoManager.Reset();
        // Settings without an address make the loader use the shipped catalogue and ask no server.
        BotCatalogueSettings.Current = new BotCatalogueSettings();
        BingoManager.InitializeBotsImages();
        // The catalogue and the pictures arrive on the main loop, frames later.
        for (var i = 0; i < 500 && BotCatalogueLoader.IsLoading; i++)
        {
            Thread.Sleep(5);
            Frames.One();
        }
        var bots = BingoManager.botsData!.bots;
        Assert.True(bots.Count >= 20);
        Assert.Equal(bots.Count, bots.Select(b => b.image).Distinct().Count());
        Assert.All(bots, b => Assert.False(string.IsNullOrWhiteSpace(b.username)));
        // GetBot looks a bot up by its image name, which is why the images have to be unique: with
        // a duplicate, the fourth bot might not be the one returned.
        Assert.Same(bots[3], BingoManager.GetBot(bots[3].image));
        Assert.All(bots, b => Assert.NotNull(b.sprite));
        AssetCatalog.Reset();
    }

    /// <summary>
    /// The window runs from 30 to 20 here, and the result is 0 instead of some ball between the
    /// two.
    /// </summary>
    [Fact]
    public void A_window_that_closes_before_it_opens_gives_ball_zero() =>
        Assert.Equal(0, BingoBotBroker.GenerateWhenBingoIsCalled(30, 20, 0.5f));
}
