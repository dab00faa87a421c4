using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>
/// A full-screen ad for the moment the game opens. The simplest format: no creation hooks and no showing flag; a
/// show asked while nothing is ready is remembered, and a load already running shows the ad when it succeeds.
/// Service callbacks clear the loading flag and run the load's continuation on the delivering thread; everything else
/// reaches the events below on the main loop, in the service's order.
/// </summary>
public class Ad_Video_AppOpen : Ad_Video_Fullscreen
{
    volatile bool playAfterloadLocal;

    public event AdAppOpenHandler? OnAppOpenClosed;
    public event AdAppOpenHandler_FailedToShow? OnAppOpenFailedToOpen;
    public event AdAppOpenHandler? OnAppOpenOpening;
    public event AdAppOpenHandler? OnAppOpenClickedEvent;
    public event AdAppOpenHandler? OnAppOpenPaidEvent;
    public event AdAppOpenHandler? OnAppOpenLoaded;
    public event AdAppOpenHandler_FailedToLoad? OnAppOpenFailedToLoad;

    public override Ad_Type GetAdType() => Ad_Type.AppOpenAd;

    public override bool Initialized => ID.Length > 0 && AdModulesManager.ModulesContext is { IsInitialized_AppOpen: true };

    public override void Initialize(AdConfig conf, GetNoAds_Handler? getNoAds, Action<Action<string>, string>? changeThreadAction)
    {
        base.Initialize(conf, getNoAds, changeThreadAction);
        Attach(AdManager_Template.Sdk.AppOpens);
        FinishedInitializing();
    }

    public override void LoadTheAd(bool playAfter, Action? Loaded, Action? FailedToLoad)
    {
        if (sdk == null) return;
        playAfterloadLocal = playAfter;
        pendingLoad?.Begin(() =>
        {
            Loaded?.Invoke();
            ShowAskedMeanwhile();
        }, FailedToLoad);
        loading = true;
        sdk.Load(ID);
    }

    /// <summary>Shows the ready ad, or marks the running load to show it when it succeeds.</summary>
    public override void Show()
    {
        if (sdk != null && sdk.IsReady(ID))
        {
            AdManager_Template.MinimizedForAd = true;
            FireOnShowAttempt();
            sdk.Show(ID, myConfig?.Placement);
        }
        else playAfterloadLocal = true;
    }

    // A play-after-load request already shown by the continuation leaves the unit not ready, so it is shown once.
    void ShowAskedMeanwhile()
    {
        if (sdk == null || !sdk.IsReady(ID) || !playAfterloadLocal) return;
        AdManager_Template.MinimizedForAd = true;
        sdk.Show(ID, myConfig?.Placement);
    }

    protected override void SdkLoaded(AdInfo adInfo)
    {
        loading = false;
        OnMainLoopWithInfo(adInfo, info => OnAppOpenLoaded?.Invoke(this, info));
    }

    protected override void SdkLoadFailed(ErrorInfo errorInfo)
    {
        loading = false;
        ChangeThread(() => OnAppOpenFailedToLoad?.Invoke(this, errorInfo));
    }

    protected override void RaiseOpening(AdInfo adInfo) => OnAppOpenOpening?.Invoke(this, adInfo);

    protected override void RaiseClicked(AdInfo adInfo) => OnAppOpenClickedEvent?.Invoke(this, adInfo);

    // The two unsafe notices go out before the new ad info is stored.
    protected override void SdkRevenuePaid(AdInfo adInfo)
    {
        FireOnShown_Unsafe(adInfo);
        FireOnPaidEvent_Unsafe(adInfo);
        OnMainLoopWithInfo(adInfo, RaisePaid);
    }

    protected override void RaisePaid(AdInfo adInfo) => OnAppOpenPaidEvent?.Invoke(this, adInfo);

    protected override void SdkDisplayFailed(ErrorInfo errorInfo, AdInfo adInfo)
    {
        ChangeThread(() =>
        {
            SetAdInfo(adInfo);
            OnAppOpenFailedToOpen?.Invoke(this, errorInfo, adInfo);
        });
    }

    protected override void SdkHidden(AdInfo adInfo)
    {
        OnMainLoopWithInfo(adInfo, info => OnAppOpenClosed?.Invoke(this, info));
    }
}
