/*
 * Turns each format's settings into live ad instances and offers them to the game through static
 * fields, lookups and events. A set-up method has CreateInstance build one ad per usable config,
 * then links it to the global events and registers it with the analytics. Lookups read the
 * resulting dictionaries; where a rebuild applies, it runs the same set-up on the manager held in
 * i. Calls on the default instances never rebuild and fall back to Error, false, zero or nothing.
 * The first banner load also opens the BannerLoadFinished gate on which AdPreloaderBase holds its
 * loads.
 */
using System.Collections;
using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Core;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The ad instances by format: for app-open ads, banners, interstitials and rewarded videos a dictionary by alias
/// built from the format's settings asset (its first entry is the default instance), lookups that rebuild a missing
/// dictionary, operations on the default instances, the banner's show and hide rules, and the global ad events, which
/// re-raise every instance's events in one place and clear the full-screen flags on the way.
/// </summary>
public abstract partial class AdManager_Template
{
    /// <summary>
    /// The first config that yields an instance supplies the default, so null configs and repeated
    /// aliases are passed over. It stays null until set-up has run, and afterwards too if no config
    /// was usable.
    /// </summary>
    public static Ad_Video_AppOpen? default_AppOpen;
    /// <summary>
    /// Null means that no set-up has run, which is what makes a lookup rebuild. An empty dictionary
    /// means that set-up ran and yielded nothing, and that does not start a rebuild.
    /// </summary>
    public static Dictionary<string, Ad_Video_AppOpen>? dic_appOpen;
    /// <summary>
    /// Kept from the last set-up so that a rebuild can use it again; the asset is loaded from its
    /// resources path only when this is null.
    /// </summary>
    public static AdSettings_AppOpen? _appopen_settings;

    public static Ad_Banner? default_banner;
    public static Dictionary<string, Ad_Banner>? dic_banner;
    public static AdSettings_Banner? _banner_settings;

    public static Ad_Video_Interstitial? default_interstitial;
    public static Dictionary<string, Ad_Video_Interstitial>? dic_interstitial;
    public static AdSettings_Interstitial? _int_settings;

    public static Ad_Video_Rewarded? default_rewarded;
    public static Dictionary<string, Ad_Video_Rewarded>? dic_rewarded;
    public static AdSettings_Rewarded? _rwr_settings;

    /// <summary>
    /// The pending deferred hide, or null when there is none. Banner_Hide checks it to avoid
    /// starting a second routine, and Banner_Show stops it. It sits on the manager because the
    /// manager runs the routine.
    /// </summary>
    Routine? _hideBannerCor;

    /// <summary>
    /// The global events are static, so a listener stays attached when the manager goes and has to
    /// detach itself. When a full-screen close or failed show is raised here, the ad flags have
    /// already been cleared.
    /// </summary>
    public static event AdAppOpenHandler? OnAppOpenClosed;
    public static event AdAppOpenHandler_FailedToShow? OnAppOpenFailedToShow;
    public static event AdAppOpenHandler? OnAppOpenOpening;
    public static event AdAppOpenHandler? OnAppOpenRecordImpression;
    public static event AdAppOpenHandler? OnAppOpenPaidEvent;
    public static event AdAppOpenHandler? OnAppOpenLoaded;
    public static event AdAppOpenHandler_FailedToLoad? OnAppOpenFailToLoad;

    public static event AdBannerHandler? OnBannerLoaded;
    public static event AdBannerHandler_FailedToLoad? OnBannerFailedToLoad;
    public static event AdBannerHandler? OnBannerOpening;
    public static event AdBannerHandler? OnBannerCollapsed;
    public static event AdBannerHandler? OnBannerPaidEvent;
    public static event AdBannerHandler? OnBannerClickedEvent;
    public static event AdBannerHandler_Simple? OnBannerHideCalled;
    public static event AdBannerHandler_Simple? OnBannerShowCalled;

    public static event AdInterstitialHandler? OnInterstitialLoaded;
    public static event AdInterstitialHandler_FailedToLoad? OnInterstitialFailedToLoad;
    public static event AdInterstitialHandler_FailedToShow? OnInterstitialFailedToShow;
    public static event AdInterstitialHandler? OnInterstitialOpening;
    public static event AdInterstitialHandler? OnInterstitialClosed;
    public static event AdInterstitialHandler? OnInterstitialClicked;
    public static event AdInterstitialHandler? OnInterstitialPaidEvent;

    public static event AdRewardedHandler? OnRewardedLoaded;
    public static event AdRewardedHandler_FailedToLoad? OnRewardedFailedToLoad;
    public static event AdRewardedHandler_FailedToShow? OnRewardedFailedToShow;
    public static event AdRewardedHandler? OnRewardedOpening;
    public static event AdRewardedHandler? OnRewardedPaidEvent;
    /// <summary>
    /// Raised on a close whether or not a reward was earned; the reward is reported separately by
    /// OnRewardedUserEarnedReward.
    /// </summary>
    public static event AdRewardedHandler? OnRewardedClosed;
    public static event AdRewardedHandler_EarnedReward? OnRewardedUserEarnedReward;
    public static event AdRewardedHandler? OnRewardedClicked;
    public static event AdRewardedHandler_Simple? OnRewardedStartedLoading;
    public static event AdRewardedHandler_Simple? OnRewardedStoppedLoading;

    /// <summary>Every load attempt of every instance the facade built; nothing in the game listens.</summary>
    public static event Action<Ad_Video, LoadAdResponse>? OnAdLoadAttempt;

    /// <summary>Re-raises the instance's load attempts as <see cref="OnAdLoadAttempt"/>.</summary>
    public static void RegisterAdForLoadAttempt(Ad_Video ad) => ad.OnLoadAttempt += (instance, response) => OnAdLoadAttempt?.Invoke(instance, response);

    // ---- Set-up, called by the format modules on the registered manager ----

    public void SetUp_AppOpen(AdSettings_AppOpen settings)
    {
        _appopen_settings = settings;
        // A new dictionary replaces the old one, so after a second set-up the lookups no longer
        // find the earlier instances. It must exist before the loop, because CreateInstance checks
        // aliases against it and fills it.
        dic_appOpen = [];
        default_AppOpen = null;
        foreach (var config in settings.AppOpenConfigs)
        {
            var ad = CreateInstance<Ad_Video_AppOpen>(config, Ad_Type.AppOpenAd, dic_appOpen);
            if (ad == null) continue;
            default_AppOpen ??= ad;
            RegisterDefaultCallbacks(ad);
            AdsInternalAnalytics.RegisterAdInstance(ad);
        }
    }

    /// <summary>
    /// Follows the app-open set-up, but also schedules the default banner's first load, which the
    /// full-screen preloads wait behind. It therefore needs a manager that can run routines.
    /// </summary>
    public void SetUp_Banner(AdSettings_Banner settings)
    {
        _banner_settings = settings;
        dic_banner = [];
        default_banner = null;
        foreach (var config in settings.BannerConfigs)
        {
            var ad = CreateInstance<Ad_Banner>(config, Ad_Type.Banner, dic_banner);
            if (ad == null) continue;
            // Read before the assignment below, so it is true for one banner per set-up. If the
            // first of three configs is null, the second gives true and the third false, and the
            // first-load routine starts once.
            var first = default_banner == null;
            default_banner ??= ad;
            RegisterDefaultCallbacks(ad);
            AdsInternalAnalytics.RegisterAdInstance(ad);
            // Started after the callbacks are attached, so the global events and the load-attempt
            // event do not miss the outcome of this load.
            if (first) StartRoutine(BannerFirstLoad());
        }
    }

    /// <summary>
    /// Unlike the banner set-up, this one schedules no load; loads come from the preloaders or from
    /// callers such as Interstitial_LoadAd.
    /// </summary>
    public void SetUp_Interstitials(AdSettings_Interstitial settings)
    {
        _int_settings = settings;
        dic_interstitial = [];
        default_interstitial = null;
        foreach (var config in settings.InterstitialConfigs)
        {
            var ad = CreateInstance<Ad_Video_Interstitial>(config, Ad_Type.Interstitial, dic_interstitial);
            if (ad == null) continue;
            default_interstitial ??= ad;
            RegisterDefaultCallbacks(ad);
            AdsInternalAnalytics.RegisterAdInstance(ad);
        }
    }

    public void SetUp_Rewardeds(AdSettings_Rewarded settings)
    {
        _rwr_settings = settings;
        dic_rewarded = [];
        default_rewarded = null;
        foreach (var config in settings.RewardedConfigs)
        {
            var ad = CreateInstance<Ad_Video_Rewarded>(config, Ad_Type.Rewarded, dic_rewarded);
            if (ad == null) continue;
            default_rewarded ??= ad;
            RegisterDefaultCallbacks(ad);
            // The adapter subscribes to the instance's paid and closed events in its constructor.
            // As it comes after the default callbacks, and handlers run in the order they were
            // added, the ad flags are clear before the analytics manager hears of a close.
            Quelt.Bingo.Analytics.Analytics_Template.RegisterMediationAd_Rewarded(new AdInstanceAnalyticsEvents(ad));
            AdsInternalAnalytics.RegisterAdInstance(ad);
        }
    }

    // A repeated alias keeps the instance made for it first.
    static T? CreateInstance<T>(AdConfig? config, Ad_Type type, Dictionary<string, T> dictionary) where T : Ad_Video, new()
    {
        // An empty slot in the settings is skipped without a log entry. The callers treat null as
        // "go on to the next config", here and for a repeated alias.
        if (config == null) return null;
        // The remote key has to be merged in before Initialize receives the config further down,
        // so that the instance starts out with the merged values.
        MergeRemoteKey(config);
        config.AdType = type;
        if (dictionary.ContainsKey(config.Alias))
        {
            Trace.LogError("Ads: Alias " + config.Alias + " is repeated in the " + type + " settings; the first one is kept");
            return null;
        }
        var ad = new T();
        // The instance is given the no-ads check and a way to queue its callbacks together with
        // their stack trace. It enters the dictionary only after this call, so an instance whose
        // initialisation throws cannot be looked up.
        ad.Initialize(config, GetNoAds, (callback, stackTrace) => Enqueue(callback, stackTrace));
        dictionary[config.Alias] = ad;
        return ad;
    }

    /// <summary>
    /// Looks up the remote key by alias, so a config's alias has to match the one used in the
    /// remote keys.
    /// </summary>
    static void MergeRemoteKey(AdConfig config) => AdConfig.Merge(config, adKeys.GetKey(config.Alias));

    // ---- Default callbacks: the side effects, then the global event ----

    /// <summary>Nobody holds the screen for an ad any more, and the loading overlay stops waiting for one.</summary>
    static void ClearAdFlags()
    {
        MinimizedForAd = false;
        LoadingScreenManager.WaitInterstitial = false;
    }

    /// <summary>
    /// Attached once per instance, since CreateInstance returns a new one each time. The lambdas
    /// read the static event at the moment they fire, so listeners added after set-up are heard as
    /// well, and with no listeners the call does nothing.
    /// </summary>
    static void RegisterDefaultCallbacks(Ad_Video_AppOpen ad)
    {
        RegisterAdForLoadAttempt(ad);
        ad.OnAppOpenClosed += (a, info) =>
        {
            // The flags and timers come before the global event, so a listener that checks them or
            // starts another ad sees the state after the close. An exception in a listener cannot
            // leave the flags set either.
            ClearAdFlags();
            FireTimersReset();
            OnAppOpenClosed?.Invoke(a, info);
        };
        ad.OnAppOpenLoaded += (a, info) => OnAppOpenLoaded?.Invoke(a, info);
        ad.OnAppOpenFailedToLoad += (a, error) => OnAppOpenFailToLoad?.Invoke(a, error);
        // A failed show clears the flags like a close, because no close may follow it, but it
        // leaves the timers alone since no ad was seen.
        ad.OnAppOpenFailedToOpen += (a, error, info) =>
        {
            ClearAdFlags();
            OnAppOpenFailedToShow?.Invoke(a, error, info);
        };
        ad.OnAppOpenOpening += (a, info) => OnAppOpenOpening?.Invoke(a, info);
        ad.OnAppOpenPaidEvent += (a, info) => OnAppOpenPaidEvent?.Invoke(a, info);
        ad.OnAppOpenClickedEvent += (a, info) => OnAppOpenRecordImpression?.Invoke(a, info);
    }

    static void RegisterDefaultCallbacks(Ad_Banner ad)
    {
        RegisterAdForLoadAttempt(ad);
        ad.OnBannerCollapse += (a, info) => OnBannerCollapsed?.Invoke(a, info);
        ad.OnBannerFailedToLoaded += (a, error) => OnBannerFailedToLoad?.Invoke(a, error);
        ad.OnBannerPaidEvent += (a, info) => OnBannerPaidEvent?.Invoke(a, info);
        ad.OnBannerClickedEvent += (a, info) => OnBannerClickedEvent?.Invoke(a, info);
        ad.OnBannerLoaded += (a, info) => OnBannerLoaded?.Invoke(a, info);
        // The instance's expanded event reaches global listeners as OnBannerOpening, the
        // counterpart of OnBannerCollapsed.
        ad.OnBannerExpanded += (a, info) => OnBannerOpening?.Invoke(a, info);
        ad.OnBannerHideCalled += a => OnBannerHideCalled?.Invoke(a);
        ad.OnBannerShowCalled += a => OnBannerShowCalled?.Invoke(a);
    }

    static void RegisterDefaultCallbacks(Ad_Video_Interstitial ad)
    {
        RegisterAdForLoadAttempt(ad);
        ad.OnInterstitialClosed += (a, info) =>
        {
            ClearAdFlags();
            FireTimersReset();
            OnInterstitialClosed?.Invoke(a, info);
        };
        ad.OnInterstitialFailedToLoad += (a, error) => OnInterstitialFailedToLoad?.Invoke(a, error);
        ad.OnInterstitialFailedToShow += (a, error, info) =>
        {
            ClearAdFlags();
            OnInterstitialFailedToShow?.Invoke(a, error, info);
        };
        ad.OnInterstitialPaidEvent += (a, info) => OnInterstitialPaidEvent?.Invoke(a, info);
        ad.OnInterstitialLoaded += (a, info) => OnInterstitialLoaded?.Invoke(a, info);
        ad.OnInterstitialOpening += (a, info) => OnInterstitialOpening?.Invoke(a, info);
        ad.OnInterstitialClickedEvent += (a, info) => OnInterstitialClicked?.Invoke(a, info);
    }

    /// <summary>
    /// Differs from the other full-screen formats in its timers: they are reset when the reward is
    /// earned, not on close. A video closed early without a reward clears the flags but does not
    /// reset the timers.
    /// </summary>
    static void RegisterDefaultCallbacks(Ad_Video_Rewarded ad)
    {
        RegisterAdForLoadAttempt(ad);
        ad.OnRewardedLoaded += (a, info) => OnRewardedLoaded?.Invoke(a, info);
        ad.OnRewardedClosed += (a, info) =>
        {
            ClearAdFlags();
            OnRewardedClosed?.Invoke(a, info);
        };
        ad.OnRewardedFailedToLoad += (a, error) => OnRewardedFailedToLoad?.Invoke(a, error);
        ad.OnRewardedFailedToShow += (a, error, info) =>
        {
            ClearAdFlags();
            OnRewardedFailedToShow?.Invoke(a, error, info);
        };
        ad.OnRewardedOpening += (a, info) => OnRewardedOpening?.Invoke(a, info);
        ad.OnRewardedUserEarnedReward += (a, reward, info) =>
        {
            FireTimersReset();
            OnRewardedUserEarnedReward?.Invoke(a, reward, info);
        };
        ad.OnRewardedClicked += (a, info) => OnRewardedClicked?.Invoke(a, info);
        ad.OnRewardedPaidEvent += (a, info) => OnRewardedPaidEvent?.Invoke(a, info);
        ad.OnRewardedStartedLoading += a => OnRewardedStartedLoading?.Invoke(a);
        ad.OnRewardedStoppedLoading += a => OnRewardedStoppedLoading?.Invoke(a);
    }

    // ---- Lookups ----

    public static Ad_Video_AppOpen? GetAppOpen(string alias)
    {
        // Rebuilding on first use lets a lookup work before the format's module has run its
        // set-up. If the rebuild fails, the dictionary is still null and the call ends in the
        // error log and null.
        if (dic_appOpen == null) RebuildAppOpen();
        if (dic_appOpen != null && dic_appOpen.TryGetValue(alias, out var ad)) return ad;
        Trace.LogError("Ads: ERROR Alias is not on appopen dictionary");
        return null;
    }

    public static Ad_Video_Interstitial? GetInterstitial(string alias)
    {
        if (dic_interstitial == null) RebuildInterstitial();
        if (dic_interstitial != null && dic_interstitial.TryGetValue(alias, out var ad)) return ad;
        Trace.LogError("Ads: ERROR Alias is not on interstitial dictionary");
        return null;
    }

    /// <summary>
    /// Returns null for an unknown alias, so callers must check the result. The alias itself must
    /// not be null, as the dictionary throws on a null key.
    /// </summary>
    public static Ad_Video_Rewarded? GetRewarded(string alias)
    {
        if (dic_rewarded == null) RebuildRewarded();
        if (dic_rewarded != null && dic_rewarded.TryGetValue(alias, out var ad)) return ad;
        Trace.LogError("Ads: ERROR Alias is not on rewarded dictionary");
        return null;
    }

    /// <summary>Unlike the other formats, a missing banner dictionary is not rebuilt here.</summary>
    public static Ad_Banner? GetBanner(string alias)
    {
        if (dic_banner == null)
        {
            Trace.LogError("Ads: ERROR NO BANNER DICTIONARY");
            return null;
        }
        if (dic_banner.TryGetValue(alias, out var ad)) return ad;
        Trace.LogError("Ads: ERROR Alias " + alias + " is not on banner dictionary");
        return null;
    }

    /// <summary>
    /// The four Is methods test for an alias without logging an error when it is absent, which
    /// suits trying one alias against several formats. They answer false if the dictionary could
    /// not be rebuilt.
    /// </summary>
    public static bool IsAppOpen(string alias)
    {
        if (dic_appOpen == null) RebuildAppOpen();
        return dic_appOpen?.ContainsKey(alias) ?? false;
    }

    public static bool IsBanner(string alias)
    {
        // The banner is rebuilt here though not in GetBanner, so a successful IsBanner call also
        // makes GetBanner usable. The rebuild runs SetUp_Banner and with it the first-load
        // routine.
        if (dic_banner == null) RebuildBanner();
        return dic_banner?.ContainsKey(alias) ?? false;
    }

    public static bool IsInterstitial(string alias)
    {
        if (dic_interstitial == null) RebuildInterstitial();
        return dic_interstitial?.ContainsKey(alias) ?? false;
    }

    public static bool IsRewarded(string alias)
    {
        if (dic_rewarded == null) RebuildRewarded();
        return dic_rewarded?.ContainsKey(alias) ?? false;
    }

    public static Ad_Video_Rewarded? GetDefaultRewarded() => default_rewarded;

    // ---- On-demand rebuilds ----

    static void RebuildAppOpen() =>
        Rebuild("AppOpen", "APPOPEN", "AppOpen Dictionary", ref _appopen_settings, AdSettings_AppOpen.pathFromResources, (m, s) => m.SetUp_AppOpen(s));

    static void RebuildBanner() =>
        Rebuild("Banner", "BANNER", "Banner BANNER", ref _banner_settings, AdSettings_Banner.pathFromResources, (m, s) => m.SetUp_Banner(s));

    static void RebuildInterstitial() =>
        Rebuild("Interstitial", "INTERSTITIAL", "Interstitial Dictionary", ref _int_settings, AdSettings_Interstitial.pathFromResources,
            (m, s) => m.SetUp_Interstitials(s));

    static void RebuildRewarded() =>
        Rebuild("Rewarded", "REWARDED", "Rewarded Dictionary", ref _rwr_settings, AdSettings_Rewarded.pathFromResources, (m, s) => m.SetUp_Rewardeds(s));

    /// <summary>
    /// Shared by the four formats. The three text arguments serve only the log messages; the
    /// settings field is passed by reference so that a loaded asset is kept for the next time.
    /// </summary>
    static void Rebuild<TSettings>(string word, string upper, string regeneratingWhat, ref TSettings? settings, string path,
        Action<AdManager_Template, TSettings> setUp) where TSettings : class
    {
        Trace.LogWarning("Ads: " + word + " Dictionary was not found, attempting regenration");
        // Settings left by an earlier set-up take precedence over the asset. If neither is
        // available, the dictionary stays null and the next lookup tries again.
        settings ??= SettingsAssets.Load<TSettings>(path);
        if (settings == null)
        {
            Trace.LogError("Ads: ERROR NO " + upper + " DICTIONARY: Cannot Load Settings");
            return;
        }
        // The set-up methods are instance methods, so nothing can be rebuilt before a manager
        // exists. The settings loaded above are kept even so.
        var manager = i;
        if (manager == null)
        {
            Trace.LogError("Ads: ERROR NO " + upper + " DICTIONARY: AdManager instance not found");
            return;
        }
        Trace.LogWarning("Ads: " + regeneratingWhat + " was not found, regenrating it");
        // A lookup should not throw because of a faulty set-up, so the exception is logged. The
        // set-up assigns its dictionary before the loop, so the instances finished before the
        // failure can still be found.
        try { setUp(manager, settings); }
        catch (Exception e)
        {
            Trace.LogError("Ads: " + word + " Dictionary was not found, and failed to regenerating it: " + e.Message + "\n" + e.StackTrace);
        }
    }

    // ---- The default instances ----

    public static LoadAdResponse AppOpen_LoadAd(bool PlayAfterLoad) => default_AppOpen?.LoadAd(PlayAfterLoad) ?? LoadAdResponse.Error;

    /// <summary>
    /// Error here can also mean that there is no default instance, because set-up has not run or
    /// found no usable config; no rebuild is attempted.
    /// </summary>
    public static LoadAdResponse Interstitial_LoadAd(bool PlayAfterLoad) => default_interstitial?.LoadAd(PlayAfterLoad) ?? LoadAdResponse.Error;

    public static LoadAdResponse Rewarded_LoadAd(bool PlayAfterLoad) => default_rewarded?.LoadAd(PlayAfterLoad) ?? LoadAdResponse.Error;

    /// <summary>
    /// The argument asks for the banner to be shown once loaded; the first-load routine passes
    /// false and leaves showing to Banner_Show.
    /// </summary>
    public static LoadAdResponse Banner_LoadAd(bool ShowAfterLoad) => default_banner?.LoadAd(ShowAfterLoad) ?? LoadAdResponse.Error;

    public static bool AppOpen_isLoaded => default_AppOpen?.isLoaded ?? false;

    public static bool Interstitial_isLoaded => default_interstitial?.isLoaded ?? false;

    public static bool Rewarded_isLoaded => default_rewarded?.isLoaded ?? false;

    public static bool Banner_isLoaded => default_banner?.isLoaded ?? false;

    public static void AppOpen_Show() => default_AppOpen?.Show();

    public static void Interstitial_Show() => default_interstitial?.Show();

    public static void Rewarded_Show() => default_rewarded?.Show();

    // ---- Banner rules ----

    public static bool Banner_Shown => default_banner is { Shown: true };

    public static float Banner_Width => default_banner?.Banner_Width ?? 0;

    /// <summary>Shows the default banner when the game's banner rule allows; in the lobby and the loading scene only when forced.</summary>
    public static void Banner_Show(bool force)
    {
        var scene = Scenes.Active?.Name;
        // With no active scene the name is null and matches neither scene, so the call goes on.
        if (!force && (scene == GameFlow.MenuScene || scene == GameFlow.LoadingScene)) return;
        var manager = i;
        // Force lifts only the scene restriction: the banner rule of the manager still applies,
        // and without a manager nothing is shown.
        if (default_banner == null || manager == null || !manager.ShouldBeBanner(true)) return;
        // A hide still waiting for the banner would otherwise take down the one about to be shown.
        // The field is cleared by hand because a stopped routine never reaches its own last line,
        // and a stale value would keep Banner_Hide from starting a new one.
        if (manager._hideBannerCor != null)
        {
            manager._hideBannerCor.Stop();
            manager._hideBannerCor = null;
        }
        default_banner.Show();
    }

    /// <summary>Hides the default banner; one that is still on its way is hidden a frame after it shows.</summary>
    public static void Banner_Hide()
    {
        if (default_banner == null) return;
        var manager = i;
        // The null check on the routine means that repeated hides before the banner appears share
        // one waiting routine.
        if (!default_banner.Shown && manager != null && manager._hideBannerCor == null)
            manager._hideBannerCor = manager.StartRoutine(manager.HideBannerWhenShown());
        // Called in both cases: it hides a visible banner at once, while the routine covers one
        // that turns up later.
        default_banner.Hide();
    }

    IEnumerator HideBannerWhenShown()
    {
        // Gives the direct Hide in Banner_Hide time to go through before Shown is examined.
        yield return null;
        // The pattern holds when the banner is shown and also when there is no default banner, so
        // the wait cannot hang on a missing instance.
        yield return Wait.Until(() => default_banner is not { Shown: false });
        yield return null;
        default_banner?.Hide();
        _hideBannerCor = null;
    }

    /// <summary>The banner's height in canvas units for a canvas <paramref name="HeightOfTheCanvas"/> tall.</summary>
    public static float GetBannerHeightInPixels(float HeightOfTheCanvas)
    {
        var banners = Sdk.Banners;
        // Converts the adaptive height to screen pixels, then to a share of the screen, then to
        // canvas units. For example, a height of 60 at density 2.5 is 150 pixels; on a screen 1500
        // high that is a tenth, or 100 units of a canvas 1000 tall.
        var h = banners.GetAdaptiveHeight(Screen.Width) * banners.ScreenDensity / Screen.Height * HeightOfTheCanvas;
        Trace.LogWarning("BannerChanger: true PixelSize is " + h + " height Of Canvas: " + HeightOfTheCanvas);
        return h;
    }

    /// <summary>Puts the banner's first load ahead of the full-screen preloads, which wait for it.</summary>
    IEnumerator BannerFirstLoad()
    {
        // Holds the banner back until the start-up ad has been dealt with, the same gate that the
        // full-screen preloads wait for first.
        yield return Wait.Until(() => AdPreloaderBase.CanPreloadsBeStarted);
        if (AdModulesManager.ModulesContext is { OfflineInit: true })
        {
            // After an offline start the ads may not be initialised yet, so the load waits for
            // that and one more frame. Without a modules context this step is skipped.
            yield return Wait.Until(() => Initialized);
            yield return null;
        }
        if (!ShouldBeBanner(true))
        {
            // The gate must open even though no banner is loaded, because GatedLoad waits for it
            // without a time limit and no full-screen ad would be preloaded.
            AdPreloaderBase.BannerLoadFinished = true;
            yield break;
        }
        default_banner?.LoadAd(false);
        // A failed first attempt ends the wait as well as a successful one, and so does the loss
        // of the default banner; the preloads need the attempt to be over, not a banner on screen.
        yield return Wait.Until(() => default_banner is not { FirstLoadedOrFailed: false });
        AdPreloaderBase.BannerLoadFinished = true;
    }

    /// <summary>Forgets every format's instances and the global listeners.</summary>
    internal static void ResetInstancesForTests()
    {
        default_AppOpen = null;
        dic_appOpen = null;
        // Settings are dropped along with the dictionary; otherwise the next rebuild would reuse
        // them instead of loading the asset.
        _appopen_settings = null;
        default_banner = null;
        dic_banner = null;
        _banner_settings = null;
        default_interstitial = null;
        dic_interstitial = null;
        _int_settings = null;
        default_rewarded = null;
        dic_rewarded = null;
        _rwr_settings = null;
        // Assigning null removes all listeners at once, which C# allows only inside the class that
        // declares the event. A new global event needs its own line here, or its listeners carry
        // over from one test to the next.
        OnAdLoadAttempt = null;
        OnAppOpenClosed = null;
        OnAppOpenFailedToShow = null;
        OnAppOpenOpening = null;
        OnAppOpenRecordImpression = null;
        OnAppOpenPaidEvent = null;
        OnAppOpenLoaded = null;
        OnAppOpenFailToLoad = null;
        OnBannerLoaded = null;
        OnBannerFailedToLoad = null;
        OnBannerOpening = null;
        OnBannerCollapsed = null;
        OnBannerPaidEvent = null;
        OnBannerClickedEvent = null;
        OnBannerHideCalled = null;
        OnBannerShowCalled = null;
        OnInterstitialLoaded = null;
        OnInterstitialFailedToLoad = null;
        OnInterstitialFailedToShow = null;
        OnInterstitialOpening = null;
        OnInterstitialClosed = null;
        OnInterstitialClicked = null;
        OnInterstitialPaidEvent = null;
        OnRewardedLoaded = null;
        OnRewardedFailedToLoad = null;
        OnRewardedFailedToShow = null;
        OnRewardedOpening = null;
        OnRewardedPaidEvent = null;
        OnRewardedClosed = null;
        OnRewardedUserEarnedReward = null;
        OnRewardedClicked = null;
        OnRewardedStartedLoading = null;
        OnRewardedStoppedLoading = null;
    }
}
