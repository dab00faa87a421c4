/*
 * Boots the game into its lobby on a fixed morning, spends the gift, one video and the tier-1
 * allowance, then moves the clock on by a day without leaving the lobby. The steps build on one
 * another: the state before the jump is asserted first, so the later checks prove a reset and not
 * a value that never changed. Clock zone and offset are static, so Dispose puts them back after
 * the rig is gone.
 */
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Tests.GameFlow;
using Quelt.Bingo.VideoAd;
using Quelt.Engine.Ui;

namespace Quelt.Bingo.Tests.DailyGift;

/// <summary>The daily resets of a game left running in the lobby while the system clock passes midnight.</summary>
[Collection("engine")]
public sealed class DailyResetJourneyTests : IDisposable
{
    readonly FlowRig rig = new();
    readonly TimeZoneInfo oldZone = WallClock.Zone;

    public void Dispose()
    {
        rig.Dispose();
        WallClock.Offset = TimeSpan.Zero;
        WallClock.Zone = oldZone;
    }

    static Element LobbyButton(string name) => FlowRig.Find("Lobby")!.FindDeep(name)!;

    /// <summary>
    /// The label is looked up among inactive elements too, so the text can be read even while the
    /// badge is hidden.
    /// </summary>
    static string BadgeText(Element button) => button.Find("Badge")!.GetInChildren<Label>(includeInactive: true)!.Text;

    static bool BadgeLit(Element button) => button.Find("Badge")!.Get<BadgeLight>()!.Active;

    [Fact]
    public void A_day_later_the_gift_the_free_spin_the_videos_and_the_tier1_allowance_are_back_without_a_restart()
    {
        WallClock.Zone = TimeZoneInfo.Utc;
        WallClock.Offset = TimeSpan.Zero;
        // The offset is zeroed first so that UtcNow gives the real time here; the difference then
        // lands the game clock on 10:00 UTC, well away from midnight on either side.
        WallClock.Offset = new DateTime(2026, 5, 10, 10, 0, 0, DateTimeKind.Utc) - WallClock.UtcNow;
        rig.Boot();
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        rig.RunUntil(() => !LoadingScreenManager_Template.isActive);
        rig.Run(0.3);
        rig.PutAwayLobbyPopUps();
        rig.Tap(DailyLobbyWidgets.GiftButtonName);
        rig.RunUntil(() => FlowRig.Find("CollectNormal") != null);
        rig.Run(1.5);
        rig.Tap("CollectNormal");
        rig.RunUntil(() => !Quelt.Bingo.PopUps.PopUp_Template.IsAdvancedPopUpActive(), 30);
        rig.PutAwayLobbyPopUps();

        // A day spent: the gift claimed, a video watched, the tier-1 allowance used, no free spin on day one.
        Profile.instance!.CurrentRank = 5;
        Assert.True(VideoAdActivityManager.UserWatchVideo());
        // Set directly instead of playing two big tasks; it only has to differ from the 0 expected
        // after the reset.
        DailyTasksManager.Tier1TasksCompletedToday = 2;
        var gift = LobbyButton(DailyLobbyWidgets.GiftButtonName);
        var spin = LobbyButton("Roulette");
        // Read before the jump, as the next day's badge must show this number plus the one free
        // spin.
        var tickets = CurrencyManager.i!.GetCurrency(CurrencyManager.ROULETTES);
        Assert.False(DailyGiftManager_Template.i!.isGiftReady);
        Assert.False(BadgeLit(gift));
        Assert.True(gift.Find("GiftTimer")!.ActiveSelf);
        Assert.Equal(tickets.ToString(System.Globalization.CultureInfo.InvariantCulture), BadgeText(spin));
        Assert.Equal(VideoAdActivityManager.MaxVideos - 1, VideoAdActivityManager.RemainingVideos);

        // Added to the running offset, so the clock goes from about 10:00 to about 10:00 the next
        // day and crosses midnight just once.
        WallClock.Offset += TimeSpan.FromHours(24);
        // The clock's next re-check comes within half a minute in the lobby.
        rig.Run(TimeSystem.SecondsBetweenAutoCheck + 1);
        Pictures.Shot("lobby-next-day.png");

        Assert.True(DailyGiftManager_Template.i!.isGiftReady);
        Assert.True(BadgeLit(gift));
        Assert.Equal("1", BadgeText(gift));
        Assert.False(gift.Find("GiftTimer")!.ActiveSelf);
        Assert.Equal((tickets + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), BadgeText(spin));
        Assert.True(BadgeLit(spin));
        Assert.Equal(VideoAdActivityManager.MaxVideos, VideoAdActivityManager.RemainingVideos);
        Assert.Equal(0, DailyTasksManager.Tier1TasksCompletedToday);
    }
}
