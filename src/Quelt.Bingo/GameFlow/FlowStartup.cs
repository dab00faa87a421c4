using Quelt.Bingo.PopUps;

namespace Quelt.Bingo;

/// <summary>
/// Starts the game from the splash scene: the splash clip, the flow's data load, the pop-ups and the screen
/// watcher, then the flow's end of start-up, showing progress on the splash bar. The bar counts ready steps over
/// steps to start; when the clip ends the count restarts over the steps not yet ready.
/// </summary>
public sealed class FlowStartup : Component
{
    readonly HashSet<string> ready = [];
    readonly List<string> steps = ["Quelt Splash", "GameFlow: Data Load", "PopUps", "ResolutionChecker", "GameFlow: Start Game"];
    int restartBase;

    /// <summary>The object that carries the run-long components (flow, screen watcher).</summary>
    public static Element? ControllerObject { get; private set; }

    /// <summary>True once the game has finished starting: the first real scene is up.</summary>
    public static bool Finished { get; private set; }

    public static void ResetForTests()
    {
        ControllerObject = null;
        Finished = false;
    }

    protected override void Start()
    {
        ControllerObject = new Element("QueltController");
        Scenes.KeepAcrossLoads(ControllerObject);
        Progress();
        StartSplash(() => Done("Quelt Splash"));
        var flow = ControllerObject.Add(new GameFlow());
        flow.Initialize(GameBehaviour.LoadDefault(), () => Done("GameFlow: Data Load"));
        _ = PopUp_Template.Initialize(status => { if (status == FlowModuleStatus.Ready) Done("PopUps"); });
        ResolutionChecker.InitializeResChecker(flow.GB_Default_Orientation);
        ControllerObject.Add(new ResolutionChecker());
        Done("ResolutionChecker");
    }

    void StartSplash(Action finished)
    {
        var video = Scenes.FindFirst<QueltSplashVideoPlay>();
        var config = QueltSplashRC.Current;
        if (config.SplashMode == QueltSplashModeEnum.none)
        {
            video?.Element.SetActive(false);
            RestartBar();
            finished();
            return;
        }
        if (video == null)
        {
            finished();
            return;
        }
        if (config.SplashMode == QueltSplashModeEnum.SplashNMoreGames)
            video.MoreGames?.SetMoreGames(true, config.startMoreGamesAnim, config.playStoreLink, config.playStoreBackUpLink);
        void Ended()
        {
            QueltSplashVideoPlay.VideoEnded -= Ended;
            video.MoreGames?.EndAnimation(config.endSplashAnim);
            RestartBar();
        }
        QueltSplashVideoPlay.VideoEnded += Ended;
        video.StartSplash(config.endSplashAnim, "splash1", (isError, error) =>
        {
            if (isError) FlowLog.Warn("Quelt Splash: skipping Splash, error ocurred: " + error);
            finished();
        });
    }

    void RestartBar()
    {
        restartBase = ready.Count;
        Canvas_Template.i?.loadingProgressBar?.Restart();
        Progress();
    }

    void Done(string step)
    {
        if (!ready.Add(step)) return;
        Progress();
        var required = new[] { "Quelt Splash", "GameFlow: Data Load", "PopUps" };
        if (step != "GameFlow: Start Game" && required.All(ready.Contains) && !ready.Contains("GameFlow: Start Game") && !starting)
        {
            starting = true;
            GameFlow.i?.StartGame(status => { if (status == FlowModuleStatus.Ready) Finish(); });
        }
    }

    bool starting;

    void Finish()
    {
        Finished = true;
        ready.Add("GameFlow: Start Game");
        Progress();
    }

    void Progress()
    {
        var total = steps.Count - restartBase;
        var count = ready.Count - restartBase;
        Canvas_Template.ReportProgress(total <= 0 ? 1 : Math.Clamp(count / (float)total, 0, 1));
    }
}
