/*
 * Runs one banner unit from set-up through creation and its first ad to being shown and hidden.
 * Initialize takes the configuration and subscribes to the banner service; after that either
 * LoadTheAd or Show leads to CreateBanner, the only place that asks the service for the banner.
 * The service answers through the Sdk handlers, which drop other units' callbacks and pass theirs
 * to the main loop. Show and Hide then decide from three flags: bannerCreated, fristLoad and
 * _Banner_Shown.
 */
using Quelt.Bingo.Ads.Bidding;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>
/// A strip ad kept on screen by the mediation service. It is created once, then only shown and hidden; "loaded"
/// means its first ad has come. While the facade's <see cref="AdManager_Template.UseBanner"/> is false the banner goes
/// through its states without creating, showing or hiding anything in the service.
/// Show and hide notices are raised within the call that caused them; the service's callbacks arrive on the main loop.
/// </summary>
public class Ad_Banner : Ad_Video
{
    bool firstInit;
    public BannerType BannerSize;
    public BannerPosition BannerPosition = BannerPosition.BottomCenter;
    bool _Banner_Shown;
    public AdCustomSize CustomAdSize;
    bool bannerCreated;
    /// <summary>
    /// Set on entry to CreateBanner, whereas bannerCreated waits until the creation hooks have
    /// called back, so the two can differ for a while.
    /// </summary>
    bool createCalled;
    /// <summary>
    /// Goes from false to true at the first ad and is not reset here, so a later failed load leaves
    /// the banner counted as loaded.
    /// </summary>
    volatile bool fristLoad;
    IBannerAds? sdk;
    PendingLoad? pendingLoad;

    public static event AdBannerHandler_Simple? OnBannerCreated;

    public event AdBannerHandler? OnBannerLoaded;
    public event AdBannerHandler_FailedToLoad? OnBannerFailedToLoaded;
    public event AdBannerHandler? OnBannerCollapse;
    public event AdBannerHandler? OnBannerExpanded;
    public event AdBannerHandler? OnBannerPaidEvent;
    public event AdBannerHandler? OnBannerClickedEvent;
    public event AdBannerHandler_Simple? OnBannerHideCalled;
    public event AdBannerHandler_Simple? OnBannerShowCalled;

    public bool Shown => _Banner_Shown;

    /// <summary>Full screen width for a banner centred at the top or bottom, else the standard 320.</summary>
    public float Banner_Width => BannerPosition is BannerPosition.TopCenter or BannerPosition.BottomCenter || (int)BannerPosition >= 9
        ? Screen.Width
        : 320;

    public override Ad_Type GetAdType() => Ad_Type.Banner;

    public override bool Initialized =>
        ID.Length > 0 && AdModulesManager.ModulesContext is { IsInitialized_Banner: true } && firstInit;

    public override bool GetLoaded() => fristLoad;

    /// <summary>
    /// Call once per instance: a second call would subscribe the handlers again, and each callback
    /// would then be handled twice. With an empty ID it stops before touching the service, so
    /// Initialized stays false.
    /// </summary>
    public override void Initialize(AdConfig c, GetNoAds_Handler? getNoAds, Action<Action<string>, string>? changeThreadAction)
    {
        base.Initialize(c, getNoAds, changeThreadAction);
        if (ID.Length == 0)
        {
            Trace.LogWarning_NoReport("Ads: Banner " + Alias + " has empty ID. Bailing...");
            return;
        }
        sdk = AdManager_Template.Sdk.Banners;
        pendingLoad = new(sdk, () => ID, anyUnit: true);
        // With any other configuration type the banner keeps its defaults, such as BottomCenter,
        // and no background colour is sent.
        if (c is AdConfig_Banner banner)
        {
            BannerSize = banner.BannerSize;
            BannerPosition = banner.BannerPosition;
            CustomAdSize = banner.CustomSize;
            Trace.Report("Setting Background for Banner: " + Alias);
            var colour = banner.BannerBackColor;
            sdk.SetBackgroundColor(ID, colour.R, colour.G, colour.B, colour.A);
        }
        sdk.Loaded += SdkLoaded;
        sdk.LoadFailed += SdkLoadFailed;
        sdk.Clicked += SdkClicked;
        sdk.RevenuePaid += SdkRevenuePaid;
        sdk.Expanded += SdkExpanded;
        sdk.Collapsed += SdkCollapsed;
        // Must come before FinishedInitializing, which may start a remembered load at once;
        // _LoadAd would still see Initialized as false and refuse it.
        firstInit = true;
        FinishedInitializing();
    }

    public override void LoadTheAd(bool playAfter, Action? Loaded, Action? FailedToLoad)
    {
        if (fristLoad)
        {
            Loaded?.Invoke();
            return;
        }
        if (bannerCreated || sdk == null) return;
        // Registered before the banner is created, so that the continuations are in place when the
        // service answers.
        pendingLoad?.Begin(Loaded, FailedToLoad);
        CreateBanner(null, new System.Diagnostics.StackTrace(true).ToString());
    }

    /// <summary>Creates the banner once, after the creation hooks; a second call does nothing, its action included.</summary>
    public void CreateBanner(Action? act, string stackTrace)
    {
        if (createCalled) return;
        createCalled = true;
        AdMediationExtraManager.CallBannerCreateExtras(this, () =>
        {
            // Makes _LoadAd answer Loading until SdkLoaded or SdkLoadFailed clears it.
            loading = true;
            Trace.Report("Create Banner: " + Alias);
            if (AdManager_Template.UseBanner && sdk != null)
            {
                sdk.Create(ID, BannerPosition);
                sdk.SetPlacement(ID, myConfig?.Placement);
            }
            bannerCreated = true;
            LastStackTrace = stackTrace;
            // Runs before OnBannerCreated, so when Show started the creation, listeners already
            // find Shown true. Both run while LastStackTrace still holds the caller's stack.
            act?.Invoke();
            OnBannerCreated?.Invoke(this);
            LastStackTrace = "";
        });
    }

    public override void Show()
    {
        if (GetNoAds() || Shown) return;
        // A created banner is shown only if its first ad has come; otherwise a warning is logged
        // and Shown stays false. One not yet created is created with ShowStep as its action, so
        // Shown can turn true before any ad arrives.
        if (bannerCreated)
        {
            if (GetLoaded()) ShowStep();
            else
                Trace.LogWarning("ADS: Banner_Shown ha sido llamado pero no hay instancia de Banner. MaxSdk.CreateBanner no ha sido llamado?. Abortando...");
            return;
        }
        CreateBanner(ShowStep, new System.Diagnostics.StackTrace(true).ToString());
        // LoadAd normally raises this notice, but this path goes straight to CreateBanner and has
        // to raise it itself.
        FireOnLoadAttempt(LoadAdResponse.Started);
    }

    void ShowStep()
    {
        Trace.Report("Showing Banner: " + Alias);
        if (AdManager_Template.UseBanner) sdk?.Show(ID);
        // Changed before the event, so a listener that reads Shown gets the new state.
        _Banner_Shown = true;
        OnBannerShowCalled?.Invoke(this);
    }

    /// <summary>Hides a banner that is shown and has its ad; otherwise nothing (the facade waits for the ad).</summary>
    public void Hide()
    {
        if (!Shown || !bannerCreated || !GetLoaded()) return;
        Trace.Report("Hide Baner: " + Alias);
        if (AdManager_Template.UseBanner) sdk?.Hide(ID);
        _Banner_Shown = false;
        OnBannerHideCalled?.Invoke(this);
    }

    void SdkLoaded(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != ID) return;
        // Cleared on the delivering thread, while the flags below change on the main loop;
        // fristLoad is set before OnBannerLoaded so that its listeners can already call Show or
        // Hide.
        loading = false;
        ChangeThread(() =>
        {
            SetAdInfo(adInfo);
            fristLoad = true;
            fristLoadTry = true;
            OnBannerLoaded?.Invoke(this, adInfo);
        });
    }

    void SdkLoadFailed(string adUnitId, ErrorInfo errorInfo)
    {
        if (adUnitId != ID) return;
        loading = false;
        ChangeThread(() =>
        {
            fristLoadTry = true;
            OnBannerFailedToLoaded?.Invoke(this, errorInfo);
        });
    }

    void SdkCollapsed(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != ID) return;
        OnMainLoopWithInfo(adInfo, info => OnBannerCollapse?.Invoke(this, info));
    }

    void SdkExpanded(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != ID) return;
        OnMainLoopWithInfo(adInfo, info => OnBannerExpanded?.Invoke(this, info));
    }

    void SdkRevenuePaid(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != ID) return;
        // Goes out on the delivering thread before SetAdInfo has stored this payment's info, so
        // listeners should read the adInfo they are given, not the instance's Metadata.
        FireOnPaidEvent_Unsafe(adInfo);
        OnMainLoopWithInfo(adInfo, info => OnBannerPaidEvent?.Invoke(this, info));
    }

    void SdkClicked(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId != ID) return;
        OnMainLoopWithInfo(adInfo, info => OnBannerClickedEvent?.Invoke(this, info));
    }
}
