/*
 * Runs matchmaking managers against a store and checks which match each player lands in, how the
 * counts move, when play starts and how malformed records are handled. A typical test creates
 * devices on a rig, starts their searches, lets frames pass until they are answered, then compares
 * the answers with the records under RoomMatchmaking/r1. Others call the transaction methods
 * directly. A memory store serves the simpler cases, while raw keys, concurrency and listeners are
 * tested on a Redis server. The clock, the zone and the last match id are static, so the tests
 * share one collection and dispose their rig.
 */
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Multiplayer;
using Quelt.Engine.Data;
using Quelt.Platform.Database;
using Quelt.Platform.Tests.Database;
using SearchMatchError = Quelt.Bingo.Multiplayer.MatchmakingManager.SearchMatchError;

namespace Quelt.Bingo.Tests.Multiplayer;

[Collection("engine")]
public sealed class MatchmakingTests : IClassFixture<MatchmakingTests.Server>
{
    /// <summary>
    /// As a class fixture it is created once for the test class and disposed after its last test,
    /// so the Redis tests share one server and keep their data apart by namespace.
    /// </summary>
    public sealed class Server : IDisposable
    {
        public readonly RedisServer Redis = new();
        public void Dispose() => Redis.Dispose();
    }

    readonly Server server;

    public MatchmakingTests(Server server) => this.server = server;

    /// <summary>
    /// Blocks until connected. It is evaluated as the rig's constructor argument, so the wait is
    /// over before the rig installs the main loop's synchronization context.
    /// </summary>
    IRealtimeDatabase Redis(string? ns = null) =>
        RedisDatabase.Connect(server.Redis.Address, RedisServer.Password, ns ?? "m" + Environment.TickCount64).GetAwaiter().GetResult();

    [Fact]
    public void Devices_join_the_open_match_until_it_is_full_and_a_device_searching_again_is_not_counted_twice()
    {
        using var rig = new MatchmakingRig(new MemoryDatabase(), maxPlayers: 2);
        var (a, b, c) = (rig.NewDevice(), rig.NewDevice(), rig.NewDevice());
        a.Search();
        MatchmakingRig.Until(() => a.Answered);
        Assert.Equal((1, 2), (a.Found!.amountOfHumans, a.Found.amountOfCards));
        Assert.True(MatchmakingManager.IsMatchId(a.Found.guid));
        // The one second of slack covers the time between creating the match and reading the clock
        // here.
        Assert.InRange((MatchClock.StartOf(a.Found) - MatchClock.UtcNow).TotalSeconds, MatchmakingRig.Wait - 1, MatchmakingRig.Wait);

        b.Search();
        MatchmakingRig.Until(() => b.Answered);
        // Device.Search puts this device's own last id back into the static before searching. The
        // join can then tell that the device is already in, and the totals stay at 2 players and 4
        // cards instead of 3 and 6.
        a.Search();
        MatchmakingRig.Until(() => a.Answered);
        Assert.Equal(a.Found!.guid, b.Found!.guid);
        Assert.Equal((2, 4), (rig.CurrentGame()!.amountOfHumans, rig.CurrentGame()!.amountOfCards));

        c.Search();
        MatchmakingRig.Until(() => c.Answered);
        // Two players fill the room's maximum of 2, so the third opens a new match with a count of
        // 1. The full match keeps its own record under Matches.
        Assert.NotEqual(a.Found.guid, c.Found!.guid);
        Assert.Equal(1, rig.CurrentGame()!.amountOfHumans);
        Assert.True(rig.Read("RoomMatchmaking/r1/Matches/" + a.Found.guid).Exists);
    }

    /// <summary>
    /// Records that must not be joined. START is replaced by a packed time 15 s ahead, so in those
    /// rows the start is valid and only the counts can rule the match out.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        """{"guid":"","startDate":1,"amountOfHumans":1}""",
        """{"guid":"..","amountOfHumans":1}""",
        """{"guid":"0123456789abcdef0123456789abcdeZ","amountOfHumans":1}""",
        """{"guid":"0123456789abcdef0123456789abcdef","amountOfHumans":"lots"}""",
        """{"guid":"0123456789abcdef0123456789abcdef","amountOfHumans":99999999999999}""",
        """{"guid":["x"],"startDate":"soon"}""",
        "\"" + new string('x', 100000) + "\"",
        "[1,2,3]",
        // Counts that joining would carry past what a match can hold, on a match that is otherwise open.
        """{"guid":"0123456789abcdef0123456789abcdef","startDate":START,"amountOfHumans":2147483647,"amountOfCards":0}""",
        """{"guid":"0123456789abcdef0123456789abcdef","startDate":START,"amountOfHumans":1,"amountOfCards":2147483647}""",
        """{"guid":"0123456789abcdef0123456789abcdef","startDate":START,"amountOfHumans":1,"amountOfCards":5}""",
    };

    [Theory, MemberData(nameof(Hostile))]
    public void A_current_game_that_peers_wrote_badly_counts_as_none_and_nothing_is_written_elsewhere(string written)
    {
        using var rig = new MatchmakingRig(new MemoryDatabase());
        // Formatted with the invariant culture because the text is pasted into JSON as a bare
        // number.
        var start = MatchClock.Pack(MatchClock.UtcNow.AddSeconds(MatchmakingRig.Wait)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        rig.Put("RoomMatchmaking/r1/currentGame", Json.Parse(written.Replace("START", start)));
        var device = rig.NewDevice();
        device.Search();
        MatchmakingRig.Until(() => device.Answered);

        Assert.True(MatchmakingManager.IsMatchId(device.Found!.guid));
        Assert.Equal(1, device.Found.amountOfHumans);
        var rooms = rig.Read("RoomMatchmaking/r1").Value!;
        // Ordinal order puts the capital M before the lower-case c, whatever the machine's
        // culture.
        Assert.Equal(["Matches", "currentGame"], rooms.Keys.Order(StringComparer.Ordinal));
        // A single key, the device's own new id, shows that no id from the bad record was used to
        // build a path.
        Assert.Equal([device.Found.guid], rooms["Matches"]!.Keys);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, SearchMatchError.GMTIsOutdated)]
    public void A_start_far_ahead_is_pulled_in_by_a_trusted_clock_and_stops_an_untrusted_one(bool trusted, SearchMatchError? error)
    {
        using var rig = new MatchmakingRig(new MemoryDatabase());
        // An hour ahead is 3600 s where the room's wait is 15 s, so this start cannot come from a
        // normal search.
        var far = MatchData.GenerateNewGame(WallClock.UtcNow.AddHours(1));
        far.amountOfHumans = 3;
        rig.Put("RoomMatchmaking/r1/currentGame", MatchmakingManager.ParseMatchData(far));
        if (trusted) TimeSystem_UseOffsets();
        var device = rig.NewDevice();
        device.Search();
        MatchmakingRig.Until(() => device.Answered);

        Assert.Equal(error, device.Failed);
        // A failed search leaves Found null, so the remaining checks apply to the other case
        // alone.
        if (!trusted) return;
        Assert.Equal(far.guid, device.Found!.guid);
        // The three players already in the record plus this one.
        Assert.Equal(4, device.Found.amountOfHumans);
        Assert.InRange((MatchClock.StartOf(device.Found) - MatchClock.UtcNow).TotalSeconds, MatchmakingRig.Wait - 1, MatchmakingRig.Wait);
    }

    [Fact]
    public void A_local_match_on_a_device_whose_clock_is_an_hour_off_still_starts_after_the_wait()
    {
        using var rig = new MatchmakingRig(new MemoryDatabase());
        // The method is not public, hence reflection. A rename would make the lookup return null
        // and this call throw.
        typeof(Quelt.Bingo.Player.TimeSystem).GetMethod("UseOffsets", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .Invoke(null, [TimeSpan.FromHours(1), TimeSpan.FromHours(1)]);
        var local = MatchData.GenerateNewGame();
        // Start and current time must carry the same offset. If only one did, they would lie about
        // an hour apart instead of 15 s.
        Assert.InRange(WaitGamePopUp.SecondsLeft(MatchClock.UtcNow, MatchClock.StartOf(local)), MatchmakingRig.Wait - 1, MatchmakingRig.Wait);
    }

    /// <summary>
    /// Zero offsets leave the time unchanged, yet calling this is what separates the joined case
    /// from the GMTIsOutdated one.
    /// </summary>
    static void TimeSystem_UseOffsets() =>
        typeof(Quelt.Bingo.Player.TimeSystem).GetMethod("UseOffsets", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .Invoke(null, [TimeSpan.Zero, TimeSpan.Zero]);

    [Fact]
    public void Players_east_and_west_of_greenwich_meet_in_one_match_and_count_down_to_the_same_moment()
    {
        using var rig = new MatchmakingRig(new MemoryDatabase());
        var (east, west) = (rig.NewDevice(), rig.NewDevice());
        // The zones are 18 hours apart, so a start stored as local time would be far off for the
        // second player. Custom zones avoid relying on those installed on the machine.
        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(10), "east", "east");
        east.Search();
        MatchmakingRig.Until(() => east.Answered);
        // Read before the zone changes, because the zone is static and applies to both devices.
        var eastLeft = WaitGamePopUp.SecondsLeft(MatchClock.UtcNow, MatchClock.StartOf(east.Found!));

        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-8), "west", "west");
        west.Search();
        MatchmakingRig.Until(() => west.Answered);

        Assert.Equal(east.Found!.guid, west.Found!.guid);
        Assert.Equal(2, west.Found.amountOfHumans);
        Assert.InRange(WaitGamePopUp.SecondsLeft(MatchClock.UtcNow, MatchClock.StartOf(west.Found)), eastLeft - 1, eastLeft);
    }

    [Fact]
    public void Every_run_of_the_join_counts_the_device_in_even_when_the_store_runs_it_again()
    {
        using var rig = new MatchmakingRig(new MemoryDatabase());
        var open = MatchData.GenerateNewGame(WallClock.UtcNow);
        open.amountOfHumans = 1;
        var value = MatchmakingManager.ParseMatchData(open);
        var device = rig.NewDevice();
        // Each run gets its own copy, so nothing the first does to the node can reach the second.
        var first = device.Manager.CurrentGameSearchTransaction(value.Clone());
        var again = device.Manager.CurrentGameSearchTransaction(value.Clone());
        Assert.Equal(2, first.Value!.GetInt("amountOfHumans"));
        Assert.Equal(2, again.Value!.GetInt("amountOfHumans"));
        // The join must not record the id while it runs. Otherwise a repeated run would take the
        // device as already counted and leave it out of the total.
        Assert.Equal("", MatchmakingManager.LAST_MATCH_GUID);
    }

    [Fact]
    public void An_aborted_search_answers_nothing()
    {
        using var rig = new MatchmakingRig(new MemoryDatabase());
        var device = rig.NewDevice();
        device.Search();
        device.Manager.AbortSearchMatch();
        // With no current game a search would normally create one. After the abort the transaction
        // must decline to commit, so no match is left behind without a player.
        var aborted = device.Manager.CurrentGameSearchTransaction(null);
        Assert.False(aborted.Commit);
    }

    /// <summary>
    /// MINE becomes the device's own match id and BIG a text of 1,048,576 characters. Another id
    /// gives back the device's own counts, 1 and 2. With our id, 5 players with 9 cards pass, while
    /// 16 players exceed the room's 15 and 9 cards are too many for 2 players.
    /// </summary>
    [Theory]
    [InlineData("""{"guid":"MINE","amountOfHumans":5,"amountOfCards":9}""", "finish 5 9")]
    [InlineData("""{"guid":"0123456789abcdef0123456789abcdef","amountOfHumans":5,"amountOfCards":9}""", "finish 1 2")]
    [InlineData("""{"guid":"MINE","amountOfCards":9}""", "failed No DataSnapshot")]
    [InlineData("""{"guid":"MINE","amountOfHumans":"x","amountOfCards":9}""", "failed Unreadable data on the match server, not a count: \"x\"")]
    [InlineData("""{"guid":"MINE","amountOfHumans":"BIG","amountOfCards":9}""", "failed Unreadable data on the match server, not a count: \"xxx")]
    [InlineData("""{"guid":"MINE","amountOfHumans":2147483647,"amountOfCards":9}""", "failed Unreadable data on the match server, not a count")]
    [InlineData("""{"guid":"MINE","amountOfHumans":16,"amountOfCards":9}""", "failed Unreadable data on the match server, not a count")]
    [InlineData("""{"guid":"MINE","amountOfHumans":2,"amountOfCards":9}""", "failed Unreadable data on the match server, not a count")]
    [InlineData("""{"guid":"MINE","amountOfHumans":-1,"amountOfCards":0}""", "failed Unreadable data on the match server, not a count")]
    public void The_counts_before_the_start_come_from_the_open_match_only_when_it_is_still_ours(string written, string expected)
    {
        using var rig = new MatchmakingRig(new MemoryDatabase());
        var own = MatchData.GenerateNewGame(WallClock.UtcNow);
        (own.amountOfHumans, own.amountOfCards) = (1, 2);
        rig.Put("RoomMatchmaking/r1/currentGame", Json.Parse(written.Replace("MINE", own.guid).Replace("BIG", new string('x', 1 << 20))));
        var answers = new List<string>();
        rig.NewDevice().Manager.ReadAmountOfPlayers_FromCurrent("r1", own, (h, c) => answers.Add($"finish {h} {c}"), e => answers.Add("failed " + e.Message));
        MatchmakingRig.Until(() => answers.Count > 0);
        // Extra frames give a second callback time to arrive, which Assert.Single would then
        // catch.
        Frames.RunFor(0.1);
        Assert.StartsWith(expected, Assert.Single(answers));
        // What a peer wrote reaches the log cut short.
        Assert.InRange(answers[0].Length, 0, 200);
    }

    [Theory]
    [InlineData(2147483647, 3)]
    [InlineData(1, 2147483647)]
    [InlineData(-4, 3)]
    public void A_match_record_whose_counts_cannot_grow_is_replaced_by_this_device_record(long humans, long cards)
    {
        using var rig = new MatchmakingRig(new MemoryDatabase());
        var manager = rig.NewDevice().Manager;
        manager.CurrentMatchData = MatchData.GenerateNewGame(WallClock.UtcNow);
        (manager.CurrentMatchData.amountOfHumans, manager.CurrentMatchData.amountOfCards) = (3, 6);
        // Differs from the record's id, so the device does not pass for one already counted into
        // it.
        MatchmakingManager.LAST_MATCH_GUID = "another";
        var record = MatchmakingManager.ParseMatchData(manager.CurrentMatchData);
        record.Set(MatchmakingManager.HUMANS_VAR, humans);
        record.Set(MatchmakingManager.CARDS_VAR, cards);
        var answer = manager._registerNewMatchTransaction(record);
        Assert.True(answer.Commit);
        // Compares whole records, so a bad count surviving in either field fails the test.
        Assert.True(MatchmakingManager.ParseMatchData(manager.CurrentMatchData).DeepEquals(answer.Value));
    }

    [Fact]
    public void A_current_game_that_another_client_overwrote_with_a_list_is_replaced_for_the_next_player()
    {
        var ns = "h" + Environment.TickCount64;
        using var rig = new MatchmakingRig(Redis(ns));
        var first = rig.NewDevice();
        first.Search();
        MatchmakingRig.Until(() => first.Answered);
        using var peer = StackExchange.Redis.ConnectionMultiplexer.Connect(server.Redis.Address + ",password=" + RedisServer.Password);
        var raw = peer.GetDatabase();
        // Spells out the store's raw key, which is why this test picks the namespace itself. It
        // has to follow the store's key layout.
        var record = ns + ":{production/RoomMatchmaking/r1/currentGame/}";
        // Redis refuses a list push onto a key that holds another type, so the old record goes
        // first.
        raw.KeyDelete(record);
        raw.ListRightPush(record, "junk");

        var second = rig.NewDevice();
        second.Search();
        MatchmakingRig.Until(() => second.Answered);
        Assert.Null(second.Failed);
        Assert.NotEqual(first.Found!.guid, second.Found!.guid);
        var third = rig.NewDevice();
        third.Search();
        MatchmakingRig.Until(() => third.Answered);
        // The third player joining the second shows that the replacement is a readable, open
        // match, and the count of 2 leaves out the first player.
        Assert.Equal(second.Found.guid, third.Found!.guid);
        Assert.Equal(2, rig.CurrentGame()!.amountOfHumans);
    }

    [Fact]
    public void Twenty_players_joining_one_room_at_once_on_a_shared_server_are_all_counted_once()
    {
        using var rig = new MatchmakingRig(Redis(), maxPlayers: 30);
        // ToList matters: a lazy sequence would create new devices each time it was enumerated,
        // and the ones checked would not be the ones that searched.
        var devices = Enumerable.Range(0, 20).Select(_ => rig.NewDevice()).ToList();
        foreach (var d in devices) d.Search();
        MatchmakingRig.Until(() => devices.All(d => d.Answered));

        Assert.All(devices, d => Assert.Null(d.Failed));
        Assert.Single(devices.Select(d => d.Found!.guid).Distinct());
        // 20 players with 2 cards each make 40. A lost concurrent update would leave the totals
        // lower, and a repeated one higher.
        Assert.Equal((20, 40), (rig.CurrentGame()!.amountOfHumans, rig.CurrentGame()!.amountOfCards));
    }

    [Fact]
    public void Bingo_events_pushed_by_one_player_reach_the_others_listener_and_survive_the_match_record()
    {
        using var rig = new MatchmakingRig(Redis());
        var device = rig.NewDevice();
        device.Search();
        MatchmakingRig.Until(() => device.Answered);
        var guid = device.Found!.guid;
        var heard = new List<int>();
        device.Manager.FetchGameEventsReference("r1", guid)!.AddValueChangedListener(s => heard.Add((int)s.ChildrenCount));
        var call = new Quelt.Bingo.Bingo.Gameplay.EventPlayerCall { userID = "u1", ballCall = 12 };
        device.Manager.UpdateGameEvents(call, "r1", guid);
        // Waits for a 1 anywhere in the list, so earlier notifications with another count do no
        // harm.
        MatchmakingRig.Until(() => heard.Contains(1));

        var other = rig.NewDevice();
        other.Search();
        MatchmakingRig.Until(() => other.Answered);
        // The second player's join updates the same match record, and it must do so without
        // dropping the events stored beneath it.
        Assert.Equal(1, rig.Read("RoomMatchmaking/r1/Matches/" + guid + "/events").ChildrenCount);
        // A text that is not a match id yields no reference, so it cannot lead to a path outside
        // the room's matches.
        Assert.Null(device.Manager.FetchGameEventsReference("r1", "../users"));
    }
}
