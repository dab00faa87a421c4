using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>
/// What the three full-screen formats (interstitial, rewarded, app-open) share: their service, its readiness test,
/// the continuation of a load, and the service's callbacks for this unit, each handed to the hook of its name on the
/// thread that delivered it. A format attaches once, in its set-up; until then it has no service and loads nothing.
/// </summary>
public abstract class Ad_Video_Fullscreen : Ad_Video
{
    protected IFullscreenAds? sdk;
    protected PendingLoad? pendingLoad;

    public override bool GetLoaded() => sdk != null && sdk.IsReady(ID);

    /// <summary>Takes the format's service and listens to its callbacks for this instance's unit only.</summary>
    protected void Attach(IFullscreenAds formatAds)
    {
        sdk = formatAds;
        pendingLoad = new(formatAds, () => ID);
        formatAds.Loaded += (unit, info) => { if (unit == ID) SdkLoaded(info); };
        formatAds.LoadFailed += (unit, error) => { if (unit == ID) SdkLoadFailed(error); };
        formatAds.Displayed += (unit, info) => { if (unit == ID) SdkDisplayed(info); };
        formatAds.Clicked += (unit, info) => { if (unit == ID) SdkClicked(info); };
        formatAds.RevenuePaid += (unit, info) => { if (unit == ID) SdkRevenuePaid(info); };
        formatAds.Hidden += (unit, info) => { if (unit == ID) SdkHidden(info); };
        formatAds.DisplayFailed += (unit, error, info) => { if (unit == ID) SdkDisplayFailed(error, info); };
    }

    /// <summary>Asks the service to show the ready ad: the game is marked as under a full-screen ad first.</summary>
    protected void ShowReady(string what)
    {
        if (sdk == null) return;
        AdManager_Template.MinimizedForAd = true;
        showing = true;
        FireOnShowAttempt();
        Trace.Report("Showing " + what + ": " + Alias);
        sdk.Show(ID, myConfig?.Placement);
    }

    protected abstract void SdkLoaded(AdInfo adInfo);

    protected abstract void SdkLoadFailed(ErrorInfo errorInfo);

    /// <summary>The ad is on the screen: its info is kept and <see cref="RaiseOpening"/> runs on the main loop.</summary>
    protected virtual void SdkDisplayed(AdInfo adInfo) => OnMainLoopWithInfo(adInfo, RaiseOpening);

    /// <summary>The ad was clicked: its info is kept and <see cref="RaiseClicked"/> runs on the main loop.</summary>
    protected virtual void SdkClicked(AdInfo adInfo) => OnMainLoopWithInfo(adInfo, RaiseClicked);

    /// <summary>
    /// The ad has paid: its info is kept at once, the two unsafe notices go out on the delivering thread, and
    /// <see cref="RaisePaid"/> runs on the main loop.
    /// </summary>
    protected virtual void SdkRevenuePaid(AdInfo adInfo)
    {
        SetAdInfo(adInfo);
        FireOnShown_Unsafe(adInfo);
        FireOnPaidEvent_Unsafe(adInfo);
        OnMainLoopWithInfo(adInfo, RaisePaid);
    }

    protected abstract void SdkHidden(AdInfo adInfo);

    protected abstract void SdkDisplayFailed(ErrorInfo errorInfo, AdInfo adInfo);

    /// <summary>Raises the format's opening event.</summary>
    protected abstract void RaiseOpening(AdInfo adInfo);

    /// <summary>Raises the format's clicked event.</summary>
    protected abstract void RaiseClicked(AdInfo adInfo);

    /// <summary>Raises the format's paid event.</summary>
    protected abstract void RaisePaid(AdInfo adInfo);
}
