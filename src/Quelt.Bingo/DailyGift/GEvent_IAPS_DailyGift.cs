using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.DailyGift;

/// <summary>Whether a daily gift offer is active; nothing listens yet.</summary>
public sealed class GEvent_IAPS_DailyGift : GEvent<GEvent_IAPS_DailyGift>
{
    public bool active;

    public GEvent_IAPS_DailyGift()
    {
        Description = "Activamos el daily gift";
        UserEvent = true;
    }
}
