using System.Net;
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
        Drive Play(string data) => new(data, ["game 1 4", "state"], timeoutSeconds: 240,
            options: ["--server", server.Address, .. LiveConfig.Option(data, OnlineJourneys.QuickOnlineRoom())], environment: password);
        using var peer = ConnectionMultiplexer.Connect(server.Address + ",password=" + RedisServer.Password);
        var attack = Task.Run(() => Attack(peer.GetDatabase()));
        var runs = Task.WhenAll(Task.Run(() => Play(first)), Task.Run(() => Play(second))).GetAwaiter().GetResult();
        Assert.True(attack.Wait(TimeSpan.FromSeconds(10)), "the hostile peer never found the match");
        attack.GetAwaiter().GetResult();

        var games = runs.Select(r => r.Succeeded(2).Json(0)).ToList();
        var ids = runs.Select(r => r.Json(1).GetProperty("profile").GetProperty("User").GetProperty("uid").GetString()!).ToList();
        List<string> Counted(int i) => [.. games[i].GetProperty("eventUsers").EnumerateArray().Select(u => u.GetString()!)];
        int Bingos(int i) => games[i].GetProperty("bingos").GetInt32();
        for (var i = 0; i < 2; i++)
        {
            var game = games[i];
            var match = runs[i].Json(1).GetProperty("profile").GetProperty("_LevelHistory")[0].GetProperty("Parameters").GetProperty("GameParameters");
            // Paid as without the hostile peer: charged once, both humans and their cards counted, none of its bingos.
            Assert.Equal(40, game.GetProperty("gemsBefore").GetInt32() - game.GetProperty("gemsAtStart").GetInt32());
            Assert.Equal((2, 8), (match.GetProperty("amountOfHumans").GetInt32(), match.GetProperty("amountOfCardboards").GetInt32()));
            Assert.DoesNotContain(Counted(i), u => u.StartsWith(Hostile, StringComparison.Ordinal));
            Assert.Equal(Bingos(i), Counted(i).Count(u => u == ids[i]));
            // The other's honest bingos count here (all but, at most, one made after this game ended).
            Assert.InRange(Counted(i).Count(u => u == ids[1 - i]), Math.Max(0, Bingos(1 - i) - 1), Bingos(1 - i));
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
        Assert.True(Counted(0).Contains(ids[1]) && Counted(1).Contains(ids[0]), "an honest bingo went unseen: " + runs[0].Tail());
        Assert.Equal(0, trapped);
    }

    /// <summary>The key of the record that holds a path, and the path's field in it.</summary>
    static (string Record, string Field) Leaf(string path)
    {
        var full = "production/" + path;
        var root = RecordLayout.RecordOf(full);
        return (Ns + ":{" + root + "/}", full == root ? "" : full[(root.Length + 1)..]);
    }

    /// <summary>
    /// Waits for both players to be counted into the room's match and to listen to its events, then writes every row: first
    /// what a reader takes in (bad paths, impossible bingos, a loopback photo, a huge name), then what a reader cannot
    /// take in at all (keys of the wrong kind, counts at the top of their range). All of it lands before the first ball
    /// at which a pattern can be complete, so every honest bingo comes after it.
    /// </summary>
    void Attack(IDatabase redis)
    {
        var (room, guid) = WaitForFullMatch(redis, redis.Multiplexer.GetServers()[0]);
        var events = $"RoomMatchmaking/{room}/Matches/{guid}/events";
        var channel = RedisChannel.Literal(Leaf(events).Record + ":changes");
        WaitForListeners(redis, channel);
        void Announce() => redis.Publish(channel, "production/" + events);

        Put(redis, events + "/../..", "{}");
        PutEvent(redis, events + "/-hostile-zero", Hostile + "-zero", 0);
        PutEvent(redis, events + "/-hostile-negative", Hostile + "-negative", -5);
        PutEvent(redis, events + "/-hostile-garbled", Hostile + "-garbled", 0);
        Put(redis, events + "/-hostile-garbled/ballCall", "\"x7\"");
        for (var i = 0; i < 15; i++) PutEvent(redis, events + "/-hostile-early" + i.ToString("00"), Hostile + "-early", 1);
        PutEvent(redis, events + "/-hostile-photo", Hostile + "-photo", 500, photo: trapSite + "p.png");
        PutEvent(redis, events + "/-hostile-name", Hostile + "-name", 2, name: new string('M', 1 << 20));
        Put(redis, "users/" + Hostile + "/username", JsonSerializer.Serialize(new string('M', 1 << 20)));
        Announce();
        Thread.Sleep(400);

        PutEvent(redis, events + "/-hostile-list", Hostile + "-list", 6);
        Put(redis, events + "/-hostile-list/username", "[not json");
        Put(redis, $"RoomMatchmaking/{room}/currentGame/amountOfHumans", int.MaxValue.ToString());
        Put(redis, $"RoomMatchmaking/{room}/currentGame/amountOfCards", int.MaxValue.ToString());
        redis.ListRightPush(Ns + ":{production/RoomMatchmaking/" + room + "/Matches/" + guid + "-hostile/}", "junk");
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

    static (string Room, string Guid) WaitForFullMatch(IDatabase redis, IServer server)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(120))
        {
            foreach (var key in server.Keys(pattern: Ns + ":{production/RoomMatchmaking/*/currentGame/}"))
            {
                var current = redis.HashGetAll(key).ToDictionary(e => e.Name.ToString(), e => e.Value.ToString());
                if (current.GetValueOrDefault("amountOfHumans") != "2") continue;
                var room = key.ToString().Split('/')[2];
                var guid = JsonSerializer.Deserialize<string>(current["guid"])!;
                return (room, guid);
            }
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
