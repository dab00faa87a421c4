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
