using Quelt.Bingo.Ads.Bidding;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Ads.Instances;

/// <summary>
/// A video the player chooses to watch for a reward. It grants nothing itself: it reports the service's reward and
/// close, and the listeners decide. A show asked with nothing ready loads with play-after-load, so the video plays as
/// soon as it arrives. Loads announce their start and end; the version block of the no-ads rule does not apply.
/// Service callbacks clear the loading flag and run the load's continuation on the delivering thread; everything else
/// reaches the events below on the main loop, in the service's order.
/// </summary>
public class Ad_Video_Rewarded : Ad_Video_Fullscreen
{
    bool firstInit;

    public event AdRewardedHandler_Simple? OnRewardedStartedLoading;
    public event AdRewardedHandler_Simple? OnRewardedStoppedLoading;
    public event AdRewardedHandler? OnRewardedLoaded;
    public event AdRewardedHandler_FailedToLoad? OnRewardedFailedToLoad;
    public event AdRewardedHandler_FailedToShow? OnRewardedFailedToShow;
    public event AdRewardedHandler? OnRewardedOpening;
    public event AdRewardedHandler? OnRewardedPaidEvent;
    public event AdRewardedHandler? OnRewardedClosed;
    public event AdRewardedHandler_EarnedReward? OnRewardedUserEarnedReward;
    public event AdRewardedHandler? OnRewardedClicked;

    public override Ad_Type GetAdType() => Ad_Type.Rewarded;

    public override bool Initialized =>
        ID.Length > 0 && AdModulesManager.ModulesContext is { IsInitialized_Rewarded: true } && firstInit;

    /// <summary>Profile and consent block a no-ads dependent video; a build equal to the remote new version does not.</summary>
    public override bool GetNoAds()
    {
        if (!NoAdsDependant || GetNoAds_Action == null) return false;
        var rule = GetNoAds_Action();
        return rule.ProfileNoAds || rule.BlockedByCMP;
    }

    public override void Initialize(AdConfig conf, GetNoAds_Handler? getNoAds, Action<Action<string>, string>? changeThreadAction)
    {
        base.Initialize(conf, getNoAds, changeThreadAction);
        var rewardeds = AdManager_Template.Sdk.Rewardeds;
        Attach(rewardeds);
        rewardeds.RewardReceived += SdkRewardReceived;
        AdMediationExtraManager.CallRewardedCreateExtras(this, AfterExtras);
    }

    public void AfterExtras()
    {
        firstInit = true;
        FinishedInitializing();
    }

    public override void LoadTheAd(bool playAfter, Action? Loaded, Action? FailedToLoad)
    {
        if (sdk == null) return;
        ChangeThread(() => OnRewardedStartedLoading?.Invoke(this));
        pendingLoad?.Begin(Loaded, FailedToLoad);
        loading = true;
        Trace.Report("Loading Rewarded: " + Alias);
        sdk.Load(ID);
    }

    /// <summary>
    /// Shows the ready video; with none ready it loads one that plays on arrival. The full-screen flags are set only
    /// once the service is really asked to show, so a failed re-check leaves the instance idle.
    /// </summary>
    public override void Show()
    {
        if (!isLoaded)
        {
            LoadAd(true);
            return;
        }
        if (sdk == null || !sdk.IsReady(ID)) return;
        ShowReady("Rewarded");
    }

    /// <summary>Announces the end of a load; the service's own answers do this already.</summary>
    public void RewardedStoppedLoading() => OnRewardedStoppedLoading?.Invoke(this);

    protected override void SdkLoaded(AdInfo adInfo)
    {
        loading = false;
        ChangeThread(() =>
        {
            fristLoadTry = true;
            SetAdInfo(adInfo);
            OnRewardedLoaded?.Invoke(this, adInfo);
            OnRewardedStoppedLoading?.Invoke(this);
        });
    }

    protected override void SdkLoadFailed(ErrorInfo errorInfo)
    {
        loading = false;
        ChangeThread(() =>
        {
            fristLoadTry = true;
            OnRewardedFailedToLoad?.Invoke(this, errorInfo);
            OnRewardedStoppedLoading?.Invoke(this);
        });
    }

    protected override void RaiseOpening(AdInfo adInfo) => OnRewardedOpening?.Invoke(this, adInfo);

    protected override void RaiseClicked(AdInfo adInfo) => OnRewardedClicked?.Invoke(this, adInfo);

    protected override void RaisePaid(AdInfo adInfo) => OnRewardedPaidEvent?.Invoke(this, adInfo);

    protected override void SdkDisplayFailed(ErrorInfo errorInfo, AdInfo adInfo)
    {
        ChangeThread(() =>
        {
            showing = false;
            if (!DeviceContext.HasInternet) Trace.LogError("Ads: Rewarded Failed To Show: " + errorInfo.Message);
            SetAdInfo(adInfo);
            OnRewardedFailedToShow?.Invoke(this, errorInfo, adInfo);
        });
    }

    protected override void SdkHidden(AdInfo adInfo)
    {
        ChangeThread(() =>
        {
            SetAdInfo(adInfo);
            showing = false;
            OnRewardedClosed?.Invoke(this, adInfo);
        });
    }

    void SdkRewardReceived(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        if (adUnitId != ID) return;
        ChangeThread(() =>
        {
            SetAdInfo(adInfo);
            OnRewardedUserEarnedReward?.Invoke(this, reward, adInfo);
        });
    }
}
