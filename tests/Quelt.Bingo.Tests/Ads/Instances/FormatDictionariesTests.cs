/*
 * Tests the per-format side of the ad manager: building instances by alias from settings, remote
 * keys or a settings asset, and then loading, showing and closing them through the static
 * AdManager_Template members. A test sets a format up through rig.Manager, raises the service's
 * callbacks by hand on rig.Sdk, and runs frames so that their effects arrive before it asserts.
 * Much of the state is static, so the constructor points the content folder at an empty temporary
 * one and Dispose puts the old one back.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.RemoteConfig;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Tests.Ads.Instances;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which these tests need
/// because they write static state.
/// </summary>
[Collection("engine")]
public sealed class FormatDictionariesTests : IDisposable
{
    readonly AdsRig rig = new();
    readonly string content = Directory.CreateTempSubdirectory("quelt-ads-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this still reads the folder that was
    /// set before the test replaces it.
    /// </summary>
    readonly string oldContent = AppPaths.ContentFolder;

    public FormatDictionariesTests()
    {
        // The settings folder is left empty, so a format finds no settings asset unless the test
        // writes one.
        Directory.CreateDirectory(Path.Combine(content, "settings"));
        AppPaths.ContentFolder = content;
    }

    public void Dispose()
    {
        AppPaths.ContentFolder = oldContent;
        LoadingScreenManager.WaitInterstitial = false;
        rig.Dispose();
        // A file still held open makes the delete throw; swallowing that keeps a leftover folder
        // from failing a test that passed.
        try { Directory.Delete(content, true); } catch (IOException) { }
    }

    static AdConfig Config(string alias, string unit, Ad_Type type = Ad_Type.Undefined) =>
        new() { Alias = alias, AdUnitID_Android = unit, AdType = type };

    [Fact]
    public void A_set_up_builds_one_instance_an_alias_of_the_formats_type_with_the_first_as_default()
    {
        // Three configs give two instances. The second "Video" is dropped, so u2 stays and u3 is
        // never used, and the Rewarded type on the first config is replaced by the format's own.
        rig.Manager.SetUp_Interstitials(new AdSettings_Interstitial
        {
            InterstitialConfigs = [Config("StaticInterstitial", "u1", Ad_Type.Rewarded), Config("Video", "u2"), Config("Video", "u3")],
        });
        var first = AdManager_Template.GetInterstitial("StaticInterstitial");
        Assert.Same(first, AdManager_Template.default_interstitial);
        Assert.Equal(Ad_Type.Interstitial, first!.GetAdConfig()!.AdType);
        Assert.Equal("u2", AdManager_Template.GetInterstitial("Video")!.ID);
        Assert.Equal(2, AdManager_Template.dic_interstitial!.Count);
        Assert.True(AdManager_Template.IsInterstitial("Video"));

        // An unknown alias gives null and a logged error, not an exception.
        Assert.Null(AdManager_Template.GetInterstitial("Nope"));
        Assert.Contains("Ads: ERROR Alias is not on interstitial dictionary", rig.Reports.Errors);
    }

    [Fact]
    public void A_remote_key_of_the_same_alias_gives_its_instance_the_remote_unit_and_placement()
    {
        // The record is static, so it is kept here and put back in the finally block even when an
        // assertion fails.
        var old = RemoteConfigManager_Template.CurrentRecord;
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile
        {
            RC_AdKeysRCSettings = new AdKeysRCSettings
            {
                keys = [new AdConfig { Alias = "Video", AdUnitID_Android = "remote-u", Placement = "Remote" }, new AdConfig { Alias = "StaticInterstitial" }],
            },
        };
        try
        {
            // The remote record has to be in place before this call, which matches it by alias.
            // "Video" takes over remote-u and its placement; the remote entry for
            // "StaticInterstitial" has no unit, so the local u1 stays.
            rig.Manager.SetUp_Interstitials(new AdSettings_Interstitial { InterstitialConfigs = [Config("StaticInterstitial", "u1"), Config("Video", "u2")] });
            var video = AdManager_Template.GetInterstitial("Video")!;
            Assert.Equal(("remote-u", "Remote"), (video.ID, video.GetAdConfig()!.Placement));
            Assert.Equal("u1", AdManager_Template.GetInterstitial("StaticInterstitial")!.ID);
        }
        finally { RemoteConfigManager_Template.CurrentRecord = old; }
    }

    [Fact]
    public void A_format_never_set_up_is_rebuilt_from_its_settings_asset_but_banners_are_not()
    {
        File.WriteAllText(Path.Combine(content, "settings", "InterstitialConfigs.json"),
            """{"InterstitialConfigs":[{"Alias":"Video","AdUnitID_Android":"u9"}]}""");
        // No set-up has run, so this lookup finds no dictionary, reads the file written above and
        // builds the instance from it.
        Assert.Equal("u9", AdManager_Template.GetInterstitial("Video")!.ID);
        // The two warnings are matched by their opening letters, so a change to their wording has
        // to be made here as well.
        Assert.Contains(rig.Reports.Lines, l => l.StartsWith("Warning: Ads: Interstitial Dictionary was not found, attempting regenration"));
        Assert.Contains(rig.Reports.Lines, l => l.StartsWith("Warning: Ads: Interstitial Dictionary was not found, regenrating it"));

        // The same path without a file: nothing can be rebuilt, so the answer is null and the
        // error names the missing settings.
        Assert.Null(AdManager_Template.GetRewarded("RewardedHiTier"));
        Assert.Contains("Ads: ERROR NO REWARDED DICTIONARY: Cannot Load Settings", rig.Reports.Errors);
        Assert.Null(AdManager_Template.GetBanner("Banner"));
        // The last error is checked because banners take no detour through the settings: the
        // missing dictionary itself is reported, and it is still null afterwards.
        Assert.Equal("Ads: ERROR NO BANNER DICTIONARY", rig.Reports.Errors[^1]);
        Assert.Null(AdManager_Template.dic_banner);
    }

    [Fact]
    public void Without_a_default_instance_the_format_operations_answer_error_or_nothing()
    {
        // Nothing was set up, so no format has a default instance to pass the call to.
        Assert.Equal(LoadAdResponse.Error, AdManager_Template.Interstitial_LoadAd(false));
        Assert.Equal(LoadAdResponse.Error, AdManager_Template.Rewarded_LoadAd(false));
        Assert.Equal(LoadAdResponse.Error, AdManager_Template.AppOpen_LoadAd(false));
        Assert.Equal(LoadAdResponse.Error, AdManager_Template.Banner_LoadAd(false));
        Assert.False(AdManager_Template.Interstitial_isLoaded || AdManager_Template.Rewarded_isLoaded || AdManager_Template.Banner_Shown);
        Assert.Equal(0, AdManager_Template.Banner_Width);
        // These three calls have no assertion of their own; the test fails only if one of them
        // throws.
        AdManager_Template.Interstitial_Show();
        AdManager_Template.Banner_Hide();
        AdManager_Template.Banner_Show(true);
    }

    [Fact]
    public void A_closed_interstitial_frees_the_screen_resets_the_ad_timers_and_reaches_the_global_event_after()
    {
        rig.Manager.SetUp_Interstitials(new AdSettings_Interstitial { InterstitialConfigs = [Config("StaticInterstitial", "u1")] });
        var log = new List<string>();
        // Each entry holds the flag's value at the moment of the event, so one comparison at the
        // end checks both the order and the state.
        AdManager_Template.AdTimersShouldReset += () => log.Add("timers " + AdManager_Template.MinimizedForAd);
        AdManager_Template.OnInterstitialClosed += (_, _) => log.Add("closed " + LoadingScreenManager.WaitInterstitial);
        var ad = AdManager_Template.GetInterstitial("StaticInterstitial")!;
        rig.Sdk.Interstitial.RaiseLoaded("u1");
        Frames.Run(2);
        // Set by hand so that the close has something to clear.
        LoadingScreenManager.WaitInterstitial = true;
        ad.Show();
        Assert.True(AdManager_Template.MinimizedForAd);
        rig.Sdk.Interstitial.RaiseHidden("u1");
        Frames.Run(2);
        // Both values are False: MinimizedForAd was already cleared when the timers were reset,
        // and WaitInterstitial before the global closed event went out.
        Assert.Equal(["timers False", "closed False"], log);
    }

    [Fact]
    public void A_closed_video_frees_the_screen_without_resetting_the_timers_and_its_reward_resets_them()
    {
        rig.Manager.SetUp_Rewardeds(new AdSettings_Rewarded { RewardedConfigs = [Config("Rewarded", "r1"), Config("RewardedHiTier", "r2")] });
        Assert.Same(AdManager_Template.GetDefaultRewarded(), AdManager_Template.GetRewarded("Rewarded"));
        // The set-up also hands the rewarded instances to analytics, one for each of the two
        // configs.
        Assert.Equal(2, Quelt.Bingo.Analytics.Analytics_Template.rewards_instances!.Count);
        var log = new List<string>();
        AdManager_Template.AdTimersShouldReset += () => log.Add("timers");
        AdManager_Template.OnRewardedUserEarnedReward += (_, reward, _) => log.Add("reward " + reward.Label);
        AdManager_Template.OnRewardedClosed += (_, _) => log.Add("closed " + AdManager_Template.MinimizedForAd);
        rig.Sdk.Rewarded.RaiseLoaded("r1");
        Frames.Run(2);
        AdManager_Template.Rewarded_Show();
        // The reward comes while the ad is still up, and the close follows as a separate signal.
        rig.Sdk.Rewarded.RaiseReward("r1");
        rig.Sdk.Rewarded.RaiseHidden("r1");
        Frames.Run(2);
        // "timers" appears once, ahead of the reward. If the close reset them too, a second entry
        // would stand before "closed".
        Assert.Equal(["timers", "reward gems", "closed False"], log);
    }

    AdSettings_Banner BannerSettings() => new()
    {
        BannerConfigs = [new AdConfig_Banner { Alias = "Banner", AdUnitID_Android = "b1" }],
    };

    [Fact]
    public void The_banners_first_load_opens_the_gate_the_full_screen_preloads_wait_for()
    {
        rig.UseBanner = true;
        rig.Manager.SetUp_Banner(BannerSettings());
        Frames.Run(3);
        // Frames alone do not open the gate: the banner's first load has not even been asked for
        // while CanPreloadsBeStarted is false.
        Assert.False(AdPreloaderBase.BannerLoadFinished);
        AdPreloaderBase.CanPreloadsBeStarted = true;
        Frames.Run(3);
        Assert.Contains("create b1 BottomCenter", rig.Sdk.Banner.Calls);
        // The banner has been created, but its load has no answer yet, so the gate stays shut.
        Assert.False(AdPreloaderBase.BannerLoadFinished);
        // A failure is enough to open the gate. What counts is that the first load has ended, so a
        // banner without an ad does not hold up the full-screen loads.
        rig.Sdk.Banner.RaiseLoadFailed("b1");
        Frames.Run(3);
        Assert.True(AdPreloaderBase.BannerLoadFinished);
    }

    [Fact]
    public void When_no_banner_should_show_its_first_load_is_skipped_and_the_gate_opens()
    {
        rig.Manager.BannerAllowed = false;
        rig.Manager.SetUp_Banner(BannerSettings());
        AdPreloaderBase.CanPreloadsBeStarted = true;
        Frames.Run(3);
        // No banner callback was raised in this test, so the gate can only have opened because the
        // load was skipped.
        Assert.True(AdPreloaderBase.BannerLoadFinished);
        Assert.DoesNotContain(rig.Sdk.Banner.Calls, c => c.StartsWith("create"));
    }

    [Fact]
    public void The_lobby_shows_a_banner_only_when_forced()
    {
        rig.UseBanner = true;
        rig.Manager.SetUp_Banner(BannerSettings());
        AdsRig.Open(GameFlow.MenuScene);
        // The argument is the force flag. In the menu scene an unforced show leaves the banner
        // down, and the same call with true puts it up.
        AdManager_Template.Banner_Show(false);
        Assert.False(AdManager_Template.Banner_Shown);
        AdManager_Template.Banner_Show(true);
        Assert.True(AdManager_Template.Banner_Shown);
    }

    // The wait for a match in the lobby puts up the banner where the configuration asks for one, and takes it down.
    [Fact]
    public void The_wait_for_a_match_shows_the_banner_in_the_lobby_and_hides_it_again()
    {
        rig.UseBanner = true;
        rig.Manager.SetUp_Banner(BannerSettings());
        AdsRig.Open(GameFlow.MenuScene);
        Quelt.Bingo.Bingo.Match.WaitGamePopUp.ResetForTests();
        Quelt.Bingo.Bingo.Match.WaitGamePopUp.Banner(true);
        Assert.True(AdManager_Template.Banner_Shown);
        // The ad has to arrive before the hide below, because a hide asked for earlier does not
        // take the banner down.
        rig.Sdk.Banner.RaiseLoaded("b1");
        Frames.Run(1);
        Quelt.Bingo.Bingo.Match.WaitGamePopUp.Banner(false);
        // The hide takes effect in a later frame, so the flag is read only after some have run.
        Frames.Run(3);
        Assert.False(AdManager_Template.Banner_Shown);
    }

    [Fact]
    public void A_banner_hidden_before_its_ad_has_come_is_hidden_a_frame_after_it_can_be()
    {
        rig.UseBanner = true;
        rig.Manager.SetUp_Banner(BannerSettings());
        AdsRig.Open("Game");
        // A hide with no banner up must do no harm to the show that follows.
        AdManager_Template.Banner_Hide();
        AdManager_Template.Banner_Show(false);
        AdManager_Template.Banner_Hide();
        // The ad has not come yet, so the hide just asked for has not taken the banner down.
        Assert.True(AdManager_Template.Banner_Shown);
        rig.Sdk.Banner.RaiseLoaded("b1");
        Frames.Run(1);
        AdManager_Template.Banner_Hide();
        Frames.Run(3);
        Assert.False(AdManager_Template.Banner_Shown);
        // Hide was called three times, but the service was told only once.
        Assert.Single(rig.Sdk.Banner.Calls, c => c == "hide b1");
    }

    [Fact]
    public void The_pause_panel_hides_a_shown_banner_and_brings_it_back_on_resume()
    {
        rig.UseBanner = true;
        rig.Manager.SetUp_Banner(BannerSettings());
        AdsRig.Open("Game");
        AdManager_Template.Banner_Show(false);
        rig.Sdk.Banner.RaiseLoaded("b1");
        Frames.Run(1);
        Assert.True(AdManager_Template.Banner_Shown);
        var pause = new Quelt.Bingo.Bingo.Gameplay.Views.PausePanel { MainPausePanel = new Element("PausePanel") };
        _ = new Element("Pause") { Components = { pause } };
        // No game screen is built in this rig: the panel opens as on the window's return, and its resume handler
        // stands for the Resume button.
        pause.Open();
        // The panel remembers that a banner was up when it opened, which is what lets the resume
        // bring it back.
        Assert.True(pause.bannerShown);
        Assert.False(AdManager_Template.Banner_Shown);
        pause.UnPause();
        Assert.True(AdManager_Template.Banner_Shown);
    }

    [Fact]
    public void The_banner_height_is_its_share_of_the_screen_in_canvas_units()
    {
        // The fake's banner is 50 high at density 2, so 100 pixels. Divided by the screen height
        // this is its share, and times 1080 its height on the canvas: on a screen 2000 high, 54.
        // The 50f keeps the division from being cut to a whole number.
        var expected = 50f * 2 / Screen.Height * 1080;
        Assert.Equal(expected, AdManager_Template.GetBannerHeightInPixels(1080), 3);
    }
}
