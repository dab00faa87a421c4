/*
 * Follows a booster through the bar under the table: daubs charge it, a full bar draws an offer
 * onto the normal button, and a tap spends booster currency, fires the activation event and
 * empties the bar. A second button offers a booster in return for a video, with its own list and
 * selection. Tests drive a BoosterRig by daubs and taps and read the session, the wallet and the
 * visible elements. Event listeners, the language and the manager's configuration are static, so
 * the tests that change them undo it in a finally block.
 */
using Quelt.Bingo.Ads.Game;
using Quelt.Bingo.Ads;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Tests.UI;
using Quelt.Engine.Ui;
using static Quelt.Bingo.Tests.Bingo.Gameplay.Boosters.BoosterRig;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Boosters;

[Collection("engine")]
public sealed class BoosterBarTests
{
    /// <summary>
    /// These elements are mostly hidden until needed, so they are activated and given a frame
    /// before their texts are read. The language holds for the whole process, hence the return to
    /// English even when a check fails.
    /// </summary>
    [Fact]
    public void The_booster_captions_badge_and_banners_follow_a_change_of_language()
    {
        var rig = new BoosterRig();
        Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.Spanish);
        try
        {
            var shown = new[] { rig.Manager.notEnoughtBoosters, rig.Normal.Element, rig.Root.FindDeep("MultiplierAnimation")!, rig.Root.FindDeep("InstantBingoAnimation")! };
            foreach (var e in shown) e.SetActive(true);
            Frames.One();
            Assert.Equal("Sin potenciadores", shown[0].Find("Text")!.Get<Label>()!.Text);
            Assert.Equal("¡BOOST!", rig.Normal.ButtonText.text);
            Assert.Equal("¡MULTIPLICADOR!", shown[2].FindDeep("Title")!.Get<Label>()!.Text);
            Assert.Equal("¡BINGO INSTANTÁNEO!", shown[3].FindDeep("Title")!.Get<Label>()!.Text);
        }
        finally
        {
            Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.English);
        }
    }

    [Fact]
    public void Five_first_daubs_of_called_cells_fill_the_bar_and_offer_a_booster_that_hands_itself_over()
    {
        var rig = new BoosterRig();
        rig.ChargeBy(3);
        Frames.RunFor(0.3);
        Pictures.Shot("boosters-charging.png");
        // Four daubs make 80, so each is worth 20 and the fifth fills the bar. Until then no
        // button is offered.
        rig.ChargeBy(1);
        Assert.Equal(80, rig.Session.currentBooster);
        Assert.False(rig.Normal.Element.ActiveSelf);

        // A cell pays only for its first daub: taking the mark off and setting it again leaves the
        // charge at 80. A mark on a number that was not called adds nothing either.
        var card = rig.Session.Cardboards[0];
        var again = card.table.First(c => c.Marked && !c.IsFree);
        again.UnMarkNumber();
        rig.Session.MarkNumber(again, true);
        var uncalled = rig.Session.Cardboards[1].table.First(c => !c.Called);
        rig.Session.MarkNumber(uncalled, true);
        Assert.Equal(80, rig.Session.currentBooster);

        rig.ChargeBy(3);
        Assert.Equal(BoosterManager.MAX_BOOSTER_AMOUNT, rig.Session.currentBooster);
        Assert.True(rig.Normal.Element.ActiveSelf);
        Assert.False(rig.Manager.BoostBarGO!.ActiveSelf);
        // The selection is an index into the session's boosters, so 0 is a real offer and -1 means
        // none.
        Assert.Equal(0, rig.Session.selectedBooster);
        Frames.RunFor(0.5);
        Pictures.Shot("boosters-offered.png");
        // Label sizes are in layout units, so they are multiplied by the canvas scale to hold them
        // to at least 14 pixels on screen. Hidden and empty labels are left out, and 0.01 allows
        // for rounding.
        var scale = rig.Root.Get<Quelt.Engine.Ui.Canvas>()!.ScaleFactor;
        foreach (var label in rig.Root.Find("BoosterLayer")!.GetAllInChildren<Quelt.Engine.Ui.Label>().Where(l => l.Element!.IsLive && l.Text.Length > 0))
            Assert.True(label.ShownSize * scale >= 14 - 0.01f, $"{label.Element!.Path} '{label.Text}' at {label.ShownSize * scale:0.#} px");
        BoosterData? handed = null;
        rig.Normal.OnButtonClick += b => handed = b;
        rig.Tap(rig.Normal.Button!.Element);
        Assert.Same(rig.Session.Boosters[0], handed);
    }

    /// <summary>
    /// The pointer events are queued one by one because a plain tap presses and lets go in the same
    /// place. Here the pointer moves off the ball before it is let go.
    /// </summary>
    [Fact]
    public void A_booster_press_counts_only_when_let_go_on_its_button_and_sinks_its_face_while_held()
    {
        var rig = new BoosterRig();
        rig.FillBar();
        Frames.RunFor(0.5);
        var handed = 0;
        rig.Normal.OnButtonClick += _ => handed++;
        var ball = rig.Normal.Button!.Element;
        var face = ball.Find("Face")!;
        // The press position comes from world bounds, so the layout must be up to date before it
        // is read.
        LayoutPass.Run(force: true);
        var on = ball.WorldBounds.Center;
        var off = new System.Numerics.Vector2(5, 5);

        Input.Enqueue(new PointerEvent(PointerAction.Down, on));
        Frames.RunFor(0.2);
        Assert.True(ball.Get<Quelt.Engine.Animation.Animator>()!.GetBool("down"));
        Assert.True(face.Scale.X < 0.95f, "the face sinks while held");
        Input.Enqueue(new PointerEvent(PointerAction.Move, off));
        Input.Enqueue(new PointerEvent(PointerAction.Up, off));
        Frames.RunFor(0.2);
        Assert.Equal(0, handed);
        Assert.Equal(1, face.Scale.X, 0.01f);

        // An ordinary tap with the same listener does count, which shows that the earlier zero
        // came from letting go elsewhere and not from a dead button.
        rig.Tap(ball);
        Assert.Equal(1, handed);
    }

    [Fact]
    public void A_button_shows_a_picture_only_for_a_booster_that_has_one()
    {
        var rig = new BoosterRig();
        var icon = rig.Normal.ButtonIconImage!;
        var mult = rig.Normal.MultText.gameObject;
        // Shown with no offer, as while a high-tier offer holds the draw back: no blank square, no multiplier.
        rig.Normal.Element.SetActive(true);
        Assert.Equal(0, icon.Color.A);
        Assert.False(mult.ActiveSelf);
        // The order matters: a coin multiplier first puts a picture on the button, so the two
        // updates that follow must clear it and not merely leave it empty.
        rig.Normal.UpdateButton(0, new CurrencyMultiplierBooster { currencyType = "Coins", multiplier = 2 });
        Assert.Equal(1, icon.Color.A);
        Assert.True(mult.ActiveSelf);
        rig.Normal.UpdateButton(0, new CurrencyMultiplierBooster { currencyType = "Tickets", multiplier = 2 });
        Assert.Null(icon.Sprite);
        Assert.Equal(0, icon.Color.A);
        rig.Normal.UpdateButton(-1, null);
        Assert.Equal(0, icon.Color.A);
        Assert.False(mult.ActiveSelf);
    }

    /// <summary>
    /// Check is called after the wallet is emptied so that the manager takes note of the new
    /// balance. Six daubs would otherwise more than fill the bar, yet the charge must stay at 0.
    /// </summary>
    [Fact]
    public void Without_booster_currency_the_bar_stays_and_the_notice_shows()
    {
        var rig = new BoosterRig();
        rig.Wallet["Booster"] = 0;
        rig.Manager.Check();
        rig.ChargeBy(6);
        Assert.Equal(0, rig.Session.currentBooster);
        Assert.True(rig.Manager.notEnoughtBoosters!.ActiveSelf);
    }

    /// <summary>
    /// The hook turns the controller's announcement into the event that hands satellites their
    /// session. It is in place before the rig is built, so an announcement without a session would
    /// be recorded and could replace the rig's own. The list must stay empty, and charging must
    /// still reach the original session.
    /// </summary>
    [Fact]
    public void A_game_controller_without_a_session_announces_none_and_the_table_keeps_the_one_it_was_given()
    {
        // Hooked as the game's table hooks itself once a whole game has booted.
        var announced = new List<IFlowSession?>();
        Action<IFlowSession?, Action<string>, Action<string>> hook = (session, wait, done) =>
        {
            announced.Add(session);
            // The cast gives null for anything that is not a LevelSession, so a missing session
            // would be passed on as null.
            new GEvent_GC_InitializeSatellites { Session = (object?)session as LevelSession, WaitForMe = wait, ImDone = done }.FireEvent();
        };
        GameController.InitializeSatellites += hook;
        try
        {
            var rig = new BoosterRig();
            Frames.RunFor(0.5);
            rig.ChargeBy(4);
            Assert.Empty(announced);
            Assert.Same(rig.Session, GC_Satellite.ls);
            Assert.Equal(80, rig.Session.currentBooster);
        }
        finally { GameController.InitializeSatellites -= hook; }
    }

    /// <summary>
    /// A valid record's share is its chance over the sum of the valid ones: 10 / (10 + 30 + 60) =
    /// 0.1. With its repetitions at 0 the first is never drawn beside valid ones, but when none is
    /// valid the draw falls back to index 0, hence a share of 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 30, 60 }, new[] { -1, -1, -1 }, 0.1)]
    [InlineData(new[] { 10, 30, 60 }, new[] { 0, -1, -1 }, 0)]
    [InlineData(new[] { 10, 30 }, new[] { 0, 0 }, 1)]
    public void The_draw_weighs_valid_records_and_falls_back_to_the_first(int[] chances, int[] repetitions, double firstShare)
    {
        var list = new BoosterDataSessionWrapper(chances.Select((c, i) => Booster(BoosterTypeEnum.Gift, "1", chances: c, repetitions: repetitions[i])));
        var random = new Random(5);
        // The fixed seed makes the 4000 draws repeatable. For a share of 0.1 the standard
        // deviation is about 0.005, so a margin of 0.02 leaves ample room.
        var firsts = Enumerable.Range(0, 4000).Count(_ => BoosterManager.Draw(list, n => random.Next(n)) == 0);
        Assert.InRange(firsts / 4000.0, firstShare - 0.02, firstShare + 0.02);
        // With no records at all there is nothing to fall back to, and the draw gives -1.
        Assert.Equal(-1, BoosterManager.Draw(new BoosterDataSessionWrapper([]), n => 0));
    }

    /// <summary>
    /// The session changes within the tap, while the button stays for its animation and is gone
    /// 0.35 seconds later. Code that asks whether a booster is still on offer should therefore read
    /// the selection, not the button's visibility.
    /// </summary>
    [Fact]
    public void Using_a_booster_spends_one_and_empties_the_bar_at_once_the_button_going_later_while_a_cancel_fires_nothing()
    {
        var rig = new BoosterRig(boosters: [Booster(BoosterTypeEnum.Gift, "1"), Booster(BoosterTypeEnum.Gift, "1")]);
        var fired = new List<BoosterData?>();
        GEvent_BoosterActivated.EventListener listen = e => fired.Add(e.Booster);
        GEvent_BoosterActivated.RegisterListener(listen);
        try
        {
            rig.FillBar();
            Taps.Tap(rig.Normal.Button.Element);
            Assert.Equal(4, rig.Wallet["Booster"]);
            Assert.Equal(0, rig.Session.currentBooster);
            Assert.Equal(-1, rig.Session.selectedBooster);
            Assert.Single(fired);
            Assert.True(rig.Normal.Element.ActiveSelf);
            Frames.RunFor(0.35);
            Assert.False(rig.Normal.Element.ActiveSelf);

            rig.FillBar();
            // A gift shows no cancel button, so no tap reaches it: the handler itself must fire nothing.
            rig.Normal.CancelClick();
            // A cancel costs as much as a use: the wallet drops from 4 to 3 and the booster counts
            // as played, but the list of fired events still holds only the first.
            Assert.Equal(3, rig.Wallet["Booster"]);
            Assert.Equal(2, rig.Session.AmountOfBoosterPlayed);
            Assert.Single(fired);
        }
        finally { GEvent_BoosterActivated.UnregisterListener(listen); }
    }

    /// <summary>
    /// A free number of 2 marks two cells on each of the two cards, so four flights start with the
    /// tap. While any is in the air FlyingAnimations stays true; the count of finish events shows
    /// that each landed exactly once.
    /// </summary>
    [Fact]
    public void Every_flight_lands_once_and_shows_its_extra_then_the_cards_may_rotate()
    {
        var rig = new BoosterRig(boosters: [Booster(BoosterTypeEnum.Free_Number, "2")]);
        var landed = new List<(int Card, CardBoardNumberExtrasEnum Extra)>();
        GEvent_CardBoardNumberExtrasChanged_AnimationFinished.EventListener listen = e => landed.Add((e.CardID, e.newExtras));
        GEvent_CardBoardNumberExtrasChanged_AnimationFinished.RegisterListener(listen);
        try
        {
            rig.FillBar();
            Taps.Tap(rig.Normal.Button.Element);
            Assert.True(BoosterManager.FlyingAnimations);
            Assert.Equal(4, BoosterManager.CurrentFlyingAnims);
            Frames.RunFor(3);
            Assert.False(BoosterManager.FlyingAnimations);
            Assert.Equal(4, landed.Count);
            Assert.All(landed, l => Assert.Equal(CardBoardNumberExtrasEnum.Booster_FreeNumber2, l.Extra));
            // The cells must hold the extra and be marked as well, two on each card, so a flight
            // that landed on the wrong card would show here.
            Assert.All(rig.Session.Cardboards, c => Assert.Equal(2, c.table.Count(x => x.Extras == CardBoardNumberExtrasEnum.Booster_FreeNumber2 && x.Marked)));
            Assert.Equal("Booster_FreeNumber2", BoosterManager.FlightSprite(CardBoardNumberExtrasEnum.Booster_FreeNumber2, ""));
        }
        finally { GEvent_CardBoardNumberExtrasChanged_AnimationFinished.UnregisterListener(listen); }
    }

    /// <summary>
    /// The second coin multiplier takes the first one's place: the result is 3, not 2 + 3 or 2 * 3,
    /// and Single fails if two entries were kept for Coins.
    /// </summary>
    [Fact]
    public void Multipliers_replace_and_an_unpaid_quick_buy_spends_nothing_and_flies_nothing()
    {
        var rig = new BoosterRig(boosters: [Booster(BoosterTypeEnum.CurrencyMultiplier, "Coins", "2"), Booster(BoosterTypeEnum.CurrencyMultiplier, "Coins", "3"), Booster(BoosterTypeEnum.Quick_Buy, "5000c", "2b")]);
        var results = new List<bool>();
        rig.Manager.ResolveBooster(rig.Session.Boosters[0], (a, _) => results.Add(a));
        rig.Manager.ResolveBooster(rig.Session.Boosters[1], (a, _) => results.Add(a));
        Assert.Equal(3, rig.Session.ExtraBoosterMultipliers.Single(m => m.Currency_Key == "Coins").Multiplier);

        // The price is 5000 coins against a wallet of 1000. The callback still comes, with false,
        // so whoever waits for the result is not left hanging.
        rig.Manager.ResolveBooster(rig.Session.Boosters[2], (a, _) => results.Add(a));
        Assert.Equal([true, true, false], results);
        Assert.Equal(1000, rig.Wallet["Coins"]);
        // Passes when no such particle manager exists as well as when one exists but is not
        // playing.
        Assert.False(Quelt.Bingo.Particles.BoosterParticleManager.GetInstance("QuickBuy_Booster") is Quelt.Bingo.Particles.BoosterParticleManager { isPlaying: true });
    }

    /// <summary>
    /// Three presses on one offer: the video does not show, then it shows but closes without a
    /// reward, then it pays. The first two must clear HiTierCliked and make the button pressable
    /// again; only the third uses the offer up.
    /// </summary>
    [Fact]
    public void A_high_tier_video_that_does_not_show_or_closes_unpaid_gives_the_button_back()
    {
        var videos = new FakeVideos { Shows = false };
        var rig = new BoosterRig(before: s =>
        {
            // The list is filled before the rig's views start, and unlimited repetitions keep its
            // one record valid for the draw.
            s.boosters_hitier = new BoosterDataSessionWrapper([Booster(BoosterTypeEnum.Gift, "1")]);
            s.boosters_hitier[0].Repetitions = -1;
        });
        SmartRewardedVideo.Service = videos;
        BoosterManager.Config = () => new BoostersRC { hiTierBoosterActive = true };
        try
        {
            // The offer appears only once a video is reported as loaded, so this notice comes
            // before the first press.
            SmartRewardedVideo.RaiseHiTierLoaded();
            Assert.True(rig.HiTier.Element.ActiveSelf);
            Assert.Equal(0, rig.Session.selectedBooster_hitier);

            Taps.Tap(rig.HiTier.Button.Element);
            Assert.False(BoosterManager.HiTierCliked);
            Assert.True(rig.HiTier.Button!.Interactable);

            videos.Shows = true;
            // A button takes no second press of a kind while its press animation runs.
            Frames.RunFor(1.05);
            Taps.Tap(rig.HiTier.Button.Element);
            Assert.True(BoosterManager.HiTierCliked);
            SmartRewardedVideo.RaiseClosed(RewardType.HiTier);
            Assert.False(BoosterManager.HiTierCliked);
            Assert.True(rig.HiTier.Button!.Interactable);

            Frames.RunFor(1.05);
            Taps.Tap(rig.HiTier.Button.Element);
            // The reward is raised before the close, and the close that follows must not undo it:
            // the selection is -1 and one booster counts as played.
            SmartRewardedVideo.RaiseRewarded(RewardType.HiTier);
            SmartRewardedVideo.RaiseClosed(RewardType.HiTier);
            Assert.Equal(-1, rig.Session.selectedBooster_hitier);
            Assert.Equal(1, rig.Session.AmountOfBoosterPlayed);
            // The service was asked three times, the refused first attempt included.
            Assert.Equal(3, videos.Shown.Count);
        }
        finally { BoosterManager.Config = () => RemoteConfigManager.Boosters; }
    }

    /// <summary>
    /// The state is written before the rig starts, as a loaded game would bring it. Each selection
    /// indexes its own list: 1 is the instant bingo among the normal boosters and 0 the free number
    /// in the video list. The different types would reveal a button that read the other list.
    /// </summary>
    [Fact]
    public void A_resumed_game_with_both_offers_shows_each_on_its_own_button()
    {
        var rig = new BoosterRig(boosters: [Booster(BoosterTypeEnum.Gift, "1"), Booster(BoosterTypeEnum.InstantBingo, "1")], before: s =>
        {
            s.boosters_hitier = new BoosterDataSessionWrapper([Booster(BoosterTypeEnum.Free_Number, "2")]);
            s.currentBooster = BoosterManager.MAX_BOOSTER_AMOUNT;
            s.selectedBooster = 1;
            s.selectedBooster_hitier = 0;
        });
        Assert.True(rig.Normal.Element.ActiveSelf);
        Assert.True(rig.HiTier.Element.ActiveSelf);
        Assert.IsType<InstantBingoBooster>(rig.Normal.selectedBooster);
        Assert.IsType<FreeNumberBooster>(rig.HiTier.selectedBooster);
    }
}
