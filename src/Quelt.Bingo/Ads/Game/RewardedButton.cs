/*
 * Takes one click through to a reward or a failure. Rewarded refuses while a button holds the
 * claim, then either shows a loaded video or starts a load guarded by TimeOutRoutine;
 * RewardedLoaded leads back to ShowReward. From there the chooser's events finish the run:
 * AfterRewardedCompleted pays, and AfterRewardedClosed or OnFailedToShow ends it. Subclasses
 * supply GiveReward, the loading state and FailedRewarded. Each way out has to release the static
 * claim, or later clicks on any button would be ignored.
 */
using System.Collections;
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;

namespace Quelt.Bingo.Ads.Game;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// A button that pays for a rewarded video: it checks that ads can run, loads when nothing is ready (showing its
/// loading state for at most <see cref="TimeOut"/> seconds), shows the video and tells its subclass whether the
/// reward came. Only one button at a time is between its click and the video's close
/// (<see cref="currentRewardedButton"/>). Hooks: the disable handler drops every listener and the loading state.
/// </summary>
public abstract class RewardedButton : Component
{
    /// <summary>
    /// Only its holder clears it, through ReleaseCurrent, so a late event on one button cannot free
    /// another's claim.
    /// </summary>
    public static RewardedButton? currentRewardedButton;

    public bool RewardedLoading;
    protected Routine? TimeOut_cor;
    /// <summary>
    /// Turned on by the reward and read at the close, to decide whether the run failed.
    /// </summary>
    protected bool wasReallyRewarded;

    public bool IsLoading => RewardedLoading;

    /// <summary>The placement text handed to the video.</summary>
    public abstract string Origin { get; }

    public virtual float TimeOut => 10;

    /// <summary>No reward came: the video failed, was closed early, or never loaded in time.</summary>
    public virtual void FailedRewarded() { }

    /// <summary>The click.</summary>
    public virtual void Rewarded()
    {
        if (currentRewardedButton != null) return;
        // Players without ads get the reward at once; passing true skips ARewardedWasSeen, since
        // no video ran.
        if (Profile.instance?.NOADS == true)
        {
            _giveReward(RewardType.Normal, true);
            return;
        }
        wasReallyRewarded = false;
        if (!DeviceContext.HasInternet || !AdManager_Template.Initialized)
        {
            Sound.SoundSystem.i?.PlayClipAlias("noclick");
            Toast.ShowToast(Localization.Translate(DeviceContext.HasInternet ? "<NOT_AVAILABLE>" : "<NOINTERNET>"));
            return;
        }
        if (!(AdManager_Template.i != null)) return;
        currentRewardedButton = this;
        Sound.SoundSystem.i?.PlayClipAlias("click");
        var loaded = SmartRewardedVideo.isLoaded;
        Trace.Report("RewardedButton: Click Video > Loaded is " + (loaded ? "True" : "False"));
        if (loaded)
        {
            SmartRewardedVideo.OnClosed -= AfterRewardedClosed;
            SmartRewardedVideo.OnStoppedLoading -= StoppedLoading;
            SmartRewardedVideo.OnRewarded -= AfterRewardedCompleted;
            ShowReward();
            return;
        }
        Toast.ShowToast(Localization.Translate("<NOT_AVAILABLE>"));
        if (RewardedLoading) return;
        StopTimeOut();
        TimeOut_cor = StartRoutine(TimeOutRoutine());
        // Removed before it is added, so that a repeated click cannot leave two subscriptions.
        SmartRewardedVideo.OnStoppedLoading -= StoppedLoading;
        SmartRewardedVideo.OnStoppedLoading += StoppedLoading;
        RewardedLoading = true;
        currentRewardedButton = this;
        SmartRewardedVideo.LoadAd();
        ActivateLoadingState();
    }

    void StoppedLoading(bool success, RewardType type)
    {
        if (success) RewardedLoaded(type);
        else OnRewardedFailedToLoad(type);
    }

    public virtual void ShowReward()
    {
        // A button that has lost the claim must not open a video.
        if (currentRewardedButton != this) return;
        SmartRewardedVideo.OnFailedToShow -= OnFailedToShow;
        SmartRewardedVideo.OnFailedToShow += OnFailedToShow;
        SmartRewardedVideo.OnClosed -= AfterRewardedClosed;
        SmartRewardedVideo.OnClosed += AfterRewardedClosed;
        // A load of the selected type raises this event, so one that finishes during the show
        // would otherwise call ShowReward a second time.
        SmartRewardedVideo.OnStoppedLoading -= StoppedLoading;
        SmartRewardedVideo.OnRewarded -= AfterRewardedCompleted;
        SmartRewardedVideo.OnRewarded += AfterRewardedCompleted;
        wasReallyRewarded = false;
        // A refused show brings no event at all, so it is a show failure here.
        if (!SmartRewardedVideo.Show(Origin)) OnFailedToShow(SmartRewardedVideo.SelectedType);
    }

    public virtual void OnFailedToShow(RewardType type)
    {
        ReleaseCurrent();
        // The chooser raises OnClosed right after OnFailedToShow; with the listeners gone, the
        // failure is not reported twice.
        RemoveAllListeners();
        FailedRewarded();
        NextFrame(DeactivateLoadingState);
    }

    public virtual void AfterRewardedClosed(RewardType type)
    {
        ReleaseCurrent();
        SmartRewardedVideo.OnClosed -= AfterRewardedClosed;
        SmartRewardedVideo.OnFailedToShow -= OnFailedToShow;
        NextFrame(DeactivateLoadingState);
        // Relies on the reward being reported before the close, as the chooser drops a reward that
        // comes after it.
        if (!wasReallyRewarded) FailedRewarded();
    }

    public virtual void RewardedLoaded(RewardType type)
    {
        if (!this.IsAlive()) return;
        RewardedLoading = false;
        try { StopTimeOut(); }
        catch (Exception) { }
        ShowReward();
    }

    public virtual void OnRewardedFailedToLoad(RewardType type)
    {
        // Released before FailedRewarded runs, so that a new click is already possible from there.
        ReleaseCurrent();
        RewardedLoading = false;
        StopTimeOut();
        RemoveAllListeners();
        DeactivateLoadingState();
        FailedRewarded();
    }

    public virtual void AfterRewardedCompleted(RewardType type, AdMetadata metadata)
    {
        // The claim ends at the reward, but the close listener stays and still removes the loading
        // state.
        ReleaseCurrent();
        wasReallyRewarded = true;
        _giveReward(type, false);
    }

    void _giveReward(RewardType type, bool rewardedNOTSeen)
    {
        SmartRewardedVideo.OnStoppedLoading -= StoppedLoading;
        SmartRewardedVideo.OnRewarded -= AfterRewardedCompleted;
        if (!rewardedNOTSeen) ARewardedWasSeen(type);
        GiveReward(type);
    }

    public abstract void ARewardedWasSeen(RewardType type);

    public abstract void GiveReward(RewardType type);

    protected override void OnDisable()
    {
        RemoveAllListeners();
        // Remembered before the flag is cleared, because the last step depends on it.
        var wasLoading = RewardedLoading;
        RewardedLoading = false;
        StopAllRoutines();
        TimeOut_cor = null;
        ReleaseCurrent();
        // A button put away while it waits must not leave its blocker or the back-key lock behind.
        if (wasLoading) DeactivateLoadingState();
    }

    public abstract void DeactivateLoadingState();

    public abstract void ActivateLoadingState();

    IEnumerator TimeOutRoutine()
    {
        yield return Wait.RealSeconds(TimeOut);
        // The routine is ending by itself, so StopTimeOut must have nothing left to stop.
        TimeOut_cor = null;
        if (!RewardedLoading) yield break;
        DeactivateLoadingState();
        ReleaseCurrent();
        SmartRewardedVideo.OnClosed -= AfterRewardedClosed;
        // The load itself goes on; without this listener a video that arrives late does not open
        // unasked and can serve the next click.
        SmartRewardedVideo.OnStoppedLoading -= StoppedLoading;
        SmartRewardedVideo.OnRewarded -= AfterRewardedCompleted;
        RewardedLoading = false;
        FailedRewarded();
    }

    void StopTimeOut()
    {
        TimeOut_cor?.Stop();
        TimeOut_cor = null;
    }

    void ReleaseCurrent()
    {
        if (currentRewardedButton == this) currentRewardedButton = null;
    }

    void RemoveAllListeners()
    {
        SmartRewardedVideo.OnFailedToShow -= OnFailedToShow;
        SmartRewardedVideo.OnClosed -= AfterRewardedClosed;
        SmartRewardedVideo.OnStoppedLoading -= StoppedLoading;
        SmartRewardedVideo.OnRewarded -= AfterRewardedCompleted;
    }

    /// <summary>
    /// Needs a live element for its routine; otherwise the action runs at once, so that the loading
    /// state is not left on.
    /// </summary>
    void NextFrame(Action then)
    {
        if (Element is { IsLive: true }) StartRoutine(AfterAFrame(then));
        else then();
    }

    static IEnumerator AfterAFrame(Action then)
    {
        yield return null;
        then();
    }
}
