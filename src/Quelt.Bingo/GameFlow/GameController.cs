using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// Conductor of the game scene: waits for the session's data, starts the game-screen components in two
/// handshakes behind the curtain, fades in; at the end of a game reports it, grants the results, hands the
/// session to the flow, gives the results to the results pop-up and opens it. The back key and the exit button open the exit dialog.
/// </summary>
public sealed class GameController : Component
{
    static GameController? _instance;

    public required CanvasGroup ForegroundCG;
    public bool isLevelFinished;
    public int Test_Level = 1;
    /// <summary>The finished game's place on the levels map, kept after the session has been handed on.</summary>
    public int temporal_Level, temporal_tile;
    public bool temporal_LastLevelOnTile;
    Action<LoadingMode?>? AfterLevel_Callback;
    bool endUnderWay;
    GameFlow? boundFlow;

    /// <summary>Every game-screen component has finished its start-up handshake.</summary>
    public static bool GC_Satellites_Initalized;

    /// <summary>A handshake phase: listeners call the first action with a name to be waited for, the second when done.</summary>
    public static event Action<IFlowSession?, Action<string>, Action<string>>? InitializeSatellitesPreload, InitializeSatellites;


    /// <summary>A game started once its session was ready, and a game ended, before anything of it is granted.</summary>
    public static event Action<IFlowSession>? GameStarted, GameEnded;

    /// <summary>Counts a finished game for the daily tasks and pays its rewards; the rewards layer installs it.</summary>
    public static Func<IFlowSession, Task>? GrantResults { get; set; }

    /// <summary>Gives the results screen the rewards just paid, once the session is finished; the rewards layer installs it.</summary>
    public static Action<IFlowSession>? HandResults { get; set; }

    /// <summary>Whether the game allows leaving now (not during the end-of-game offer).</summary>
    public static Func<bool> IsBackButtonOK { get; set; } = () => true;

    /// <summary>The high-tier booster was used this game: the results wait 2 s for its show.</summary>
    public static Func<bool> HiTierClicked { get; set; } = () => false;

    public static GameController? i => SceneSingleton.Resolve(ref _instance);

    public bool IsReady => GC_Satellites_Initalized;

    public IFlowSession? currentSession
    {
        get
        {
            var flow = GameFlow.i;
            if (flow == null) return null;
            if (flow.CurrentSession == null)
            {
                FlowLog.Warn("No se encontró una sesión activa, Generando una nueva");
                flow.LoadSession();
            }
            return flow.CurrentSession;
        }
    }

    protected override void Awake()
    {
        GC_Satellites_Initalized = false;
        if (!_instance.IsAlive()) _instance = this;
        if (currentSession is { } s) s.NewSession = false;
    }

    protected override void OnEnable()
    {
        boundFlow = GameFlow.Existing;
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress += AndroidBackButtonPressed;
    }

    protected override void OnDisable()
    {
        if (boundFlow != null) boundFlow.OnAndroidBackButtonPress -= AndroidBackButtonPressed;
        boundFlow = null;
    }

    protected override void Start()
    {
        ShowCurtain();
        StartRoutine(AfterTestingFlow(SessionStart()));
        StartRoutine(BannerAfterStart());
    }

    void ShowCurtain()
    {
        ForegroundCG.Element.SetActive(true);
        ForegroundCG.Alpha = 1;
    }

    // A testing flow hands out its session once its modules are ready; the game starts a frame after that.
    static System.Collections.IEnumerator AfterTestingFlow(System.Collections.IEnumerator start)
    {
        if (GameFlow.Existing is { isThisInstanceTest: true } flow)
        {
            yield return Wait.Until(() => flow.isTestInstanceReady);
            yield return null;
        }
        yield return start;
    }

    static System.Collections.IEnumerator BannerAfterStart()
    {
        yield return Wait.Seconds(0.5);
        Ads.Core.AdManager_Template.Banner_Show(false);
    }

    // After a game, while the results are up: hidden at once, next frame, each second five times, then every 10 s
    // for as long as the banner still reports itself shown.
    static System.Collections.IEnumerator HideBannerAfterGame()
    {
        Ads.Core.AdManager_Template.Banner_Hide();
        yield return null;
        Ads.Core.AdManager_Template.Banner_Hide();
        for (var i = 0; i < 5; i++)
        {
            yield return Wait.Seconds(1);
            Ads.Core.AdManager_Template.Banner_Hide();
        }
        yield return Wait.Seconds(10);
        while (Ads.Core.AdManager_Template.Banner_Shown)
        {
            Ads.Core.AdManager_Template.Banner_Hide();
            yield return Wait.Seconds(10);
        }
    }

    System.Collections.IEnumerator SessionStart()
    {
        do yield return null;
        while (currentSession is { SessionDataReady: false });
        GC_Satellites_Initalized = false;
        // Without a session there is nothing to start: announcing none would make every component of the
        // table drop the session it holds.
        if (currentSession is { } session)
            foreach (var phase in new[] { InitializeSatellitesPreload, InitializeSatellites })
            {
                var waiting = new List<string>();
                phase?.Invoke(session, waiting.Add, n => waiting.Remove(n));
                while (waiting.Count > 0) yield return null;
            }
        GC_Satellites_Initalized = true;
        if (currentSession is { } started) GameStarted?.Invoke(started);
        ShowCurtain();
        for (var t = 0f; t < 0.5f; t += Time.DeltaTime)
        {
            ForegroundCG.Alpha = 1 - t / 0.5f;
            yield return null;
        }
        ForegroundCG.Alpha = 0;
        ForegroundCG.Element.SetActive(false);
    }

    /// <summary>The end of a game. A second call while one is under way is ignored.</summary>
    public async void LevelFinished()
    {
        if (endUnderWay) return;
        var session = currentSession;
        if (session == null && GameFlow.Records == null)
        {
            // A game without saved records (a scene opened on its own) simply goes back.
            isLevelFinished = true;
            GameFlow.i?.BackToMenu(false);
            return;
        }
        if (session == null || session.NewSession) return;
        endUnderWay = true;
        try
        {
            if (HiTierClicked()) await GameTask.Delay(2000);
            if (this.IsAlive()) StartRoutine(HideBannerAfterGame());
            GameEnded?.Invoke(session);
            if (GrantResults != null) await GrantResults(session);
            TemplateLevelFinished(session);
            HandResults?.Invoke(session);
            if (Player.Profile.instance is { } profile) profile.BoosterWarning_GamesBetween++;
            if (PopUp_Template.AdvSettings?.Has(PopUp.WIN_POPUP) == true) PopUp_Template.ShowAdvancedPopUp(PopUp.WIN_POPUP);
            else Post_LevelFinished(null);
        }
        catch (Exception e) { Diagnostics.Report(e, "end of game"); }
    }

    void TemplateLevelFinished(IFlowSession session)
    {
        var flow = GameFlow.i;
        if (flow == null) return;
        var auto = flow.GB_AutoLevelFinished;
        if (AfterLevel_Callback != null && auto)
        {
            FlowLog.Warn("GC: LevelFinished ha sido llamado dos veces! Hay que llamar a Post_LevelFinished despues!");
            return;
        }
        isLevelFinished = true;
        var won = session.PlayerWon();
        session.FinishedSession = true;
        if (flow.CurrentSession != session || session.NewSession)
        {
            // Replaced during this scene: thrown away unstored and routed as lost; nothing below finishes it.
            FlowLog.Error("GC: La session está sin estrenar!\nFue generada durante esta Escena por un agente externo!");
            flow.SessionDiscard(false);
            RouteLost(flow);
            return;
        }
        KeepPlace(session);
        if (won)
        {
            FlowLog.Log("GC: Player Won..");
            FlowLog.Log(auto ? "GC: Finishing Session now, Scene Finishes now" : "GC: Finishing Session now, Scene Continues...");
            flow.FinishSession(false);
            if (flow.GB_WinGameBehaviour == WinGameBehaviourEnum.BackToMenuAfterLevel)
                Route("GC: Back To Menu...", mode => flow.BackToMenu(false, mode));
            return;
        }
        FlowLog.Log("GC: Player Lost...");
        if (flow.GB_MergeWhenLoseBehaviour == MergeWhenLoseGameBehaviourEnum.MergeBenefits)
        {
            // With the automatic end the finished session is disposed when the lobby opens.
            if (auto) FlowLog.Log("GC: Finishing Session now, Scene Finishes now");
            else
            {
                FlowLog.Log("GC: Finishing Session now, Scene Continues...");
                flow.FinishSession(false);
            }
        }
        else
        {
            FlowLog.Log("GC: Discarding Session...");
            flow.SessionDiscard(true);
            if (!auto) FlowLog.Log("GC: Scene Continues...");
        }
        RouteLost(flow);
    }

    void KeepPlace(IFlowSession session)
    {
        temporal_Level = session.Level;
        temporal_tile = session.Tile;
        temporal_LastLevelOnTile = session.LastLevelOnTile;
    }

    void RouteLost(GameFlow flow)
    {
        if (flow.GB_LoseGameBehaviour != LoseGameBehaviourEnum.BackToMenu) return;
        if (flow.GB_UseLevelsMenu) Route("GC: (LevelsMenu) Back To MenuLevels...", _ => flow.BackToLevelsMenu(false));
        else Route("GC: Back To Menu...", mode => flow.BackToMenu(false, mode));
    }

    /// <summary>Stores what follows the results; with the automatic end it follows at once.</summary>
    void Route(string log, Action<LoadingMode?> then)
    {
        AfterLevel_Callback = mode =>
        {
            FlowLog.Log(log);
            then(mode);
        };
        if (GameFlow.i?.GB_AutoLevelFinished == true) Post_LevelFinished(null);
    }

    public void Post_LevelFinished(LoadingMode? mode)
    {
        if (AfterLevel_Callback == null)
        {
            FlowLog.Warn("GC: Post_LevelFinished ha sido llamado antes de que LevelFinished sea llamado... debes llamar a LevelFinished antes!");
            return;
        }
        AfterLevel_Callback(mode);
    }

    public void PlayerBackToMenu(LoadingMode? mode)
    {
        var flow = GameFlow.i;
        if (flow == null) return;
        FlowLog.Log("GC: Jugador vuelve a Menu");
        if ((!flow.GB_SessionPersists || flow.GB_BackFromGameDiscardsSession)
            && flow.GB_MergeWhenLoseBehaviour == MergeWhenLoseGameBehaviourEnum.DiscardSessionBenefits)
        {
            flow.SessionDiscard(true);
            FlowLog.Log("GC: Sesion descartada");
        }
        if (flow.GB_UseLevelsMenu && !flow.GB_BackButtonTakesToMenu) flow.BackToLevelsMenu(false);
        else flow.BackToMenu(false, mode);
    }

    void AndroidBackButtonPressed(bool anyPopUp)
    {
        if (!anyPopUp && IsBackButtonOK() && !isLevelFinished) BackToMenuButton();
    }

    /// <summary>The exit button: asks first; Yes ends the game as it stands.</summary>
    public void BackToMenuButton()
    {
        if (isLevelFinished || PopUp_Template.IsStandartPopUpActive()) return;
        PopUp_Template.ShowPopUp("Exit_PopUp", answer =>
        {
            if (answer != PopUpResponse.Yes) return;
            new GEvent_Controller_AbortGameBehaviour().FireEvent();
            Themes.BingoMusic.StopMusic(0.5f);
            LevelFinished();
            Ads.Core.AdManager_Template.Banner_Hide();
        });
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
