using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Market;

/// <summary>The daily gift became available or was taken.</summary>
public sealed class GEvent_IAPS_DailyGift : GEvent<GEvent_IAPS_DailyGift>
{
    public bool active;
}
