using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Policy;
using Quelt.Bingo.RemoteConfig;
using PI = Quelt.Bingo.Ads.Policy.InterstitialPreloader.PIState;

namespace Quelt.Bingo.Tests.Ads.Policy;

[Collection("engine")]
public sealed class InterstitialPreloaderTests : IDisposable
{
    /// <summary>
    /// A text entry holds the level where static ads begin and the level where video takes over; a
    /// bare number holds a video level alone. HOME_BET is therefore static from 3 and video from
    /// 10, and BET_GAMEPLAY is video from 6.
    /// </summary>
    const string Table = "{\"HOME_BET\": \"3,10\", \"BET_GAMEPLAY\": 6}";

    // Without a module controller every gated load waits out the start-up modules (30 s), then 2 s and 0.1 s more.
    const double GatedLoad = 33;

    PolicyRig rig = new(Table);

    public void Dispose() => rig.Dispose();

    void Use(string table, int level = 0)
    {
        // The old rig goes first: its Dispose clears the static profile and event listeners and
        // restores the clock, which would undo the set-up of a rig built before it.
        rig.Dispose();
        rig = new PolicyRig(table, level);
    }

    // Game time passes until the condition holds (a gated load waits out the start-up modules first).
    void RunUntil(Func<bool> condition, double seconds = 120)
    {
        // The condition is tested before each step, so nothing runs if it already holds. Running
        // out of time is silent, which is why callers assert the same condition again afterwards.
        for (var t = 0.0; t < seconds && !condition(); t += 0.1) rig.Ads.Run(0.1);
    }

    static InterstitialPreloader Preloader()
    {
        // Both static flags are raised before the constructor, because several tests drop the
        // returned object and rely on construction alone to start the loads.
        AdPreloaderBase.CanPreloadsBeStarted = AdPreloaderBase.BannerLoadFinished = true;
        return new InterstitialPreloader(new PreloadRCSettings(), true, [InterstitialPreloader.STATIC_ALIAS, InterstitialPreloader.VIDEO_ALIAS]);
    }

    [Fact]
    public void The_table_extremes_bound_the_levels_that_need_each_interstitial()
    {
        var pi = InterstitialPreloader.GetPI();
        // The static upper bound is 6, the lowest video level in the table, although HOME_BET
        // itself stays static until 10.
        Assert.Equal((3, 6, 6, 10, false), (pi.minStatic, pi.maxStatic, pi.minVideo, pi.maxVideo, pi.infiniteStatic));
    }

    /// <summary>
    /// An interstitial turns On one game before its lower bound: static at 2 for a bound of 3,
    /// video at 5 for 6. At 9 static is past its upper bound of 6 and Off, while video is still
    /// below 10. The high tier has no level in the table and answers none.
    /// </summary>
    [Theory]
    [InlineData(0, PI.Delayed, PI.Delayed)]
    [InlineData(2, PI.On, PI.Delayed)]
    [InlineData(5, PI.On, PI.On)]
    [InlineData(9, PI.Off, PI.On)]
    public void Progression_decides_whether_each_interstitial_is_needed(int level, PI staticState, PI videoState)
    {
        rig.Level = level;
        var preloader = Preloader();
        Assert.Equal(staticState, preloader.CheckPI(rig.Static).state);
        Assert.Equal(videoState, preloader.CheckPI(rig.Video).state);
        Assert.Equal(PI.none, preloader.CheckPI(rig.HiTier).state);
    }

    /// <summary>
    /// All rows run at level 7. A lone "5", or a -1 in the video place as in "2,-1", leaves static
    /// without an end, hence On_Infinite. A lone "0" does not count as such an entry, so static is
    /// Off there.
    /// </summary>
    [Theory]
    [InlineData("{\"HOME_BET\": \"5\"}", PI.On_Infinite, PI.On)]
    [InlineData("{\"HOME_BET\": \"0\", \"WIN_HOME\": \"2,-1\"}", PI.On_Infinite, PI.On)]
    [InlineData("{\"HOME_BET\": \"0\"}", PI.Off, PI.On)]
    public void Static_only_entries_keep_the_static_one_loaded_for_ever(string table, PI staticState, PI videoState)
    {
        Use(table, 7);
        var preloader = Preloader();
        Assert.Equal(staticState, preloader.CheckPI(rig.Static).state);
        Assert.Equal(videoState, preloader.CheckPI(rig.Video).state);
    }

    [Fact]
    public void A_delayed_interstitial_loads_once_the_player_is_a_game_away()
    {
        Preloader();
        rig.Ads.Run(GatedLoad);
        // At level 0 both are Delayed, so even the full gated wait must leave the service without
        // a request.
        Assert.Empty(rig.Sdk.Loads);
        rig.Level = 2;
        RunUntil(() => rig.Loads(rig.Static) == 1);
        Assert.Equal(1, rig.Loads(rig.Static));
        Assert.Equal(InterstitialPreloader.PRELOAD_ORIGIN, rig.Static.PreloadOrigin);
        Assert.Equal(0, rig.Loads(rig.Video));
        rig.Level = 5;
        RunUntil(() => rig.Loads(rig.Video) == 1);
        Assert.Equal(1, rig.Loads(rig.Video));
    }

    [Fact]
    public void One_interstitial_still_loading_does_not_hold_back_the_others_retry()
    {
        rig.Level = 5;
        Preloader();
        RunUntil(() => rig.Loads(rig.Static) == 1 && rig.Loads(rig.Video) == 1);
        Assert.Equal((1, 1), (rig.Loads(rig.Static), rig.Loads(rig.Video)));
        // Only the video fails; the static request stays unanswered throughout, so its count must
        // remain 1 while the video is asked for again. The failure count rises to 1 and a later
        // success puts it back to 0.
        rig.Sdk.RaiseLoadFailed(rig.Video.ID);
        rig.Ads.Drain();
        RunUntil(() => rig.Loads(rig.Video) == 2);
        Assert.Equal((1, 2), (rig.Loads(rig.Static), rig.Loads(rig.Video)));
        Assert.Equal(1, rig.Video.FailedPreloads);
        rig.Sdk.RaiseLoaded(rig.Video.ID);
        rig.Ads.Drain();
        Assert.Equal(0, rig.Video.FailedPreloads);
    }

    [Fact]
    public void After_a_close_only_an_instance_still_needed_and_still_ours_loads_again()
    {
        rig.Level = 9;
        Preloader();
        RunUntil(() => rig.Loads(rig.Video) == 1);
        Assert.Equal((0, 1), (rig.Loads(rig.Static), rig.Loads(rig.Video)));
        rig.Sdk.RaiseLoaded(rig.Video.ID);
        rig.Ads.Drain();
        // With no ready ad left, a missing reload below cannot be put down to an ad still being
        // held.
        rig.Sdk.Ready.Clear();

        // Each instance lacks one condition: static carries our origin but is Off at level 9, and
        // video is needed but carries another origin. Neither may load again.
        rig.Static.PreloadOrigin = InterstitialPreloader.PRELOAD_ORIGIN;
        Close(rig.Static);
        rig.Video.PreloadOrigin = "SomeoneElse";
        Close(rig.Video);
        rig.Ads.Run(1 + GatedLoad);
        Assert.Equal((0, 1), (rig.Loads(rig.Static), rig.Loads(rig.Video)));
        Assert.Equal("", rig.Static.PreloadOrigin);

        // Now both conditions hold for the video, so showing and closing it must bring the second
        // load.
        rig.Video.PreloadOrigin = InterstitialPreloader.PRELOAD_ORIGIN;
        rig.Ready(rig.Video);
        rig.Video.Show();
        rig.Sdk.Ready.Clear();
        Close(rig.Video);
        RunUntil(() => rig.Loads(rig.Video) == 2);
        Assert.Equal(2, rig.Loads(rig.Video));
    }

    void Close(Ad_Video_Interstitial ad)
    {
        rig.Sdk.RaiseHidden(ad.ID);
        rig.Ads.Drain();
    }

    [Fact]
    public void The_high_tier_preloader_loads_only_when_the_high_tier_is_on()
    {
        AdPreloaderBase.CanPreloadsBeStarted = AdPreloaderBase.BannerLoadFinished = true;
        _ = new InterstitialHiTierPreloader(new PreloadRCSettings(), [InterstitialHiTierPreloader.HITIER_ALIAS]);
        rig.Ads.Run(GatedLoad);
        Assert.Empty(rig.Sdk.Loads);
        rig.Settings.InterstitialHiTierActive = true;
        // A new preloader is built after the setting is switched on, so the load is expected from
        // one that saw it on from the start.
        _ = new InterstitialHiTierPreloader(new PreloadRCSettings(), [InterstitialHiTierPreloader.HITIER_ALIAS]);
        RunUntil(() => rig.Loads(rig.HiTier) == 1);
        Assert.Equal(1, rig.Loads(rig.HiTier));
    }

    [Fact]
    public void The_rewarded_preloader_loads_at_once_and_reloads_after_a_failure_or_a_close()
    {
        AdPreloaderBase.CanPreloadsBeStarted = AdPreloaderBase.BannerLoadFinished = true;
        var video = rig.Ads.Make<Ad_Video_Rewarded>("Rewarded", "unit-Rewarded");
        // The preloader finds its ads by alias in this dictionary, so it is filled first.
        // "Missing" below has no entry and must be passed over without stopping the load of
        // "Rewarded".
        AdManager_Template.dic_rewarded = new() { ["Rewarded"] = video };
        var sdk = rig.Ads.Sdk.Rewarded;
        int Loads() => sdk.Loads.Count(u => u == video.ID);

        _ = new RewardedPreloader(new PreloadRCSettings { preload = false }, ["Rewarded"]);
        rig.Ads.Drain();
        Assert.Equal(0, Loads());

        _ = new RewardedPreloader(new PreloadRCSettings(), ["Rewarded", "Missing"]);
        // Draining alone is enough for the first load; the rewarded ad does not go through the
        // gated wait of the interstitials.
        rig.Ads.Drain();
        Assert.Equal(1, Loads());

        sdk.RaiseLoadFailed(video.ID);
        rig.Ads.Drain();
        RunUntil(() => Loads() == 2);
        Assert.Equal((2, 1), (Loads(), video.FailedPreloads));
        sdk.RaiseLoaded(video.ID);
        rig.Ads.Drain();
        Assert.Equal(0, video.FailedPreloads);

        // The ad must be ready for Show, and no longer ready once it closes, so that the third
        // load is a real reload.
        sdk.Ready.Add(video.ID);
        video.Show();
        sdk.Ready.Clear();
        sdk.RaiseHidden(video.ID);
        rig.Ads.Drain();
        RunUntil(() => Loads() == 3);
        Assert.Equal(3, Loads());
    }
}
