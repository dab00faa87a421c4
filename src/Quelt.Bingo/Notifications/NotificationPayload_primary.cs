namespace Quelt.Bingo.Notifications;

/// <summary>The game's payload: the notification's key and when it was scheduled (a packed local date).</summary>
public sealed class NotificationPayload_primary : NotificationPayload
{
    public string notificationsType = "";
    public string desc = "notification";
    public long _datetime;

    /// <summary>The scheduling moment; the minimum date when none was stored.</summary>
    public DateTime DateTime
    {
        get => _datetime == 0 ? DateTime.MinValue : DateTime.FromBinary(_datetime);
        set => _datetime = value.ToBinary();
    }
}
