using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Bingo.Match;

/// <summary>
/// Tools shared by match set-up and play: the online decision and its flag, the seeded ball order, shuffled integer
/// lists, seeds and match ids.
/// </summary>
public static class BingoUtils
{
    public const int SeedLimit = 999999999;

    /// <summary>Whether the game being set up or played is online.</summary>
    public static bool LastPlayIsOnline { get; set; }

    /// <summary>Answers whether the device is reachable and the trusted clock's last check was online.</summary>
    public static Func<bool> ConnectionCheck { get; set; } = () => AppInfo.Reachable && Player.TimeSystem.LastTryWasOnline;

    /// <summary>
    /// Without a shared match server every game is offline with bots; with one, the configured mode holds.
    /// </summary>
    public static GameMPModeEnum MPMode =>
        !HasMatchServer() ? GameMPModeEnum.ForceOffline
        : RemoteConfig.RemoteConfigManager.GeneralGameplay?.ConfiguredMPMode ?? RulesConfig.GameMPMode;

    /// <summary>Whether the game was started with a shared match server.</summary>
    public static Func<bool> HasMatchServer { get; set; } = () => BingoGame.Start.Server is not null;

    public static bool isInternetConnection => ConnectionCheck();

    public static bool playIsOnline => MPMode switch
    {
        GameMPModeEnum.ForceOffline => false,
        GameMPModeEnum.OnlyOnline => true,
        _ => SoftLandingOffline() ? false : isInternetConnection,
    };

    static bool SoftLandingOffline()
    {
        if (!SoftLandingManager.IsSoftLandingForceOffline()) return false;
        BingoLog.Debug("Soft Landing is activated");
        return true;
    }

    public static bool DecideIfMatchIsOnline()
    {
        LastPlayIsOnline = playIsOnline;
        BingoLog.Debug("PlayOnline is " + LastPlayIsOnline);
        return LastPlayIsOnline;
    }

    public static void ForceOfflineGame() => LastPlayIsOnline = false;

    /// <summary>
    /// The 75 balls in a forward shuffle from the seed. Threaded: a private generator of the seed; otherwise the
    /// global generator, re-seeded and put back afterwards. Either way one seed always gives one order.
    /// </summary>
    public static List<BingoNumber> GenerateBallCallerList(int seed, bool threaded)
    {
        var balls = new List<BingoNumber>(75);
        for (var n = 1; n <= 75; n++) balls.Add(new BingoNumber(n));
        if (threaded)
        {
            new SeededRandom(seed).Shuffle(balls);
            return balls;
        }
        var saved = GameRandom.State;
        GameRandom.InitState(seed);
        ShuffleGlobal(balls);
        GameRandom.State = saved;
        return balls;
    }

    /// <summary>min..max inclusive, in order or shuffled with the global generator.</summary>
    public static List<int> CreateIntList(int min, int max, bool shuffle)
    {
        var list = Enumerable.Range(min, Math.Max(0, max - min + 1)).ToList();
        if (shuffle) ShuffleGlobal(list);
        return list;
    }

    public static List<int> CreateIntList(int min, int max, SeededRandom generator)
    {
        var list = Enumerable.Range(min, Math.Max(0, max - min + 1)).ToList();
        generator.Shuffle(list);
        return list;
    }

    /// <summary>Forward shuffle with the global generator.</summary>
    public static void ShuffleGlobal<T>(IList<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var j = GameRandom.Range(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>An integer in [1, max) from the global generator.</summary>
    public static int RandomSeed(int max = SeedLimit) => GameRandom.Range(1, max);

    /// <summary>A match id: 32 hexadecimal digits.</summary>
    public static string GetNewGUID() => GameRandom.NewGuid().ToString("N");
}
