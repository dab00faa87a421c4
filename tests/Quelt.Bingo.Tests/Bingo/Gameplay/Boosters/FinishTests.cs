/*
 * Checks the end of a match: when free daubs are offered, how the countdown reads, and which steps
 * lead to the results. Finished brings a rig to its last ball and records the offer and the
 * results in one list, so the tests can assert their order. The offer's pop-up is not opened
 * there; tests answer for it by calling its static OnClose with a number of daubs. The second
 * class opens the real pop-up and checks its wording and its decline. Both classes change static
 * hooks or the language, and they share the "engine" collection, which keeps xUnit from running
 * them in parallel with each other.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Finish;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.UI;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Boosters;

using Localization = Quelt.Bingo.Localization.Localization;

[Collection("engine")]
public sealed class FinishTests
{
    /// <summary>
    /// Lists the larger threshold first on purpose for the order test: a card one daub short meets
    /// both conditions, yet must get the reward of the lower one.
    /// </summary>
    static EndGameRewardedDaubRCSettings Conditions(int played = 0) => new()
    {
        matchPlayedCondition = played,
        conditions = [new() { daubsRemainingNeeded = 3, daubsRewarded = 2 }, new() { daubsRemainingNeeded = 1, daubsRewarded = 1 }],
    };

    /// <summary>
    /// Positions 1 to 4 leave one cell of the first column, so threshold 1 offers 1 daub. Positions
    /// 1 to 3 leave two, which only threshold 3 covers, so 2 are offered. An empty card still needs
    /// four even through the free centre, so nothing is offered, and neither is it when five played
    /// games are required after a reset.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, 0, 1)]
    [InlineData(new[] { 1, 2, 3 }, 0, 2)]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 1, 2, 3, 4 }, 5, 0)]
    public void The_offer_tries_the_lowest_threshold_first_and_needs_the_games_played(int[] column, int needPlayed, int offered)
    {
        EndGameDaubs.ResetForTests();
        EndGameDaubs.Settings = () => Conditions(needPlayed);
        var card = Cards.Make().Daub(column);
        Assert.Equal(offered, EndGameDaubs.CheckIfEndGameDaubs([card], 4));
        // The same card now gets nothing because it is locked; settings with null conditions must
        // also give 0 and not throw.
        card.SetState(CardBoardStateEnum.Locked);
        Assert.Equal(0, EndGameDaubs.CheckIfEndGameDaubs([card], 4));
        EndGameDaubs.Settings = () => new EndGameRewardedDaubRCSettings { conditions = null! };
        Assert.Equal(0, EndGameDaubs.CheckIfEndGameDaubs([Cards.Make().Daub(1, 2, 3, 4)], 4));
    }

    /// <summary>
    /// A started second counts as a whole one, so 0.01 still shows 1 s, and time already past the
    /// end shows 0 s.
    /// </summary>
    [Theory]
    [InlineData(2.3, "3 s")]
    [InlineData(0.01, "1 s")]
    [InlineData(-0.5, "0 s")]
    public void The_countdown_rounds_up_and_never_goes_below_zero(double seconds, string shown) =>
        Assert.Equal(shown, FinishGameManager.CountdownText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_countdown_marks_its_seconds_in_the_players_language()
    {
        Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.Russian);
        // The expected unit is the Cyrillic letter, not a Latin c. The language is static, so it
        // is put back even when the assertion fails.
        try { Assert.Equal("7 с", FinishGameManager.CountdownText(TimeSpan.FromSeconds(6.5))); }
        finally { Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.English); }
    }

    /// <summary>
    /// Returns a rig whose match has just ended, with the finish view and the recorded steps. The
    /// hooks are set before FinishGame, so nothing the finish triggers can miss them.
    /// </summary>
    static (BoosterRig Rig, FinishGameManager Finish, List<string> Steps) Finished(BingoTypeEnum type = BingoTypeEnum.BingoSoftcore)
    {
        var rig = new BoosterRig(type: type);
        var steps = new List<string>();
        var finish = rig.View<FinishGameManager>();
        finish.LevelFinished = () => steps.Add("results");
        // A line has five cells, so a threshold of 5 lets even an untouched card qualify, and the
        // offer does not depend on how the cards were dealt.
        EndGameDaubs.Settings = () => new EndGameRewardedDaubRCSettings { conditions = [new() { daubsRemainingNeeded = 5, daubsRewarded = 2 }] };
        EndGameDaubs.OpenPopUp = alias => steps.Add(alias);
        SmartRewardedVideo.Service = new FakeVideos();
        // Moves the call index to one below the limit so that the session's state agrees with the
        // MaxBall reason passed next.
        rig.Session.ballCallerList_CurrentIndex = RulesConfig.MaxBallCall - 1;
        rig.Session.FinishGame(LevelSession.FinishGameReason.MaxBall);
        Frames.Run(2);
        return (rig, finish, steps);
    }

    [Fact]
    public void The_finish_hides_the_exit_the_screen_handed_it()
    {
        var (rig, finish, _) = Finished();
        Assert.Same(rig.Root.Find("Exit"), finish.BackButton);
        Assert.False(finish.BackButton.ActiveSelf);
    }

    [Fact]
    public void The_finish_counts_down_then_offers_free_daubs_once_and_the_results_follow_a_decline()
    {
        var (rig, finish, steps) = Finished();
        Assert.True(finish.FinishButton!.ActiveSelf);
        Assert.True(finish.FinishCountDownGO!.ActiveSelf);
        Assert.False(finish.BoosterButton!.ActiveSelf);
        Assert.False(FinishGameManager.IsBackButtonOK);
        Frames.RunFor(0.5);
        Pictures.Shot("finish-banner.png");
        Assert.EndsWith(" s", finish.timerText.text);
        // ShownSize is in canvas units, so the scale turns it into screen pixels. Only live labels
        // with text are held to the 14 pixel minimum, with 0.01 allowed for rounding.
        var scale = rig.Root.Get<Quelt.Engine.Ui.Canvas>()!.ScaleFactor;
        foreach (var label in rig.Root.Find("BoosterLayer")!.GetAllInChildren<Quelt.Engine.Ui.Label>().Where(l => l.Element!.IsLive && l.Text.Length > 0))
            Assert.True(label.ShownSize * scale >= 14 - 0.01f, $"{label.Element!.Path} '{label.Text}' at {label.ShownSize * scale:0.#} px");

        rig.Tap(finish.FinishButton!);
        // The first press hides the button, so a second finish is only the handler's own guard.
        finish.FinishNowButton();
        // Runs beyond the whole countdown, so a timer still running after the press would show up
        // as an extra step.
        Frames.RunFor(RulesConfig.MinSecondsAtFinishGame + 1);
        Assert.Equal([Quelt.Bingo.PopUps.PopUp.ENDGAMEDAUBS_POPUP], steps);
        // The offer's pop-up is only recorded here (its own test presses Decline), so its answer comes as it gives it.
        EngGameDaubsPopUp.OnClose!(0);
        // No frame runs in between, so the results must follow within the OnClose call itself.
        Assert.Equal([Quelt.Bingo.PopUps.PopUp.ENDGAMEDAUBS_POPUP, "results"], steps);
    }

    [Fact]
    public void Leaving_through_the_exit_dialog_during_the_countdown_ends_the_finish_there()
    {
        var (_, _, steps) = Finished();
        // Waiting past the countdown then proves that neither the offer nor the results come after
        // an abort.
        new GEvent_Controller_AbortGameBehaviour().FireEvent();
        Frames.RunFor(RulesConfig.MinSecondsAtFinishGame + 2);
        Assert.Empty(steps);
    }

    [Fact]
    public void Hard_core_rooms_get_no_free_daubs_offer()
    {
        // Finished sets up the same generous offer and loaded video as in the other tests, so the
        // room type alone accounts for its absence.
        var (rig, finish, steps) = Finished(BingoTypeEnum.BingoHardcore);
        rig.Tap(finish.FinishButton!);
        Assert.Equal(["results"], steps);
        Assert.True(rig.Session.isGameFinished || PackedDate.Unpack(rig.Session.FutureTimefinishedGame) > DateTime.MinValue);
    }

    [Fact]
    public void Accepted_free_daubs_land_on_every_active_card_and_the_game_goes_on_after_the_wait()
    {
        var (rig, finish, steps) = Finished();
        rig.Tap(finish.FinishButton!);
        // Counted after the press but before the answer, so the difference holds only the granted
        // daubs.
        var before = rig.Session.Cardboards.Sum(c => c.table.Count(x => x.Marked));
        // The offer's pop-up is only recorded here, so its answer after the video comes as it gives it.
        EngGameDaubsPopUp.OnClose!(2);
        Assert.True(finish.EndGameDaubsGO!.ActiveSelf);
        Frames.RunFor(1);
        // Two daubs on each of the rig's two cards make four more marks. After one second they are
        // placed while the results are still held back; five seconds later the results must have
        // come.
        Assert.Equal(before + 2 * rig.Session.Cardboards.Count, rig.Session.Cardboards.Sum(c => c.table.Count(x => x.Marked)));
        Assert.DoesNotContain("results", steps);
        Frames.RunFor(5);
        Assert.Contains("results", steps);
    }
}

[Collection("engine")]
public sealed class EndGameDaubsPopUpTests
{
    /// <summary>
    /// Amounts 1 and 2 have wordings of their own, while 3 stands for the general text that takes
    /// the number as its argument.
    /// </summary>
    [Theory]
    [InlineData(1, "<ENDGAME_DAUBS_DESC_1>")]
    [InlineData(2, "<ENDGAME_DAUBS_DESC_2>")]
    [InlineData(3, "<ENDGAME_DAUBS_DESC_X>")]
    public void The_pop_up_words_its_amount_and_a_decline_after_its_entry_reports_no_daubs(int amount, string key)
    {
        var rig = new BoosterRig();
        var root = EndGameDaubsLayout.Template.Instantiate(rig.Root);
        root.Components.Add(new Quelt.Engine.Ui.Canvas { SortOrder = 600 });
        var popup = root.Get<EngGameDaubsPopUp>()!;
        // The amount and the callback are static, so both are set before the pop-up is activated
        // and initialised.
        EngGameDaubsPopUp.AmountOfDaubsRewarded = amount;
        var reported = new List<int>();
        EngGameDaubsPopUp.OnClose = reported.Add;
        root.SetActive(true);
        popup.InitializePopUp();
        // Lets the entry finish before the text is read and Decline is pressed.
        Frames.RunFor(0.6);
        if (amount == 2) Pictures.Shot("endgame-daubs.png");
        Assert.Equal(Localization.Translate(key, [amount.ToString(System.Globalization.CultureInfo.InvariantCulture)]), popup._endgameTextDesc.text);
        // A change of language while it shows words it again.
        try
        {
            Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.German);
            Assert.Equal(Localization.Translate(key, [amount.ToString(System.Globalization.CultureInfo.InvariantCulture)]), popup._endgameTextDesc.text);
            // Translate supplies the expected text above, so that check would also pass if both
            // sides fell back to the same untranslated string. The literal German openings rule
            // this out.
            Assert.StartsWith(amount switch { 1 => "Nur noch ein Feld", 2 => "So knapp", _ => "Fast" }, popup._endgameTextDesc.text, StringComparison.Ordinal);
        }
        finally
        {
            Localization.ChangeLanguage(Quelt.Bingo.Localization.Language.English);
        }
        Taps.Tap(root.FindDeep("Decline")!);
        Frames.RunFor(0.5);
        // Exactly one report of zero is expected, so a decline that reported twice would fail.
        Assert.Equal([0], reported);
        Assert.False(root.ActiveSelf);
    }
}
