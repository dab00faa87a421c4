using Quelt.Bingo.Ads.Bidding;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>
/// A full-screen ad shown at screen changes, as the start-up ad and in place of a rewarded video while the player is
/// new. A show asked with nothing ready turns into a plain load; each show ends in at most one closed event, also when
/// the service's hidden signal never comes and the player returns to the game instead.
/// Service callbacks clear the loading flag and run the load's continuation on the delivering thread; everything else
/// reaches the events below on the main loop, in the service's order.
/// </summary>
public class Ad_Video_Interstitial : Ad_Video_Fullscreen
{
    bool firstInit;
    int _closed_event_launched;

    public event AdInterstitialHandler? OnInterstitialLoaded;
    public event AdInterstitialHandler_FailedToLoad? OnInterstitialFailedToLoad;
    public event AdInterstitialHandler_FailedToShow? OnInterstitialFailedToShow;
    public event AdInterstitialHandler? OnInterstitialClosed;
    public event AdInterstitialHandler? OnInterstitialOpening;
    public event AdInterstitialHandler? OnInterstitialPaidEvent;
    public event AdInterstitialHandler? OnInterstitialClickedEvent;

    /// <summary>The close of the current show has been handled.</summary>
    public bool closed_event_launched
    {
        get => Volatile.Read(ref _closed_event_launched) != 0;
        set => Volatile.Write(ref _closed_event_launched, value ? 1 : 0);
    }

    public override Ad_Type GetAdType() => Ad_Type.Interstitial;

    public override bool Initialized =>
        ID.Length > 0 && AdModulesManager.ModulesContext is { IsInitialized_Interstitial: true } && firstInit;

    public override void Initialize(AdConfig conf, GetNoAds_Handler? getNoAds, Action<Action<string>, string>? changeThreadAction)
    {
        base.Initialize(conf, getNoAds, changeThreadAction);
        if (ID.Length == 0)
        {
            Trace.LogWarning_NoReport("Ads: Interstitial " + Alias + " has empty ID. Bailing...");
            return;
        }
        AdManager_Template.OnAppUnpaused += AppUnpaused;
        Attach(AdManager_Template.Sdk.Interstitials);
        AdMediationExtraManager.CallInterstitialCreateExtras(this, AfterExtras);
    }

    public void AfterExtras()
    {
        firstInit = true;
        FinishedInitializing();
    }

    public override void LoadTheAd(bool playAfter, Action? Loaded, Action? NotLoaded)
    {
        if (sdk == null) return;
        if (sdk.IsReady(ID))
        {
            Loaded?.Invoke();
            return;
        }
        pendingLoad?.Begin(Loaded, NotLoaded);
        loading = true;
        Trace.Report("Loading Interstitial: " + Alias);
        sdk.Load(ID);
    }

    /// <summary>
    /// Shows the ready ad; with none ready it loads instead, and the caller asks again. The full-screen flags are set
    /// only once the service is really asked to show, so a failed re-check leaves nobody waiting for a close.
    /// </summary>
    public override void Show()
    {
        if (GetNoAds()) return;
        if (!Initialized || !GetLoaded())
        {
            LoadAd(false);
            return;
        }
        closed_event_launched = false;
        if (sdk == null || !sdk.IsReady(ID)) return;
        ShowReady("Interstitial");
    }

    /// <summary>The game came back while this ad still counts as showing: its hidden signal is taken as given.</summary>
    public void AppUnpaused()
    {
        if (!showing) return;
        var synthetic = new AdInfo
        {
            AdUnitIdentifier = ID,
            AdFormat = "Interstitial",
            NetworkName = "AppLovinMax",
            NetworkPlacement = "Interstitial_" + ID,
            Revenue = -1,
            WaterfallInfo = new WaterfallInfo(),
            DspName = "",
        };
        HandleClose(synthetic);
    }

    void HandleClose(AdInfo adInfo)
    {
        if (Interlocked.Exchange(ref _closed_event_launched, 1) != 0) return;
        ChangeThread(() =>
        {
            SetAdInfo(adInfo);
            showing = false;
            OnInterstitialClosed?.Invoke(this, adInfo);
        });
    }

    protected override void SdkLoaded(AdInfo adInfo)
    {
        loading = false;
        ChangeThread(() =>
        {
            fristLoadTry = true;
            SetAdInfo(adInfo);
            OnInterstitialLoaded?.Invoke(this, adInfo);
        });
    }

    protected override void SdkLoadFailed(ErrorInfo errorInfo)
    {
        loading = false;
        ChangeThread(() =>
        {
            fristLoadTry = true;
            OnInterstitialFailedToLoad?.Invoke(this, errorInfo);
        });
    }

    protected override void RaiseOpening(AdInfo adInfo) => OnInterstitialOpening?.Invoke(this, adInfo);

    protected override void RaiseClicked(AdInfo adInfo) => OnInterstitialClickedEvent?.Invoke(this, adInfo);

    protected override void RaisePaid(AdInfo adInfo) => OnInterstitialPaidEvent?.Invoke(this, adInfo);

    protected override void SdkHidden(AdInfo adInfo)
    {
        HandleClose(adInfo);
    }

    protected override void SdkDisplayFailed(ErrorInfo errorInfo, AdInfo adInfo)
    {
        ChangeThread(() =>
        {
            SetAdInfo(adInfo);
            showing = false;
            OnInterstitialFailedToShow?.Invoke(this, errorInfo, adInfo);
        });
    }
}
