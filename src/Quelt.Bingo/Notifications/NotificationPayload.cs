namespace Quelt.Bingo.Notifications;

/// <summary>What a notification carries back when it is clicked.</summary>
public abstract class NotificationPayload;
