using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Notifications;

/// <summary>Notification key to its texts, icons and id.</summary>
public sealed class NotificacionIDDictionary : SerializableDictionary<string, NotificationParameters>;
