using Quelt.Bingo.Foundation;
using Quelt.Bingo.Player;
using Quelt.Bingo.RemoteConfig;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Notifications;

/// <summary>The local notifications' schedule and rotations: "NOTIFICATION_DATA".</summary>
public sealed class NotificationRCConfig : RemoteConfigModel
{
    public const string RC_KEY = "NOTIFICATION_DATA";

    /// <summary>Sessions, counting this one, after which the game asks for permission to notify, when the system needs one and it was never asked at start-up.</summary>
    public int android33SessionsToPermission = 4;
    // Null when the text leaves them out: a pass then reports the missing member and schedules nothing.
    /// <summary>The notifications of each scheduling pass, each with its delay; missing schedules nothing.</summary>
    public List<NotificationRC_Schedule>? schedule;
    /// <summary>The rotations that the schedule's entries name; missing schedules nothing.</summary>
    public NotificationRC_Set[]? sets;

    public override string key => RC_KEY;
}

public sealed class NotificationRC_Schedule
{
    /// <summary>Hours after the scheduling pass at which this notification comes.</summary>
    public int hours;
    /// <summary>A rotation's id, whose next key in a shuffled order this notification shows, or else a notification key of its own.</summary>
    public string not = "";

    public override string ToString() => hours.ToString(System.Globalization.CultureInfo.InvariantCulture) + " hours | " + not;
}

/// <summary>A rotation of notification keys joined by ','.</summary>
public sealed class NotificationRC_Set
{
    /// <summary>The rotation's id, which schedule entries name; the first of an id counts.</summary>
    public string id = "";
    /// <summary>The notification keys of the rotation, joined by ','.</summary>
    public string nots = "";
}
