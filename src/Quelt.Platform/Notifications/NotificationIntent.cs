namespace Quelt.Platform.Notifications;

/// <summary>A notification whose tap opened or resumed the game.</summary>
public sealed record NotificationIntent(int Id, LocalNotification Notification);
