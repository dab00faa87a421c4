namespace Quelt.Platform.Notifications;

/// <summary>Where delivered notifications show: a card in the window unless the host puts the system's in place.</summary>
public static class NotificationPresenters
{
    public static INotificationPresenter Current { get; set; } = new NotificationCard.Presenter();

    public static void Reset() => Current = new NotificationCard.Presenter();
}
