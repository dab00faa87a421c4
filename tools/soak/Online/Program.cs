/*
 * Starts a Redis server or cluster and walks a crowd of SimulatedPlayer objects through a fixed
 * order: connect, join, listen, push, count, dispose. The stores answer on the loop that LoopPump
 * turns, so the steps that use them stay inside its using block. Bounded and Until hold joining,
 * listening, pushing and counting to one deadline, which starts before the server does. Missed
 * counts and leftover keys collect in a fault list that decides the exit code, while a timeout in
 * an earlier step throws.
 */
using System.Diagnostics;
using System.Globalization;
using Quelt.OnlineSoak;
using Quelt.Platform.Database;
using Quelt.Platform.Tests.Database;
using StackExchange.Redis;

// A bounded load run of online play on a Redis server or cluster of its own, on loopback: simulated players meet
// in matches and push bingos, and the run prints what one player heard against what its match wrote, what the
// server holds once every lifetime has ended, and how long a bingo took to reach a peer.
var cluster = !args.Contains("--single");
var players = Number("--players", 200);
var matches = Number("--matches", 20);
var bingos = Number("--bingos", 3);
var lifetime = TimeSpan.FromSeconds(Number("--lifetime", 8));
var deadline = Stopwatch.StartNew();
var limit = TimeSpan.FromSeconds(Number("--limit", 240));

// Just one of the two is created, and using skips the null one. Both live to the end of the
// program, since the keys are counted after the players are gone.
using var single = cluster ? null : new RedisServer();
using var nodes = cluster ? new RedisCluster() : null;
var address = single?.Address ?? nodes!.Address;
Say("layout", cluster ? "cluster" : "single", "players", players, "matches", matches, "bingos_each", bingos);

var faults = new List<string>();
var crowd = new List<SimulatedPlayer>();
using (new LoopPump())
{
    // Paths without a default lifetime stay without one; the others get the short lifetime, which
    // the wait before the key count relies on.
    TimeSpan? Lifetime(string path) => RedisDatabase.DefaultLifetime(path) == null ? null : lifetime;
    // At most 16 connections open at once; the finally frees the slot even when a connect fails.
    var gate = new SemaphoreSlim(16);
    var opened = await Task.WhenAll(Enumerable.Range(0, players).Select(async i =>
    {
        await gate.WaitAsync();
        try { return new SimulatedPlayer(i, i % matches, await RedisDatabase.Connect(address, RedisServer.Password, lifetime: Lifetime)); }
        finally { gate.Release(); }
    }));
    crowd.AddRange(opened);
    await Bounded(Task.WhenAll(crowd.Select(p => p.Join())), "joining");
    // Listen builds its path from the guid that Join stores, so joining must finish first.
    foreach (var p in crowd) p.Listen();
    await Until(() => crowd.All(p => p.Listening), "listening");

    var one = crowd[0];
    // Read once everyone listens and before the first push, so the later difference leaves out the
    // joining.
    var heardBefore = one.Store.ChangesHeard;
    var written = new int[matches];
    await Bounded(Task.WhenAll(crowd.Select(async p =>
    {
        for (var b = 0; b < bingos; b++)
        {
            await Task.Delay(Random.Shared.Next(50, 2000));
            // Players of one match can resume on different threads, so a plain increment could
            // lose counts.
            Interlocked.Increment(ref written[p.Room]);
            await p.Bingo(b * 7);
        }
    })), "pushing bingos");
    var perMatch = crowd.GroupBy(p => p.Room).ToDictionary(g => g.Key, g => g.Count());
    // Players skip their own events: ten in a match with three bingos each must see (10 - 1) * 3 =
    // 27.
    await Until(() => crowd.All(p => p.Seen == (perMatch[p.Room] - 1) * bingos), "every peer counting every bingo", faults);
    // Gives surplus messages time to arrive and be counted too.
    await Task.Delay(1000);
    var heard = one.Store.ChangesHeard - heardBefore;
    Say("one_player_heard", heard, "writes_in_its_match", written[one.Room], "writes_on_the_server", written.Sum());
    if (heard != written[one.Room]) faults.Add($"one player heard {heard} change messages for {written[one.Room]} writes in its match");
    var latencies = crowd.SelectMany(p => p.LatenciesMs).Order().ToArray();
    Say("bingo_to_peer_ms_p50", Percentile(latencies, 0.50), "p99", Percentile(latencies, 0.99), "max", latencies.Length > 0 ? latencies[^1] : 0,
        "samples", latencies.Length);
    foreach (var p in crowd) p.Dispose();
}

// Every record of a match lives the lifetime from its last write; wait that out, then count what is left.
await Task.Delay(lifetime + TimeSpan.FromSeconds(2));
var left = await KeysLeft(address);
Say("keys_after_lifetimes", left.Count, "names", left.Count == 0 ? "-" : string.Join(' ', left.Take(5)));
if (left.Count > 0) faults.Add($"{left.Count} keys outlived every match's lifetime");
foreach (var f in faults) Say("FAULT", f);
return faults.Count == 0 ? 0 : 1;

int Number(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}

static void Say(params object[] parts) =>
    Console.WriteLine("online " + string.Join(' ', parts.Select(p => p is double d ? d.ToString("0.0", CultureInfo.InvariantCulture) : p.ToString())));

async Task Bounded(Task work, string what)
{
    // Once the limit has passed this is negative, which WaitAsync would reject, so zero stands in
    // and unfinished work times out at once.
    var left = limit - deadline.Elapsed;
    try { await work.WaitAsync(left > TimeSpan.Zero ? left : TimeSpan.Zero); }
    catch (TimeoutException) { throw new TimeoutException($"the run took longer than {limit.TotalSeconds} s while {what}"); }
}

async Task Until(Func<bool> done, string what, List<string>? failures = null)
{
    var watch = Stopwatch.StartNew();
    while (!done())
    {
        if (watch.Elapsed > TimeSpan.FromSeconds(60) || deadline.Elapsed > limit)
        {
            if (failures == null) throw new TimeoutException("no end to " + what);
            failures.Add("no end to " + what + " within 60 s");
            return;
        }
        await Task.Delay(20);
    }
}

// Nearest rank on ascending values: of 10 samples, 0.50 gives index 4 and 0.99 index 9. The share
// must be above zero.
static double Percentile(double[] sorted, double share) =>
    sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];

static async Task<List<string>> KeysLeft(string address)
{
    var options = ConfigurationOptions.Parse(address);
    options.Password = RedisServer.Password;
    using var admin = await ConnectionMultiplexer.ConnectAsync(options);
    var keys = new List<string>();
    var db = admin.GetDatabase();
    // A key scan covers one server, so every primary is asked; replicas would list the same keys
    // again.
    foreach (var server in admin.GetServers().Where(s => s.IsConnected && !s.IsReplica))
        await foreach (var key in server.KeysAsync(pattern: "*"))
        {
            // A set or hash left behind says how many entries it still holds.
            var entries = await db.KeyTypeAsync(key) switch
            {
                RedisType.SortedSet => await db.SortedSetLengthAsync(key),
                RedisType.Hash => await db.HashLengthAsync(key),
                _ => 1,
            };
            keys.Add($"{key}({entries})");
        }
    return keys;
}
