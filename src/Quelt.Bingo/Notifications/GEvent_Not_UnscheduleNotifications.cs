using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Notifications;

/// <summary>Everything scheduled is being cleared: the game is back.</summary>
public sealed class GEvent_Not_UnscheduleNotifications : GEvent<GEvent_Not_UnscheduleNotifications>
{
    public GEvent_Not_UnscheduleNotifications() => Description = "GF: UnSchedule Notifications now!";
}
