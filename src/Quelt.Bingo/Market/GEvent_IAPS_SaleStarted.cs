using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Market;

/// <summary>A timed shop sale started.</summary>
public sealed class GEvent_IAPS_SaleStarted : GEvent<GEvent_IAPS_SaleStarted>
{
    public IAP_Sale? Sale;
}
