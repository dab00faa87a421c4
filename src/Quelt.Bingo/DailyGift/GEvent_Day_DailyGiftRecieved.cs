using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.DailyGift;

/// <summary>A gift was given; <see cref="index"/> is its place in the schedule.</summary>
public sealed class GEvent_Day_DailyGiftRecieved : GEvent<GEvent_Day_DailyGiftRecieved>
{
    public DailyGift? Gift;
    public int index;

    public GEvent_Day_DailyGiftRecieved() => Description = "DailyGift: Gift was given to the player";
}
