using Quelt.Bingo.Foundation;
using Quelt.Platform.Notifications;

namespace Quelt.Bingo.Notifications;

/// <summary>Notification key to its texts, icons and id.</summary>
public sealed class NotificacionIDDictionary : SerializableDictionary<string, NotificationParameters>;

/// <summary>The notifications the game can send: the settings asset "NotificatonSettings".</summary>
public sealed class NotificationSettings
{
    /// <summary>Also removes notifications already shown whenever the scheduled ones are cleared.</summary>
    public bool DismissDisplayedNotsOnFocus = true;

    public NotificationImportance AndroidNotificationStyle = NotificationImportance.Default;

    public NotificacionIDDictionary NotificationDic = new();
}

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

/// <summary>The settings toggle's permission answer.</summary>
public enum OSPermissionStatus
{
    Denied = 0,
    Granted = 1,
    Locked = 2,
}
