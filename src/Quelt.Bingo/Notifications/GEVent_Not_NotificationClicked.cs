using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Notifications;

/// <summary>The player opened the game, or came back to it, by clicking a local notification.</summary>
public sealed class GEVent_Not_NotificationClicked : GEvent<GEVent_Not_NotificationClicked>
{
    public string payload;
    public NotificationPayload_primary data;
    public NotificationController? controllerInstance;

    public GEVent_Not_NotificationClicked(string payload, NotificationPayload_primary data, NotificationController? controller)
    {
        this.payload = payload;
        this.data = data;
        controllerInstance = controller;
        Description = "Notification clicked";
    }

    /// <summary>The notification's key.</summary>
    public string type => data.notificationsType;
}
