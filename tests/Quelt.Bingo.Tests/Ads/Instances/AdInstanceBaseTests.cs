/*
 * Checks what ad instances share, whatever their format: the gates before a load, the no-ads rule,
 * the load remembered from before initialisation, and the tags and network name kept with an ad.
 * Knob replaces the format's own part with fields the test sets, and records loads instead of
 * carrying them out. Make() initialises a Knob through AdsRig and gathers its load attempts in a
 * list. Work that an instance hands to the main loop waits in the rig's queue until Drain().
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Tests.Ads.Instances;

[Collection("engine")]
public sealed class AdInstanceBaseTests : IDisposable
{
    /// <summary>A format whose readiness, initialisation and loading are set by the test.</summary>
    sealed class Knob : Ad_Video
    {
        public bool Ready, Init = true, Busy;
        public int LoadsBegun, Shows;
        public Action? Succeed;

        public override bool loading { get => Busy; set => Busy = value; }

        public override Ad_Type GetAdType() => Ad_Type.Interstitial;

        public override bool GetLoaded() => Ready;

        /// <summary>
        /// Init can hold initialisation back but not force it: the base conditions, such as having
        /// a unit id, still apply.
        /// </summary>
        public override bool Initialized => Init && base.Initialized;

        /// <summary>
        /// Nothing completes by itself here. The success continuation is kept so that a test can
        /// finish the load by calling Succeed, and Busy stays as the test set it.
        /// </summary>
        public override void LoadTheAd(bool playAfter, Action? Loaded, Action? FailedToLoad)
        {
            LoadsBegun++;
            Succeed = Loaded;
        }

        public override void Show() => Shows++;

        public void Finish() => FinishedInitializing();
    }

    readonly AdsRig rig = new();

    public void Dispose() => rig.Dispose();

    Knob Make(bool noAdsDependant = true)
    {
        var ad = rig.Make<Knob>("Knob", "unit-k", noAdsDependant);
        ad.OnLoadAttempt += (_, r) => attempts.Add(r);
        return ad;
    }

    readonly List<LoadAdResponse> attempts = [];

    /// <summary>
    /// The words in a state name the conditions that hold and are found by substring, so a new word
    /// must not contain an existing one. Taken from the top, the rows give the order of precedence:
    /// with "offline blocked" the answer is NoInternet, because that gate comes before NoAds.
    /// </summary>
    public static TheoryData<string, LoadAdResponse> Gates => new()
    {
        // Each case also holds every later gate, to show which comes first.
        { "loading offline blocked uninitialised", LoadAdResponse.Loading },
        { "ready offline blocked", LoadAdResponse.Loaded },
        { "offline blocked uninitialised showing", LoadAdResponse.NoInternet },
        { "blocked uninitialised showing", LoadAdResponse.NoAds },
        { "uninitialised showing", LoadAdResponse.NotInitializedError },
        { "showing", LoadAdResponse.Showing },
        { "", LoadAdResponse.Started },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void A_load_request_meets_its_gates_in_order(string state, LoadAdResponse expected)
    {
        var ad = Make();
        ad.Busy = state.Contains("loading");
        ad.Ready = state.Contains("ready");
        AppInfo.Reachable = !state.Contains("offline");
        rig.Rule = new NoAdsSettings(state.Contains("blocked"), false, false);
        ad.Init = !state.Contains("uninitialised");
        ad.showing = state.Contains("showing");

        Assert.Equal(expected, ad.LoadAd(true));
        Assert.Equal(expected == LoadAdResponse.Started ? 1 : 0, ad.LoadsBegun);
        // Requests stopped at a gate are reported by the return value alone; OnLoadAttempt is
        // raised for the one that starts.
        Assert.Equal(expected == LoadAdResponse.Started ? [LoadAdResponse.Started] : [], attempts);
        Assert.Equal(0, ad.Shows);
    }

    [Fact]
    public void A_started_load_with_play_after_load_shows_when_it_succeeds()
    {
        var ad = Make();
        ad.LoadAd(true);
        ad.Succeed!();
        Assert.Equal(1, ad.Shows);
        // The play-after wish belongs to one load: this second load succeeds too, but the count of
        // shows stays at 1.
        ad.LoadAd(false);
        ad.Succeed!();
        Assert.Equal(1, ad.Shows);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Any_part_of_the_rule_blocks_a_dependent_instance_and_none_blocks_an_independent_one(bool profile, bool version, bool consent)
    {
        rig.Rule = new NoAdsSettings(profile, version, consent);
        Assert.Equal(LoadAdResponse.NoAds, Make().LoadAd(false));
        // The same rule is in force for both instances; the noAdsDependant flag alone decides
        // whether it applies.
        Assert.Equal(LoadAdResponse.Started, Make(noAdsDependant: false).LoadAd(false));
    }

    [Fact]
    public void A_load_asked_before_initialisation_begins_once_when_the_format_finishes_setting_up()
    {
        var ad = Make();
        ad.Init = false;
        Assert.Equal(LoadAdResponse.NotInitializedError, ad.LoadAd(true));
        ad.Init = true;
        ad.Finish();
        // Finishing only queues the remembered load, so nothing begins before the rig drains.
        Assert.Equal(0, ad.LoadsBegun);
        rig.Drain();
        Assert.Equal(1, ad.LoadsBegun);
        Assert.Equal([LoadAdResponse.Started], attempts);
        ad.Succeed!();
        // The early request asked to play after loading, but the load begun on its behalf does not
        // carry that wish over.
        Assert.Equal(0, ad.Shows);
    }

    [Fact]
    public void Without_an_id_or_a_started_service_an_instance_is_never_initialised()
    {
        var noId = rig.Make<Knob>("Knob", "");
        Assert.False(noId.Initialized);
        Assert.Equal(LoadAdResponse.NotInitializedError, noId.LoadAd(false));
        AdManager_Template.maxSdkConfigForThisSession = new SdkConfiguration(false, "", false);
        Assert.False(Make().Initialized);
    }

    [Fact]
    public void Ad_info_lands_on_the_show_tag_and_keeps_the_last_network_that_named_itself()
    {
        var ad = Make();
        ad.SetAdInfo(null);
        Assert.Null(ad.Metadata);

        ad.SetAdInfo(FakeAdMediation.Info("unit-k", "NetA"));
        // With no tag set beforehand, ad info creates one filled with "unknown"; null info above
        // creates none.
        Assert.Equal(("unknown", AdMetadataAction.Unknown, "unknown", "unknown"),
            (ad.Metadata!.Source, ad.Metadata.Action, ad.Metadata.Concept, ad.Metadata.Metadata));
        Assert.Equal("NetA", ad.LastMediationClassName);

        var show = new AdMetadata("SmartRewardedVideo", AdMetadataAction.Show, "Default", "Roulette");
        ad.SetMetadata(show);
        ad.SetMetadata(new AdMetadata("x", AdMetadataAction.Unknown, "x", "x"));
        ad.SetAdInfo(FakeAdMediation.Info("unit-k", ""));
        // The tag with an Unknown action did not replace the Show tag, and the ad info was added
        // to that same object. The empty network name likewise leaves "NetA" in place.
        Assert.Same(show, ad.Metadata);
        Assert.Equal("NetA", ad.LastMediationClassName);
        Assert.Null(ad.LoadMetadata);
    }
}
