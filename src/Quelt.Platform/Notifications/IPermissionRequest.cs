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

/// <summary>A running permission request: its status reads <see cref="PermissionStatus.RequestPending"/> until answered.</summary>
public interface IPermissionRequest
{
    PermissionStatus Status { get; }
}
