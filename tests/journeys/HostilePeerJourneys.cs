using System.Net;
using System.Text.Json.Nodes;
using System.Text.Json;
using Quelt.Platform.Database;
using Quelt.Platform.Tests.Database;
using StackExchange.Redis;

namespace Quelt.Journeys.Tests;

/// <summary>
/// Two players share a stock Redis server with a third client that holds the same password and writes, by hand,
/// whatever it likes into their running match. Neither game may stop, stall or count what it wrote.
/// </summary>
public sealed class HostilePeerJourneys : IDisposable
{
    const string Ns = "quelt";
    const string Hostile = "mallory";

    readonly string first = Drive.TempFolder(), second = Drive.TempFolder();
    readonly HttpListener trap = new();
    readonly string trapSite;
    int trapped;

    public HostilePeerJourneys()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        trapSite = $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
        probe.Stop();
        trap.Prefixes.Add(trapSite);
        trap.Start();
        _ = CountVisits();
    }

    async Task CountVisits()
    {
        while (trap.IsListening)
        {
            try
            {
                var c = await trap.GetContextAsync();
                Interlocked.Increment(ref trapped);
                c.Response.Close();
            }
            catch (Exception) { return; }
        }
    }

    public void Dispose()
    {
        trap.Abort();
        Directory.Delete(first, true);
        Directory.Delete(second, true);
    }

    [RedisFact]
    public void A_hostile_peer_writing_into_a_running_match_neither_stops_nor_cheats_its_two_players()
    {
        using var server = new RedisServer();
        var password = new Dictionary<string, string> { ["QUELT_SERVER_PASSWORD"] = RedisServer.Password };
        var config = OnlineJourneys.QuickOnlineRoom();
        // A wait long enough that the second player surely joins after the hostile peer has spoiled the match record.
        config["GENERAL_GAMEPLAY"]!["waitTimeGame"] = 30;
        config["BOOSTER_DATA"] = BoostersThatDaubNothing();
        var room = (string)config["ROOMPARAMETERS_DATA_4"]!["roomParameters"]![0]!["id"]!;
        Drive Play(string data) => new(data, ["game 1 4", "state"], timeoutSeconds: 240,
            options: ["--server", server.Address, .. LiveConfig.Option(data, config)], environment: password);
        using var peer = ConnectionMultiplexer.Connect(server.Address + ",password=" + RedisServer.Password);
        var redis = peer.GetDatabase();

        // Before anyone searches, the room's current match is a key of the wrong kind: the first player replaces it.
        redis.ListRightPush(Leaf($"RoomMatchmaking/{room}/currentGame").Record, "junk");
        var one = Task.Run(() => Play(first));
        var guid = SpoilTheMatchRecord(redis, room);
        var two = Task.Run(() => Play(second));
        var attack = Task.Run(() => Attack(redis, room, guid));
        var runs = Task.WhenAll(one, two).GetAwaiter().GetResult();
        Assert.True(attack.Wait(TimeSpan.FromSeconds(10)), "the hostile peer never found the match");
        attack.GetAwaiter().GetResult();

        var games = runs.Select(r => r.Succeeded(2).Json(0)).ToList();
        var ids = runs.Select(r => r.Json(1).GetProperty("profile").GetProperty("User").GetProperty("uid").GetString()!).ToList();
        List<string> Counted(int i) => [.. games[i].GetProperty("eventUsers").EnumerateArray().Select(u => u.GetString()!)];
        int Bingos(int i) => games[i].GetProperty("bingos").GetInt32();
        var pushed = PushedBalls(redis, $"RoomMatchmaking/{room}/Matches/{guid}");
        List<int> BallsOf(string user) => pushed.Where(p => p.User == user).Select(p => p.Ball).ToList();
        for (var i = 0; i < 2; i++)
        {
            var game = games[i];
            var match = runs[i].Json(1).GetProperty("profile").GetProperty("_LevelHistory")[0].GetProperty("Parameters").GetProperty("GameParameters");
            // Paid as without the hostile peer: charged once, both humans and their cards counted, none of its
            // impossible bingos, and of its flood at a possible ball no more than four cards make (one bingo a card here).
            Assert.Equal(40, game.GetProperty("gemsBefore").GetInt32() - game.GetProperty("gemsAtStart").GetInt32());
            Assert.Equal((2, 8), (match.GetProperty("amountOfHumans").GetInt32(), match.GetProperty("amountOfCardboards").GetInt32()));
            Assert.DoesNotContain(Counted(i), u => u.StartsWith(Hostile, StringComparison.Ordinal) && u != Flood);
            Assert.InRange(Counted(i).Count(u => u == Flood), 0, 4);
            Assert.Equal(Bingos(i), Counted(i).Count(u => u == ids[i]));
            // Every honest bingo reached the server, and the other's count here: all those made a few balls before
            // this game ended (the flood may end it sooner on one side than on the other).
            Assert.Equal(Bingos(i), BallsOf(ids[i]).Count);
            var before = BallsOf(ids[1 - i]).Count(b => b <= game.GetProperty("balls").GetInt32() - 4);
            Assert.InRange(Counted(i).Count(u => u == ids[1 - i]), before, Bingos(1 - i));
        }
        // What could not be read was logged as such, never as a server that did not answer.
        foreach (var data in new[] { first, second })
        {
            var log = File.ReadAllText(Path.Combine(data, "logs", "crash.jsonl"));
            Assert.Contains("Unreadable data on the match server was skipped", log);
            Assert.Contains("A bingo event of Mallory was ignored", log);
            Assert.DoesNotContain("did not answer", log);
            Assert.DoesNotContain("Exception: ", log);
        }
        // The first player logged the current match it replaced.
        Assert.Contains($"skipped: production/RoomMatchmaking/{room}/currentGame", File.ReadAllText(Path.Combine(first, "logs", "crash.jsonl")));
        Assert.True(Counted(0).Contains(ids[1]) && Counted(1).Contains(ids[0]), "an honest bingo went unseen: " + runs[0].Tail());
        Assert.Equal(0, trapped);
    }

    const string Flood = Hostile + "-flood";

    /// <summary>The user and ball of every event that the match record holds once the games are over.</summary>
    static List<(string User, int Ball)> PushedBalls(IDatabase redis, string match)
    {
        var fields = redis.HashGetAll(Leaf(match).Record).ToDictionary(e => e.Name.ToString(), e => e.Value.ToString());
        var found = new List<(string, int)>();
        foreach (var (field, value) in fields)
        {
            if (!field.StartsWith("events/", StringComparison.Ordinal) || !field.EndsWith("/userID", StringComparison.Ordinal)) continue;
            var ball = fields.GetValueOrDefault(field[..^"userID".Length] + "ballCall");
            if (int.TryParse(ball, out var b) && JsonSerializer.Deserialize<string>(value) is { } user) found.Add((user, b));
        }
        return found;
    }

    /// <summary>
    /// The shipped boosters less those that daub a cell with no ball (instant bingo, free numbers): in this room no
    /// honest bingo then comes before the fourth ball, so the peer's bingos at the first balls are impossible ones.
    /// </summary>
    static JsonObject BoostersThatDaubNothing()
    {
        var boosters = LiveConfig.Shipped("BOOSTER_DATA");
        foreach (var list in new[] { "boosters", "boosters_hitier" })
            foreach (var b in boosters[list]!.AsArray().Where(b => (int)b!["type"]! is 3 or 5).ToList())
                boosters[list]!.AsArray().Remove(b);
        return boosters;
    }

    /// <summary>
    /// Once the first player has registered the match, and before the second one joins it, the peer gives the match
    /// record counts at the top of their range and leaves that no path can hold; the second player's registration
    /// must replace them. Answers the match's id.
    /// </summary>
    static string SpoilTheMatchRecord(IDatabase redis, string room)
    {
        var (current, _) = Leaf($"RoomMatchmaking/{room}/currentGame");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(120))
        {
            if (redis.KeyType(current) == RedisType.Hash && redis.HashGet(current, "guid") is { HasValue: true } id)
            {
                var guid = JsonSerializer.Deserialize<string>(id.ToString())!;
                var match = $"RoomMatchmaking/{room}/Matches/{guid}";
                if (redis.HashGet(Leaf(match).Record, "amountOfHumans") == "1")
                {
                    Put(redis, match + "/amountOfHumans", int.MaxValue.ToString());
                    Put(redis, match + "/amountOfCards", int.MaxValue.ToString());
                    Put(redis, match + "/events", """{"../..":{}}""");
                    Put(redis, match + "/events/-hostile-inner/innerID", """{"":1}""");
                    return guid;
                }
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException("the first player never registered a match");
    }

    /// <summary>The key of the record that holds a path, and the path's field in it.</summary>
    static (string Record, string Field) Leaf(string path)
    {
        var full = "production/" + path;
        var root = RecordLayout.RecordOf(full);
        return (Ns + ":{" + root + "/}", full == root ? "" : full[(root.Length + 1)..]);
    }

    /// <summary>
    /// Waits for both players to be counted into the room's match and to listen to its events, then writes every row:
    /// first the match record as a key of the wrong kind, which the next honest write replaces, then what a reader takes
    /// in (bad paths, a leaf holding an object, impossible bingos, one user's flood, a loopback photo, a huge name), then
    /// keys of the wrong kind that users are read from. All of it lands before the first ball at which a pattern can be
    /// complete, so every honest bingo comes after it.
    /// </summary>
    void Attack(IDatabase redis, string room, string guid)
    {
        WaitForFullMatch(redis, room, guid);
        var match = $"RoomMatchmaking/{room}/Matches/{guid}";
        var events = match + "/events";
        var channel = RedisChannel.Literal(Leaf(events).Record + ":changes");
        WaitForListeners(redis, channel);
        void Announce() => redis.Publish(channel, "production/" + events);

        // A list where the events' texts are held; the peer must take it away again to write into the match at all.
        var record = Leaf(match).Record;
        redis.KeyDelete(record);
        redis.ListRightPush(record, "junk");
        Announce();
        Thread.Sleep(300);
        redis.KeyDelete(record);

        Put(redis, events + "/../..", "{}");
        Put(redis, events, """{"../..":{}}""");
        PutEvent(redis, events + "/-hostile-zero", Hostile + "-zero", 0);
        PutEvent(redis, events + "/-hostile-negative", Hostile + "-negative", -5);
        PutEvent(redis, events + "/-hostile-garbled", Hostile + "-garbled", 0);
        Put(redis, events + "/-hostile-garbled/ballCall", "\"x7\"");
        for (var i = 0; i < 15; i++) PutEvent(redis, events + "/-hostile-early" + i.ToString("00"), Hostile + "-early", 1);
        for (var i = 0; i < 20; i++) PutEvent(redis, events + "/-hostile-flood" + i.ToString("00"), Flood, 3);
        PutEvent(redis, events + "/-hostile-photo", Hostile + "-photo", 500, photo: trapSite + "p.png");
        PutEvent(redis, events + "/-hostile-name", Hostile + "-name", 2, name: new string('M', 1 << 20));
        Put(redis, "users/" + Hostile + "/username", JsonSerializer.Serialize(new string('M', 1 << 20)));
        Announce();
        Thread.Sleep(400);

        PutEvent(redis, events + "/-hostile-list", Hostile + "-list", 6);
        Put(redis, events + "/-hostile-list/username", "[not json");
        redis.ListRightPush(Ns + ":index", "junk");
        Announce();
    }

    /// <summary>Each game listens to its match's events on a connection of its own, once its game screen is up.</summary>
    static void WaitForListeners(IDatabase redis, RedisChannel channel)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while ((long)redis.Execute("PUBSUB", "NUMSUB", channel.ToString())[1] < 2)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("the games never listened to their match");
            Thread.Sleep(50);
        }
    }

    static void WaitForFullMatch(IDatabase redis, string room, string guid)
    {
        var (current, _) = Leaf($"RoomMatchmaking/{room}/currentGame");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(120))
        {
            if (redis.KeyType(current) == RedisType.Hash && redis.HashGet(current, "amountOfHumans") == "2"
                && redis.HashGet(current, "guid") == JsonSerializer.Serialize(guid))
                return;
            Thread.Sleep(100);
        }
        throw new TimeoutException("no match with two players");
    }

    static void PutEvent(IDatabase redis, string path, string user, int ball, string photo = "", string name = "Mallory")
    {
        Put(redis, path + "/innerID", JsonSerializer.Serialize(path[(path.LastIndexOf('/') + 1)..]));
        Put(redis, path + "/delay", "0");
        Put(redis, path + "/userID", JsonSerializer.Serialize(user));
        Put(redis, path + "/ballCall", ball.ToString());
        Put(redis, path + "/photoURL", JsonSerializer.Serialize(photo));
        Put(redis, path + "/username", JsonSerializer.Serialize(name));
        Put(redis, path + "/eventType", "0");
        Put(redis, path + "/IsSpriteBot", "false");
    }

    /// <summary>Writes a leaf as a plain client would, into the record that the game reads it from.</summary>
    static void Put(IDatabase redis, string path, string json)
    {
        var (record, field) = Leaf(path);
        redis.HashSet(record, field, json);
    }
}
