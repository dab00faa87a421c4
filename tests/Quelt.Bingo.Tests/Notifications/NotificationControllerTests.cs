/*
 * Follows local notifications from the remote schedule, through the ids given to the platform, to
 * the announcement of a clicked one. FakeNotifications takes the platform's place through
 * NotificationServices.Create and records what is scheduled and how often permission is requested.
 * Tests inject the schedule through RemoteSettings, initialize a controller on the scene's root
 * and then drive it with focus changes: losing focus schedules, and regaining it clears the
 * schedule and reports a click. The controller's settings, the profile and the click listeners are
 * static, so the constructor and Dispose reset them around each test.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Notifications;
using Quelt.Platform.Notifications;

namespace Quelt.Bingo.Tests.Notifications;

using Localization = Quelt.Bingo.Localization.Localization;

[Collection("engine")]
public sealed class NotificationControllerTests : IDisposable
{
    readonly FakeNotifications platform = new();
    /// <summary>
    /// Names of the statuses the controller reports through its init parameters, in the order they
    /// arrive.
    /// </summary>
    readonly List<string> ready = [];

    public NotificationControllerTests()
    {
        GameState.ResetForTests();
        // A fixed seed makes the shuffled rotations come out the same in each run.
        GameRandom.InitState(7);
        // Has to be in place before a controller is initialized, or the controller would not work
        // with the fake.
        NotificationServices.Create = () => platform;
        global::Quelt.Bingo.Player.Profile.instance = new global::Quelt.Bingo.Player.Profile();
        // The "Startup" element becomes Roots[0] of the active scene, which is where the tests
        // attach their controllers.
        Scenes.Register("S", s => s.Add(new Element("Startup")));
        Scenes.Load("S");
        Frames.One();
    }

    public void Dispose()
    {
        // The click test registers a listener and does not remove it, so it is dropped here.
        GEVent_Not_NotificationClicked.ClearListeners();
        NotificationServices.Reset();
        GameState.ResetForTests();
        global::Quelt.Bingo.Player.Profile.instance = null;
    }

    /// <summary>
    /// Title and body repeat the key, as these tests look only at keys and ids.
    /// </summary>
    static NotificacionIDDictionary Dictionary(params (string Key, int Id)[] records)
    {
        var dictionary = new NotificacionIDDictionary();
        foreach (var (key, id) in records) dictionary[key] = new NotificationParameters { id = id, title = key, body = key };
        return dictionary;
    }

    /// <summary>
    /// The configuration has one set, "rotation". A schedule entry can name that set, to get one of
    /// its keys by turns, or name a dictionary key directly.
    /// </summary>
    static NotificationRCConfig Config(string nots, params (int Hours, string Not)[] schedule) => new()
    {
        sets = [new NotificationRC_Set { id = "rotation", nots = nots }],
        schedule = [.. schedule.Select(s => new NotificationRC_Schedule { hours = s.Hours, not = s.Not })],
    };

    [Fact]
    public void A_rotation_hands_out_its_keys_in_shuffled_turns_with_ids_per_key_and_the_list_sorted_by_id()
    {
        var dictionary = Dictionary(("A", 3), ("B", 4), ("Single", 1));
        var config = Config("A,B", (2, "rotation"), (5, "rotation"), (9, "rotation"), (24, "Single"), (1, "Nowhere"));
        var list = NotificationController_Template.ResolveNotifications(dictionary, config);
        // Five entries go in and four come out: "Nowhere" is neither a set nor a key in the
        // dictionary, so its entry is left out.
        Assert.Equal(4, list.Count);
        Assert.Equal(list.Select(n => n.id).Order(), list.Select(n => n.id));
        // "Single" has the lowest id, so it comes first although its 24 hours are the longest wait
        // in the schedule.
        Assert.Equal(1, list[0].id);
        // The first two turns hand out A and B once each; the third starts a fresh shuffle.
        Assert.Equal(3, list.Count(n => n.key is "A" or "B"));
        Assert.Contains(list, n => n.key == "A");
        Assert.Contains(list, n => n.key == "B");
        // A resolved notification keeps the schedule entry it came from, with the name of the set
        // and not the key that was drawn.
        Assert.Contains(list, n => n.original_not_schedule == "2 hours | rotation");

        var controller = new TestController();
        // NextID counts the uses of each key, so it must run once per notification, which ToList
        // ensures. The first use gives id times ten and the next use one more: "Single" with id 1
        // gets 10.
        var ids = list.Select(controller.NextID).ToList();
        Assert.Contains(10, ids);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Three rotation turns over two keys use one key twice. If that is A, with id 3, it gets
        // 30 and 31; if it is B, with id 4, it gets 40 and 41. The shuffle decides which.
        Assert.True(ids.Contains(31) || ids.Contains(41));
        Assert.Equal(-10, controller.NextID(new NotificationParameters { id = -1, key = "neg" }));
    }

    [Fact]
    public void A_key_missing_from_the_texts_costs_only_its_own_entry()
    {
        var dictionary = Dictionary(("A", 3), ("B", 4));
        // The empty piece after a trailing comma, and a typo, are keys without texts.
        var list = NotificationController_Template.ResolveNotifications(dictionary, Config("A,Typo,B,", (1, "rotation"), (2, "rotation"), (3, "rotation"), (4, "rotation"), (5, "rotation")));
        // Five turns go in and two entries come out. A turn that falls on a key without texts is
        // skipped, and it neither throws nor stops the turns after it.
        Assert.Equal(["A", "B"], list.Select(n => n.key).Order());
    }

    /// <summary>
    /// The first configuration lacks "sets" and the second lacks "schedule". The report has to name
    /// the missing part, and only its beginning is compared.
    /// </summary>
    [Theory]
    [InlineData("{\"schedule\":[{\"hours\":4,\"not\":\"Comeback\"}]}", "[CONTROLADO] NotificationSets (\"sets\") es NULO")]
    [InlineData("{\"sets\":[{\"id\":\"r\",\"nots\":\"Comeback\"}]}", "[CONTROLADO] Schedule (\"schedule\") es NULO")]
    public void A_configuration_without_its_sets_or_its_schedule_is_reported_and_schedules_nothing(string json, string report)
    {
        var reporter = new Quelt.Bingo.Tests.Ads.Instances.RecordingReporter();
        // Kept because the flag is static; the finally block puts back the value that earlier code
        // left.
        var cloudPassed = CloudServicesBootstrap.DependenciesValid;
        Quelt.Platform.Cloud.CrashReports.Reporter = reporter;
        CloudServicesBootstrap.DependenciesValid = true;
        try
        {
            // Below level 33, so asking for permission plays no part in this test.
            NotificationController_Template.ApiLevel = () => 30;
            // The text goes through the game's own deserializer, so the missing part has the same
            // form as in a fetched configuration.
            RemoteConfigNotifications((NotificationRCConfig)new Quelt.Bingo.RemoteConfig.RemoteConfigManager().Deserialize_RCModel(NotificationRCConfig.RC_KEY, json, "updated")!);
            var controller = Scenes.Active!.Roots[0].Add(new NotificationController());
            controller.Initialize(new NotificationSettings { NotificationDic = Dictionary(("Comeback", 2)) }, Parameters());

            // Scheduling happens on losing focus, so an empty schedule proves something only after
            // this call.
            GameLoop.SendFocus(false);

            Assert.Empty(platform.Scheduled);
            Assert.Single(reporter.Errors, e => e.StartsWith(report, StringComparison.Ordinal));
        }
        finally
        {
            Quelt.Platform.Cloud.CrashReports.Reset();
            CloudServicesBootstrap.DependenciesValid = cloudPassed;
        }
    }

    [Fact]
    public void Without_its_settings_the_module_reports_ready_and_stays_uninitialised()
    {
        var controller = Scenes.Active!.Roots[0].Add(new NotificationController());
        controller.Initialize(null, Parameters());
        // "Ready" is still reported, without the two plugin statuses, so whoever waits for this
        // module is not held up.
        Assert.Equal(["Ready"], ready);
        Assert.False(NotificationController_Template.Initialized);
        GameLoop.SendFocus(false);
        Assert.Empty(platform.Scheduled);
    }

    [Fact]
    public void Losing_focus_schedules_the_pass_and_a_clicked_notification_is_announced_once_on_return()
    {
        NotificationController_Template.ApiLevel = () => 30;
        var settings = new NotificationSettings { NotificationDic = Dictionary(("Comeback", 2)) };
        // The entry with zero hours must be left out. If it were scheduled, "Comeback" would be
        // used twice and a second notification would appear beside the first.
        RemoteConfigNotifications(Config("Comeback", (4, "rotation"), (0, "Comeback")));
        var controller = Scenes.Active!.Roots[0].Add(new NotificationController());
        controller.Initialize(settings, Parameters());
        Assert.Equal(["Plugin_Started", "Plugin_Finished", "Ready"], ready);
        var clicks = new List<string>();
        GEVent_Not_NotificationClicked.RegisterListener(e => clicks.Add(e.type));

        GameLoop.SendFocus(false);
        var scheduled = Assert.Single(platform.Scheduled);
        // The dictionary id 2 times ten, for the first use of the key.
        Assert.Equal(20, scheduled.Id);
        // The profile keeps the platform ids of what is pending; the list is emptied again on
        // return.
        Assert.Equal([20], global::Quelt.Bingo.Player.Profile.instance!.ScheduledNotifications);
        // The intent data carries the key, from which the type in the click event is known later.
        Assert.Contains("\"notificationsType\":\"Comeback\"", scheduled.IntentData);

        // The tap only leaves an intent waiting. The first return to focus reads and announces it,
        // and the second finds none, so the listener hears "Comeback" once.
        platform.Tap(scheduled);
        GameLoop.SendFocus(true);
        GameLoop.SendFocus(false);
        GameLoop.SendFocus(true);
        Assert.Equal(["Comeback"], clicks);
        Assert.Empty(platform.Scheduled);
        Assert.Empty(global::Quelt.Bingo.Player.Profile.instance.ScheduledNotifications);

        // With the player's setting off, the same loss of focus schedules nothing.
        global::Quelt.Bingo.Player.Profile.instance.Settings.UseNotifications = false;
        GameLoop.SendFocus(false);
        Assert.Empty(platform.Scheduled);
    }

    [Fact]
    public void From_level_33_the_fourth_start_asks_once_and_a_blocked_toggle_springs_back()
    {
        NotificationController_Template.ApiLevel = () => 33;
        var profile = global::Quelt.Bingo.Player.Profile.instance!;
        // Each pass plays one start of the game. Reset clears the controller's static state, so
        // ApiLevel is set again after it, while the profile lives on and counts the sessions 1, 2,
        // 3 without a request.
        for (var start = 1; start <= 3; start++)
        {
            NotificationController.Reset();
            NotificationController_Template.ApiLevel = () => 33;
            Scenes.Active!.Roots[0].Add(new NotificationController()).Initialize(new NotificationSettings(), Parameters());
            Assert.Equal(start, profile.PermissionNotificationSessions);
            Assert.Equal(0, platform.Requests);
        }
        // Until a request is made, the fake reports the default value of the status enum, which
        // the controller treats as a missing permission.
        Assert.False(profile.Settings.UseNotifications, "a missing permission turns the setting off");
        NotificationController.Reset();
        NotificationController_Template.ApiLevel = () => 33;
        // Set before the fourth start, because that start makes the request and gets this answer.
        platform.Answer = PermissionStatus.Denied;
        Scenes.Active!.Roots[0].Add(new NotificationController()).Initialize(new NotificationSettings(), Parameters());
        Frames.One();
        Assert.Equal(1, platform.Requests);
        // Recorded although the answer was a denial: the flag means that the player was asked, not
        // that the player agreed.
        Assert.True(profile.NotificationsAskedForPermisionAtStartUp);
        Assert.Contains("Waiting_For_User", ready);

        platform.Answer = PermissionStatus.DeniedDontAskAgain;
        // Nullable, so that a callback that never ran is told apart from one that reported off:
        // Assert.False fails on null.
        bool? shown = null;
        // The player switches notifications on, but the permission is locked. The callback gets
        // false, which moves the toggle back, and a toast explains why.
        NotificationController_Template.NotificationSettingChanged(true, on => shown = on);
        Frames.One();
        Assert.False(shown);
        Assert.Equal(Quelt.Platform.Device.ToastSheet.Current?.Showing, Localization.Translate("<NOT_PERMISSION_LOCKED>"));
    }

    /// <summary>
    /// Stored as a delegate that returns the configuration, so it has to be set before the
    /// controller asks for it.
    /// </summary>
    static void RemoteConfigNotifications(NotificationRCConfig config) => NotificationController_Template.RemoteSettings = () => config;

    QueltInitParameters Parameters() =>
        new(Scenes.Active!.Roots[0], "Notifications", (_, status, _, _) => ready.Add(status.ToString()), null);

    /// <summary>
    /// Gives the abstract members empty bodies, so that NextID can be called on an instance without
    /// a scene or a platform.
    /// </summary>
    sealed class TestController : NotificationController_Template
    {
        public override void Initialize_Notifications(string payload) { }
        public override void NotificationClicked(string payload) { }
    }

    sealed class FakeNotifications : INotificationsPlatform
    {
        /// <summary>
        /// A tapped notification that has not been read yet; reading it sets this back to null.
        /// </summary>
        NotificationIntent? pending;
        /// <summary>
        /// The id handed out last. A waiting intent with the same id is held back: after 20 has
        /// been read, another tap on 20 returns null.
        /// </summary>
        int? reported;

        public List<LocalNotification> Scheduled { get; } = [];
        public int Requests { get; private set; }
        public PermissionStatus Answer { get; set; } = PermissionStatus.Allowed;
        /// <summary>
        /// Changes only when a request is made, so setting Answer alone does not alter the current
        /// status.
        /// </summary>
        public PermissionStatus PermissionStatus { get; private set; }

        public event Action? Tapped;

        public void RegisterChannel(NotificationChannel channel) { }
        public void Schedule(LocalNotification notification) => Scheduled.Add(notification);
        public void Cancel(int id) => Scheduled.RemoveAll(n => n.Id == id);
        public void Dismiss(int id) { }
        public void CancelAll() => Scheduled.Clear();
        public void DismissAll() { }

        /// <summary>
        /// Stores the intent without raising Tapped, so the controller learns of it when focus
        /// returns. The notification must have an id, or reading Value throws.
        /// </summary>
        public void Tap(LocalNotification notification) => pending = new NotificationIntent(notification.Id!.Value, notification);

        public NotificationIntent? GetLastNotificationIntent()
        {
            if (pending == null || pending.Id == reported) return null;
            reported = pending.Id;
            var intent = pending;
            pending = null;
            return intent;
        }

        public IPermissionRequest RequestPermission()
        {
            // The request is answered before it is returned: the count, the current status and the
            // request's own status are all settled by then.
            Requests++;
            PermissionStatus = Answer;
            return new Request(Answer);
        }

        sealed record Request(PermissionStatus Status) : IPermissionRequest;

        public void RaiseTapped() => Tapped?.Invoke();
    }
}
