/*
 * Checks the top bar's currency counters and rank bar in a live scene built by PlayerRig. The
 * constructor places a coin counter with a press action, a gem counter without one and a rank bar,
 * then runs some frames and draws once, so tests start from a settled layout. A test changes
 * balance, experience or sale through the manager, the profile or an event, lets frames pass where
 * something animates, and reads labels, sizes or pixels back.
 */
using System.Numerics;
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.Sound;
using Quelt.Bingo.Style;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Player;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

[Collection("engine")]
public sealed class PlayerStateViewTests : IDisposable
{
    /// <summary>
    /// From rank 1 a level costs 100 experience and from rank 2 it costs 200; the figures expected
    /// in the rank tests follow from these two pairs.
    /// </summary>
    readonly PlayerRig rig = new((1, 100), (2, 200));
    readonly Element coins, gems, bar;

    public PlayerStateViewTests()
    {
        KitText.Register();
        // Set before the counters are made, so coins open on 100; gems get no balance, which the
        // dimmed icon check relies on.
        rig.Profile.Currency["Coins"] = 100;
        // The press action is what sets this counter apart from the gem one, and the sale test
        // expects sale icons only here.
        coins = PlayerStateLayouts.Counter("Coins", () => { });
        coins.At(Vector2.Zero, 60, 30, 260, 68);
        gems = PlayerStateLayouts.Counter("Gems");
        gems.At(Vector2.Zero, 380, 30, 260, 68);
        bar = PlayerStateLayouts.RankBar();
        bar.At(Vector2.Zero, 700, 28, 440, 72);
        var canvas = new Element("TopBar") { Components = { new Canvas() } }.Fill();
        canvas.Children.Add([coins, gems, bar]);
        rig.Scene.Children.Add(canvas);
        rig.Run(0.1);
        Draw().Dispose();
    }

    /// <summary>Lays out and draws the screen, as a frame of the window does.</summary>
    static RasterSurface Draw()
    {
        var surface = new RasterSurface(1280, 720);
        surface.Render();
        return surface;
    }

    public void Dispose()
    {
        GameState.ResetForTests();
        rig.Dispose();
    }

    static string Shown(Element counter) => counter.Find("Value")!.Get<Label>()!.Text;

    [Theory]
    [InlineData("Coins")]
    [InlineData("Gems")]
    [InlineData("Booster")]
    public void A_currency_wears_the_top_bar_s_picture_in_the_player_info_the_room_progression_and_the_game(string currency)
    {
        var shown = PlayerStateLayouts.Counter(currency).FindDeep("Picture")?.Get<Image>()?.Sprite;
        // Without this check the comparisons below could pass with null on both sides.
        Assert.NotNull(shown);
        Assert.Same(shown, Quelt.Bingo.DailyGift.RewardIcon.Make("", currency, 84)?.Get<Image>()?.Sprite);
        Assert.Same(shown, ImageDictionary.GetImage(Quelt.Bingo.Progression.ProgressBar_SectionInfoSlate.PROGBAR_IMG_PREFIX + currency));
        // The game screen's booster count, its quick buys and its multiplier bursts take the theme's currency picture.
        Assert.Same(shown, Quelt.Bingo.Bingo.Gameplay.Views.BoosterArt.Get("Currency_" + currency));
    }

    [Fact]
    public void A_count_ticks_up_to_the_balance_and_ends_on_the_balance_as_it_is_at_the_end()
    {
        Assert.Equal("100", Shown(coins));
        // Each tick is a clip long enough to keep its channel, so the channels it took count the ticks.
        SoundSystem.ResetForTests();
        SoundSystem.Create(new SoundSettings(), new SoundStoreSettings { Sounds = [new(new SoundClip("currencyGain", 1)) { Alias = "currencyGain" }] }, 1, 1);
        var done = 0;
        PlayerRig.Manager.AddCurrency_UpdateUIAnimate("Coins", 60, false, null, null, true, 0.5f, () => done++, null, null);
        rig.Run(0.25);
        var midway = int.Parse(Shown(coins));
        // Halfway through the count the label must lie strictly between the old balance of 100 and
        // the target of 160.
        Assert.InRange(midway, 101, 159);
        // A purchase lands during the count: the count must not overwrite it with the balance it started with.
        PlayerRig.Manager._RemoveCurrency("Coins", 50);
        rig.Run(0.5);
        // 100 + 60 - 50 = 110; a count that ended on the target it started with would show 160.
        Assert.Equal("110", Shown(coins));
        Assert.Equal(1, done);
        // About five ticks in half a second, so the sound is spaced out: one per frame would give
        // about 30.
        Assert.InRange(SoundSystem.i!.AmountOfPlayingSound("currencyGain"), 4, 6);
    }

    [Theory]
    [InlineData(99999)]
    [InlineData(100000)]
    [InlineData(9999999)]
    public void A_long_balance_stays_inside_its_pill_and_left_of_the_plus(int balance)
    {
        var pill = PlayerStateLayouts.Counter("Coins", () => { });
        pill.At(Vector2.Zero, 60, 200, 310, 68);
        rig.Scene.Find("TopBar")!.Children.Add(pill);
        rig.Run(0.05);
        // Sets the shown number directly, so the profile's balance stays as it was.
        pill.Get<CurrencyUI_ManagedOverflow>()!.ChangeText(balance);
        // The draw lays the new text out, so the sizes read below belong to this balance. The half
        // units allowed in the checks absorb rounding.
        Draw().Dispose();

        var value = pill.Find("Value")!;
        var label = value.Get<Label>()!;
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
        Assert.True(value.WorldBounds.Right <= pill.Find("Plus")!.WorldBounds.X + 0.5f, $"the number's frame ends at {value.WorldBounds.Right}");
        Assert.True(label.TextSize.X <= value.LocalRect.Width + 0.5f, $"{label.TextSize.X} wide in {value.LocalRect.Width}");
        // 14 pixels at 1280x720 are 21 layout units.
        Assert.True(label.ShownSize >= 21, $"shrunk to {label.ShownSize}");
    }

    [Fact]
    public void Two_counters_of_a_currency_call_back_once()
    {
        var second = PlayerStateLayouts.Counter("Coins");
        rig.Scene.Find("TopBar")!.Children.Add(second);
        rig.Run(0.05);
        var done = 0;
        PlayerRig.Manager.AddCurrency_UpdateUIAnimate("Coins", 20, false, null, null, true, 0.2f, () => done++, null, null);
        rig.Run(0.4);
        // Both counters run the count, so a callback from each of them would make this 2.
        Assert.Equal(1, done);
        Assert.Equal("120", Shown(second));
    }

    [Fact]
    public void After_a_rank_up_the_bar_is_drawn_against_the_new_threshold()
    {
        var progression = bar.Get<UIProgressionSystem>()!;
        var fill = bar.Find("Track/Fill")!;
        var track = bar.Find("Track")!;
        // 250 experience at rank 1 pays the threshold of 100 and leaves 150 towards the 200 of
        // rank 2.
        rig.Profile.CurrentExp = 250;
        ExperienceSystem.FireUpdateExp();
        // Gives the bar's animation time to pass through the rank-up and come to rest before its
        // width is read.
        rig.Run(0.7);
        Assert.Equal((2, 150), rig.Profile.Experience);
        Assert.Equal("2", bar.Find("Badge/Rank")!.Get<Label>()!.Text);
        Assert.Equal("150/200", bar.Find("Exp")!.Get<Label>()!.Text);
        // 150 of 200 is three quarters of the way from the empty bar to the full one, not full.
        var width = track.LocalRect.Width;
        var expected = progression.bar_init_offset + (width - progression.bar_init_offset) * 0.75f;
        // The fill never starts from zero width: bar_init_offset is the empty bar, and only the
        // rest of the track is shared out by progress.
        Assert.Equal(expected, fill.Size.X, 1);
        // Catches a bar left full from the moment of the rank-up.
        Assert.True(fill.Size.X < width - 1);
    }

    [Fact]
    public void The_top_bar_draws()
    {
        // The first argument is the experience and the second the rank, against the order in the
        // method's name: the bar then reads 40/100, the threshold of rank 1.
        rig.Profile.Cheat_SetRankAndExp(40, 1);
        // Turning the bar off and on again is expected to make it show the experience just set.
        bar.SetActive(false);
        bar.SetActive(true);
        Draw().Dispose();
        rig.Run(0.1);
        using var surface = Draw();
        var path = Environment.GetEnvironmentVariable("QUELT_PLAYER_PNG");
        // The picture is saved only when the environment variable names a path, so an ordinary run
        // leaves no file.
        if (!string.IsNullOrEmpty(path)) surface.SavePng(path);
        // The coin's gold body, below the star at its middle.
        var coin = coins.Find("Coin")!.WorldBounds;
        var gold = surface.PixelAt((int)(coin.X + coin.Width / 2), (int)(coin.Y + coin.Height * 0.72f));
        // High red with low blue tells gold from a white or grey pixel.
        Assert.InRange(gold.R, 0.85f, 1);
        Assert.InRange(gold.B, 0, 0.5f);
        Assert.Equal("40/100", bar.Find("Exp")!.Get<Label>()!.Text);
        Assert.True(bar.Find("Track/Fill")!.Size.X > bar.Get<UIProgressionSystem>()!.bar_init_offset);
        // No gems: their icon is dimmed; coins are held, so theirs is not.
        Assert.Equal((false, true), (coins.Find("Coin/Depleted")!.ActiveSelf, gems.Find("Coin/Depleted")!.ActiveSelf));
    }

    [Fact]
    public void A_shop_counter_swaps_its_icon_for_the_sale_tag_while_a_sale_runs()
    {
        // The order is coin, sale tag, alert. A missing child counts as hidden, so the gem counter
        // can be compared in the same way.
        bool[] Icons(Element counter) => [counter.Find("Coin")!.ActiveSelf, counter.Find("Sale")?.ActiveSelf ?? false, counter.Find("SaleAlert")?.ActiveSelf ?? false];
        Assert.Equal([true, false, false], Icons(coins));
        var sale = new IAP_Sale();
        sale.SetSale(IAP_SaleType.Sale50percent, WallClock.LocalNow.AddHours(1));
        // No frame runs between the event and the check, so the counter has to change its icons
        // while the event is handled.
        new GEvent_IAPS_SaleStarted { Sale = sale }.FireEvent();
        Assert.Equal([false, true, true], Icons(coins));
        // A counter with no shop behind it has no sale look.
        Assert.Equal([true, false, false], Icons(gems));
        new GEvent_IAPS_SaleIsOver { Expired = true }.FireEvent();
        Assert.Equal([true, false, false], Icons(coins));
    }
}
