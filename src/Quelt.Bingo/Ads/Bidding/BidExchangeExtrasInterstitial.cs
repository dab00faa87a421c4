using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Platform.Bidding;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>A bid for an interstitial before its first load: a video or a display request, by its slot record.</summary>
public sealed class BidExchangeExtrasInterstitial : BidExchangeExtras
{
    public bool isVideo;
    public string id = "";

    protected override Ad_Type Format => Ad_Type.Interstitial;

    /// <summary>The interstitial-create hook.</summary>
    public static void ResolveMediationExtra(Ad_Video ad, Action continuation) => Resolve<BidExchangeExtrasInterstitial>(ad, continuation);

    protected override void Load()
    {
        AdManager.i?.AmazonSetUp();
        VideoSize size = default;
        if (!ReadyToRequest("Ads: ", () =>
        {
            var slot = Settings.GetInterstitial(myConfig?.Alias ?? "");
            id = slot.RealUUID;
            isVideo = slot.IsVideo;
            size = slot.VideoSize;
            return !string.IsNullOrEmpty(id);
        })) return;
        var exchange = BiddingServices.Exchange;
        Send(isVideo ? exchange.CreateVideoRequest(size.x, size.y, id) : exchange.CreateInterstitialRequest(id));
    }
}
