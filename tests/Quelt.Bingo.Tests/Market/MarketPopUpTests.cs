/*
 * Drives the shop pop-up much as a player would: Open builds it from its template, taps go to its
 * buttons and lids, and the tests read its cards, the balances and the profile. FakeStore takes
 * the place of the platform store and only records a purchase request until a test calls Complete,
 * so asking and paying can be checked apart. Tab changes take time, so a test runs the rig on
 * after tapping a lid before it reads the new tab.
 */
using Quelt.Bingo.Localization;
using Quelt.Bingo.Market;
using Quelt.Bingo.Player;
using Quelt.Bingo.Tests.Player;
using Quelt.Platform.Store;
using static Quelt.Bingo.Tests.Market.MarketRig;

namespace Quelt.Bingo.Tests.Market;

[Collection("engine")]
public sealed class MarketPopUpTests : IDisposable
{
    readonly MarketRig rig;
    readonly FakeStore store = new();

    public MarketPopUpTests()
    {
        // Rewards are told apart by position: coins, gems, boosters, with roulette spins sixth. In
        // a cost such as 950g the g means gems.
        var data = Data(
            Offer("pack", "5000;100;20", tab: MarketTypeEnum.Featured, highlighted: true),
            Offer("gems"), Offer("vault", "0;1000"), Offer("tickets", "0;0;0;0;0;5"), Offer("nothing", "0"),
            Offer("coins_small", "1000", "10g", MarketTypeEnum.Softcoins), Offer("coins_big", "5000", "950g", MarketTypeEnum.Softcoins));
        // Seven offers, of which the tab shows four, so this tab has more than fits.
        data.IAPs!.AddRange(Enumerable.Range(0, 7).Select(i => Offer("boosters" + i, "0;0;5", "1g", MarketTypeEnum.Boosters)));
        data.excluded_noads = ["tickets"];
        rig = new MarketRig(data);
        MarketStore.Service = store;
    }

    public void Dispose() => rig.Dispose();

    sealed class FakeStore : IStoreService
    {
        readonly Dictionary<string, StoreProduct> products = [];
        public readonly List<string> Requests = [];

        public bool IsReady { get; private set; }

        public event Action<PurchaseStatus>? PurchaseStatusChanged;

        public void Initialize(IReadOnlyList<ProductDefinition> definitions, Action<bool> done)
        {
            // Hands the placeholder price back in dollars, so a card that shows $ and not € has
            // taken its price from the store.
            foreach (var d in definitions) products[d.Id] = new StoreProduct(d.Id, d.Type, d.PlaceholderPrice, "USD", d.Title);
            // Readiness is set before the callback, so code run by done already sees a ready
            // store.
            IsReady = true;
            done(true);
        }

        public StoreProduct? GetProduct(string productId) => products.GetValueOrDefault(productId);

        public void Purchase(string productId) => Requests.Add(productId);

        /// <summary>
        /// Plays the platform's answer. An id that was not registered in Initialize goes out with a
        /// null product.
        /// </summary>
        public void Complete(string id) => PurchaseStatusChanged?.Invoke(new PurchaseStatus(PurchaseState.Completed, id, GetProduct(id)));
    }

    static int Balance(string currency) => PlayerRig.Manager.GetCurrency(currency);

    /// <summary>
    /// The store has to be started first, or the shop stays shut. DefaultWindow must be set before
    /// the pop-up opens, which uses it once and leaves it null. The 1.5 seconds let the opening
    /// finish, after which the shop accepts taps.
    /// </summary>
    NewMarket Open(MarketTypeEnum? tab = null, bool start = true)
    {
        if (start) MarketStore.Start();
        NewMarket.DefaultWindow = tab;
        var market = MarketLayout.Template.Instantiate(rig.Player.Scene).Get<NewMarket>()!;
        market.InitializePopUp();
        rig.Player.Run(1.5);
        return market;
    }

    /// <summary>
    /// Reads active buttons only; an active button is expected to have an offer, and one without
    /// would throw here.
    /// </summary>
    static List<string> Shown(NewMarket market) => [.. market.Buttons.Where(b => b.Element.ActiveSelf).Select(b => b.myUIAP!.id)];

    [Fact]
    public void Without_a_ready_store_the_shop_does_not_open()
    {
        var market = Open(MarketTypeEnum.Softcoins, start: false);
        Assert.False(market.Element.ActiveSelf);
    }

    [Fact]
    public void The_shop_opens_once_on_the_tab_asked_for_then_on_featured_and_shows_as_many_offers_as_it_has_buttons()
    {
        var market = Open(MarketTypeEnum.Boosters);
        Assert.Equal(MarketTypeEnum.Boosters, market.currentType);
        Assert.Equal(["boosters0", "boosters1", "boosters2", "boosters3"], Shown(market));
        Assert.True(market.interactable);
        Assert.Null(NewMarket.DefaultWindow);

        Taps.Tap(market.Element.FindDeep("Close")!);
        rig.Player.Run(1);
        Assert.False(market.Element.ActiveSelf);
        // Reopens the same instance without going through Open, so no tab is asked for and
        // Featured comes up.
        market.Element.SetActive(true);
        market.InitializePopUp();
        rig.Player.Run(1.5);
        Assert.Equal(["pack"], Shown(market));
        Assert.Equal(SlateHighlighted.MegaPack, market.Buttons[0].Highlight);
    }

    [Fact]
    public void An_exchange_pays_at_once_and_recolours_the_costs_in_place_while_an_unaffordable_one_only_shakes()
    {
        // 955 covers the big offer's 950 gems until the small one takes 10; 945 is then too
        // little, and the big card's cost must change colour without the shop being reopened.
        PlayerRig.Manager.SetCurrency(CurrencyManager.GEMS, 955);
        var market = Open(MarketTypeEnum.Softcoins);
        var (small, big) = (market.Buttons[0], market.Buttons[1]);
        Assert.Equal(big.affordableTextColor, big.CurrencyExchangeText!.Color);
        var coins = Balance(CurrencyManager.COINS);

        Taps.Tap(small.Element);
        Assert.Equal((945, coins + 1000), (Balance(CurrencyManager.GEMS), Balance(CurrencyManager.COINS)));
        Assert.Equal(big.unAffordableTextColor, big.CurrencyExchangeText.Color);

        Taps.Tap(big.Element);
        // The refusal shows as a rotation within 0.1 seconds; the balances checked after it must
        // be those left by the small exchange.
        Assert.True(Frames.RunUntil(() => big.Element.Rotation != 0, 0.1), "no shake");
        Assert.Equal((945, coins + 1000), (Balance(CurrencyManager.GEMS), Balance(CurrencyManager.COINS)));
    }

    [Fact]
    public void A_completed_purchase_pays_once_removes_ads_and_clears_the_no_ads_badges_in_place()
    {
        var market = Open(MarketTypeEnum.Harcoins);
        Assert.Equal(["gems", "vault", "tickets", "nothing"], Shown(market));
        // tickets is in the exclusions, so its card has no badge, while "nothing" has one although
        // it pays no currency.
        Assert.Equal([true, true, false, true], market.Buttons.Select(b => b.noAdsGO!.ActiveSelf));
        // gems comes second in the catalogue, after pack at 1.99, hence the 2.99.
        Assert.Equal("2.99$", market.Buttons[0].RealMoneyText!.Text);
        var gems = Balance(CurrencyManager.GEMS);

        Taps.Tap(market.Buttons[0].Element);
        // The tap only sends the request; the gems and the ad-free flag wait for the store's
        // completion.
        Assert.Equal(["gems"], store.Requests);
        store.Complete("gems");
        Assert.Equal(gems + 10, Balance(CurrencyManager.GEMS));
        Assert.True(rig.Profile.NoAds);
        Assert.All(market.Buttons.Take(4), b => Assert.False(b.noAdsGO!.ActiveSelf));
    }

    [Fact]
    public void An_excluded_offer_keeps_the_ads_and_an_offer_of_nothing_pays_nothing()
    {
        var market = Open(MarketTypeEnum.Harcoins);
        var balances = PlayerRig.Manager.CreateSnapshot()!.ToDictionary();
        store.Complete("tickets");
        Assert.False(rig.Profile.NoAds);
        Assert.Equal(balances[CurrencyManager.ROULETTES] + 5, Balance(CurrencyManager.ROULETTES));
        store.Complete("nothing");
        Assert.Equal(balances[CurrencyManager.COINS], Balance(CurrencyManager.COINS));
        // Removing ads does not depend on the rewards: this offer pays none, but it costs money
        // and is not excluded.
        Assert.True(rig.Profile.NoAds);
        Assert.True(market.Element.ActiveSelf);
    }

    [Fact]
    public void Two_offers_show_as_wide_cards_with_the_price_beside_the_rewards_and_four_stand_upright_again()
    {
        var market = Open(MarketTypeEnum.Softcoins);
        var card = market.Buttons[0];
        // Where the price stands in its card: its middle as a fraction of the card's width.
        float PriceAt() => card.CurrencyExchangeGO!.ComputeLocalRect(card.Element.Size).Center.X / card.Element.Size.X;
        Assert.Equal(["coins_small", "coins_big"], Shown(market));
        Assert.True(card.Element.Size.X > card.Element.Size.Y);
        Assert.InRange(PriceAt(), 0.7f, 0.85f);

        // Lid 3 is the Boosters tab, whose four cards reuse the button held in card.
        Taps.Tap(market.TopLids[3].Element);
        rig.Player.Run(1.5);
        Assert.Equal(4, Shown(market).Count);
        Assert.True(card.Element.Size.X < card.Element.Size.Y);
        Assert.Equal(0.5f, PriceAt(), 0.01f);
    }

    [Fact]
    public void The_open_tab_stands_taller_than_the_others_with_its_body_and_gives_way_when_another_opens()
    {
        var market = Open(MarketTypeEnum.Softcoins);
        // Y grows downwards, so the open lid's smaller value means that it reaches higher: more
        // than 20 units above the closed lids, which share one line.
        float Top(int tab) => market.TopLids[tab].Element.Position.Y;
        float Body(int tab) => market.TopLids[tab].Element.Parent!.FindDeep("BackLid" + tab)!.Position.Y;
        Assert.True(Top(2) < Top(0) - 20 && Top(0) == Top(1) && Top(1) == Top(3), $"{Top(0)} {Top(1)} {Top(2)} {Top(3)}");
        Assert.Equal(Top(2) - Top(0), Body(2) - Body(0));

        Taps.Tap(market.TopLids[3].Element);
        rig.Player.Run(1.5);
        Assert.True(Top(3) < Top(2) - 20 && Top(2) == Top(0), $"{Top(2)} {Top(3)}");
    }

    [Fact]
    public void Taps_wait_while_the_tab_changes()
    {
        var market = Open(MarketTypeEnum.Softcoins);
        var gems = Balance(CurrencyManager.GEMS);
        Taps.Tap(market.TopLids[3].Element);
        Assert.False(market.interactable);
        // The leaving offers take no press: a tap where one stands lands on the shop's body, as a player's would.
        Taps.At(Scenery.Centre(market.Buttons[0].Element));
        // This tap comes during the change to Boosters and must be dropped, not queued: Boosters
        // is still the open tab after the run.
        Taps.Tap(market.TopLids[1].Element);
        rig.Player.Run(1.5);
        Assert.Equal(gems, Balance(CurrencyManager.GEMS));
        Assert.Equal(MarketTypeEnum.Boosters, market.currentType);
        Assert.True(market.interactable);
    }
    [Fact]
    public void An_offer_of_one_reward_says_under_its_amount_what_the_amount_counts_in_the_current_language()
    {
        var market = Open(MarketTypeEnum.Harcoins);
        string Unit(string id) => market.Buttons.First(b => b.myUIAP?.id == id).singleReward.UnitText.Text;
        Assert.Equal(("1,000", "Gems"), (market.Buttons.First(b => b.myUIAP?.id == "vault").singleReward.AmountText.Text, Unit("vault")));
        Assert.Equal("Roulette spins", Unit("tickets"));
        // The name follows a change of language while the shop is open.
        try
        {
            Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.Russian);
            // Five spins call for the Russian form for many.
            Assert.Equal("вращений колеса", Unit("tickets"));
        }
        finally { Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.English); }
    }

    [Theory]
    [InlineData(Language.English, "5,000 Coins + 100 Gems + 20 Boosters")]
    [InlineData(Language.German, "5.000 Münzen + 100 Edelsteine + 20 Booster")]
    [InlineData(Language.Russian, "5\u00A0000 монет + 100 самоцветов + 20 бустеров")]
    public void The_purchase_sheet_names_an_offer_with_its_amounts_as_the_card_writes_them_and_each_name_counted(Language language, string title)
    {
        var market = Open(MarketTypeEnum.Featured);
        var pack = market.Buttons.First(b => b.myUIAP?.id == "pack");
        try
        {
            // The selected language is static, so the finally block sets English again for
            // whatever runs next.
            Quelt.Bingo.Localization.Localization.ChangeLanguage(language);
            Assert.Equal(title, MarketStore.Title(pack.myUIAP!));
            // One amount, one way of writing it: each amount on the card stands in the sheet's line as it is.
            var onCard = pack.multiReward.Slates.Where(s => s.Element.ActiveSelf).Select(s => s.myAmountText!.Text.Replace("<size=60%>x</size>", "")).ToList();
            // pack pays three kinds of reward, so three slates are active. Without this count the
            // next check would pass on an empty list.
            Assert.Equal(3, onCard.Count);
            // The space marks the end of the amount, so "100" could not match the start of a
            // longer number such as 1000.
            Assert.All(onCard, amount => Assert.Contains(amount + " ", title));
        }
        finally { Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.English); }
    }

    [Theory]
    [InlineData(Language.Russian, true)]
    [InlineData(Language.German, true)]
    [InlineData(Language.English, false)]
    public void The_tab_names_show_one_size_the_longest_fits_at(Language language, bool shrunk)
    {
        var market = Open(MarketTypeEnum.Softcoins);
        try
        {
            Quelt.Bingo.Localization.Localization.ChangeLanguage(language);
            // Gives the lids frames to fit the new titles before their sizes are read.
            rig.Player.Run(0.2);
            var titles = market.TopLids.Select(t => t.LidText).ToList();
            // The title that needs the smallest size sets it for the others, so one long name
            // shrinks the whole row. In English that minimum is not below TopSize, so nothing
            // shrinks.
            var size = titles.Min(t => t.FreeFitSize);
            Assert.All(titles, t => Assert.Equal(size, t.ShownSize));
            Assert.Equal(shrunk, size < titles[0].TopSize);
        }
        finally { Quelt.Bingo.Localization.Localization.ChangeLanguage(Language.English); }
    }
}
