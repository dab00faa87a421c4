/*
 * Checks the pop-ups that offer gems or coins for watching a video. The gems offer is driven
 * through replaced RewardedVideo delegates and pays into the player's currency; the coins offer
 * listens to SmartRewardedVideo events and pays by filling ChestPopUp.RewardsData. Counters on the
 * static close and after-ad callbacks show that each runs once and only when it should. The hooks
 * are set in the constructor, before a pop-up is opened.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rewards.Chest;
using Quelt.Bingo.Tests.Player;
using Quelt.Bingo.VideoAd;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Ads.Game;

[Collection("engine")]
public sealed class CurrencyAdsPopUpTests : IDisposable
{
    readonly VideoRig rig = new();
    int closes, paid;

    public CurrencyAdsPopUpTests()
    {
        CurrencyAdsPopUp_VideoAd.DoOnClose = () => closes++;
        CurrencyAdsPopUp_VideoAd.AfterAd = () => paid++;
        // Static, and cleared so that a value found later can only come from this test's video.
        ChestPopUp.RewardsData = null;
        RemoteConfigManager_Template.CurrentRecord!.RC_VideoAdData = new Quelt.Bingo.Ads.VideoAd_Data { hardCoinsAmount = 3 };
    }

    public void Dispose()
    {
        GameState.ResetForTests();
        rig.Dispose();
    }

    CurrencyAdsPopUp_VideoAd OpenGems()
    {
        var element = CurrencyAdsLayout.GemsTemplate.Instantiate(rig.Player.Scene);
        var popUp = element.Get<CurrencyAdsPopUp_VideoAd>()!;
        popUp.InitializePopUp();
        rig.Run(1);
        return popUp;
    }

    [Fact]
    public void Closing_the_gems_offer_unwatched_runs_the_close_once_and_never_the_payment()
    {
        var popUp = OpenGems();
        // A double tap on No: the second lands where the first did.
        var no = Taps.Reachable(popUp.Element.FindDeep("No")!);
        Taps.At(no);
        Taps.At(no);
        rig.Run(1);
        // The second tap hits a pop-up that is already closing, and it must not run the close
        // callback again.
        Assert.Equal((1, 0), (closes, paid));
        Assert.False(popUp.Element.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_pays_the_gems_tells_the_opener_and_closes_the_offer_once_they_arrived()
    {
        RewardedVideo.IsLoaded = () => true;
        RewardedVideo.Show = (watched, _) => watched();
        // Read before the tap, because the payment is checked as a difference to this balance.
        var gems = PlayerRig.Manager.GetCurrency(CurrencyManager.GEMS);
        var popUp = OpenGems();
        Taps.Tap(popUp.adButton!.myButton!.Element);
        Assert.Equal(1, paid);
        // The gems arrive over several frames, and the offer closes only after that.
        rig.Run(2);
        Assert.Equal(gems + VideoAdButton.AmountOfReward, PlayerRig.Manager.GetCurrency(CurrencyManager.GEMS));
        Assert.Equal(1, closes);
        Assert.False(popUp.Element.ActiveSelf);
    }

    [Fact]
    public void The_coins_offer_pays_through_a_chest_and_closed_by_the_back_key_hears_no_later_video()
    {
        var element = CurrencyAdsLayout.CoinsTemplate.Instantiate(rig.Player.Scene);
        var popUp = element.Get<CurrencyAdsPopUp>()!;
        var closed = 0;
        CurrencyAdsPopUp.DoOnClose = () => closed++;
        popUp.InitializePopUp();
        rig.Run(1);
        popUp.ClosePopUpByAndroidBack();
        rig.Run(1);
        Assert.Equal(1, closed);
        // The video event is global, so it still fires with the pop-up closed. A listener left
        // behind by the back key would pay a chest here.
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        rig.Run(1);
        Assert.Null(ChestPopUp.RewardsData);

        // The same instance is opened again, which shows that initializing it subscribes anew
        // after the close had ended the listening.
        popUp.Element.SetActive(true);
        popUp.InitializePopUp();
        rig.Run(1);
        Taps.Tap(popUp.Element.FindDeep("Watch")!);
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        rig.Run(0.1);
        Assert.Equal(CurrencyAdsPopUp.CURRENCY_ADS_AMOUNT, ChestPopUp.RewardsData?.Single().Amount);
    }
}
