using Quelt.Platform.Bidding;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>A bid for a rewarded video before its first load, always a video request of its slot's size.</summary>
public sealed class BidExchangeExtrasRewarded : BidExchangeExtras
{
    public string id = "";

    protected override Ad_Type Format => Ad_Type.Rewarded;

    /// <summary>The rewarded-create hook.</summary>
    public static void ResolveMediationExtra(Ad_Video ad, Action continuation)
    {
        if (ad.GetAdType() != Ad_Type.Rewarded)
        {
            continuation();
            return;
        }
        new BidExchangeExtrasRewarded { myConfig = ad.GetAdConfig(), callback = continuation }.Load();
    }

    void Load()
    {
        AdManager.i?.AmazonSetUp();
        if (!AdManager_Template.IsAmazonSetUp)
        {
            Continue();
            return;
        }
        VideoSize size;
        try
        {
            var slot = Settings.GetRewarded(myConfig?.Alias ?? "");
            id = slot.RealUUID;
            size = slot.VideoSize;
        }
        catch (Exception e)
        {
            ReportLoadFailure("", e, myConfig);
            Continue();
            return;
        }
        if (string.IsNullOrEmpty(id))
        {
            Continue();
            return;
        }
        var request = BiddingServices.Exchange.CreateVideoRequest(size.x, size.y, id);
        Listen(request);
        request.LoadAd();
    }
}
