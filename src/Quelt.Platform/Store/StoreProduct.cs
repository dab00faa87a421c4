namespace Quelt.Platform.Store;

/// <summary>How the store sells a product.</summary>
public enum StoreProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>A product as the store sells it: its localized price and the ISO code of its currency.</summary>
public sealed record StoreProduct(string Id, StoreProductType Type, decimal Price, string IsoCurrencyCode, string Title);
