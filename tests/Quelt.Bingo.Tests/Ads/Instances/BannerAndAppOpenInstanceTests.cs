/*
 * Checks the banner and app-open instances against the fake ad service, reading both the calls
 * that reach it and the events the instances raise. Banner() and AppOpen() build an initialised
 * instance and subscribe afterwards, so events holds nothing from set-up. A test raises the
 * service's answers by hand: what has happened before Drain() ran on the delivering thread, and
 * what appears after it had waited for the main loop. AdsRig supplies the no-ads rule and the
 * banner switch.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Bidding;
using Quelt.Platform.Ads;

namespace Quelt.Bingo.Tests.Ads.Instances;

[Collection("engine")]
public sealed class BannerAndAppOpenInstanceTests : IDisposable
{
    const string BannerUnit = "unit-banner", AppOpenUnit = "unit-appopen";

    readonly AdsRig rig = new();
    readonly List<string> events = [];

    public void Dispose() => rig.Dispose();

    Ad_Banner Banner(bool useBanner = true, BannerPosition position = BannerPosition.BottomCenter)
    {
        rig.UseBanner = useBanner;
        var ad = new Ad_Banner();
        var config = new AdConfig_Banner { Alias = "Banner", AdUnitID_Android = BannerUnit, Placement = "Lobby", BannerPosition = position };
        ad.Initialize(config, () => rig.Rule, rig.Hand);
        rig.Drain();
        ad.OnLoadAttempt += (_, r) => events.Add("try " + r);
        ad.OnBannerShowCalled += _ => events.Add("show called");
        ad.OnBannerHideCalled += _ => events.Add("hide called");
        ad.OnBannerLoaded += (_, _) => events.Add("loaded");
        return ad;
    }

    [Fact]
    public void Showing_a_fresh_banner_creates_it_once_and_shows_it_in_the_same_step()
    {
        var ad = Banner();
        ad.Show();
        // The colour call comes from initialisation; the other three come from Show(). The service
        // is told to show the banner without waiting for an ad to load.
        Assert.Equal(["colour " + BannerUnit, "create " + BannerUnit + " BottomCenter", "placement " + BannerUnit + " Lobby", "show " + BannerUnit],
            rig.Sdk.Banner.Calls);
        Assert.True(ad.Shown);
        Assert.Equal(["show called", "try Started"], events);
        // The load begun by Show() has had no answer yet, so a further request meets the Loading
        // gate.
        Assert.Equal(LoadAdResponse.Loading, ad.LoadAd(false));
    }

    [Fact]
    public void A_banner_hides_only_once_its_first_ad_has_come()
    {
        var ad = Banner();
        ad.Show();
        ad.Hide();
        // A hide before the first ad is dropped and not remembered: the banner stays shown after
        // the load, until Hide() is called again.
        Assert.True(ad.Shown);
        rig.Sdk.Banner.RaiseLoaded(BannerUnit);
        rig.Drain();
        Assert.True(ad.isLoaded);
        ad.Hide();
        Assert.False(ad.Shown);
        Assert.Equal("hide " + BannerUnit, rig.Sdk.Banner.Calls[^1]);
        Assert.Equal(["show called", "try Started", "loaded", "hide called"], events);
    }

    [Fact]
    public void A_banner_blocked_by_the_no_ads_rule_is_not_even_created()
    {
        var ad = Banner();
        rig.Rule = new NoAdsSettings(true, false, false);
        ad.Show();
        // The single call was made at initialisation, before the rule was set, so Show() itself
        // added nothing.
        Assert.Equal(["colour " + BannerUnit], rig.Sdk.Banner.Calls);
        Assert.False(ad.Shown);
        Assert.Empty(events);
    }

    [Fact]
    public void With_banners_off_nothing_but_the_colour_reaches_the_service_and_the_load_stays_open()
    {
        var ad = Banner(useBanner: false);
        Assert.Equal(LoadAdResponse.Started, ad.LoadAd(false));
        ad.Show();
        Assert.Equal(["colour " + BannerUnit], rig.Sdk.Banner.Calls);
        // The first request was answered with Started although no creation reached the service, so
        // no answer can come and later requests keep getting Loading.
        Assert.Equal(LoadAdResponse.Loading, ad.LoadAd(false));
        Assert.False(ad.FirstLoadedOrFailed);
    }

    [Fact]
    public void Another_units_answer_completes_the_pending_load_but_is_not_this_banners_ad()
    {
        var ad = Banner();
        ad.LoadAd(true);
        // Banner answers reach this instance whatever unit they name. A foreign one runs the
        // waiting continuation, yet isLoaded stays false and loading stays true, so the banner's
        // own answer is still awaited.
        rig.Sdk.Banner.RaiseLoaded("unit-other");
        rig.Drain();
        Assert.False(ad.isLoaded);
        Assert.False(ad.Shown, "the shared continuation ran, but a banner without its ad does not show");
        Assert.True(ad.loading);
    }

    [Fact]
    public void Two_shows_before_a_slow_creation_hook_finishes_create_once_and_drop_the_second_show_step()
    {
        Action? finish = null;
        // The hook keeps its finish callback instead of calling it, which holds the creation open
        // while the second Show() arrives. It is registered statically, hence the reset in the
        // finally block.
        AdMediationExtraManager.AddExtraBannerCreate((_, finished) => finish = finished);
        try
        {
            var ad = Banner();
            ad.Show();
            ad.Show();
            Assert.DoesNotContain(rig.Sdk.Banner.Calls, c => c.StartsWith("create"));
            finish!();
            Assert.Single(rig.Sdk.Banner.Calls, c => c.StartsWith("create"));
            Assert.Single(rig.Sdk.Banner.Calls, c => c.StartsWith("show"));
            // Both shows got Started, not Loading, since the creation was still held up; one show
            // step survived, and its event comes after the attempts because it had to wait for the
            // hook.
            Assert.Equal(["try Started", "try Started", "show called"], events);
        }
        finally { AdMediationExtraManager.ResetForTests(); }
    }

    [Theory]
    [InlineData(BannerPosition.BottomCenter, true)]
    [InlineData(BannerPosition.TopCenter, true)]
    [InlineData(BannerPosition.BottomLeft, false)]
    [InlineData(BannerPosition.Centered, false)]
    public void A_centred_top_or_bottom_banner_is_as_wide_as_the_screen_and_others_are_320(BannerPosition position, bool full)
    {
        // Full width needs both a top or bottom edge and horizontal centring: BottomLeft lacks the
        // second and Centered the first, so both get 320.
        Assert.Equal(full ? Screen.Width : 320, Banner(position: position).Banner_Width);
    }

    Ad_Video_AppOpen AppOpen()
    {
        var ad = rig.Make<Ad_Video_AppOpen>("InitialAppOpen", AppOpenUnit);
        ad.OnShowAttempt += _ => events.Add("show try");
        ad.OnAppOpenLoaded += (_, _) => events.Add("loaded");
        ad.OnAppOpenClosed += (_, _) => events.Add("closed");
        return ad;
    }

    FakeFullscreen AppOpens => rig.Sdk.AppOpen;

    [Fact]
    public void An_app_open_ad_that_is_ready_shows_once_with_its_attempt()
    {
        var ad = AppOpen();
        AppOpens.RaiseLoaded(AppOpenUnit);
        rig.Drain();
        ad.Show();
        Assert.Single(AppOpens.Shows);
        Assert.True(AdManager_Template.MinimizedForAd);
        AppOpens.RaiseHidden(AppOpenUnit);
        rig.Drain();
        Assert.Equal(["loaded", "show try", "closed"], events);
        Assert.False(ad.isShowing);
        // Closing clears the first-answer mark, so the instance is back in its state from before a
        // load.
        Assert.False(ad.FirstLoadedOrFailed);
    }

    [Fact]
    public void A_show_asked_during_a_load_is_carried_out_by_that_load_without_an_attempt_event()
    {
        var ad = AppOpen();
        Assert.Equal(LoadAdResponse.Started, ad.LoadAd(false));
        ad.Show();
        Assert.Empty(AppOpens.Shows);
        AppOpens.RaiseLoaded(AppOpenUnit);
        // There is no Drain() before this, so the show requested during the load is made on the
        // delivering thread.
        Assert.Single(AppOpens.Shows);
        Assert.DoesNotContain("show try", events);
    }

    [Fact]
    public void A_plain_app_open_load_shows_nothing_and_a_play_after_load_shows_once()
    {
        var ad = AppOpen();
        ad.LoadAd(false);
        AppOpens.RaiseLoaded(AppOpenUnit);
        rig.Drain();
        Assert.Empty(AppOpens.Shows);
        Assert.Equal(["loaded"], events);

        // Takes the first ad out of the fake's ready ones, so that the next request starts a load
        // instead of finding an ad already there.
        AppOpens.Ready.Clear();
        ad.LoadAd(true);
        AppOpens.RaiseLoaded(AppOpenUnit);
        Assert.Single(AppOpens.Shows);
    }

    [Fact]
    public void App_open_revenue_is_told_before_its_ad_info_is_stored()
    {
        var ad = AppOpen();
        string? seen = null;
        ad.OnShown_Unsafe += (a, _) => seen = a.LastMediationClassName;
        AppOpens.RaiseRevenuePaid(AppOpenUnit, FakeAdMediation.Info(AppOpenUnit, "NetC"));
        // The handler has already run, before any drain, and saw an empty network name; "NetC" is
        // stored by the queued part. A listener to this event must take the network from the info
        // it is passed, not from the instance.
        Assert.Equal("", seen);
        rig.Drain();
        Assert.Equal("NetC", ad.LastMediationClassName);
    }
}
