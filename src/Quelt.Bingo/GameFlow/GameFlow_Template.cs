/*
 * Moves the app between splash, lobby, levels map and game, holding one profile and one current
 * session that Records supplies. Initialize loads both, and StartGame, which reads them, then
 * picks the first scene. ChangeScene starts the load and hands its callback either to SceneChanged
 * or to the loading overlay. GoToGame begins a session; FinishSession, MenuLoaded and the two ways
 * back close one through SessionDispose, which can merge its results into the profile, or
 * SessionDiscard, which never does. Update, pause and quit write the records to disk.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The app's conductor, on the start-up object for the whole run: owns the profile and the current game session,
/// changes scenes, decides at the end of start-up between resuming a game and the lobby, enters and leaves games,
/// autosaves, saves on pause and quit, and raises the back key for every listener.
/// </summary>
public abstract class GameFlow_Template : Component
{
    static GameFlow? _instance;
    /// <summary>
    /// Set when the flow in charge is destroyed; from then on i and Existing answer null, so late
    /// callers cannot bring a flow back during shutdown.
    /// </summary>
    public static bool ApplicationIsQuitting;
    public static bool NoAndroidBack;
    public static GameBehaviour? gameBehaviour;

    /// <summary>The session and profile layers; none runs the flow without saved state.</summary>
    public static IFlowRecords? Records { get; set; }

    public event Action? OnStartSession, OnBeforeSessionFinish, OnAfterSessionFinish, OnMenuLevelsSceneLoaded, OnMenuSceneLoaded;
    public event Action<bool>? OnAndroidBackButtonPress;
    public event Action<IFlowProfile?>? OnProfileChanged;

    // The other layers' answers, each default written once; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<int> CoinBalance = () => 0;
        public Action ResumedGameAdCheck = () => { };
        public Func<bool> HasInitialDynamicAd = () => false;
        public Action<Action, Action<Action>> ShowInitialDynamicAd = (after, _) => after();
    }

    static Hooks hooks = new();

    /// <summary>The coin balance for the end-of-game event; the currency layer installs it.</summary>
    public static Func<int> CoinBalance { get => hooks.CoinBalance; set => hooks.CoinBalance = value; }

    /// <summary>The short code of the selected language, for the new-user event.</summary>
    public static Func<string> LanguageCode { get; set; } = () =>
        Localization.IsLanguagePresent(Localization.SelectedLanguage)
        && Localization.LanguageShortCodes(Localization.SelectedLanguage) is [var first, ..] ? first : "";

    /// <summary>
    /// One slot, not a queue: SceneChanged runs it once, and a later ASync or Sync change
    /// overwrites it, even with null.
    /// </summary>
    Action? unicoCallback;
    public IFlowProfile? Profile;
    public IFlowSession? CurrentSession;
    public float saveCounter;
    public bool IgnoreFirstPause = true;
    /// <summary>
    /// Set once Initialize has loaded the session and profile; SaveAndQuit writes nothing before
    /// that.
    /// </summary>
    bool dataLoaded;
    /// <summary>
    /// Set by StartGame. It opens the autosave in Update even if the controller does not report its
    /// required modules ready.
    /// </summary>
    bool requiredReady;

    public abstract string splashSceneName { get; }
    public abstract string menuSceneName { get; }
    public abstract string loadingSceneName { get; }
    public abstract string levelsMenuSceneName { get; }
    public abstract string gameSceneName { get; }
    public abstract string IAPMarketScene { get; }

    // ---- the singleton ----

    public static GameFlow? i
    {
        get
        {
            // The quitting test comes before Resolve, so nothing is looked up once the flow has
            // gone.
            if (ApplicationIsQuitting) return null;
            return SceneSingleton.Resolve(ref _instance, GameFlow.TestingInstance);
        }
        set => _instance = value;
    }

    public static GameFlow? instance { get => i; set => i = value; }

    /// <summary>The flow when there is one, without searching the scenes: for components that listen to it.</summary>
    public static GameFlow? Existing => ApplicationIsQuitting ? null : _instance.IsAlive() ? _instance : null;

    public static bool isInstaceNull => !_instance.IsAlive();

    protected override void Awake()
    {
        // A second flow removes itself and leaves the first in charge. Returning here keeps it
        // from taking over _instance, which is also what stops its OnDestroy from marking the app
        // as quitting.
        if (_instance.IsAlive() && _instance != this)
        {
            Element.Destroy();
            return;
        }
        // The cast means that a component built on this template must be a GameFlow; another
        // subclass would throw here.
        _instance = (GameFlow)this;
        if (Element.Root.Scene != Scenes.Persistent) Scenes.KeepAcrossLoads(Element);
        PopUp.i?.AttachToFlow(_instance);
    }

    protected override void OnDestroy()
    {
        // Only the flow in charge ends the run's flow; a duplicate going away changes nothing.
        if (_instance == this) ApplicationIsQuitting = true;
        Scenes.ActiveSceneChanged -= SceneChanged;
    }

    /// <summary>Forgets the flow and its statics, for tests.</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        ApplicationIsQuitting = false;
        GameFlow.TestingAllowed = false;
        NoAndroidBack = false;
        gameBehaviour = null;
        Records = null;
        hooks = new();
    }

    // ---- settings ----

    static GameBehaviour GB => gameBehaviour ??= GameBehaviour.LoadDefault() ?? new GameBehaviour();
    /// <summary>
    /// Reads the field rather than GB, so asking does not load the settings: until something else
    /// has loaded them the answer is false.
    /// </summary>
    public bool GB_SessionPersists => gameBehaviour?.SessionPersists ?? false;
    public bool GB_UseLevelsMenu => GB.UseMenuLevels;
    public bool GB_BackButtonTakesToMenu => GB.BackButtonTakesToMenu;
    public bool GB_AutoLevelFinished => GB.AutoLevelFinished;
    public bool GB_BackFromGameDiscardsSession => GB.BackFromGameDiscardsSession;
    public WinGameBehaviourEnum GB_WinGameBehaviour => GB.WinGameBehaviour;
    public LoseGameBehaviourEnum GB_LoseGameBehaviour => GB.LoseGameBehaviour;
    public MergeWhenLoseGameBehaviourEnum GB_MergeWhenLoseBehaviour => GB.MergeWhenLoseBehaviour;
    public Orientation GB_Default_Orientation => GB.default_Orientation;
    public float GB_LevelWonThreshold => GB.LevelWonThreshold;
    public int VersionCode => GB.VersionCode;
    public LoadingMode MenuToGame_LoadingScreen => GB.MenuToGame_LoadingScreen;
    public LoadingMode GameToMenu_LoadingScreen => GB.GameToMenu_LoadingScreen;
    public LoadingMode MenuToMenuLevels_LoadingScreen => GB.MenuToMenuLevels_LoadingScreen;

    // ---- scene tests ----

    public string CurrentScene => Scenes.Active?.Name ?? "";
    public bool IsSplashScene => CurrentScene == splashSceneName;
    public bool IsMenuScene => CurrentScene == menuSceneName;
    public bool IsLoadingScene => CurrentScene == loadingSceneName;
    public bool IsLevelsMenu => CurrentScene == levelsMenuSceneName;
    public bool IsIAPMarketScene => CurrentScene == IAPMarketScene;
    public bool isGameScene => IsGameScene(CurrentScene);
    public bool isOtherScene => IsOtherScene(CurrentScene);

    /// <summary>
    /// A session already under way adds its own scene to the test. With a gameSceneName of "Game"
    /// and a running session in "Level", both names count; once that session is replaced by a new
    /// one, only "Game" does.
    /// </summary>
    public bool IsGameScene(string name) =>
        name == gameSceneName || CurrentSession is { NewSession: false } s && s.SceneName == name;

    /// <summary>
    /// Four names are tested, so the loading scene and the market scene count as other scenes
    /// unless they share one of those names.
    /// </summary>
    public bool IsOtherScene(string name) =>
        name != splashSceneName && name != menuSceneName && name != gameSceneName && name != levelsMenuSceneName;

    // ---- start-up ----

    /// <summary>The data load: settings, the overlay scene, the session and the profile; then <paramref name="ready"/>.</summary>
    public void Initialize(GameBehaviour? settings, Action ready)
    {
        // The caller's settings win, then the stored default, then a blank set, so the field is
        // filled before the code below reads it.
        gameBehaviour = settings ?? GameBehaviour.LoadDefault() ?? new GameBehaviour();
        // The overlay is added beside the current scene, and only if its scene exists, is not
        // loaded yet and no overlay is alive, which avoids a second one.
        if (Scenes.Exists(loadingSceneName) && Scenes.Get(loadingSceneName) == null && LoadingScreenManager_Template.instance == null)
            Scenes.Load(loadingSceneName, LoadMode.Additive);
        FlowLog.Log("GF: Initialize...");
        // Outside the splash scene, as when a scene is opened on its own, no records are loaded
        // and ready is not called.
        if (!IsSplashScene)
        {
            FlowLog.Log("GF: not in the splash scene; the set-up stops here");
            return;
        }
        // Removing before adding keeps a single subscription if Initialize runs twice; with two,
        // SceneChanged would run twice for each change.
        Scenes.ActiveSceneChanged -= SceneChanged;
        Scenes.ActiveSceneChanged += SceneChanged;
        // The session is loaded before the profile because a version change found in LoadProfile
        // also saves the current session.
        LoadSession();
        LoadProfile();
        dataLoaded = true;
        SettingsPanelController.ApplyStored();
        // The grant is given after loading and before ready, so the modules that wait for this one
        // see the new player's profile already filled.
        if (Profile is { NewProfile: true }) Records?.FirstInit(Profile);
        ready();
    }

    public void LoadSession()
    {
        if (Records == null) return;
        CurrentSession = Records.LoadSession(GB_SessionPersists);
        // A record that has never been written is saved at once, so a file exists from the first
        // run on.
        if (!CurrentSession.FirstSave) CurrentSession.Save(false);
    }

    void LoadProfile()
    {
        if (Records == null) return;
        Profile = Records.LoadProfile(VersionCode);
        // A VersionCode of -1 in the settings turns the version check off.
        if (VersionCode != Profile.VersionCode && VersionCode != -1) VersionCheck(Profile);
        if (!Profile.FirstSave) Profile.Save(false);
    }

    void VersionCheck(IFlowProfile profile)
    {
        profile.UpdateBD = true;
        FlowLog.Log("GF: Se encontró discordancia de versiones");
        // Migration goes one version at a time, so each AdaptGame step can rely on the one before.
        // From 3 to 5 it calls AdaptGame with 4, then 5, and the profile ends at 5. A profile with
        // a higher code than the app skips the loop and keeps its code.
        for (var v = profile.VersionCode + 1; v <= VersionCode; v++)
        {
            FlowLog.Log($"GF: Adaptando Perfil: {v - 1} -> {v}");
            Records?.AdaptGame(profile, v);
            profile.VersionCode = v;
        }
        // Saved once after the last step: a run stopped midway finds the old version on disk and
        // repeats the whole migration.
        profile.Save(false);
        CurrentSession?.Save(false);
    }

    /// <summary>The end of start-up: resume an unfinished game or open the lobby, reporting as it goes.</summary>
    public void StartGame(Action<FlowModuleStatus> report)
    {
        requiredReady = true;
        if (Profile is { NewProfile: true }) new GEvent_GF_NewUser(LanguageCode()).FireEvent();
        FlowLog.Log("GF: Comprobación de Session...");
        var target = menuSceneName;
        var mode = GB.SplashToMenu_LoadingScreen;
        var isGame = false;
        // Three outcomes: a new session, or none, goes to the lobby; an unfinished one that can
        // resume goes to its own scene; any other old session is discarded without merging its
        // results, and the lobby opens.
        if (CurrentSession is { NewSession: false } session)
        {
            if (!session.FinishedSession && session.CanResume())
            {
                FlowLog.Log("GF: Hay una Sesion empezada, la retomamos...");
                // Resume comes before the scene load, so the room, bet and match are back in place
                // when the game scene opens.
                session.Resume();
                ResumedGameAdCheck();
                target = session.SceneName;
                mode = GB.SplashToGame_LoadingScreen;
                isGame = true;
            }
            else SessionDiscard(true);
        }
        // Fades the splash if a canvas is there, otherwise continues at once, so start-up does not
        // depend on having one.
        void Fade(Action then)
        {
            if (Canvas_Template.i is { } splash) splash.FadeSplash(isGame, then);
            else then();
        }
        void Load()
        {
            // Start-up has no failure status: without the scene it still ends, and says why it stayed put.
            if (!Scenes.Exists(target))
            {
                FlowLog.Warn("GF: there is no scene " + target + " to start in");
                report(FlowModuleStatus.Load_Finished);
                report(FlowModuleStatus.Ready);
                return;
            }
            // Ready waits for the change callback, so start-up is not reported complete as soon as
            // the load is requested.
            ChangeScene(target, mode, () =>
            {
                report(FlowModuleStatus.Load_Finished);
                report(FlowModuleStatus.Ready);
            });
        }
        // Without an ad the splash fades first and Load_Started follows. With one,
        // Waiting_For_User is reported while the ad is up, and the fade comes after User_Finished
        // and Load_Started, just before the load.
        if (!HasInitialDynamicAd())
        {
            Fade(() =>
            {
                new GEvent_GF_AfterSplash().FireEvent();
                FlowLog.Log("GF: No hay Sesión, vamos al Menu...");
                report(FlowModuleStatus.Load_Started);
                Load();
            });
            return;
        }
        report(FlowModuleStatus.Waiting_For_User);
        ShowInitialDynamicAd(() =>
        {
            new GEvent_GF_AfterSplash().FireEvent();
            FlowLog.Log("GF: No hay Sesión, vamos al Menu...");
            report(FlowModuleStatus.User_Finished);
            report(FlowModuleStatus.Load_Started);
            // The second argument runs the show action as soon as it is handed over, with no delay
            // or extra condition.
            Fade(Load);
        }, show => show());
    }

    /// <summary>Tells the ad policy that start-up goes straight back into a game; the ads layer installs it.</summary>
    public static Action ResumedGameAdCheck { get => hooks.ResumedGameAdCheck; set => hooks.ResumedGameAdCheck = value; }

    /// <summary>Whether a start-up ad is to be shown; the ads layer installs its answer.</summary>
    public static Func<bool> HasInitialDynamicAd { get => hooks.HasInitialDynamicAd; set => hooks.HasInitialDynamicAd = value; }

    /// <summary>Shows the start-up ad: calls the second argument with its show action, the first when it is over.</summary>
    public static Action<Action, Action<Action>> ShowInitialDynamicAd { get => hooks.ShowInitialDynamicAd; set => hooks.ShowInitialDynamicAd = value; }

    // ---- scene changes ----

    public void ChangeScene(string sceneName, LoadingMode Mode, Action? callback)
    {
        switch (Mode)
        {
            case LoadingMode.ASync:
                FlowLog.Log("GF: Cargando Escena: " + sceneName);
                _ = Scenes.LoadAsync(sceneName);
                // Kept for SceneChanged, which runs it when the active scene changes.
                unicoCallback = callback;
                break;
            case LoadingMode.Sync:
                FlowLog.Log("GF: Cargando Escena: " + sceneName);
                Scenes.Load(sceneName);
                unicoCallback = callback;
                break;
            default:
                FlowLog.Log("GF: Cargando Escena: " + sceneName + " con Loading Scene");
                // The overlay holds this callback itself, so unicoCallback is left alone in this
                // mode.
                LoadingScreenManager_Template.LoadScene(loadingSceneName, sceneName, callback);
                break;
        }
        // Announces the request: it does not wait for the callback, so listeners cannot take it as
        // proof that the scene has arrived.
        new GEvent_GF_SceneChange(sceneName).FireEvent();
    }

    public void ChangeScene(int sceneIndex, LoadingMode Mode, Action? callback)
    {
        // An index with no scene name is ignored: no load starts and the callback is not run.
        if (Scenes.NameOf(sceneIndex) is { } name) ChangeScene(name, Mode, callback);
    }

    void SceneChanged(Scene? from, Scene to)
    {
        // The slot is emptied before the call, so a callback that itself changes scene can store a
        // new one without having it wiped here.
        var cb = unicoCallback;
        unicoCallback = null;
        cb?.Invoke();
    }

    public void WaitForFrame(Action action) => StartRoutine(NextFrame(action));

    static System.Collections.IEnumerator NextFrame(Action action)
    {
        // Gives up the current frame, so the action runs after the code that asked for it has
        // finished.
        yield return null;
        action();
    }

    // ---- sessions ----

    /// <summary>Starts a new session with <paramref name="start"/> (room, bet and match) and loads its scene.</summary>
    public virtual void GoToGame(Action<IFlowSession> start) => GoToGame_Internal(start);

    public virtual void GoToGame_Internal(Action<IFlowSession> start)
    {
        // A session already held is kept. If it is not new, the block below is skipped: the game
        // is entered again without calling start, counting another game or raising the start
        // events.
        CurrentSession ??= Records?.NewSession(GB_SessionPersists);
        FlowLog.Log("GF: GoToGame llamado: Iniciando nueva sesión y cargando nivel...");
        if (CurrentSession is { NewSession: true } s)
        {
            // Counted before start and the event, so both see this game included: a player with 4
            // games goes in with 5.
            if (Profile != null) Profile.AmountOfGamesPlayed++;
            start(s);
            s.Save(false);
            // The cards were charged before this: the charge goes to disk with the game, not an autosave later,
            // so a game killed at its start never comes back unpaid.
            Profile?.Save(false);
            OnStartSession?.Invoke();
            new GEvent_GF_PlayerGoesIntoNewSession(Profile?.AmountOfGamesPlayed ?? 0).FireEvent();
        }
        ChangeScene(CurrentSession?.SceneName ?? gameSceneName, MenuToGame_LoadingScreen, null);
    }

    public virtual void BackToMenu(bool Discard, LoadingMode? customLoading = null)
    {
        var mode = customLoading ?? GameToMenu_LoadingScreen;
        // A session that persists, under settings that do not discard it, is left untouched so the
        // player can return to it. Otherwise it is marked finished before leaving.
        if (!GB_SessionPersists || GB_BackFromGameDiscardsSession)
        {
            MarkFinished();
            // With Discard, the session goes to the history now and a new one takes its place.
            // Without it, the finished session stays current until MenuLoaded disposes of it in
            // the lobby.
            if (Discard)
            {
                FlowLog.Log("GF: BackToMenu llamado: Descartando sessión y volviendo al Menú...");
                SessionDiscard(true);
            }
            else FlowLog.Log("GF: BackToMenu llamado: Volviendo al Menú...");
        }
        else FlowLog.Log("GF: La Sesion NO se descarta al volver al Menu!");
        ChangeScene(menuSceneName, mode, null);
    }

    public virtual void BackToLevelsMenu(bool Discard)
    {
        if (!GB_SessionPersists || GB_BackFromGameDiscardsSession)
        {
            // The mark must come first: FinishSession swaps a started session that is not finished
            // for a new one instead of closing it.
            MarkFinished();
            FinishSession(false);
        }
        else FlowLog.Log("GF: La Sesion NO se descarta al volver al Menu!");
        ChangeScene(levelsMenuSceneName, MenuToGame_LoadingScreen, null);
    }

    /// <summary>
    /// Stamps the end time and saves at once, so the finished state survives if the app stops
    /// before the session is disposed of.
    /// </summary>
    void MarkFinished()
    {
        if (CurrentSession == null) return;
        CurrentSession.FinishedSession = true;
        CurrentSession.LevelFinished = WallClock.UtcNow;
        CurrentSession.Save(false);
    }

    public void FinishSession(bool discardOldSession, System.Numerics.Vector2? position = null)
    {
        CurrentSession ??= Records?.NewSession(GB_SessionPersists);
        // A started session that nobody marked finished is replaced here, without events, merge or
        // history. Callers that want its results kept set FinishedSession first.
        if (CurrentSession is { NewSession: false, FinishedSession: false })
            CurrentSession = Records?.NewSession(GB_SessionPersists);
        if (CurrentSession == null) return;
        CurrentSession.LevelFinished = WallClock.UtcNow;
        if (CurrentSession is { NewSession: false, FinishedSession: true } s)
        {
            OnBeforeSessionFinish?.Invoke();
            // Fired before the session is closed, so the coin balance is read before
            // SessionDispose merges the results.
            new GEvent_GF_PlayerFinishSession(s, CoinBalance(), Profile?.AmountOfGamesPlayed ?? 0).FireEvent();
            if (discardOldSession) SessionDiscard(true);
            else SessionDispose(true, false, position);
            // By now CurrentSession has been replaced; listeners that need the finished one must
            // use OnBeforeSessionFinish.
            OnAfterSessionFinish?.Invoke();
        }
        CurrentSession ??= Records?.NewSession(GB_SessionPersists);
    }

    public virtual void SessionDispose(bool noUI, bool fromMenu, System.Numerics.Vector2? position = null)
    {
        var s = CurrentSession;
        if (s == null)
        {
            FlowLog.Error("SessionDispose no encuentra una sesión activa!.\n Abortando...");
            return;
        }
        // These checks only log; the session is closed all the same.
        if (!s.FinishedSession) FlowLog.Warn("La sesión no se marcó como terminada.");
        if (fromMenu && !IsMenuScene) FlowLog.Warn("SessionDispose debe ser llamado desde el Menu");
        // A won game is merged whatever the settings say; a lost one only under MergeBenefits. The
        // position is passed through to the profile as given.
        if (s.PlayerWon() || GB_MergeWhenLoseBehaviour == MergeWhenLoseGameBehaviourEnum.MergeBenefits)
            Profile?.MergeSessionResults(s, position);
        if (fromMenu && IsMenuScene && !noUI && MenuController.i == null) FlowLog.Warn("No se ha encontrado a MenuController!");
        // The file goes before the profile is saved, so once it is deleted a stop between the two
        // cannot leave a session on disk whose results the profile already has.
        DeleteSavedFile(SessionFileName);
        StoreSession();
        SaveProfile();
    }

    /// <summary>
    /// Drops the session without merging. With Store it may enter the history and the profile is
    /// saved; without, it is just replaced by a new one.
    /// </summary>
    public virtual void SessionDiscard(bool Store)
    {
        DeleteSavedFile(SessionFileName);
        if (Store)
        {
            StoreSession();
            SaveProfile();
        }
        else CurrentSession = Records?.NewSession(GB_SessionPersists);
    }

    void StoreSession()
    {
        if (CurrentSession == null) return;
        // Finished sessions go into the history; aborted ones only when the settings ask for it.
        if (CurrentSession.FinishedSession || GB.SaveAbortedLevelsOnHistory) Profile?.AddToHistory(CurrentSession);
        CurrentSession = Records?.NewSession(GB_SessionPersists);
        FlowLog.Log("GF: Session Almacenada con Exito...");
    }

    void SaveProfile()
    {
        Profile?.Save(false);
        // Raised after the save, and with null when there is no profile, so listeners must accept
        // null.
        OnProfileChanged?.Invoke(Profile);
    }

    public const string SessionFileName = "SessionFile.dat";

    /// <summary>Deletes a save file and its "temp_" twin, so neither can bring the record back.</summary>
    public static bool DeleteSavedFile(string name)
    {
        // Looked up before deleting. The answer concerns the main file alone: false if only the
        // twin was there, and true even if the delete then fails.
        var existed = CheckIfSavedFile(name);
        foreach (var file in new[] { name, "temp_" + name })
        {
            var path = Path.Combine(AppPaths.DataFolder, file);
            // A folder that cannot be written keeps the file; the game goes on without it being removed.
            try { if (File.Exists(path)) File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Foundation.Trace.LogError("DATA: Could not delete " + file + ": " + e.Message);
            }
        }
        return existed;
    }

    public static bool CheckIfSavedFile(string name) => File.Exists(Path.Combine(AppPaths.DataFolder, name));

    /// <summary>The lobby opened: a new profile stops being new; a finished session left over is disposed.</summary>
    public void MenuLoaded()
    {
        if (Profile is { NewProfile: true })
        {
            FlowLog.Log("GF: Se encontró un nuevo Profile al entrar al Menú...");
            Profile.NewProfile = false;
            SaveProfile();
        }
        if (CurrentSession is { FinishedSession: true, NewSession: false })
        {
            FlowLog.Log("GF: Se encontró una sesión caducada al entrar al menú, lanzando Session Dispose...");
            // Waiting a frame lets the OnMenuSceneLoaded listeners below run while the finished
            // session is still current.
            WaitForFrame(() => SessionDispose(Profile?.NewProfile ?? false, false));
        }
        OnMenuSceneLoaded?.Invoke();
    }

    public void FireOnMenuLevelsSceneLoaded() => OnMenuLevelsSceneLoaded?.Invoke();

    // ---- every frame, pause and quit ----

    protected override void Update()
    {
        // Listeners receive true while a pop-up is active or the share sheet holds the keys, so
        // they can leave the press to it.
        if (Input.GetKeyDown(Key.Escape) && !NoAndroidBack)
            OnAndroidBackButtonPress?.Invoke(PopUp_Template.IsAnyPopUpActive() || Quelt.Platform.Share.SheetFrame.HoldsKeys);
        if (!requiredReady && !Foundation.QueltController.RequiredQueltsReady) return;
        saveCounter += Time.DeltaTime;
        // Saves once more than five seconds have built up, then starts again from zero. With
        // frames of 0.5 s, 5.0 is not enough and the save comes at 5.5.
        if (saveCounter > 5f)
        {
            CurrentSession?.Save(false);
            Profile?.Save(false);
            saveCounter = 0;
        }
    }

    protected override void OnPauseChanged(bool paused)
    {
        // Saving precedes the first-pause test, so a first call that is a real pause still saves.
        // What IgnoreFirstPause swallows is only the log line and the event.
        if (paused) SaveAndQuit();
        if (IgnoreFirstPause)
        {
            IgnoreFirstPause = false;
            return;
        }
        FlowLog.Log("APP PAUSE");
        new GEvent_GF_AppPause(paused).FireEvent();
    }

    protected override void OnQuit() => SaveAndQuit();

    /// <summary>Saves what has been loaded; before the data load there is nothing of the player's to write.</summary>
    public virtual void SaveAndQuit()
    {
        if (!dataLoaded) return;
        // The session is written only when the settings let it persist; the profile does not
        // depend on that.
        if (CurrentSession != null && GB_SessionPersists) CurrentSession.Save(false);
        Profile?.Save(false);
    }
}
