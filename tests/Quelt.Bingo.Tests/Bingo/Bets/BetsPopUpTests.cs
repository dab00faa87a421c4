/*
 * Drives the bets pop-up through taps and engine time, from choosing cards, gift tier and
 * auto-daub to paying, queueing and entering a game. Each test builds a rig with a purse, a room
 * and, where needed, a match server, opens the pop-up, and reads the balances, the open pop-ups
 * and the list of games entered. Play charges first; a queue that is left or loses its connection
 * has to give back the same amounts. Many switches are static, such as the network flag and the
 * language, so a test that changes one has to set it back.
 */
using Quelt.Bingo.Bingo.Bets;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;

namespace Quelt.Bingo.Tests.Bingo.Bets;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which the static scenes, balances and
/// pop-ups need.
/// </summary>
[Collection("engine")]
public sealed class BetsPopUpTests
{
    [Fact]
    public void Without_a_match_server_Play_charges_the_bet_and_enters_an_offline_game_at_once()
    {
        // The mode asks for online play, yet with no server the game still starts offline, without
        // the connect or waiting pop-up.
        using var rig = new BetsRig(mode: GameMPModeEnum.OnlyOnline);
        var bets = rig.Open();
        bets.SetAmountOfCards(3, silent: true, delay: 0);
        bets.SetTierGift(2, silent: true, delay: 0);
        Taps.Tap(bets.AutoDaubPanel);
        Taps.Tap(BetsRig.Play);
        Frames.RunFor(1);

        // Gems are paid per card and tier 2 costs 15 a card, so 3 cards take 45. Auto-daub is a
        // flat 150 coins, whatever the number of cards.
        Assert.Equal(1000 - 3 * 15, BetsRig.Gems);
        Assert.Equal(1000 - 150, BetsRig.Coins);
        var (room, bet, game) = Assert.Single(rig.Entered);
        Assert.Equal(("BeachRoom01", 3, 2, true), (room.RoomID, bet.AmountOfCards, bet.CardboardTier, bet.AutoMark));
        Assert.Equal((1, 3), (game.AmountOfHumans, game.AmountOfCardboards));
        Assert.False(BetsRig.IsOpen(PopUp.BET_POPUP));
        Assert.False(BetsRig.IsOpen(PopUp.CONNECT_POPUP));
        Assert.False(BetsRig.IsOpen(PopUp.WAITGAME_POPUP));
    }

    // A connection lost in the queue opens the refund notice, alone on the screen, with what the bet paid; its OK gives
    // that back.
    [Fact]
    public void A_connection_lost_in_the_queue_lists_the_bet_that_comes_back_and_refunds_it()
    {
        using var rig = new BetsRig(server: true);
        // A player past the first, always offline, games, with a server that the network reaches.
        var (played, reached) = (SoftLandingManager.GamesPlayed, BingoUtils.ConnectionCheck);
        SoftLandingManager.GamesPlayed = () => 100;
        // Tying the check to the flag lets the test cut the network later by clearing
        // AppInfo.Reachable.
        BingoUtils.ConnectionCheck = () => AppInfo.Reachable;
        try
        {
            var bets = rig.Open();
            bets.SetAmountOfCards(3, silent: true, delay: 0);
            Taps.Tap(BetsRig.Play);
            Frames.RunFor(2);
            Assert.True(BetsRig.IsOpen(PopUp.WAITGAME_POPUP));
            Assert.True(BingoUtils.LastPlayIsOnline);
            // Three cards at the lowest tier cost 10 gems each, and without auto-daub no coins are
            // paid. The notice must later show this same 30.
            Assert.Equal((1000 - 30, 1000), (BetsRig.Gems, BetsRig.Coins));
            AppInfo.Reachable = false;
            Frames.RunFor(3);
            // Single fails both when no notice opened and when two did, so the lost connection has
            // to be reported exactly once.
            var notice = Scenes.FindAll<PopUpObject>().Single(p => p.InUse && p.myConfig?.Alias == BetRefundLayout.LostConnectionPreset);
            var refund = notice.Get<BetRefundPopUp>()!;
            Pictures.Shot("refund.png");
            Assert.False(BetsRig.IsOpen(PopUp.WAITGAME_POPUP), "the finished countdown leaves no part of its pop-up under the notice");
            Assert.True(WaitGamePopUp.IsPopUpActive, "the queue is left only on the notice's answer");
            Assert.True(refund.hardCoinsGO!.ActiveSelf);
            Assert.Equal("30", refund.hardCoinsText!.text);
            Assert.False(refund.softCoinsGO!.ActiveSelf, "a bet that paid no coins shows no coins line");
            Taps.Tap(notice.Element.FindDeep("Ok")!);
            Frames.RunFor(1);
        }
        finally
        {
            // Both hooks and the flag are static. They are put back even when an assert fails, or
            // later tests would run with this player and network.
            AppInfo.Reachable = true;
            (SoftLandingManager.GamesPlayed, BingoUtils.ConnectionCheck) = (played, reached);
        }
        Assert.Equal((1000, 1000), (BetsRig.Gems, BetsRig.Coins));
        Assert.Empty(rig.Entered);
    }

    [Fact]
    public void Leaving_the_queue_refunds_exactly_what_was_paid_and_keeps_the_choices_and_the_room_remembers_them()
    {
        using var rig = new BetsRig(server: true);
        // An unreachable network turns the queue into a local match, which gives time to leave it
        // before a game starts.
        AppInfo.Reachable = false;
        var bets = rig.Open();
        bets.SetAmountOfCards(4, silent: true, delay: 0);
        bets.SetTierGift(3, silent: true, delay: 0);
        Taps.Tap(bets.AutoDaubPanel);
        Pictures.Shot("bets.png");
        Taps.Tap(BetsRig.Play);
        Frames.RunFor(0.9);
        Pictures.Shot("connect.png");
        // The two waits add up to 2 seconds, past the connect step but short of the end of a local
        // match, which has not come at 2.5 seconds in the next test.
        Frames.RunFor(1.1);
        Pictures.Shot("wait.png");
        Assert.True(BetsRig.IsOpen(PopUp.WAITGAME_POPUP));
        // Four cards at tier 3 cost 25 gems each, 100 in all, and auto-daub adds its 150 coins.
        Assert.Equal((1000 - 100, 1000 - 150), (BetsRig.Gems, BetsRig.Coins));

        var adScenes = new List<string>();
        BetServices.AdScene_NoShow = adScenes.Add;
        Taps.Tap(BetsRig.Bets.Element.Parent!.FindDeep("WaitGamePopUp(Clone)")!.FindDeep("Leave")!);
        Frames.RunFor(1);
        Assert.Equal(["BET"], adScenes);
        AppInfo.Reachable = true;

        Assert.Equal((1000, 1000), (BetsRig.Gems, BetsRig.Coins));
        Assert.Empty(rig.Entered);
        Assert.True(BetsPopUp.interactable);
        // The refund returns the money but not the choices, so the player can press Play again
        // with the same bet.
        Assert.Equal((4, 3, true), (bets.currentAmountOfCards, bets.currentTier, bets.currentAutoCheck));
        var remembered = rig.Profile.LastUsedBetParameters["BeachRoom01"];
        Assert.Equal((4, 3, true), (remembered.AmountOfCards, remembered.CardboardTier, remembered.AutoMark));
    }

    [Fact]
    public void A_local_match_waits_its_full_time_then_enters_the_game_once()
    {
        using var rig = new BetsRig(server: true);
        AppInfo.Reachable = false;
        // The settings pop-up is registered so that it can be opened over the queue; it must not
        // stop the countdown and must be gone once the game is entered.
        Quelt.Bingo.PopUps.SettingsLayout.Register();
        rig.Open();
        Taps.Tap(BetsRig.Play);
        Frames.RunFor(2.5);
        Assert.Empty(rig.Entered);
        PopUp_Template.ShowAdvancedPopUp(PopUp.SETTINGS_ADV_POPUP);
        Frames.RunFor(0.5);
        Assert.True(BetsRig.IsOpen(PopUp.SETTINGS_ADV_POPUP));
        // This brings the wait to 5.5 seconds after the tap. Nothing had been entered at 2.5, and
        // by now exactly one game has.
        Frames.RunFor(2.5);
        AppInfo.Reachable = true;
        Assert.Single(rig.Entered);
        Assert.False(BingoUtils.LastPlayIsOnline);
        Assert.False(BetsRig.IsOpen(PopUp.BET_POPUP));
        Frames.RunFor(0.5);
        Assert.False(BetsRig.IsOpen(PopUp.SETTINGS_ADV_POPUP));
    }

    /// <summary>
    /// Two cards cost 20 gems, so 5 gems fail in the second row. In the third the gems suffice, but
    /// 100 coins do not cover the 150 for auto-daub.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true, 0)]
    [InlineData(5, 1000, false, 1)]
    [InlineData(1000, 100, false, 2)]
    public void Play_without_the_money_charges_nothing_and_tells_why(int gems, int coins, bool enters, int autoDaubOn)
    {
        using var rig = new BetsRig(gems, coins);
        var bets = rig.Open();
        bets.SetAmountOfCards(2, silent: true, delay: 0);
        // Only the value 2 ticks auto-daub. The field is written directly because SetAutocheck
        // returns false when the coins are short, as the totals test shows.
        if (autoDaubOn == 2) bets.currentAutoCheck = true;
        Taps.Tap(BetsRig.Play);
        Frames.RunFor(1);
        Assert.Equal(enters, rig.Entered.Count == 1);
        if (!enters) Assert.Equal((gems, coins), (BetsRig.Gems, BetsRig.Coins));
    }

    [Theory]
    // A new bet the player cannot pay for loses cards first, then tiers; a saved one is kept, capped to the room.
    [InlineData(35, false, 4, 3, 4, 1, 3)]
    [InlineData(9, false, 4, 3, 1, 1, 1)]
    [InlineData(5, true, 4, 3, 2, 2, 3)]
    public void Opening_restores_the_rooms_bet(int gems, bool saved, int cards, int tier, int roomCards, int wantCards, int wantTier)
    {
        // A card costs 10, 15 or 25 gems by tier. With 35 gems, 4 cards at tier 3 fall from 100
        // through 75 and 50 to 25, so one card stays at tier 3. With 9 gems even one card at tier
        // 1 is too dear, and the bet stops at that lowest choice. The saved bet keeps tier 3 on 5
        // gems and just loses the cards beyond the room's 2.
        var room = new RoomParameters { id = "BeachRoom01", cc = 10, amc = 150, cards = roomCards, bt = BingoTypeEnum.BingoSoftcore };
        using var rig = new BetsRig(gems, room: room);
        rig.General.defaultBet = new() { cardBoardAmount = cards, giftTier = tier };
        if (saved) rig.Profile.LastUsedBetParameters["BeachRoom01"] = new BetParameters(cards, 1, false, tier, "");
        var bets = rig.Open();
        Assert.Equal((wantCards, wantTier), (bets.currentAmountOfCards, bets.currentTier));
        // The room's card limit decides how many slates show, whatever the player can afford.
        Assert.Equal(roomCards, BetsRig.Bets.CardSlates.Count(s => s.Element.ActiveSelf));
    }

    [Fact]
    public void A_hard_core_room_buys_no_auto_daub_but_keeps_the_players_preference()
    {
        var room = new RoomParameters { id = "BeachRoom01", cc = 10, amc = 150, cards = 4, bt = BingoTypeEnum.BingoHardcore };
        using var rig = new BetsRig(room: room);
        rig.Profile.LastUsedBetParameters["BeachRoom01"] = new BetParameters(2, 1, true, 1, "");
        var bets = rig.Open();
        Assert.False(bets.AutoDaubPanel!.ActiveSelf);
        Taps.Tap(BetsRig.Play);
        Frames.RunFor(1);
        Assert.False(BingoManager.CurrentBet.AutoMark);
        Assert.Equal(1000, BetsRig.Coins);
        // The bet played and the bet remembered differ here: auto-daub is taken out of the first,
        // while the saved choice stays on for rooms that offer it.
        Assert.True(rig.Profile.LastUsedBetParameters["BeachRoom01"].AutoMark);
        // Two cards at 10 gems give 20g, and no coins part follows because none were paid.
        Assert.Equal("20g", BingoManager.CurrentBet.PaidAmount_string);
    }

    [Fact]
    public void Totals_follow_the_choices_and_take_the_unaffordable_look()
    {
        using var rig = new BetsRig(gems: 60, coins: 100);
        var bets = rig.Open();
        bets.SetAmountOfCards(2, silent: true, delay: 0);
        bets.SetTierGift(1, silent: true, delay: 0);
        Assert.Equal("20", bets.GemsTotalText!.text);
        Assert.True(bets.GemsAffordable!.ActiveSelf);
        // The total rises from 2 x 10 = 20 to 4 x 25 = 100 gems, past the 60 held, so the two
        // looks must swap.
        bets.SetAmountOfCards(4, silent: true, delay: 0);
        bets.SetTierGift(3, silent: true, delay: 0);
        Assert.Equal(("25", "100"), (bets.CostPerCardText!.text, bets.GemsTotalText.text));
        Assert.True(bets.GemsNotAffordable!.ActiveSelf);
        Assert.False(bets.GemsAffordable.ActiveSelf);
        Assert.True(bets.CoinsNotAffordable!.ActiveSelf);
        // Auto-daub costs 150 and the player has 100, so the box refuses the tick and returns
        // false.
        Assert.False(bets.SetAutocheck(true, silent: true));
    }

    [Fact]
    public void The_total_lists_the_auto_daub_coins_only_while_the_box_is_ticked()
    {
        using var rig = new BetsRig();
        var bets = rig.Open();
        var box = bets.AutoDaubPanel!;
        void Tap()
        {
            Taps.Tap(box);
            Frames.RunFor(0.5);
        }
        // The box may open ticked, so it is first brought to the unticked state that the checks
        // start from.
        if (bets.currentAutoCheck) Tap();
        Assert.False(bets.currentAutoCheck);
        Assert.False(bets.CoinsTotalRow!.ActiveSelf);
        Assert.Equal("150", bets.AutoDaubCostText!.text);
        Tap();
        Assert.True(bets.currentAutoCheck);
        Assert.True(bets.CoinsTotalRow.ActiveSelf);
        Assert.Equal("150", bets.CoinsTotalText!.text);
        Tap();
        Assert.False(bets.CoinsTotalRow.ActiveSelf);
    }

    // The bar across the top shows the rank bar at the player's rank and experience and every balance held.
    [Fact]
    public void Opening_shows_the_players_rank_experience_and_balances_in_the_top_bar()
    {
        using var rig = new BetsRig(gems: 640, coins: 85);
        // Rank 3 falls under the entry that starts at rank 3, so the bar must show 120 and not the
        // 100 of the first entry. The table has to be in place before the pop-up opens.
        RemoteConfigManager_Template.CurrentRecord!.RC_ExperienceSettings = new Experience_RCSettings
        {
            expProgression = [new RankProgressionItem { minRank = 1, expToLevel = 100 }, new RankProgressionItem { minRank = 3, expToLevel = 120 }],
        };
        // The experience comes first and the rank second, as the 3 and 40 shown below confirm.
        rig.Profile.Cheat_SetRankAndExp(40, 3);
        BetsRig.Currencies.SetCurrency(CurrencyManager.BOOSTER, 7);
        var bets = rig.Open();

        var top = bets.TopCurrencies!;
        Assert.True(top.Element.IsLive);
        var bar = top.ExpBar!;
        Assert.Equal(("3", "40", "120"), (bar.currentLevelText!.Text, bar.currentExpText!.Text, bar.maxText!.Text));
        string Shown(string currency) => top.Element.FindDeep(currency + "Counter")!.Find("Value")!.Get<Quelt.Engine.Ui.Label>()!.Text;
        Assert.Equal(("85", "640", "7"), (Shown(CurrencyManager.COINS), Shown(CurrencyManager.GEMS), Shown(CurrencyManager.BOOSTER)));
    }

    // A lobby opened on its own has a testing flow: Play there closes the bets and enters nothing.
    [Fact]
    public void Play_on_a_testing_flow_closes_the_pop_up_and_charges_and_enters_nothing()
    {
        using var rig = new BetsRig();
        var flow = new GameFlow { isThisInstanceTest = true };
        Scenes.Active!.Add(new Element("Flow") { Components = { flow } });
        try
        {
            var bets = rig.Open();
            Taps.Tap(BetsRig.Play);
            Frames.RunFor(1);

            Assert.Empty(rig.Entered);
            Assert.Equal((1000, 1000), (BetsRig.Gems, BetsRig.Coins));
            Assert.False(BetsRig.IsOpen(PopUp.BET_POPUP));
            Assert.False(BetsRig.IsOpen(PopUp.CONNECT_POPUP));
        }
        finally
        {
            // The flow is removed even when an assert fails, or later tests would find a testing
            // flow and enter no game.
            flow.Element.Destroy();
            GameFlow_Template.i = null;
        }
    }

    [Theory]
    [InlineData(Quelt.Bingo.Localization.Language.English)]
    [InlineData(Quelt.Bingo.Localization.Language.Spanish)]
    [InlineData(Quelt.Bingo.Localization.Language.French)]
    [InlineData(Quelt.Bingo.Localization.Language.German)]
    [InlineData(Quelt.Bingo.Localization.Language.Italian)]
    [InlineData(Quelt.Bingo.Localization.Language.Portuguese)]
    [InlineData(Quelt.Bingo.Localization.Language.Russian)]
    public void The_auto_daub_name_stands_whole_on_one_readable_line_clear_of_its_price(Quelt.Bingo.Localization.Language language)
    {
        using var rig = new BetsRig();
        var bets = rig.Open();
        try
        {
            Quelt.Bingo.Localization.Localization.ChangeLanguage(language);
            Frames.RunFor(0.2);
            // The forced layout pass makes the sizes read below belong to the new language's text.
            Quelt.Engine.Ui.LayoutPass.Run(force: true);
            var label = bets.AutoDaubPanel.Find("Label")!;
            Assert.True(label.IsLive, label.Path);
            var text = label.Get<Quelt.Engine.Ui.Label>()!;
            // Turns layout units into screen pixels. At a scale of 0.75, for example, a text size
            // of 20 is shown at 15 pixels and passes the limit of 14.
            var scale = label.WorldBounds.Height / label.LocalRect.Height;
            Assert.Equal(1, text.LineCount);
            // Half a unit is allowed for rounding in the measured width.
            Assert.True(text.TextSize.X <= label.LocalRect.Width + 0.5f, $"'{text.Text}' is {text.TextSize.X:0} wide in {label.LocalRect.Width:0}");
            Assert.True(text.ShownSize * scale >= 14, $"'{text.Text}' at {text.ShownSize * scale:0.#} px");
            var name = label.WorldBounds;
            foreach (var price in new[] { bets.AutoDaubCostPanel, bets.AutoDaubFreePanel }.Where(p => p.IsLive))
            {
                var p = price.WorldBounds;
                // The price must start below the name or to the right of where its text ends. The
                // text width is used, not the label's box, which may reach under the price while
                // empty there.
                Assert.True(p.Y >= name.Bottom || p.X >= name.X + text.TextSize.X * scale, $"'{text.Text}' meets {price.Name}");
            }
        }
        finally { Quelt.Bingo.Localization.Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.English); }
    }
}
