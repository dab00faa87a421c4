using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Market;

public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

public enum MarketTypeEnum
{
    NoMarket = -1,
    Featured = 0,
    Harcoins = 1,
    Softcoins = 2,
    Boosters = 3,
}

/// <summary>The shop's offers in display order, and the ids of its special offers: "MARKET_DATA".</summary>
public sealed class MarketData : RemoteConfigModel
{
    public const string RC_KEY = "MARKET_DATA";

    /// <summary>The shop's offers, in display order; an id met twice keeps its first offer.</summary>
    public List<UnProductedIAP>? IAPs;
    /// <summary>The marker in an offer's id that makes it the discounted variant of the offer whose id lacks it; empty: no offer is discounted.</summary>
    public string? discount_identifier;
    /// <summary>Not read by the game (the id of the premium offer).</summary>
    public string? premium_IAP;
    /// <summary>Not read by the game (the id of the no-ads offer).</summary>
    public string? noads_IAP;
    /// <summary>Not read by the game (the id of the special offer).</summary>
    public string? specialOffer_IAP;
    /// <summary>Ids of real-money offers whose purchase does not remove ads (every other one does).</summary>
    public List<string>? excluded_noads;

    public override string key => RC_KEY;
}

/// <summary>
/// One offer: for game currency when it has a cost, else for real money. Until the store tells its price, a
/// real-money offer shows a placeholder price.
/// </summary>
public sealed class UnProductedIAP
{
    public const string DEBUG_ISO_CURRENCY = "€";

    /// <summary>The offer's product id, unique in the shop.</summary>
    public string id = "";
    /// <summary>The price in game currency, a reward text (its first reward is the price); empty for a real-money offer.</summary>
    public string? cost_string;
    /// <summary>The store product kind: 0 consumable, 1 non-consumable, 2 subscription.</summary>
    public ProductType type;
    /// <summary>The shop tab that lists the offer: -1 none (sold elsewhere), 0 featured, 1 gems, 2 coins, 3 boosters.</summary>
    public MarketTypeEnum market_type;
    /// <summary>What the offer gives, a reward list.</summary>
    public string rewards_string = "";
    /// <summary>Whether the offer's row stands out (a shine over its reward, and the highlighted frame of its tab).</summary>
    public bool highlightedIAP;
    /// <summary>Not read by the game (the id of the offer this one replaces).</summary>
    public string? original_iap;
    /// <summary>The key of the reward picture that the offer's row shows.</summary>
    public string? sprite;

    [NonSerialized] List<RewardData>? cost, rewards;
    [NonSerialized] public decimal Debug_Price;
    [NonSerialized] public string? Debug_Iso_Currency;
    [NonSerialized] public bool hasProduct;
    [NonSerialized] public bool initialized;
    [NonSerialized] decimal storePrice;
    [NonSerialized] string? storeIsoCurrency;

    public string Store_id => id;
    public List<RewardData> Cost => cost ??= RewardData.Deserialize_Rewards(cost_string);
    public bool CurrencyExchange => Cost.Count > 0;
    public ProductType Type => type;
    public MarketTypeEnum MarketType => market_type;
    public bool HighlightedIAP => highlightedIAP;
    public List<RewardData> Rewards => rewards ??= RewardData.Deserialize_Rewards(rewards_string);
    public string? Sprite_Key => sprite;
    public bool ManualIAP => market_type == MarketTypeEnum.NoMarket;

    /// <summary>The store's price once known, else the placeholder.</summary>
    public decimal Price => initialized ? storePrice : Debug_Price;

    /// <summary>The currency sign or code that follows the price: €, $ and £ for those three codes.</summary>
    public string Iso_Currency
    {
        get
        {
            if (string.IsNullOrEmpty(Debug_Iso_Currency)) Trace.LogWarning("DEBUG ISO ERROR");
            if (!initialized) return Debug_Iso_Currency ?? "";
            if (string.IsNullOrEmpty(storeIsoCurrency))
            {
                Trace.LogWarning("REAL_ISO_ERROR");
                return "$";
            }
            return storeIsoCurrency.Replace("EUR", "€").Replace("USD", "$").Replace("GBP", "£");
        }
    }

    /// <summary>The price and its currency with no space: 4.99€, 4.99CHF.</summary>
    public string Price_string => Price.ToString(CultureInfo.CurrentCulture) + Iso_Currency;

    public string Debug_Price_String => Debug_Price.ToString(CultureInfo.CurrentCulture) + Debug_Iso_Currency;

    /// <summary>The store's localized price and currency code.</summary>
    public void Initialize_Price(decimal price, string isoCurrency)
    {
        storePrice = price;
        storeIsoCurrency = isoCurrency;
        initialized = true;
    }
}
