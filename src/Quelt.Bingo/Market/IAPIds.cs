using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Market;

/// <summary>
/// The shop's catalogue, built once per run from "MARKET_DATA": the offers by id, with placeholder prices (regular
/// offers 1.99, 2.99... in order, a discounted variant half its base offer's), and the offers of each market tab.
/// A configuration with no discount marker has no discounted variants; absent lists are empty.
/// </summary>
public static class IAPIds
{
    const decimal LoneDiscountBase = 0.99m;

    static Dictionary<string, UnProductedIAP>? _iaps;
    static Dictionary<MarketTypeEnum, List<UnProductedIAP>>? _iaps_filtered;

    static MarketData? Data => RemoteConfigManager.MarketData;

    static List<UnProductedIAP> Offers => Data?.IAPs?.Where(o => o != null).ToList() ?? [];

    public static string DISCOUNT_IDENTIFIER => Data?.discount_identifier ?? "";
    public static string PREMIUM_IAP => Data?.premium_IAP ?? "";
    public static string NOADS_IAP => Data?.noads_IAP ?? "";
    public static string SPECIAL_IAP => Data?.specialOffer_IAP ?? "";
    public static List<string> EXCLUDED_NOADS => Data?.excluded_noads ?? [];

    public static Dictionary<string, UnProductedIAP> IAPs => _iaps ??= BuildCatalogue();

    public static Dictionary<MarketTypeEnum, List<UnProductedIAP>> IAPs_filtered => _iaps_filtered ??= BuildTabs();

    /// <summary>Whether an id names a discounted variant; never, without a marker.</summary>
    public static bool IsDiscounted(string id) => DISCOUNT_IDENTIFIER.Length > 0 && id.Contains(DISCOUNT_IDENTIFIER, StringComparison.Ordinal);

    static Dictionary<string, UnProductedIAP> BuildCatalogue()
    {
        var catalogue = new Dictionary<string, UnProductedIAP>();
        var k = 0;
        foreach (var offer in Offers.Where(o => !IsDiscounted(o.id)))
        {
            if (!TryAdd(catalogue, offer)) continue;
            k++;
            offer.Debug_Price = k + 0.99m;
        }
        foreach (var offer in Offers.Where(o => IsDiscounted(o.id)))
        {
            if (!TryAdd(catalogue, offer)) continue;
            var baseId = offer.id.Replace(DISCOUNT_IDENTIFIER, "", StringComparison.Ordinal);
            var basePrice = catalogue.TryGetValue(baseId, out var regular) && !IsDiscounted(regular.id) ? regular.Debug_Price : LoneDiscountBase;
            offer.Debug_Price = basePrice / 2;
        }
        return catalogue;
    }

    static bool TryAdd(Dictionary<string, UnProductedIAP> catalogue, UnProductedIAP offer)
    {
        if (catalogue.ContainsKey(offer.id))
        {
            Trace.LogError("IAPIds: la compra: " + offer.id + " está repetido");
            return false;
        }
        offer.Debug_Iso_Currency = UnProductedIAP.DEBUG_ISO_CURRENCY;
        catalogue.Add(offer.id, offer);
        return true;
    }

    static Dictionary<MarketTypeEnum, List<UnProductedIAP>> BuildTabs()
    {
        var tabs = new Dictionary<MarketTypeEnum, List<UnProductedIAP>>();
        foreach (var type in Enum.GetValues<MarketTypeEnum>())
            tabs[type] = [.. Offers.Where(o => o.market_type == type)];
        return tabs;
    }

    /// <summary>
    /// Whether buying the offer removes ads: ads are still on, it is a real-money offer of the catalogue, and its
    /// id is not excluded.
    /// </summary>
    public static bool ContainsNoAds(UnProductedIAP offer)
    {
        if (Profile.instance?.NOADS ?? Profile_Template.NoAdsByConsent) return false;
        if (offer.CurrencyExchange) return false;
        if (EXCLUDED_NOADS.Contains(offer.id)) return false;
        return IAPs.ContainsKey(offer.id);
    }

    internal static void ResetForTests()
    {
        _iaps = null;
        _iaps_filtered = null;
    }
}
