using Quelt.Bingo.GameFlow;

namespace Quelt.Bingo;

/// <summary>How the host starts the game: the options of ./play and ./drive that the game itself reads.</summary>
public sealed record GameStart
{
    /// <summary>A live configuration file: a JSON object of key to value, overlaying the built-in defaults.</summary>
    public string? ConfigFile { get; init; }

    /// <summary>HOST:PORT of the shared match database, or several of a cluster's nodes joined by commas; null plays with the in-memory one.</summary>
    public string? Server { get; init; }

    public bool Offline { get; init; }

    /// <summary>A scene to open instead of the normal start, for scenes that play does not reach.</summary>
    public string? Scene { get; init; }

    /// <summary>Seed of the global generator; null takes one from the clock.</summary>
    public int? Seed { get; init; }
}

/// <summary>The game's entry point: registers every scene and opens the first.</summary>
public static class BingoGame
{
    /// <summary>Each feature adds the scenes it builds here, by name.</summary>
    static readonly List<(string Name, Action<Scene> Build)> scenes = [];

    public static GameStart Start { get; private set; } = new();

    /// <summary>
    /// The art a normal start shows or prepares before the lobby is idle, in about the order it is asked for: the
    /// host has a worker read it ahead. A file left out is only read later, on the main thread.
    /// </summary>
    public static IReadOnlyList<string> StartArt { get; } =
        [
            "art/icons", "art/offers", "art/ui/bingo_burst.svg", "art/ui/avatar.svg", "art/chest", "art/lobby",
            // Every room's slate shows its icon as the lobby starts, before any bot's picture is asked for.
            "art/rooms/beach/lobby.svg", "art/rooms/candy/lobby.svg", "art/rooms/castle/lobby.svg", "art/rooms/city/lobby.svg",
            "art/rooms/desert/lobby.svg", "art/rooms/jungle/lobby.svg", "art/rooms/space/lobby.svg", "art/rooms/winter/lobby.svg",
            "art/bots", "art/quests",
            // The results of the first game show one of the gifts.
            "art/gifts",
        ];

    public static void AddScene(string name, Action<Scene> build) => scenes.Add((name, build));

    /// <summary>
    /// Starts on one worker, before the boot, what a normal start would otherwise pay for on the main thread when
    /// it gets there, in about that order: <paramref name="firstArt"/>, the boosters' pictures, the first use of the
    /// logs', the settings' and the stack trace's readers, then the start's art; and on a second worker the first
    /// reading of the configuration's models. It changes nothing the start does, nor its order.
    /// </summary>
    public static Task Prepare(params string[] firstArt) => Task.WhenAll(Task.Run(RemoteConfig.RemoteConfigManager.WarmModels), Task.Run(() =>
    {
        Engine.Assets.Assets.ReadArt(firstArt);
        Bingo.Gameplay.Views.BoosterArt.Register();
        Platform.Cloud.CrashLog.Warm();
        GameBehaviour.Warm();
        Platform.Analytics.SocialLog.Warm();
        Platform.Analytics.AnalyticsLog.Warm();
        // Warnings carry their caller's stack with file and line; the first such stack reads the symbol files.
        _ = new System.Diagnostics.StackTrace(true).ToString();
        Engine.Assets.Assets.ReadArt(StartArt);
    }));

    public static void Boot(GameStart start)
    {
        Start = start;
        Foundation.Trace.RouteEngineDiagnostics();
        // The sound system decodes every clip early in the start-up: begin on a worker now.
        if (start.Scene == null) _ = Sound.SoundClips.Warm();
        Foundation.QueltModules.AttachAll();
        Player.AppSessionContext.hook();
        PointerSystem.Install();
        FlowScenes.AddAll();
        Bingo.Gameplay.Views.GameScreen.Register();
        Bingo.Gameplay.Views.BoosterScreen.Register();
        Bingo.Match.MatchSetup.RegisterPopUps();
        Rooms.LobbyLayout.Register();
        UI.TooltipPopUp.Register();
        foreach (var (name, build) in scenes) Scenes.Register(name, build);
        var first = start.Scene ?? "Splash";
        // A scene opened on its own has no start-up: the first request for the flow makes a testing one.
        GameFlow.GameFlow.TestingAllowed = start.Scene != null;
        if (!Scenes.Exists(first)) throw new ArgumentException($"There is no scene called '{first}'");
        Scenes.Load(first);
    }
}
