/*
 * Checks how bids from the ad exchange are attached to ad units before an ad counts as ready.
 * AdMediationExtraManager runs the hooks added for a format and reports back once they have
 * finished. The BidExchangeExtras classes are such hooks: they start the exchange if needed, pick
 * a slot by alias, request a bid and store the answer or the error as an extra of the unit. The
 * tests use a local exchange and a local mediation, held in static properties, and run frames to
 * let the exchange answer.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Bidding;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.Ads.Instances;
using Quelt.Platform.Ads;
using Quelt.Platform.Bidding;

namespace Quelt.Bingo.Tests.Ads.Policy;

[Collection("engine")]
public sealed class BiddingExtrasTests : IDisposable
{
    readonly AdsRig rig = new();
    readonly LocalBidding exchange = new();
    /// <summary>
    /// Callbacks of the mediation run at once on the caller, so only the exchange makes a test wait
    /// for frames.
    /// </summary>
    readonly LocalAdMediation mediation = new() { Deliver = a => a() };

    public BiddingExtrasTests()
    {
        BiddingServices.Exchange = exchange;
        AdMediation.Current = mediation;
        // Null stands for a player without an EU answer; the exchange then gets no consent status.
        BidExchangeSetUp.EUConsent = () => null;
        // The entries differ on purpose. "Banner" has both sizes while "Narrow" lacks the 728 one,
        // and "Video" gives no size while "Rewarded" asks for 480 by 320.
        AdSettings_BidExchangeExtras.Initialize(new AdSettings_BidExchangeExtras
        {
            ExchangeAppID_Android = "app-1",
            ExchangeInterstitialUUIDs = [new InterstitialIDWrapper { Alias = "Video", IsVideo = true, UUID_Android = "slot-video" }, new InterstitialIDWrapper { Alias = "StaticInterstitial", UUID_Android = "slot-static" }],
            ExchangeRewardedUUIDs = [new RewardedIDWrapper { Alias = "Rewarded", UUID_Android = "slot-rewarded", VideoSize = new(480, 320) }],
            ExchangeBannersUUIDs = [new BannerIDWrapper { Alias = "Banner", UUID_Android = "slot-320", UUID_728_Android = "slot-728" }, new BannerIDWrapper { Alias = "Narrow", UUID_Android = "slot-narrow" }],
        });
    }

    public void Dispose()
    {
        BiddingServices.Reset();
        BidExchangeSetUp.EUConsent = () => null;
        rig.Dispose();
        AdMediation.Reset();
    }

    // The exchange answers a frame after the request.
    const int AnswerFrames = 3;

    /// <summary>
    /// Initialize is what sets off the interstitial and rewarded hooks, so a test has to add its
    /// hooks before it calls this. Types other than those two become a banner.
    /// </summary>
    static Ad_Video Ad(Ad_Type type, string alias, string unit)
    {
        Ad_Video ad = type switch
        {
            Ad_Type.Interstitial => new Ad_Video_Interstitial(),
            Ad_Type.Rewarded => new Ad_Video_Rewarded(),
            _ => new Ad_Banner(),
        };
        ad.Initialize(AdsRig.Config(alias, unit), null, null);
        return ad;
    }

    [Fact]
    public void A_run_finishes_once_every_hook_has_finished()
    {
        var done = 0;
        AdMediationExtraManager.CallInterstitialCreateExtras(Ad(Ad_Type.Interstitial, "Video", "u1"), () => done++);
        // No hook is waiting, so the run finishes within the call.
        Assert.Equal(1, done);

        Action? later = null;
        var calls = new List<string>();
        // Keeps its finished callback instead of calling it, which holds the run open.
        AdMediationExtraManager.AddExtraBannerCreate((_, finished) => { calls.Add("late"); later = finished; });
        AdMediationExtraManager.AddExtraBannerCreate((_, finished) => { calls.Add("now"); finished(); });
        AdMediationExtraManager.CallBannerCreateExtras(Ad(Ad_Type.Banner, "Banner", "b1"), () => done++);
        // The second hook has finished but the first has not, so done stays at 1 until later is
        // called.
        Assert.Equal(1, done);
        Assert.Equal(["late", "now"], calls);
        later!();
        Assert.Equal(2, done);
    }

    [Fact]
    public void The_exchange_starts_once_even_when_every_request_asks()
    {
        // Each bid request may call Run, so repeated calls must lead to a single start.
        for (var i = 0; i < 3; i++) BidExchangeSetUp.Run();
        Assert.Equal((1, "app-1", false, BidExchangeSetUp.MediationProviderName), (exchange.Starts, exchange.AppId, exchange.GeoLocation, exchange.MediationProvider));
        Assert.True(AdManager_Template.IsAmazonSetUp);
        Assert.Null(exchange.ConsentStatus);
    }

    [Fact]
    public void An_eu_player_who_took_the_second_button_is_sent_as_no_consent()
    {
        BidExchangeSetUp.EUConsent = () => false;
        BidExchangeSetUp.Run();
        // A refusal arrives as false, which differs from the null sent when there is no EU answer.
        Assert.Equal((true, false), (exchange.ConsentPlatformNotDefined, exchange.ConsentStatus));
    }

    [Fact]
    public void A_start_that_throws_is_never_tried_again()
    {
        exchange.StartFault = new InvalidOperationException("down");
        BidExchangeSetUp.Run();
        // With the fault gone a second attempt would succeed, so Starts staying at 0 proves that
        // none was made.
        exchange.StartFault = null;
        BidExchangeSetUp.Run();
        Assert.Equal((0, true, false), (exchange.Starts, AdManager_Template.wasException, AdManager_Template.IsAmazonSetUp));
    }

    [Theory]
    [InlineData(false, "bid_exchange_ad_response")]
    [InlineData(true, "bid_exchange_ad_error")]
    public void A_bid_or_its_error_becomes_an_extra_of_the_unit_before_the_instance_is_ready(bool fail, string key)
    {
        exchange.FailRequests = fail;
        AdMediationExtraManager.AddExtraInterstitialCreate(BidExchangeExtrasInterstitial.ResolveMediationExtra);
        var ad = Ad(Ad_Type.Interstitial, "Video", "unit-video");
        // The instance waits for the exchange, which has not answered yet.
        Assert.False(ad.Initialized);
        Frames.Run(AnswerFrames);
        Assert.Equal(["video:320x480:slot-video"], exchange.Requests);
        Assert.Equal([key], mediation.ExtraParameters("Interstitial", "unit-video").Keys);
        // This holds for the failed bid too: an error is stored as an extra and does not block the
        // ad.
        Assert.True(ad.Initialized);
    }

    /// <summary>
    /// Three cases meet here. StaticInterstitial takes "remote-slot" from the remote record, and
    /// Rewarded keeps "slot-rewarded" because its remote id is empty. The unknown alias "Unlisted"
    /// sends no request at all.
    /// </summary>
    [Fact]
    public void A_remote_slot_id_replaces_the_built_one_unless_empty()
    {
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile
        {
            RC_AdKeysRCSettings = new AdKeysRCSettings { keys = [new AdConfig { Alias = "StaticInterstitial", amazonID = "remote-slot" }, new AdConfig { Alias = "Rewarded", amazonID = "" }] },
        };
        AdMediationExtraManager.AddExtraInterstitialCreate(BidExchangeExtrasInterstitial.ResolveMediationExtra);
        AdMediationExtraManager.AddExtraRewardedCreate(BidExchangeExtrasRewarded.ResolveMediationExtra);
        Ad(Ad_Type.Interstitial, "StaticInterstitial", "unit-static");
        Ad(Ad_Type.Rewarded, "Rewarded", "unit-rewarded");
        Ad(Ad_Type.Interstitial, "Unlisted", "unit-other");
        Frames.Run(AnswerFrames);
        // A plain interstitial is requested without a size, a rewarded video with the size from
        // its settings.
        Assert.Equal(["interstitial:remote-slot", "video:480x320:slot-rewarded"], exchange.Requests);
        Assert.Contains("bid_exchange_ad_response", mediation.ExtraParameters("Rewarded", "unit-rewarded").Keys);
    }

    [Fact]
    public void A_banner_needs_both_slots_and_bids_once_per_alias()
    {
        BidExchangeSetUp.Run();
        BidExchangeExtrasBanner.GenerateSlotGroups(AdSettings_BidExchangeExtras.SettingsInstance!);
        // The group is named after the alias and holds only the slots that exist, here the 320 by
        // 50 one.
        Assert.Equal([new BidSlot(320, 50, "slot-narrow")], exchange.SlotGroups["SmartExchangeBanner_Narrow"]);
        var done = 0;
        // Without a 728 slot "Narrow" finishes at once and makes no bid.
        BidExchangeExtrasBanner.ResolveMediationExtra(Ad(Ad_Type.Banner, "Narrow", "unit-narrow"), () => done++);
        BidExchangeExtrasBanner.ResolveMediationExtra(Ad(Ad_Type.Banner, "Banner", "unit-banner"), () => done++);
        // The alias "Banner" is already bidding for the first unit, so this call finishes at once
        // and adds no request. With "Narrow" that makes two, and the third follows with the answer
        // of the exchange.
        BidExchangeExtrasBanner.ResolveMediationExtra(Ad(Ad_Type.Banner, "Banner", "unit-banner-2"), () => done++);
        Assert.Equal(2, done);
        Frames.Run(AnswerFrames);
        Assert.Equal(3, done);
        Assert.Equal(["banner:SmartExchangeBanner_Banner"], exchange.Requests);
        Assert.Contains("bid_exchange_ad_response", mediation.ExtraParameters("Banner", "unit-banner").Keys);
    }

    [Fact]
    public void The_shipped_settings_name_a_slot_for_each_bidding_format()
    {
        // Loads the settings asset that ships with the game, not the values from the constructor,
        // so an edit that drops a slot from the asset fails here.
        var shipped = Quelt.Bingo.Foundation.SettingsAssets.Load<AdSettings_BidExchangeExtras>(AdSettings_BidExchangeExtras.pathFromResources)!;
        Assert.NotEmpty(shipped.ExchangeAppID_Android);
        Assert.Equal(("house-bid-video", true, 320, 480), (shipped.GetInterstitial("Video").RealUUID, shipped.GetInterstitial("Video").IsVideo,
            shipped.GetInterstitial("Video").VideoSize.x, shipped.GetInterstitial("Video").VideoSize.y));
        Assert.NotEmpty(shipped.GetRewarded("Rewarded").RealUUID);
        Assert.NotEmpty(shipped.GetBanner("Banner").RealUUID728);
    }
}
