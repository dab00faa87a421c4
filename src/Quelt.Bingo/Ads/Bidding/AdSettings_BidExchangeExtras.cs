using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Bidding;

/// <summary>
/// The bid exchange's build settings (content/settings/BidExchangeConfig.json): its app id and the slots it bids
/// on, by ad alias. An "ADKEYS" entry of the same alias may replace a slot id remotely.
/// </summary>
public sealed class AdSettings_BidExchangeExtras
{
    public const string pathFromResources = "BidExchangeConfig";

    public string ExchangeAppID_Android = "";
    public string ExchangeAppID_IOS = "";
    public List<BannerIDWrapper> ExchangeBannersUUIDs = [];
    public List<InterstitialIDWrapper> ExchangeInterstitialUUIDs = [];
    public List<RewardedIDWrapper> ExchangeRewardedUUIDs = [];

    static AdSettings_BidExchangeExtras? kept;

    /// <summary>The kept settings; read from the content on first use when none were handed over.</summary>
    public static AdSettings_BidExchangeExtras? SettingsInstance => kept ??= SettingsAssets.Load<AdSettings_BidExchangeExtras>(pathFromResources);

    public static void Initialize(AdSettings_BidExchangeExtras? settings) => kept = settings;

    public BannerIDWrapper GetBanner(string alias) => ExchangeBannersUUIDs.FirstOrDefault(w => w.Alias == alias) ?? new BannerIDWrapper();

    public InterstitialIDWrapper GetInterstitial(string alias) => ExchangeInterstitialUUIDs.FirstOrDefault(w => w.Alias == alias) ?? new InterstitialIDWrapper { VideoSize = new(0, 0) };

    public RewardedIDWrapper GetRewarded(string alias) => ExchangeRewardedUUIDs.FirstOrDefault(w => w.Alias == alias) ?? new RewardedIDWrapper { VideoSize = new(0, 0) };

    internal static void ResetForTests() => kept = null;
}
