using System.Collections;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.CMP;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Core;

/// <summary>
/// The ads framework's facade: one component on the start-up object for the whole run. It starts the mediation
/// service with the ad units of every ad module, then the modules group by group; it holds the no-ads rule handed
/// to every instance, and its own main-thread queue, drained once a frame, through which instances bring the
/// service's callbacks onto the main loop. The per-format instances and global ad events are a further part of
/// this class; the game's answers to its abstract operations are <see cref="AdManager"/>.
/// Hooks: <see cref="Awake"/> registers the singleton (a later one destroys its own element); <see cref="Update"/>
/// drains the queue; the pause notice raises <see cref="OnAppUnpaused"/> when the game comes back.
/// </summary>
public abstract partial class AdManager_Template : Component
{
    public static string prefsPathFromResources = AdSettings.pathFromResources;

    static AdManager? _instance;
    static readonly Queue<Action?> _executionQueue = new();

    public object? Ad_Settings_Object;
    public object? Ad_Modules_Object;
    public AdSettings? adSettings;
    public AdModulesSettings? adModuleSettings;
    public Action? finishInitCallback;

    /// <summary>What the mediation service reported when it finished starting; null until then.</summary>
    public static SdkConfiguration? maxSdkConfigForThisSession;

    /// <summary>A full-screen ad holds the screen: a pause now is the ad's, not the player's.</summary>
    public static bool MinimizedForAd;

    public static bool wasException;
    public static bool IsAmazonSetUp;

    /// <summary>The policy's ad timers restart (an ad closed or paid, or the game went to the background).</summary>
    public static event Action? AdTimersShouldReset;

    /// <summary>The game came back from a pause.</summary>
    public static event Action? OnAppUnpaused;

    /// <summary>The mediation service in use.</summary>
    public static IAdMediation Sdk => AdMediation.Current;

    public static AdManager? i
    {
        get => instance;
        set => instance = value;
    }

    public static AdManager? instance
    {
        get => SceneSingleton.Resolve(ref _instance);
        set => _instance = value;
    }

    /// <summary>The mediation service started successfully in this run.</summary>
    public static bool Initialized => maxSdkConfigForThisSession is { IsSuccessfullyInitialized: true };

    /// <summary>The profile's no-ads test alone: false without a manager.</summary>
    public static bool NoAds => i is { } manager && manager.No_Ads_Profile;

    public static AdKeysRCSettings adKeys => RemoteConfigManager.AdKeySettings ?? new AdKeysRCSettings();

    public static Ads_RCSettings adsRCSettings => RemoteConfigManager.Ads ?? new Ads_RCSettings();

    public static int NEW_VERSION => RemoteConfigManager.NEW_VERSION;

    public static bool UseBanner => i is { } manager && manager.USE_BANNER;

    /// <summary>The three-part rule handed to every instance: profile, a build equal to "NEW_VERSION", consent.</summary>
    public static NoAdsSettings GetNoAds() => new(NoAds, GameBehaviour.GetVersionCode() == NEW_VERSION, CMP_Action_NoAds.NoAds);

    public static void FireTimersReset() => AdTimersShouldReset?.Invoke();

    public static void SendInfoToUser(string info) => i?.InfoToTheUser(info);

    public static void SendErrortoUser(AdManager.Ads_Error_Code error) => i?.SendErrorToUser(error);

    /// <summary>Runs the routine on the manager at the next drain of the queue.</summary>
    public static void Enqueue(IEnumerator routine)
    {
        lock (_executionQueue) _executionQueue.Enqueue(() => i?.StartRoutine(routine));
    }

    /// <summary>Runs <paramref name="callback"/> with the text on the main loop: the hand-over of service callbacks.</summary>
    public static void Enqueue(Action<string> callback, string stackTrace)
    {
        Enqueue(Once(callback, stackTrace));
    }

    static IEnumerator Once(Action<string> callback, string stackTrace)
    {
        callback(stackTrace);
        yield return null;
    }

    public abstract bool No_Ads_Profile { get; }

    public abstract void InfoToTheUser(string info);

    public abstract void SendErrorToUser(AdManager.Ads_Error_Code code);

    public abstract void SetLoadingScreenToWait();

    /// <summary>Runs just before the mediation service starts, for extra parameters.</summary>
    public virtual void MaxSdkExtraParameters() { }

    /// <summary>Starts the bidding exchange once (see the extras); nothing here.</summary>
    public virtual void AmazonSetUp() { }

    public abstract bool USE_BANNER { get; }

    public abstract bool ShouldBeBanner(bool log);

    /// <summary>
    /// The start-up sequence with the two settings assets: collect the modules' ad units, then start the mediation
    /// service and the modules. Online, <paramref name="callback"/> (the module's ready report) runs once every
    /// module has reported; offline it runs at once and the service starts when the device is back online.
    /// </summary>
    public void Initialize(object? mySettings, object? modules, Action? callback)
    {
        Ad_Settings_Object = mySettings;
        Ad_Modules_Object = modules;
        StartAdsAnalytics();
        adSettings ??= mySettings as AdSettings;
        adModuleSettings ??= modules as AdModulesSettings;
        if (adSettings == null)
        {
            Trace.LogError("Ads: AdManager Cannot Initialize, It has No Settings!");
            callback?.Invoke();
            return;
        }
        if (adModuleSettings == null)
        {
            Trace.LogError("Ads: AdManager Cannot Initialize, It has No Module Settings!");
            callback?.Invoke();
            return;
        }
        finishInitCallback = callback;
        HouseAds.Install();
        var moduleSettings = adModuleSettings;
        AdModulesManager.CollectAdUnitIDs(moduleSettings, ids =>
        {
            ApplyPrivacyOptions();
            if (DeviceContext.HasInternet) StartOnline(moduleSettings, ids);
            else StartRoutine(StartOffline(moduleSettings, ids));
        }, this as AdManager, LoadSettingsAsset, adKeys);
    }

    void StartOnline(AdModulesSettings modules, List<string> ids)
    {
        AdModulesManager.ModulesContext = new AdModulesContext(modules.Links ?? [], false);
        StartSdk(modules, ids, offline: false);
    }

    IEnumerator StartOffline(AdModulesSettings modules, List<string> ids)
    {
        AdModulesManager.ModulesContext = new AdModulesContext(modules.Links ?? [], true);
        // Start-up is not held for ads: the module is ready now, without any.
        var ready = finishInitCallback;
        finishInitCallback = null;
        ready?.Invoke();
        // Real seconds: a pop-up that stops the game clock must not keep ads away once the device is back online.
        for (var check = 0; check < OfflineInternetChecks; check++)
        {
            yield return Wait.Until(() => DeviceContext.HasInternet);
            yield return Wait.RealSeconds(1);
        }
        StartSdk(modules, ids, offline: true);
    }

    const int OfflineInternetChecks = 3;

    void StartSdk(AdModulesSettings modules, List<string> ids, bool offline)
    {
        var sdk = Sdk;
        void Started(SdkConfiguration configuration)
        {
            sdk.Initialized -= Started;
            // The service may finish on a thread of its own; the modules start on the main loop.
            MainLoop.Run(() =>
            {
                maxSdkConfigForThisSession = configuration;
                AdModulesManager.InitializeModules(modules, ModulesFinished, this as AdManager, LoadSettingsAsset, offline);
            });
        }
        sdk.Initialized += Started;
        ApplyConsent(sdk);
        MediationConsent.Changed -= ConsentChanged;
        MediationConsent.Changed += ConsentChanged;
        sdk.SetCreativeDebuggerEnabled(false);
        MaxSdkExtraParameters();
        sdk.Initialize([.. ids]);
    }

    static void ConsentChanged() => ApplyConsent(Sdk);

    void ModulesFinished()
    {
        CheckSdkConfiguration();
        var ready = finishInitCallback;
        finishInitCallback = null;
        ready?.Invoke();
    }

    static void CheckSdkConfiguration()
    {
        if (maxSdkConfigForThisSession is not { } configuration)
            Trace.LogWarning("Ads: Max SDK config not recieved\nMax failed to init on their end, user without ads");
        else if (!configuration.IsSuccessfullyInitialized)
            Trace.LogWarning("Ads: Max SDK config recieved, but failed!\nMax failed to init on their end, user without ads");
        else
            Trace.LogWarning("Ads: Verbose log for Max SDK Config \nMaxsdk-CountryCode: " + configuration.CountryCode +
                "\nMaxsdk-IsTestMode: " + (configuration.IsTestModeEnabled ? "True" : "False"));
    }

    // Filled in where the ads analytics and the consent actions live; nothing happens without them.
    partial void StartAdsAnalytics();

    partial void ApplyPrivacyOptions();

    /// <summary>Hands the consent flags to the service: those set by now, and every later change.</summary>
    static void ApplyConsent(IAdMediation sdk)
    {
        if (MediationConsent.HasUserConsent is { } consent) sdk.SetHasUserConsent(consent);
        if (MediationConsent.DoNotSell is { } doNotSell) sdk.SetDoNotSell(doNotSell);
    }

    /// <summary>
    /// Loads a settings asset by resource path and hands it, or null, to the callback a frame later; an exception
    /// thrown by the callback is reported. This is the loader every ad module gets.
    /// </summary>
    public void LoadSettingsAsset(string location, Type type, Action<object?>? callback)
    {
        if (callback == null) return;
        _ = Load();

        async Task Load()
        {
            var asset = await SettingsAssets.LoadAsync(location, type);
            try { callback(asset); }
            catch (Exception e)
            {
                Trace.LogError("AdModuleManager Failed To load from " + location + " has Failed to Initialize: " + e.Message + "\n" + e.StackTrace);
            }
        }
    }

    protected override void Awake()
    {
        if (instance is { } registered && registered != this)
        {
            Element.Destroy();
            return;
        }
        if (this is AdManager me) _instance = me;
        // Mostly already on the start-up object, which is kept: keeping it again would restart its hooks.
        if (Element.Root.Scene != Scenes.Persistent) Scenes.KeepAcrossLoads(Element);
    }

    /// <summary>
    /// Drains the queue: items queued while draining run in the same frame; an item that throws is reported and
    /// ends this frame's draining, the rest run next frame.
    /// </summary>
    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0)
            {
                var item = _executionQueue.Dequeue();
                try { item?.Invoke(); }
                catch (Exception e)
                {
                    Trace.LogException(e, "Ads: main-thread queue");
                    return;
                }
            }
        }
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused) OnAppUnpaused?.Invoke();
    }

    internal static void ResetForTests()
    {
        _instance = null;
        lock (_executionQueue) _executionQueue.Clear();
        maxSdkConfigForThisSession = null;
        MinimizedForAd = false;
        wasException = false;
        IsAmazonSetUp = false;
        Bidding.BidExchangeSetUp.ResetForTests();
        AdTimersShouldReset = null;
        OnAppUnpaused = null;
        MediationConsent.Changed -= ConsentChanged;
    }
}
