using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Platform.Bidding;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>A bid for a rewarded video before its first load, always a video request of its slot's size.</summary>
public sealed class BidExchangeExtrasRewarded : BidExchangeExtras
{
    public string id = "";

    protected override Ad_Type Format => Ad_Type.Rewarded;

    /// <summary>The rewarded-create hook.</summary>
    public static void ResolveMediationExtra(Ad_Video ad, Action continuation) => Resolve<BidExchangeExtrasRewarded>(ad, continuation);

    protected override void Load()
    {
        AdManager.i?.AmazonSetUp();
        VideoSize size = default;
        if (!ReadyToRequest("", () =>
        {
            var slot = Settings.GetRewarded(myConfig?.Alias ?? "");
            id = slot.RealUUID;
            size = slot.VideoSize;
            return !string.IsNullOrEmpty(id);
        })) return;
        Send(BiddingServices.Exchange.CreateVideoRequest(size.x, size.y, id));
    }
}
