/*
 * Exercises the daily tasks from configuration to payout: drawing the tier-2 tasks, completing and
 * claiming them, advancing the big tier-1 task, bringing that task back by video, and pricing
 * rerolls. Configure writes a configuration into the rig's record and initialises the static
 * DailyTasksManager; the tests then drive the manager or its pop-up and read the result from the
 * task lists and from the chests the rig captures. The manager is shared by the process, so the
 * tests sit in the "engine" collection and each one configures it anew.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.DailyTasks;
using Quelt.Bingo.Player;
using Quelt.Bingo.Rewards;
using Quelt.Bingo.Tests.DailyGift;
using Kind = Quelt.Bingo.DailyTasks.DailyTaskTypeEnum;
using Status = Quelt.Bingo.DailyTasks.DailyTaskStatusEnum;

namespace Quelt.Bingo.Tests.DailyTasks;

[Collection("engine")]
public sealed class DailyTasksManagerTests : IDisposable
{
    readonly DailyRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Init comes last because it works from the record and profile filled in above it. The
    /// returned data is the live configuration, so a test can change it afterwards, and a second
    /// call within a test starts over with other templates. The player stands at rank 1, which is
    /// just enough for the unlock level of 1.
    /// </summary>
    DailyTasks_Data Configure(Kind tier1 = Kind.Meta, int tier1Goal = 2, int count = 2, DailyTasksRepetitionsConfigEnum repetitions = DailyTasksRepetitionsConfigEnum.AvoidSameType,
        string? rerollCost = "5g", int resets = 1, params (Kind kind, int goal)[] templates)
    {
        var data = new DailyTasks_Data
        {
            tier1_Task = new DailyTask(tier1, tier1Goal),
            tier2_Tasks = [.. templates.Select(t => new DailyTask(t.kind, t.goal))],
            amountOfTier2Tasks = count,
            unlockLevel = 1,
            repetitionsConfig = repetitions,
            resetTime = "00:00",
            tier1_rewards = "500;10",
            tier2_rewards = "150",
            reroll_cost = rerollCost,
            amountOfTier1Resets = resets,
        };
        rig.Record.RC_DailyTasksData = data;
        rig.Profile.NewProfile = false;
        rig.Profile.CurrentRank = 1;
        DailyTasksManager.Init();
        return data;
    }

    static readonly (Kind, int)[] ThreeKinds = [(Kind.Bingos, 3), (Kind.MarkNumbers, 30), (Kind.GetGifts, 2)];

    /// <summary>
    /// One card with n bingos; the other lists are empty and not null, so rules that read them have
    /// something to walk.
    /// </summary>
    static GameResultsData Bingos(int n) => new() { bingos = [n], marksInCardboards = [], bingosInOrder = [], playedRoomID = "A" };

    [Fact]
    public void The_pop_ups_reward_icons_colour_their_amounts_by_currency_and_only_gems_shine()
    {
        Configure(templates: ThreeKinds);
        var popUp = DailyTasksLayout.Template.Instantiate();
        rig.Player.Scene.Children.Add(popUp);
        popUp.Get<DailyTasksPopUp>()!.RegeneratePopUp(false, true);
        var slates = popUp.FindDeep("Tier1")!.GetAllInChildren<DailyTaskRewardSlate>().ToList();
        // The tier-1 reward text "500;10" is read by position, coins first and gems second.
        Assert.Equal(["Coins", "Gems"], slates.Select(s => s.myData!.Currency_Key));
        Assert.Equal(["500", "10"], slates.Select(s => s.myAmountText!.Text));
        Assert.Equal([Color.Hex("#C77700"), Color.Hex("#1E7FD0")], slates.Select(s => s.myAmountText!.Color));
        rig.Player.Run(0.3);
        // The shine position is sampled twice with time run in between: the coin's value must
        // stand still and the gem's must have moved.
        var shine = slates.Select(s => s.rewardImage!.GetFloat(Quelt.Engine.Ui.Image.ShineLocation)).ToList();
        rig.Player.Run(0.3);
        Assert.Equal(shine[0], slates[0].rewardImage!.GetFloat(Quelt.Engine.Ui.Image.ShineLocation));
        Assert.NotEqual(shine[1], slates[1].rewardImage!.GetFloat(Quelt.Engine.Ui.Image.ShineLocation));
    }

    [Fact]
    public void Avoiding_types_draws_the_one_type_not_held_and_falls_back_to_cards_when_none_is()
    {
        // Four types for three slots leave exactly one type free, which makes the random draw
        // predictable.
        Configure(count: 3, templates: [.. ThreeKinds, (Kind.PlayCardboards, 8)]);
        var tasks = DailyTasksManager.Tier2Tasks;
        Assert.Equal(3, tasks.Select(t => t.type).Distinct().Count());
        for (var draw = 0; draw < 10; draw++)
        {
            var missing = ThreeKinds.Select(k => k.Item1).Append(Kind.PlayCardboards).Except(tasks.Select(t => t.type)).Single();
            // A rewarded slot is refilled in place by CheckTier2Tasks. Its old type still counts
            // as held during the draw, otherwise the result could be that type again and not the
            // missing one.
            tasks[0].status = Status.Rewarded;
            DailyTasksManager.CheckTier2Tasks(null);
            Assert.Equal(missing, tasks[0].type);
        }

        // Now all four types are held, the rewarded slot's own included, so no candidate is left
        // and the cards template with goal 8 is taken.
        Configure(count: 4, templates: [.. ThreeKinds, (Kind.PlayCardboards, 8)]);
        DailyTasksManager.Tier2Tasks[2].status = Status.Rewarded;
        DailyTasksManager.CheckTier2Tasks(null);
        Assert.Equal((Kind.PlayCardboards, 8), (DailyTasksManager.Tier2Tasks[2].type, DailyTasksManager.Tier2Tasks[2].parameter));
    }

    [Fact]
    public void Without_candidates_or_a_cards_template_the_draw_takes_any_template_and_never_stores_an_absent_task()
    {
        // The third slot finds both types held and no cards template to fall back on, so it
        // repeats one of the two.
        Configure(count: 3, templates: [(Kind.Bingos, 3), (Kind.GetGifts, 2)]);
        var tasks = DailyTasksManager.Tier2Tasks;
        Assert.Equal(3, tasks.Count);
        Assert.All(tasks, t => Assert.Contains(t.type, new[] { Kind.Bingos, Kind.GetGifts }));

        Configure(count: 2, templates: []);
        // With no templates a draw yields nothing, and the list must stay empty instead of holding
        // null entries, which would break the count of completed tasks below.
        DailyTasksManager.Tier2Tasks.ForEach(t => t.status = Status.Rewarded);
        DailyTasksManager.CheckTier2Tasks(null);
        Assert.Empty(DailyTasksManager.Tier2Tasks);
        Assert.Equal(0, DailyTasksManager.AmountOfCompletedTasks());
    }

    [Fact]
    public void Same_task_avoidance_still_copies_the_first_template_of_the_drawn_type()
    {
        // Both templates are Bingos, so the type alone can't tell them apart; the goal of 3 shows
        // that the first one is copied.
        Configure(count: 1, repetitions: DailyTasksRepetitionsConfigEnum.AvoidSameTask, templates: [(Kind.Bingos, 3), (Kind.Bingos, 10)]);
        Assert.Equal((Kind.Bingos, 3), (DailyTasksManager.Tier2Tasks[0].type, DailyTasksManager.Tier2Tasks[0].parameter));
    }

    [Fact]
    public void Games_complete_tasks_and_claims_pay_through_the_chest_and_advance_the_big_task()
    {
        Configure(count: 1, templates: [(Kind.Bingos, 2)]);
        var claimed = new List<int>();
        DailyTasksManager.OnTaskReclaimed += (_, tier) => claimed.Add(tier);
        var task = DailyTasksManager.Tier2Tasks[0];
        // One bingo per game against a goal of 2: the first call leaves the task open at 1, the
        // second completes it.
        DailyTasksManager.ValidateNonMetaTasks(Bingos(1));
        Assert.Equal(Status.Uncompleted, task.status);
        DailyTasksManager.ValidateNonMetaTasks(Bingos(1));
        Assert.Equal(Status.Completed, task.status);
        Assert.Equal(1, DailyTasksManager.AmountOfCompletedTasks());

        // One claim does three things: it pays the tier-2 reward of 150, moves the big task from 0
        // to 1 and puts a new task object into the slot.
        DailyTasksManager.ReclaimTask(task);
        Assert.Equal(150, rig.Chests.Single().rewards.Single().Amount);
        Assert.Equal(1, DailyTasksManager.Tier1Task!.progression);
        Assert.NotSame(task, DailyTasksManager.Tier2Tasks[0]);

        // Completion is forced, as only the claim matters here; it is the second one and so fills
        // the big task's goal of 2.
        DailyTasksManager.Tier2Tasks[0].status = Status.Completed;
        DailyTasksManager.ReclaimTask(DailyTasksManager.Tier2Tasks[0]);
        var big = DailyTasksManager.Tier1Task!;
        Assert.Equal(Status.Completed, big.status);
        DailyTasksManager.ReclaimTask(big);
        // Tiers in claim order: two small tasks, then the big one.
        Assert.Equal([2, 2, 1], claimed);
        Assert.Equal([500, 10], rig.Chests[^1].rewards.Select(r => r.Amount));
        Assert.True(DailyTasksManager.Tier1Completed);
        Assert.Equal(1, DailyTasksManager.Tier1TasksCompletedToday);
        Assert.Equal(DailyTasksPopUp.Tier1PopUpState.LockedWithRewarded, DailyTasksPopUp.DecideTier1State());
    }

    [Fact]
    public void The_pop_up_offers_the_big_task_s_video_only_while_it_waits_for_one_and_the_video_brings_it_back()
    {
        // A goal of 0 makes the big task claimable from the start, with no small tasks needed.
        Configure(tier1: Kind.Meta, tier1Goal: 0, count: 0, resets: 1);
        AdManager_Template.maxSdkConfigForThisSession = new Quelt.Platform.Ads.SdkConfiguration(true, "ES", false);
        var videos = new Quelt.Bingo.Tests.Ads.Game.VideoRig.FakeChooser();
        SmartRewardedVideo.Service = videos;
        var offered = new List<string>();
        GEvent_RewardedOptionGaveToPlayer.RegisterListener(e => offered.Add(e.origin));
        try
        {
            var element = DailyTasksLayout.Template.Instantiate();
            rig.Player.Scene.Children.Add(element);
            var popUp = element.Get<DailyTasksPopUp>()!;
            Quelt.Engine.Ui.PointerSystem.Install();
            popUp.InitializePopUp();
            rig.Player.Run(2);
            // Before the claim there is nothing for a video to bring back, so the open pop-up must
            // not have announced an offer.
            Assert.Empty(offered);

            Taps.Tap(popUp.Tier1Slate.Element!.FindDeep("Claim")!);
            // The rig only records the rewards and shows no chest, so the closing that the pop-up
            // waits for is raised by hand.
            RewardChest.RaiseClosed();
            Assert.NotEmpty(offered);
            Assert.All(offered, origin => Assert.Equal("DailyTask", origin));
            // Kept to compare after the video: once the task is back, no further offer may be
            // announced.
            var offers = offered.Count;
            Taps.Tap(element.FindDeep("WatchVideo")!);
            Assert.Equal(["DailyTask"], videos.Shown);
            // The fake service notes the request without playing anything, so the reward is
            // signalled here.
            SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
            rig.Player.Run(0.1);
            Assert.False(DailyTasksManager.Tier1Completed);
            Assert.Equal(DailyTasksPopUp.Tier1PopUpState.Unlocked, DailyTasksPopUp.DecideTier1State());
            Assert.Equal(offers, offered.Count);
        }
        finally
        {
            // Listeners, video service and ad configuration are static and would leak into later
            // tests if an assertion failed before they were cleared.
            GEvent_RewardedOptionGaveToPlayer.ClearListeners();
            SmartRewardedVideo.ResetForTests();
            AdManager_Template.ResetForTests();
        }
    }

    [Fact]
    public void Videos_unlock_the_big_task_as_many_times_as_configured()
    {
        Configure(tier1: Kind.Meta, tier1Goal: 0, count: 0, resets: 1);
        var reset = new List<bool>();
        DailyTasksManager.OnTier1Reseted += reset.Add;
        DailyTasksManager.ReclaimTask(DailyTasksManager.Tier1Task!);
        DailyTasksManager.ResetTier1Tasks();
        Assert.False(DailyTasksManager.Tier1Completed);
        DailyTasksManager.ReclaimTask(DailyTasksManager.Tier1Task!);
        Assert.Equal(2, rig.Chests.Count);
        // The single configured reset is used up, so this call leaves the task completed and
        // raises no second event; the pop-up state becomes Locked.
        DailyTasksManager.ResetTier1Tasks();
        Assert.True(DailyTasksManager.Tier1Completed);
        Assert.Equal([true], reset);
        Assert.Equal(DailyTasksPopUp.Tier1PopUpState.Locked, DailyTasksPopUp.DecideTier1State());
    }

    [Fact]
    public void Nothing_advances_or_pays_below_the_unlock_rank()
    {
        var data = Configure(count: 1, templates: [(Kind.Bingos, 1)]);
        // Raised after Init to 5 while the player is at rank 1, which shows that the level is read
        // at the time of each call.
        data.unlockLevel = 5;
        DailyTasksManager.ValidateNonMetaTasks(Bingos(3));
        var task = DailyTasksManager.Tier2Tasks[0];
        Assert.Equal(Status.Uncompleted, task.status);
        // Forcing completion gets past the progress check, so the missing chest proves that
        // claiming checks the rank by itself.
        task.status = Status.Completed;
        DailyTasksManager.ReclaimTask(task);
        Assert.Empty(rig.Chests);
    }

    [Fact]
    public void A_reroll_never_draws_the_same_type_again()
    {
        // With repetitions allowed, the only thing that can keep the same type out is the reroll
        // itself. The draw is random, hence the twenty rounds: a single one could pass by luck.
        Configure(count: 1, repetitions: DailyTasksRepetitionsConfigEnum.none, templates: ThreeKinds);
        for (var i = 0; i < 20; i++)
        {
            var task = DailyTasksManager.Tier2Tasks[0];
            DailyTasksManager.RemoveTier2Task(task);
            Assert.NotEqual(task.type, DailyTasksManager.Tier2Tasks[0].type);
        }
    }

    /// <summary>
    /// "5g" costs five gems, so 10 are enough and 4 are not. An empty, absent or unreadable price
    /// makes the reroll unaffordable even with 100 gems, and never free.
    /// </summary>
    [Theory]
    [InlineData("5g", 10, true)]
    [InlineData("5g", 4, false)]
    [InlineData("", 100, false)]
    [InlineData(null, 100, false)]
    [InlineData("x;y", 100, false)]
    public void Rerolls_need_a_readable_price_the_player_can_pay(string? cost, int gems, bool rerollable)
    {
        Configure(count: 1, rerollCost: cost, templates: ThreeKinds);
        rig.Profile.Currency[CurrencyManager.GEMS] = gems;
        Assert.Equal(rerollable, DailyTasksPopUp.RerollPrice().affordable);
    }
}
