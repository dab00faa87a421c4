using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Notifications;

/// <summary>The local notifications' schedule and rotations: "NOTIFICATION_DATA".</summary>
public sealed class NotificationRCConfig : RemoteConfigModel
{
    public const string RC_KEY = "NOTIFICATION_DATA";

    public int android33SessionsToPermission = 4;
    // Null when the text leaves them out: a pass then reports the missing member and schedules nothing.
    public List<NotificationRC_Schedule>? schedule;
    public NotificationRC_Set[]? sets;

    public override string key => RC_KEY;
}

public sealed class NotificationRC_Schedule
{
    public int hours;
    public string not = "";

    public override string ToString() => hours.ToString(System.Globalization.CultureInfo.InvariantCulture) + " hours | " + not;
}

/// <summary>A rotation of notification keys joined by ','.</summary>
public sealed class NotificationRC_Set
{
    public string id = "";
    public string nots = "";
}
