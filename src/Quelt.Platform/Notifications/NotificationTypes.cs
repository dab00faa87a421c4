namespace Quelt.Platform.Notifications;

/// <summary>The system permission to post notifications, as the platform reports it.</summary>
public enum PermissionStatus
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedDontAskAgain = 3,
    RequestPending = 4,
    NotificationsBlockedForApp = 5,
}

/// <summary>How loudly a channel's notifications arrive.</summary>
public enum NotificationImportance
{
    None = 0,
    NoSound = 2,
    Default = 3,
    Popup = 4,
}

/// <summary>A channel that notifications are delivered on; the first one registered is the default.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance,
    bool CanShowBadge = true, bool EnableLights = true, bool EnableVibration = true, bool HighPriority = false,
    string LockScreenVisibility = "private");

/// <summary>One local notification. A given <see cref="Id"/> replaces an earlier notification of the same id.</summary>
public sealed class LocalNotification
{
    public int? Id;
    public string Title = "";
    public string Text = "";
    public string Subtitle = "";
    public int Number = -1;
    public DateTime FireTime;
    public string SmallIcon = "";
    public string LargeIcon = "";
    public string IntentData = "";
}

/// <summary>A notification whose tap opened or resumed the game.</summary>
public sealed record NotificationIntent(int Id, LocalNotification Notification);

/// <summary>A running permission request: its status reads <see cref="PermissionStatus.RequestPending"/> until answered.</summary>
public interface IPermissionRequest
{
    PermissionStatus Status { get; }
}
