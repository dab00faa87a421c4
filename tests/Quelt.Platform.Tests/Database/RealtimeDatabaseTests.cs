using Quelt.Engine.Data;
using Quelt.Platform.Database;

namespace Quelt.Platform.Tests.Database;

/// <summary>Both stores must behave alike; the Redis one also across separate connections, as two games would.</summary>
public sealed class RealtimeDatabaseTests : IClassFixture<RealtimeDatabaseTests.Server>, IDisposable
{
    public sealed class Server : IDisposable
    {
        public readonly RedisServer Redis = new();
        public void Dispose() => Redis.Dispose();
    }

    readonly Server server;
    readonly string ns = "t" + Guid.NewGuid().ToString("N")[..8];
    readonly List<IRealtimeDatabase> opened = [];

    public RealtimeDatabaseTests(Server server)
    {
        this.server = server;
        GameLoop.ResetForTests();
    }

    public void Dispose()
    {
        foreach (var d in opened) d.Dispose();
        GameLoop.ResetForTests();
    }

    async Task<IRealtimeDatabase> Open(string kind)
    {
        IRealtimeDatabase db = kind == "memory" ? shared ??= new MemoryDatabase()
            : await RedisDatabase.Connect(server.Redis.Address, RedisServer.Password, ns);
        opened.Add(db);
        return db;
    }

    MemoryDatabase? shared;

    public static TheoryData<string> Kinds => ["memory", "redis"];

    [Theory, MemberData(nameof(Kinds))]
    public async Task Values_come_back_exactly_and_writes_replace_or_remove_nodes(string kind)
    {
        var db = await Open(kind);
        var match = Json.Parse("""{"guid":"a1","startDate":5249138472957431234,"amountOfHumans":2,"ratio":0.25,"bots":[3,1]}""")!;
        await db.Set("production/RoomMatchmaking/r1/currentGame/", match);
        var back = await db.Get("production/RoomMatchmaking/r1/currentGame");
        Assert.Equal(5249138472957431234L, back.Value!.GetLong("startDate"));
        Assert.True(match.DeepEquals(back.Value));
        Assert.Equal("2", (await db.Get("production/RoomMatchmaking/r1/currentGame/amountOfHumans")).RawJson);

        await db.Set("production/RoomMatchmaking/r1/currentGame/amountOfHumans", 3);
        Assert.Equal(3, (await db.Get("production/RoomMatchmaking/r1/currentGame")).Value!.GetInt("amountOfHumans"));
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
        for (var i = 0; i < (kind == "memory" ? 1 : 4); i++) players.Add(await Open(kind));
        var joins = Enumerable.Range(0, 20).Select(i => Task.Run(() => players[i % players.Count].RunTransaction("production/room/currentGame", current =>
        {
            var next = current?.Clone() ?? JsonValue.NewObject();
            next.Set("amountOfHumans", next.GetInt("amountOfHumans") + 1);
            return TransactionResult.Success(next);
        })));
        await Task.WhenAll(joins);
        Assert.Equal(20, (await players[0].Get("production/room/currentGame")).Value!.GetInt("amountOfHumans"));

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
        await a.RunTransaction("production/m/", _ => TransactionResult.Success(Json.Parse("""{"guid":"m"}""")), "events");

        await Pump(() => seen.Count > 0 && seen[^1].ChildrenCount == 3);
        Assert.Equal([0, 1, 2], seen[^1].Children.Select(c => c.Value!.GetInt("ball")));
        Assert.Equal("m", (await a.Get("production/m/guid")).Value!.AsString());
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("frozen")]
    public async Task A_dead_or_silent_server_fails_the_call_with_a_database_error_instead_of_hanging(string fate)
    {
        using var lonely = new RedisServer();
        var db = await RedisDatabase.Connect(lonely.Address, RedisServer.Password, ns, timeoutMs: 1000);
        opened.Add(db);
        if (fate == "killed") lonely.Kill();
        else lonely.Pause();
        await Assert.ThrowsAsync<DatabaseException>(() => db.Get("production/x").WaitAsync(TimeSpan.FromSeconds(10)));
        await Assert.ThrowsAsync<DatabaseException>(() => db.RunTransaction("production/y", _ => TransactionResult.Success(JsonValue.NewObject())).WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Null(await db.ServerTimeUtc().WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task Keys_another_client_wrote_around_the_store_are_skipped_reported_and_replaced_by_the_next_write()
    {
        var db = await Open("redis");
        var events = "production/RoomMatchmaking/r/Matches/m/events";
        await db.Set(events + "/k1", Json.Parse("""{"userID":"ana","ballCall":7}"""));
        await db.Set("production/RoomMatchmaking/r/currentGame", Json.Parse("""{"guid":"g","amountOfHumans":1}"""));
        using var peer = await StackExchange.Redis.ConnectionMultiplexer.ConnectAsync(server.Redis.Address + ",password=" + RedisServer.Password);
        var raw = peer.GetDatabase();
        async Task Leaf(string path, Func<string, Task> write)
        {
            await raw.KeyDeleteAsync(ns + ":v:" + path);
            await write(ns + ":v:" + path);
            await raw.SortedSetAddAsync(ns + ":index", path, 0);
        }
        var deep = events + string.Concat(Enumerable.Repeat("/d", 40));
        await Leaf(events + "/../..", k => raw.StringSetAsync(k, "{}"));
        await Leaf(events + "/k2/userID", k => raw.ListRightPushAsync(k, "x"));
        await Leaf(events + "/k3", k => raw.StringSetAsync(k, "{not json"));
        await Leaf(deep, k => raw.StringSetAsync(k, "1"));
        await Leaf("production/RoomMatchmaking/r/currentGame/guid", k => raw.HashSetAsync(k, "a", "b"));

        var read = await db.Get(events);
        Assert.Equal(["k1"], read.Children.Select(c => c.Key));
        Assert.Equal(7, read.Child("k1").Value!.GetInt("ballCall"));
        Assert.Equal(new[] { events + "/../..", events + "/k2/userID", events + "/k3", deep }.Order(StringComparer.Ordinal),
            read.Unreadable.Order(StringComparer.Ordinal));

        // A transaction over a wrongly typed key sees the record without it and replaces it on commit.
        await db.RunTransaction("production/RoomMatchmaking/r/currentGame", current =>
        {
            Assert.False(current!.ContainsKey("guid"));
            return TransactionResult.Success(Json.Parse("""{"guid":"fresh"}"""));
        });
        Assert.Equal("fresh", (await db.Get("production/RoomMatchmaking/r/currentGame")).Value!.GetString("guid"));
        // So does a plain write of a whole record, as a player's user record is written at each start.
        await Leaf("production/users/u1/username", k => raw.SetAddAsync(k, "x"));
        await db.Set("production/users/u1", Json.Parse("""{"uid":"u1","username":"Ana"}"""));
        var user = await db.Get("production/users/u1");
        Assert.Equal(("Ana", 0), (user.Value!.GetString("username"), user.Unreadable.Count));

        // An index that is no sorted set is rebuilt from the leaves, so every record is found again.
        await raw.KeyDeleteAsync(ns + ":index");
        await raw.ListRightPushAsync(ns + ":index", "junk");
        Assert.Equal(7, (await db.Get(events + "/k1")).Value!.GetInt("ballCall"));
        await db.Set(events + "/k4", Json.Parse("""{"userID":"bea"}"""));
        Assert.Equal(["k1", "k4"], (await db.Get(events)).Children.Select(c => c.Key));
    }

    static async Task Pump(Func<bool> done)
    {
        for (var i = 0; i < 500 && !done(); i++)
        {
            GameLoop.Frame(1 / 60.0);
            await Task.Yield();
            await System.Threading.Tasks.Task.Delay(5);
        }
    }
}
