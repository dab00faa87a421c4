namespace Quelt.Bingo;

/// <summary>How the host starts the game: the options of ./play and ./drive that the game itself reads.</summary>
public sealed record GameStart
{
    /// <summary>A live configuration file: a JSON object of key to value, overlaying the built-in defaults.</summary>
    public string? ConfigFile { get; init; }

    /// <summary>HOST:PORT of the shared match database; null plays with the in-memory one.</summary>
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

    public static void AddScene(string name, Action<Scene> build) => scenes.Add((name, build));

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
        foreach (var (name, build) in scenes) Scenes.Register(name, build);
        var first = start.Scene ?? "Splash";
        // A scene opened on its own has no start-up: the first request for the flow makes a testing one.
        GameFlow.TestingAllowed = start.Scene != null;
        if (!Scenes.Exists(first)) throw new ArgumentException($"There is no scene called '{first}'");
        Scenes.Load(first);
    }
}
