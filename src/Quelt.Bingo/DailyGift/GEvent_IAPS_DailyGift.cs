using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.DailyGift;

/// <summary>
/// Whether the daily gift can be taken; the manager fires it with false after each gift. No screen listens: the
/// counters' alert badge follows the shop's sale alone.
/// </summary>
public sealed class GEvent_IAPS_DailyGift : GEvent<GEvent_IAPS_DailyGift>
{
    public bool active;

    public GEvent_IAPS_DailyGift()
    {
        Description = "Activamos el daily gift";
        UserEvent = true;
    }
}
