using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Multiplayer;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;
using Quelt.Platform.Database;

namespace Quelt.Bingo.Tests.Multiplayer;

/// <summary>
/// A fresh engine whose awaits resume on the main loop, a room "r1" of <paramref name="maxPlayers"/>, a bet of 2
/// cards, a wait of 15 s and the given store behind the database manager. Each <see cref="Device"/> is one
/// player's matchmaking manager; the id a device last counted itself into is kept per device.
/// </summary>
sealed class MatchmakingRig : IDisposable
{
    public const double Step = 1 / 60.0;
    public const int Wait = 15;

    public readonly IRealtimeDatabase Store;
    readonly Element startup = new("Startup");

    public MatchmakingRig(IRealtimeDatabase store, int maxPlayers = 15)
    {
        GameState.ResetForTests();
        SynchronizationContext.SetSynchronizationContext(MainLoop.Context);
        Store = store;
        RulesConfig.WaitTimeGame = Wait;
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile
        {
            RC_RoomsParameters = new RoomsDataRC { roomParameters = [new RoomParameters { id = "r1", max = maxPlayers }] },
        };
        BingoManager.SetBet(new BetParameters(2, 1, false, 1, "20g"));
        FirebaseDBManager_Template.OpenStore = () => Task.FromResult(store);
        Scenes.Register("Test", s => s.Add(startup));
        Scenes.Load("Test");
        Frames.One();
        startup.Add(new FirebaseDBManager()).InitializeFirebaseDB();
    }

    /// <summary>One player's search, with the id that player last counted itself into.</summary>
    public sealed class Device(MatchmakingManager manager)
    {
        public readonly MatchmakingManager Manager = manager;
        public string LastGuid = "";
        public MatchData? Found;
        public MatchmakingManager.SearchMatchError? Failed;
        public bool Answered => Found != null || Failed != null;

        public void Search(string room = "r1")
        {
            Found = null;
            Failed = null;
            MatchmakingManager.LAST_MATCH_GUID = LastGuid;
            Manager.SearchMatch(room, m => { Found = m; LastGuid = MatchmakingManager.LAST_MATCH_GUID; }, (_, kind) => Failed = kind);
        }
    }

    public Device NewDevice() => new(startup.Add(new MatchmakingManager()));

    /// <summary>Lets frames pass, in real time, until <paramref name="done"/> or ten seconds.</summary>
    public static void Until(Func<bool> done)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Frames.One();
            Thread.Sleep(1);
        }
        Assert.True(done(), "timed out");
    }

    public void Put(string path, JsonValue value) => Store.Set("production/" + path, value).GetAwaiter().GetResult();

    public DataSnapshot Read(string path) => Store.Get("production/" + path).GetAwaiter().GetResult();

    public MatchData? CurrentGame(string room = "r1")
    {
        var snapshot = Store.Get("production/RoomMatchmaking/" + room + "/currentGame").GetAwaiter().GetResult();
        return MatchmakingManager.ReadMatch(snapshot.Value);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        Store.Dispose();
        WallClock.Zone = TimeZoneInfo.Local;
        GameState.ResetForTests();
    }
}
