using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Notifications;

/// <summary>A scheduling pass starts: the game is going to the background.</summary>
public sealed class GEvent_Not_ScheduleNotifications : GEvent<GEvent_Not_ScheduleNotifications>
{
    public GEvent_Not_ScheduleNotifications() => Description = "GF: Schedule Notifications now!";
}
