/*
 * Turns scene changes into interstitial decisions. A public AdCheck call builds a key such as
 * "HOME_GAMEPLAY", a static guard confirms the framework is ready, and the manager then passes one
 * mutable check object through its ordered steps until one marks it failed. The steps share
 * PointResult, which names the kind of interstitial and later selects both the quiet time and the
 * instance. Scene history, quiet-time moments and the first-period flag are static, so they
 * outlive any single manager. SetUp_AdsCheck has to run for the quiet times to start and to follow
 * the framework's reset event.
 */
using System.Globalization;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads.Policy;
using Quelt.Bingo.Foundation;

using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Ads.Core;


/// <summary>
/// The game's ads facade. This half holds the interstitial showing policy: at a screen transition a caller names the
/// scenes, the check key is the from-word + "_" + the to-word, and the steps of <see cref="AdCheckOrder"/> (high
/// tier, progression against the "ADS" check table, no-ads, quiet time, load and show) decide whether the static,
/// video or high-tier interstitial shows now. Every check ends in a <see cref="CheckResults"/>; a failed check only
/// means no ad now, never a blocked player.
/// </summary>
public partial class AdManager : AdManager_Template
{
    public const string ADCHECK_GAMEPLAY = "GAMEPLAY";
    public const string ADCHECK_BG_SELECTOR = "BACKGROUNDS";
    public const string ADCHECK_HINT = "HINT";
    public const string ADCHECK_HOME = "HOME";
    public const string ADCHECK_SETTINGS = "SETTINGS";
    public const string ADCHECK_CALENDAR = "CALENDAR";
    public const string ADCHECK_STATISTICS = "STATISTICS";
    public const string ADCHECK_SENDGAME = "SENDGAME";
    public const string ADCHECK_TOURNAMENTS = "TOURNAMENTS";
    public const string ADCHECK_CAMINO = "CAMINO";
    public const string ADCHECK_PAUSE = "PAUSE";
    public const string ADCHECK_QUESTS = "QUESTS";
    public const string ADCHECK_BADGES = "BADGES";
    public const string ADCHECK_SPLASH = "SPLASH";
    public const string ADCHECK_BET = "BET";
    public const string ADCHECK_WIN = "WIN";
    /// <summary>
    /// Wildcard word of the check table. It stands on either side of a key: "ALL_HOME" matches a
    /// move to HOME from anywhere, "HOME_ALL" a move from HOME to anywhere.
    /// </summary>
    public const string ADCHECK_ALL_SUFFIX = "ALL";

    /// <summary>
    /// These three aliases are what decideInterstitialInstance passes to GetInterstitial, so they
    /// must match the aliases the instances are registered under; an unmatched one ends in
    /// InstanceNull.
    /// </summary>
    public const string STATIC_INTERSTITIAL_adsCheck = "StaticInterstitial";
    public const string VIDEO_INTERSTITIAL_adsCheck = "Video";
    public const string HITIER_INTERSTITIAL_adsCheck = "InterstitialHiTier";

    /// <summary>
    /// Reported as the video alias when a check ends before an instance has been chosen.
    /// </summary>
    const string AllAlias = "All";

    /// <summary>
    /// Together with LAST_SCENE this is the one-step history from which keys are built.
    /// AdCheck_SetScene moves both; AdCheck_ForceLastScene changes the last scene alone.
    /// </summary>
    public static string CURRENT_SCENE = ADCHECK_SPLASH;
    public static string LAST_SCENE = ADCHECK_SPLASH;

    /// <summary>
    /// The four moments mark when a quiet time ends, not when an ad was last shown. The
    /// first-period flag and the high-tier decision pick which of them applies to a check.
    /// </summary>
    public static DateTime FirstInterstitialTime;
    public static DateTime InterstitialTime;
    public static DateTime FirstInterstitialTime_HiTier;
    public static DateTime InterstitialTime_HiTier;

    /// <summary>
    /// Backing field of IsFirstInterstitial. The update methods write it directly, because setting
    /// the property to true restarts the quiet times.
    /// </summary>
    static bool isFirstInterstitial;
    /// <summary>
    /// Kept per manager, since its delegates are bound to this instance; filled on the first read
    /// of AdCheckDic.
    /// </summary>
    Dictionary<string, CheckDelegate>? adCheckDic;

    /// <summary>Tests and a fresh run start from the splash with no quiet time set.</summary>
    internal static void ResetPolicyForTests()
    {
        CURRENT_SCENE = LAST_SCENE = ADCHECK_SPLASH;
        isFirstInterstitial = false;
        // The default DateTime lies far in the past, so the time step lets the next check through
        // at once.
        FirstInterstitialTime = InterstitialTime = FirstInterstitialTime_HiTier = InterstitialTime_HiTier = default;
    }

    // ---- Entry points -------------------------------------------------------------------------------------------

    /// <summary>Checks the move from the current scene to <paramref name="newScene"/>, which becomes the current one.</summary>
    public static CheckResults AdCheck_SetScene(string newScene, CheckStepParameters Checks)
    {
        // Taken before the history moves, because the key needs the scene being left. The history
        // is updated before the check runs and stays updated whatever the answer, even when the
        // guard refuses, so the next key still starts from the right scene.
        var last = CURRENT_SCENE;
        var key = last + "_" + newScene;
        LAST_SCENE = last;
        CURRENT_SCENE = newScene;
        return _adCheck(key, last, newScene, Checks);
    }

    /// <summary>
    /// The flag picks one of two ready-made step sets; it does not make an ad play when a later
    /// load arrives.
    /// </summary>
    public static CheckResults AdCheck_SetScene(string newScene, bool showAfterLoad) =>
        AdCheck_SetScene(newScene, showAfterLoad ? CheckStepParameters.DefaultAdCheck : CheckStepParameters.DontShowAdCheck);

    /// <summary>Checks a named move without touching the scene history.</summary>
    public static CheckResults AdCheck_CustomCheck(string lastScene, string newScene, CheckStepParameters Checks) =>
        _adCheck(lastScene + "_" + newScene, lastScene, newScene, Checks);

    /// <summary>
    /// Asks about a move that has not happened yet: the key starts from the current scene and the
    /// history stays as it is, so a later AdCheck_SetScene to the same scene produces the same key.
    /// </summary>
    public static CheckResults AdCheck_PreCheck(string newScene, CheckStepParameters Checks) =>
        _adCheck(CURRENT_SCENE + "_" + newScene, CURRENT_SCENE, newScene, Checks);

    /// <summary>
    /// Repeats the key of the latest move. After HOME to GAMEPLAY it checks "HOME_GAMEPLAY" again,
    /// whereas AdCheck_SetScene would build "GAMEPLAY_GAMEPLAY".
    /// </summary>
    public static CheckResults AdCheck_ReCheck(CheckStepParameters Checks) =>
        _adCheck(LAST_SCENE + "_" + CURRENT_SCENE, LAST_SCENE, CURRENT_SCENE, Checks);

    /// <summary>
    /// Going back swaps the history: with last HOME and current GAMEPLAY it checks "GAMEPLAY_HOME"
    /// and leaves last GAMEPLAY, current HOME.
    /// </summary>
    public static CheckResults AdCheck_SetToLastScene(CheckStepParameters Checks) => AdCheck_SetScene(LAST_SCENE, Checks);

    /// <summary>
    /// Changes what AdCheck_ReCheck and AdCheck_SetToLastScene will use next. The current scene
    /// stays, and no check is run.
    /// </summary>
    public static void AdCheck_ForceLastScene(string scene) => LAST_SCENE = scene;

    /// <summary>The guard in front of every check: without a started framework the answer is no ad.</summary>
    static CheckResults _adCheck(string key, string lastScene, string newScene, CheckStepParameters Checks)
    {
        var manager = i;
        if (manager == null || !Initialized || !IsInterstitialModuleReady())
        {
            // A refusal is still reported, so checks made before start-up show in the events. The
            // two nulls say that neither the no-ads step nor a launch was reached.
            LaunchAdCheckEvent(key, AllAlias, Checks, CheckPointResult.nil, null, null, "Not Initialized Fail", false, false);
            return new CheckResults(false, false, null, Checks, CheckFailedEnum.AdManagerNotInitialized, CheckPointResult.nil);
        }
        return manager.adCheck(key, lastScene, newScene, Checks);
    }

    /// <summary>
    /// Also false when there is no modules context at all.
    /// </summary>
    static bool IsInterstitialModuleReady() => AdModulesManager.ModulesContext is { IsInitialized_Interstitial: true };

    // ---- The pipeline -------------------------------------------------------------------------------------------

    public virtual List<string> AdCheckOrder => ["HiTier", "Point", "NoAds", "Time", "LoadShow"];

    /// <summary>
    /// The names must match those in AdCheckOrder. The entries refer to virtual methods, so a
    /// subclass that overrides a step is called without rebuilding the table; overriding the order
    /// or the table changes the pipeline itself.
    /// </summary>
    public virtual Dictionary<string, CheckDelegate>? AdCheckDic => adCheckDic ??= new Dictionary<string, CheckDelegate>
    {
        ["HiTier"] = adCheck_HiTier,
        ["Point"] = adCheck_Point,
        ["NoAds"] = adCheck_NoAds,
        ["Time"] = adCheck_Time,
        ["LoadShow"] = adCheck_LoadShow,
    };

    /// <summary>
    /// Runs the steps in AdCheckOrder and hands each one the object the previous step returned. The
    /// order matters: HiTier and Point settle PointResult, which Time and LoadShow read, and NoAds
    /// and Time must have had their chance to fail before LoadShow touches an ad.
    /// </summary>
    public virtual CheckResults adCheck(string key, string lastScene, string newScene, CheckStepParameters Checks)
    {
        var check = new CheckResultsInternal(new CheckResults(true, true, null, Checks, CheckFailedEnum.none, CheckPointResult.nil));
        var table = AdCheckDic;
        foreach (var name in AdCheckOrder)
        {
            // A step stops the pipeline by setting Failed, having already filled in the reason and
            // sent its event.
            if (check.Failed) break;
            // A name without an entry is reported and passed over while the later steps still run;
            // a missing table or a null delegate ends the check with an internal error.
            if (table == null || !table.TryGetValue(name, out var step))
            {
                PipelineError("checkv2 failed, delegate " + name + " not found" + (table == null ? ", the dic is null" : "") + " Player gets no Ad, but can play");
                if (table == null) return InternalError(Checks);
                continue;
            }
            if (step == null)
            {
                PipelineError("checkv2 failed, delegate " + name + " is null Player gets no Ad, but can play");
                return InternalError(Checks);
            }
            // An exception in a step must not reach the screen transition that asked. The
            // half-filled check is dropped and a fresh failed result returned, but loads or timer
            // changes the step already made remain.
            try { check = step(check, key, lastScene, newScene); }
            catch (Exception e)
            {
                PipelineError("checkv2 failed when performing step " + name + ".\nPlayer gets no Ad, but can play. Error and StackTrace below:\n" + e.Message + "\n" + e.StackTrace);
                return InternalError(Checks);
            }
        }
        return check.results;
    }

    /// <summary>
    /// Writes to both outputs because LogCheck may drop the text, while the trace call is made
    /// regardless.
    /// </summary>
    static void PipelineError(string text)
    {
        LogCheck(text, "Error");
        Trace.LogError("Ads: " + text);
    }

    /// <summary>
    /// Carries the point result none, whereas the guard in _adCheck answers nil, so the two kinds
    /// of refusal can be told apart.
    /// </summary>
    static CheckResults InternalError(CheckStepParameters checks) =>
        new(false, false, null, checks, CheckFailedEnum.InternalError, CheckPointResult.none);

    /// <summary>
    /// Prefers the high-tier ad when one is already loaded and the key, directly or through an ALL
    /// wildcard, is in the table. Nothing here fails the check: without a high-tier ad, PointResult
    /// is left alone and the Point step decides between static and video.
    /// </summary>
    public virtual CheckResultsInternal adCheck_HiTier(CheckResultsInternal check, string key, string lastScene, string newScene)
    {
        var hiTier = GetInterstitial(HITIER_INTERSTITIAL_adsCheck);
        if (hiTier == null)
        {
            LogCheck("checkv2 failed, hitier instance is null", "Error");
            Trace.LogError("Ads: checkv2 failed, hitier instance is null");
            return check;
        }
        var r = check.results;
        if (!r.Checks.HasFlag(CheckStepParameters.HiTier)) return check;
        if (hiTier.isLoaded && IsInterstitialCheckKey_All(key))
        {
            r.PointResult = CheckPointResult.HiTier;
            return check;
        }
        // Reached when no high-tier ad can be used now. If high tier is active but not preloaded,
        // this check starts the load so that a later one may find it ready; LoadAd(false) keeps it
        // from playing on arrival.
        var ads = adsRCSettings;
        if (r.Checks.HasFlag(CheckStepParameters.Load) && ads != null && !ads.HiTierInterstitialsPreloads.preload
            && ads.InterstitialHiTierActive && IsInterstitialCheckAnyKey())
        {
            hiTier.SetMetadata(AdMetadata.NewLoadMetadata(AdMetadata.ADSCHECK_SOURCE, AdMetadata.INTERSTITIALCHECK_CONCEPT, key));
            hiTier.LoadAd(false);
        }
        return check;
    }

    /// <summary>
    /// Tests the player's level against the table. An ordinary check takes its kind from the
    /// answer; a high-tier check skips the test unless HiTierRespectPoint is set, and then needs
    /// any answer but none and keeps its high-tier kind.
    /// </summary>
    public virtual CheckResultsInternal adCheck_Point(CheckResultsInternal check, string key, string lastScene, string newScene)
    {
        var r = check.results;
        if (!r.Checks.HasFlag(CheckStepParameters.Point)) return check;
        var hiTier = r.PointResult == CheckPointResult.HiTier;
        if (hiTier && !r.Checks.HasFlag(CheckStepParameters.HiTierRespectPoint)) return check;
        var point = checkAdPoint(key, lastScene, newScene);
        bool passed;
        if (hiTier)
        {
            passed = point != CheckPointResult.none;
            if (!passed) r.PointResult = CheckPointResult.none;
        }
        else
        {
            r.PointResult = point;
            passed = point is CheckPointResult.Static or CheckPointResult.Video;
        }
        if (passed) return check;
        LogCheck(key + " Point Not Reached", "Debug");
        check.Failed = true;
        r.VideoInstance = null;
        r.Check = r.Shown = false;
        r.StepFailed = CheckFailedEnum.PointFailed;
        LaunchAdCheckEvent(key, AllAlias, r.Checks, r.PointResult, check.NoAdsStatus, check.CheckTimeResult, "CheckPoint Failed", false, false);
        return check;
    }

    /// <summary>
    /// Stops the check while no-ads is active. NoAdsStatus becomes true or false here, and a check
    /// without the NoAds flag leaves it untouched.
    /// </summary>
    public virtual CheckResultsInternal adCheck_NoAds(CheckResultsInternal check, string key, string lastScene, string newScene)
    {
        var r = check.results;
        if (!r.Checks.HasFlag(CheckStepParameters.NoAds)) return check;
        if (!NoAds)
        {
            check.NoAdsStatus = false;
            return check;
        }
        // Restarting the quiet times here means a player whose no-ads ends still waits out a full
        // period before a timed check can pass. It also ends the first-interstitial period.
        UpdateAdDateTime(true);
        LogCheck(key + " NoAds is Active, we get no ads", "Debug");
        check.NoAdsStatus = true;
        check.Failed = true;
        r.Check = r.Shown = false;
        r.StepFailed = CheckFailedEnum.NoAdsIsActive;
        LaunchAdCheckEvent(key, AllAlias, r.Checks, r.PointResult, true, check.CheckTimeResult, "NoAds Failed", false, false);
        return check;
    }

    /// <summary>
    /// Compares the clock with the one moment that fits the check, chosen by high tier or not and
    /// by first period or not. A high-tier check in the first period, for example, waits for
    /// FirstInterstitialTime_HiTier.
    /// </summary>
    public virtual CheckResultsInternal adCheck_Time(CheckResultsInternal check, string key, string lastScene, string newScene)
    {
        var r = check.results;
        if (!r.Checks.HasFlag(CheckStepParameters.Time)) return check;
        var moment = (r.PointResult == CheckPointResult.HiTier, IsFirstInterstitial) switch
        {
            (true, true) => FirstInterstitialTime_HiTier,
            (true, false) => InterstitialTime_HiTier,
            (false, true) => FirstInterstitialTime,
            (false, false) => InterstitialTime,
        };
        var now = Now;
        // The moment must be strictly past; at exactly that instant the quiet time still holds.
        if (moment < now) return check;
        var seconds = (moment - now).TotalSeconds.ToString(CultureInfo.InvariantCulture);
        LogCheck(key + " Time has not passed " + seconds + " seconds remaning", "Debug");
        // Uses the wait to get an ad ready: passing false requests the load and rules out a show,
        // and the outcome travels in CheckTimeResult.
        if (r.Checks.HasFlag(CheckStepParameters.LoadAfterNoTime))
            check.CheckTimeResult = LaunchInterstitial(r.PointResult, key, false);
        check.Failed = true;
        r.Check = r.Shown = false;
        // Even a failed check names the instance it would have used, so the caller and the event
        // can refer to it.
        r.VideoInstance = decideInterstitialInstance(r.PointResult);
        r.StepFailed = CheckFailedEnum.TimeHasNotYetPass;
        LaunchAdCheckEvent(key, r.VideoInstance?.Alias ?? "", r.Checks, r.PointResult, check.NoAdsStatus, check.CheckTimeResult, "Time Failed", false, false);
        return check;
    }

    /// <summary>
    /// Final step. Check becomes true because the rules were passed, while Shown tells whether a
    /// show was asked for; an ad that was not loaded therefore gives Check true and Shown false,
    /// with the reason in StepFailed.
    /// </summary>
    public virtual CheckResultsInternal adCheck_LoadShow(CheckResultsInternal check, string key, string lastScene, string newScene)
    {
        var r = check.results;
        // With the Point step switched off nothing has chosen a kind, so video is assumed. A
        // high-tier choice made earlier is kept.
        if (!r.Checks.HasFlag(CheckStepParameters.Point) && r.PointResult is CheckPointResult.nil or CheckPointResult.none)
            r.PointResult = CheckPointResult.Video;
        r.VideoInstance = decideInterstitialInstance(r.PointResult);
        r.Check = true;
        r.Shown = false;
        var alias = r.VideoInstance?.Alias ?? "";
        // Show without Load does nothing: the method returns before anything is launched.
        if (!r.Checks.HasFlag(CheckStepParameters.Load))
        {
            r.StepFailed = CheckFailedEnum.LoadStepMissing;
            LaunchAdCheckEvent(key, alias, r.Checks, r.PointResult, check.NoAdsStatus, check.CheckTimeResult, "Did not lauch - Load check not enabled", true, false);
            return check;
        }
        var launched = LaunchInterstitial(r.PointResult, key, r.Checks.HasFlag(CheckStepParameters.Show));
        LogCheck(key + " video instance used is " + alias, "Debug");
        check.CheckTimeResult = launched;
        string status;
        switch (launched)
        {
            case CheckTimeResult.Shown:
                r.StepFailed = CheckFailedEnum.none;
                r.Shown = true;
                // The first show ends the first period. Storing false leaves all four moments as
                // they are; restarting them is the work of the reset event.
                IsFirstInterstitial = false;
                status = "Check OK - Shown";
                break;
            case CheckTimeResult.NotLoaded:
                r.StepFailed = CheckFailedEnum.AdWasNotLoaded;
                status = "Check OK - Ad was not loaded";
                break;
            case CheckTimeResult.InstanceNull:
                r.StepFailed = CheckFailedEnum.ErrorInstanceNull;
                status = "Check OK - Ad is null";
                break;
            // What remains is NotShownAfterLoad: the ad is ready, but the Show flag was not set.
            default:
                r.StepFailed = CheckFailedEnum.ShowStepMissing;
                status = "Check OK - Not showing - ShowStep missing";
                break;
        }
        LaunchAdCheckEvent(key, alias, r.Checks, r.PointResult, check.NoAdsStatus, launched, status, true, r.Shown);
        return check;
    }

    // ---- Progression against the table ---------------------------------------------------------------------------

    public static CheckPointResult checkAdPoint(string key, string lastScene, string newScene)
    {
        // Looks for the exact key, then "ALL_" plus the new scene, then the last scene plus
        // "_ALL"; the first match wins. For HOME to GAMEPLAY that is "HOME_GAMEPLAY",
        // "ALL_GAMEPLAY", "HOME_ALL", so a specific entry overrides a wildcard.
        LogCheck("Key is: " + key, "Debug");
        var found = key;
        if (!IsInterstitialCheckKey(key))
        {
            var first = "ALL_" + newScene;
            var second = lastScene + "_ALL";
            LogCheck(key + " not found, trying with" + first, "Debug");
            if (IsInterstitialCheckKey(first)) found = first;
            else
            {
                LogCheck(key + " and " + first + " not found, trying with " + second, "Debug");
                if (IsInterstitialCheckKey(second)) found = second;
                else
                {
                    LogCheck(key + " key is not present in the Int Check dictionary", "Warning");
                    return CheckPointResult.none;
                }
            }
        }
        // The pair holds the level from which ads start and the level from which they are videos.
        // With (5, 20), level 4 gives none, levels 5 to 19 give Static and level 20 gives Video;
        // with (5, -1) every level from 5 up is Static.
        var (min, video) = GetInterstitialCheckMin(found);
        var level = Profile.TotalLevelID();
        // A negative start level switches the entry off. The search does not go on to a wildcard,
        // so an exact key set to -1 silences that one move even if "ALL_GAMEPLAY" is active.
        if (min < 0)
        {
            LogCheck(key + " key is set as -1, IntCheck is innactive", "Warning");
            return CheckPointResult.none;
        }
        if (level < min)
        {
            LogCheck(key + " player has not yet reached this IntCheck. CurrentLevel: " + level + " " + key + ": " + min + "," + video, "Debug");
            return CheckPointResult.none;
        }
        if (video < 0)
        {
            LogCheck(key + " is Static since Video Value is -1", "Debug");
            return CheckPointResult.Static;
        }
        if (level >= video)
        {
            LogCheck(key + " is Video since Level " + level + " is equal or above Video Value " + video, "Debug");
            return CheckPointResult.Video;
        }
        LogCheck(key + " is Static since Level " + level + " is below Video Value " + video, "Debug");
        return CheckPointResult.Static;
    }

    /// <summary>The key is in the table; false, with an error report, when there is no table.</summary>
    public static bool IsInterstitialCheckKey(string key)
    {
        // Without settings checkAdPoint finds none of its three keys and answers none, so the
        // player simply sees no ad.
        var ads = adsRCSettings;
        if (ads == null)
        {
            Trace.LogError("INTERSTITIAL_CHECKS is not Deserializable!");
            return false;
        }
        return ads.IsInterstitialCheckKey(key);
    }

    /// <summary>The key, or the key with its from-word or its to-word replaced by "ALL", is in the table.</summary>
    public static bool IsInterstitialCheckKey_All(string key)
    {
        try
        {
            var table = adsRCSettings?.IntCheckDic;
            // The split is at the first underscore, so the from-word must not contain one; the
            // scene constants above do not. A key with no underscore, or starting with one, gives
            // false.
            var cut = key.IndexOf('_');
            if (table == null || cut <= 0) return false;
            var from = key[..cut];
            var to = key[(cut + 1)..];
            return table.ContainsKey(key) || table.ContainsKey(ADCHECK_ALL_SUFFIX + "_" + to) || table.ContainsKey(from + "_" + ADCHECK_ALL_SUFFIX);
        }
        catch (Exception) { return false; }
    }

    public static bool IsInterstitialCheckAnyKey() => adsRCSettings?.IntCheckDic is { Count: > 0 };

    /// <summary>
    /// The fallback pair's negative first value reads as a switched-off entry in checkAdPoint.
    /// </summary>
    public static (int min, int max) GetInterstitialCheckMin(string key) =>
        adsRCSettings?.GetInterstitialCheckMin(key) ?? (-1, -1);

    // ---- Launching -------------------------------------------------------------------------------------------------

    public static CheckTimeResult LaunchInterstitial(CheckPointResult kind, string key, bool showAfterLoad)
    {
        // Shows an ad that is ready now, or asks for one to be loaded. With preloading on and a
        // show wanted it starts no load: the ad is there or the answer is NotLoaded. Otherwise it
        // calls LoadAd and shows only if that call answers Loaded immediately, so an ad arriving
        // later waits for another check.
        var instance = decideInterstitialInstance(kind);
        if (instance == null) return CheckTimeResult.InstanceNull;
        var ads = adsRCSettings;
        var settings = kind == CheckPointResult.HiTier ? ads?.HiTierInterstitialsPreloads : ads?.InterstitialPreloads;
        // Missing settings count as preloading on.
        var preload = settings?.preload ?? true;
        if (!preload || !showAfterLoad)
        {
            // Set before the load so that it is attributed to this check's key; the show below
            // gets metadata of its own.
            instance.SetMetadata(AdMetadata.NewLoadMetadata(AdMetadata.ADSCHECK_SOURCE, AdMetadata.INTERSTITIALCHECK_CONCEPT, key));
            var answer = instance.LoadAd(false);
            if (!(showAfterLoad && answer == LoadAdResponse.Loaded))
                return answer == LoadAdResponse.Loaded ? CheckTimeResult.NotShownAfterLoad : CheckTimeResult.NotLoaded;
        }
        else if (!instance.isLoaded) return CheckTimeResult.NotLoaded;
        LogCheck("Showing Interstitial Now", "Debug");
        i?.SetLoadingScreenToWait();
        instance.SetMetadata(AdMetadata.NewShowMetadata(AdMetadata.ADSCHECK_SOURCE, AdMetadata.INTERSTITIALCHECK_CONCEPT, key));
        instance.Show();
        // Shown means that Show was called; the outcome of the display is not awaited.
        return CheckTimeResult.Shown;
    }

    /// <summary>The instance for a decision; one configured without a unit id hands over to the other interstitial.</summary>
    public static Ad_Video_Interstitial? decideInterstitialInstance(CheckPointResult kind)
    {
        // Any kind other than Video or HiTier, including nil and none, maps to the static
        // interstitial.
        var alias = kind switch
        {
            CheckPointResult.Video => VIDEO_INTERSTITIAL_adsCheck,
            CheckPointResult.HiTier => HITIER_INTERSTITIAL_adsCheck,
            _ => STATIC_INTERSTITIAL_adsCheck,
        };
        var instance = GetInterstitial(alias);
        // Static and high tier fall back to video, and video to static. The caller's PointResult
        // keeps the original kind, so the quiet time used is still that of the decision.
        if (instance?.myConfig != null && string.IsNullOrEmpty(instance.myConfig.AdUnitID_Android))
            instance = GetInterstitial(kind == CheckPointResult.Video ? STATIC_INTERSTITIAL_adsCheck : VIDEO_INTERSTITIAL_adsCheck);
        return instance;
    }

    public static void LaunchAdCheckEvent(string key, string videoAlias, CheckStepParameters checks, CheckPointResult point,
        bool? noAds, CheckTimeResult? timeResult, string status, bool check, bool shown) =>
        new GEvent_Ads_AdOnIntCheck
        {
            Key = key,
            VideoAlias = videoAlias,
            Checks = checks,
            CheckPointResult = point,
            NoAdsStatus = noAds,
            CheckTimeResult = timeResult,
            Status = status,
            Check = check,
            Shown = shown,
        }.FireEvent();

    /// <summary>
    /// Callers build their text before this test, so the message is composed even when it is then
    /// dropped.
    /// </summary>
    static void LogCheck(string text, string type)
    {
        if (GEvent_Ads_AdOnIntCheck_Log.isNull) return;
        new GEvent_Ads_AdOnIntCheck_Log { Log = text, LogType = type }.FireEvent();
    }

    // ---- Quiet times -----------------------------------------------------------------------------------------------

    static DateTime Now => WallClock.LocalNow;

    /// <summary>
    /// True during the first-interstitial period, when the "first" quiet times apply. Setting true restarts all four
    /// times from now; setting false only stores it.
    /// </summary>
    public static bool IsFirstInterstitial
    {
        get => isFirstInterstitial;
        set
        {
            // Setting true during a running first period has no effect, so the quiet times are not
            // extended.
            if (isFirstInterstitial == value) return;
            isFirstInterstitial = value;
            if (!value) return;
            // This call ends in UpdateAdDateTime, which clears the flag. It is therefore set again
            // afterwards, and the event is held back until then so that it reports FirstTime as
            // true.
            UpdateAdDateTime_FirstTime(false);
            isFirstInterstitial = true;
            FireTimeReset();
        }
    }

    /// <summary>
    /// Starts new ordinary quiet times and ends the first period. With TIME_WITHOUT_AD at 60, a
    /// call at 10:00:00 blocks timed checks through 10:01:00; without settings, 90 seconds apply.
    /// </summary>
    public static void UpdateAdDateTime(bool launchEvent)
    {
        isFirstInterstitial = false;
        var ads = adsRCSettings;
        var now = Now;
        InterstitialTime = now.AddSeconds(ads?.TIME_WITHOUT_AD ?? 90);
        InterstitialTime_HiTier = now.AddSeconds(ads?.TIME_WITHOUT_AD_HITIER ?? 90);
        if (launchEvent) FireTimeReset();
    }

    /// <summary>
    /// Restarts all four moments but leaves the first-period flag false, because the call at its
    /// end clears it. A caller that wants the first period goes through IsFirstInterstitial.
    /// </summary>
    public static void UpdateAdDateTime_FirstTime(bool launchEvent)
    {
        var ads = adsRCSettings;
        var now = Now;
        FirstInterstitialTime = now.AddSeconds(ads?.TIME_WITHOUT_AD_FIRST ?? 90);
        FirstInterstitialTime_HiTier = now.AddSeconds(ads?.TIME_WITHOUT_AD_HITIER_FIRST ?? 90);
        UpdateAdDateTime(launchEvent);
    }

    /// <summary>
    /// Reads the static state as it stands, so it must come after the updates. The times go out in
    /// a fixed order: first, ordinary, first high tier, ordinary high tier.
    /// </summary>
    static void FireTimeReset() =>
        new GEvent_Ads_AdOnIntCheck_TimeReset
        {
            FirstTime = isFirstInterstitial,
            Times =
            [
                PackedDate.Pack(FirstInterstitialTime), PackedDate.Pack(InterstitialTime),
                PackedDate.Pack(FirstInterstitialTime_HiTier), PackedDate.Pack(InterstitialTime_HiTier),
            ],
        }.FireEvent();

    /// <summary>Run once by the "AdsCheck" ad module: the timers follow every reset the framework asks for.</summary>
    public static void SetUp_AdsCheck()
    {
        // Removing before adding keeps a single subscription if this runs again; a second one
        // would restart the times and send the event twice per reset.
        AdTimersShouldReset -= AdTimersShouldResetListener;
        AdTimersShouldReset += AdTimersShouldResetListener;
        UpdateAdDateTime_FirstTime(false);
    }

    /// <summary>
    /// Each reset ends the first period too, as UpdateAdDateTime clears its flag.
    /// </summary>
    public static void AdTimersShouldResetListener() => UpdateAdDateTime(true);

    /// <summary>Starts the bid exchange once; every bid request asks again, to no effect after the first.</summary>
    public override void AmazonSetUp() => Bidding.BidExchangeSetUp.Run();
}
