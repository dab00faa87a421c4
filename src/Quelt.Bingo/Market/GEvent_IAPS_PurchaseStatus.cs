using Quelt.Bingo.Foundation;
using Quelt.Platform.Store;

namespace Quelt.Bingo.Market;

public enum PurchaseStatusEnum
{
    Started = 0,
    Completed = 1,
    Failed = 2,
}

/// <summary>One step of a store purchase: started, completed (granted just before), or failed and why.</summary>
public sealed class GEvent_IAPS_PurchaseStatus : GEvent<GEvent_IAPS_PurchaseStatus>
{
    public PurchaseStatusEnum State;
    public PurchaseFailureReason Failed_Reason;
    public string Product = "";
    public StoreProduct? ProductObject;
}
