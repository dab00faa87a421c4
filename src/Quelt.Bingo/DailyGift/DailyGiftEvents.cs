using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.DailyGift;

/// <summary>A gift was given; <see cref="index"/> is its place in the schedule.</summary>
public sealed class GEvent_Day_DailyGiftRecieved : GEvent<GEvent_Day_DailyGiftRecieved>
{
    public DailyGift? Gift;
    public int index;

    public GEvent_Day_DailyGiftRecieved() => Description = "DailyGift: Gift was given to the player";
}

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

/// <summary>The gift's settings asset: it has no fields and nothing loads it at run time.</summary>
public sealed class DailyGiftSettings
{
    public const string folder = "Assets/QueltPlugins/DailyGift/Resources";
    public const string fileName = "DailyGiftSettings.asset";
    public const string AssetLocation = folder + "/" + fileName;
}
