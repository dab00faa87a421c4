using System.Diagnostics;
using Quelt.Engine.Data;
using Quelt.Platform.Database;

namespace Quelt.OnlineSoak;

/// <summary>
/// One player as the game speaks to the match database: it joins its room's current match and registers in the
/// match's own record by transactions, listens to the match's events and pushes its bingos there.
/// </summary>
sealed class SimulatedPlayer(int id, int room, RedisDatabase store) : IDisposable
{
    readonly HashSet<string> seen = [];
    readonly List<double> latenciesMs = [];
    IDisposable? listening;
    string guid = "";

    public int Id { get; } = id;

    public int Room { get; } = room;

    public RedisDatabase Store { get; } = store;

    /// <summary>Set once the listener has had its first value.</summary>
    public bool Listening { get; private set; }

    /// <summary>Events of others seen so far, and the milliseconds each took from its write to this player.</summary>
    public int Seen
    {
        get { lock (seen) return seen.Count; }
    }

    public double[] LatenciesMs
    {
        get { lock (seen) return [.. latenciesMs]; }
    }

    string RoomPath => $"production/RoomMatchmaking/room{Room}";

    string EventsPath => $"{RoomPath}/Matches/{guid}/events";

    public async Task Join()
    {
        await Store.RunTransaction(RoomPath + "/currentGame", current =>
        {
            var match = current is { Kind: JsonKind.Object } ? current : NewMatch();
            match.Set("amountOfHumans", match.GetInt("amountOfHumans") + 1);
            match.Set("amountOfCards", match.GetInt("amountOfCards") + 2);
            guid = match.GetString("guid");
            return TransactionResult.Success(match);
        });
        await Store.RunTransaction($"{RoomPath}/Matches/{guid}/", current =>
            TransactionResult.Success(current is { Kind: JsonKind.Object } ? current : Json.Parse($$"""{"guid":"{{guid}}","amountOfHumans":1}""")),
            "events");
    }

    static JsonValue NewMatch()
    {
        var match = JsonValue.NewObject();
        match.Set("guid", Guid.NewGuid().ToString("N"));
        match.Set("startDate", 0L);
        match.Set("botSeed", Random.Shared.Next(1, 999999999));
        match.Set("ballCallerSeed", Random.Shared.Next(1, 999999999));
        return match;
    }

    public void Listen() => listening = Store.Listen(EventsPath, OnEvents, e => Console.Error.WriteLine($"player {Id}: {e.Message}"));

    void OnEvents(DataSnapshot events)
    {
        var now = Stopwatch.GetTimestamp();
        lock (seen)
        {
            foreach (var e in events.Children)
            {
                if (e.Value!.GetInt("player", -1) == Id || !seen.Add(e.Key)) continue;
                latenciesMs.Add(Stopwatch.GetElapsedTime(e.Value.GetLong("written"), now).TotalMilliseconds);
            }
        }
        Listening = true;
    }

    public Task Bingo(int ball)
    {
        var e = JsonValue.NewObject();
        e.Set("player", Id);
        e.Set("ballIndex", ball);
        e.Set("written", Stopwatch.GetTimestamp());
        return Store.Set(EventsPath + "/" + Store.NewPushKey(), e);
    }

    public void Dispose()
    {
        listening?.Dispose();
        Store.Dispose();
    }
}
