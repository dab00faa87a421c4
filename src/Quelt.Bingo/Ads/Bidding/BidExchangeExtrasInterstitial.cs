using Quelt.Platform.Bidding;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>A bid for an interstitial before its first load: a video or a display request, by its slot record.</summary>
public sealed class BidExchangeExtrasInterstitial : BidExchangeExtras
{
    public bool isVideo;
    public string id = "";

    protected override Ad_Type Format => Ad_Type.Interstitial;

    /// <summary>The interstitial-create hook.</summary>
    public static void ResolveMediationExtra(Ad_Video ad, Action continuation)
    {
        if (ad.GetAdType() != Ad_Type.Interstitial)
        {
            continuation();
            return;
        }
        new BidExchangeExtrasInterstitial { myConfig = ad.GetAdConfig(), callback = continuation }.Load();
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
            var slot = Settings.GetInterstitial(myConfig?.Alias ?? "");
            id = slot.RealUUID;
            isVideo = slot.IsVideo;
            size = slot.VideoSize;
        }
        catch (Exception e)
        {
            ReportLoadFailure("Ads: ", e, myConfig);
            Continue();
            return;
        }
        if (string.IsNullOrEmpty(id))
        {
            Continue();
            return;
        }
        var exchange = BiddingServices.Exchange;
        var request = isVideo ? exchange.CreateVideoRequest(size.x, size.y, id) : exchange.CreateInterstitialRequest(id);
        Listen(request);
        request.LoadAd();
    }
}
