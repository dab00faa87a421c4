using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Match;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

[Collection("engine")]
public sealed class SessionPlayTests : IDisposable
{
    readonly EventLog log = new();

    public SessionPlayTests()
    {
        RulesConfig.Reset();
        BingoManager.Reset();
        CardBoardGenerator.Reset();
        SoftLandingManager.Reset();
        BingoManager.LoadBots("""{"bots":[{"username":"Ana","image":"bot_ana"},{"username":"Bo","image":"bot_bo"}]}""");
    }

    public void Dispose()
    {
        log.Dispose();
        BingoManager.Reset();
        CardBoardGenerator.Reset();
    }

    static LevelSession Started(int globalSeed, BingoTypeEnum type = BingoTypeEnum.BingoSoftcore, int cards = 4, bool autoDaub = false,
        int bingos = 20, int sf = 60)
    {
        GameRandom.InitState(globalSeed);
        var room = Cards.Room(type, bingos: bingos);
        room.sf = sf;
        var match = new MatchData { guid = "0123456789abcdef0123456789abcdef", amountOfHumans = 1, amountOfCards = cards, botSeed = 5150, ballCallerSeed = 1 };
        var session = new LevelSession();
        session.StartSession(room, new BetParameters(cards, 1, autoDaub, 2, ""), new GameParameters(match), match, 0, 0, false);
        return session;
    }

    static void CallBalls(LevelSession session, int count)
    {
        var order = BingoUtils.GenerateBallCallerList(session.Parameters.GameParameters!.BallCallerSeed, true);
        for (var i = 0; i < count; i++)
        {
            session.BallCallerList_CurentIndex++;
            session.CallNumber(order[session.BallCallerList_CurentIndex - 1]);
        }
    }

    [Fact]
    public void A_started_session_holds_its_cards_own_ball_seed_bots_and_tier_gifts()
    {
        var session = Started(1);
        Assert.True(session.SessionDataReady);
        Assert.False(session.NewSession);
        Assert.Equal(4, session.Cardboards.Count);
        Assert.Equal([0, 1, 2, 3], session.Cardboards.Select(c => c.CardID));
        Assert.NotEqual(1, session.Parameters.GameParameters!.BallCallerSeed);
        Assert.All(session.Cardboards, c => Assert.Equal(2, c.table.Count(cell => cell.Extras == CardBoardNumberExtrasEnum.Gift2)));
        Assert.True(session.AmountOfBots > 0);
        Assert.Equal(1 + session.AmountOfBots + 1, session.TotalAmountOfPlayer);
    }

    [Fact]
    public void The_same_seeds_replay_the_same_cards_balls_and_bots()
    {
        string Run()
        {
            var session = Started(2024);
            var balls = BingoUtils.GenerateBallCallerList(session.Parameters.GameParameters!.BallCallerSeed, true);
            var bots = session.BotCalls.OrderBy(p => p.Key).Select(p => p.Key + ":" + string.Join(",", p.Value.Select(e => e.Username)));
            var cards = session.Cardboards.Select(c => c.Seed);
            return string.Join(" ", balls.Select(b => b.Value)) + "|" + string.Join(";", bots) + "|" + string.Join(",", cards);
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void The_match_is_finished_one_ball_before_the_last_or_at_the_room_bingo_count()
    {
        var session = Started(3, bingos: 2);
        session.BallCallerList_CurentIndex = 48;
        Assert.False(session.isGameFinished);
        session.BallCallerList_CurentIndex = 49;
        Assert.True(session.isGameFinished);

        session.BallCallerList_CurentIndex = 10;
        var bot = new EventPlayerCall("", "", "Guest", 10, EventPlayerCallEnum.Bingo, 0);
        session.ProcessEvent(bot, false);
        session.ProcessEvent(bot, false);
        Assert.True(session.isGameFinished);
        session.ProcessEvent(bot, false);
        Assert.Equal(2, session.OtherPlayersBingos);
        session.ProcessEvent(new EventPlayerCall("me", "", "Me", 10, EventPlayerCallEnum.Bingo, 0), true);
        Assert.Equal(1, session.PlayerBingos);
        Assert.Equal([3], session.BingoPositions);
    }

    [Fact]
    public void Bot_bingos_are_handed_over_at_their_ball_unless_impossible_or_already_taken()
    {
        var session = Started(4);
        var plan = session.BotCalls;
        var (index, due) = plan.OrderBy(p => p.Key).First();
        CallBalls(session, index);
        var possible = CardBoardPatterns.isBingoPossible(session.callCheckstring);
        Assert.Equal(possible ? due.Count : 0, log.Received.Count(e => e.EventData.BallCall == index));

        var other = Started(4);
        other.ProcessEvent(new EventPlayerCall("x", "", "X", index, EventPlayerCallEnum.Bingo, 0), false);
        log.Received.Clear();
        CallBalls(other, index);
        Assert.DoesNotContain(log.Received, e => e.EventData.BallCall == index);
    }

    [Theory]
    [InlineData(BingoTypeEnum.BingoHardcore, false, 60, 10)]
    [InlineData(BingoTypeEnum.BingoSoftcore, false, 60, 60)]
    [InlineData(BingoTypeEnum.BingoSoftcore, true, 60, 10)]
    [InlineData(BingoTypeEnum.BingoSoftcore, false, 5, 10)]
    public void The_finished_match_closes_after_the_room_seconds_or_the_minimum(BingoTypeEnum type, bool autoDaub, int sf, int expected)
    {
        var session = Started(5, type, autoDaub: autoDaub, sf: sf);
        var before = WallClock.LocalNow;
        session.FinishGame(LevelSession.FinishGameReason.MaxBall);
        var closes = PackedDate.Unpack(session.FutureTimefinishedGame);
        Assert.InRange((closes - before).TotalSeconds, expected - 1, expected + 1);
        Assert.Equal(LevelSession.FinishGameReason.MaxBall, Assert.Single(log.Finished).Reason);
        Assert.All(session.Cardboards.SelectMany(c => c.table).Where(c => !c.Called), c => Assert.Equal(CardBoardNumberExtrasEnum.Game_End, c.Extras));
    }

    [Fact]
    public void A_resumed_session_restores_the_bot_bingos_missed_while_closed()
    {
        var session = Started(6);
        var (index, due) = session.BotCalls.OrderBy(p => p.Key).First();
        session.BallCallerList_CurentIndex = index + 3;
        session.ProcessEvent(due[0], false);
        var saved = FieldJson.Serialize(session);

        var resumed = FieldJson.Deserialize<LevelSession>(saved);
        Assert.Null(resumed.BotEventCalls);
        resumed.RegenerateSession();
        var expected = resumed.BotCalls.Where(p => p.Key <= index + 3).Sum(p => p.Value.Count);
        Assert.Equal(expected, resumed.OtherPlayersBingos);
        Assert.Equal(expected, resumed.EventCalls.Count);
        Assert.Equal(resumed.EventCalls.OrderBy(e => e.BallCall).Select(e => e.BallCall), resumed.EventCalls.Select(e => e.BallCall));
    }

    [Fact]
    public void Saving_and_loading_keeps_cards_boosters_and_dates_but_not_the_plan()
    {
        var session = Started(7);
        LevelSession.BoosterTable = () =>
        [
            new BoosterData { type = BoosterTypeEnum.Free_Number, parameter1 = "2", repetitions = 1, chances = 5 },
            new BoosterData { type = BoosterTypeEnum.Currency, parameter1 = "coins", parameter2 = "50", repetitions = -1, chances = 5 },
        ];
        try
        {
            Assert.Equal(2, session.Boosters.Count);
        }
        finally
        {
            LevelSession.BoosterTable = () => null;
        }
        session.SelectedBooster = 1;
        session.Cardboards[0].Cell(1).marked = true;
        var json = FieldJson.Serialize(session);
        var loaded = FieldJson.Deserialize<LevelSession>(json);

        Assert.Equal(json, FieldJson.Serialize(loaded));
        Assert.Equal(session.LevelStarted, loaded.LevelStarted);
        Assert.Equal(1, loaded.SelectedBooster);
        Assert.IsType<CurrencyBooster>(loaded.Boosters[0]);
        Assert.Equal("Coins", ((CurrencyBooster)loaded.Boosters[0]).CurrencyType);
        Assert.Equal(2, ((FreeNumberBooster)loaded.Boosters[1]).Amount);
        Assert.True(loaded.Cardboards[0].Cell(1).Marked);
        Assert.Equal(0, loaded.AmountOfBots);
        Assert.Equal(0, loaded.ProcessCalls);
        Assert.Equal(session.Parameters.GameParameters!.BallCallerSeed, loaded.Parameters.GameParameters!.BallCallerSeed);
    }

    [Fact]
    public void A_new_session_starts_unbeaten_with_nothing_picked()
    {
        var session = new LevelSession();
        Assert.Equal(-1, session.SelectedBooster);
        Assert.Equal(-1, session.SelectedBooster_Hitier);
        Assert.Equal("", session.callCheckstring);
        Assert.True(session.NewSession);
        Assert.Equal(0, session.ResolveBeated());
        var profile = new LevelProfile(Started(8));
        Assert.True(profile.LevelAborted);
    }
}
