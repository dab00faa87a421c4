using System.Collections;
using System.Globalization;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Runs start-up. It sits on an element of the first scene and keeps it across loads; modules put their managers on
/// that element. Hooks: <see cref="Start"/> loads the settings, merges the registered initializers into their list,
/// creates the <see cref="QueltContext"/> and starts the loader of the settings' mode; <see cref="Update"/> watches
/// for a slow start. Each status a module reports becomes one "QueltProfiler" line of the crash log. When every
/// module has reported Ready the controller announces it and removes itself; the element and its managers stay.
/// </summary>
public sealed class QueltController : Component
{
    public enum QueltLoadMode
    {
        Parallel = 0,
        Serial = 1,
        Staggered = 2,
    }

    /// <summary>A module that was started and has not reported Ready yet.</summary>
    public sealed class InitQueltTime(DateTime time, string name, bool isRequired)
    {
        public DateTime Time = time;
        public string Name = name;
        public bool IsRequired = isRequired;
        public bool NonFatalFired;
    }

    public const string SelfName = "QueltController";

    static QueltController? _instance;

    public static QueltController? i => SceneSingleton.Resolve(ref _instance);

    public static string prefsPathFromResources = "QueltControllerSettings";

    static QueltControllerSettings? _mySettings;
    static OrderedDictionary<string, QueltInitializer>? initializerAttachingDic;
    static QueltContext? context;

    public static bool Initializing;
    public static bool GameStarted;
    public static bool LoadingSDK;

    public event Action<string>? OnQueltReady;
    public event Action? OnRequiredQueltsReady;
    public event Action<float>? OnAllQueltsReady;

    readonly List<InitQueltTime> initRuntimeQueltTimes = [];
    Dictionary<string, bool>? waitingUserDic;
    bool timeoutFired;
    bool timeoutFired2;
    bool nonFatalsFired;
    float timeToInit;

    public static bool RequiredQueltsReady => context?.requiredQueltsReady ?? false;
    public static bool AllQueltsFinished => context?.allQueltsFinished ?? false;

    /// <summary>
    /// Start-up runs and some required module is not ready yet (or the settings are still loading): until then the
    /// splash only shows the bar while the modules step on frame by frame.
    /// </summary>
    public static bool AwaitingRequireds => Initializing && (context == null || QueltContext.RequiredQuelts.Count > 0);

    public static List<string> QueltsReady => QueltContext.QueltsReady;
    public static List<string> QueltsInitializing => QueltContext.QueltsInitializingNow;

    /// <summary>The loaded settings; asking before they are loaded is an error.</summary>
    public static QueltControllerSettings MySettings =>
        _mySettings ?? throw new InvalidOperationException("No se cargan QueltControllerSettings bajo demanda en 'Play Mode'");

    /// <summary>The registered initializers, in registration order.</summary>
    public static IEnumerable<KeyValuePair<string, QueltInitializer>> Registrations => initializerAttachingDic ?? [];

    /// <summary>Seconds counted towards the slow-start reports.</summary>
    public float TimeToInit => timeToInit;

    /// <summary>Registers a module; the first registration of a name wins.</summary>
    public static void AttachInitialization(string name, QueltInitializer initializer)
    {
        initializerAttachingDic ??= [];
        initializerAttachingDic.TryAdd(name, initializer);
    }

    /// <summary>An element named after the controller, carrying it: what the first scene puts at its root.</summary>
    public static Element CreateStartupObject()
    {
        var startup = new Element(SelfName) { Components = { new QueltController() } };
        // Kept across loads with it, so the input blocker is found in every scene.
        startup.Add(new UI.PlayerBlockerManager { EventSystemInScene = startup });
        return startup;
    }

    protected override void Start()
    {
        Scenes.KeepAcrossLoads(Element);
        Engine.Time.TargetFrameRate = 60;
        StartRoutine(StartUp());
    }

    IEnumerator StartUp()
    {
        yield return null;
        LogProfile(SelfName, QueltInitStatus.Initializing);
        Initializing = true;
        SettingsAssetLoader(prefsPathFromResources, SelfName, typeof(QueltControllerSettings), OnSettingsLoaded);
    }

    /// <summary>Loads a settings asset for a module, with its two profile lines; a throwing callback is that module's failure.</summary>
    public static async void SettingsAssetLoader(string path, string queltName, Type assetType, Action<object?>? callback)
    {
        LogProfile(queltName, QueltInitStatus.Load_Started, null, "path: " + path);
        object? asset;
        try { asset = await SettingsAssets.LoadAsync(path, assetType); }
        catch (Exception e)
        {
            // A type the reader cannot fill is a missing asset for the module: it still gets its callback.
            Trace.LogError("Settings asset " + path + " cannot be read as " + assetType.Name + ": " + e.Message);
            asset = null;
        }
        if (callback == null) return;
        LogProfile(queltName, QueltInitStatus.Load_Finished, null, "path: " + path);
        try { callback(asset); }
        catch (Exception e) { QueltFailedToInitialize(queltName, e); }
    }

    void OnSettingsLoaded(object? asset)
    {
        _mySettings = asset as QueltControllerSettings;
        MergeLinksAndInitializers();
        context = new QueltContext(MySettings.Links, this);
        if (MySettings.Links == null) return;
        LogProfile(SelfName, QueltInitStatus.Ready);
        NewLoadQuelts();
    }

    static void MergeLinksAndInitializers()
    {
        if (initializerAttachingDic == null) return;
        foreach (var (name, initializer) in initializerAttachingDic)
        {
            var links = MySettings.Links;
            if (links == null) return;
            var listed = links.Find(l => string.Equals(l.QueltName, name, StringComparison.Ordinal));
            if (listed != null)
            {
                listed.Initializer = initializer;
                continue;
            }
            var own = initializer.Link;
            own.Initializer = initializer;
            links.Add(own);
        }
    }

    void NewLoadQuelts()
    {
        foreach (var link in MySettings.Links)
        {
            if (link.Required && link.Active && link.NeedsInitialization) QueltContext.RequiredQuelts.Add(link.QueltName);
            if (link.NeedsInitialization && link.Active) QueltContext.LoadingQuelts.Add(link.QueltName);
        }
        context!.SetMaxProgressBar(QueltContext.LoadingQuelts.Count);
        IEnumerator? loader = MySettings.loadMode switch
        {
            QueltLoadMode.Parallel => _loaderParalell(OnQueltLoaded),
            QueltLoadMode.Serial => _loaderSerial(OnQueltLoaded),
            QueltLoadMode.Staggered => _loaderStaggered(OnQueltLoaded),
            _ => null,
        };
        if (loader != null) StartRoutine(loader);
    }

    static bool IsCandidate(QueltLinker link) =>
        !QueltsInitializing.Contains(link.QueltName) && link.NeedsInitialization && link.Active
        && !QueltsReady.Contains(link.QueltName) && CheckIfDependenciesReady(link);

    /// <summary>Whether a module may start: every dependency met, and no other SDK module starting.</summary>
    public static bool CheckIfDependenciesReady(QueltLinker link)
    {
        if (link.IsSDK && LoadingSDK) return false;
        var met = true;
        foreach (var dependency in link.Dependencies)
        {
            if (dependency == QueltNames.Requireds)
            {
                met &= QueltContext.RequiredQuelts.Count == 0;
                continue;
            }
            // A name that no record carries counts as met.
            var record = QueltContext.GetQueltLinker(dependency);
            if (record != null) met &= !record.NeedsInitialization || QueltsReady.Contains(dependency);
        }
        return met;
    }

    IEnumerator _loaderParalell(Action<QueltLinker, bool> onLoaded)
    {
        yield return null;
        while (!AllQueltsFinished)
        {
            // A module that reports Ready inside its own start makes later records of this walk eligible.
            foreach (var link in MySettings.Links.ToArray())
                if (IsCandidate(link)) LoadSingleQuelt(link, onLoaded);
            yield return null;
        }
    }

    IEnumerator _loaderSerial(Action<QueltLinker, bool> onLoaded)
    {
        yield return null;
        var loading = false;
        while (!AllQueltsFinished)
        {
            var next = PickByOrder();
            if (next != null)
            {
                loading = true;
                LoadSingleQuelt(next, (link, required) =>
                {
                    loading = false;
                    onLoaded(link, required);
                });
            }
            if (loading) yield return Wait.While(() => loading);
            else yield return null;
        }
    }

    IEnumerator _loaderStaggered(Action<QueltLinker, bool> onLoaded)
    {
        yield return null;
        while (!AllQueltsFinished)
        {
            if (PickByOrder() is { } next) LoadSingleQuelt(next, onLoaded);
            yield return null;
        }
    }

    /// <summary>The eligible record of lowest order below 999; the earlier one on a tie.</summary>
    static QueltLinker? PickByOrder()
    {
        QueltLinker? best = null;
        var bestOrder = 999;
        foreach (var link in MySettings.Links)
        {
            if (link.Order >= bestOrder || !IsCandidate(link)) continue;
            best = link;
            bestOrder = link.Order;
        }
        return best;
    }

    void LoadSingleQuelt(QueltLinker link, Action<QueltLinker, bool> onLoaded)
    {
        if (link.Initializer == null)
        {
            onLoaded(link, link.Required);
            return;
        }
        var name = link.QueltName;
        QueltsInitializing.Add(name);
        initRuntimeQueltTimes.Add(new InitQueltTime(WallClock.LocalNow, name, link.Required));
        if (link.IsSDK) LoadingSDK = true;
        LogProfile(name, QueltInitStatus.Initializing);
        var readyHandled = false;
        void Receive(string queltName, QueltInitStatus status, DateTime? time, string extraText)
        {
            if (status == QueltInitStatus.User_Finished && waitingUserDic != null && waitingUserDic.ContainsKey(name))
                waitingUserDic[name] = false;
            else if (status == QueltInitStatus.Waiting_For_User)
                (waitingUserDic ??= [])[name] = true;
            LogProfile(name, status, time, extraText);
            if (status != QueltInitStatus.Ready || readyHandled) return;
            readyHandled = true;
            if (link.IsSDK) LoadingSDK = false;
            onLoaded(link, link.Required);
        }
        var parameters = new QueltInitParameters(Element, name, Receive, SettingsAssetLoader);
        try { link.Initializer.Initialize(parameters); }
        catch (Exception e)
        {
            // The module stays not ready, but must not hold the SDK slot: optional SDK modules would block the rest.
            if (link.IsSDK && !readyHandled) LoadingSDK = false;
            QueltFailedToInitialize(name, e);
        }
    }

    void OnQueltLoaded(QueltLinker link, bool required)
    {
        var name = link.QueltName;
        if (required)
        {
            if (QueltContext.RequiredQuelts.Remove(name))
            {
                if (QueltContext.RequiredQuelts.Count == 0)
                {
                    context!.requiredQueltsReady = true;
                    OnRequiredQueltsReady?.Invoke();
                }
            }
            else
            {
                Trace.LogError("QueltController: Error when loading a Quelt! Another Required Quelt is already initialized or " + name
                    + " is not onthe list!, Please check Quelt Names for duplicates");
            }
        }
        QueltsInitializing.Remove(name);
        var timing = initRuntimeQueltTimes.FindIndex(t => t.Name == name);
        if (timing >= 0) initRuntimeQueltTimes.RemoveAt(timing);
        if (QueltsReady.Contains(name))
            Trace.LogError("QueltController: Error when loading a Quelt! Another Quelt " + name + " is already initialized!, Please check Quelt Names for duplicates");
        else QueltsReady.Add(name);
        OnQueltReady?.Invoke(name);
        if (name == QueltNames.GameFlowStartGame)
        {
            GameStarted = true;
            LaunchNonFatal();
        }
        if (QueltContext.LoadingQuelts.Count == QueltsReady.Count) Finish();
    }

    void Finish()
    {
        Trace.Report("[" + GetDetailedTime(WallClock.LocalNow) + "] QueltProfiler: Finished");
        context!.allQueltsFinished = true;
        Initializing = false;
        StopAllRoutines();
        OnAllQueltsReady?.Invoke(timeToInit);
        Destroy();
    }

    protected override void Update()
    {
        if (_mySettings == null || context == null) return;
        if (timeToInit > 90)
        {
            if (GameStarted && initRuntimeQueltTimes.Count > 0) CheckNonRequiredNonFatal();
            if (!nonFatalsFired) Trace.Report("La App ha tardado mas de 90 segundos en iniciar");
            LaunchNonFatal();
            return;
        }
        if (waitingUserDic != null && waitingUserDic.ContainsValue(true)) return;
        timeToInit += Engine.Time.DeltaTime;
        if (GameStarted) return;
        if (!timeoutFired && !AllQueltsFinished && timeToInit > 30)
        {
            timeoutFired = true;
            Trace.Report("La App ha tardado mas de 30 segundos en iniciar");
        }
        if (!timeoutFired2 && !AllQueltsFinished && timeToInit > 60)
        {
            timeoutFired2 = true;
            Trace.Report("La App ha tardado mas de 60 segundos en iniciar");
        }
    }

    void LaunchNonFatal()
    {
        if (nonFatalsFired) return;
        if (timeoutFired) Trace.LogError("La App ha tardado mas de 30 segundos en iniciar");
        if (timeoutFired2) Trace.LogError("La App ha tardado mas de 60 segundos en iniciar");
        nonFatalsFired = true;
    }

    void CheckNonRequiredNonFatal()
    {
        var now = WallClock.LocalNow;
        foreach (var t in initRuntimeQueltTimes)
        {
            if (t.IsRequired || t.NonFatalFired || t.Name == QueltNames.GameFlowStartGame || (now - t.Time).TotalSeconds <= 90) continue;
            Trace.LogError("Un Módulo no requerido de nombre " + t.Name + " no terminó su inicio en 90 secs. Posiblemente sin afección de usuario. Revisa Breadcrumps");
            t.NonFatalFired = true;
        }
    }

    static void QueltFailedToInitialize(string name, Exception e) =>
        Trace.LogError("The Quelt " + name + " has Failed to Initialize: " + e.Message + "\n" + e.StackTrace);

    /// <summary>One crash-log line: "[09:05:03.042] QueltProfiler: Remote Config | status: Ready |".</summary>
    public static void LogProfile(string name, QueltInitStatus status, DateTime? time = null, string extraText = "")
    {
        var tail = string.IsNullOrEmpty(extraText) ? " |" : " | " + extraText;
        Trace.Report("[" + GetDetailedTime(time ?? WallClock.LocalNow) + "] QueltProfiler: " + name + " | status: " + status.ToProfileText() + tail);
    }

    public static string GetDetailedTime(DateTime time) => time.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>
    /// Forgets registrations, settings, context and flags, the cloud check, the main-thread queue and the device
    /// answers kept for the run: start-up can run again. For tests.
    /// </summary>
    internal static void ResetForTests()
    {
        _mySettings = null;
        initializerAttachingDic = null;
        context = null;
        Initializing = GameStarted = LoadingSDK = false;
        QueltContext.Reset();
        CloudServicesBootstrap.Reset();
        QueltDeviceUtils.Reset();
        DeviceContext.Reset();
        QueltAndroidUtils.Reset();
    }
}
