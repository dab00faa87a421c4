/*
 * Turns ad callbacks into cloud analytics events. AttachToInitialization fills the initializer
 * list and InitializeInternalAnalytics later runs it once, hooking the mediation service's revenue
 * and reward callbacks; ad instances are hooked separately, when passed to RegisterAdInstance.
 * Plain events end in LaunchEvent, while paid impressions go through AdImpresion, which logs them
 * directly and then raises OnAdImpression for listeners such as attribution. Milestone counts live
 * in the player's profile, and one shared string, backgameAnalytic, says which pending stay check
 * is still valid.
 */
using System.Collections;
using System.Globalization;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Ads.Policy;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Ads.Analytics;

using Quelt.Platform.Ads;
using Quelt.Platform.Analytics;

/// <summary>
/// The ads' own analytics: what happens to ad instances becomes events of the cloud analytics. Every paid
/// impression is reported twice with its revenue and handed on to <see cref="OnAdImpression"/>; load and show
/// milestones of each interstitial and rewarded unit, failures with the service's error code, whether the player
/// stayed in the game after an ad, the policy's checks and lifetime milestones are plain events. Names that carry
/// an alias are kept to 40 characters by shortening the alias.
/// </summary>
public static class AdsInternalAnalytics
{
    public const int MaxNameLength = 40;

    /// <summary>
    /// Compared for equality with a counter that has just advanced by one, so a milestone is sent
    /// when the count lands on it; past the last value nothing more is sent.
    /// </summary>
    static readonly int[] interstitialMilestones = [5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];
    static readonly int[] rewardedMilestones = [1, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50];

    /// <summary>
    /// A null result is not kept, so lookups made before the profile is loaded simply try again;
    /// once found, a later change of Profile.instance is not noticed.
    /// </summary>
    static Profile? _p;
    static bool initialized;

    /// <summary>
    /// Has to be filled before InitializeInternalAnalytics, which walks it a single time; a
    /// callback added afterwards is stored but not run.
    /// </summary>
    public static List<Action?>? Initializers;

    /// <summary>Called with the name of every event sent as a plain event.</summary>
    public static Action<string>? OnCloudAnalyticsFired;

    /// <summary>Every paid impression of any format, with its ad-unit id; raised on the thread that delivered it.</summary>
    public static event Action<string, AdInfo?>? OnAdImpression;

    /// <summary>
    /// Full name of the latest stay event still waiting, or empty when the wait was cancelled.
    /// There is one slot for all formats, so a newer close replaces an older one.
    /// </summary>
    public static string backgameAnalytic = "";

    public static readonly List<Ad_Video_AppOpen> appOpen_instances = [];
    public static readonly List<Ad_Banner> banners_instances = [];
    public static readonly List<Ad_Video_Interstitial> inters_instances = [];
    public static readonly List<Ad_Video_Rewarded> rewards_instances = [];

    // The profile the game flow loaded; kept once found.
    static Profile? p => _p ??= Profile.instance;

    /// <summary>
    /// In seconds, read when a wait begins; 10 applies while the remote ads settings are not
    /// available.
    /// </summary>
    public static int BACKGAMESTAY_TIMER => RemoteConfigManager.Ads?.BACKGAMESTAY_TIMER ?? 10;

    // ---- Start-up -------------------------------------------------------------------------------------------------

    /// <summary>The five partial initializers; the game registers them once, before the first scene.</summary>
    public static void AttachToInitialization()
    {
        // Any entry counts as proof that the five are attached, so other partial initializers must
        // be registered after this call, not before it.
        if (Initializers is { Count: > 0 }) return;
        RegisterPartialInitializer(InterstitialChecksInitializer);
        RegisterPartialInitializer(AppOpenInitializer);
        RegisterPartialInitializer(BannerInitializer);
        RegisterPartialInitializer(InterstitialInitializer);
        RegisterPartialInitializer(RewardedInitializer);
    }

    public static void RegisterPartialInitializer(Action callback) => (Initializers ??= []).Add(callback);

    public static void InitializeInternalAnalytics()
    {
        // The flag is set before the hooks run, so a second or nested call cannot subscribe them
        // again and report each impression twice.
        if (initialized) return;
        initialized = true;
        // Coming back from the background clears the pending name, so a player who left during the
        // wait is not counted as having stayed.
        AdManager.OnAppUnpaused += ResetBackGameStay;
        OnAdImpression += ForwardToSocialEvents;
        if (Initializers == null) return;
        foreach (var initializer in Initializers) initializer?.Invoke();
    }

    /// <summary>
    /// The policy's check key goes into the name as it is, without the 40-character shortening.
    /// </summary>
    static void InterstitialChecksInitializer() =>
        GEvent_Ads_AdOnIntCheck.RegisterListener(e => LaunchEvent("iCheck_" + e.Key));

    static void AppOpenInitializer() => AdManager_Template.Sdk.AppOpens.RevenuePaid += AdImpresion;

    static void BannerInitializer() => AdManager_Template.Sdk.Banners.RevenuePaid += AdImpresion;

    static void InterstitialInitializer() => AdManager_Template.Sdk.Interstitials.RevenuePaid += AdImpresion;

    /// <summary>
    /// These hooks sit on the service's rewarded callbacks and so cover units without a registered
    /// instance. Google impressions get their extra events on top of the normal revenue report. The
    /// milestone follows SmartRewardedVideo's reward, not the service's own RewardReceived.
    /// </summary>
    static void RewardedInitializer()
    {
        SmartRewardedVideo.OnRewarded += (_, _) => RewardedMilestone();
        SmartRewardedVideo.OnHiTierLoaded += () => { };
        var rewardeds = AdManager_Template.Sdk.Rewardeds;
        rewardeds.RevenuePaid += AdImpresion;
        rewardeds.RevenuePaid += (_, info) => GoogleEvent(info, "ad_reward_AdRevenuePaidEvent_google");
        rewardeds.Displayed += (_, info) => GoogleEvent(info, "ad_reward_AdDisplayedEvent_google");
        rewardeds.Hidden += (_, info) => GoogleEvent(info, "ad_reward_AdHiddenEvent_google");
        rewardeds.RewardReceived += (_, _, info) => GoogleEvent(info, "ad_reward_AdRecievedReward_google");
    }

    static void GoogleEvent(AdInfo? info, string name)
    {
        if (isGoogle(info)) LaunchEvent(name);
    }

    /// <summary>
    /// A substring match that ignores case, so "Google AdMob" and "ADMOB Network" both pass; a
    /// missing info or network name gives false.
    /// </summary>
    public static bool isGoogle(AdInfo? adInfo)
    {
        if (adInfo == null) return false;
        var network = (adInfo.NetworkName ?? "").ToLowerInvariant();
        return network.Contains("google") || network.Contains("admob");
    }

    // ---- Counters -------------------------------------------------------------------------------------------------

    public static int GetCount(string id)
    {
        var counts = p?.AnalyticsCount;
        if (counts == null) return 0;
        // Reading has a side effect: an id not seen before is stored as 0. Without a profile the
        // answer is 0 and nothing is stored.
        if (!counts.TryGetValue(id, out var n)) counts[id] = n = 0;
        return n;
    }

    /// <summary>
    /// Without a profile the amount is dropped, not kept for later.
    /// </summary>
    public static void SetCount(string id, int amount)
    {
        var counts = p?.AnalyticsCount;
        if (counts != null) counts[id] = amount;
    }

    /// <summary>
    /// Returns the new count, so the first call for an id gives 1 and the next 2. Without a profile
    /// it gives 0, which is in neither milestone list, so no milestone is sent.
    /// </summary>
    public static int AdvanceCount(string id)
    {
        var counts = p?.AnalyticsCount;
        if (counts == null) return 0;
        var n = counts.TryGetValue(id, out var old) ? old + 1 : 1;
        counts[id] = n;
        return n;
    }

    // ---- Sending --------------------------------------------------------------------------------------------------

    /// <summary>A plain event through the analytics manager, which holds it until the cloud services are ready.</summary>
    public static void LaunchEvent(string name)
    {
        // The listener below is told as soon as the name is handed over, which may be before the
        // event is really sent.
        Quelt.Bingo.Analytics.Analytics_Template.LaunchCustomEvent(name);
        OnCloudAnalyticsFired?.Invoke(name);
    }

    public static void LaunchEventCropAlias(string first, string alias, string second) => LaunchEvent(CropAlias(first, alias, second));

    /// <summary>
    /// The name with the alias shortened from its end until it fits in 40 characters; never shorter than one alias
    /// character, so a name that cannot fit is longer than 40.
    /// </summary>
    public static string CropAlias(string first, string alias, string second)
    {
        // A null alias throws on its Length and ends in the catch, where concatenation treats null
        // as empty and the result is first + second.
        try
        {
            if (alias.Length == 0) return first + second;
            for (var cut = 0; ; cut++)
            {
                // Example: "ADS_I_" has 6 characters and "_BackgameStay" 13, which leaves 21 for
                // the alias. A 25-character alias fits at cut = 4. Aliases that agree in their
                // first 21 characters therefore share this event name.
                var name = cut < alias.Length ? first + alias[..(alias.Length - cut)] + second : first + alias + second;
                // The second condition stops at one remaining character, which also guarantees
                // that the loop ends when the fixed parts alone are too long.
                if (name.Length <= MaxNameLength || cut >= alias.Length - 1) return name;
            }
        }
        catch (Exception) { return first + alias + second; }
    }

    /// <summary>A paid impression: two events with six parameters, then the listeners. Never throws.</summary>
    public static void AdImpresion(string ad, AdInfo? adInfo)
    {
        if (adInfo == null) return;
        try
        {
            AnalyticsParameter[] parameters =
            [
                AnalyticsParameter.Of("ad_platform", MediationPlatformName),
                AnalyticsParameter.Of("ad_source", adInfo.NetworkName ?? ""),
                AnalyticsParameter.Of("ad_unit_name", adInfo.AdUnitIdentifier ?? ""),
                AnalyticsParameter.Of("ad_format", adInfo.AdFormat ?? ""),
                AnalyticsParameter.Of("value", adInfo.Revenue),
                AnalyticsParameter.Of("currency", "USD"),
            ];
            // Both names carry the same parameters. They are logged directly and not through
            // LaunchEvent, so OnCloudAnalyticsFired does not hear of them.
            AnalyticsServices.Analytics.LogEvent("ad_impression", parameters);
            AnalyticsServices.Analytics.LogEvent("paid_ad_impression", parameters);
        }
        catch (Exception) { }
        // Has its own try so that a failure while logging does not keep the revenue from the
        // listeners. A listener that throws is swallowed here, but those subscribed after it are
        // skipped for this impression.
        try { OnAdImpression?.Invoke(ad, adInfo); }
        catch (Exception) { }
    }

    /// <summary>
    /// Repacks the impression for the social side. The null check is needed because the event's
    /// signature allows a null info, even though AdImpresion returns early on one.
    /// </summary>
    static void ForwardToSocialEvents(string adUnitId, AdInfo? info)
    {
        if (info != null) AdImpressions.Raise(adUnitId, new AdImpression(info.AdFormat, info.NetworkName, info.Placement, info.Revenue));
    }

    /// <summary>The mediation service named in impression reports.</summary>
    public const string MediationPlatformName = "QueltMediation";

    public static void LaunchAdErrorAnalytic(Ad_Video instance, ErrorInfo? error)
    {
        // The format picks the prefix; an Undefined format has none and sends nothing. An
        // interstitial with alias "Main" and no error object gives "MaxError_I_Main_Unspecified".
        // The alias is not shortened here.
        var prefix = instance.GetAdType() switch
        {
            Ad_Type.Banner => "MaxError_B_",
            Ad_Type.Interstitial => "MaxError_I_",
            Ad_Type.Rewarded => "MaxError_R_",
            Ad_Type.RewardedInterstitial => "MaxError_RI_",
            Ad_Type.AppOpenAd => "MaxError_A_",
            Ad_Type.MRECT => "MaxError_MR_",
            _ => null,
        };
        if (prefix == null) return;
        var code = error?.Code ?? AdErrorCode.Unspecified;
        // A code the enum does not name is written as its number, formatted the same in every
        // locale, so unknown codes remain distinct in the reports.
        var codeName = Enum.IsDefined(code) ? code.ToString() : ((int)code).ToString(CultureInfo.InvariantCulture);
        LaunchEvent(prefix + instance.Alias + "_" + codeName);
    }

    // ---- Instances ------------------------------------------------------------------------------------------------

    public static void RegisterAdInstance(Ad_Video_AppOpen instance)
    {
        // App-open ads report just their failures per instance; their revenue arrives through
        // AppOpenInitializer. Registering the same instance twice subscribes it twice and doubles
        // its events, which holds for the other overloads too.
        appOpen_instances.Add(instance);
        instance.OnAppOpenFailedToLoad += (ad, error) => LaunchAdErrorAnalytic(ad, error);
        instance.OnAppOpenFailedToOpen += (ad, error, _) => LaunchAdErrorAnalytic(ad, error);
    }

    public static void RegisterAdInstance(Ad_Banner instance)
    {
        banners_instances.Add(instance);
        instance.OnBannerFailedToLoaded += (ad, error) => LaunchAdErrorAnalytic(ad, error);
    }

    public static void RegisterAdInstance(Ad_Video_Interstitial instance)
    {
        const string I = "ADS_I_";
        inters_instances.Add(instance);
        instance.OnLoadAttempt += (ad, _) => LaunchEventCropAlias(I, ad.Alias, "_LoadTry");
        instance.OnShowAttempt += ad => LaunchEventCropAlias(I, ad.Alias, "_ShowTry");
        instance.OnShown_Unsafe += (ad, _) =>
        {
            // A show requested by the ads policy also sends the tag's free text, so a show can be
            // matched with the check that caused it. The tag must belong to a show; a load tag is
            // ignored.
            if (ad.Metadata is { Action: AdMetadataAction.Show, Source: AdMetadata.ADSCHECK_SOURCE } tag)
                LaunchEvent("Interstitial_" + tag.Metadata);
            LaunchEventCropAlias(I, ad.Alias, "_Shown");
        };
        instance.OnInterstitialLoaded += (ad, _) => LaunchEventCropAlias(I, ad.Alias, "_Loaded");
        instance.OnInterstitialClosed += (ad, _) =>
        {
            LaunchEventCropAlias(I, ad.Alias, "_Backgame");
            // Starts the delayed check after the immediate "_Backgame" event: the first says the
            // ad closed, the second that the player was still there after the wait.
            BackgameStay(I, ad.Alias, "_BackgameStay");
            InterstitialMilestone(ad);
        };
        instance.OnInterstitialFailedToLoad += (ad, error) => LaunchAdErrorAnalytic(ad, error);
        instance.OnInterstitialFailedToShow += (ad, error, _) => LaunchAdErrorAnalytic(ad, error);
    }

    public static void RegisterAdInstance(Ad_Video_Rewarded instance)
    {
        const string R = "ADS_R_";
        rewards_instances.Add(instance);
        instance.OnLoadAttempt += (ad, _) => LaunchEventCropAlias(R, ad.Alias, "_LoadTry");
        instance.OnShowAttempt += ad => LaunchEventCropAlias(R, ad.Alias, "_ShowTry");
        instance.OnShown_Unsafe += (ad, _) => LaunchEventCropAlias(R, ad.Alias, "_Shown");
        instance.OnRewardedLoaded += (ad, _) => LaunchEventCropAlias(R, ad.Alias, "_Loaded");
        // Unlike interstitials, closing advances no milestone; rewarded ads are counted when the
        // reward is given.
        instance.OnRewardedClosed += (ad, _) =>
        {
            LaunchEventCropAlias(R, ad.Alias, "_Backgame");
            BackgameStay(R, ad.Alias, "_BackgameStay");
        };
        instance.OnRewardedFailedToLoad += (ad, error) => LaunchAdErrorAnalytic(ad, error);
        instance.OnRewardedFailedToShow += (ad, error, _) => LaunchAdErrorAnalytic(ad, error);
    }

    // ---- Stay and milestones --------------------------------------------------------------------------------------

    /// <summary>
    /// After the stay time, sends the stay event unless the app was left (resumed) or another ad closed meanwhile.
    /// </summary>
    public static void BackgameStay(string first, string alias, string second)
    {
        // The full name serves as the token, because shortened names of two long aliases can be
        // equal and one ad's wait would then pass for the other's. Shortening happens only when
        // the event is sent.
        var name = first + alias + second;
        backgameAnalytic = name;
        Routines.StartGlobal(StayWait(name, first, alias, second));
    }

    static IEnumerator StayWait(string name, string first, string alias, string second)
    {
        yield return Wait.Seconds(BACKGAMESTAY_TIMER);
        // The slot must still hold this wait's own name. If ad A closes and ad B closes 3 seconds
        // later, A's wait finds B's name and sends nothing, while B's goes on.
        if (!string.IsNullOrEmpty(backgameAnalytic) && backgameAnalytic == name) LaunchEventCropAlias(first, alias, second);
    }

    public static void ResetBackGameStay() => backgameAnalytic = "";

    static void InterstitialMilestone(Ad_Video_Interstitial ad)
    {
        var tag = ad.Metadata;
        // An interstitial without a tag counts. One whose current tag is for a load, or that was
        // shown on behalf of the smart rewarded video, does not, which keeps it out of the
        // interstitial total.
        if (tag != null && (tag.Action != AdMetadataAction.Show || tag.Source == AdMetadata.SMARTREWARDEDVIDEO_SOURCE)) return;
        var count = AdvanceCount("Interstitial_X");
        // "D4" pads to four digits, so the fifth counted interstitial sends "Interstitial_x0005".
        if (interstitialMilestones.Contains(count)) LaunchEvent("Interstitial_x" + count.ToString("D4", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Sends the viewed event for each reward and the milestone on top, so a player's first reward
    /// gives "Rewardedviewed" and then "Rewarded_x0001".
    /// </summary>
    static void RewardedMilestone()
    {
        LaunchEvent("Rewardedviewed");
        var count = AdvanceCount("Rewarded_X");
        if (rewardedMilestones.Contains(count)) LaunchEvent("Rewarded_x" + count.ToString("D4", CultureInfo.InvariantCulture));
    }

    internal static void ResetForTests()
    {
        _p = null;
        initialized = false;
        Initializers = null;
        OnCloudAnalyticsFired = null;
        // Drops the subscribers of other classes as well, attribution's included.
        OnAdImpression = null;
        backgameAnalytic = "";
        appOpen_instances.Clear();
        banners_instances.Clear();
        inters_instances.Clear();
        rewards_instances.Clear();
    }
}
