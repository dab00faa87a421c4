/*
 * Checks which interstitial a scene change may show, which step refuses it and what the reporting
 * event says. A test sets the table and level through Use, arranges the clock and the ready ads,
 * then calls AdCheck_SetScene, AdCheck_PreCheck or AdCheck_CustomCheck. The outcome is read twice:
 * from the returned result and from the events the rig collects in Checks. AdManager keeps the
 * scenes, the quiet times and the first-period flag in static members, so the order of the set-up
 * lines matters.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Policy;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.RemoteConfig;
using C = Quelt.Bingo.Ads.Policy.CheckStepParameters;

namespace Quelt.Bingo.Tests.Ads.Policy;

[Collection("engine")]
public sealed class ShowingPolicyTests : IDisposable
{
    PolicyRig rig = new();

    public void Dispose() => rig.Dispose();

    void Use(string table, int level)
    {
        // Disposing must come before building, since Dispose clears the static profile and
        // listeners that the new rig's constructor sets.
        rig.Dispose();
        rig = new PolicyRig(table, level);
        // The table key is made of the scene being left and the one being entered, so a move to
        // BET from here looks up HOME_BET.
        AdManager.CURRENT_SCENE = "HOME";
    }

    /// <summary>
    /// A bare number is the first video level. Text gives the static level and, after a comma or a
    /// dot, the video level: "3,10" answers none at 2, Static from 3 to 9 and Video at 10. Text
    /// without a second number stays static at 500 too. A static level of -1 switches the entry off
    /// even with a video level of 0. ALL matches whatever scene stands on its side of the key, and
    /// a key without an entry gives none.
    /// </summary>
    [Theory]
    [InlineData("{\"K_X\": 5}", 5, CheckPointResult.Video)]
    [InlineData("{\"K_X\": 5}", 4, CheckPointResult.none)]
    [InlineData("{\"K_X\": \"5\"}", 5, CheckPointResult.Static)]
    [InlineData("{\"K_X\": \"5\"}", 500, CheckPointResult.Static)]
    [InlineData("{\"K_X\": \"3,10\"}", 2, CheckPointResult.none)]
    [InlineData("{\"K_X\": \"3,10\"}", 3, CheckPointResult.Static)]
    [InlineData("{\"K_X\": \"3,10\"}", 9, CheckPointResult.Static)]
    [InlineData("{\"K_X\": \"3,10\"}", 10, CheckPointResult.Video)]
    [InlineData("{\"K_X\": \"5.10\"}", 10, CheckPointResult.Video)]
    [InlineData("{\"K_X\": \"-1,0\"}", 50, CheckPointResult.none)]
    [InlineData("{\"ALL_X\": \"0,2\"}", 2, CheckPointResult.Video)]
    [InlineData("{\"K_ALL\": 0}", 0, CheckPointResult.Video)]
    [InlineData("{\"OTHER\": 0}", 9, CheckPointResult.none)]
    public void The_table_and_the_level_decide_the_kind_of_ad(string table, int level, CheckPointResult expected)
    {
        Use(table, level);
        Assert.Equal(expected, AdManager.checkAdPoint("K_X", "K", "X"));
    }

    [Fact]
    public void A_transition_with_no_steps_only_moves_the_scene_history()
    {
        // With no step asked for, nothing refuses the check, so Check is true while Shown is false
        // and the failed step is the missing load. The event is still sent, and the former current
        // scene becomes the last one.
        var result = AdManager.AdCheck_SetScene("GAMEPLAY", C.none);
        Assert.Equal(("SPLASH", "GAMEPLAY"), (AdManager.LAST_SCENE, AdManager.CURRENT_SCENE));
        var e = Assert.Single(rig.Checks);
        Assert.Equal(("SPLASH_GAMEPLAY", "Did not lauch - Load check not enabled", true, false), (e.Key, e.Status, e.Check, e.Shown));
        Assert.Equal(CheckFailedEnum.LoadStepMissing, result.StepFailed);
        Assert.Empty(rig.Sdk.Loads);
    }

    [Fact]
    public void A_due_loaded_ad_shows_ends_the_first_period_and_tags_the_show()
    {
        // Level 2 lies between the static level 1 and the video level 3, so the static ad is due.
        Use("{\"HOME_BET\": \"1,3\"}", 2);
        AdManager.AdCheck_ForceLastScene("SPLASH");
        AdManager.CURRENT_SCENE = "HOME";
        // Turning the first period on starts its quiet time at the present moment, so the clock
        // may jump ahead only after this line.
        AdManager.IsFirstInterstitial = true;
        PolicyRig.QuietTimeOver();
        rig.Ready(rig.Static);

        var result = AdManager.AdCheck_SetScene("BET", C.DefaultAdCheck);

        Assert.True(result.Check && result.Shown && result.IsStatic);
        Assert.Same(rig.Static, result.VideoInstance);
        Assert.Equal(1, rig.Shows(rig.Static));
        Assert.False(AdManager.IsFirstInterstitial);
        // The rig's Dispose lowers this static flag again, so it does not carry over into later
        // tests.
        Assert.True(LoadingScreenManager.WaitInterstitial);
        Assert.Equal((AdMetadata.ADSCHECK_SOURCE, AdMetadataAction.Show, "HOME_BET"), (rig.Static.Metadata!.Source, rig.Static.Metadata.Action, rig.Static.Metadata.Metadata));
        var e = Assert.Single(rig.Checks);
        Assert.Equal(("HOME_BET", "Check OK - Shown", "StaticInterstitial"), (e.Key, e.Status, e.VideoAlias));
    }

    [Fact]
    public void Preloading_on_and_nothing_loaded_answers_not_loaded_and_starts_nothing()
    {
        Use("{\"HOME_BET\": 0}", 0);
        AdManager.CURRENT_SCENE = "HOME";
        PolicyRig.QuietTimeOver();
        // Level and time pass, so Check is true, but no ad is ready. With preloading on, loading
        // is left to the preloader and the check itself asks for nothing.
        var result = AdManager.AdCheck_SetScene("BET", true);
        Assert.Equal((true, false, CheckFailedEnum.AdWasNotLoaded), (result.Check, result.Shown, result.StepFailed));
        Assert.Empty(rig.Sdk.Loads);
        Assert.Equal("Check OK - Ad was not loaded", Assert.Single(rig.Checks).Status);
    }

    /// <summary>
    /// An ad that is not ready is requested but not shown by the same check, giving one load and no
    /// show. A ready ad is shown without a new load. The load tag is set on the instance in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0, CheckFailedEnum.AdWasNotLoaded)]
    [InlineData(true, 0, 1, CheckFailedEnum.none)]
    public void With_preloading_off_a_check_loads_and_shows_only_what_was_loaded_already(bool ready, int loads, int shows, CheckFailedEnum failed)
    {
        Use("{\"HOME_BET\": 0}", 0);
        rig.Settings.interstitialPreloads = new PreloadRCSettings { preload = false };
        PolicyRig.QuietTimeOver();
        if (ready) rig.Ready(rig.Video);
        var result = AdManager.AdCheck_SetScene("BET", true);
        Assert.Equal((loads, shows), (rig.Loads(rig.Video), rig.Shows(rig.Video)));
        Assert.Equal(failed, result.StepFailed);
        Assert.Equal(AdMetadataAction.Load, rig.Video.LoadMetadata!.Action);
    }

    /// <summary>
    /// The two flag sets differ only by 8 (75 = 67 + 8). With that bit the check fails on the quiet
    /// time just started; without it the check gets past the time and ends at the load step, which
    /// neither set enables.
    /// </summary>
    [Theory]
    [InlineData(75, false, CheckFailedEnum.TimeHasNotYetPass, "Time Failed")]
    [InlineData(67, true, CheckFailedEnum.LoadStepMissing, "Did not lauch - Load check not enabled")]
    public void The_pause_checks_look_at_the_quiet_time_only_when_asked(int flags, bool check, CheckFailedEnum failed, string status)
    {
        Use("{\"PAUSE_GAMEPLAY\": 0}", 1);
        AdManager.UpdateAdDateTime_FirstTime(false);
        var result = AdManager.AdCheck_CustomCheck("PAUSE", "GAMEPLAY", (C)flags);
        Assert.Equal((check, false, failed), (result.Check, result.Shown, result.StepFailed));
        // The instance is chosen even when the check then fails, so a caller can still see which
        // ad was meant.
        Assert.Same(rig.Video, result.VideoInstance);
        Assert.Equal(status, Assert.Single(rig.Checks).Status);
        // A custom check takes both scene names as arguments and leaves the scene history alone.
        Assert.Equal("HOME", AdManager.CURRENT_SCENE);
    }

    [Fact]
    public void A_time_failure_with_load_after_no_time_still_starts_a_load()
    {
        Use("{\"HOME_BET\": 0}", 1);
        AdManager.UpdateAdDateTime(false);
        // The quiet time has just been restarted, so the check must fail on time. LoadAfterNoTime
        // still makes it request the ad, to have one at hand for a later check.
        var result = AdManager.AdCheck_PreCheck("BET", C.DontShowAdCheck | C.LoadAfterNoTime);
        Assert.Equal(CheckFailedEnum.TimeHasNotYetPass, result.StepFailed);
        Assert.Equal(1, rig.Loads(rig.Video));
        Assert.Equal(CheckTimeResult.NotLoaded, rig.Checks[0].CheckTimeResult);
    }

    [Fact]
    public void The_first_period_compares_with_the_first_quiet_time()
    {
        Use("{\"HOME_BET\": 0}", 1);
        // Both durations are set before the first period is turned on, because that assignment
        // starts the quiet time and sends the reset event with FirstTime true.
        rig.Settings.TIME_WITHOUT_AD_FIRST = 300;
        rig.Settings.TIME_WITHOUT_AD = 10;
        AdManager.IsFirstInterstitial = true;
        Assert.True(AdManager.IsFirstInterstitial);
        Assert.True(Assert.Single(rig.Resets).FirstTime);
        // Sixty seconds fall short of the first period's 300, so the check fails on time. Once the
        // first period is off, the normal quiet time is used instead and the check gets as far as
        // the missing ad.
        PolicyRig.At(PolicyRig.Start.AddSeconds(60));
        Assert.Equal(CheckFailedEnum.TimeHasNotYetPass, AdManager.AdCheck_PreCheck("BET", C.DontShowAdCheck).StepFailed);
        AdManager.IsFirstInterstitial = false;
        Assert.Equal(CheckFailedEnum.AdWasNotLoaded, AdManager.AdCheck_PreCheck("BET", C.DontShowAdCheck).StepFailed);
    }

    [Fact]
    public void No_ads_fails_every_check_and_restarts_the_quiet_time()
    {
        Use("{\"HOME_BET\": 0}", 3);
        rig.Ads.Manager.NoAdsProfile = true;
        var result = AdManager.AdCheck_PreCheck("BET", C.DefaultAdCheck);
        Assert.Equal((false, CheckFailedEnum.NoAdsIsActive), (result.Check, result.StepFailed));
        // A refusal for no-ads also moves the quiet time to now plus TIME_WITHOUT_AD, so no ad is
        // due the moment the no-ads state ends.
        Assert.Equal(PolicyRig.Start.AddSeconds(rig.Settings.TIME_WITHOUT_AD), AdManager.InterstitialTime);
        Assert.False(Assert.Single(rig.Resets).FirstTime);
        Assert.Equal(("NoAds Failed", true), (rig.Checks[0].Status, rig.Checks[0].NoAdsStatus));
    }

    [Fact]
    public void A_loaded_high_tier_skips_the_level_unless_asked_to_respect_it()
    {
        // Level 0 is below the video level 5, so only the ready high tier ad can make the first
        // check pass.
        Use("{\"HOME_BET\": 5}", 0);
        rig.Ready(rig.HiTier);
        PolicyRig.QuietTimeOver();
        var shown = AdManager.AdCheck_PreCheck("BET", C.DefaultAdCheck);
        Assert.True(shown.Shown && shown.IsHiTier);
        Assert.Equal(1, rig.Shows(rig.HiTier));

        // PreCheck does not move the scenes, so the key is still HOME_BET; with the level
        // respected it answers none. The last event is read because the first check sent one as
        // well.
        var respected = AdManager.AdCheck_PreCheck("BET", C.DefaultAdCheck | C.HiTierRespectPoint);
        Assert.Equal((CheckFailedEnum.PointFailed, CheckPointResult.none), (respected.StepFailed, respected.PointResult));
        Assert.Equal("CheckPoint Failed", rig.Checks[^1].Status);
    }

    [Fact]
    public void A_static_choice_without_a_unit_id_uses_the_video_interstitial()
    {
        // An instance with an empty unit ID cannot serve an ad, so the static choice falls back to
        // video. The high tier has no such fallback: once its entry is removed the answer is null.
        AdManager_Template.dic_interstitial![AdManager.STATIC_INTERSTITIAL_adsCheck] = rig.Ads.Make<Ad_Video_Interstitial>(AdManager.STATIC_INTERSTITIAL_adsCheck, "");
        Assert.Same(rig.Video, AdManager.decideInterstitialInstance(CheckPointResult.Static));
        Assert.Same(rig.Video, AdManager.decideInterstitialInstance(CheckPointResult.Video));
        AdManager_Template.dic_interstitial!.Remove("InterstitialHiTier");
        Assert.Null(AdManager.decideInterstitialInstance(CheckPointResult.HiTier));
    }

    [Fact]
    public void Before_the_framework_has_started_every_check_is_refused()
    {
        // The missing configuration marks the framework as not started. The point result is then
        // nil, not the none of a level that fails, and the scene still moves to HOME.
        AdManager_Template.maxSdkConfigForThisSession = null;
        var result = AdManager.AdCheck_SetScene("HOME", C.DefaultAdCheck);
        Assert.Equal((false, CheckFailedEnum.AdManagerNotInitialized, CheckPointResult.nil), (result.Check, result.StepFailed, result.PointResult));
        Assert.Equal("Not Initialized Fail", Assert.Single(rig.Checks).Status);
        Assert.Equal("HOME", AdManager.CURRENT_SCENE);
    }

    /// <summary>
    /// Throws from a single step. Set as AdManager_Template.i, it is the instance the static checks
    /// run their steps on, so the exception arises in the middle of a check.
    /// </summary>
    sealed class BrokenPolicy : AdManager
    {
        public override CheckResultsInternal adCheck_NoAds(CheckResultsInternal check, string key, string lastScene, string newScene) =>
            throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_step_that_throws_ends_the_check_without_an_ad_or_an_event()
    {
        Use("{\"HOME_BET\": 0}", 3);
        AdManager_Template.i = new BrokenPolicy();
        var result = AdManager.AdCheck_PreCheck("BET", C.DefaultAdCheck);
        Assert.Equal((false, false, CheckFailedEnum.InternalError, CheckPointResult.none), (result.Check, result.Shown, result.StepFailed, result.PointResult));
        // Other refusals send an event; one ended by an exception is reported only through
        // InternalError in the result.
        Assert.Empty(rig.Checks);
    }

    [Fact]
    public void A_framework_timer_reset_restarts_the_normal_quiet_time()
    {
        // Set-up must run first, as it ties AdManager to the framework's timer reset. The reset
        // ten minutes later moves the normal quiet time only; the first one still counts from
        // Start.
        AdManager.SetUp_AdsCheck();
        PolicyRig.At(PolicyRig.Start.AddMinutes(10));
        AdManager_Template.FireTimersReset();
        Assert.Equal(PolicyRig.Start.AddMinutes(10).AddSeconds(rig.Settings.TIME_WITHOUT_AD), AdManager.InterstitialTime);
        Assert.Equal(PolicyRig.Start.AddSeconds(rig.Settings.TIME_WITHOUT_AD_FIRST), AdManager.FirstInterstitialTime);
        Assert.Single(rig.Resets);
    }
}
