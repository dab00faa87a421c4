using System.Collections;
using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Notifications;

/// <summary>
/// The game's notifications: each pass schedules the remote "NOTIFICATION_DATA" schedule with the texts of the
/// settings asset; a click is announced on the event bus, and the click that opened the game is kept until the
/// splash has been left.
/// </summary>
public sealed class NotificationController : NotificationController_Template
{
    static NotificationController? _instance;

    public static NotificationController? i => SceneSingleton.Resolve(ref _instance);

    public bool SpecialActionWhenClicked;

    public static NotificationPayload_primary? PreloadNotificationPayload;

    /// <summary>True from start-up until the first scene after the splash when a click opened the game.</summary>
    public static bool OpenedThroughNotification
    {
        get => PreloadNotificationPayload != null;
        set
        {
            if (!value) PreloadNotificationPayload = null;
        }
    }

    protected override void Awake() => _instance ??= this;

    public override void ScheduleNotifications()
    {
        base.ScheduleNotifications();
        if (mySettings == null) return;
        foreach (var entry in ResolveNotifications(mySettings.NotificationDic, RemoteSettings()))
        {
            if (entry.HoursToWait == 0)
            {
                Trace.LogError("[Controlado] Notificación " + entry.original_not_schedule + " fue interpretado por 0 horas, no lanzo esta notificación");
                continue;
            }
            var payload = new NotificationPayload_primary { notificationsType = entry.key, DateTime = WallClock.LocalNow };
            ScheduleNotification(TransformNot(entry, HashClassToJson(payload)));
        }
    }

    public override void UnScheduleNotifications() => base.UnScheduleNotifications();

    public override void NotificationClicked(string payload)
    {
        if (string.IsNullOrEmpty(payload) || JsonHashToClass<NotificationPayload_primary>(payload) is not { } data) return;
        new GEVent_Not_NotificationClicked(payload, data, this).FireEvent();
        if (SpecialActionWhenClicked) PreloadNotificationPayload = null;
    }

    public override void Initialize_Notifications(string payload)
    {
        SpecialActionWhenClicked = true;
        if (string.IsNullOrEmpty(payload) || JsonHashToClass<NotificationPayload_primary>(payload) is not { } data) return;
        PreloadNotificationPayload = data;
        StartRoutine(ForgetAfterSplash());
    }

    IEnumerator ForgetAfterSplash()
    {
        yield return null;
        while (Scenes.Active?.Name == "Splash") yield return null;
        if (SpecialActionWhenClicked) PreloadNotificationPayload = null;
    }

    /// <summary>Back to a new run's state: a new boot, or a test.</summary>
    public static new void Reset()
    {
        NotificationController_Template.Reset();
        _instance = null;
        PreloadNotificationPayload = null;
    }
}
