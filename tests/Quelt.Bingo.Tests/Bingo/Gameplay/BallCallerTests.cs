/*
 * Checks when balls are called and when calling stops, on simulated time. Start puts a lone caller
 * into a live scene, starts a one-human, one-card session and hands it to the caller; each test
 * then advances frames and reads the session's ball index. The rules and the pause hook are
 * static, so they are set up before each test and put back after it, and the shared collection
 * keeps these tests from running beside others of the engine.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Tests.UI;

namespace Quelt.Bingo.Tests.Bingo.Gameplay;

[Collection("engine")]
public sealed class BallCallerTests : IDisposable
{
    readonly EventLog log = new();
    bool panelPaused;

    public BallCallerTests()
    {
        RulesConfig.Reset();
        CardBoardGenerator.Reset();
        BingoManager.Reset();
        // The lambda reads the field at each call, so a test can pause and resume in mid-run just
        // by changing panelPaused.
        BallCallerManager.PausedByPanel = () => panelPaused;
    }

    public void Dispose()
    {
        log.Dispose();
        RulesConfig.Reset();
        BallCallerManager.PausedByPanel = () => false;
    }

    /// <summary>
    /// The speed index is set after StartSession and before Begin, so the first interval already
    /// runs at the chosen speed. Fixed seeds keep the order of balls the same from run to run.
    /// </summary>
    static (BallCallerManager Caller, LevelSession Session) Start(int bingos = 20, int speedIndex = 0)
    {
        var caller = new BallCallerManager();
        LiveScene.Open(new Element("Caller") { Components = { caller } });
        GameRandom.InitState(9);
        var room = Cards.Room(BingoTypeEnum.BingoSoftcore, bingos: bingos);
        room.max = 1;
        var match = new MatchData { amountOfHumans = 1, amountOfCards = 1, botSeed = 3, ballCallerSeed = 4 };
        var session = new LevelSession();
        session.StartSession(room, new BetParameters(1, 1, false, 1, ""), new GameParameters(match), match, 0, 0, false);
        session.GameSpeed = speedIndex;
        caller.Begin(session);
        return (caller, session);
    }

    /// <summary>
    /// At speed 1 the interval is 4 seconds, so index 2 (speed 2) gives 2 and the first ball falls
    /// at 1 + 2 = 3 seconds. The checks stand 0.05 seconds to either side of it.
    /// </summary>
    [Fact]
    public void Balls_come_a_second_plus_the_interval_after_the_start_then_every_interval_over_the_speed()
    {
        RulesConfig.GameSpeeds = [1f, 1.5f, 2f];
        var (_, session) = Start(speedIndex: 2);
        Frames.RunFor(1 + 2 - 0.05);
        Assert.Equal(0, session.BallCallerList_CurentIndex);
        Frames.RunFor(0.1);
        Assert.Equal(1, session.BallCallerList_CurentIndex);
        Frames.RunFor(2);
        Assert.Equal(2, session.BallCallerList_CurentIndex);

        // The caller alone, without the screen that holds the speed button: its notice is sent as the button sends it.
        new GameSpeedButton.GEvent_GameSpeedChanged().FireEvent();
        // The step wraps from the last index, 2, to 0, so the next ball needs 4 seconds again:
        // none after 3.9, one after 4.1.
        Assert.Equal(0, session.GameSpeed);
        Frames.RunFor(3.9);
        Assert.Equal(2, session.BallCallerList_CurentIndex);
        Frames.RunFor(0.2);
        Assert.Equal(3, session.BallCallerList_CurentIndex);
    }

    [Fact]
    public void The_pause_panel_stops_the_timer()
    {
        var (_, session) = Start();
        panelPaused = true;
        Frames.RunFor(20);
        Assert.Equal(0, session.BallCallerList_CurentIndex);
        panelPaused = false;
        // The pause began before any time had passed, so the whole first wait of 1 + 4 seconds is
        // still due.
        Frames.RunFor(5.1);
        Assert.Equal(1, session.BallCallerList_CurentIndex);
    }

    [Fact]
    public void The_match_ends_right_after_the_last_ball_of_the_order()
    {
        RulesConfig.MaxBallCall = 10;
        var (caller, session) = Start();
        Frames.RunFor(1 + 4 * 10 + 0.5);
        Assert.Equal(10, session.BallCallerList_CurentIndex);
        Assert.Equal(LevelSession.FinishGameReason.MaxBall, Assert.Single(log.Finished).Reason);
        Assert.False(caller.IsCalling);
    }

    [Fact]
    public void The_room_s_last_bingo_ends_the_match_before_the_next_ball()
    {
        var (_, session) = Start(bingos: 1);
        Frames.RunFor(1 + 4 + 0.1);
        session.ProcessEvent(new EventPlayerCall("", "", "Guest", 1, EventPlayerCallEnum.Bingo, 0), false);
        // This passes the 9-second mark where the second ball was due, so an index still at 1
        // shows that the bingo stopped it.
        Frames.RunFor(4.1);
        Assert.Equal(1, session.BallCallerList_CurentIndex);
        Assert.Equal(LevelSession.FinishGameReason.MaxBingo, Assert.Single(log.Finished).Reason);
    }

    [Fact]
    public void Speed_steps_cycle_through_at_most_four_and_one_speed_means_none()
    {
        // Six speeds are configured, yet the index goes from 3 back to 0, so the last two are
        // never reached.
        RulesConfig.GameSpeeds = [1f, 1.5f, 2f, 2.5f, 3f, 4f];
        var (_, session) = Start();
        var seen = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // As above: no speed button in this rig, so its notice is sent as the button sends it.
            new GameSpeedButton.GEvent_GameSpeedChanged().FireEvent();
            seen.Add(session.GameSpeed);
        }
        Assert.Equal([1, 2, 3, 0, 1], seen);

        // The only speed listed is 2, but the caller runs at 1: a list of one is not applied.
        RulesConfig.GameSpeeds = [2f];
        Start();
        Assert.Equal(1, BallCallerManager.CallerSpeed);
    }
}
