using Quelt.Platform.Notifications;

namespace Quelt.Bingo.Notifications;

/// <summary>The notifications the game can send: the settings asset "NotificatonSettings".</summary>
public sealed class NotificationSettings
{
    /// <summary>Also removes notifications already shown whenever the scheduled ones are cleared.</summary>
    public bool DismissDisplayedNotsOnFocus = true;

    public NotificationImportance AndroidNotificationStyle = NotificationImportance.Default;

    public NotificacionIDDictionary NotificationDic = new();
}

/// <summary>The settings toggle's permission answer.</summary>
public enum OSPermissionStatus
{
    Denied = 0,
    Granted = 1,
    Locked = 2,
}
