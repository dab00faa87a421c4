using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Market;

/// <summary>A timed shop sale ended, by running out or by being cancelled.</summary>
public sealed class GEvent_IAPS_SaleIsOver : GEvent<GEvent_IAPS_SaleIsOver>
{
    public bool Expired;
    public IAP_SaleType OldSaleType;
}
