namespace Quelt.Platform.Notifications;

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
