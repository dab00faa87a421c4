/*
 * Drives a rewarded video ad against a fake ad service and checks what its listeners hear and
 * which flags it leaves behind. A test builds the ad with Make, whose listeners write one word per
 * event into the shared events list, then plays the service's part through Sdk. Announcements are
 * queued, so the tests call rig.Drain before they read events. Requests to the service and the
 * show flags are read straight from the fake and the ad.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Tests.Ads.Instances;

/// <summary>
/// The tests change static state such as AppInfo.Reachable, and xunit does not run classes of one
/// collection in parallel.
/// </summary>
[Collection("engine")]
public sealed class RewardedInstanceTests : IDisposable
{
    const string Unit = "unit-rewarded";

    readonly AdsRig rig = new();
    readonly List<string> events = [];

    public void Dispose() => rig.Dispose();

    FakeRewarded Sdk => rig.Sdk.Rewarded;

    /// <summary>
    /// The listeners are attached before the ad is handed out, so a test sees the sequence from the
    /// first load on. The reward entry carries its amount, which lets a test tell "reward 5" from a
    /// reward of another size.
    /// </summary>
    Ad_Video_Rewarded Make()
    {
        var ad = rig.Make<Ad_Video_Rewarded>("Rewarded", Unit, placement: "Roulette");
        ad.OnShowAttempt += _ => events.Add("show try");
        ad.OnRewardedStartedLoading += _ => events.Add("started");
        ad.OnRewardedStoppedLoading += _ => events.Add("stopped");
        ad.OnRewardedLoaded += (_, _) => events.Add("loaded");
        ad.OnRewardedFailedToLoad += (_, _) => events.Add("failed");
        ad.OnRewardedFailedToShow += (_, _, _) => events.Add("show failed");
        ad.OnRewardedUserEarnedReward += (_, reward, _) => events.Add("reward " + reward.Amount);
        ad.OnRewardedClosed += (_, _) => events.Add("closed");
        return ad;
    }

    [Fact]
    public void A_load_announces_its_start_after_answering_and_its_end_after_the_result()
    {
        var ad = Make();
        Assert.Equal(LoadAdResponse.Started, ad.LoadAd(false));
        // LoadAd has already answered Started, yet nothing has been announced: the start event
        // waits for the next Drain.
        Assert.Empty(events);
        rig.Drain();
        Sdk.RaiseLoaded(Unit);
        rig.Drain();
        Assert.Equal(["started", "loaded", "stopped"], events);

        events.Clear();
        // The first load left the unit ready. Clearing that makes the second LoadAd start a new
        // load, which can then fail.
        Sdk.Ready.Clear();
        ad.LoadAd(false);
        Sdk.RaiseLoadFailed(Unit);
        rig.Drain();
        Assert.Equal(["started", "failed", "stopped"], events);
        Assert.True(ad.FirstLoadedOrFailed);
    }

    [Fact]
    public void A_show_with_nothing_ready_plays_the_video_as_soon_as_it_arrives()
    {
        var ad = Make();
        ad.Show();
        Assert.Equal([Unit], Sdk.Loads);
        Assert.Empty(Sdk.Shows);
        Sdk.RaiseLoaded(Unit);
        // No Drain comes before this check, so the show is requested while the loaded callback is
        // handled, with the placement given in Make.
        Assert.Equal([(Unit, (string?)"Roulette")], Sdk.Shows);
        Assert.True(AdManager_Template.MinimizedForAd);
        Assert.True(ad.isShowing);
    }

    [Fact]
    public void A_show_whose_load_fails_shows_nothing()
    {
        var ad = Make();
        ad.Show();
        Sdk.RaiseLoadFailed(Unit);
        rig.Drain();
        Assert.Empty(Sdk.Shows);
        Assert.False(ad.isShowing);
        Assert.False(AdManager_Template.MinimizedForAd);
    }

    [Fact]
    public void A_show_whose_readiness_vanishes_before_the_service_is_asked_stays_free_to_load()
    {
        var ad = Make();
        Sdk.RaiseLoaded(Unit);
        rig.Drain();
        // Readiness is asked twice during one Show. The first answer lets the show go ahead, the
        // second withdraws it just before the service would be called.
        Sdk.ReadyAnswers.Enqueue(true);
        Sdk.ReadyAnswers.Enqueue(false);
        ad.Show();
        Assert.Empty(Sdk.Shows);
        Assert.False(ad.isShowing);
        Assert.False(AdManager_Template.MinimizedForAd);
        Sdk.Ready.Clear();
        // Started proves that the abandoned show left no state that blocks a load.
        Assert.Equal(LoadAdResponse.Started, ad.LoadAd(false));
    }

    /// <summary>
    /// The first three columns are the version, profile and consent blocks, the last the expected
    /// result. A profile or a consent block gives NoAds, while the version block by itself still
    /// gives Started.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, false)]
    public void The_version_block_alone_lets_videos_through(bool version, bool profile, bool consent, bool blocked)
    {
        // NoAdsSettings takes the profile flag first, unlike the parameters of this test, so the
        // arguments change places here.
        rig.Rule = new NoAdsSettings(profile, version, consent);
        Assert.Equal(blocked ? LoadAdResponse.NoAds : LoadAdResponse.Started, Make().LoadAd(false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reward_and_close_reach_the_listeners_in_the_services_order(bool rewardFirst)
    {
        var ad = Make();
        Sdk.RaiseLoaded(Unit);
        rig.Drain();
        // Drops the load events, so that the comparison below starts at the show attempt.
        events.Clear();
        ad.Show();
        if (rewardFirst) Sdk.RaiseReward(Unit);
        Sdk.RaiseHidden(Unit);
        if (!rewardFirst) Sdk.RaiseReward(Unit);
        rig.Drain();
        // The order is passed on as it came: a reward raised after the close is still delivered,
        // and delivered second.
        Assert.Equal(rewardFirst ? ["show try", "reward 5", "closed"] : ["show try", "closed", "reward 5"], events);
        Assert.False(ad.isShowing);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_failed_display_is_reported_to_the_crash_log_only_while_offline(bool online, int errors)
    {
        var ad = Make();
        Sdk.RaiseLoaded(Unit);
        rig.Drain();
        ad.Show();
        // Reachability changes only after Show, so it is its value at the time of the failure that
        // decides about the report.
        AppInfo.Reachable = online;
        Sdk.RaiseDisplayFailed(Unit);
        rig.Drain();
        Assert.False(ad.isShowing);
        Assert.Contains("show failed", events);
        // Listeners hear "show failed" in both cases. The error log gets one entry when offline
        // and none when online.
        Assert.Equal(errors, rig.Reports.Errors.Count(e => e.StartsWith("Ads: Rewarded Failed To Show: ")));
    }
}
