using System.Collections;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>What started a preloader's wait.</summary>
public enum PreloadLoadEvent
{
    AdClosed = 0,
    FailedToLoad = 1,
    FailedToShow = 2,
}

/// <summary>
/// The common base of the preloaders, which keep full-screen instances loaded in the background. It owns the two
/// process-wide gates that put the first loads after start-up (preloads may start; the banner has had its first try),
/// the gated load (instance initialised, gates open, start-up finished or 30 seconds passed, ads allowed, online) and
/// the cool-down before the next load, longer after repeated failures. Whether a load is under way is kept per
/// instance, so one instance's load never holds back another's. Loads and cool-downs are routines on real time, so
/// a pop-up that stops the game clock does not hold them.
/// </summary>
public abstract class AdPreloaderBase
{
    public delegate void LoadAdStartedHandler(Ad_Video instance, LoadAdResponse response);

    public delegate void InfoAdStatedHandler(Ad_Video instance, string note, string noteType);

    public delegate void WaitStartedHandler(Ad_Video instance, long waitEnd);

    public delegate void PreloaderInitializedHandler(Ad_Type type, List<string> aliases);

    const int StartUpWaitLimit = 30;

    static bool _canPreloadsBeStarted;
    static bool _bannerLoadFinished;

    PreloadRCSettings _rcSettings = new();
    readonly HashSet<Ad_Video> loading = [];

    public static event LoadAdStartedHandler? OnLoadAdStarted;
    public static event InfoAdStatedHandler? OnInfoAdStated;
    public static event WaitStartedHandler? OnWaitStarted;
    public static event PreloaderInitializedHandler? OnPreloaderInitialized;

    protected AdPreloaderBase(Ad_Type type, List<string> aliases)
    {
        OnPreloaderInitialized?.Invoke(type, aliases);
    }

    /// <summary>Opened by the policy when there is no start-up ad, or once it has been dealt with; never closed.</summary>
    public static bool CanPreloadsBeStarted
    {
        get => _canPreloadsBeStarted;
        set
        {
            if (_canPreloadsBeStarted != value) Trace.Log("Ads: ADS_Preload: CanPreloadsBeStarted " + value);
            _canPreloadsBeStarted = value;
        }
    }

    /// <summary>Opened once the banner has had its first load; the first full-screen loads wait for it.</summary>
    public static bool BannerLoadFinished
    {
        get => _bannerLoadFinished;
        set
        {
            if (_bannerLoadFinished != value) Trace.Log("Ads: ADS_Preload: BannerLoadFinished " + value);
            _bannerLoadFinished = value;
        }
    }

    public static bool AllQueltsFinished => QueltContext.AllQueltsFinished;

    public PreloadRCSettings RCSettings
    {
        get => _rcSettings;
        set => _rcSettings = value;
    }

    public void SetSettings(PreloadRCSettings settings) => _rcSettings = settings;

    public bool Preload => _rcSettings.Preload;
    public int PreloadCooldown => _rcSettings.Cooldown;
    public int FailPreloadCooldown => _rcSettings.FailCooldown;
    public int ExtremeFailThreshold => _rcSettings.ExtremeThreshold;
    public int ExtremePreloadCooldown => _rcSettings.ExtremeCooldown;

    public virtual bool NoAds => AdManager_Template.NoAds;

    /// <summary>Whether a load that this preloader started for <paramref name="instance"/> is under way.</summary>
    public bool IsLoading(Ad_Video instance) => loading.Contains(instance);

    /// <summary>The instance's load has ended; answers false, the flag's new value.</summary>
    public bool UnSetLoading(Ad_Video instance)
    {
        loading.Remove(instance);
        return false;
    }

    /// <summary>A cool-down by the event and the failure count, then a gated load.</summary>
    public virtual void PreloadWait(Ad_Video instance, PreloadLoadEvent preloadEvent) =>
        Routines.StartGlobal(CooldownThenLoad(instance, preloadEvent));

    /// <summary>The gated load: waits for every gate, then asks the instance to load without showing.</summary>
    public virtual void Load(Ad_Video instance, string stackTrace) => Routines.StartGlobal(GatedLoad(instance, stackTrace));

    public void Log(Ad_Video? instance, string message, string logType)
    {
        if (instance != null) OnInfoAdStated?.Invoke(instance, message, logType);
        Trace.Log("Ads: ADS_Preload:" + message);
    }

    /// <summary>The routine behind <see cref="Load"/>, for subclasses that run it their own way.</summary>
    protected IEnumerator GatedLoad(Ad_Video instance, string stackTrace)
    {
        var alias = instance.Alias;
        if (IsLoading(instance))
        {
            Log(instance, "Ad Instance " + alias + " was already loading, skipped the load", "Warning");
            yield break;
        }
        var noted = false;
        var waitedForGates = false;

        while (!instance.Initialized)
        {
            Note("Ad Instance " + alias + " is not initialized detected while attempting preload\nWe wait until instance is initialized",
                "AdPreloaderBase.Load() - Initialized is false");
            yield return Wait.RealSeconds(1);
        }
        noted = false;

        while (!CanPreloadsBeStarted)
        {
            waitedForGates = true;
            Note("Ad Instance " + alias + " is delayed because CanPreloadsBeStarted is false",
                "AdPreloaderBase.Load() - CanPreloadsBeStarted is false");
            yield return Wait.RealSeconds(1);
        }
        noted = false;

        for (var waited = 0; waited < StartUpWaitLimit && !AllQueltsFinished; waited++)
        {
            waitedForGates = true;
            Note("Ad Instance " + alias + " is delayed 30 secs because QueltController did not finish with all it's modules",
                "AdPreloaderBase.Load() - AllQueltsFinished is false");
            yield return Wait.RealSeconds(1);
        }

        while (!BannerLoadFinished)
        {
            waitedForGates = true;
            Note("Ad Instance " + alias + " is delayed because BannerLoadFinished is false",
                "AdPreloaderBase.Load() - BannerLoadFinished is false");
            yield return Wait.RealSeconds(1);
        }
        noted = false;

        if (waitedForGates) yield return Wait.RealSeconds(2);

        while (NoAds)
        {
            Note("NoAds detected while attempting preload for " + alias + "\nWe wait until NoAds is disabled",
                "AdPreloaderBase.Load() - NoAds is true");
            yield return Wait.RealSeconds(1);
        }

        while (!DeviceContext.HasInternet)
        {
            Note("No internet detected while attempting preload for " + alias + "\nWe wait until internet is up again",
                "AdPreloaderBase.Load() - HasInternet is false");
            yield return Wait.RealSeconds(1);
        }

        yield return Wait.RealSeconds(0.1);

        Log(instance, "Preloading " + alias + " now!", "Debug");
        instance.LastStackTrace = stackTrace;
        LoadAdResponse response;
        try { response = instance.LoadAd(false); }
        finally { instance.LastStackTrace = ""; }
        if (response is LoadAdResponse.Loading or LoadAdResponse.Started)
        {
            OnLoadAdStarted?.Invoke(instance, response);
            loading.Add(instance);
        }
        Log(instance, "Preloading " + alias + " response: " + response, "Debug");

        // One note per waiting step; a step right after another that noted adds nothing until the flag is cleared.
        void Note(string note, string stackLine)
        {
            if (noted) return;
            noted = true;
            Log(instance, note, "Warning");
            stackTrace = stackLine + "\n" + stackTrace;
        }
    }

    IEnumerator CooldownThenLoad(Ad_Video instance, PreloadLoadEvent preloadEvent)
    {
        var alias = instance.Alias;
        if (IsLoading(instance))
        {
            Log(instance, "Ad Instance " + alias + " was already loading, skipped the preload", "Warning");
            yield break;
        }
        var seconds = PreloadCooldown;
        if (preloadEvent is PreloadLoadEvent.FailedToLoad or PreloadLoadEvent.FailedToShow)
        {
            seconds = FailPreloadCooldown;
            instance.FailedPreloads++;
        }
        if (instance.FailedPreloads > ExtremeFailThreshold)
        {
            seconds = ExtremePreloadCooldown;
            Log(instance, preloadEvent + " happened and ExtremeFail is active in " + alias + " waiting " + seconds + " for preloading again", "Warning");
        }
        else Log(instance, preloadEvent + " happened in " + alias + " waiting " + seconds + " for preloading again", "Debug");

        OnWaitStarted?.Invoke(instance, PackedDate.Pack(WallClock.LocalNow.AddSeconds(seconds)));
        yield return Wait.RealSeconds(seconds);
        yield return GatedLoad(instance, "");
    }

    internal static void ResetForTests()
    {
        _canPreloadsBeStarted = false;
        _bannerLoadFinished = false;
        OnLoadAdStarted = null;
        OnInfoAdStated = null;
        OnWaitStarted = null;
        OnPreloaderInitialized = null;
    }
}
