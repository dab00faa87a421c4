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

    public List<UnProductedIAP>? IAPs;
    public string? discount_identifier;
    public string? premium_IAP;
    public string? noads_IAP;
    public string? specialOffer_IAP;
    public List<string>? excluded_noads;

    public override string key => RC_KEY;
}

/// <summary>One offer: for game currency when it has a cost, else for real money.</summary>
public sealed class UnProductedIAP
{
    public string id = "";
    public string? cost_string;
    public ProductType type;
    public MarketTypeEnum market_type;
    public string rewards_string = "";
    public bool highlightedIAP;
    public string? original_iap;
    public string? sprite;

    List<RewardData>? cost, rewards;

    public string Store_id => id;
    public List<RewardData> Cost => cost ??= RewardData.Deserialize_Rewards(cost_string);
    public bool CurrencyExchange => Cost.Count > 0;
    public ProductType Type => type;
    public MarketTypeEnum MarketType => market_type;
    public bool HighlightedIAP => highlightedIAP;
    public List<RewardData> Rewards => rewards ??= RewardData.Deserialize_Rewards(rewards_string);
    public string? Sprite_Key => sprite;
    public bool ManualIAP => market_type == MarketTypeEnum.NoMarket;
}
