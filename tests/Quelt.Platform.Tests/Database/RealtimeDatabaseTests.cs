/*
 * Runs the same database scenarios against the in-memory store, a single Redis server and a Redis
 * Cluster, and adds server-only tests for expiry, lost connections, foreign data and dead shards.
 * Open gives a test its clients, while Raw opens a plain Redis connection that reads or writes
 * around the store. Listener callbacks arrive only when GameLoop runs a frame, so a test that
 * listens must call Pump before it looks at what was heard. Servers are shared between tests, and
 * a random key prefix keeps their data apart.
 */
using Quelt.Engine.Data;
using Quelt.Platform.Database;
using StackExchange.Redis;

namespace Quelt.Platform.Tests.Database;

/// <summary>
/// The stores must behave alike: in memory, on one Redis server and on a Redis Cluster, the last two also across
/// separate connections, as two games would.
/// </summary>
public sealed class RealtimeDatabaseTests : IClassFixture<RealtimeDatabaseTests.Server>, IDisposable
{
    /// <summary>
    /// One instance serves the whole class through IClassFixture. The cluster is lazy because
    /// starting its nodes is slow, and Dispose checks IsValueCreated so that it does not start a
    /// cluster merely to stop it.
    /// </summary>
    public sealed class Server : IDisposable
    {
        public readonly RedisServer Redis = new();
        readonly Lazy<RedisCluster> cluster = new(() => new RedisCluster());

        public RedisCluster Cluster => cluster.Value;

        public void Dispose()
        {
            Redis.Dispose();
            if (cluster.IsValueCreated) cluster.Value.Dispose();
        }
    }

    readonly Server server;
    /// <summary>
    /// Eight hex digits that prefix this test's keys and channels. KeysOf relies on the prefix to
    /// list nothing from other tests.
    /// </summary>
    readonly string ns = "t" + Guid.NewGuid().ToString("N")[..8];
    readonly List<IRealtimeDatabase> opened = [];

    public RealtimeDatabaseTests(Server server)
    {
        this.server = server;
        // GameLoop is static, so work or state from an earlier test would otherwise leak into this
        // one. Dispose resets it again, after the databases have closed.
        GameLoop.ResetForTests();
    }

    public void Dispose()
    {
        foreach (var d in opened) d.Dispose();
        GameLoop.ResetForTests();
    }

    /// <summary>
    /// Every database opened here is closed by Dispose. For "memory", repeated calls return the
    /// same object, since separate instances would share no data; it is then listed, and disposed,
    /// more than once. The Redis kinds get a new connection for each call.
    /// </summary>
    async Task<IRealtimeDatabase> Open(string kind, Func<string, TimeSpan?>? lifetime = null)
    {
        IRealtimeDatabase db = kind == "memory" ? shared ??= new MemoryDatabase()
            : await RedisDatabase.Connect(Address(kind), RedisServer.Password, ns, lifetime);
        opened.Add(db);
        // Connect is not told which kind of server it meets, so this checks that it found out by
        // itself.
        if (db is RedisDatabase redis) Assert.Equal(kind == "cluster", redis.IsCluster);
        return db;
    }

    string Address(string kind) => kind == "cluster" ? server.Cluster.Address : server.Redis.Address;

    MemoryDatabase? shared;

    public static TheoryData<string> Kinds => ["memory", "redis", "cluster"];

    public static TheoryData<string> Servers => ["redis", "cluster"];

    [Theory, MemberData(nameof(Kinds))]
    public async Task Values_come_back_exactly_and_writes_replace_or_remove_nodes(string kind)
    {
        var db = await Open(kind);
        // The startDate lies above 2^53, so passing it through a double would change its last
        // digits.
        var match = Json.Parse("""{"guid":"a1","startDate":5249138472957431234,"amountOfHumans":2,"ratio":0.25,"bots":[3,1]}""")!;
        // Written with a trailing slash and read without one: both must name the same node.
        await db.Set("production/RoomMatchmaking/r1/currentGame/", match);
        var back = await db.Get("production/RoomMatchmaking/r1/currentGame");
        Assert.Equal(5249138472957431234L, back.Value!.GetLong("startDate"));
        Assert.True(match.DeepEquals(back.Value));
        Assert.Equal("2", (await db.Get("production/RoomMatchmaking/r1/currentGame/amountOfHumans")).RawJson);

        await db.Set("production/RoomMatchmaking/r1/currentGame/amountOfHumans", 3);
        Assert.Equal(3, (await db.Get("production/RoomMatchmaking/r1/currentGame")).Value!.GetInt("amountOfHumans"));
        // The room lies above its records, so writing a plain value there must also clear the
        // currentGame record below it.
        await db.Set("production/RoomMatchmaking/r1", "flat");
        Assert.Equal("\"flat\"", (await db.Get("production/RoomMatchmaking/r1")).RawJson);
        Assert.False((await db.Get("production/RoomMatchmaking/r1/currentGame")).Exists);
        await db.Remove("production/RoomMatchmaking");
        Assert.False((await db.Get("production/RoomMatchmaking/r1")).Exists);
        await Assert.ThrowsAsync<ArgumentException>(() => db.Set("production/../users", 1));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task Twenty_players_joining_at_once_are_each_counted_once(string kind)
    {
        var players = new List<IRealtimeDatabase>();
        // Memory has a single shared object. The servers get four connections, so i % 4 gives each
        // of them five of the twenty joins, and the conflicts arise between clients too.
        for (var i = 0; i < (kind == "memory" ? 1 : 4); i++) players.Add(await Open(kind));
        var joins = Enumerable.Range(0, 20).Select(i => Task.Run(() => players[i % players.Count].RunTransaction("production/room/currentGame", current =>
        {
            // The new value is built only from the one handed in, and on a clone, so the function
            // can run again with a newer value after a conflict and still add exactly one.
            var next = current?.Clone() ?? JsonValue.NewObject();
            next.Set("amountOfHumans", next.GetInt("amountOfHumans") + 1);
            return TransactionResult.Success(next);
        })));
        await Task.WhenAll(joins);
        Assert.Equal(20, (await players[0].Get("production/room/currentGame")).Value!.GetInt("amountOfHumans"));

        // An abort surfaces as an exception, and the count read afterwards must still be 20.
        await Assert.ThrowsAsync<DatabaseException>(() => players[0].RunTransaction("production/room/currentGame", _ => TransactionResult.Abort()));
        Assert.Equal(20, (await players[0].Get("production/room/currentGame")).Value!.GetInt("amountOfHumans"));
    }

    [Theory, MemberData(nameof(Kinds))]
    public async Task Pushed_events_reach_listeners_in_creation_order_and_survive_the_match_transaction(string kind)
    {
        var a = await Open(kind);
        var b = await Open(kind);
        var seen = new List<DataSnapshot>();
        using var listening = b.Listen("production/m/events", seen.Add);
        for (var i = 0; i < 3; i++) await a.Set("production/m/events/" + a.NewPushKey(), Json.Parse($$"""{"ball":{{i}}}"""));
        // The last argument names a child to carry over: the new value holds only a guid, yet the
        // three events already stored must remain.
        await a.RunTransaction("production/m/", _ => TransactionResult.Success(Json.Parse("""{"guid":"m"}""")), "events");

        // Several changes may arrive as one snapshot, so the wait looks at the content of the
        // latest snapshot and not at how many came.
        await Pump(() => seen.Count > 0 && seen[^1].ChildrenCount == 3);
        Assert.Equal([0, 1, 2], seen[^1].Children.Select(c => c.Value!.GetInt("ball")));
        Assert.Equal("m", (await a.Get("production/m/guid")).Value!.AsString());
    }

    [Theory, MemberData(nameof(Servers))]
    public async Task A_listener_hears_only_its_own_match_and_a_listener_of_a_room_hears_its_matches_appear(string kind)
    {
        var writer = (RedisDatabase)await Open(kind);
        var player = (RedisDatabase)await Open(kind);
        var host = await Open(kind);
        var mine = new List<DataSnapshot>();
        var room = new List<DataSnapshot>();
        using var listening = player.Listen("production/RoomMatchmaking/r1/Matches/m1/events", mine.Add);
        using var watching = host.Listen("production/RoomMatchmaking/r1", room.Add);
        await Pump(() => mine.Count == 1 && room.Count == 1);
        // Taken after both first snapshots, so the difference below counts only changes caused by
        // the writes that follow.
        var heard = player.ChangesHeard;

        for (var i = 0; i < 5; i++) await writer.Set("production/RoomMatchmaking/r1/Matches/m2/events/" + writer.NewPushKey(), i);
        await writer.RunTransaction("production/RoomMatchmaking/r1/currentGame", _ => TransactionResult.Success(Json.Parse("""{"guid":"m2"}""")));
        await writer.Set("production/RoomMatchmaking/r1/Matches/m1/events/" + writer.NewPushKey(), 7);
        long Events(string match) => room[^1].Child("Matches").Child(match).Child("events").ChildrenCount;
        await Pump(() => mine[^1].ChildrenCount == 1 && Events("m2") == 5 && Events("m1") == 1 && room[^1].Child("currentGame").Child("guid").Exists);
        Assert.Equal((5L, 1L, "m2"), (Events("m2"), Events("m1"), room[^1].Child("currentGame").Child("guid").Value?.AsString()));
        // The condition is never true, so all 20 frames run and give a stray message time to show
        // up.
        await Pump(() => false, frames: 20);
        // Seven writes were made: five events in m2, one to currentGame and one event in m1. The
        // player may hear only the last, which with the first snapshot makes two in its list.
        Assert.Equal(1, player.ChangesHeard - heard);
        Assert.Equal(2, mine.Count);

        // A transaction cannot span records: the room holds its current match and every match.
        await Assert.ThrowsAsync<DatabaseException>(() => writer.RunTransaction("production/RoomMatchmaking/r1", _ => TransactionResult.Abort()));
    }

    [Theory, MemberData(nameof(Servers))]
    public async Task A_match_leaves_nothing_on_the_server_once_its_lifetime_ends_and_users_stay(string kind)
    {
        // Shortens the lifetime to one second wherever the default sets one, and leaves records
        // without a lifetime, such as users, permanent.
        var db = await Open(kind, path => RedisDatabase.DefaultLifetime(path) == null ? null : TimeSpan.FromSeconds(1));
        var match = Json.Parse("""{"guid":"g1","amountOfHumans":1}""");
        await db.RunTransaction("production/RoomMatchmaking/r1/currentGame/", _ => TransactionResult.Success(match));
        await db.RunTransaction("production/RoomMatchmaking/r1/Matches/g1/", _ => TransactionResult.Success(match), "events");
        await db.Set("production/RoomMatchmaking/r1/Matches/g1/events/" + db.NewPushKey(), Json.Parse("""{"ball":3}"""));
        await db.Set("production/users/u1", Json.Parse("""{"uid":"u1","username":"Ann"}"""));
        // The two children are currentGame and Matches, which lie in separate records but are read
        // back as one tree.
        Assert.Equal(2, (await db.Get("production/RoomMatchmaking/r1")).ChildrenCount);

        // Well past the one-second lifetime, so a slow server does not make the check early.
        await Task.Delay(2500);
        Assert.False((await db.Get("production/RoomMatchmaking")).Exists);
        Assert.Equal("Ann", (await db.Get("production")).Value!["users"]!["u1"]!.GetString("username"));
        // The user's record is the one key left, so no index or other helper key of the match may
        // outlive it either.
        Assert.Single(await KeysOf(kind));
    }

    [Theory, MemberData(nameof(Servers))]
    public async Task A_listener_reads_again_when_its_connection_comes_back_so_a_write_in_the_gap_is_not_lost(string kind)
    {
        var player = await Open(kind);
        var seen = new List<DataSnapshot>();
        using var listening = player.Listen("production/RoomMatchmaking/r1/Matches/m1/events", seen.Add);
        var room = new List<DataSnapshot>();
        using var watching = player.Listen("production/RoomMatchmaking/r1", room.Add);
        await Pump(() => seen.Count == 1 && room.Count == 1);

        // A bingo lands while the player's connections are down, so its change message never reaches them.
        using var peer = await Raw(kind);
        // Writes the field straight into the match's hash and publishes nothing. The braces are a
        // Redis hash tag: only the text inside them picks the cluster slot.
        await peer.GetDatabase().HashSetAsync($"{ns}:{{production/RoomMatchmaking/r1/Matches/m1/}}", "events/k1/ball", "9");
        // CLIENT KILL acts on one server, so each master is told. SKIPME spares the connection
        // that sends the command.
        foreach (var node in peer.GetServers().Where(s => !s.IsReplica))
            await node.ExecuteAsync("CLIENT", "KILL", "USER", "default", "SKIPME", "yes");

        long InRoom() => room[^1].Child("Matches").Child("m1").Child("events").ChildrenCount;
        // Reconnecting takes time, so this allows 1000 frames, at least five seconds, instead of
        // the usual 500.
        await Pump(() => seen[^1].ChildrenCount == 1 && InRoom() == 1, frames: 1000);
        Assert.Equal(9, seen[^1].Child("k1").Value?.GetInt("ball"));
        Assert.Equal(1, InRoom());
    }

    [Fact]
    public async Task A_group_read_with_a_shard_down_fails_instead_of_answering_without_its_records()
    {
        // A private cluster, because this test kills a node and the shared one must stay whole for
        // the others.
        using var shards = new RedisCluster();
        var db = await RedisDatabase.Connect(shards.Address, RedisServer.Password, ns);
        opened.Add(db);
        using var peer = await Raw(shards.Address);
        var users = Enumerable.Range(0, 12).Select(i => "u" + i).ToList();
        foreach (var u in users) await db.Set("production/users/" + u, Json.Parse($$"""{"uid":"{{u}}","facebookID":"fb-{{u}}"}"""));

        // The shard killed holds users but not the group's own key, so only the scan can miss them.
        string Node(string record) => peer.GetDatabase().IdentifyEndpoint($"{ns}:{{{record}/}}")!.ToString()!;
        var index = shards.Ports.FindIndex(p => !Node("production/users").EndsWith(":" + p, StringComparison.Ordinal));
        var victim = peer.GetServer("127.0.0.1", shards.Ports[index]);
        // A user known to live on the lost shard: an empty query result would look like a valid
        // "not found", so the query must throw.
        var missing = users.First(u => Node("production/users/" + u).EndsWith(":" + shards.Ports[index], StringComparison.Ordinal));
        shards.Kill(index);
        // Waits up to five seconds for the raw client to notice the loss. The short delay after it
        // gives the store's own connection time to notice too.
        for (var i = 0; i < 200 && victim.IsConnected; i++) await Task.Delay(25);
        await Task.Delay(300);

        await Assert.ThrowsAsync<DatabaseException>(() => db.Get("production/users"));
        await Assert.ThrowsAsync<DatabaseException>(() => db.QueryEqualTo("production/users", "facebookID", "fb-" + missing));
    }

    [Fact]
    public async Task A_user_of_the_old_layout_is_read_and_found_then_moved_by_its_next_write()
    {
        // The old layout on a single server: a string key a leaf, and one sorted set of every leaf's path.
        using var raw = await Raw("redis");
        var old = raw.GetDatabase();
        // Each value is JSON text, so strings carry their own quotes.
        foreach (var (leaf, value) in new[] { ("uid", "\"u1\""), ("username", "\"Ann\""), ("facebookID", "\"fb1\"") })
        {
            await old.StringSetAsync($"{ns}:v:production/users/u1/{leaf}", value);
            // All scores are 0, so Redis orders the members by their text, which keeps the paths
            // below one node next to each other.
            await old.SortedSetAddAsync($"{ns}:index", $"production/users/u1/{leaf}", 0);
        }
        // A finished match's leaf expired long ago, but its index entry stayed.
        await old.SortedSetAddAsync($"{ns}:index", "production/RoomMatchmaking/r1/Matches/m1/guid", 0);
        var db = await Open("redis");
        Assert.False((await db.Get("production/RoomMatchmaking")).Exists);
        // The index had four entries. Reading the match dropped the one whose leaf had expired and
        // kept the user's three.
        Assert.Equal(3, await old.SortedSetLengthAsync($"{ns}:index"));
        Assert.Equal("Ann", (await db.Get("production/users/u1")).Value!.GetString("username"));
        Assert.Equal(["u1"], (await db.QueryEqualTo("production/users/", "facebookID", "fb1")).Children.Select(c => c.Key));

        // Writing a single field must bring the whole user into the new layout, or the old fields
        // would be lost beside it.
        await db.Set("production/users/u1/lastConnection", 5);
        var moved = (await db.Get("production/users/u1")).Value!;
        Assert.Equal(("Ann", "fb1", 5), (moved.GetString("username"), moved.GetString("facebookID"), moved.GetInt("lastConnection")));
        // An exact list: the user's new record exists, and the old leaf keys and the emptied index
        // are gone.
        Assert.Equal([$"{ns}:{{production/users/u1/}}"], await KeysOf("redis"));
        await db.Remove("production/users/u1");
        Assert.False((await db.Get("production/users")).Exists);
    }

    /// <summary>
    /// Takes a kind or a full address, told apart by the colon. AllowAdmin opens the library's
    /// administrative commands.
    /// </summary>
    async Task<ConnectionMultiplexer> Raw(string kind)
    {
        var options = ConfigurationOptions.Parse(kind.Contains(':') ? kind : Address(kind));
        options.Password = RedisServer.Password;
        options.AllowAdmin = true;
        return await ConnectionMultiplexer.ConnectAsync(options);
    }

    /// <summary>Every key of this test's namespace, on every shard.</summary>
    async Task<List<string>> KeysOf(string kind)
    {
        using var raw = await Raw(kind);
        var keys = new List<string>();
        // Keys are listed one server at a time, so a cluster needs a pass over each master.
        // Replicas would only repeat keys.
        foreach (var s in raw.GetServers().Where(s => !s.IsReplica))
            await foreach (var key in s.KeysAsync(pattern: ns + ":*")) keys.Add(key!);
        return keys;
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("frozen")]
    public async Task A_dead_or_silent_server_fails_the_call_with_a_database_error_instead_of_hanging(string fate)
    {
        // Its own server, since it will be killed or frozen.
        using var lonely = new RedisServer();
        // Long enough to connect on a busy machine, short enough for three failed calls to show well inside their bound.
        var db = await RedisDatabase.Connect(lonely.Address, RedisServer.Password, ns, timeoutMs: 3000);
        opened.Add(db);
        var heard = 0;
        var listening = db.Listen("production/x", _ => heard++);
        // The first snapshot proves that the listener was in place before the server goes away.
        await Pump(() => heard == 1);
        // A killed server closes its connections, while a paused one keeps them open and says
        // nothing, so there only the client's timeout can end a call.
        if (fate == "killed") lonely.Kill();
        else lonely.Pause();
        // If the call hung, WaitAsync would throw a TimeoutException, which is not the expected
        // type, so the test fails instead of blocking.
        await Assert.ThrowsAsync<DatabaseException>(() => db.Get("production/x").WaitAsync(TimeSpan.FromSeconds(10)));
        await Assert.ThrowsAsync<DatabaseException>(() => db.RunTransaction("production/y", _ => TransactionResult.Success(JsonValue.NewObject())).WaitAsync(TimeSpan.FromSeconds(10)));
        // The server time is the exception among these calls: it answers null when the server
        // cannot be reached.
        Assert.Null(await db.ServerTimeUtc().WaitAsync(TimeSpan.FromSeconds(10)));

        // Stopping a listener runs on the main loop, which must neither wait for the server nor fail.
        var stopping = System.Diagnostics.Stopwatch.StartNew();
        listening.Dispose();
        Assert.InRange(stopping.ElapsedMilliseconds, 0, 1000);
    }

    [Theory, MemberData(nameof(Servers))]
    public async Task Data_another_client_wrote_around_the_store_is_skipped_reported_and_replaced_by_the_next_write(string kind)
    {
        var db = await Open(kind);
        var match = "production/RoomMatchmaking/r/Matches/m";
        var events = match + "/events";
        await db.Set(events + "/k1", Json.Parse("""{"userID":"ana","ballCall":7}"""));
        using var peer = await Raw(kind);
        var raw = peer.GetDatabase();
        // Forty levels below events. The value written there is valid JSON, so it is the depth of
        // the path that gets it refused.
        var deep = "events" + string.Concat(Enumerable.Repeat("/d", 40));
        // A leaf holding an object or a list would smuggle in keys that are no path segments.
        var bad = new[]
        {
            ("events/../..", "{}"), ("events/k3", "{not json"), (deep, "1"), ("events", """{"../..":{}}"""),
            ("events/k5/innerID", """{"":1}"""), ("events/k6", "[1,{\"..\":2}]"),
        };
        foreach (var (field, value) in bad) await raw.HashSetAsync($"{ns}:{{{match}/}}", field, value);

        var read = await db.Get(events);
        // One bad field must not hide its neighbours: k1 is still read, and each bad field is
        // reported by its full path. Both lists are sorted because their order is not part of the
        // check.
        Assert.Equal(["k1"], read.Children.Select(c => c.Key));
        Assert.Equal(7, read.Child("k1").Value!.GetInt("ballCall"));
        Assert.Equal(bad.Select(b => match + "/" + b.Item1).Order(StringComparer.Ordinal), read.Unreadable.Order(StringComparer.Ordinal));
        // A match's transaction keeps its readable events, drops the rest, and says what it dropped.
        var committed = await db.RunTransaction(match, _ => TransactionResult.Success(Json.Parse("""{"guid":"m"}""")), "events");
        Assert.Equal(bad.Select(b => match + "/" + b.Item1).Order(StringComparer.Ordinal), committed.Unreadable.Order(StringComparer.Ordinal));
        Assert.Equal(["k1"], committed.Child("events").Children.Select(c => c.Key));
        await db.Set(events + "/k4", Json.Parse("""{"userID":"bea"}"""));
        var after = await db.Get(events);
        Assert.Equal(["k1", "k4"], after.Children.Select(c => c.Key));
        // Nothing is left to report because the transaction before this write had already removed
        // the bad fields.
        Assert.Empty(after.Unreadable);

        // A record whose key is of another kind reads as unreadable; a transaction sees it empty and replaces it.
        var current = "production/RoomMatchmaking/r/currentGame";
        // A Redis list stands where the store expects a hash, so hash commands on this key fail
        // with a type error.
        await raw.ListRightPushAsync($"{ns}:{{{current}/}}", "junk");
        Assert.Equal([current], (await db.Get(current)).Unreadable);
        Assert.Contains(current, (await db.Get("production/RoomMatchmaking/r")).Unreadable);
        var replaced = await db.RunTransaction(current, value =>
        {
            Assert.Null(value);
            return TransactionResult.Success(Json.Parse("""{"guid":"fresh"}"""));
        });
        Assert.Equal([current], replaced.Unreadable);
        Assert.Equal("fresh", (await db.Get(current)).Value!.GetString("guid"));
        // So does a plain write of a whole record, as a player's user record is written at each start.
        await raw.SetAddAsync($"{ns}:{{production/users/u1/}}", "x");
        await db.Set("production/users/u1", Json.Parse("""{"uid":"u1","username":"Ana"}"""));
        var user = await db.Get("production/users/u1");
        Assert.Equal(("Ana", 0), (user.Value!.GetString("username"), user.Unreadable.Count));

        // On a single server, an old layout's index that is no sorted set holds no user.
        if (kind != "redis") return;
        await raw.ListRightPushAsync($"{ns}:index", "junk");
        Assert.False((await db.Get("production/users/u2")).Exists);
        Assert.Equal(["u1"], (await db.Get("production/users")).Children.Select(c => c.Key));
    }

    [Theory, MemberData(nameof(Servers))]
    public async Task A_flood_of_changes_reaches_the_main_loop_as_the_latest_snapshot_only(string kind)
    {
        var writer = await Open(kind);
        var player = await Open(kind);
        var events = "production/RoomMatchmaking/r/Matches/m/events";
        var seen = new List<DataSnapshot>();
        using var listening = player.Listen(events, seen.Add);
        await Pump(() => seen.Count == 1);
        // The main loop is busy meanwhile: nothing is handed over until it runs again.
        for (var i = 0; i < 40; i++) await writer.Set(events + "/" + writer.NewPushKey(), i);
        using var peer = await Raw(kind);
        // A bare message on the match's channel makes a re-read too.
        var name = $"{ns}:{{production/RoomMatchmaking/r/Matches/m/}}:changes";
        // The message must go out the way the store listens: sharded channels on a cluster and
        // ordinary ones on a single server. Otherwise nobody would hear it.
        var channel = kind == "cluster" ? RedisChannel.Sharded(name) : RedisChannel.Literal(name);
        for (var i = 0; i < 40; i++) await peer.GetSubscriber().PublishAsync(channel, events);
        // No frame runs during this second, so background reads can finish and must replace each
        // other instead of queueing up.
        await Task.Delay(1000);
        await Pump(() => seen[^1].ChildrenCount == 40);
        await Pump(() => false, frames: 20);
        Assert.Equal(40, seen[^1].ChildrenCount);
        // 80 messages may yield only two or three snapshots: the first one, the latest, and
        // perhaps one from a read still under way.
        Assert.InRange(seen.Count, 2, 3);
    }

    /// <summary>
    /// Runs the main loop until the condition holds or the frames are used up, with a real pause of
    /// at least 5 ms in each for network replies. It does not throw when it gives up, so callers
    /// must assert the outcome themselves.
    /// </summary>
    static async Task Pump(Func<bool> done, int frames = 500)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            GameLoop.Frame(1 / 60.0);
            await Task.Yield();
            await System.Threading.Tasks.Task.Delay(5);
        }
    }
}
