namespace Quelt.Platform.Store;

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
