/*
 * Takes the remote configuration from start-up to typed models in the cache record. Initialize
 * loads the record, then waits for the cloud check: a valid check leads through defaults, fetch
 * and activation, a failed one skips the service hand-over and the fetch, and both paths meet in
 * AfterFetching_Init. There Init_RCMODELS compares the app version with LAST_APP_VERSION to decide
 * whether live, cached or default models are used. Nearly all state is static and so shared by the
 * whole process, while the start-up callback and version belong to the component.
 */
using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.RemoteConfig;

/// <summary>
/// Provides every configuration value. It loads the built-in defaults ("Default_RC" plus the hard-coded rows),
/// gives them to the cloud service, fetches and activates the live values, turns every key's text into a typed
/// model and keeps the models in the cache record "cloud_data". Ready is reported after the first fetch attempt
/// has ended, successfully or not, so every module that waits for it starts with its models in place.
/// </summary>
public abstract partial class RemoteConfigManager_Template : Component
{
    public static RemoteConfigManager? i;
    /// <summary>
    /// Set once the fetch attempt has ended, whatever its outcome, so true does not mean that live
    /// values arrived.
    /// </summary>
    public static bool isRemoteConfigInitialized;
    /// <summary>
    /// Set when a fetch starts or the cloud check fails. It keeps a repeated Initialize from
    /// starting a second load and ends the wait in WatchForFailedCheck.
    /// </summary>
    public static bool tried;
    /// <summary>
    /// Set when the app version reaches LAST_APP_VERSION, even on an offline run; it speaks of the
    /// version, not of the fetch.
    /// </summary>
    public static bool UpToDate;
    public static bool firstUpdate;
    public static event Action<bool>? OnUpdated;

    protected static Dictionary<string, object>? defaults;
    static Dictionary<string, ConfigValue>? configValuesDic;
    protected static RemoteConfig_Profile? Profile_RCSettings;
    protected static Dictionary<string, RC_RawString_RCSettings>? rawInstancesDic;

    static IRemoteConfig? service;

    Action? firstInitCallback;
    QueltInitParameters? queltInitParameters;
    public bool ForceNewProfile;
    public int Profile_VersionCode;

    /// <summary>The cloud service; the desktop's reads the live values of --config.</summary>
    public static IRemoteConfig Service
    {
        // Built on first read, so a test that wants its own service must assign it before start-up
        // reads it.
        get => service ??= new FileRemoteConfig(BingoGame.Start.ConfigFile, Trace.LogError);
        set => service = value;
    }

    /// <summary>The cache record in force; tests may put a record of their own in place.</summary>
    public static RemoteConfig_Profile? CurrentRecord
    {
        get => Profile_RCSettings;
        internal set => Profile_RCSettings = value;
    }

    /// <summary>A fresh manager state: for a new start-up, and for tests, which share one process.</summary>
    internal static void ResetForTests()
    {
        i = null;
        isRemoteConfigInitialized = tried = UpToDate = firstUpdate = false;
        OnUpdated = null;
        defaults = null;
        configValuesDic = null;
        unreadable.Clear();
        Profile_RCSettings = null;
        rawInstancesDic = null;
        service = null;
    }

    public static bool DependencyChecked => CloudServicesBootstrap.DependenciesValid;

    public virtual void Initialize(int AppProfileVersion, QueltInitParameters initParams) => Initialize(AppProfileVersion, false, initParams);

    public virtual void Initialize(int AppProfileVersion, bool ForceNewProfile, QueltInitParameters initParams)
    {
        // Kept so that InitializeRemoteConfig can report Load_Started and Load_Finished; with the
        // Action overload alone it stays null and those reports are skipped.
        queltInitParameters = initParams;
        Initialize(AppProfileVersion, ForceNewProfile, () => initParams.FireQueltCallback(QueltInitStatus.Ready));
    }

    public virtual void Initialize(int AppProfileVersion, bool ForceNewProfile, Action callback)
    {
        // The cast gives null when this component is not a RemoteConfigManager.
        i = this as RemoteConfigManager;
        Profile_VersionCode = AppProfileVersion;
        this.ForceNewProfile = ForceNewProfile;
        firstInitCallback = callback;
        // Removing before adding leaves the handler subscribed once, however often Initialize
        // runs.
        OnUpdated -= OwnUpdateHandler;
        OnUpdated += OwnUpdateHandler;
        LoadCacheData();
        if (CloudServicesBootstrap.DependenciesValid)
        {
            if (!isRemoteConfigInitialized && !tried) InitializeRemoteConfig();
        }
        else if (CloudServicesBootstrap.DependenciesFailed) CloudCheckFailed();
        else
        {
            // The event covers a check that ends well and the routine one that fails; exactly one
            // of them should carry on.
            CloudServicesBootstrap.OnDependenciesValid += InitializeRemoteConfig;
            StartRoutine(WatchForFailedCheck());
        }
    }

    static void OwnUpdateHandler(bool updated) => firstUpdate = true;

    void LoadCacheData()
    {
        // With ForceNewProfile the record stays blank, so UpdatedFirstTime is false and an app
        // below the minimum version takes the built-in defaults instead of cached models.
        Profile_RCSettings = new RemoteConfig_Profile();
        if (!ForceNewProfile) Profile_RCSettings = Profile_RCSettings.Load();
    }

    // A failed cloud check never raises the "valid" event: without this the module would never be ready.
    IEnumerator WatchForFailedCheck()
    {
        while (!CloudServicesBootstrap.DependenciesFailed && !CloudServicesBootstrap.DependenciesValid && !tried) yield return null;
        // The loop also ends when the check succeeded or a load began, so the failure is tested
        // again before acting on it.
        if (CloudServicesBootstrap.DependenciesFailed && !tried && !isRemoteConfigInitialized) CloudCheckFailed();
    }

    /// <summary>The cloud check failed: this is a failed fetch, with the cached models, else the built-in defaults.</summary>
    void CloudCheckFailed()
    {
        // Unsubscribing first keeps a later "valid" event from starting a second load after this
        // one.
        CloudServicesBootstrap.OnDependenciesValid -= InitializeRemoteConfig;
        tried = true;
        GetDefaults(loaded =>
        {
            defaults = loaded;
            AfterFetching_Init(false, TaskStatus.Faulted, loaded);
        });
    }

    void InitializeRemoteConfig()
    {
        CloudServicesBootstrap.OnDependenciesValid -= InitializeRemoteConfig;
        queltInitParameters?.FireQueltCallback(QueltInitStatus.Load_Started);
        GetDefaults(loaded =>
        {
            queltInitParameters?.FireQueltCallback(QueltInitStatus.Load_Finished);
            defaults = loaded;
            // The continuation runs whether the hand-over succeeded or faulted, so a failure here
            // still leads to the fetch. It runs off the main thread, hence the post back to the
            // main loop. Without defaults there is nothing to hand over and the fetch follows
            // directly.
            var handOver = loaded == null ? Task.CompletedTask : Service.SetDefaultsAsync(loaded);
            handOver.ContinueWith(_ => MainLoop.Post(AfterSettingDefaults), TaskScheduler.Default);
        });
    }

    void AfterSettingDefaults()
    {
        // The component may have been destroyed while the hand-over was running.
        if (!this.IsAlive()) return;
        Trace.Log("RemoteConfig defaults set! Updating...");
        var fetch = Service.FetchAsync(TimeSpan.FromHours(12));
        // Set as the fetch starts rather than when it ends, so an Initialize call during the wait
        // does not start another.
        tried = true;
        StartRoutine(WaitForFetching(fetch));
    }

    IEnumerator WaitForFetching(Task fetch)
    {
        while (!fetch.IsCompleted) yield return null;
        if (fetch.IsCompletedSuccessfully)
        {
            // Values are read only after activation has ended; the status of the fetch alone
            // decides which branch is taken.
            var activation = Service.ActivateAsync();
            while (!activation.IsCompleted) yield return null;
            AfterFetching_Init(true, fetch.Status, defaults);
        }
        else AfterFetching_Init(false, fetch.Status, defaults);
    }

    void AfterFetching_Init(bool updatedSuccesfully, TaskStatus taskStatus, Dictionary<string, object>? csvDefaults)
    {
        // The order matters: the values and models are in place before the event, RCUpdated and
        // the start-up callback run, so listeners can read them at once. The event is raised only
        // after a successful fetch, the other two after either outcome.
        isRemoteConfigInitialized = true;
        CreateConfigValuesDic();
        Init_RCMODELS(!updatedSuccesfully, csvDefaults);
        if (updatedSuccesfully) OnUpdated?.Invoke(true);
        RCUpdated(true);
        firstInitCallback?.Invoke();
        if (!updatedSuccesfully)
        {
            Trace.Log("RemoteConfig update task cancelled or faulted!");
            return;
        }
        StartRoutine(CheckProductionValues());
        Trace.Log("RemoteConfig Updated");
    }

    static void CreateConfigValuesDic()
    {
        configValuesDic = [];
        if (defaults == null) return;
        foreach (var key in defaults.Keys)
            if (KeyExists(key)) configValuesDic[key] = GetValue(key);
    }

    /// <summary>
    /// Picks the models by version. With a minimum of 5, version 5 applies the live models; version
    /// 4 with an earlier saved record keeps its cached models and only fills gaps; version 4
    /// without one takes the defaults.
    /// </summary>
    void Init_RCMODELS(bool offline, Dictionary<string, object>? csvDefaults)
    {
        var record = Profile_RCSettings ??= new RemoteConfig_Profile();
        if (csvDefaults == null)
        {
            // Without the built-in table no key is known: the cached models stay and the cache is not rewritten.
            Trace.LogWarning("RC: the built-in defaults " + csvfileName + " are missing; keeping the cached models");
            return;
        }
        int minimum;
        if (KeyExists("LAST_APP_VERSION")) minimum = GetValue<int>("LAST_APP_VERSION");
        else
        {
            Trace.LogError("RC: LAST_APP_VERSION DOES NOT EXIST! USING 1 AS APP VERSION! PLEASE SET A LAST_APP_VERSION");
            minimum = 1;
        }
        var defaultModels = new List<RemoteConfigModel>();
        if (Profile_VersionCode >= minimum)
        {
            var live = Get_RC_InitialSettings(csvDefaults, offline, defaultModels);
            UpToDate = true;
            foreach (var model in live) record.SetSetting(model);
        }
        else if (record.UpdatedFirstTime)
        {
            Trace.LogWarning("RC: App Version is " + Profile_VersionCode + ", but RC Version is " + minimum + ", NOT UPDATING!");
            // Called here only to fill defaultModels; the returned live models are dropped. The
            // return below comes before Save, so models filled in here last for this run and the
            // stored cache stays unchanged.
            Get_RC_InitialSettings(csvDefaults, offline, defaultModels);
            FillMissingModels(record, defaultModels);
            return;
        }
        else
        {
            Get_RC_InitialSettings(csvDefaults, offline, defaultModels);
            foreach (var model in defaultModels) record.SetSetting(model);
        }
        FillMissingModels(record, defaultModels);
        // Set before Save so that the flag is stored with the models and the next start knows the
        // cache has been filled.
        record.UpdatedFirstTime = true;
        record.Save(false);
    }

    // A key left without any model (its live text failed on a first run, or the cache lacked it) takes its
    // built-in default's model, so no reader ever meets a null model of a key the defaults can build.
    static void FillMissingModels(RemoteConfig_Profile record, List<RemoteConfigModel> defaultModels)
    {
        foreach (var model in defaultModels)
            if (record.GetModel(model.key) == null) record.SetSetting(model);
    }

    /// <summary>
    /// Parses each key twice, from its default and from its live text, each in its own try, so one
    /// broken text costs only its own model. Returns the models to apply and adds the parsed
    /// defaults to defaultList.
    /// </summary>
    List<RemoteConfigModel> Get_RC_InitialSettings(Dictionary<string, object>? csvDefaults, bool offline, List<RemoteConfigModel> defaultList)
    {
        var live = new List<RemoteConfigModel>();
        if (csvDefaults == null) return live;
        foreach (var (key, value) in csvDefaults)
        {
            // Values that are not text are written culture-independently, so 0.5 becomes "0.5" and
            // never "0,5". A numeric LAST_APP_VERSION is skipped because it has no model.
            string defaultText;
            if (value is string s) defaultText = s;
            else if (key == "LAST_APP_VERSION") continue;
            else defaultText = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";

            RemoteConfigModel? defaultModel = null;
            try { defaultModel = Deserialize_RCModel(key, defaultText, "default"); }
            catch (Exception e) { SerializationError(key, defaultText, e); }

            RemoteConfigModel? liveModel = null;
            var liveText = GetValue<string>(key) ?? "";
            try { liveModel = Deserialize_RCModel(key, liveText, "updated"); }
            catch (Exception e) { SerializationError(key, liveText, e); }

            if (liveModel != null) live.Add(liveModel);
            if (defaultModel != null)
            {
                defaultList.Add(defaultModel);
                // Offline, the default stands in for a live text that gave no model and so
                // replaces the cached one. Online, the key is left out, and the cached model stays
                // in force.
                if (offline && liveModel == null) live.Add(defaultModel);
            }
        }
        return live;
    }

    static void SerializationError(string key, string text, Exception e) =>
        Trace.LogError("RC: Serialización: la key " + key + " está mal! valor: " + text + " full error: " + e.Message);

    /// <summary>
    /// Logs the keys that the service answers only from the defaults. It needs online time, because
    /// the age of the fetch is measured against it.
    /// </summary>
    IEnumerator CheckProductionValues()
    {
        if (!DeviceContext.HasInternet) yield break;
        while (!TimeSystem.IsOnlineTime) yield return Wait.RealSeconds(1);
        var fetchTime = Service.LastFetchTime;
        var gmtNow = TimeSystem.CreateFakeGMTTime().GMTTime;
        if (fetchTime == DateTime.MinValue) yield break;
        var minutes = (gmtNow - fetchTime).TotalMinutes;
        // Only a fetch from the last hour is judged: one 45 minutes old is checked, one 61 minutes
        // old or dated in the future is not.
        if (fetchTime > gmtNow || minutes > 60.0) yield break;
        foreach (var (key, value) in Service.AllValues)
            if (value.Source == ValueSource.Default)
                Trace.LogError("RemoteConfig: La clave \"" + key + "\" no se encuentra en producción");
    }

    protected override void OnDisable()
    {
        // The event is static and would otherwise keep this component referenced and start a load
        // on it after it was disabled.
        CloudServicesBootstrap.OnDependenciesValid -= InitializeRemoteConfig;
        OnUpdated -= OwnUpdateHandler;
    }

    public virtual void RCUpdated(bool firstUpdate) { }

    /// <summary>
    /// Called with "default" or "updated" as the instance. Returning null leaves the key without a
    /// model from that text; an exception is logged and has the same effect.
    /// </summary>
    public abstract RemoteConfigModel? Deserialize_RCModel(string key, string value, string instance);

    public static bool KeyExists(string id) => Service.Keys.Contains(id);

    public static ConfigValue GetValue(string id) => Service.GetValue(id);

    /// <summary>
    /// Builds a new array on each call, so a caller may change it without touching the service's
    /// keys.
    /// </summary>
    public static string[] GetAllKeys() => [.. Service.Keys];

    public static void DebugConfigInfo() { }
}
