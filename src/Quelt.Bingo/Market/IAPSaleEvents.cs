using Quelt.Bingo.Foundation;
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
