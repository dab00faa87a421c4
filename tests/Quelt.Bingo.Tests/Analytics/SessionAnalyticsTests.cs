/*
 * Checks the parsing of threshold lists, the ticker that reports minutes played, the launch
 * counter and the two running timers. Parsing and ticking are tested by direct calls, while the
 * timers need engine frames and a time scale. Thresholds are held in seconds by the ticker, but
 * event names and the remote settings use minutes.
 */
using Quelt.Bingo.Analytics;

namespace Quelt.Bingo.Tests.Analytics;

[Collection("engine")]
public sealed class SessionAnalyticsTests
{
    /// <summary>
    /// A part that is no number becomes 0, and so does an empty text. At a negative the parsing
    /// stops but the array keeps its length, so "4,-2,9" ends in 0 and not 9.
    /// </summary>
    [Theory]
    [InlineData("5,10,15,20", new[] { 5, 10, 15, 20 })]
    [InlineData("5, 10", new[] { 5, 10 })]
    [InlineData("5;x;15", new[] { 5, 0, 15 })]
    [InlineData("3|7", new[] { 3, 7 })]
    [InlineData("", new[] { 0 })]
    [InlineData("4,-2,9", new[] { 4, -2, 0 })]
    public void Lists_split_at_the_first_separator_present_and_stop_at_a_negative(string text, int[] expected) =>
        Assert.Equal(expected, AnalyticsSessionRCSettings.Numbers(text));

    [Fact]
    public void A_timer_sends_each_threshold_once_reached_in_list_order()
    {
        using var rig = new AnalyticsRig();
        // The ticker waits for the thresholds in list order. 300 has long passed at tick 600, but
        // it is sent one tick later, after the 600 in front of it.
        var ticker = new SessionAnalytics.SessionTicker([600, 300], "SESSION_TIME_");
        for (var i = 0; i < 599; i++) ticker.Tick();
        Assert.Empty(rig.Sent.Names);
        ticker.Tick();
        Assert.Equal(["SESSION_TIME_10"], rig.Sent.Names);
        ticker.Tick();
        Assert.True(ticker.Done);
        ticker.Tick();
        Assert.Equal(["SESSION_TIME_10", "SESSION_TIME_5"], rig.Sent.Names);
    }

    [Fact]
    public void Launches_are_counted_and_the_listed_ones_sent()
    {
        using var rig = new AnalyticsRig();
        var settings = new AnalyticsSessionRCSettings { sessionAmount = "1,3" };
        for (var i = 0; i < 4; i++) SessionAnalytics.SetAmountOfSessions(settings);
        Assert.Equal(4, global::Quelt.Bingo.Player.Profile.instance!.AnalyticsCount["SessionAmount"]);
        Assert.Equal(["SESSION_AMOUNT_1", "SESSION_AMOUNT_3"], rig.Sent.Names);
    }

    [Fact]
    public void The_game_time_timer_stops_with_game_time_and_the_real_time_one_does_not()
    {
        using var rig = new AnalyticsRig();
        SessionAnalytics.StartTimer(new AnalyticsSessionRCSettings { sessionTime = "1" });
        Time.TimeScale = 0;
        // 620 frames of 0.1 seconds make 62 seconds, just past the one-minute threshold. With the
        // time scale at 0 the async timer alone gets there.
        Frames.Run(62 * 10, 0.1);
        Assert.Equal(["SESSION_TIME_ASYNC_1"], rig.Sent.Names);
        Time.TimeScale = 1;
        Frames.Run(62 * 10, 0.1);
        Assert.Equal(["SESSION_TIME_ASYNC_1", "SESSION_TIME_1"], rig.Sent.Names);
        SessionAnalytics.StartTimer(null);
        Assert.Equal(2, rig.Sent.Names.Count(n => n == "SESSION_TIME_FAIL_NULL"));
    }
}
