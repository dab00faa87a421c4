/*
 * Checks how DesktopNotifications schedules, delivers and reports notifications and asks for
 * permission, and how the in-window card behaves. RecordingPresenter takes the place of the
 * screen: it notes which ids are shown and lets a test click one. Delivery happens in a Frame and
 * depends on two things a test controls, the away field and the time, which WallClock.Offset moves
 * on. The data folder outlives a single DesktopNotifications, so a second one made over it acts as
 * the next run.
 */
using Quelt.Engine.Ui;
using Quelt.Platform.Device;
using Quelt.Platform.Notifications;

namespace Quelt.Platform.Tests.Notifications;

[Collection("engine")]
public sealed class DesktopNotificationsTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("quelt-notifications-").FullName;
    readonly SheetRig rig = new();
    readonly RecordingPresenter presenter = new();
    bool away;

    /// <summary>
    /// The lambda reads the field at each call, so a test can change away at any time. The hook is
    /// static, which is why Dispose puts the usual one back.
    /// </summary>
    public DesktopNotificationsTests() => DesktopNotifications.IsAway = () => away;

    public void Dispose()
    {
        DesktopNotifications.IsAway = () => GameLoop.Suspended;
        rig.Dispose();
        Directory.Delete(data, true);
    }

    void Frame() => rig.Frame();

    /// <summary>
    /// The time counts from the shifted clock, and negative hours make a notification that is
    /// already due. Id 30 gives the title "T30" and the data "d30".
    /// </summary>
    static LocalNotification Due(int id, double hours) => new() { Id = id, Title = "T" + id, Text = "B", FireTime = WallClock.LocalNow.AddHours(hours), IntentData = "d" + id };

    [Fact]
    public void Due_notifications_arrive_only_while_away_and_a_click_is_reported_once_even_when_its_id_comes_back()
    {
        var platform = new DesktopNotifications(data, presenter);
        var taps = 0;
        platform.Tapped += () => taps++;
        platform.Schedule(Due(30, 1));
        platform.Schedule(Due(40, 5));
        // Two hours on, id 30 (due after one) is due and id 40 (due after five) is not.
        WallClock.Offset += TimeSpan.FromHours(2);
        Frame();
        // Nothing is shown while the player is here, but the due one is kept and arrives in the
        // first frame away.
        Assert.Empty(presenter.Shown);

        away = true;
        Frame();
        Assert.Equal([30], presenter.Shown);
        Assert.Equal([40], platform.Scheduled.Select(n => n.Id!.Value));

        presenter.Click(30);
        Assert.Equal(1, taps);
        Assert.Equal("d30", platform.GetLastNotificationIntent()?.Notification.IntentData);
        // Reading the intent uses it up, so a second read finds none.
        Assert.Null(platform.GetLastNotificationIntent());
        // Scheduling the id again forgets the remembered tap; the old tap must not come back with it.
        platform.Schedule(Due(30, 1));
        Assert.Null(platform.GetLastNotificationIntent());
        WallClock.Offset = TimeSpan.Zero;
    }

    [Fact]
    public void A_new_id_replaces_the_old_one_and_cancelling_or_dismissing_all_empties_both_lists()
    {
        var platform = new DesktopNotifications(data, presenter);
        platform.Schedule(Due(7, 1));
        platform.Schedule(Due(7, 3));
        Assert.Single(platform.Scheduled);
        Assert.Equal(WallClock.LocalNow.AddHours(3).Hour, platform.Scheduled[0].FireTime.Hour);
        // Id 8 is overdue and moves to Displayed in the next frame, while id 7 stays scheduled, so
        // both lists have something to lose.
        platform.Schedule(Due(8, -1));
        away = true;
        Frame();
        Assert.Single(platform.Displayed);
        platform.CancelAll();
        platform.DismissAll();
        Assert.Empty(platform.Scheduled);
        Assert.Empty(platform.Displayed);
        // The recorder drops an id only in Withdraw, so an empty list proves that the presenter
        // was told.
        Assert.Empty(presenter.Shown);
    }

    [Fact]
    public void The_permission_is_asked_in_a_dialog_kept_across_runs_and_blocked_after_a_second_refusal()
    {
        var platform = new DesktopNotifications(data, presenter);
        Assert.Equal(PermissionStatus.NotRequested, platform.PermissionStatus);
        Answer(platform, DialogButtons.Negative, PermissionStatus.Denied);
        // The first refusal must be read back from the data folder for this one to count as the
        // second.
        Answer(new DesktopNotifications(data, presenter), DialogButtons.Negative, PermissionStatus.DeniedDontAskAgain);

        var blocked = new DesktopNotifications(data, presenter);
        // Once blocked, the request is settled on return, without a frame or a dialog.
        Assert.Equal(PermissionStatus.DeniedDontAskAgain, blocked.RequestPermission().Status);
        Assert.Null(DialogSheet.Current);
    }

    /// <summary>
    /// The same request object goes from pending to the expected status when the button is tapped,
    /// so callers can keep it and watch it.
    /// </summary>
    void Answer(DesktopNotifications platform, int button, PermissionStatus expected)
    {
        var request = platform.RequestPermission();
        Frame();
        Assert.Equal(PermissionStatus.RequestPending, request.Status);
        Taps.Tap(DialogSheet.Current!.Element.FindDeep(DialogSheet.ButtonName(button))!, Frame);
        Assert.Equal(expected, request.Status);
    }

    [Fact]
    public void The_in_window_card_shows_the_texts_and_opens_on_a_click()
    {
        var card = new NotificationCard.Presenter();
        var clicked = 0;
        card.Present(5, "Time for bingo!", "Come back", () => clicked++);
        Frame();
        var shown = Assert.Single(NotificationCard.Shown);
        Assert.Contains(shown.Element.GetAllInChildren<Label>(), l => l.Text == "Time for bingo!");
        var center = shown.Element.WorldBounds.Center;
        // Down and up at one point within one frame must count as a single click.
        Input.Enqueue(new PointerEvent(PointerAction.Down, center));
        Input.Enqueue(new PointerEvent(PointerAction.Up, center));
        Frame();
        Assert.Equal(1, clicked);
        card.Withdraw(5);
        Frame();
        Assert.Empty(NotificationCard.Shown);
    }

    sealed class RecordingPresenter : INotificationPresenter
    {
        readonly Dictionary<int, Action> clicks = [];

        public List<int> Shown { get; } = [];

        public void Present(int id, string title, string text, Action clicked)
        {
            Shown.Add(id);
            clicks[id] = clicked;
        }

        public void Withdraw(int id) => Shown.Remove(id);

        /// <summary>
        /// Throws for an id that was never presented. A withdrawn id can still be clicked, as its
        /// callback is kept.
        /// </summary>
        public void Click(int id) => clicks[id]();
    }
}
