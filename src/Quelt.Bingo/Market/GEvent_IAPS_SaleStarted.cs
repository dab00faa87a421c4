using Quelt.Bingo.Foundation;
using Quelt.Platform.Store;

namespace Quelt.Bingo.Market;

/// <summary>A timed shop sale started.</summary>
public sealed class GEvent_IAPS_SaleStarted : GEvent<GEvent_IAPS_SaleStarted>
{
    public IAP_Sale? Sale;
}

/// <summary>A timed shop sale ended, by running out or by being cancelled.</summary>
public sealed class GEvent_IAPS_SaleIsOver : GEvent<GEvent_IAPS_SaleIsOver>
{
    public bool Expired;
    public IAP_SaleType OldSaleType;
}

/// <summary>The daily gift became available or was taken.</summary>
public sealed class GEvent_IAPS_DailyGift : GEvent<GEvent_IAPS_DailyGift>
{
    public bool active;
}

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
