/*
 * Checks what the player sees around boosters: the multiplier banner, the answer on a tapped
 * button, the shared flight of instant-bingo cells, and how the table divides windows of other
 * shapes. Animation tests act on a BoosterRig or fire the activation event directly, then advance
 * frames to look during and after the effect. Layout tests measure the table with TableGeometry.Of
 * before and after resizing and compare the two. Measures are divided by the canvas scale, so
 * windows of different pixel sizes can be compared.
 */
using Quelt.Engine.Ui;
using Quelt.Bingo.Bingo.Gameplay;
using Quelt.Bingo.Bingo.Gameplay.Boosters;
using Quelt.Bingo.Bingo.Gameplay.Events;
using Quelt.Bingo.Bingo.Gameplay.Views;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.Tests.UI;
using static Quelt.Bingo.Tests.Bingo.Gameplay.Boosters.BoosterRig;

namespace Quelt.Bingo.Tests.Bingo.Gameplay.Boosters;

[Collection("engine")]
public sealed class BoosterAnimationTests
{
    /// <summary>
    /// The banner is looked at twice: half a second in, while it should be showing, and 2.5 seconds
    /// in, by when it must have gone on its own. An unlisted currency must leave both banner and
    /// burst hidden.
    /// </summary>
    [Theory]
    [InlineData("Coins", true)]
    [InlineData("Tickets", false)]
    public void A_multiplier_plays_its_banner_and_burst_only_for_the_four_currencies(string currency, bool shown)
    {
        var rig = new BoosterRig();
        var animator = rig.View<Booster_Animator>();
        new GEvent_BoosterActivated { Booster = Booster(BoosterTypeEnum.CurrencyMultiplier, currency, "2") }.FireEvent();
        Frames.RunFor(0.5);
        Assert.Equal(shown, animator.MultAnimator!.ActiveSelf);
        Assert.Equal(shown, animator.particles_coins!.Element.ActiveSelf);
        if (shown) Pictures.Shot("booster-multiplier.png");
        Frames.RunFor(2);
        Assert.False(animator.MultAnimator!.ActiveSelf);
    }

    [Fact]
    public void A_fired_booster_answers_at_once_on_the_button_that_offered_it_and_the_answer_ends_on_its_own()
    {
        var rig = new BoosterRig();
        var answer = rig.View<BoosterTapAnswer>();
        rig.FillBar();
        Assert.NotNull(rig.Normal.selectedBooster);
        rig.Tap(rig.Normal.Button!.Element);
        // Within the frames of the tap, before the button hides and long before any flight lands.
        Assert.True(answer.Ring!.ActiveSelf);
        Assert.Equal(answer.NormalPlace.Centre, answer.Ring.Position);
        Assert.NotNull(rig.Normal.ButtonIconImage!.Sprite);
        // The answer must show the very sprite on the button. The check for null before it
        // matters, as two missing sprites would also count as the same.
        Assert.Same(rig.Normal.ButtonIconImage.Sprite, answer.Picture!.Get<Quelt.Engine.Ui.Image>()!.Sprite);
        Pictures.Shot("booster-tap-answer.png");
        Frames.RunFor(BoosterTapAnswer.Seconds + 0.1);
        Assert.False(answer.Ring.ActiveSelf);
        Assert.False(answer.Picture.ActiveSelf);

        // A tap while the full bar offers nothing (a video booster is on offer) shakes the button instead.
        rig.Normal.selectedBooster = null;
        // The button is made active and interactable by hand, so that the tap reaches it whatever
        // state the fired booster left it in.
        rig.Normal.Element.SetActive(true);
        rig.Normal.SetInteractable(true);
        rig.Tap(rig.Normal.Button!.Element);
        // The shake is read through the ball's rotation, which must be off zero right after the
        // tap and exactly zero again half a second later, so that no tilt is left behind.
        Assert.NotEqual(0, rig.Normal.Element.Find("Ball")!.Rotation);
        Assert.False(answer.Ring.ActiveSelf);
        Frames.RunFor(0.5);
        Assert.Equal(0, rig.Normal.Element.Find("Ball")!.Rotation);

        // The video booster's record answers on the video button.
        var video = Booster(BoosterTypeEnum.Gift, "1");
        // The same record is set on the video button and sent in the event, which leads the answer
        // to that button and not to the normal one.
        rig.HiTier.selectedBooster = video;
        new GEvent_BoosterActivated { Booster = video }.FireEvent();
        Frames.Run(1);
        Assert.Equal(answer.HiTierPlace.Centre, answer.Ring.Position);
    }

    /// <summary>
    /// Extra height is counted in units of a 1920-wide layout. For 1280 by 800 that is 800 * 1920 /
    /// 1280 - 1080 = 120, so 60 go above the cards and 60 below. For 2560 by 1080 the window is
    /// wider than 16:9, the extra is 0 and nothing may move.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    public void A_window_a_little_taller_splits_its_extra_room_above_and_below_the_cards_and_keeps_the_boosters_at_the_bottom(int width, int height)
    {
        var rig = new BoosterRig();
        // Measured before the resize, as the reference for everything compared below.
        var wide = TableGeometry.Of(rig.Root);
        Screen.SetSize(width, height);
        var shaped = TableGeometry.Of(rig.Root);
        var extra = MathF.Max(0, 1080 * width / 1920f < height ? height * 1920f / width - 1080 : 0);
        Assert.Equal(extra / 2, shaped.Above - wide.Above, 1);
        Assert.Equal(extra / 2, shaped.Below - wide.Below, 1);
        Assert.Equal(wide.Boosters, shaped.Boosters, 1);
        Assert.Equal(wide.CardHeight, shaped.CardHeight, 1);
    }

    /// <summary>
    /// The growth column is the least factor by which a card must gain height over the starting
    /// window, in layout units. It depends on the room type and the number of cards, since both
    /// decide how much room is free.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, BingoTypeEnum.BingoHardcore, 1.1f, 2)]
    [InlineData(960, 720, BingoTypeEnum.BingoHardcore, 1.1f, 2)]
    [InlineData(1280, 1024, BingoTypeEnum.BingoHardcore, 1.2f, 2)]
    [InlineData(1024, 768, BingoTypeEnum.BingoSoftcore, 1.2f, 2)] // no claim button under the cards: they take its room too
    [InlineData(1024, 768, BingoTypeEnum.BingoHardcore, 1.4f, 1)] // a single card in the middle reaches down past the boosters' band
    [InlineData(1280, 1024, BingoTypeEnum.BingoSoftcore, 1.4f, 1)]
    public void In_a_window_of_4_by_3_the_cards_grow_into_the_height_with_the_boosters_in_the_band_under_them(int width, int height, BingoTypeEnum type, float growth, int cards)
    {
        var rig = new BoosterRig(cards, type);
        var wide = TableGeometry.Of(rig.Root);
        Screen.SetSize(width, height);
        var tall = TableGeometry.Of(rig.Root);
        Assert.True(tall.CardHeight >= wide.CardHeight * growth, $"cards {tall.CardHeight} high against {wide.CardHeight}");
        Assert.Equal(wide.Above, tall.Above, 1);
        // The boosters stand at the bottom, under the cards and apart from them, and inside the window.
        Assert.True(tall.Boosters is >= 0 and < 30, $"boosters {tall.Boosters} above the bottom");
        // Each card or panel is tried against both booster balls, since the cards now reach close
        // to the boosters' band and could cover one.
        foreach (var card in tall.Cards)
            foreach (var booster in tall.BoosterBalls)
                Assert.False(Overlap(card, booster), $"{card} and {booster}");
        Assert.All(tall.Cards.Concat(tall.BoosterBalls), r => Assert.True(r.X >= 0 && r.Right <= tall.Screen.Right + 0.5f, $"{r} outside {tall.Screen}"));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at 100 and one starting at 100 are apart.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>The cards and what stands under them, and the boosters, as the table stands now, gaps in layout units.</summary>
    sealed record TableGeometry(float Above, float Below, float Boosters, float CardHeight, List<Rect> Cards, List<Rect> BoosterBalls, Rect Screen)
    {
        /// <summary>
        /// Takes world rectangles in pixels and turns gaps and heights into layout units by
        /// dividing by the scale, so 30 pixels at scale 0.5 are 60 units. The rectangles themselves
        /// stay in pixels, which suits the overlap and window checks.
        /// </summary>
        public static TableGeometry Of(Element root)
        {
            // The video booster counts as shown: it may be offered at any moment.
            root.FindDeep("HiTierButton")!.SetActive(true);
            // Bounds are only as fresh as the last layout, so the frames and the forced pass must
            // come between any change and the reads below.
            Frames.Run(2);
            LayoutPass.Run(force: true);
            var scale = root.Get<Canvas>()!.ScaleFactor;
            var screen = root.WorldBounds;
            var caller = root.FindDeep("CallerRow")!.WorldBounds;
            var places = root.FindDeep("FrontPlaces")!.Children.Where(p => p.ActiveSelf).ToList();
            // Only places in use count, and each adds its card plus whichever panels are active
            // under it. Below is thus measured from the lowest panel, while CardHeight looks at
            // the card alone.
            var cards = places.Select(p => p.Find("CardboardPosition")!.WorldBounds)
                .Concat(places.SelectMany(p => new[] { p.Find("ButtonsPanel")!, p.Find("SoloMultibingoPanel")! }).Where(e => e.ActiveSelf).Select(e => e.WorldBounds))
                .ToList();
            var area = root.FindDeep("BoosterArea")!;
            var boosters = area.WorldBounds;
            var balls = new[] { area.FindDeep("BoostRing")!, area.FindDeep("HiTierButton")!.Find("Ball")! }.Select(e => e.WorldBounds).ToList();
            return new TableGeometry((cards.Min(c => c.Y) - caller.Bottom) / scale, (screen.Bottom - cards.Max(c => c.Bottom)) / scale,
                (screen.Bottom - boosters.Bottom) / scale, places.Max(p => p.Find("CardboardPosition")!.WorldBounds.Height) / scale, cards, balls, screen);
        }
    }

    /// <summary>
    /// Three cells arrive within one frame and must share one animation: none is launched at once,
    /// all three have been by 0.8 seconds, in the order they came, and then the animator frees
    /// itself.
    /// </summary>
    [Fact]
    public void Instant_bingo_cells_placed_together_fly_together_at_the_launch_point()
    {
        var rig = new BoosterRig();
        var animator = rig.View<Booster_Animator>();
        var flown = new List<(int Number, string Manager)>();
        for (var n = 1; n <= 3; n++)
            animator.InstantBingo_Animation(new GEvent_CardBoardNumberExtrasChanged { Number = new BingoNumber(n) }, (e, m) => flown.Add((e.Number.Value, m)));
        Assert.Empty(flown);
        Frames.RunFor(0.3);
        Pictures.Shot("booster-instant.png");
        Frames.RunFor(0.5);
        Assert.Equal([(1, "InstantBingo"), (2, "InstantBingo"), (3, "InstantBingo")], flown);
        Frames.RunFor(1.5);
        Assert.False(animator.InstantAnimator!.ActiveSelf);
        Assert.False(animator.Instant_animating);
    }
}
