using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Instances;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Bidding;

namespace Quelt.Bingo.Ads.Bidding;


/// <summary>
/// A bid for a banner before its creation, on the slot group of its alias; one request object per alias for the
/// run, so a second banner of the same alias gets no new bid. Both slot ids are needed for a request.
/// </summary>
public sealed class BidExchangeExtrasBanner : BidExchangeExtras
{
    public const string SlotGroupPrefix = "SmartExchangeBanner_";

    public static readonly Dictionary<string, BidExchangeExtrasBanner> instances = [];

    public string id = "";
    public string id728 = "";
    public IBidRequest? amazonBanner;
    public Ad_Banner? bannerInstance;

    protected override Ad_Type Format => Ad_Type.Banner;

    /// <summary>Registers every banner slot record as a slot group with the exchange.</summary>
    public static void GenerateSlotGroups(AdSettings_BidExchangeExtras settings)
    {
        try
        {
            foreach (var record in settings.ExchangeBannersUUIDs)
            {
                var slots = new List<BidSlot>();
                var small = record.RealUUID;
                if (!string.IsNullOrEmpty(small)) slots.Add(new BidSlot(320, 50, small));
                else Trace.LogError("Ads: Bid exchange: SlotGroup error empty ID for " + record.Alias);
                var wide = record.RealUUID728;
                if (!string.IsNullOrEmpty(wide)) slots.Add(new BidSlot(728, 90, wide));
                else Trace.LogError("Ads: Bid exchange: SlotGroup error empty ID728 for " + record.Alias);
                BiddingServices.Exchange.AddSlotGroup(SlotGroupPrefix + record.Alias, slots);
            }
        }
        catch (Exception e) { Trace.LogError("Ads: Bid exchange: Error en SlotGroup " + e.Message); }
    }

    /// <summary>The banner-create hook.</summary>
    public static void ResolveMediationExtra(Ad_Video ad, Action continuation)
    {
        if (ad.GetAdType() != Ad_Type.Banner || ad is not Ad_Banner banner || instances.ContainsKey(ad.Alias))
        {
            continuation();
            return;
        }
        var request = new BidExchangeExtrasBanner { myConfig = ad.GetAdConfig(), bannerInstance = banner };
        instances[ad.Alias] = request;
        request.callback = continuation;
        request.Load();
    }

    protected override void Load()
    {
        if (!ReadyToRequest("", () =>
        {
            var slot = Settings.GetBanner(myConfig?.Alias ?? "");
            id = slot.RealUUID;
            id728 = slot.RealUUID728;
            return !string.IsNullOrEmpty(id) && !string.IsNullOrEmpty(id728);
        })) return;
        try
        {
            Trace.Report("Bid exchange Banner Loading...");
            amazonBanner?.Destroy();
            amazonBanner = BiddingServices.Exchange.CreateBannerRequest(SlotGroupPrefix + (myConfig?.Alias ?? ""));
            Send(amazonBanner);
        }
        catch (Exception) { Continue(); }
    }

    internal static void ResetForTests() => instances.Clear();
}
