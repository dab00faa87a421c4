using System.Collections;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads.Policy;


/// <summary>
/// Keeps the static and the video interstitials loaded while the player's progression can still need them: the
/// check table's level extremes decide, per instance, whether it is needed now, later (then a 2-second poll waits
/// for the level) or no more. Reloads after a show or a failure go through the base cool-downs; an instance whose
/// load another party owns (its preload origin says so) is left alone.
/// </summary>
public sealed class InterstitialPreloader : AdPreloaderBase
{
    public const string PRELOAD_ORIGIN = "PreloadInterstitials";
    public const string STATIC_ALIAS = "StaticInterstitial";
    public const string VIDEO_ALIAS = "Video";

    const double DelayedPollSeconds = 2;

    /// <summary>The extremes of the check table: levels from which the static and the video checks begin.</summary>
    public struct PIRef
    {
        public int minStatic;
        public int maxStatic;
        public int minVideo;
        public int maxVideo;
        public bool infiniteStatic;
    }

    public enum PIState
    {
        none = 0,

        /// <summary>No longer needed.</summary>
        Off = 1,

        /// <summary>Needed now.</summary>
        On = 2,

        /// <summary>Needed from a later level.</summary>
        Delayed = 3,

        /// <summary>Needed at every level from now on.</summary>
        On_Infinite = 4,
    }

    public struct CheckPIResult
    {
        public PIState state;
        public PIRef piRef;
        public string Alias;
    }

    public bool CheckPIs;

    /// <summary>The one interstitial preloader of the run, once the interstitial module has built its instances.</summary>
    public static InterstitialPreloader? Current { get; private set; }

    public InterstitialPreloader(PreloadRCSettings settings, bool checkPIs, List<string> aliases)
        : base(Ad_Type.Interstitial, aliases)
    {
        SetSettings(settings);
        CheckPIs = checkPIs;
        if (!settings.preload || aliases.Count == 0) return;
        foreach (var alias in aliases) Hook(alias);
    }

    /// <summary>Run when the app loads: the preloader starts once the interstitial format has built its instances.</summary>
    public static void AttachToModule() => InterstitialModule.OnInterstitialModuleFinished += InitializePreload;

    public static void InitializePreload()
    {
        var settings = RemoteConfigManager.Ads?.InterstitialPreloads ?? new PreloadRCSettings();
        Current = new InterstitialPreloader(settings, true, [STATIC_ALIAS, VIDEO_ALIAS]);
    }

    void Hook(string alias)
    {
        var ad = AdManager.GetInterstitial(alias);
        if (ad == null || string.IsNullOrEmpty(ad.ID)) return;
        ad.OnInterstitialLoaded += (a, _) => Loaded(a);
        ad.OnInterstitialFailedToLoad += (a, _) => failedLoad(a);
        ad.OnInterstitialClosed += (a, _) => closed(a);
        ad.OnInterstitialFailedToShow += (a, _, _) => failedShow(a);
        Log(ad, "Preloader hooked to instance " + alias, "Debug");
        if (ad.isLoaded) return;
        if (CheckPIs)
        {
            switch (CheckPI(ad).state)
            {
                case PIState.On_Infinite:
                    Log(ad, "Instance " + alias + " is Infinite! Will always load", "Debug");
                    break;
                case PIState.Delayed:
                    Log(ad, "Instance " + alias + " has delayed preloading, not yet needed by PI, will preload later.", "Debug");
                    DelayedPIPreload(ad, CheckPI(ad));
                    return;
                case PIState.Off:
                    Log(ad, "Instance " + alias + " is not preloading anymore: no PI will need it anylonger.", "Debug");
                    return;
            }
        }
        StartLoad(ad);
    }

    void StartLoad(Ad_Video ad)
    {
        ad.PreloadOrigin = PRELOAD_ORIGIN;
        Load(ad, "");
    }

    /// <summary>Whether the player's progression needs this instance now, later or never again.</summary>
    public CheckPIResult CheckPI(Ad_Video ad)
    {
        var pi = GetPI();
        var next = Profile.TotalLevelID() + 1;
        var state = ad.Alias switch
        {
            STATIC_ALIAS when pi.infiniteStatic => PIState.On_Infinite,
            STATIC_ALIAS when next < pi.minStatic => PIState.Delayed,
            STATIC_ALIAS when next < pi.maxVideo || next < pi.maxStatic => PIState.On,
            STATIC_ALIAS => PIState.Off,
            VIDEO_ALIAS when next + 1 < pi.minVideo => PIState.Delayed,
            VIDEO_ALIAS => PIState.On,
            _ => PIState.none,
        };
        return new CheckPIResult { state = state, piRef = state == PIState.none ? default : pi, Alias = ad.Alias };
    }

    public static PIRef GetPI()
    {
        var (minLevel, minVideo, minInfinite) = GetPIminmax(false);
        var (maxLevel, maxVideo, maxInfinite) = GetPIminmax(true);
        return new PIRef
        {
            minStatic = minLevel,
            minVideo = minVideo,
            maxStatic = maxLevel,
            maxVideo = maxVideo,
            infiniteStatic = minInfinite || maxInfinite,
        };
    }

    /// <summary>The smallest (or largest) minimum level and video level of the table's readable entries, -1 for none.</summary>
    public static (int level, int video, bool infinite) GetPIminmax(bool max)
    {
        var table = RemoteConfigManager.Ads?.IntCheckDic;
        if (table == null)
        {
            Trace.LogError("INTERSTITIAL_CHECKS is not Deserializable!");
            return (-1, -1, false);
        }
        int level = -1, video = -1;
        var infinite = false;
        foreach (var (key, value) in table)
        {
            if (!AdsRCSettings._deserializeKey(value, key, out var pair)) continue;
            var (m, v) = pair;
            if (m >= 0) level = Extreme(level, m, max);
            if (v >= 0) video = Extreme(video, v, max);
            if (v < 0 && m > 0) infinite = true;
        }
        return (level, video, infinite);
    }

    static int Extreme(int current, int candidate, bool max) =>
        current < 0 ? candidate : max ? Math.Max(current, candidate) : Math.Min(current, candidate);

    /// <summary>Polls every 2 seconds until the level the instance waits for is one game away, then loads it.</summary>
    public void DelayedPIPreload(Ad_Video ad, CheckPIResult result) => Routines.StartGlobal(DelayedLoad(ad, result));

    IEnumerator DelayedLoad(Ad_Video ad, CheckPIResult result)
    {
        var wanted = ad.Alias switch
        {
            STATIC_ALIAS => result.piRef.minStatic,
            VIDEO_ALIAS => result.piRef.minVideo,
            _ => 0,
        };
        yield return Wait.Seconds(DelayedPollSeconds);
        while (Profile.TotalLevelID() + 1 < wanted) yield return Wait.Seconds(DelayedPollSeconds);
        Log(ad, "Instance " + ad.Alias + " was delayed untill now, preloading now", "Debug");
        StartLoad(ad);
    }

    void Loaded(Ad_Video ad)
    {
        ad.FailedPreloads = 0;
        UnSetLoading(ad);
        var needed = !CheckPIs || CheckPI(ad).state is PIState.On or PIState.On_Infinite;
        if (needed && (ad.PreloadOrigin == PRELOAD_ORIGIN || string.IsNullOrEmpty(ad.PreloadOrigin)))
            Log(ad, "Instance " + ad.Alias + " Loaded!.", "Debug");
    }

    void failedLoad(Ad_Video ad)
    {
        UnSetLoading(ad);
        PreloadWait(ad, PreloadLoadEvent.FailedToLoad);
    }

    void closed(Ad_Video ad) => PreloadWait(ad, PreloadLoadEvent.AdClosed);

    void failedShow(Ad_Video ad) => PreloadWait(ad, PreloadLoadEvent.FailedToShow);

    public override void PreloadWait(Ad_Video ad, PreloadLoadEvent preloadEvent)
    {
        var origin = ad.PreloadOrigin;
        if (!string.IsNullOrEmpty(origin) && origin != PRELOAD_ORIGIN)
        {
            Log(ad, "Preloader Origin is not set correctly: " + PRELOAD_ORIGIN + " vs " + origin, "Warning");
            return;
        }
        if (CheckPIs && CheckPI(ad).state is not (PIState.On or PIState.On_Infinite))
        {
            Log(ad, "Preloader Origin is not set correctly: " + PRELOAD_ORIGIN + " vs " + origin, "Debug");
            ad.PreloadOrigin = "";
            return;
        }
        ad.PreloadOrigin = PRELOAD_ORIGIN;
        base.PreloadWait(ad, preloadEvent);
    }
}
