using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.CMP;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads.Game;

/// <summary>
/// The start-up ad: when the splash ends, a returning player past a number of games may see one interstitial or
/// app-open ad (by remote configuration), waited for up to a time-out, before the first scene. The preloads may
/// start only once this phase has been dealt with. Also the banner rule, which the game's ad manager answers with.
/// Its waits run as routines on the ad manager.
/// </summary>
public static class StartupAd
{
    public const string INIT_INTERSTITIAL_UNIT_ID = "InitialInterstitial";
    public const string INIT_APPOPEN_UNIT_ID = "InitialAppOpen";

    /// <summary>Banners are configured but never placed in this game.</summary>
    public const bool USE_BANNER = false;

    /// <summary>The seconds the finishing step waits before the preloads may start.</summary>
    const float PreloadHoldSeconds = 2;

    static Ads_RCSettings Settings => AdManager_Template.adsRCSettings;
    static int THRLVL_INITIAL_DYNAMIC_AD => Settings.THRLVL_INITIAL_INTERSTITIAL;
    static bool DYNAMIC_AD_IS_APPOPEN => Settings.IsInitialDynamicAdAppOpen;
    static int DYNAMIC_AD_TIMEOUT => Settings.InitialAdTimeout;

    /// <summary>The player's level for ads: games played.</summary>
    public static int ProgressionLevel => Profile.TotalLevelID();

    /// <summary>Called by the start-up-ad ad module when it starts: without a start-up ad the preloads may begin.</summary>
    public static void InitializeDynamicAd(Action? FinalizeInitialization)
    {
        if (!HasInitialDynamicAd())
        {
            AdPreloaderBase.CanPreloadsBeStarted = true;
            AdManager.IsFirstInterstitial = true;
        }
        FinalizeInitialization?.Invoke();
    }

    public static bool HasInitialDynamicAd() =>
        AdManager.IsFirstInterstitial
        && AdModulesManager.ModulesContext is { OfflineInit: false }
        && ShowInitDynamicAd
        && Profile.instance is { NewProfile: false }
        && !AdManager_Template.NoAds
        && ProgressionLevel >= 0 && ProgressionLevel >= THRLVL_INITIAL_DYNAMIC_AD;

    /// <summary>Shows the start-up ad when one is due (true), else finishes at once (false); After always runs.</summary>
    public static bool ShowInitialDynamicAd(Action<Ad_Video?>? After, Action<Action>? LoadedAction)
    {
        void Finish(Ad_Video? instance) => FinishDynamicAd(instance, After);
        if (!HasInitialDynamicAd() || AdManager_Template.i is not { } manager)
        {
            Finish(null);
            return false;
        }
        WaitForDynamicAd(manager, DYNAMIC_AD_TIMEOUT, Finish, LoadedAction);
        return true;
    }

    public static void WaitForDynamicAd(Component host, float timeout, Action<Ad_Video?> After, Action<Action>? LoadedAction)
    {
        if (DYNAMIC_AD_IS_APPOPEN)
        {
            var appOpen = AdManager_Template.GetAppOpen(INIT_APPOPEN_UNIT_ID);
            host.StartRoutine(StartupAdWait.Wait(appOpen == null ? null : new StartupAdUnits.AppOpen(appOpen), timeout, true, null, _ => After(appOpen)));
            return;
        }
        var interstitial = AdManager_Template.GetInterstitial(INIT_INTERSTITIAL_UNIT_ID);
        host.StartRoutine(StartupAdWait.Wait(interstitial == null ? null : new StartupAdUnits.Interstitial(interstitial), timeout, false, LoadedAction, _ => After(interstitial)));
    }

    // The preloads start two seconds after the start-up ad's first load attempt, or after now without one; a new
    // first-interstitial period begins, so the next check applies the "first" waiting times.
    static void FinishDynamicAd(Ad_Video? instance, Action<Ad_Video?>? After)
    {
        static void Allow() => AdPreloaderBase.CanPreloadsBeStarted = true;
        var routine = instance == null
            ? StartupAdWait.After(PreloadHoldSeconds, Allow)
            : StartupAdWait.AfterFirstLoad(() => instance.FirstLoadedOrFailed, PreloadHoldSeconds, Allow);
        if (AdManager_Template.i is { } manager) manager.StartRoutine(routine);
        else Allow();
        AdManager.IsFirstInterstitial = true;
        After?.Invoke(instance);
    }

    /// <summary>No consent pop-up open, the service and the start-up ad's format started.</summary>
    public static bool ShowInitDynamicAd =>
        QueltCMPManager.CMP_Popups_Opened.Count == 0
        && AdManager_Template.Initialized
        && AdModulesManager.ModulesContext is { } context
        && (DYNAMIC_AD_IS_APPOPEN ? context.IsInitialized_AppOpen : context.IsInitialized_Interstitial);

    /// <summary>A banner from the "ADS" level THRLVL_BANNER on (never when it is negative), with ads on and started.</summary>
    public static bool ShouldBeBanner(bool log)
    {
        if (AdManager_Template.NoAds || !AdManager_Template.Initialized || !AdManager_Template.UseBanner) return false;
        var level = ProgressionLevel;
        var threshold = Settings.THRLVL_BANNER;
        var should = level >= threshold && threshold >= 0;
        if (log)
        {
            Trace.LogWarning_NoReport("BANNER: LevelID is " + level + " THRLVL is " + threshold);
            Trace.LogWarning_NoReport((should ? "BANNER: Should be shown THRLVL_BANNER " : "BANNER: Should not be shown THRLVL_BANNER ") + threshold);
        }
        return should;
    }
}
