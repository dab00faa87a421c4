/*
 * Plays a whole match screen headlessly and checks that what the views show agrees with what the
 * session holds. Each test builds a GameScreenRig, which resets the game, loads the screen, starts
 * a match with fixed seeds and only then announces it to the views. Input goes in as taps, calls
 * or session events, and Frames moves time on so that animations and delays can be checked at
 * chosen moments. A rig's `before` callback runs between the start of the session and the
 * announcement, so whatever it does looks to the views like a match already under way. Rules, game
 * state, listeners and language are static, so tests must put back what they change.
 */
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Tests.UI;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Views;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>The screen played through its views: taps, claims, the feed, the caller row and the card layout.</summary>
[Collection("engine")]
public sealed class GameScreenPlayTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one and no test starts
    /// with rules another has changed.
    /// </summary>
    public GameScreenPlayTests() => RulesConfig.Reset();

    /// <summary>
    /// Runs after each test, passed or failed, and clears the static state that would otherwise
    /// reach the next test in the collection.
    /// </summary>
    public void Dispose()
    {
        RulesConfig.Reset();
        GameController.GC_Satellites_Initalized = false;
        GameState.ResetForTests();
    }

    /// <summary>
    /// Calls a number the test picks instead of the next ball of the order. The index is moved by
    /// hand first because CallNumber is given only the number; the resumed match below makes its
    /// calls with the same two steps.
    /// </summary>
    static void Call(GameScreenRig rig, int number)
    {
        rig.Session.BallCallerList_CurentIndex++;
        rig.Session.CallNumber(new BingoNumber(number));
    }

    [Fact]
    public void A_tap_on_a_called_number_daubs_in_the_same_frame_and_an_uncalled_one_shakes()
    {
        var rig = new GameScreenRig(cards: 1);
        var card = rig.Session.Cardboards[0];
        var called = card.table[0];
        var uncalled = card.table[1];
        Call(rig, called.Number.Value);

        // Only the first number has been called, so the two neighbouring cells differ in nothing
        // but that.
        var cell = rig.Cell(0, called.Number.Value);
        rig.Press(cell);
        Assert.True(called.Marked);
        Assert.True(cell.daub!.ActiveSelf);
        Assert.False(cell.numberText!.ActiveSelf);

        var refused = rig.Cell(0, uncalled.Number.Value);
        rig.Press(refused);
        // Three frames are enough for the shake to have turned the number but not to have
        // finished. Half a second later the rotation must be exactly 0 again, so the shake may
        // leave no tilt behind.
        Frames.Run(3);
        Assert.False(uncalled.Marked);
        Assert.False(refused.daub!.ActiveSelf);
        Assert.NotEqual(0, refused.numberText!.Rotation);
        Frames.RunFor(0.5);
        Assert.Equal(0, refused.numberText.Rotation);
    }

    [Fact]
    public void A_line_shines_cell_by_cell_then_the_card_celebrates_and_the_feed_counts_the_bingo()
    {
        // The room has three bingos to give, so the counter at the top must read 2 after this one.
        var rig = new GameScreenRig(cards: 1, bingos: 3);
        var card = rig.Session.Cardboards[0];
        var shines = new List<int>();
        GEvent_CardBoardNumberExtrasChanged_AnimationFinished.EventListener shine = e => shines.Add(e.Number.Value);
        GEvent_CardBoardNumberExtrasChanged_AnimationFinished.RegisterListener(shine);
        try
        {
            // Positions run from 1 to 25 while the table starts at 0, hence p - 1. These four are
            // the middle column without its centre, 13, which needs no daub, so the fourth press
            // completes the line.
            foreach (var p in new[] { 11, 12, 14, 15 })
            {
                Call(rig, card.table[p - 1].Number.Value);
                rig.Press(rig.Cell(0, card.table[p - 1].Number.Value));
            }
            // No claim button is tapped: in this match type the last daub makes the claim. The
            // session has its pattern, event and count at once, before any animation has played.
            Assert.Single(card.bingoPatterns);
            Assert.Single(rig.Session.CurrentMatchData!.events);
            Assert.Equal("You", Assert.Single(rig.Session.EventCalls).Username);
            Assert.Equal(1, rig.Session.PlayerBingos);
            // The first cell shines with the claim itself and the other four follow within 0.45
            // seconds. That makes five, since the centre shines too though it was never pressed.
            Assert.Single(shines);
            Frames.RunFor(0.45);
            Assert.Equal(5, shines.Count);
            Frames.RunFor(0.3);

            var overlay = rig.Card(0).bingoAnim!;
            Assert.True(overlay.bingoRibbon!.ActiveSelf);
            // Checked again after the celebration, because the animation must only show the bingo
            // and not count it a second time.
            Assert.Equal(1, rig.Session.PlayerBingos);
            var feed = rig.View<EventHistorical>();
            Assert.Equal(1, feed.currentAmountOfBingos);
            var entry = feed.historical_text_Pool!.Items[0];
            Assert.Equal("1.", entry.BingoNumber!.text);
            Assert.Equal("BINGO!!", entry.eventTypeText!.Text);
            Assert.True(entry.YouPanel!.ActiveSelf);
            // The badge's word, in every language, fits whole at a size that stays 14 pixels tall in the default
            // window on an entry drawn at 0.8 at the feed's edge.
            var you = entry.YouPanel.Find("Text")!;
            Assert.Equal("YOU", you.Get<Label>()!.Text);
            // Works out as 14 / 0.8 = 17.5, times 1080 / 720 = 26.25, the least ShownSize the
            // label may have.
            const float smallest = 14 / 0.8f * 1080 / 720;
            foreach (var language in new[] { Language.English, Language.Spanish, Language.French, Language.German, Language.Italian, Language.Portuguese, Language.Russian })
            {
                Localization.ChangeLanguage(language);
                // The layout is forced so that the width and size read below belong to the new
                // language and not to the one before.
                LayoutPass.Run(force: true);
                var label = you.Get<Label>()!;
                // Text still equal to the bracketed key would mean the language has no word for
                // it. The width may exceed its box by one unit to allow for rounding.
                Assert.True(label.Text != "<GAME_YOU>" && label.Layout.Width <= you.LocalRect.Size.X + 1 && label.ShownSize >= smallest,
                    $"{language}: '{label.Text}' {label.Layout.Width} wide in {you.LocalRect.Size.X} at {label.ShownSize}");
            }
            Assert.Equal("2", rig.TopCounter.bingoCountText!.text);
            Frames.RunFor(0.25);
            Pictures.Shot("bingo.png");
        }
        finally
        {
            // Both the listener list and the language outlive the test, so they are put back even
            // when an assertion fails.
            GEvent_CardBoardNumberExtrasChanged_AnimationFinished.UnregisterListener(shine);
            Localization.ChangeLanguage(Language.English);
        }
    }

    [Fact]
    public void A_bot_bingo_waits_its_delay_in_caller_time_before_it_counts()
    {
        var rig = new GameScreenRig(cards: 1, before: s =>
        {
            // GameSpeed is an index into GameSpeeds, so 1 picks the second entry, 2f, and the
            // caller runs at double speed.
            RulesConfig.GameSpeeds = [1f, 2f];
            s.GameSpeed = 1;
        });
        Assert.Equal(2, BallCallerManager.CallerSpeed);
        // The last argument is a delay of 2 in caller time, which at speed 2 is one real second.
        // The bingo is therefore still uncounted at 0.9 seconds and counted at 1.1.
        rig.Session.EventCallRecieved(new EventPlayerCall("", "", "Guest", 0, EventPlayerCallEnum.Bingo, 2f), false);
        Frames.RunFor(0.9);
        Assert.Equal(0, rig.Session.OtherPlayersBingos);
        Frames.RunFor(0.2);
        Assert.Equal(1, rig.Session.OtherPlayersBingos);
        // A guest has no picture to wait for but is not final either: drawn once the three seconds are up.
        var feed = rig.View<EventHistorical>();
        Assert.Equal(0, feed.currentAmountOfBingos);
        Frames.RunFor(3.1);
        Assert.Equal(1, feed.currentAmountOfBingos);
        // With a single entry the content is exactly one slate high.
        Assert.Equal(feed.slateHeight, feed.contentLE!.MinHeight);
    }

    [Fact]
    public void A_resumed_match_redraws_its_bingos_calls_and_counts_without_counting_again()
    {
        var rig = new GameScreenRig(cards: 2, bingos: 5, before: s =>
        {
            // The order is generated from the match's own seed, so these are the same balls the
            // caller holds, and the last check can compare the row with its list.
            var order = BingoUtils.GenerateBallCallerList(s.Parameters.GameParameters!.BallCallerSeed, true);
            for (var i = 0; i < 20; i++)
            {
                s.BallCallerList_CurentIndex++;
                s.CallNumber(order[i]);
            }
            // With no delay, and handed straight to ProcessEvent, both bingos are counted before
            // any view exists to hear of them.
            s.ProcessEvent(new EventPlayerCall("", "", "Ana", 4, EventPlayerCallEnum.Bingo, 0), false);
            s.ProcessEvent(new EventPlayerCall("", "", "Bo", 9, EventPlayerCallEnum.Bingo, 0), false);
        });
        // Still 2 once the views are up: drawing the old events must not process them again.
        Assert.Equal(2, rig.Session.OtherPlayersBingos);
        var feed = rig.View<EventHistorical>();
        Assert.Equal(["1.", "2."], feed.historical_text_Pool!.Items.Select(s => s.BingoNumber!.text));
        var board = rig.View<CallHistorical>();
        Assert.Equal(20, board.gridSlates.Count(s => s.Lit));
        // The counter of bingos left is an InfoPanel too, so the one wanted is found by its call
        // counter. It may start inactive and is switched on before it is read.
        var info = rig.Root.GetAllInChildren<InfoPanel>(includeInactive: true).First(p => p.callCounterText != null);
        info.Element.SetActive(true);
        Assert.Equal("20", info.callCounterText!.text);
        // Five bingos in the room less the two already called leaves 3.
        Assert.Equal("3", rig.TopCounter.bingoCountText!.text);
        var row = rig.View<BallCallerUI>();
        // Of the twenty balls only the last six are kept, with the newest, order[19], in front.
        Assert.Equal(6, row.usedBalls.Count);
        var order = BallCallerManager.BallCallerList;
        Assert.Equal(order[19], row.usedBalls[0].myNumber);
    }

    [Fact]
    public void The_caller_row_keeps_six_balls_newest_first_and_catches_up_after_being_hidden()
    {
        var rig = new GameScreenRig(cards: 1);
        var caller = rig.View<BallCallerManager>();
        var row = rig.View<BallCallerUI>();
        Assert.True(row.Waiting!.ActiveSelf);
        // Seven calls are one more than the row holds, so the first ball must drop out and index 6
        // of the list leads.
        for (var i = 0; i < 7; i++) caller.MakeACall();
        Assert.False(row.Waiting.ActiveSelf);
        Assert.Equal(6, row.usedBalls.Count);
        Assert.Equal(BallCallerManager.BallCallerList[6], row.usedBalls[0].myNumber);
        // Gives the dropped ball time to leave, after which no seventh Ball may remain in the
        // tree.
        Frames.RunFor(0.7);
        Assert.Equal(6, rig.Root.GetAllInChildren<Ball>().Count);

        // Three calls pass while the row is hidden, ten in all. One frame after it returns it must
        // show list entries 9 down to 4, as if it had seen them.
        row.Element.SetActive(false);
        for (var i = 0; i < 3; i++) caller.MakeACall();
        row.Element.SetActive(true);
        Frames.Run(1);
        Assert.Equal(BallCallerManager.BallCallerList[9], row.usedBalls[0].myNumber);
        Assert.Equal(BallCallerManager.BallCallerList[4], row.usedBalls[5].myNumber);
    }

    [Fact]
    public void Resizing_the_window_mid_match_puts_the_cards_and_balls_back_on_their_places()
    {
        var rig = new GameScreenRig(cards: 2);
        var caller = rig.View<BallCallerManager>();
        var row = rig.View<BallCallerUI>();
        var layout = rig.View<CardBoardManager>();
        for (var i = 0; i < 3; i++) caller.MakeACall();
        Frames.RunFor(1);

        // The new size changes the shape of the window as well as its scale, so places worked out
        // for the old one no longer fit.
        Screen.SetSize(1000, 800);
        Frames.Run(3);
        for (var p = 0; p < 2; p++)
            Assert.True(System.Numerics.Vector2.Distance(layout.currentPositioners_transforms[p].WorldPosition, rig.Card(p).Element.WorldPosition) < 1, "card " + p);
        // Ball j rests at place j + 1, so the newest ball stands on place 1 and not on place 0.
        for (var j = 0; j < row.usedBalls.Count; j++)
            Assert.True(System.Numerics.Vector2.Distance(row.PositionsList[j + 1].WorldPosition, row.usedBalls[j].Element.WorldPosition) < 1, "ball " + j);
    }

    [Fact]
    public void Swapping_four_cards_trades_the_pairs_and_three_cards_come_back_after_three_turns()
    {
        var rig = new GameScreenRig(cards: 4);
        var manager = rig.View<CardBoardManager>();
        var ids = rig.Session.Cardboards.Select(c => c.CardID).ToList();
        Taps.Tap("Swap");
        // Cards 1 2 3 4 become 3 4 1 2. The printed index travels with its card, so the first mini
        // card, which shows the first card in the background, now reads 1.
        Assert.Equal([ids[2], ids[3], ids[0], ids[1]], rig.Session.Cardboards.Select(c => c.CardID));
        var mini = manager.GetMiniCardboard(0)!;
        Assert.Equal("1", mini.IndexText!.Text);
        Assert.Equal(["3", "4", "1", "2"], manager.currentCardboards.Select(c => c.IndexText!.Text));
        // The dots are squares sized from the mini card's area, and all of them lie inside it.
        LayoutPass.Run(true);
        var area = mini.myRT!.WorldBounds;
        foreach (var dot in mini.gridImages)
        {
            var b = dot.Element.WorldBounds;
            Assert.Equal(b.Width, b.Height, 0.01f);
            Assert.True(b.X >= area.X && b.Y >= area.Y && b.X + b.Width <= area.X + area.Width + 0.01f && b.Y + b.Height <= area.Y + area.Height + 0.01f, "dot outside its mini card");
        }
        // After a second the cross-fade is over: the front place is opaque and the background
        // place clear.
        Frames.RunFor(1);
        Assert.True(manager.currentCardboards[0].Element.Get<CanvasGroup>()!.Alpha > 0.99f);
        Assert.True(manager.currentCardboards[2].Element.Get<CanvasGroup>()!.Alpha < 0.01f);

        // A second rig resets the game and loads the scene anew, so the first rig and its manager
        // must not be used from here on.
        var three = new GameScreenRig(cards: 3);
        var start = three.Session.Cardboards.Select(c => c.CardID).ToList();
        // A swap while the cards still fly is ignored, so each turn waits for the last to land, as a player sees it.
        void Swap()
        {
            Taps.Tap("Swap");
            Frames.RunFor(1);
        }
        // With three cards a swap moves the first to the end, 1 2 3 to 2 3 1, so three swaps
        // restore the start.
        Swap();
        Assert.Equal([start[1], start[2], start[0]], three.Session.Cardboards.Select(c => c.CardID));
        Swap();
        Swap();
        Assert.Equal(start, three.Session.Cardboards.Select(c => c.CardID));
        // Whatever the order, the cards at places 0 and 1 are in front and the third is in the
        // background.
        Assert.All(three.Session.Cardboards, (c, p) => Assert.Equal(p >= 2, c.isBackgroundCard));
    }

    [Fact]
    public void A_resumed_penalty_counts_down_on_the_greyed_claim_button()
    {
        var progress = 0;
        GEvent_CardBoardPenaltyProgress.EventListener tick = _ => progress++;
        // The rig's reset of the game forgets every listener, so this one listens from after it.
        var rig = new GameScreenRig(cards: 1, type: BingoTypeEnum.BingoManualSoftcore, before: s => s.Cardboards[0].penaltyLeft = 7);
        GEvent_CardBoardPenaltyProgress.RegisterListener(tick);
        try
        {
            var place = rig.View<CardBoardManager>().currentPositioners[0];
            Assert.True(place.hardCoreButtonGO_inactive!.ActiveSelf);
            Assert.False(place.hardCoreButtonGO!.ActiveSelf);
            Assert.Equal("7", place.PenaltyText!.text);
            // The claim button is hidden under the greyed one during the penalty, so only its own guard is left to try.
            place.HardCore_BingoClicked();
            Assert.Empty(rig.Session.Cardboards[0].bingoPatterns);
            // Seven penalty seconds plus a little slack. Progress must fire exactly seven times,
            // and then the live button replaces the greyed one.
            Frames.RunFor(7.1);
            Assert.Equal(7, progress);
            Assert.True(place.hardCoreButtonGO.ActiveSelf);
            Assert.True(place.NormalTextGO!.ActiveSelf);
        }
        finally
        {
            GEvent_CardBoardPenaltyProgress.UnregisterListener(tick);
        }
    }

    [Fact]
    public void A_false_hard_core_claim_fails_the_card_and_marks_the_wrongly_daubed_cells()
    {
        // In this match type an uncalled number can be daubed, unlike in the first test, so the
        // mistake shows only when the player claims.
        var rig = new GameScreenRig(cards: 1, type: BingoTypeEnum.BingoHardcore);
        var card = rig.Session.Cardboards[0];
        var called = card.table[0];
        var wrong = card.table[1];
        Call(rig, called.Number.Value);
        rig.Press(rig.Cell(0, called.Number.Value));
        rig.Press(rig.Cell(0, wrong.Number.Value));
        Assert.True(wrong.Marked);
        var wrongView = rig.Cell(0, wrong.Number.Value);
        // Read before the claim, since the claim recolours the wrong cell. The rightly daubed cell
        // must keep its base colour.
        var baseColor = wrongView.myImage!.Color;

        Taps.Tap(rig.View<CardBoardManager>().currentPositioners[0].Element.FindDeep("Bingo")!);
        Assert.NotEqual(baseColor, wrongView.myImage.Color);
        Assert.Equal(rig.Cell(0, called.Number.Value).baseColor, rig.Cell(0, called.Number.Value).myImage!.Color);
        Frames.RunFor(1.1);
        Assert.True(rig.Card(0).bingoAnim!.wrongRibbon!.ActiveSelf);
    }
}
