using System.Collections;
using System.Globalization;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Player;
using Quelt.Engine.Data;
using Quelt.Platform.Notifications;

namespace Quelt.Bingo.Notifications;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// Local notifications: scheduled every time the game loses focus, cleared every time it comes back, so they only
/// arrive while the player is away. Also the permission to post (asked once at a start-up, and by the settings
/// toggle), the channel, and the clicked notification. Hooks: <see cref="Initialize"/> runs the start-up steps;
/// focus changes schedule and clear; OnDestroy releases the platform object. The game's class decides what to
/// schedule and what a click does.
/// </summary>
public abstract class NotificationController_Template : Component
{
    public const string NotInitializedError = "Must call Initialize() first.";
    const string PermissionName = "android.permission.POST_NOTIFICATIONS";
    const string HashCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static string prefsPathFromResources = "NotificatonSettings";
    public static bool Initialized;
    public static NotificationSettings? mySettings;
    public static DateTime askTime;

    static string lastHash = "";

    public Dictionary<string, int> AutoIDDic = [];

    /// <summary>A clicked notification was found, before it is handled.</summary>
    public event Action? LocalNotificationDelivered;

    protected INotificationsPlatform? platform;

    public INotificationsPlatform? Platform => platform;

    protected static Profile? profile => Profile.instance;

    /// <summary>API 33 and above: whether the system lets the game post notifications; below: always.</summary>
    public static bool HasNotificationPermision => ApiLevel() < 33 || PermissionPlatform.PermissionStatus == PermissionStatus.Allowed;

    /// <summary>The platform that answers permission questions: the controller's, or one made for asking.</summary>
    static INotificationsPlatform PermissionPlatform => NotificationController.i?.platform ?? (permissionOnly ??= NotificationServices.Create());

    static INotificationsPlatform? permissionOnly;

    // Every default is written once, here; a reset puts a fresh set back.
    sealed class Hooks
    {
        public Func<int> ApiLevel = () => DeviceContext.ApiLevel;
        public Func<NotificationRCConfig?> RemoteSettings = () => RemoteConfig.RemoteConfigManager.Notifications;
    }

    static Hooks hooks = new();

    /// <summary>The platform's API level; the device's unless a test says otherwise.</summary>
    public static Func<int> ApiLevel { get => hooks.ApiLevel; set => hooks.ApiLevel = value; }

    public static bool CheckApiLevel() => ApiLevel() > 18;

    // ---- start-up ----

    public void Initialize(NotificationSettings? settings, QueltInitParameters parameters)
    {
        mySettings = settings;
        if (settings == null)
        {
            // An optional feature must not hold start-up: the module reports ready and stays uninitialised.
            Trace.LogError("Notification Controller has NO SETTINGS");
            parameters.Callback();
            return;
        }
        if (ApiLevel() >= 33 && !HasNotificationPermision && UseNotifications) UseNotifications = false;
        if (profile is { } p && !p.NotificationsAskedForPermisionAtStartUp && !HasNotificationPermision)
        {
            var n = p.PermissionNotificationSessions + 1;
            var m = Remote?.android33SessionsToPermission ?? 4;
            if (n >= m)
            {
                parameters.FireQueltCallback(QueltInitStatus.Waiting_For_User);
                _ = AskForNotificationsPermission(allowed =>
                {
                    parameters.FireQueltCallback(QueltInitStatus.User_Finished);
                    p.NotificationsAskedForPermisionAtStartUp = true;
                    UseNotifications = allowed;
                    StartPlugin(settings, parameters);
                });
                return;
            }
            p.PermissionNotificationSessions++;
        }
        StartPlugin(settings, parameters);
    }

    void StartPlugin(NotificationSettings settings, QueltInitParameters parameters)
    {
        parameters.FireQueltCallback(QueltInitStatus.Plugin_Started);
        try { Initialize([new NotificationChannel("defaultChannel", AppInfo.ProductName, "Template", settings.AndroidNotificationStyle)]); }
        catch (InvalidOperationException e)
        {
            // A second set-up changes nothing; the module must still report, or start-up would wait for ever.
            Trace.LogError(e.Message);
        }
        parameters.FireQueltCallback(QueltInitStatus.Plugin_Finished);
        parameters.Callback();
    }

    /// <summary>The remote "NOTIFICATION_DATA" values in force; a test may give its own.</summary>
    public static Func<NotificationRCConfig?> RemoteSettings { get => hooks.RemoteSettings; set => hooks.RemoteSettings = value; }

    static NotificationRCConfig? Remote => RemoteSettings();

    static bool UseNotifications
    {
        get => profile?.Settings.UseNotifications ?? true;
        set
        {
            if (profile != null) profile.Settings.UseNotifications = value;
        }
    }

    /// <summary>Registers the channels (the first is the default) and handles a click that opened the game.</summary>
    public void Initialize(IReadOnlyList<NotificationChannel> channels)
    {
        if (Initialized) throw new InvalidOperationException("NotificationsManager already initialized.");
        Initialized = true;
        platform = NotificationServices.Create();
        platform.Tapped += OnTapped;
        foreach (var channel in channels) platform.RegisterChannel(channel);
        var intent = platform.GetLastNotificationIntent();
        var payload = "";
        if (intent != null)
        {
            payload = intent.Notification.IntentData;
            LocalNotificationDelivered?.Invoke();
            NotificationClicked(payload);
            platform.Dismiss(intent.Id);
        }
        Initialize_Notifications(payload);
        var dismiss = mySettings?.DismissDisplayedNotsOnFocus ?? true;
        foreach (var id in profile?.ScheduledNotifications.ToList() ?? [])
        {
            platform.Cancel(id);
            if (dismiss) platform.Dismiss(id);
        }
        ClearAll();
        StartRoutine(ClearLater());
    }

    IEnumerator ClearLater()
    {
        yield return Wait.Seconds(4);
        platform?.CancelAll();
        if (mySettings?.DismissDisplayedNotsOnFocus ?? true) platform?.DismissAll();
    }

    protected override void OnDestroy()
    {
        if (platform != null) platform.Tapped -= OnTapped;
        platform = null;
    }

    // ---- focus ----

    protected override void OnFocusChanged(bool focused)
    {
        if (!Initialized || platform == null) return;
        if (focused) OnForegrounding();
        else
        {
            ScheduleNotifications();
            profile?.Save(false);
        }
    }

    // On the desktop a delivered notification can be clicked with the game in front: it is handled as a return.
    void OnTapped()
    {
        if (Initialized && platform != null) OnForegrounding();
    }

    void OnForegrounding()
    {
        Trace.Report("Nots: Checking Notificaiton Clicked");
        if (platform!.GetLastNotificationIntent() is { } intent)
        {
            Trace.Report("Nots: A Notificaiton was Clicked");
            LocalNotificationDelivered?.Invoke();
            NotificationClicked(intent.Notification.IntentData);
            platform.Dismiss(intent.Id);
        }
        ClearAll();
    }

    void ClearAll()
    {
        UnScheduleNotifications();
        platform?.CancelAll();
        profile?.ScheduledNotifications.Clear();
        if (mySettings?.DismissDisplayedNotsOnFocus ?? true) platform?.DismissAll();
    }

    // ---- the pass; the game's class adds what to schedule ----

    public virtual void UnScheduleNotifications() => new GEvent_Not_UnscheduleNotifications().FireEvent();

    public virtual void ScheduleNotifications()
    {
        AutoIDDic = [];
        Trace.Report("Nots: Scheduling notifications now");
        new GEvent_Not_ScheduleNotifications().FireEvent();
    }

    public abstract void Initialize_Notifications(string payload);

    public abstract void NotificationClicked(string payload);

    /// <summary>
    /// The list a pass schedules: each schedule entry takes its notification, or the next key of its set's
    /// shuffled rotation; sorted by the records' ids, ties in schedule order.
    /// </summary>
    public static List<NotificationParameters> ResolveNotifications(NotificacionIDDictionary dictionary, NotificationRCConfig? config)
    {
        if (config?.sets == null)
        {
            Trace.LogError("[CONTROLADO] NotificationSets (\"sets\") es NULO ¿Está bien la clave de RC NOTIFICATIONS_DATA?");
            return [];
        }
        if (config.schedule == null)
        {
            Trace.LogError("[CONTROLADO] Schedule (\"schedule\") es NULO ¿Está bien la clave de RC NOTIFICATIONS_DATA?");
            return [];
        }
        var firstSets = new Dictionary<string, NotificationRC_Set>();
        foreach (var set in config.sets) firstSets.TryAdd(set.id, set);
        var queues = firstSets.ToDictionary(p => p.Key, p => Shuffled(p.Value));
        var list = new List<NotificationParameters>();
        foreach (var entry in config.schedule)
        {
            if (queues.TryGetValue(entry.not, out var queue))
            {
                if (queue.Count == 0) queue = queues[entry.not] = Shuffled(firstSets[entry.not]);
                // A key the dictionary lacks is dropped from the rotation: only this entry yields nothing.
                var key = queue.Dequeue();
                if (dictionary.TryGetValue(key, out var record)) list.Add(new NotificationParameters(record, key, entry.hours, entry.ToString()));
            }
            else if (dictionary.TryGetValue(entry.not, out var record))
                list.Add(new NotificationParameters(record, entry.not, entry.hours, entry.ToString()));
        }
        return [.. list.OrderBy(n => n.id)];
    }

    static Queue<string> Shuffled(NotificationRC_Set set)
    {
        var keys = set.nots.Split(',').ToList();
        for (var i = 0; i < keys.Count; i++)
        {
            var j = GameRandom.Range(i, keys.Count);
            (keys[i], keys[j]) = (keys[j], keys[i]);
        }
        return new Queue<string>(keys);
    }

    /// <summary>The id of this pass: the record's id followed by the key's counter in the pass, 0 when it does not fit.</summary>
    public int NextID(NotificationParameters parameters)
    {
        var counter = AutoIDDic.TryGetValue(parameters.key, out var c) ? c + 1 : 0;
        AutoIDDic[parameters.key] = counter;
        var text = parameters.id.ToString(CultureInfo.InvariantCulture) + counter.ToString(CultureInfo.InvariantCulture);
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) ? id : 0;
    }

    public LocalNotification TransformNot(NotificationParameters parameters, string data) => new()
    {
        Id = NextID(parameters),
        Number = parameters.BadgeNumber,
        Title = ((LocalizableString)parameters.title).GetString(),
        Text = ((LocalizableString)parameters.body).GetString(),
        Subtitle = ((LocalizableString)parameters.subtitle).GetString(),
        IntentData = data,
        FireTime = GetDeliveryTime(parameters.HoursToWait),
        LargeIcon = parameters.largeIcon,
        SmallIcon = parameters.smallIcon,
    };

    // ---- operations for subclasses and callers ----

    public LocalNotification? ScheduleNotification(NotificationParameters parameters, string data) => ScheduleNotification(TransformNot(parameters, data));

    public LocalNotification? ScheduleNotification(NotificationParameters parameters, DateTime deliveryTime, string data)
    {
        var notification = TransformNot(parameters, data);
        notification.FireTime = deliveryTime;
        return ScheduleNotification(notification);
    }

    /// <summary>Hands a built notification to the platform and records its id; nothing while notifications are off.</summary>
    public LocalNotification? ScheduleNotification(LocalNotification? notification)
    {
        if (!UseNotifications) return null;
        if (!Initialized) throw new InvalidOperationException(NotInitializedError);
        if (notification == null || platform == null) return null;
        platform.Schedule(notification);
        if (notification.Id is { } id) profile?.ScheduledNotifications.Add(id);
        return notification;
    }

    public void CancelNotification(int id) => Ready().Cancel(id);

    public void CancelAllNotifications() => Ready().CancelAll();

    public void DismissNotification(int id) => Ready().Dismiss(id);

    public void DismissAllNotifications() => Ready().DismissAll();

    INotificationsPlatform Ready() => Initialized && platform != null ? platform : throw new InvalidOperationException(NotInitializedError);

    public static DateTime GetDeliveryTime(int hours) => WallClock.LocalNow.AddHours(hours);

    /// <summary>Characters drawn from A-Z and 0-9, drawn again until they differ from the previous result.</summary>
    public static string RandomHash(int length)
    {
        string hash;
        do hash = new string([.. Enumerable.Range(0, length).Select(_ => HashCharacters[GameRandom.Range(0, HashCharacters.Length)])]);
        while (hash == lastHash && length > 0);
        return lastHash = hash;
    }

    public static string HashClassToJson(object? obj) => obj is NotificationPayload ? FieldJson.Serialize(obj) : "";

    public static T? JsonHashToClass<T>(string text) where T : class, new()
    {
        if (string.IsNullOrEmpty(text)) return null;
        try { return FieldJson.Deserialize<T>(text); }
        catch (FieldJsonException)
        {
            Trace.LogError("NotificationHash: Transform from Json was ERROR");
            return null;
        }
    }

    // ---- the settings toggle and the permission ----

    /// <summary>The settings toggle: the callback gets the state to show and store.</summary>
    public static void NotificationSettingChanged(bool active, Action<bool> callback)
    {
        askTime = WallClock.UtcNow;
        if (HasNotificationPermision || !active)
        {
            callback(active);
            return;
        }
        _ = AskForNotificationsPermission(allowed =>
        {
            OSPermissionStatus answer;
            if (allowed)
            {
                if (profile != null) profile.NotificationsAskedForPermisionAtStartUp = true;
                answer = OSPermissionStatus.Granted;
            }
            else answer = (WallClock.UtcNow - askTime).TotalMilliseconds < 200 ? OSPermissionStatus.Locked : OSPermissionStatus.Denied;
            if (answer == OSPermissionStatus.Locked) Toast.ShowToast(Localization.Translate("<NOT_PERMISSION_LOCKED>"));
            callback(answer == OSPermissionStatus.Granted && active);
        });
    }

    /// <summary>True at once when held; otherwise asks the system and answers whether it was allowed.</summary>
    public static async Task AskForNotificationsPermission(Action<bool> callback)
    {
        if (HasNotificationPermision)
        {
            callback(true);
            return;
        }
        var request = PermissionPlatform.RequestPermission();
        while (request.Status == PermissionStatus.RequestPending) await GameTask.Delay(1, realtime: true);
        callback(request.Status == PermissionStatus.Allowed);
    }

    /// <summary>Back to a new run's state: a new boot, or a test.</summary>
    internal static void Reset()
    {
        Initialized = false;
        mySettings = null;
        permissionOnly = null;
        lastHash = "";
        hooks = new();
    }
}
