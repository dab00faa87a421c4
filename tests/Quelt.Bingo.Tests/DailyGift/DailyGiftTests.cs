/*
 * Drives the daily gift manager, its pop-up and a developer widget through a DailyRig, which
 * supplies the player, the remote record, the clock and a list of the chests paid out. xUnit
 * builds a new instance for each test case, so each has its own rig and disposes it. Manager
 * writes the schedule and profile into the rig before it initializes a DailyGiftManager; tests
 * then give gifts or open the pop-up and check the chests, indexes and slate states. Static state
 * that a test changes, such as listeners, the blocked flag or the video service, is put back in a
 * finally block because it outlives the instance.
 */
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.Player;
using State = Quelt.Bingo.DailyGift.DailyGiftStateEnum;

namespace Quelt.Bingo.Tests.DailyGift;

[Collection("engine")]
public sealed class DailyGiftTests : IDisposable
{
    readonly DailyRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Gifts are written as days parted by ',' and rewards within a day parted by ';'. A bare
    /// number is coins, 'g' marks gems and 'b' a booster, while a bare second reward is gems:
    /// "200;3" is 200 coins and 3 gems. The defaults describe a new player whose first gift is
    /// ready at once.
    /// </summary>
    DailyGiftManager Manager(string gifts, string? video = null, int resetOnFinish = 0, int startReclaimable = 1, bool newProfile = true)
    {
        // The record and profile must be set before Initialize, which builds the manager's state
        // from them.
        rig.Record.RC_DailyGift = new DailyGiftData { dailyGifts = gifts, dailyGifts_reward = video, resetOnFinish = resetOnFinish, startReclaimable = startReclaimable };
        rig.Profile.NewProfile = newProfile;
        var host = new Element("Gifts");
        rig.Player.Scene.Children.Add(host);
        var manager = host.Add(new DailyGiftManager());
        manager.Initialize();
        return manager;
    }

    /// <summary>
    /// Writes a reward as currency, amount and video amount, for example "Coins:100/300".
    /// </summary>
    static string Amounts(DailyGiftData_Day day) => string.Join(",", day.Rewards.Select(r => $"{r.Currency_Key}:{r.Amount}/{r.VideoRewarded_Amount}"));

    [Fact]
    public void Video_amounts_come_from_the_variant_by_position_only_when_days_and_rewards_match()
    {
        // Days 0 and 1 match the variant in their number of rewards and take 300 and 9 from it.
        // Day 2 has two rewards against the variant's one, so its video amounts stay equal to its
        // own, 200 and 3.
        var m = Manager("100,5g,200;3", "300,9g,400");
        Assert.True(m.IsRewardedDailyGiftActive);
        Assert.Equal(["Coins:100/300", "Gems:5/9", "Coins:200/200,Gems:3/3"], m.DailyGiftScheduleList.Select(g => Amounts(new(g))));
        Assert.All(m.DailyGiftScheduleList.SelectMany(g => g.Rewards), r => Assert.False(r.HasPlus));

        // Here the variant has two days against three, so it is dropped as a whole: the video
        // offer is off and no day takes an amount from it.
        var shorter = Manager("100,200,300", "400,500");
        Assert.False(shorter.IsRewardedDailyGiftActive);
        Assert.Equal(["Coins:100/100", "Coins:200/200", "Coins:300/300"], shorter.DailyGiftScheduleList.Select(g => Amounts(new(g))));
    }

    /// <summary>
    /// Four gifts from a three-day schedule. With a reset the fourth is day 0 again and the next
    /// index is 1; without one the last day is paid again and the index stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 100, 200, 300, 100 }, 1)]
    [InlineData(0, new[] { 100, 200, 300, 300 }, 2)]
    public void Giving_walks_the_schedule_and_restarts_or_repeats_the_last(int resetOnFinish, int[] paid, int finalIndex)
    {
        var m = Manager("100,200,300", resetOnFinish: resetOnFinish);
        var indexes = new List<int>();
        // The event is static, so the listener must be cleared even when an assertion fails, or it
        // would go on recording in later tests.
        GEvent_Day_DailyGiftRecieved.RegisterListener(e => indexes.Add(e.index));
        try
        {
            for (var day = 0; day < paid.Length; day++)
            {
                // The clock moves on a day before each gift, and UpdateLastGivenTime must follow
                // the change of date and come before the claim.
                DailyRig.Now(DailyRig.Day.AddDays(day));
                m.UpdateLastGivenTime();
                Assert.NotNull(m.GivePlayerDailyGift(false, true));
            }
        }
        finally { GEvent_Day_DailyGiftRecieved.ClearListeners(); }
        Assert.Equal(paid, rig.Chests.Select(c => c.rewards.Single().Amount));
        Assert.Equal(finalIndex, m.NextGiftIndex);
        Assert.Equal(resetOnFinish == 1 ? [0, 1, 2, 0] : new[] { 0, 1, 2, 2 }, indexes);
        // The day's gift has been taken, so nothing is ready until the clock moves on.
        Assert.False(m.isGiftReady);
    }

    /// <summary>
    /// Index 6 is the last valid one in a week of seven, and 9 lies past its end. Both must lead to
    /// day 6 with its 700 coins, in the manager and in the slate alike.
    /// </summary>
    [Theory]
    [InlineData(6, 7)]
    [InlineData(9, 7)]
    public void A_schedule_shortened_below_the_saved_position_pays_and_offers_its_last_gift(int savedIndex, int days)
    {
        var m = Manager(string.Join(",", Enumerable.Range(1, days).Select(d => (d * 100).ToString())));
        m.NextGiftIndex = savedIndex;
        Assert.Equal(700, m.NextGift!.Rewards[0].Amount);
        // The slate decides its state apart from the manager, from the raw saved index, so it has
        // to hold that index to the last day by itself.
        Assert.Equal(State.ToOpen, DailyGiftSlate.DecideState(days - 1, days, savedIndex, ready: true, resetsOnFinish: false, rewardedActive: false));
        m.GivePlayerDailyGift(false, true);
        Assert.Equal(700, rig.Chests.Single().rewards[0].Amount);
        // Without a reset the index settles on the last day, so an index of 9 is brought back to
        // 6.
        Assert.Equal(days - 1, m.NextGiftIndex);
    }

    [Fact]
    public void A_video_claim_pays_the_video_amounts_through_the_chest()
    {
        var m = Manager("100,200", "300,400");
        // The first argument asks for the video claim and must reach the chest as its video flag.
        m.GivePlayerDailyGift(true, true);
        Assert.True(rig.Chests.Single().video);
    }

    /// <summary>
    /// The startReclaimable setting matters to a new profile: at 0 it makes that player wait, while
    /// an existing profile has its gift ready all the same.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    public void A_new_player_has_a_gift_at_once_only_when_the_first_is_reclaimable(int startReclaimable, bool newProfile, bool ready)
    {
        var m = Manager("100,200", startReclaimable: startReclaimable, newProfile: newProfile);
        Assert.Equal(ready, m.isGiftReady);
        if (ready) return;
        // For the player who has to wait, a second manager is started one minute after the next
        // midnight with the profile no longer new. The first is destroyed so that only one is at
        // work. The gift must be ready, which shows that the wait ends with the calendar day.
        m.Element!.Destroy();
        DailyRig.Now(DailyRig.Day.AddDays(1).Date.AddMinutes(1));
        Assert.True(Manager("100,200", startReclaimable: startReclaimable, newProfile: false).isGiftReady);
    }

    [Fact]
    public void Blocked_giving_changes_nothing()
    {
        var m = Manager("100,200");
        // The flag is static and would block giving in later tests, hence the finally.
        DailyGiftManager_Template.DailyBlocked = true;
        try { Assert.Null(m.GivePlayerDailyGift(false, true)); }
        finally { DailyGiftManager_Template.DailyBlocked = false; }
        // A refused claim returns null, pays no chest and leaves the position where it was, so the
        // player loses no day.
        Assert.Empty(rig.Chests);
        Assert.Equal(0, m.NextGiftIndex);
    }

    [Fact]
    public void The_pop_up_lists_the_days_in_order_whether_its_slates_are_new_or_reused()
    {
        var m = Manager("100,200,300");
        var popUp = DailyGiftLayout.Template.Instantiate();
        rig.Player.Scene.Children.Add(popUp);
        var panel = popUp.Get<DailyGiftPanelUI>()!;
        // Reads the indexes in the order of the children, which is the order on screen, so a slate
        // put back in the wrong place shows up.
        string Days() => string.Join(",", panel.Content_RT!.Children.Select(c => c.Get<DailyGiftSlate>()!.myIndex));

        var built = 0;
        panel.Initialize(() => built++);
        Assert.Equal("0,1,2", Days());

        // A longer week reuses the three parked slates and clones two more after them.
        rig.Record.RC_DailyGift!.dailyGifts = "100,200,300,400,500";
        // The manager keeps the schedule it has built, so a change to the record takes effect
        // through this call.
        m.DoSchedule();
        panel.Initialize(() => built++);
        Assert.Equal("0,1,2,3,4", Days());
        // Five slates in the pool mean that the first three were used again: building all anew
        // would have made eight.
        Assert.Equal(5, panel.SlatePool.Count);
        // The callback runs once per Initialize, not once per slate.
        Assert.Equal(2, built);
    }

    /// <summary>
    /// Booster amounts are minutes. 90 reads "1:30 hour" in the singular, 150 reads "2:30 hours",
    /// and 119 is rounded to "2 hours" and not shown as 1:59. Gems stay a bare number.
    /// </summary>
    [Theory]
    [InlineData("45b", "45 minutes")]
    [InlineData("1b", "1 minute")]
    [InlineData("60b", "1 hour")]
    [InlineData("90b", "1:30 hour")]
    [InlineData("119b", "2 hours")]
    [InlineData("150b", "2:30 hours")]
    [InlineData("7g", "7")]
    public void The_small_reward_beside_a_video_offer_reads_a_booster_as_a_duration(string gift, string expected)
    {
        // Putting a 2 in front keeps the kind of reward and raises the amount, "45b" to "245b", so
        // the variant matches and the first day becomes a video offer with the small reward beside
        // it.
        Manager(gift + ",200", video: "2" + gift + ",400");
        var popUp = DailyGiftLayout.Template.Instantiate();
        rig.Player.Scene.Children.Add(popUp);
        popUp.Get<DailyGiftPanelUI>()!.Initialize(() => { });
        var today = popUp.GetAllInChildren<DailyGiftSlate>().Single(s => s.myIndex == 0);
        Assert.Equal(DailyGiftStateEnum.Toopen_Rewarded, today.myState);
        Assert.Equal(expected, today.SmallRewards!.FindDeep("Amount")!.Get<Quelt.Engine.Ui.Label>()!.Text);
    }

    [Fact]
    public void Today_s_video_claim_stays_dimmed_until_a_video_has_loaded()
    {
        // The fake service must be in place before the pop-up is initialized, so that the slate
        // starts without a video.
        var videos = new Quelt.Bingo.Tests.Ads.Game.VideoRig.FakeChooser { IsLoaded = false };
        Quelt.Bingo.Ads.Game.SmartRewardedVideo.Service = videos;
        try
        {
            Manager("100,200", video: "300,400");
            var popUp = DailyGiftLayout.Template.Instantiate();
            rig.Player.Scene.Children.Add(popUp);
            rig.Player.Run(0.1);
            popUp.Get<DailyGiftPanelUI>()!.Initialize(() => { });
            var today = popUp.GetAllInChildren<DailyGiftSlate>().Single(s => s.myIndex == 0);
            var caption = Assert.Single(today.rewardedColorTweeners).image!;
            Assert.True(caption.Color.A < 0.5f);

            // A load that ends in failure raises the same event with false, and must leave the
            // caption dimmed.
            Quelt.Bingo.Ads.Game.SmartRewardedVideo.RaiseStoppedLoading(false, Quelt.Bingo.Ads.Game.RewardType.Normal);
            rig.Player.Run(1);
            Assert.True(caption.Color.A < 0.5f);
            // Loaded is set before the event is raised, so a listener that asks the service gets
            // the same answer as the event gives.
            videos.IsLoaded = true;
            Quelt.Bingo.Ads.Game.SmartRewardedVideo.RaiseStoppedLoading(true, Quelt.Bingo.Ads.Game.RewardType.Normal);
            // The colour is tweened, so time has to pass before it reaches full opacity.
            rig.Player.Run(1);
            Assert.Equal(1f, caption.Color.A, 0.01f);
        }
        finally
        {
            Quelt.Bingo.Ads.Game.SmartRewardedVideo.ResetForTests();
        }
    }

    [Fact]
    public void The_developer_widget_collects_the_normal_gift_and_turns_to_the_countdown()
    {
        var m = Manager("100,200");
        // The widget gets its parts by hand here, and they must be set before Refresh, which
        // switches them.
        var widget = new Test_DailyGiftWG { ActiveGO = new Element("Active"), DisabledGO = new Element("Disabled"), ClockText = new Quelt.Engine.Ui.Label() };
        var host = new Element("Widget") { Children = { widget.ActiveGO, widget.DisabledGO, new Element("Clock") { Components = { widget.ClockText } } } };
        host.Add(widget);
        rig.Player.Scene.Children.Add(host);
        widget.Refresh();
        Assert.True(widget.ActiveGO.ActiveSelf);
        Assert.False(widget.DisabledGO.ActiveSelf);

        // The claim goes through the manager made above: the chest is a normal one with the first
        // day's 100 coins, and the widget swaps its two elements without another Refresh.
        widget.GetGift();
        var paid = Assert.Single(rig.Chests);
        Assert.False(paid.video);
        Assert.Equal(100, paid.rewards[0].Amount);
        Assert.Equal(1, m.NextGiftIndex);
        Assert.False(widget.ActiveGO.ActiveSelf);
        Assert.True(widget.DisabledGO.ActiveSelf);
        Assert.Equal("12h 00s", widget.ClockText.Text);
    }

    /// <summary>
    /// Days before the next index are opened and later ones locked. A video variant turns the open
    /// day into a video offer, except on the last day of a schedule that does not restart: index 4
    /// gives ToOpen there and Toopen_Rewarded when it resets. Index 12 is past the end and is
    /// treated as day 4.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, string> States => new()
    {
        // next index, ready, resets on finish, video variant: the states of a 5-day week
        { 2, true, false, false, "Opened,Opened,ToOpen,Locked,Locked" },
        { 2, true, false, true, "Opened,Opened,Toopen_Rewarded,Locked,Locked" },
        { 2, false, false, true, "Opened,Opened,LockedIsNext,Locked,Locked" },
        { 4, false, false, true, "Opened,Opened,Opened,Opened,LockedIsNext" },
        { 4, true, false, true, "Opened,Opened,Opened,Opened,ToOpen" },
        { 4, true, true, true, "Opened,Opened,Opened,Opened,Toopen_Rewarded" },
        { 12, true, false, false, "Opened,Opened,Opened,Opened,ToOpen" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Day_states(int next, bool ready, bool resets, bool video, string expected) =>
        Assert.Equal(expected, string.Join(",", Enumerable.Range(0, 5).Select(i => DailyGiftSlate.DecideState(i, 5, next, ready, resets, video))));

    /// <summary>
    /// A day that is open for the normal gift alone shows its own amounts even when a variant
    /// exists, while a locked day already shows the video amounts. Without a variant no state shows
    /// them.
    /// </summary>
    [Theory]
    [InlineData(State.ToOpen, true, false)]
    [InlineData(State.Toopen_Rewarded, true, true)]
    [InlineData(State.Locked, true, true)]
    [InlineData(State.Toopen_Rewarded, false, false)]
    public void Only_slates_a_video_can_pay_show_the_video_amounts(State state, bool variant, bool shows) =>
        Assert.Equal(shows, DailyGiftSlate.ShowsVideoAmounts(state, variant));
}

/// <summary>A day's rewards, for comparing schedules as text.</summary>
readonly record struct DailyGiftData_Day(Quelt.Bingo.DailyGift.DailyGift Gift)
{
    public List<RewardData> Rewards => Gift.Rewards;
}
