/*
 * Checks which analytics events the ads produce, under which names and in which order. The
 * constructor puts a RecordingAnalytics in place of the cloud service and attaches
 * AdsInternalAnalytics. Interstitial then creates an ad and registers it there, so its callbacks
 * turn into events. Tests raise service callbacks through the rig, drain or run frames, and
 * compare the recorded names. The profile keeps the counters behind the milestone events, so its
 * state carries over from one close to the next within a test.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Analytics;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.Ads.Instances;
using Quelt.Platform.Ads;
using Quelt.Platform.Analytics;

namespace Quelt.Bingo.Tests.Ads.Policy;

/// <summary>Every event the cloud analytics receives, with its parameters.</summary>
sealed class RecordingAnalytics : IAnalyticsService
{
    public readonly List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events = [];

    /// <summary>
    /// Builds a new list on each read, so a list taken earlier does not grow with later events.
    /// </summary>
    public List<string> Names => [.. Events.Select(e => e.Name)];

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Events.Add((name, parameters));

    /// <summary>
    /// Screen views are dropped, which keeps the exact comparisons of Names free of them.
    /// </summary>
    public void LogScreenView(string screenName, string screenClass) { }
}

[Collection("engine")]
public sealed class AdsAnalyticsTests : IDisposable
{
    readonly AdsRig rig = new();
    readonly RecordingAnalytics analytics = new();
    readonly Profile profile = new(19);

    /// <summary>
    /// Old check listeners go first, as a leftover one could log a check twice. The service, the
    /// remote record and the profile are in place before the analytics is initialized.
    /// </summary>
    public AdsAnalyticsTests()
    {
        Quelt.Bingo.Ads.Policy.GEvent_Ads_AdOnIntCheck.ClearListeners();
        AnalyticsServices.Analytics = analytics;
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile { RC_Ads = new Ads_RCSettings() };
        Profile.instance = profile;
        AdsInternalAnalytics.AttachToInitialization();
        AdsInternalAnalytics.InitializeInternalAnalytics();
    }

    public void Dispose()
    {
        Quelt.Bingo.Ads.Policy.GEvent_Ads_AdOnIntCheck.ClearListeners();
        AnalyticsServices.Reset();
        Profile.instance = null;
        rig.Dispose();
        AdMediation.Reset();
    }

    /// <summary>
    /// An ad reports its milestones through this registration. The unit id is derived from the
    /// alias, "Video" giving "unit-Video", so two ads in one test do not answer to each other's
    /// callbacks.
    /// </summary>
    Ad_Video_Interstitial Interstitial(string alias = "StaticInterstitial")
    {
        var ad = rig.Make<Ad_Video_Interstitial>(alias, "unit-" + alias);
        AdsInternalAnalytics.RegisterAdInstance(ad);
        return ad;
    }

    /// <summary>
    /// Marks the unit ready directly instead of loading it, then plays a whole show up to the
    /// drained close. A null tag skips SetMetadata.
    /// </summary>
    void ShowAndClose(Ad_Video_Interstitial ad, AdMetadata? tag)
    {
        if (tag != null) ad.SetMetadata(tag);
        rig.Sdk.Interstitial.Ready.Add(ad.ID);
        ad.Show();
        rig.Sdk.Interstitial.RaiseHidden(ad.ID);
        rig.Drain();
    }

    /// <summary>
    /// The alias gets what the other two parts leave of 40 characters. In the first row 6 + 13
    /// leave 21, so it ends at "u". In the fourth row the fixed parts alone take 48, yet one letter
    /// of the alias stays and the name has 49. A null alias counts as empty.
    /// </summary>
    [Theory]
    [InlineData("ADS_I_", "abcdefghijklmnopqrstuvwxyz0123", "_BackgameStay", "ADS_I_abcdefghijklmnopqrstu_BackgameStay")]
    [InlineData("ADS_I_", "Video", "_Loaded", "ADS_I_Video_Loaded")]
    [InlineData("ADS_I_", "", "_LoadTry", "ADS_I__LoadTry")]
    [InlineData("ADS_R_a_very_long_prefix_of_thirty_", "Alias", "_BackgameStay", "ADS_R_a_very_long_prefix_of_thirty_A_BackgameStay")]
    [InlineData("ADS_R_", null, "_Shown", "ADS_R__Shown")]
    public void Names_with_an_alias_fit_in_forty_characters_by_cutting_the_alias(string first, string? alias, string second, string expected)
    {
        Assert.Equal(expected, AdsInternalAnalytics.CropAlias(first, alias!, second));
        // Goes on only for names over the limit that have an alias, as in the fourth row: 49 - 35
        // - 13 = 1 letter kept.
        if (expected.Length <= 40 || alias is null or "") return;
        Assert.Equal(1, expected.Length - first.Length - second.Length);
    }

    [Fact]
    public void An_interstitial_reports_its_milestones_in_order()
    {
        var ad = Interstitial();
        ad.LoadAd(false);
        rig.Sdk.Interstitial.RaiseLoaded(ad.ID);
        rig.Drain();
        // The last part of the metadata, HOME_BET, returns in the event name
        // Interstitial_HOME_BET, so it has to be set before Show.
        ad.SetMetadata(AdMetadata.NewShowMetadata(AdMetadata.ADSCHECK_SOURCE, AdMetadata.INTERSTITIALCHECK_CONCEPT, "HOME_BET"));
        ad.Show();
        rig.Sdk.Interstitial.RaiseRevenuePaid(ad.ID);
        rig.Sdk.Interstitial.RaiseHidden(ad.ID);
        rig.Drain();
        // The single revenue callback accounts for both impression names, and they come before the
        // Shown event.
        Assert.Equal(
            ["ADS_I_StaticInterstitial_LoadTry", "ADS_I_StaticInterstitial_Loaded", "ADS_I_StaticInterstitial_ShowTry",
             "ad_impression", "paid_ad_impression", "Interstitial_HOME_BET", "ADS_I_StaticInterstitial_Shown", "ADS_I_StaticInterstitial_Backgame"],
            analytics.Names);
    }

    [Fact]
    public void A_paid_impression_carries_six_parameters_and_reaches_the_listeners()
    {
        string? heard = null;
        AdsInternalAnalytics.OnAdImpression += (unit, _) => heard = unit;
        // The exception of this listener must not reach the caller or keep the two impression
        // events from being logged.
        AdsInternalAnalytics.OnAdImpression += (_, _) => throw new InvalidOperationException("a faulty listener");
        AdsInternalAnalytics.AdImpresion("unit-1", new AdInfo { AdUnitIdentifier = "unit-1", NetworkName = "HouseAds", AdFormat = "Interstitial", Revenue = 0.25 });
        // Without ad info nothing is logged and no listener is called: the count stays at two
        // names and heard stays at "unit-1".
        AdsInternalAnalytics.AdImpresion("unit-2", null);
        Assert.Equal(["ad_impression", "paid_ad_impression"], analytics.Names);
        Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"],
            analytics.Events[0].Parameters.Select(p => p.Name));
        Assert.Equal(0.25, analytics.Events[0].Parameters[4].Value);
        Assert.Equal("unit-1", heard);
    }

    [Fact]
    public void A_load_failure_names_the_error_code()
    {
        var ad = Interstitial();
        ad.LoadAd(false);
        rig.Sdk.Interstitial.RaiseLoadFailed(ad.ID);
        rig.Drain();
        Assert.Equal("MaxError_I_StaticInterstitial_NoFill", analytics.Names[^1]);
        // -7 has no name in the enum, so the event name ends in the number itself.
        AdsInternalAnalytics.LaunchAdErrorAnalytic(ad, new ErrorInfo((AdErrorCode)(-7), "odd"));
        Assert.Equal("MaxError_I_StaticInterstitial_-7", analytics.Names[^1]);
    }

    [Fact]
    public void The_stay_event_comes_only_when_the_player_stayed_in_the_game()
    {
        var ad = Interstitial();
        ShowAndClose(ad, null);
        // Eleven seconds without a resume are enough for the stay event.
        rig.Run(11);
        Assert.Contains("ADS_I_StaticInterstitial_BackgameStay", analytics.Names);

        analytics.Events.Clear();
        ShowAndClose(ad, null);
        rig.Run(5);
        // 5 + 6 seconds make up the same eleven as before, so it is the resume in between that
        // cancels the event.
        AdsRig.Resume();
        rig.Run(6);
        Assert.DoesNotContain("ADS_I_StaticInterstitial_BackgameStay", analytics.Names);

        var other = Interstitial("Video");
        analytics.Events.Clear();
        ShowAndClose(ad, null);
        // The second close takes over the pending stay of the first, so after eleven seconds only
        // "Video" reports one.
        ShowAndClose(other, null);
        rig.Run(11);
        Assert.Equal(["ADS_I_Video_BackgameStay"], analytics.Names.Where(n => n.EndsWith("Stay")));
    }

    [Fact]
    public void Every_fifth_tenth_and_so_on_interstitial_close_is_a_milestone_but_not_rewarded_stand_ins()
    {
        var ad = Interstitial();
        var policy = AdMetadata.NewShowMetadata(AdMetadata.ADSCHECK_SOURCE, AdMetadata.INTERSTITIALCHECK_CONCEPT, "HOME_BET");
        var rewarded = AdMetadata.NewShowMetadata(AdMetadata.SMARTREWARDEDVIDEO_SOURCE, AdMetadata.EASEIN_CONCEPT, "Gems");
        for (var i = 0; i < 4; i++) ShowAndClose(ad, policy);
        // This is the fifth close in all but only the fourth that counts, as its metadata names
        // the smart rewarded video as source. The milestone therefore comes with the next policy
        // close.
        ShowAndClose(ad, rewarded);
        Assert.DoesNotContain("Interstitial_x0005", analytics.Names);
        ShowAndClose(ad, policy);
        Assert.Equal("Interstitial_x0005", analytics.Names[^1]);
        ShowAndClose(ad, policy);
        // Seven closes, one of them uncounted, leave six. The sixth adds no second milestone,
        // which the check below confirms.
        Assert.Equal(6, profile.AnalyticsCount["Interstitial_X"]);
        Assert.Single(analytics.Names, n => n.StartsWith("Interstitial_x"));
    }

    [Fact]
    public void Rewards_are_counted_with_their_own_milestones()
    {
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        // Both reward types share one counter: the second reward is logged as viewed, but two is
        // no milestone.
        SmartRewardedVideo.RaiseRewarded(RewardType.EaseIn);
        Assert.Equal(["Rewardedviewed", "Rewarded_x0001", "Rewardedviewed"], analytics.Names);
    }

    [Fact]
    public void Each_policy_check_is_an_event_of_its_key()
    {
        // The first argument becomes the end of the event name, after "iCheck_".
        AdManager.LaunchAdCheckEvent("BET_GAMEPLAY", "All", Quelt.Bingo.Ads.Policy.CheckStepParameters.none,
            Quelt.Bingo.Ads.Policy.CheckPointResult.nil, null, null, "x", false, false);
        Assert.Equal(["iCheck_BET_GAMEPLAY"], analytics.Names);
    }
}
