/*
 * Tests timers that reopen once a day at a GMT time of day, using a faked device clock and trusted
 * offsets worked out from it. Timers read and write the last claim through the lastGiven field, so
 * a test sets that field, places the clock with TrustedNow and then builds the timer. Two tests
 * use a real TimeSystem instead: one takes its time from a loopback HTTP server, the other answers
 * the loading screen's starter callbacks. The clock, time settings and game state are static, so
 * Dispose resets them after each test.
 */
using System.Net;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Player;

[Collection("engine")]
public sealed class DailyResetTests : IDisposable
{
    /// <summary>
    /// Read when the instance is built, before a test changes the static zone; xUnit builds one
    /// instance per test.
    /// </summary>
    readonly TimeZoneInfo oldZone = WallClock.Zone;
    /// <summary>
    /// Plays the part of the saved claim time, reached by the timers through their getter and
    /// setter. It starts null, which the initToNow test needs to see the timer fill it in.
    /// </summary>
    TimeState? lastGiven;

    public DailyResetTests()
    {
        GameState.ResetForTests();
    }

    public void Dispose()
    {
        WallClock.Zone = oldZone;
        WallClock.Offset = TimeSpan.Zero;
        TimeSettings.Current = new TimeSettings();
        GameState.ResetForTests();
    }

    /// <summary>
    /// Puts the trusted clock at a GMT instant on a device in a zone that many hours from GMT, whose own clock is
    /// also wrong by <paramref name="deviceSkew"/>: the trusted offsets make up for both.
    /// </summary>
    static void TrustedNow(DateTime gmt, int zoneHours, TimeSpan deviceSkew = default)
    {
        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone($"z{zoneHours}", TimeSpan.FromHours(zoneHours), "z", "z");
        // The offset goes to zero first so that UtcNow in the next statement is the unshifted
        // clock; with an offset left from an earlier call the difference would be wrong.
        WallClock.Offset = TimeSpan.Zero;
        WallClock.Offset = DateTime.SpecifyKind(gmt, DateTimeKind.Utc) + deviceSkew - WallClock.UtcNow;
        var device = WallClock.LocalNow;
        // Both offsets are measured from the skewed device time, so they cancel zone and skew
        // together. For 00:10 GMT, zone 9 and a skew of 3 hours the device reads 12:10, which
        // gives -12 hours to GMT and -3 hours to local time.
        TimeSystem.UseOffsets(gmt - device, gmt.AddHours(zoneHours) - device);
    }

    TimedActivity Timer(string reset, Action<bool>? first = null, bool initToNow = false) =>
        new(() => reset, () => lastGiven, s => lastGiven = s, initToNow, false, first);

    /// <summary>
    /// The same instant fills all three times, so a result cannot depend on which of them the timer
    /// reads.
    /// </summary>
    static TimeState At(DateTime gmt) => new(gmt, gmt, gmt);

    static readonly DateTime Day = new(2026, 5, 10);

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-8)]
    public void Yesterday_evening_is_available_after_midnight_gmt_whatever_the_zone(int zone)
    {
        // From 23:00 to 00:10 is only 70 minutes, but a midnight lies between, and that is what
        // opens the timer. The second value of each result is the broken streak, still false after
        // one reset.
        lastGiven = At(Day.AddHours(23));
        TrustedNow(Day.AddDays(1).AddMinutes(10), zone, TimeSpan.FromHours(3));
        var timer = new TimedActivity("00:00", () => lastGiven, s => lastGiven = s);
        var fired = new List<bool>();
        timer.OnActivityIsAvalaible += fired.Add;
        Assert.Equal((true, false), timer.CheckActivityAvalability(false));
        // Nothing was claimed in between, so the answer repeats, while the event must have been
        // raised once and not per check.
        Assert.Equal((true, false), timer.CheckActivityAvalability(false));
        Assert.Equal([false], fired);
        Assert.False(timer.isConsecutiveFailedNow());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-8)]
    public void A_reset_time_of_day_opens_at_that_gmt_time(int zone)
    {
        lastGiven = At(Day.AddHours(12));
        TrustedNow(Day.AddDays(1).AddHours(9).AddMinutes(59), zone);
        var timer = Timer("10:00");
        Assert.False(timer.CheckActivityAvalability(false).available);
        // The same timer is asked again one minute later, so it has to read the clock at each
        // check instead of keeping its first answer.
        TrustedNow(Day.AddDays(1).AddHours(10), zone);
        Assert.Equal((true, false), timer.CheckActivityAvalability(false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-8)]
    public void A_claim_today_counts_down_to_tomorrows_reset(int zone)
    {
        TrustedNow(Day.AddHours(14), zone);
        // With initToNow and no earlier claim, building the timer writes the current time through
        // the setter, which closes it until the next midnight: 24 - 14 = 10 hours. The one-second
        // tolerances allow for the clock running on.
        var timer = Timer("00:00", initToNow: true);
        Assert.False(timer.IsActivityAvalaible);
        Assert.Equal(Day.AddHours(14), lastGiven!.GMTTime, TimeSpan.FromSeconds(1));
        Assert.InRange((timer.TimeUntilNextActivity() - TimeSpan.FromHours(10)).Duration(), TimeSpan.Zero, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Three_days_away_breaks_the_streak_and_an_unreadable_reset_is_midnight()
    {
        // The claim is at 00:00 on the 10th and the check at 01:00 on the 13th, so whole days
        // passed without a claim and the streak is lost.
        lastGiven = At(Day);
        TrustedNow(Day.AddDays(3).AddHours(1), 0);
        var broken = Timer("later");
        Assert.Equal((true, true), broken.CheckActivityAvalability(true));
        Assert.True(broken.isConsecutiveFailedNow());
        Assert.Equal(Day.AddDays(3), broken.todaysReset);
        // An hour without minutes counts as unreadable too, so this reset is at midnight and not
        // at 10:00.
        Assert.Equal(Day.AddDays(3), Timer("10").todaysReset);
    }

    [Fact]
    public void A_first_check_calls_back_only_when_available_and_hours_timers_measure_hours()
    {
        lastGiven = At(Day);
        TrustedNow(Day.AddHours(25), 0);
        // Starts null because Assert.False fails on null, so the assertion also proves that
        // building the timer made the call.
        bool? firstBroken = null;
        Timer("00:00", b => firstBroken = b);
        Assert.False(firstBroken);
        // The same 25 hours that kept the daily streak break this one, because 24 hours are
        // counted from the claim and calendar days play no part.
        var hours = new TimedActivity_Hours(24, "00:00", () => lastGiven, s => lastGiven = s, false, false, null);
        Assert.Equal((true, true), hours.CheckActivityAvalability(true));
    }

    [Fact]
    public void With_a_time_server_reachable_a_clock_moved_forward_unlocks_nothing()
    {
        using var server = new DateServer();
        TimeSettings.Current = new TimeSettings { timeServerURL = server.Url, regionLookupURL = server.Url };
        WallClock.Zone = TimeZoneInfo.Utc;
        // The device runs two days ahead of real time, and the server's fixed date has nothing to
        // do with either, so a correct result can only come from the server.
        WallClock.Offset = TimeSpan.FromDays(2);
        var root = new Element("Clock");
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        Frames.One();
        var clock = root.Add(new TimeSystem());
        TimeType? answered = null;
        clock.Initialize((_, type, _) => answered = type);
        // The answer arrives from asynchronous network work, so frames are pumped with short
        // sleeps until it comes, for at most 300 rounds.
        for (var i = 0; i < 300 && answered == null; i++)
        {
            Frames.One();
            Thread.Sleep(5);
        }
        Assert.Equal(TimeType.GMT, answered);
        Assert.True(TimeSystem.IsOnlineTime);
        var trusted = TimeSystem.CreateFakeGMTTime().GMTTime;
        Assert.Equal(server.Now, trusted, TimeSpan.FromMinutes(1));

        // Claimed at the server's present time: by the trusted clock no midnight has passed, so
        // the timer stays shut.
        lastGiven = new TimeState(server.Now, server.Now, server.Now);
        Assert.False(Timer("00:00").CheckActivityAvalability(true).available);
    }

    [Fact]
    public void A_loading_overlay_waits_for_one_re_check_of_the_clock_and_goes_on_at_once_without_a_clock()
    {
        var root = new Element("Clock");
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        Frames.One();
        var clock = root.Add(new TimeSystem());
        clock.Initialize((_, _, _) => { });
        // The repeated call must not add a second starter, as one run is expected to end in one
        // finish and one re-check.
        clock.Initialize((_, _, _) => { });
        var rechecks = 0;
        TimeSystem.SubscribeOnAutoOnlineUpdate((_, _, _) => rechecks++);
        var finished = 0;
        void RunStarters()
        {
            // Set before the starters run, since a starter may finish within its own call. The
            // array copy keeps the loop valid if a starter changes the list.
            LoadingScreenManager.WaitForOthers_Finisher = () => finished++;
            foreach (var starter in LoadingScreenManager.WaitForOthers_Starter.ToArray()) starter?.Invoke();
        }

        RunStarters();
        for (var i = 0; i < 600 && finished == 0; i++)
        {
            Frames.One();
            Thread.Sleep(1);
        }
        Assert.Equal(1, finished);
        Assert.Equal(1, rechecks);

        // With the clock destroyed, the second run must finish inside RunStarters, as no frame
        // follows before the count is read.
        root.Destroy();
        Frames.One();
        RunStarters();
        Assert.Equal(2, finished);
    }

    /// <summary>A web server on this machine whose answers carry a "Date" header and a region body.</summary>
    sealed class DateServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, so the address can be put together only after
        /// Start.
        /// </summary>
        readonly System.Net.Sockets.TcpListener listener = new(IPAddress.Loopback, 0);
        public readonly DateTime Now = new(2026, 5, 10, 12, 0, 0);
        public readonly string Url;

        public DateServer()
        {
            listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
            _ = Serve();
        }

        async Task Serve()
        {
            while (true)
            {
                System.Net.Sockets.TcpClient client;
                // Stopping the listener makes the waiting accept throw, and that is how the loop
                // ends.
                try { client = await listener.AcceptTcpClientAsync(); }
                catch (Exception) { return; }
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[4096];
                    // The request is read but not examined, so the time and region look-ups get
                    // the same answer.
                    _ = await stream.ReadAsync(buffer);
                    var body = "{\"status\":\"success\",\"countryCode\":\"ES\",\"region\":\"MD\",\"query\":\"127.0.0.1\"}";
                    // The invariant culture keeps day and month names English, as an HTTP date
                    // requires, whatever the machine's locale.
                    var date = Now.ToString("ddd, dd MMM yyyy HH:mm:ss 'GMT'", System.Globalization.CultureInfo.InvariantCulture);
                    // The body is plain ASCII, so its length in characters is also the byte count
                    // that Content-Length needs.
                    var response = $"HTTP/1.1 200 OK\r\nDate: {date}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";
                    await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(response));
                }
            }
        }

        public void Dispose() => listener.Stop();
    }
}
