using Quelt.Bingo.Roulette;

namespace Quelt.Bingo.Market;

/// <summary>The roulette's way to the shop: its ticket offer with the price text, while the store can sell it.</summary>
public sealed class RouletteShop : RoulettePopUp.IStore
{
    public (UnProductedIAP Offer, string Price)? Find(string id) =>
        IAPIds.IAPs.TryGetValue(id, out var offer) && MarketStore.CanPurchase(offer) ? (offer, offer.Price_string) : null;

    public void Purchase(string id) => MarketStore.Purchase(id);
}
