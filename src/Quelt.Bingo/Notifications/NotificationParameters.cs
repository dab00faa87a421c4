namespace Quelt.Bingo.Notifications;

/// <summary>One notification's texts, icons and numeric id; a scheduling pass works on copies.</summary>
public sealed class NotificationParameters
{
    public int id = -1;
    public string key = "Notification";
    /// <summary>Texts; one that is a key ("&lt;KEY&gt;") of the texts table is translated when scheduled.</summary>
    public string title = "";
    public string body = "";
    public string subtitle = "";
    public int BadgeNumber = -1;
    public int HoursToWait = 2;
    public string smallIcon = "";
    public string largeIcon = "";
    public string original_not_schedule = "";

    public NotificationParameters() { }

    /// <summary>A copy of the source's id, texts, badge and icons, for one schedule entry.</summary>
    public NotificationParameters(NotificationParameters source, string key, int hoursToWait, string originalSchedule)
    {
        id = source.id;
        title = source.title;
        body = source.body;
        subtitle = source.subtitle;
        BadgeNumber = source.BadgeNumber;
        smallIcon = source.smallIcon;
        largeIcon = source.largeIcon;
        this.key = key;
        HoursToWait = hoursToWait;
        original_not_schedule = originalSchedule;
    }
}
