using System.Text.Json;
using System.Text.Json.Nodes;
using Quelt.Platform.Database;
using Quelt.Platform.Tests.Database;

namespace Quelt.Journeys.Tests;

/// <summary>A journey that needs redis-server, which ./test installs; without it the journey says so and is skipped.</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute()
    {
        if (!RedisTheoryAttribute.Installed) Skip = "needs redis-server on the PATH (./test installs it)";
    }
}

/// <summary>Journeys that need redis-server, played once for each case.</summary>
public sealed class RedisTheoryAttribute : TheoryAttribute
{
    public static bool Installed =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "redis-server")));

    public RedisTheoryAttribute()
    {
        if (!Installed) Skip = "needs redis-server on the PATH (./test installs it)";
    }
}

/// <summary>Two players, each a game process of its own, meet in one match on a shared Redis server or cluster.</summary>
public sealed class OnlineJourneys : IClassFixture<OnlineJourneys.Servers>, IDisposable
{
    /// <summary>One server and one cluster for all the journeys; the cluster starts when a journey first needs it.</summary>
    public sealed class Servers : IDisposable
    {
        readonly Lazy<RedisServer> single = new(() => new RedisServer());
        readonly Lazy<RedisCluster> cluster = new(() => new RedisCluster());

        public string Address(string kind) => kind == "cluster" ? cluster.Value.Address : single.Value.Address;

        public void Dispose()
        {
            if (single.IsValueCreated) single.Value.Dispose();
            if (cluster.IsValueCreated) cluster.Value.Dispose();
        }
    }

    readonly Servers servers;
    readonly string first = Drive.TempFolder(), second = Drive.TempFolder();

    public OnlineJourneys(Servers servers) => this.servers = servers;

    public void Dispose()
    {
        Directory.Delete(first, true);
        Directory.Delete(second, true);
    }

    // A quick room and a short wait for the match, and a new player's first games allowed online.
    internal static JsonObject QuickOnlineRoom()
    {
        var rooms = LiveConfig.Shipped("ROOMPARAMETERS_DATA_4");
        rooms["roomParameters"]![0]!["t"] = 0.5;
        var general = LiveConfig.Shipped("GENERAL_GAMEPLAY");
        general["waitTimeGame"] = 12;
        var landing = LiveConfig.Shipped("SOFT_LANDING");
        landing["allowOnlineSoftLanding"] = true;
        return new JsonObject { ["ROOMPARAMETERS_DATA_4"] = rooms, ["GENERAL_GAMEPLAY"] = general, ["SOFT_LANDING"] = landing };
    }

    [RedisTheory]
    [InlineData("single")]
    [InlineData("cluster")]
    public void Two_players_on_one_server_play_the_same_match_and_each_pays_once(string kind)
    {
        var address = servers.Address(kind);
        var password = new Dictionary<string, string> { ["QUELT_SERVER_PASSWORD"] = RedisServer.Password };
        Drive Play(string data) => new(data, ["game 1 1", "state"], timeoutSeconds: 200,
            options: ["--server", address, .. LiveConfig.Option(data, QuickOnlineRoom())], environment: password);
        var runs = Task.WhenAll(Task.Run(() => Play(first)), Task.Run(() => Play(second))).GetAwaiter().GetResult();

        var matches = runs.Select(r =>
        {
            r.Succeeded(2);
            var game = r.Json(0);
            Assert.True(game.GetProperty("balls").GetInt32() > 0);
            Assert.Equal(10, game.GetProperty("gemsBefore").GetInt32() - game.GetProperty("gemsAtStart").GetInt32());
            var history = r.Json(1).GetProperty("profile").GetProperty("_LevelHistory");
            Assert.Equal(1, history.GetArrayLength());
            return history[0].GetProperty("Parameters").GetProperty("GameParameters");
        }).ToList();
        // Each sees the other's bingos: all but, at most, one made after its own game ended.
        var games = runs.Select(r => r.Json(0)).ToList();
        var ids = runs.Select(r => r.Json(1).GetProperty("profile").GetProperty("User").GetProperty("uid").GetString()!).ToList();
        for (var i = 0; i < 2; i++)
        {
            var counted = games[i].GetProperty("eventUsers").EnumerateArray().Count(u => u.GetString() == ids[1 - i]);
            var made = games[1 - i].GetProperty("bingos").GetInt32();
            Assert.InRange(counted, Math.Max(0, made - 1), made);
        }
        // Both were counted into one match, and both play its bots.
        Assert.All(matches, m => Assert.Equal(2, m.GetProperty("amountOfHumans").GetInt32()));
        Assert.Equal(matches[0].GetProperty("botSeed").GetInt32(), matches[1].GetProperty("botSeed").GetInt32());

        // Every bingo that either pushed sits in the match's own record on the server.
        using var db = RedisDatabase.Connect(address, RedisServer.Password).GetAwaiter().GetResult();
        var rooms = db.Get("production/RoomMatchmaking").GetAwaiter().GetResult();
        var pushed = rooms.Children.SelectMany(r => r.Child("Matches").Children).Sum(m => m.Child("events").ChildrenCount);
        Assert.Equal(runs.Sum(r => r.Json(0).GetProperty("bingos").GetInt32()), pushed);
    }
}
