namespace Quelt.Platform.Notifications;

/// <summary>How the game gets its notifications platform: the desktop's unless a host or a test puts another in place.</summary>
public static class NotificationServices
{
    static readonly Func<INotificationsPlatform> desktop = () => new DesktopNotifications(AppPaths.DataFolder);

    public static Func<INotificationsPlatform> Create { get; set; } = desktop;

    public static void Reset() => Create = desktop;
}
