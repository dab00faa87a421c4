/*
 * Runs the static SmartRewardedVideo chooser against two rewarded instances and one interstitial,
 * with the test raising the ad service's answers. The constructor fills the static profile and ad
 * tables and records the chooser's events as text; Start() then sets the view count and remote
 * configuration, initialises the chooser and lets time pass. After that a test raises an answer on
 * rig.Sdk and calls Drain(), because the instances queue callbacks that do not run until then. The
 * statics are shared, so the class belongs to the "engine" collection and Dispose() resets them.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.Ads.Instances;

namespace Quelt.Bingo.Tests.Ads.Game;

/// <summary>The chooser over real instances whose service the test answers: ease-in, normal and high tier.</summary>
[Collection("engine")]
public sealed class SmartRewardedVideoTests : IDisposable
{
    const string Normal = "unit-normal", HiTier = "unit-hitier", Video = "unit-video";

    readonly AdsRig rig = new();
    readonly List<string> events = [];
    readonly Profile profile = new(19);
    readonly Ad_Video_Rewarded normal, hiTier;
    readonly Ad_Video_Interstitial video;

    public SmartRewardedVideoTests()
    {
        Profile.instance = profile;
        normal = rig.Make<Ad_Video_Rewarded>("Rewarded", Normal);
        hiTier = rig.Make<Ad_Video_Rewarded>(SmartRewardedVideoConfig.HiTierAlias, HiTier);
        video = rig.Make<Ad_Video_Interstitial>(SmartRewardedVideoConfig.EaseInAlias, Video);
        // The same instance is the default and the "Rewarded" entry, so either way of looking it
        // up leads to the unit whose loads are counted.
        AdManager_Template.default_rewarded = normal;
        AdManager_Template.dic_rewarded = new() { ["Rewarded"] = normal, [SmartRewardedVideoConfig.HiTierAlias] = hiTier };
        AdManager_Template.dic_interstitial = new() { [SmartRewardedVideoConfig.EaseInAlias] = video };
        AdPreloaderBase.BannerLoadFinished = true;
        SmartRewardedVideo.OnRewarded += (type, tag) => events.Add("rewarded " + type + " " + tag.Metadata);
        SmartRewardedVideo.OnClosed += type => events.Add("closed " + type);
        SmartRewardedVideo.OnFailedToShow += type => events.Add("show failed " + type);
        SmartRewardedVideo.OnStoppedLoading += (ok, type) => events.Add((ok ? "loaded " : "not loaded ") + type);
    }

    public void Dispose()
    {
        Profile.instance = null;
        rig.Dispose();
        // The rig's stand-in service must not outlive these tests.
        Quelt.Platform.Ads.AdMediation.Reset();
    }

    void Start(int seen, bool hiTierActive = false, int easeIn = 2)
    {
        profile.AmountOfRewardedsSeen = seen;
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile
        {
            RC_Ads = new Ads_RCSettings
            {
                smartVideoRewarded = new SmartRewardedVideoRCSettings { rewardedHiTierActive = hiTierActive, easeInPeriodRewardedAmount = easeIn },
            },
        };
        _ = SmartRewardedVideo.Initialize();
        Settle(1.5);
    }

    /// <summary>
    /// Alternates frames with draining, so work queued in one round can start timers in the next.
    /// AdsRig.Run turns 0.1 s into two frames of 1/16 s, so a round moves the clock 0.125 s and
    /// Settle(1.5) covers nearly 1.9 s; leave room for that when testing a limit.
    /// </summary>
    void Settle(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.1)
        {
            rig.Run(0.1);
            rig.Drain();
        }
    }

    int LoadsOf(string unit) => rig.Sdk.Rewarded.Loads.Concat(rig.Sdk.Interstitial.Loads).Count(u => u == unit);

    [Fact]
    public void The_first_views_are_interstitials_that_pay_on_close_and_the_last_one_hands_over_to_the_rewarded_video()
    {
        Start(seen: 0);
        Assert.False(SmartRewardedVideo.isLoaded);
        Assert.Equal(RewardType.EaseIn, SmartRewardedVideo.selectedType);
        Assert.Equal((1, 0), (LoadsOf(Video), LoadsOf(Normal)));
        Assert.Equal(SmartRewardedVideo.EASEIN_PRELOAD_ORIGIN, video.PreloadOrigin);
        rig.Sdk.Interstitial.RaiseLoaded(Video);
        rig.Drain();
        Assert.True(SmartRewardedVideo.isLoaded);

        Assert.True(SmartRewardedVideo.Show("Roulette"));
        rig.Sdk.Interstitial.RaiseHidden(Video);
        rig.Drain();
        Assert.Equal(["loaded EaseIn", "rewarded EaseIn Roulette", "closed EaseIn"], events);
        Settle(1.5);
        // The load for the period's last view gives the instance back to the interstitial preloader.
        Assert.Equal((2, ""), (LoadsOf(Video), video.PreloadOrigin));

        rig.Sdk.Interstitial.RaiseLoaded(Video);
        rig.Drain();
        SmartRewardedVideo.Show("Gift");
        rig.Sdk.Interstitial.RaiseHidden(Video);
        rig.Drain();
        // The second view reaches the easeIn of 2, so the chooser drops its ease-in subscription,
        // selects the normal type and asks for its first load without any further time passing.
        Assert.Equal(2, profile.AmountOfRewardedsSeen);
        Assert.False(SmartRewardedVideo.SubbedToEaseIn);
        Assert.Equal(RewardType.Normal, SmartRewardedVideo.selectedType);
        Assert.Equal(1, LoadsOf(Normal));
    }

    [Fact]
    public void A_high_tier_video_that_loads_during_a_normal_one_does_not_cost_the_player_the_reward()
    {
        Start(seen: 5, hiTierActive: true);
        rig.Sdk.Rewarded.RaiseLoaded(Normal);
        rig.Drain();
        Assert.True(SmartRewardedVideo.Show("DailyTask"));
        // The selection moves to the high tier while the normal video is still on screen; the
        // reward and close must go by the video being shown, not by the selection.
        rig.Sdk.Rewarded.RaiseLoaded(HiTier);
        rig.Drain();
        Assert.Equal(RewardType.HiTier, SmartRewardedVideo.selectedType);
        rig.Sdk.Rewarded.RaiseReward(Normal);
        rig.Sdk.Rewarded.RaiseHidden(Normal);
        // The repeated hide must not produce a second "closed Normal" or raise the view count
        // beyond 6.
        rig.Sdk.Rewarded.RaiseHidden(Normal);
        rig.Drain();
        Assert.Equal(["loaded Normal", "loaded HiTier", "rewarded Normal DailyTask", "closed Normal"], events);
        Assert.Equal(6, profile.AmountOfRewardedsSeen);
    }

    [Fact]
    public void After_a_failed_stand_in_show_an_ordinary_interstitial_close_is_no_reward()
    {
        Start(seen: 0);
        rig.Sdk.Interstitial.RaiseLoaded(Video);
        rig.Drain();
        SmartRewardedVideo.Show("Roulette");
        rig.Sdk.Interstitial.RaiseDisplayFailed(Video);
        rig.Drain();
        // A failed show still ends with a close, so a listener waiting for the end is released,
        // but no reward comes between the two.
        Assert.Equal(["loaded EaseIn", "show failed EaseIn", "closed EaseIn"], events);

        rig.Sdk.Interstitial.RaiseLoaded(Video);
        // This show goes straight to the instance and not through the chooser, so its close must
        // find no reward left pending from the failed attempt.
        video.Show();
        rig.Sdk.Interstitial.RaiseHidden(Video);
        rig.Drain();
        Assert.DoesNotContain(events, e => e.StartsWith("rewarded", StringComparison.Ordinal));
        Assert.Equal(0, profile.AmountOfRewardedsSeen);
    }

    [Fact]
    public void A_stand_in_blocked_by_no_ads_after_it_loaded_is_not_offered()
    {
        Start(seen: 0);
        rig.Sdk.Interstitial.RaiseLoaded(Video);
        rig.Drain();
        // The rule changes after the load, so isLoaded has to consult it at the time of asking; an
        // answer stored at load time would still be true.
        rig.Rule = new NoAdsSettings(true, false, false);
        Assert.False(SmartRewardedVideo.isLoaded);
        Assert.False(SmartRewardedVideo.Show("Roulette"));
        Assert.Empty(rig.Sdk.Interstitial.Shows);
    }

    [Fact]
    public void Failures_within_the_cooldown_schedule_one_retry_and_a_show_with_nothing_loaded_is_refused_quietly()
    {
        Start(seen: 5);
        rig.Sdk.Rewarded.RaiseLoadFailed(Normal);
        // Two failures leave a single wait alias, so they share one retry.
        rig.Sdk.Rewarded.RaiseLoadFailed(Normal);
        rig.Drain();
        Assert.Equal([SmartRewardedVideo.WAIT_ALIAS_NORMAL], SmartRewardedVideo.WaitAliases);
        events.Clear();
        Assert.False(SmartRewardedVideo.Show("Roulette"));
        // A refusal is told by the return value alone; no "show failed" event is raised for it.
        Assert.Empty(events);
        Settle(31);
        // The two loads are the one from Start() and the single retry; a retry for each failure
        // would give three.
        Assert.Equal(2, LoadsOf(Normal));
        Assert.Empty(SmartRewardedVideo.WaitAliases);
    }
}
