/*
 * Plays the roulette pop-up from its spin button to its payouts, with a fake video service, a fake
 * shop and a controlled clock. Open writes the roulette configuration, the ticket balance and the
 * profile flag, starts the time manager and only then creates the pop-up, because the button's
 * state is worked out from all of these. The tests tap the button, run frames for the wheel or the
 * fade, raise the video results by hand, and compare the button's state with the tickets and
 * videos left. Much of what they touch is static, so Dispose clears it before the rig goes.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.Roulette;
using Quelt.Bingo.Tests.DailyGift;
using Quelt.Bingo.Tests.Player;
using State = Quelt.Bingo.Roulette.SpinButtonStateEnum;

namespace Quelt.Bingo.Tests.Roulette;

[Collection("engine")]
public sealed class RoulettePopUpTests : IDisposable
{
    readonly DailyRig rig = new();

    public RoulettePopUpTests()
    {
        GameFlow_Template.NoAndroidBack = false;
        AdManager_Template.maxSdkConfigForThisSession = new Quelt.Platform.Ads.SdkConfiguration(true, "ES", false);
    }

    public void Dispose()
    {
        GEvent_RewardedOptionGaveToPlayer.ClearListeners();
        GEvent_PlayerWatchedRewarded.ClearListeners();
        RoulettePopUp.Store = null;
        GameState.ResetForTests();
        GameFlow_Template.NoAndroidBack = false;
        rig.Dispose();
    }

    /// <summary>
    /// Stands in for the video service. Show records the placement and reports success but grants
    /// no reward; a test raises the reward itself, so it can also raise it twice or not at all.
    /// </summary>
    sealed class Videos : SmartRewardedVideo.IRewardedVideos
    {
        public bool Initialized => true;
        public bool IsLoaded { get; set; } = true;
        public RewardType SelectedType => RewardType.Normal;
        public List<string> Shown { get; } = [];
        public bool Show(string placement)
        {
            Shown.Add(placement);
            return true;
        }
    }

    int Tickets => PlayerRig.Manager.GetCurrency(CurrencyManager.ROULETTES);

    static Element Spin(RoulettePopUp popUp) => popUp.Element.FindDeep("Spin")!;

    /// <summary>
    /// The four slices carry the same reward and weight, so the random draw cannot change what a
    /// spin pays. A profile that is not new starts with a free spin; a new one does not, which lets
    /// a test reach the later button states at once.
    /// </summary>
    RoulettePopUp Open(string reward = "100", int videos = 3, bool newProfile = false, int tickets = 0)
    {
        rig.Record.RC_RouletteData = new Roulette_Data
        {
            tables = [new() { id = 1, loots = [.. Enumerable.Range(0, 4).Select(_ => new Roulette_Loot { reward_string = reward, chances = 1 })] }],
            progression = [new() { min_level = 0, roulette_id = 1 }],
            amountOfDailyRewardeds = videos,
            ticketsPerRewarded = 2,
            resetTime = "00:00",
            rouletteIAP = "roulette_tickets",
        };
        rig.Profile.NewProfile = newProfile;
        PlayerRig.Manager.AddCurrency_UpdateUIInstant(CurrencyManager.ROULETTES, tickets);
        // Started after the configuration, the profile flag and the tickets are set, and before
        // the pop-up is initialised, so that the pop-up's first state already reflects them.
        RouletteTimeManager.Init();
        var element = RouletteLayout.Template.Instantiate(rig.Player.Scene);
        var popUp = element.Get<RoulettePopUp>()!;
        popUp.InitializePopUp();
        // Half a second of frames lets the opening settle before a test taps anything.
        rig.Player.Run(0.5);
        return popUp;
    }

    /// <summary>
    /// One ticket and three videos walk the button through its order of preference. The free spin
    /// leaves the ticket alone, the second spin takes it, and with both gone the button offers a
    /// video.
    /// </summary>
    [Fact]
    public void The_free_spin_comes_first_then_tickets_then_videos_that_pay_tickets()
    {
        SmartRewardedVideo.Service = new Videos();
        var popUp = Open(tickets: 1);
        Assert.Equal(State.FreeSpin, popUp.State);
        Taps.Tap(Spin(popUp));
        // The free spin is used up at the tap, not when the wheel stops, and the button already
        // moves on to the ticket state.
        Assert.False(RouletteTimeManager.isAvalaible);
        Assert.Equal(State.NormalSpin, popUp.State);
        rig.Player.Run(8);

        Taps.Tap(Spin(popUp));
        // The ticket too is taken at the tap, before the wheel has finished.
        Assert.Equal(0, Tickets);
        rig.Player.Run(8);
        // The test fires the chest-closed event itself before it reads the next state.
        new Quelt.Bingo.Rewards.Chest.GEvent_ChestPopUp_Closed().FireEvent();
        Assert.Equal(State.Rewarded, popUp.State);
        Taps.Tap(Spin(popUp));
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        rig.Player.Run(0.1);
        // One video pays the 2 tickets set in Open and uses one of the day's 3 videos.
        Assert.Equal((2, 2), (Tickets, RouletteTimeManager.RemainingRewardeds));
        Assert.Equal(State.NormalSpin, popUp.State);
    }

    /// <summary>
    /// The origin string ties the offer, the video's placement and the watched report together. The
    /// offer is announced as the pop-up opens in the video state, before any tap.
    /// </summary>
    [Fact]
    public void A_video_for_tickets_is_offered_shown_and_reported_as_the_roulette_s_and_pays_once()
    {
        var offered = new List<string>();
        var watched = new List<string>();
        GEvent_RewardedOptionGaveToPlayer.RegisterListener(e => offered.Add(e.origin));
        GEvent_PlayerWatchedRewarded.RegisterListener(e => watched.Add(e.origin));
        var videos = new Videos();
        SmartRewardedVideo.Service = videos;
        var popUp = Open(newProfile: true);
        Assert.Equal(State.Rewarded, popUp.State);
        Assert.Equal(["Roulette"], offered);

        Taps.Tap(Spin(popUp));
        Assert.Equal(["Roulette"], videos.Shown);
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        rig.Player.Run(0.1);
        // A second reward with no second video behind it must change nothing: still 2 tickets, 2
        // videos left and one watched report.
        SmartRewardedVideo.RaiseRewarded(RewardType.Normal);
        rig.Player.Run(0.1);
        Assert.Equal(["Roulette"], watched);
        Assert.Equal((2, 2, State.NormalSpin), (Tickets, RouletteTimeManager.RemainingRewardeds, popUp.State));
    }

    /// <summary>
    /// The button stays in the video state although nothing is loaded, because the videos left for
    /// the day decide the state; the tap itself must find that there is nothing to show.
    /// </summary>
    [Fact]
    public void A_video_that_is_not_loaded_is_not_shown_and_pays_nothing()
    {
        var videos = new Videos { IsLoaded = false };
        SmartRewardedVideo.Service = videos;
        var popUp = Open(newProfile: true);
        Taps.Tap(Spin(popUp));
        rig.Player.Run(0.1);
        Assert.Empty(videos.Shown);
        Assert.Equal((0, 3, State.Rewarded), (Tickets, RouletteTimeManager.RemainingRewardeds, popUp.State));
    }

    [Fact]
    public void Closing_waits_its_fade_and_runs_the_close_callbacks_behind_a_hidden_content()
    {
        var popUp = Open(tickets: 1);
        var group = popUp.Element.Get<Quelt.Engine.Ui.CanvasGroup>()!;
        var seen = new List<float>();
        // The callback notes the content's opacity at the moment it runs, which is how the order
        // of hiding and calling back is checked.
        RoulettePopUp.DoOnClose.Add(() => seen.Add(group.Alpha));
        try
        {
            Taps.Tap(popUp.Element.FindDeep("Close")!);
            // The cross plays the closing clip first; the fade is timed from where it hands over.
            Assert.True(Frames.RunUntil(() => !popUp.Clickable, 1));
            rig.Player.Run(0.2);
            // After 0.2 seconds of the fade nothing has run and the element is still active; by
            // 0.4 seconds the close is complete.
            Assert.Empty(seen);
            Assert.True(popUp.Element.ActiveSelf);
            rig.Player.Run(0.2);
            Assert.Equal([0f], seen);
            // The opacity is back at 1 once the callbacks have run, and the element is inactive,
            // so the content would be visible at the next opening.
            Assert.Equal(1f, group.Alpha);
            Assert.False(popUp.Element.ActiveSelf);
        }
        finally
        {
            // The callback list is static, so it is emptied even when an assertion fails.
            RoulettePopUp.DoOnClose.Clear();
        }
    }

    [Fact]
    public void A_listener_that_reads_the_clock_as_it_first_starts_is_told_once_and_sees_the_free_spin()
    {
        // The lobby's roulette button reads the clock back when told; told from inside the start, it recursed.
        var seen = new List<bool>();
        void Told(bool _) => seen.Add(RouletteTimeManager.isAvalaible);
        // Subscribed before Open, because the time manager's first start happens inside it and
        // that is the notification under test.
        RouletteTimeManager.OnRouletteIsAvalaible += Told;
        try
        {
            Open();
        }
        finally
        {
            RouletteTimeManager.OnRouletteIsAvalaible -= Told;
        }
        Assert.Equal([true], seen);
    }

    /// <summary>
    /// No video service and no store are set here, so without a free spin or tickets the button has
    /// nothing to offer.
    /// </summary>
    [Fact]
    public void A_new_player_has_no_free_spin_until_the_next_reset_which_also_refills_the_videos()
    {
        var popUp = Open(newProfile: true);
        Assert.Equal(State.NoSpins, popUp.State);
        // Uses up all 3 videos, so that the 3 remaining after the reset can come only from the
        // refill. The reset time is midnight, and moving the clock on by one day passes it.
        RouletteTimeManager.RewardedsWatchedToday = 3;
        DailyRig.Now(DailyRig.Day.AddDays(1));
        RouletteTimeManager.CheckRouletteAvalability(false);
        Assert.Equal((State.FreeSpin, 3), (popUp.State, RouletteTimeManager.RemainingRewardeds));
    }

    [Fact]
    public void A_tap_while_the_wheel_turns_takes_no_ticket_and_no_free_spin()
    {
        var popUp = Open(tickets: 2);
        Taps.Tap(Spin(popUp));
        rig.Player.Run(1);
        // The spin button is hidden while the wheel turns: its handler itself must refuse a second spin.
        popUp.ButtonClicked();
        // Had either direct call been accepted, a ticket would be gone, since the free spin was
        // already spent by the tap. The back-button block must also still be on while the wheel
        // turns.
        popUp.ButtonClicked();
        Assert.Equal(2, Tickets);
        Assert.True(GameFlow_Template.NoAndroidBack);
    }

    /// <summary>
    /// An empty reward still has to finish the spin properly: coins stay the same, the back button
    /// and the pop-up's clicks work again, and the unspent ticket gives the normal spin state.
    /// </summary>
    [Fact]
    public void A_prize_that_does_not_parse_pays_nothing_and_frees_the_pop_up()
    {
        var popUp = Open(reward: "", tickets: 1);
        var coins = PlayerRig.Manager.GetCurrency(CurrencyManager.COINS);
        Taps.Tap(Spin(popUp));
        rig.Player.Run(9);
        Assert.Equal(coins, PlayerRig.Manager.GetCurrency(CurrencyManager.COINS));
        Assert.False(GameFlow_Template.NoAndroidBack);
        Assert.True(popUp.Clickable);
        Assert.Equal(State.NormalSpin, popUp.State);
    }

    /// <summary>
    /// Dimming follows the load state, not the button state, which is the video state from the
    /// start. A report of a failed load leaves the caption dim; it brightens after a report of
    /// success with the service saying loaded.
    /// </summary>
    [Fact]
    public void The_video_caption_stays_dimmed_until_a_video_has_loaded()
    {
        var videos = new Videos { IsLoaded = false };
        SmartRewardedVideo.Service = videos;
        var popUp = Open(newProfile: true);
        Assert.Equal(State.Rewarded, popUp.State);
        var caption = Assert.Single(popUp.RewardedColorTweeners).image!;
        Assert.True(caption.Color.A < 0.5f);

        SmartRewardedVideo.RaiseStoppedLoading(false, RewardType.Normal);
        rig.Player.Run(1);
        Assert.True(caption.Color.A < 0.5f);
        // Set before the event is raised, so a handler that asks the service gets the same answer
        // as the event's argument.
        videos.IsLoaded = true;
        SmartRewardedVideo.RaiseStoppedLoading(true, RewardType.Normal);
        rig.Player.Run(1);
        Assert.Equal(1f, caption.Color.A, 0.01f);
    }

    /// <summary>
    /// Offers one product, whose sixth reward field holds 5, the number the pop-up must show as its
    /// ticket amount. A purchase is just recorded and grants no tickets.
    /// </summary>
    sealed class TicketShop : RoulettePopUp.IStore
    {
        public readonly List<string> Bought = [];
        public (UnProductedIAP Offer, string Price)? Find(string id) =>
            id == "roulette_tickets" ? (new UnProductedIAP { id = id, rewards_string = "0;0;0;0;0;5" }, "12.99 EUR") : null;
        public void Purchase(string id) => Bought.Add(id);
    }

    /// <summary>
    /// No free spin, no tickets and no daily videos leave the store offer as the last choice, so
    /// the button turns into a purchase.
    /// </summary>
    [Fact]
    public void With_nothing_left_the_button_sells_tickets_with_the_price_and_the_amount_shown()
    {
        var shop = new TicketShop();
        RoulettePopUp.Store = shop;
        var popUp = Open(videos: 0, newProfile: true);
        Assert.Equal(State.BuySpins, popUp.State);
        Assert.True(popUp.Text_BuySpinGO!.ActiveSelf);
        Assert.Equal("Buy\n12.99 EUR", popUp.Text_BuyText!.Text);
        Assert.Equal("5", popUp.Text_BuyTicketAmountText!.Text);
        Taps.Tap(Spin(popUp));
        Assert.Equal(["roulette_tickets"], shop.Bought);
    }
}
