namespace Quelt.Platform.Notifications;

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
