/*
 * Tests how TimeSystem reads an HTTP date header, how it answers without a network and how it
 * clamps dates, and how region records form their codes. Device places the wall clock at a local
 * time in a chosen zone, so results can be checked on both sides of GMT. Zone, offset and the
 * network flag are static: Dispose restores the first two, and the offline test restores the flag
 * itself.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Player;

[Collection("engine")]
public sealed class TrustedClockTests : IDisposable
{
    readonly TimeZoneInfo oldZone = WallClock.Zone;

    public TrustedClockTests()
    {
        GameState.ResetForTests();
    }

    public void Dispose()
    {
        WallClock.Zone = oldZone;
        WallClock.Offset = TimeSpan.Zero;
        GameState.ResetForTests();
    }

    static TimeZoneInfo Zone(int hours) => TimeZoneInfo.CreateCustomTimeZone($"test{hours}", TimeSpan.FromHours(hours), $"test{hours}", $"test{hours}");

    /// <summary>Sets the device clock to a local time in a zone that many hours from GMT.</summary>
    static void Device(int zoneHours, DateTime local)
    {
        WallClock.Zone = Zone(zoneHours);
        // Zeroed before UtcNow is read below, so the new offset is measured from the unshifted
        // clock. A local time of 03:00 in zone -5 becomes 08:00 UTC.
        WallClock.Offset = TimeSpan.Zero;
        var utc = DateTime.SpecifyKind(local.AddHours(-zoneHours), DateTimeKind.Utc);
        WallClock.Offset = utc - WallClock.UtcNow;
    }

    /// <summary>
    /// Each row puts the device at 08:00 GMT, 49 minutes 37 seconds behind the header. The
    /// difference to local time is therefore the same throughout, while the one to GMT also holds
    /// the zone: about 120 - 49.6 = 70.4 minutes for zone 2.
    /// </summary>
    [Theory]
    [InlineData(0, 8, -49.0 - 37.0 / 60, -49.0 - 37.0 / 60)]
    [InlineData(2, 10, -49.0 - 37.0 / 60 + 120, -49.0 - 37.0 / 60)]
    [InlineData(-5, 3, -49.0 - 37.0 / 60 - 300, -49.0 - 37.0 / 60)]
    public void A_date_header_gives_offsets_east_and_west_of_gmt(int zone, int localHour, double deviceMinusGmt, double deviceMinusLocal)
    {
        Device(zone, new DateTime(1994, 11, 6, localHour, 0, 0));
        // Null means success; otherwise the return value is an error key, as in the next test.
        Assert.Null(TimeSystem.ReadDate("Sun, 06 Nov 1994 08:49:37 GMT", out var gmt, out var local));
        // Three decimals of a minute are steps of 60 ms, which leaves room for the clock running
        // on between the two readings.
        Assert.Equal(deviceMinusGmt, (WallClock.LocalNow - gmt).TotalMinutes, 3);
        Assert.Equal(deviceMinusLocal, (WallClock.LocalNow - local).TotalMinutes, 3);
    }

    [Fact]
    public void A_header_without_its_weekday_is_not_a_date()
    {
        Assert.Equal("date_extraction", TimeSystem.ReadDate("06 Nov 1994 08:49:37 GMT", out _, out _));
        Assert.Equal("date_extraction", TimeSystem.ReadDate(null, out _, out _));
    }

    [Fact]
    public void Without_network_the_clock_and_the_loading_overlays_re_check_answer_at_once()
    {
        AppInfo.Reachable = false;
        try
        {
            var root = new Element("Clock");
            Scenes.Register("Test", s => s.Add(root));
            Scenes.Load("Test");
            Frames.One();
            var clock = root.Add(new TimeSystem());
            TimeType? answered = null;
            clock.Initialize((_, type, _) => answered = type);
            // No frame has run since Initialize, so the offline answer must come within that call.
            Assert.Equal(TimeType.Offline, answered);
            Assert.False(TimeSystem.IsOnlineTime);
            // Offline there is no correction, so even the GMT time is the device's own local time.
            Assert.Equal(WallClock.LocalNow, TimeSystem.CreateFakeGMTTime().GMTTime);

            // Each showing of the loading overlay asks the clock again; the overlay goes on once it has answered.
            var (finished, rechecks) = (0, 0);
            TimeSystem.SubscribeOnAutoOnlineUpdate((_, _, _) => rechecks++);
            // Must be set before the starters run, because without a network they finish inside
            // the call.
            LoadingScreenManager.WaitForOthers_Finisher = () => finished++;
            foreach (var starter in LoadingScreenManager.WaitForOthers_Starter.ToArray()) starter?.Invoke();
            Assert.Equal((1, 1), (finished, rechecks));
        }
        finally
        {
            // Other tests share this flag, so it is restored even when an assertion fails.
            AppInfo.Reachable = true;
            LoadingScreenManager.WaitForOthers_Finisher = null;
        }
    }

    /// <summary>
    /// Without a region the code is the country alone, with no hyphen left at its end.
    /// </summary>
    [Theory]
    [InlineData("ES", "MD", "ES-MD")]
    [InlineData("ES", "", "ES")]
    public void The_region_look_up_gives_an_iso_code(string country, string region, string iso) =>
        Assert.Equal(iso, new RegionData(new IpApiResponse { countryCode = country, region = region }).ISOCode);

    [Fact]
    public void A_device_without_a_country_leaves_the_region_unknown()
    {
        // The code XX counts as no country, so the type is Unknown even though an extraction
        // method is given.
        var region = new RegionData(new DeviceCountryCode("XX", CountryCodeExtractionMethod.sim));
        Assert.Equal(RegionDataType.Unknown, region.DataType);
        Assert.Equal("", region.ISOCode);
        Assert.Equal("[Unknown] Region Unknown", region.ToString());
    }

    [Fact]
    public void Clamping_drops_the_smaller_units_and_keeps_the_kind()
    {
        var d = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Local);
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local), TimeSystem.ClampDateTimeTo(d, TimeSystemUpdatePeriodEnum.EverySecond));
        Assert.Equal(new DateTime(2026, 3, 4, 5, 0, 0), TimeSystem.ClampDateTimeTo(d, TimeSystemUpdatePeriodEnum.EveryHour));
        // DateTime equality compares ticks and ignores the kind, so the kind needs a check of its
        // own.
        Assert.Equal(DateTimeKind.Local, TimeSystem.ClampDateTimeTo(d, TimeSystemUpdatePeriodEnum.EveryMinute).Kind);
    }
}
