namespace Quelt.Platform.Store;

/// <summary>
/// The platform's in-app store as the game sees it: a catalogue of products with localized prices, purchase
/// requests by product id, and one status notice per step of a purchase. A purchase reports
/// <see cref="PurchaseState.Started"/>, then exactly one of <see cref="PurchaseState.Completed"/> or
/// <see cref="PurchaseState.Failed"/>; the game grants on <see cref="PurchaseState.Completed"/>, which comes once.
/// </summary>
public interface IStoreService
{
    /// <summary>True once the catalogue request has been answered.</summary>
    bool IsReady { get; }

    /// <summary>Asks for the products; <paramref name="done"/> gets whether the store is ready afterwards.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, Action<bool> done);

    /// <summary>The store's record of a product, with its price; null when the store does not sell it.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Starts the purchase of a product; the outcome arrives through <see cref="PurchaseStatusChanged"/>.</summary>
    void Purchase(string productId);

    event Action<PurchaseStatus>? PurchaseStatusChanged;
}

/// <summary>How the store sells a product.</summary>
public enum StoreProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>A product the game asks the store for, with the price a store without its own prices shows.</summary>
public sealed record ProductDefinition(string Id, StoreProductType Type, decimal PlaceholderPrice, string PlaceholderCurrencyCode, string Title);

/// <summary>A product as the store sells it: its localized price and the ISO code of its currency.</summary>
public sealed record StoreProduct(string Id, StoreProductType Type, decimal Price, string IsoCurrencyCode, string Title);

public enum PurchaseState
{
    Started = 0,
    Completed = 1,
    Failed = 2,
}

/// <summary>Why a purchase failed.</summary>
public enum PurchaseFailureReason
{
    None = 0,
    NotReady = 1,
    ProductUnavailable = 2,
    PurchaseInProgress = 3,
    UserCancelled = 4,
}

/// <summary>One step of a purchase: the product's id, its record when the store knows it, and why it failed.</summary>
public sealed record PurchaseStatus(PurchaseState State, string ProductId, StoreProduct? Product, PurchaseFailureReason Reason = PurchaseFailureReason.None);
