using System.Globalization;
using Quelt.Bingo.Market;
using Quelt.Platform.Analytics;

namespace Quelt.Bingo.Analytics;

/// <summary>
/// The social network's app events: the SDK is initialised at start and the app activated then and on every
/// resume; purchases, ranks reached and ad impressions are logged. Logging before the SDK is initialised is
/// dropped. Hooks: Start initialises and listens to the shop's purchases; a pause ending activates again; OnDestroy
/// stops listening.
/// </summary>
public sealed class SocialSDKController : Component
{
    public static bool firstInit;

    static ISocialSdk Sdk => AnalyticsServices.Social;

    protected override void Start()
    {
        GEvent_IAPS_PurchaseStatus.UnregisterListener(PurchaseStatus);
        GEvent_IAPS_PurchaseStatus.RegisterListener(PurchaseStatus);
        if (Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
            firstInit = true;
            return;
        }
        Sdk.Init(() =>
        {
            Sdk.ActivateApp();
            firstInit = true;
            AdImpressions.Subscribe(LogAdImpression);
        });
    }

    protected override void OnDestroy() => GEvent_IAPS_PurchaseStatus.UnregisterListener(PurchaseStatus);

    // A finished purchase: the product's store id, its currency code and its price.
    static void PurchaseStatus(GEvent_IAPS_PurchaseStatus e)
    {
        if (e.State == PurchaseStatusEnum.Completed && e.ProductObject is { } product) LogPurchased(product.Id, product.IsoCurrencyCode, product.Price);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused || !firstInit) return;
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else Sdk.Init(Sdk.ActivateApp);
    }

    public static void LogViewContentEvent(string contentId, string currency, decimal price)
    {
        if (!Sdk.IsInitialized) return;
        Sdk.LogAppEvent("fb_mobile_content_view", (float)price, new Dictionary<string, object>
        {
            ["fb_content_type"] = "IAP", ["fb_content_id"] = contentId, ["fb_currency"] = currency,
        });
    }

    public static void LogAddToCartEvent(string contentId, string currency, decimal price)
    {
        if (!Sdk.IsInitialized) return;
        Sdk.LogAppEvent("fb_mobile_add_to_cart", (float)price, new Dictionary<string, object>
        {
            ["fb_content_id"] = contentId, ["fb_content_type"] = "IAP", ["fb_currency"] = currency,
        });
    }

    public static void LogPurchased(string contentID, string currency, decimal price)
    {
        if (!Sdk.IsInitialized) return;
        Sdk.LogPurchase((float)price, currency, new Dictionary<string, object> { ["fb_content_type"] = "IAP", ["fb_content_id"] = contentID });
    }

    public static void LogAchieveLevelEvent(float level)
    {
        if (!Sdk.IsInitialized) return;
        Sdk.LogAppEvent("fb_mobile_level_achieved", level, new Dictionary<string, object> { ["fb_level"] = level.ToString(CultureInfo.InvariantCulture) });
    }

    /// <summary>An ad shown and paid for: its format, network, placement and revenue in US dollars.</summary>
    public static void LogAdImpression(string id, AdImpression adInfo)
    {
        if (!Sdk.IsInitialized) return;
        try
        {
            var revenue = (float)adInfo.Revenue;
            Sdk.LogAppEvent("AdImpression", revenue, new Dictionary<string, object>
            {
                ["EVENT_PARAM_AD_TYPE"] = adInfo.AdFormat, ["ad_platform"] = "MAX", ["ad_source"] = adInfo.NetworkName,
                ["placement"] = adInfo.Placement, ["EVENT_PARAM_VALUE_TO_SUM"] = revenue, ["EVENT_PARAM_CURRENCY"] = "USD",
            });
        }
        catch (Exception)
        {
            // A failing impression event is dropped.
        }
    }

    /// <summary>Back to a new run's state: a new boot, or a test.</summary>
    internal static void Reset() => firstInit = false;
}
