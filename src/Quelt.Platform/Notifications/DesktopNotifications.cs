using System.Globalization;

namespace Quelt.Platform.Notifications;

/// <summary>
/// Local notifications on the desktop, while the game runs: a scheduled notification is delivered once its time
/// has come and the game is in the background, through the presenter; a click on it becomes the tapped
/// notification and raises <see cref="Tapped"/>. Nothing is delivered after the game has closed. The permission
/// to post is asked in a dialog and kept in the data folder; a second refusal blocks it, as a phone does.
/// </summary>
public sealed class DesktopNotifications : INotificationsPlatform
{
    public const string PermissionFile = "notification-permission.txt";

    readonly string permissionPath;
    readonly List<NotificationChannel> channels = [];
    readonly List<LocalNotification> scheduled = [];
    readonly Dictionary<int, LocalNotification> displayed = [];
    NotificationIntent? pending;
    int? lastReported;
    int nextId = 1;
    bool polling;
    double lastTick = -1;

    public DesktopNotifications(string dataFolder, INotificationPresenter? presenter = null)
    {
        permissionPath = Path.Combine(dataFolder, PermissionFile);
        Presenter = presenter ?? NotificationPresenters.Current;
        PermissionStatus = ReadPermission();
    }

    public INotificationPresenter Presenter { get; }

    /// <summary>Whether the game is in the background, where notifications are delivered; the host keeps it.</summary>
    public static Func<bool> IsAway { get; set; } = () => GameLoop.Suspended;

    public event Action? Tapped;

    public event Action<string>? Warning;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public IReadOnlyCollection<LocalNotification> Displayed => displayed.Values;

    public PermissionStatus PermissionStatus { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => channels.Add(channel);

    public void Schedule(LocalNotification notification)
    {
        notification.Id ??= nextId++;
        var id = notification.Id.Value;
        if (lastReported == id)
        {
            lastReported = null;
            Warning?.Invoke("NOTIFICATION: CLEANING LAST NOT");
        }
        scheduled.RemoveAll(n => n.Id == id);
        scheduled.Add(notification);
        Poll();
    }

    public void Cancel(int id) => scheduled.RemoveAll(n => n.Id == id);

    public void Dismiss(int id)
    {
        if (displayed.Remove(id)) Presenter.Withdraw(id);
    }

    public void CancelAll() => scheduled.Clear();

    public void DismissAll()
    {
        foreach (var id in displayed.Keys.ToList()) Dismiss(id);
    }

    public NotificationIntent? GetLastNotificationIntent()
    {
        if (pending == null) return null;
        if (pending.Id == lastReported)
        {
            Warning?.Invoke("NOTIFICATION IS THE SAME, RETURNING NULL (" + pending.Id.ToString(CultureInfo.InvariantCulture) + ")");
            return null;
        }
        // Reported once: a stale tap must not come back when its id is scheduled again.
        var reported = pending;
        lastReported = reported.Id;
        pending = null;
        return reported;
    }

    public IPermissionRequest RequestPermission()
    {
        var request = new Request { Status = PermissionStatus.RequestPending };
        if (PermissionStatus is PermissionStatus.Allowed or PermissionStatus.DeniedDontAskAgain or PermissionStatus.NotificationsBlockedForApp)
        {
            request.Status = PermissionStatus;
            return request;
        }
        Device.DialogSheet.Show(() => Share.SheetWords.Of("<SHEET_NOTIFICATIONS_ASK>", AppInfo.ProductName), "<SHEET_ALLOW>", "<SHEET_DONT_ALLOW>", "", button =>
        {
            PermissionStatus = button == Device.DialogButtons.Positive ? PermissionStatus.Allowed
                : PermissionStatus == PermissionStatus.Denied ? PermissionStatus.DeniedDontAskAgain : PermissionStatus.Denied;
            WritePermission();
            request.Status = PermissionStatus;
        }, "<NOTIFICATIONS>");
        return request;
    }

    /// <summary>Delivers what is due while the game is away; runs once a frame, even while the game is suspended.</summary>
    public void DeliverDue()
    {
        if (!IsAway()) return;
        var now = WallClock.LocalNow;
        foreach (var due in scheduled.Where(n => n.FireTime <= now).ToList())
        {
            scheduled.Remove(due);
            var id = due.Id!.Value;
            displayed[id] = due;
            Presenter.Present(id, due.Title, due.Text, () => Click(id));
        }
    }

    /// <summary>The player clicked a delivered notification: it is the tapped one now.</summary>
    public void Click(int id)
    {
        if (!displayed.Remove(id, out var notification)) return;
        Presenter.Withdraw(id);
        pending = new NotificationIntent(id, notification);
        Tapped?.Invoke();
    }

    // A main-loop callback that queues itself again, once a frame: the main-loop queue is drained even while the game
    // is away. A queue drained to its end without time passing (an engine reset) stops it; the next schedule restarts it.
    void Poll()
    {
        if (polling) return;
        polling = true;
        lastTick = -1;
        MainLoop.Post(Tick);
    }

    void Tick()
    {
        var now = Time.Realtime;
        if (now == lastTick || scheduled.Count == 0)
        {
            polling = false;
            return;
        }
        lastTick = now;
        DeliverDue();
        MainLoop.Post(Tick);
    }

    PermissionStatus ReadPermission()
    {
        try
        {
            return File.Exists(permissionPath) && Enum.TryParse<PermissionStatus>(File.ReadAllText(permissionPath).Trim(), out var status) ? status : PermissionStatus.NotRequested;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return PermissionStatus.NotRequested; }
    }

    void WritePermission()
    {
        try { File.WriteAllText(permissionPath, PermissionStatus.ToString()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* asked again next run */ }
    }

    sealed class Request : IPermissionRequest
    {
        public PermissionStatus Status { get; set; }
    }
}
