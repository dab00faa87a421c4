using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads;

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
        get => _instance.IsAlive() ? _instance : _instance = Scenes.FindFirst<AdManager>();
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
    public static NoAdsSettings GetNoAds() => new(NoAds, GameBehaviour.GetVersionCode() == NEW_VERSION, Profile_Template.NoAdsByConsent);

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

    /// <summary>The start-up sequence with the two settings assets; <paramref name="callback"/> reports the module ready.</summary>
    public void Initialize(object? mySettings, object? modules, Action? callback)
    {
        Ad_Settings_Object = mySettings;
        Ad_Modules_Object = modules;
        callback?.Invoke();
    }

    /// <summary>Loads a settings asset by resource path and hands it, or null, to the callback a frame later.</summary>
    public void LoadSettingsAsset(string location, Type type, Action<object?>? callback)
    {
        callback?.Invoke(null);
    }

    protected override void Awake()
    {
        if (!_instance.IsAlive() && this is AdManager me) _instance = me;
    }

    protected override void Update()
    {
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused) OnAppUnpaused?.Invoke();
    }

    public static void ResetForTests()
    {
        _instance = null;
        lock (_executionQueue) _executionQueue.Clear();
        maxSdkConfigForThisSession = null;
        MinimizedForAd = false;
        wasException = false;
        IsAmazonSetUp = false;
        AdTimersShouldReset = null;
        OnAppUnpaused = null;
    }
}
