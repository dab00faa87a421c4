using Quelt.Bingo.Ads.Policy;
using Quelt.Bingo.Ads.Policy.Pending;
using Quelt.Bingo.RemoteConfig;
using PI = Quelt.Bingo.Ads.Policy.InterstitialPreloader.PIState;

namespace Quelt.Bingo.Tests.Ads.Policy;

[Collection("engine")]
public sealed class InterstitialPreloaderTests : IDisposable
{
    const string Table = "{\"HOME_BET\": \"3,10\", \"BET_GAMEPLAY\": 6}";

    AdsRig rig = new(Table);

    public void Dispose() => rig.Dispose();

    void Use(string table, int level = 0)
    {
        rig.Dispose();
        rig = new AdsRig(table, level);
    }

    InterstitialPreloader Preloader()
    {
        AdPreloaderBase.CanPreloadsBeStarted = AdPreloaderBase.BannerLoadFinished = true;
        return new InterstitialPreloader(new PreloadRCSettings(), true, [InterstitialPreloader.STATIC_ALIAS, InterstitialPreloader.VIDEO_ALIAS]);
    }

    [Fact]
    public void The_table_extremes_bound_the_levels_that_need_each_interstitial()
    {
        var pi = InterstitialPreloader.GetPI();
        Assert.Equal((3, 6, 6, 10, false), (pi.minStatic, pi.maxStatic, pi.minVideo, pi.maxVideo, pi.infiniteStatic));
    }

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
        rig.Run(3);
        Assert.Empty(rig.Static.Calls);
        rig.Level = 2;
        rig.Run(3);
        Assert.Equal(["load"], rig.Static.Calls);
        Assert.Equal(InterstitialPreloader.PRELOAD_ORIGIN, rig.Static.PreloadOrigin);
        Assert.Empty(rig.Video.Calls);
        rig.Level = 5;
        rig.Run(3);
        Assert.Equal(["load"], rig.Video.Calls);
    }

    [Fact]
    public void One_interstitial_still_loading_does_not_hold_back_the_others_retry()
    {
        rig.Level = 5;
        Preloader();
        rig.Run(1);
        Assert.Equal((1, 1), (rig.Static.Calls.Count, rig.Video.Calls.Count));
        rig.Video.RaiseFailedToLoad();
        rig.Run(31);
        Assert.Equal((1, 2), (rig.Static.Calls.Count, rig.Video.Calls.Count));
        Assert.Equal(1, rig.Video.FailedPreloads);
        rig.Video.RaiseLoaded();
        Assert.Equal(0, rig.Video.FailedPreloads);
    }

    [Fact]
    public void After_a_close_only_an_instance_still_needed_and_still_ours_loads_again()
    {
        rig.Level = 9;
        Preloader();
        rig.Run(1);
        Assert.Equal((0, 1), (rig.Static.Calls.Count, rig.Video.Calls.Count));
        rig.Video.RaiseLoaded();
        rig.Static.PreloadOrigin = InterstitialPreloader.PRELOAD_ORIGIN;
        rig.Static.RaiseClosed();
        rig.Video.PreloadOrigin = "SomeoneElse";
        rig.Video.RaiseClosed();
        rig.Run(3);
        Assert.Equal((0, 1), (rig.Static.Calls.Count, rig.Video.Calls.Count));
        Assert.Equal("", rig.Static.PreloadOrigin);

        rig.Video.PreloadOrigin = InterstitialPreloader.PRELOAD_ORIGIN;
        rig.Video.RaiseClosed();
        rig.Run(3);
        Assert.Equal(2, rig.Video.Calls.Count);
    }

    [Fact]
    public void The_high_tier_preloader_loads_only_when_the_high_tier_is_on()
    {
        AdPreloaderBase.CanPreloadsBeStarted = AdPreloaderBase.BannerLoadFinished = true;
        new InterstitialHiTierPreloader(new PreloadRCSettings(), [InterstitialHiTierPreloader.HITIER_ALIAS]);
        rig.Run(1);
        Assert.Empty(rig.HiTier.Calls);
        rig.Ads.InterstitialHiTierActive = true;
        new InterstitialHiTierPreloader(new PreloadRCSettings(), [InterstitialHiTierPreloader.HITIER_ALIAS]);
        rig.Run(1);
        Assert.Equal(["load"], rig.HiTier.Calls);
    }
}
