// TEMPORARY: the least of the ads framework's facade and instances that the policy needs to build, until the
// framework's own types arrive in this branch. Delete this folder then, with the "using ...Pending;" lines.
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads.Policy.Pending;

/// <summary>
/// The answer of Ad_Video.LoadAd. AdPreloaderBase.GatedLoad marks an instance as loading on Loading
/// or Started; any other answer leaves it unmarked and starts no retry there.
/// </summary>
public enum LoadAdResponse
{
    NotInitializedError = 0,
    NoAds = 1,
    Loading = 2,
    Loaded = 3,
    Error = 4,
    Started = 5,
    Banner_AlreadyExists = 6,
    Showing = 7,
    NoInternet = 8,
    Banner_CreateFromShow = 9,
    Banner_CreateFromLoad = 10,
}

public sealed class AdInfo
{
    public string AdUnitIdentifier = "";
    public string AdFormat = "";
    public string NetworkName = "";
    public string NetworkPlacement = "";
    public string Placement = "";
    public double Revenue;
    /// <summary>
    /// UserValueManager adds Revenue to the player's sum only when this is exactly
    /// publisher_defined, exact or estimated.
    /// </summary>
    public string RevenuePrecision = "";
}

public sealed class ErrorInfo
{
    public int Code;
    public string Message = "";
}

public abstract class Ad_Video
{
    public AdConfig? myConfig;
    public int FailedPreloads;
    public string PreloadOrigin = "";
    public bool showing;
    public AdMetadata? loadMetadata;
    public AdMetadata? metadata;

    public string Alias => myConfig?.Alias ?? "";
    public string ID => myConfig?.AdUnitID_Android ?? "";
    public virtual bool Initialized => false;
    public virtual bool GetLoaded() => false;
    /// <summary>
    /// GetLoaded is not asked while Initialized is false. Both answer false in this class, so a
    /// subclass has to override both before this can become true.
    /// </summary>
    public bool isLoaded => Initialized && GetLoaded();
    public AdMetadata? Metadata => metadata;
    public AdMetadata? LoadMetadata => loadMetadata;
    public abstract Ad_Type GetAdType();
    public virtual LoadAdResponse LoadAd(bool PlayAfterLoad) => LoadAdResponse.NotInitializedError;
    public virtual void Show() { }
    public AdConfig? GetAdConfig() => myConfig;

    /// <summary>
    /// Load and show tags are kept apart, so tagging the next load leaves the tag of the current
    /// show in place. A tag with any other Action is dropped.
    /// </summary>
    public void SetMetadata(AdMetadata tag)
    {
        if (tag.Action == AdMetadataAction.Load) loadMetadata = tag;
        else if (tag.Action == AdMetadataAction.Show) metadata = tag;
    }

    public event Action<Ad_Video, LoadAdResponse>? OnLoadAttempt;
    public event Action<Ad_Video>? OnShowAttempt;
    public event Action<Ad_Video, AdInfo>? OnShown_Unsafe;

    /// <summary>
    /// C# lets an event be invoked only inside the class that declares it, so outside code and
    /// subclasses go through these methods. With no listener the call does nothing.
    /// </summary>
    public void FireOnLoadAttempt(LoadAdResponse r) => OnLoadAttempt?.Invoke(this, r);
    public void FireOnShowAttempt() => OnShowAttempt?.Invoke(this);
    public void FireOnShown_Unsafe(AdInfo info) => OnShown_Unsafe?.Invoke(this, info);
}

public class Ad_Video_Interstitial : Ad_Video
{
    public override Ad_Type GetAdType() => Ad_Type.Interstitial;
    public event Action<Ad_Video_Interstitial, AdInfo?>? OnInterstitialLoaded;
    public event Action<Ad_Video_Interstitial, AdInfo?>? OnInterstitialClosed;
    public event Action<Ad_Video_Interstitial, ErrorInfo?>? OnInterstitialFailedToLoad;
    public event Action<Ad_Video_Interstitial, ErrorInfo?, AdInfo?>? OnInterstitialFailedToShow;

    /// <summary>
    /// Passes null for the ad info, as the Raise methods of the other formats do for ad and error
    /// info, so handlers must accept null there.
    /// </summary>
    public void RaiseLoaded() => OnInterstitialLoaded?.Invoke(this, null);
    public void RaiseClosed() => OnInterstitialClosed?.Invoke(this, null);
    public void RaiseFailedToLoad() => OnInterstitialFailedToLoad?.Invoke(this, null);
    public void RaiseFailedToShow() => OnInterstitialFailedToShow?.Invoke(this, null, null);
}

public class Ad_Video_Rewarded : Ad_Video
{
    public override Ad_Type GetAdType() => Ad_Type.Rewarded;
    public event Action<Ad_Video_Rewarded, AdInfo?>? OnRewardedLoaded;
    public event Action<Ad_Video_Rewarded, AdInfo?>? OnRewardedClosed;
    public event Action<Ad_Video_Rewarded, ErrorInfo?>? OnRewardedFailedToLoad;
    public event Action<Ad_Video_Rewarded, ErrorInfo?, AdInfo?>? OnRewardedFailedToShow;

    public void RaiseLoaded() => OnRewardedLoaded?.Invoke(this, null);
    public void RaiseClosed() => OnRewardedClosed?.Invoke(this, null);
    public void RaiseFailedToLoad() => OnRewardedFailedToLoad?.Invoke(this, null);
    public void RaiseFailedToShow() => OnRewardedFailedToShow?.Invoke(this, null, null);
}

public class Ad_Banner : Ad_Video
{
    public override Ad_Type GetAdType() => Ad_Type.Banner;
    public event Action<Ad_Banner, ErrorInfo?>? OnBannerFailedToLoaded;

    public void RaiseFailedToLoad() => OnBannerFailedToLoaded?.Invoke(this, null);
}

public class Ad_Video_AppOpen : Ad_Video
{
    public override Ad_Type GetAdType() => Ad_Type.AppOpenAd;
    public event Action<Ad_Video_AppOpen, AdInfo?>? OnAppOpenClosed;
    public event Action<Ad_Video_AppOpen, ErrorInfo?>? OnAppOpenFailedToLoad;
    public event Action<Ad_Video_AppOpen, ErrorInfo?, AdInfo?>? OnAppOpenFailedToOpen;

    public void RaiseClosed() => OnAppOpenClosed?.Invoke(this, null);
    public void RaiseFailedToLoad() => OnAppOpenFailedToLoad?.Invoke(this, null);
    public void RaiseFailedToOpen() => OnAppOpenFailedToOpen?.Invoke(this, null, null);
}

public abstract class AdManager_Template : Quelt.Engine.Component
{
    public static AdManager? i;
    public static bool MinimizedForAd;
    public static bool IsAmazonSetUp;
    public static bool wasException;
    public static bool InitializedForTests;
    public static bool InterstitialModuleReady;
    public static bool NoAdsForTests;

    public static Dictionary<string, Ad_Video_Interstitial>? dic_interstitial;
    public static Dictionary<string, Ad_Video_Rewarded>? dic_rewarded;

    public static bool Initialized => InitializedForTests;
    public static bool NoAds => NoAdsForTests;
    /// <summary>
    /// Read from the remote configuration on each access and not cached here, so check for null
    /// every time.
    /// </summary>
    public static Ads_RCSettings? adsRCSettings => RemoteConfigManager.Ads;

    public static event Action? AdTimersShouldReset;
    public static event Action? OnAppUnpaused;

    public static void FireTimersReset() => AdTimersShouldReset?.Invoke();
    public static void RaiseUnpaused() => OnAppUnpaused?.Invoke();

    /// <summary>
    /// Gives null both while the dictionary is unset and for an unknown alias, so callers need a
    /// single check. A null alias throws once the dictionary exists.
    /// </summary>
    public static Ad_Video_Interstitial? GetInterstitial(string alias) =>
        dic_interstitial != null && dic_interstitial.TryGetValue(alias, out var ad) ? ad : null;

    public static Ad_Video_Rewarded? GetRewarded(string alias) =>
        dic_rewarded != null && dic_rewarded.TryGetValue(alias, out var ad) ? ad : null;

    public virtual void AmazonSetUp() => Quelt.Bingo.Ads.Bidding.BidExchangeSetUp.Run();

    /// <summary>
    /// Also closes the two preload gates, so a GatedLoad still waiting at them goes on waiting.
    /// Setting the events to null drops their listeners, which must subscribe again. The remote
    /// configuration is not touched, so adsRCSettings reads as before.
    /// </summary>
    public static void ResetPendingForTests()
    {
        i = null;
        MinimizedForAd = IsAmazonSetUp = wasException = InitializedForTests = InterstitialModuleReady = NoAdsForTests = false;
        dic_interstitial = null;
        dic_rewarded = null;
        AdPreloaderBase.CanPreloadsBeStarted = AdPreloaderBase.BannerLoadFinished = false;
        AdTimersShouldReset = null;
        OnAppUnpaused = null;
    }
}

/// <summary>Stand-in of the preloader base: gates and cool-downs are the framework's.</summary>
public abstract class AdPreloaderBase
{
    public static bool CanPreloadsBeStarted;
    public static bool BannerLoadFinished;

    /// <summary>
    /// Neither argument is stored here; a subclass that needs its aliases later keeps them itself,
    /// as RewardedPreloader does.
    /// </summary>
    protected AdPreloaderBase(Ad_Type type, List<string> aliases) { }

    public PreloadRCSettings? RCSettings { get; set; }

    /// <summary>
    /// Instances whose LoadAd answered Loading or Started. A subclass must call UnSetLoading once
    /// the outcome is known, or PreloadWait and Load ignore that instance from then on.
    /// </summary>
    readonly HashSet<Ad_Video> loadingInstances = [];

    public bool IsLoading(Ad_Video ad) => loadingInstances.Contains(ad);

    /// <summary>
    /// The result is false whether or not the instance was marked, so it tells the caller nothing.
    /// Removing an unmarked instance does nothing.
    /// </summary>
    public bool UnSetLoading(Ad_Video ad)
    {
        loadingInstances.Remove(ad);
        return false;
    }

    /// <summary>
    /// Schedules the next load after a pause chosen by the event. With cooldown 5 and failCooldown
    /// 30, a close waits 5 seconds and leaves FailedPreloads alone, while a failure raises it from
    /// 0 to 1 and waits 30. An instance marked as loading is neither counted nor scheduled.
    /// </summary>
    public virtual void PreloadWait(Ad_Video ad, PreloadLoadEvent preloadEvent)
    {
        if (IsLoading(ad)) return;
        if (preloadEvent != PreloadLoadEvent.AdClosed) ad.FailedPreloads++;
        // Read at the moment of the event, so changed settings apply from the next wait and not to
        // a pause already running.
        var settings = RCSettings ?? new PreloadRCSettings();
        Routines.StartGlobal(Cooldown(ad, preloadEvent == PreloadLoadEvent.AdClosed ? settings.cooldown : settings.failCooldown));
    }

    System.Collections.IEnumerator Cooldown(Ad_Video ad, int seconds)
    {
        yield return Wait.Seconds(seconds);
        Load(ad, "");
    }

    /// <summary>
    /// Tests only the loading mark, which GatedLoad sets after LoadAd answers; an instance still
    /// waiting at the gates is not marked yet. This body does not use stackTrace.
    /// </summary>
    public virtual void Load(Ad_Video ad, string stackTrace)
    {
        if (IsLoading(ad)) return;
        Routines.StartGlobal(GatedLoad(ad));
    }

    /// <summary>
    /// Looks at both gates once a second, so a load may start about a second after the later one
    /// opens. With both already open only the 0.1 second pause remains.
    /// </summary>
    System.Collections.IEnumerator GatedLoad(Ad_Video ad)
    {
        while (!CanPreloadsBeStarted || !BannerLoadFinished) yield return Wait.Seconds(1);
        yield return Wait.Seconds(0.1);
        // False asks for a load without playing the ad afterwards.
        var answer = ad.LoadAd(false);
        if (answer is LoadAdResponse.Loading or LoadAdResponse.Started) loadingInstances.Add(ad);
    }

    protected void Log(Ad_Video? ad, string message, string logType) { }
}

/// <summary>
/// Tells PreloadWait which pause to use: AdClosed takes the normal one, and both failures take
/// failCooldown and add to FailedPreloads.
/// </summary>
public enum PreloadLoadEvent
{
    AdClosed = 0,
    FailedToLoad = 1,
    FailedToShow = 2,
}
