/*
 * Starts the attribution service for players in served countries and feeds it ad revenue,
 * purchases and consent. InitializeAttribution runs Start at once, or reports ready and polls
 * until region and consent summary exist. Start lets _initAttribution decide on the country, and
 * the result chooses which impression listener is attached to AdsInternalAnalytics. After a
 * successful start, data arrives through listeners for impressions, purchase status and consent
 * updates, while Finished, Started and PrivacySet record how far the start-up got.
 */
using System.Collections;
using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Platform.Attribution;

namespace Quelt.Bingo.Ads.Attribution;

using Quelt.Bingo.CMP;
using Quelt.Bingo.Market;
using Quelt.Platform.Ads;

/// <summary>
/// Reports installs, ad revenue and purchases to the attribution service, only for players in the countries of
/// "ADJUST". The service starts once the player's region and the consent summary are both known; the consent
/// answer becomes its partner-sharing settings, again on every consent change.
/// </summary>
public static class AttributionManager
{
    /// <summary>
    /// Matched against the whole setting with case respected: "All" is not this code but is read as
    /// a country list, and matches no country.
    /// </summary>
    public const string ALL_COUNTRIES_CODE = "all";
    public const string NONE_COUNTRIES_CODE = "none";
    public const char COUNTRY_STRING_SPLIT = ',';

    const double PollSeconds = 0.05;
    const string MediationRevenueSource = "quelt_mediation";
    const string PartnerSharingPartner = "dma_partner";

    /// <summary>
    /// These options are copied into the config when _initAttribution builds it, so they have to be
    /// set before that; later changes do not reach the started service.
    /// </summary>
    public static string logLevel = "verbose";
    public static bool sendInBackground = true;
    public static bool launchDeferredDeeplink = true;
    public static bool needsCost;
    public static bool coppaCompliant;
    public static bool linkMe;
    public static string defaultTracker = "";
    public static bool startDelay = true;
    public static bool preinstallTracking;
    public static string? preinstallFilePath;
    public static bool playStoreKidsApp;
    public static bool adServicesInfoReading = true;
    public static bool idfaInfoReading = true;
    public static bool skanAttribution = true;
    /// <summary>
    /// True once SetPrivacy has seen a summary during the start, even when that summary was not new
    /// and nothing was sent.
    /// </summary>
    public static bool PrivacySet;

    /// <summary>The start task has ended: the service started, or the country gate refused it.</summary>
    public static bool Finished { get; private set; }

    /// <summary>
    /// Stays false when the country gate refuses, while Finished still becomes true; read both to
    /// tell a refusal from a start still waiting.
    /// </summary>
    public static bool Started { get; private set; }

    public static AttributionRCSettings? RCSettings => RemoteConfigManager.Attribution;

    /// <summary>
    /// Missing remote settings become an empty string, which the gate treats as a refusal.
    /// </summary>
    public static string AvalaibleCountries => RCSettings?.AvalaibleCountries ?? "";

    static string appToken => AttributionSettings.Current.appToken;

    /// <summary>Where the player's region and the consent summary are read; tests stand in for both.</summary>
    internal static Func<RegionData?> Region = DefaultRegion;

    internal static Func<CMP_UniversalResponse?> ConsentSummary = DefaultConsentSummary;

    static RegionData? DefaultRegion() => TimeSystem.RegionData;

    static CMP_UniversalResponse? DefaultConsentSummary() => QueltCMPManager.UniversalResponse;

    /// <summary>
    /// Tests only for presence. A region whose type is Unknown counts as known here and is dealt
    /// with by the gate.
    /// </summary>
    static bool HasRegionAndConsent => Region() != null && ConsentSummary() != null;

    /// <summary>
    /// The start task. With the region and the consent summary known it decides at once; otherwise it reports ready
    /// at once and polls every 50 ms in the background, starting the service only when both exist.
    /// </summary>
    public static void InitializeAttribution(Action spawnRuntimeComponent, Action finishedCallback)
    {
        if (HasRegionAndConsent)
        {
            Start(spawnRuntimeComponent, finishedCallback);
            return;
        }
        Log("Region or consent not known yet: ready now, starting later");
        // Reported before polling begins so that other modules are not held up. The later Start
        // gets null as its callback, which keeps this report from being made twice.
        finishedCallback();
        Routines.StartGlobal(StartWhenKnown(spawnRuntimeComponent));
    }

    /// <summary>
    /// There is no timeout: while either value is missing, the service does not start and Finished
    /// stays false.
    /// </summary>
    static IEnumerator StartWhenKnown(Action spawnRuntimeComponent)
    {
        while (!HasRegionAndConsent) yield return Wait.RealSeconds(PollSeconds);
        Start(spawnRuntimeComponent, null);
    }

    static void Start(Action spawnRuntimeComponent, Action? ready)
    {
        var started = _initAttribution();
        if (started)
        {
            spawnRuntimeComponent();
            // Comes after _initAttribution has passed on the consent answer and started the
            // service with DelayStart, which is on by default.
            AttributionServices.Attribution.SendFirstPackages();
            // A second try for the case where the gate ran without a summary; otherwise PrivacySet
            // is already true and nothing is repeated.
            if (!PrivacySet) PrivacySet = SetPrivacy(ConsentSummary());
            GEvent_CMP_UniversalUpdate.RegisterListener(UniversalRuleUpdated_listener);
        }
        else AdsInternalAnalytics.OnAdImpression += AdManager_OnNoAdImpressionEvent;
        Finished = true;
        Log("Finished!");
        ready?.Invoke();
    }

    /// <summary>The country gate, then the start. False when the player's country is not served.</summary>
    public static bool _initAttribution()
    {
        // More than a check: success starts the service and attaches the impression and purchase
        // listeners, so a second successful call would attach the impression listener again and
        // count revenue twice.
        Log("Checking Countries");
        var countries = AvalaibleCountries;
        if (string.IsNullOrEmpty(countries))
        {
            Log("Countries are empty. Bail from attribution");
            return false;
        }
        // "all" skips the region lookup, so it also serves players whose region is unknown.
        if (countries == ALL_COUNTRIES_CODE) Log("Countries set to 'all'.");
        else if (countries == NONE_COUNTRIES_CODE)
        {
            Log("Countries set to 'none'. Bail from attribution");
            return false;
        }
        else
        {
            var region = Region();
            if (region == null || region.DataType == RegionDataType.Unknown)
            {
                Log("Countries region cannot be detected. Bail from attribution");
                return false;
            }
            // An IPAPI region carries its country in the response, other types in ISOCode. Both
            // sides are upper-cased, so "es,pt" serves a player in "PT". Entries are not trimmed,
            // so codes must be joined without spaces: "es, pt" yields " PT", which does not match.
            var country = (region.DataType == RegionDataType.IPAPI ? region.IpApiResponse?.countryCode ?? "" : region.ISOCode).ToUpperInvariant();
            var list = countries.Split(COUNTRY_STRING_SPLIT).Select(c => c.ToUpperInvariant());
            if (!list.Contains(country))
            {
                Log("Countriy region code is " + country + " and is not in the countries list. Bail from attribution");
                return false;
            }
        }
        // Done before the service starts, so that the sharing choice is already handed over when
        // it does.
        PrivacySet = SetPrivacy(ConsentSummary());
        Log("initializing...");
        // Replaces whatever level was set in the field, so the service itself stays quiet.
        logLevel = "suppress";
        var config = new AttributionConfig(appToken, "production", true)
        {
            LogLevel = logLevel,
            SocialAppId = AttributionSettings.Current.socialAppId,
            SendInBackground = sendInBackground,
            LaunchDeferredDeeplink = launchDeferredDeeplink,
            DefaultTracker = defaultTracker,
            DelayStart = startDelay,
            NeedsCost = needsCost,
            PreinstallTracking = preinstallTracking,
            PreinstallFilePath = preinstallFilePath,
            AdServicesInfoReading = adServicesInfoReading,
            IdfaInfoReading = idfaInfoReading,
            CoppaCompliant = coppaCompliant,
            PlayStoreKidsApp = playStoreKidsApp,
            LinkMe = linkMe,
            SkanAttribution = skanAttribution,
        };
        AttributionServices.Attribution.Start(config);
        Started = true;
        // Attached only after the start, so impressions paid before it are not tracked.
        AdsInternalAnalytics.OnAdImpression += AdManager_OnAdImpressionEvent;
        GEvent_IAPS_PurchaseStatus.RegisterListener(purchaseStatus_listener);
        Log("initialized");
        return true;
    }

    /// <summary>Partner sharing from a consent summary; only a new answer is reported. False without a summary.</summary>
    public static bool SetPrivacy(CMP_UniversalResponse? response)
    {
        if (response == null) return false;
        Log("Checking privacy");
        // An answer that is not new counts as handled and returns true without sending anything.
        if (!response.isNew)
        {
            Log("Privacy was already set!");
            return true;
        }
        var consent = response.hasConsent ? "1" : "0";
        // The two region checks are independent: a summary with both flags sends two records, one
        // with neither sends none and still returns true. An EU player without consent sends eea
        // "1", ad_personalization "0" and ad_user_data "0".
        if (response.isEUUser)
        {
            Log("Privacy is EU with " + (response.hasConsent ? "consent" : "no consent"));
            AttributionServices.Attribution.TrackThirdPartySharing(new PartnerSharing(null)
                .AddGranularOption(PartnerSharingPartner, "eea", "1")
                .AddGranularOption(PartnerSharingPartner, "ad_personalization", consent)
                .AddGranularOption(PartnerSharingPartner, "ad_user_data", consent));
        }
        if (response.isCCPAUser)
        {
            Log("Privacy is CCPA with " + (response.hasConsent ? "consent" : "no consent"));
            // Here the answer is the general sharing switch itself, where the EU record leaves
            // that switch null and carries the answer in its options.
            AttributionServices.Attribution.TrackThirdPartySharing(new PartnerSharing(response.hasConsent));
        }
        Log("Privacy Update completed");
        return true;
    }

    public static void UniversalRuleUpdated_listener(GEvent_CMP_UniversalUpdate e)
    {
        Log("Privacy Updated detected");
        SetPrivacy(e.Response);
    }

    /// <summary>
    /// Runs on whichever thread raised the impression, so it should not touch game state. Missing
    /// network or placement names are sent as empty strings.
    /// </summary>
    public static void AdManager_OnAdImpressionEvent(string adUnitId, AdInfo? adInfo)
    {
        if (adInfo == null) return;
        AttributionServices.Attribution.TrackAdRevenue(new AdRevenueRecord(MediationRevenueSource, adInfo.Revenue, "USD",
            adInfo.NetworkName ?? "", adUnitId, adInfo.Placement ?? ""));
        Trace.LogWarning_NoReport("Attribution AdImpresion logged");
    }

    /// <summary>
    /// Attached in place of the tracking listener when the gate refuses, so each paid impression
    /// leaves a log line saying why it was not reported.
    /// </summary>
    public static void AdManager_OnNoAdImpressionEvent(string adUnitId, AdInfo? adInfo) =>
        Trace.LogWarning_NoReport("Attribution AdImpresion not logged: User is not in the correct country, check 'AvalaibleCountries' in 'ADJUST'");

    /// <summary>A completed purchase, made once the splash is over, with the store's price record.</summary>
    public static void purchaseStatus_listener(GEvent_IAPS_PurchaseStatus e)
    {
        // All three conditions must hold. A purchase that completes during the splash is dropped,
        // not queued, and one without a product record has no price to report.
        if (e.State != PurchaseStatusEnum.Completed || !UserValue.UserValueManager.OutsideSplash() || e.ProductObject is not { } product) return;
        AttributionServices.Attribution.TrackEvent(new AttributionEvent("purchase", (double)product.Price, product.IsoCurrencyCode, e.Product));
    }

    public static void Log(string message) => Trace.Log("Attribution: " + message);

    internal static void ResetForTests()
    {
        PrivacySet = false;
        Finished = false;
        Started = false;
        logLevel = "verbose";
        Region = DefaultRegion;
        ConsentSummary = DefaultConsentSummary;
        // Removing a handler that was not attached does nothing, so both can be removed without
        // knowing how the gate decided.
        AdsInternalAnalytics.OnAdImpression -= AdManager_OnAdImpressionEvent;
        AdsInternalAnalytics.OnAdImpression -= AdManager_OnNoAdImpressionEvent;
        GEvent_CMP_UniversalUpdate.UnregisterListener(UniversalRuleUpdated_listener);
        GEvent_IAPS_PurchaseStatus.UnregisterListener(purchaseStatus_listener);
    }
}
