namespace Quelt.Platform.Notifications;

/// <summary>
/// Local notifications: channels, scheduling by id, cancelling and dismissing, the tapped notification and the
/// permission to post. A tapped notification is reported at most once: the layer remembers the last one it
/// reported, and scheduling a notification of that id forgets it, so a tap on the new one is reported again.
/// </summary>
public interface INotificationsPlatform
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules on the default channel; a notification with an id replaces one of the same id.</summary>
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    void Dismiss(int id);

    void CancelAll();

    void DismissAll();

    /// <summary>The notification whose tap brought the game up, unless it was already reported.</summary>
    NotificationIntent? GetLastNotificationIntent();

    PermissionStatus PermissionStatus { get; }

    IPermissionRequest RequestPermission();

    /// <summary>A delivered notification was clicked while the game runs: ask for the intent as on resuming.</summary>
    event Action? Tapped;
}
