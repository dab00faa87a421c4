using System.Numerics;
using Quelt.Bingo.Ads;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Bingo.VideoAd;
using Quelt.Engine.Text;

namespace Quelt.Bingo.Market;

/// <summary>
/// The shop's pop-up: a purple frame whose four tabs stand on its top edge, each tab a coloured body that rises
/// from behind the frame with the tab's picture and title on it, and a row of four offer cards on the cream inside.
/// A card shows its picture (or up to three rewards), a ribbon when highlighted, a no-ads badge, and its price on a
/// green pill (money) or a cream one with the currency's picture (an exchange). Under the cards sits the market's
/// gems video button.
/// </summary>
public static class MarketLayout
{
    const float FrameWidth = 1560, FrameHeight = 700, CardWidth = 320, CardHeight = 500, TabWidth = 330, TabHeight = 130;
    const int ButtonCount = 4, MultiSlates = 3;

    static readonly Color[] TabColors = [Palette.Gold, Palette.G, Palette.I, Palette.O];
    static readonly string[] Currencies = ["Gems", "Coins", "Booster", "Roulettes", "Tickets", "Experience"];

    public static Template Template { get; } = new(PopUp.MARKET_ADV_POPUP, Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(PopUp.MARKET_ADV_POPUP, Template);

    static Element Build()
    {
        var market = new NewMarket();
        var panel = new Template_Animation_UIPanel();
        market.Animator = panel;

        var frame = new Element("Frame")
        {
            Components = { new PanelAnimator { Travel = new Vector2(0, 50) } },
        }.At(new Vector2(0.5f), 0, 50, FrameWidth, FrameHeight);

        var tabs = new Element("Tabs").At(new Vector2(0.5f, 0), 0, -TabHeight + 26, 4 * TabWidth + 3 * 24, TabHeight, new Vector2(0.5f, 0));
        for (var i = 0; i < NewMarket.LIDS_TYPE_ORDER.Length; i++)
        {
            var (back, top) = Tab(i, market);
            tabs.Children.Add(back);
            tabs.Children.Add(top);
        }

        // The kit's frame face on a body of its own, so the tabs rise from behind it.
        var body = new Element("Body") { Components = { Kit.FrameFace() }, Children = { Kit.FrameInside() } }.Fill();

        var cards = new Element("Offers") { Components = { new RowLayout { Spacing = 40, ChildAlignment = Alignment.Center }, new FewOffersLarger() } }
            .At(new Vector2(0.5f, 0), 0, 84, ButtonCount * CardWidth + (ButtonCount - 1) * 40, CardHeight, new Vector2(0.5f, 0));
        var sprites = OfferSprites();
        for (var i = 0; i < ButtonCount; i++)
        {
            var card = Card(i, market, sprites);
            cards.Children.Add(card.Element);
            market.Buttons.Add(card);
        }

        var video = VideoAdLayout.Button(VideoAdType.Market, "Market").At(new Vector2(0.5f, 1), 0, 40, 420, 110, new Vector2(0.5f, 0.5f));
        var close = Kit.Button("Close", "X", Tone.Danger, market.ClosePopUp, 110, 110).At(new Vector2(1, 0), 36, -36, 110, 110, new Vector2(1, 0));
        frame.Children.Add([tabs, body, cards, close]);
        tabs.SiblingIndex = 0;

        var root = new Element(PopUp.MARKET_ADV_POPUP)
        {
            Components = { new Canvas { SortOrder = 60 }, market, panel },
            Children =
            {
                new Element("Backdrop") { Components = { new Fill { Color = Palette.NightDeep.WithAlpha(0.8f) }, new HitArea() } }.Fill(),
                frame,
            },
        }.Fill();
        // The video button writes its own caption, so it joins after the fixed texts were made to follow the language.
        frame.Children.Add(video);
        return root;
    }

    // A tab: the body that rises from behind the frame, and the face on it that takes the tap.
    static (Element Back, Element Top) Tab(int index, NewMarket market)
    {
        var x = index * (TabWidth + 24);
        var color = TabColors[index];
        var backAnimator = new MarketSlateAnimator { From = 0.8f };
        var backLid = new Market_BackLidSlate { myAnimator = backAnimator };
        var back = new Element("BackLid" + index)
        {
            Components = { Kit.Chunk(color.Shade(0.18f), radius: 34, lip: 8), backAnimator, backLid },
        }.At(Vector2.Zero, x, 0, TabWidth, TabHeight + 30);
        market.BackLids.Add(backLid);

        var topAnimator = new MarketSlateAnimator { LiftOnly = true };
        var topLid = new Market_TopLidSlate { myAnimator = topAnimator };
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var title = Kit.Text("Title", "", KitText.Button with { Size = 40 });
        title.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);
        title.Get<Label>()!.BestFit = true;
        // A long tab name ("Potenciadores") may shrink further than a button's caption, still readable.
        title.Get<Label>()!.MinSize = 22;
        topLid.LidText = title.Get<Label>();
        topLid.LidImages.Add(picture);
        var top = new Element("Tab" + index)
        {
            Components = { Kit.Chunk(color, radius: 30, lip: 8), Kit.MakeButton(topLid.ButtonClicked), topAnimator, topLid },
            Children =
            {
                new Element("Picture") { Components = { picture } }.At(new Vector2(0, 0.5f), 14, -6, 96, 96, new Vector2(0, 0.5f)),
                title.Fill(116, 14, 14, 34),
            },
        }.At(Vector2.Zero, x + 8, 6, TabWidth - 16, TabHeight - 22);
        market.TopLids.Add(topLid);
        return (back, top);
    }

    /// <summary>A tab of one or two offers shows them larger, so they fill more of the frame built for four.</summary>
    sealed class FewOffersLarger : Component
    {
        // Grown from the row's top edge, the cards still end above the frame's inner bottom.
        const float Larger = 1.12f;

        protected override void LateUpdate()
        {
            var shown = Element!.Children.Count(c => c.ActiveSelf);
            var scale = new Vector2(shown is > 0 and <= 2 ? Larger : 1);
            if (Element.Scale != scale) Element.Scale = scale;
        }
    }

    static List<string> OfferSprites() =>
        [.. (RemoteConfigManager.MarketData?.IAPs ?? []).Select(o => o?.sprite).OfType<string>().Where(s => s.Length > 0).Distinct()];

    static Market_ButtonSlate Card(int index, NewMarket market, List<string> sprites)
    {
        var slate = new Market_ButtonSlate { myAnimator = new MarketSlateAnimator() };
        var normal = new Element("NormalBg") { Components = { Kit.Chunk(Palette.CreamDeep, radius: 34, lip: 10, gloss: 0.4f) } }.Fill();
        var mega = new Element("MegaBg") { Components = { Kit.Chunk(Palette.Gold, radius: 34, lip: 10) } }.Fill();
        var popular = Ribbon("Popular", "<MARKET_POPULAR>", Tone.Danger);
        var megaRibbon = Ribbon("Mega", "<MARKET_MEGAPACK>", Tone.Special);
        slate.NormalBgGo = normal;
        slate.MegaPackGOs.AddRange([mega, megaRibbon]);
        slate.MostPopularGOs.Add(popular);

        var single = Single(sprites, out var singleSlate);
        var multi = Multi(out var multiSlate);
        slate.singleReward = singleSlate;
        slate.multiReward = multiSlate;

        var money = Kit.Chunk(Palette.N, radius: -1, lip: 8);
        var priceText = Kit.Text("Price", "", KitText.Button with { Size = 46 });
        priceText.Get<Label>()!.Material = KitText.EdgeOf(Tone.Positive);
        priceText.Get<Label>()!.BestFit = true;
        var realMoney = new Element("RealMoney") { Components = { money }, Children = { priceText.Fill(16, 4, 16, 12) } }
            .At(new Vector2(0.5f, 1), 0, -24, CardWidth - 50, 92, new Vector2(0.5f, 1));
        slate.RealMoneyText = priceText.Get<Label>();
        slate.RealMoneyGO = realMoney;

        var costImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var costText = Kit.Text("Cost", "", KitText.Heading with { Size = 48 });
        costText.Get<Label>()!.BestFit = true;
        var exchange = new Element("Exchange")
        {
            Components = { new Shape { Color = Color.White, Radius = -1, Lip = 6, LipColor = Palette.CreamDeep.Shade(0.2f), ShadowBlur = 6, ShadowOffset = 3 } },
            Children =
            {
                new Element("Currency") { Components = { costImage } }.At(new Vector2(0, 0.5f), 14, -2, 66, 66, new Vector2(0, 0.5f)),
                costText.Fill(86, 4, 20, 10),
            },
        }.At(new Vector2(0.5f, 1), 0, -24, CardWidth - 50, 92, new Vector2(0.5f, 1));
        slate.CurrencyExchangeImage = costImage;
        slate.CurrencyExchangeText = costText.Get<Label>();
        slate.CurrencyExchangeGO = exchange;

        // A tag hanging under the price button's corner, clear of the price and of the rewards above it.
        var noAds = Kit.Badge("<MARKET_NO_ADS>", Tone.Danger, 232, 48).At(new Vector2(1, 1), 22, 30, 232, 48, new Vector2(1, 1));
        noAds.Rotation = -8;
        slate.noAdsGO = noAds;

        var card = new Element("Offer" + index)
        {
            Components = { Kit.MakeButton(slate.ButtonClicked), slate.myAnimator, slate, new LayoutElement { PreferredWidth = CardWidth, PreferredHeight = CardHeight } },
            Size = new Vector2(CardWidth, CardHeight),
            Children = { normal, mega, single, multi, realMoney, exchange, popular, megaRibbon, noAds },
        };
        mega.SetActive(false);
        return slate;
    }

    static Element Ribbon(string name, string key, Tone tone)
    {
        var ribbon = Kit.Badge(key, tone, 240, 56).At(new Vector2(0.5f, 0), 0, -26, 240, 56, new Vector2(0.5f, 0));
        ribbon.Name = name;
        return ribbon;
    }

    // One picture per offer picture key, twice: plain, and on a glow for highlighted offers; the amount under it.
    static Element Single(List<string> sprites, out Market_Rewards_SingleReward single)
    {
        single = new Market_Rewards_SingleReward { NormalRewards = Pictures("Normal", sprites, false), ShineRewards = Pictures("Shine", sprites, true) };
        var amount = Kit.Text("Amount", "", KitText.Number with { Size = 62 });
        amount.Get<Label>()!.BestFit = true;
        single.AmountText = amount.Get<Label>();
        return new Element("Single")
        {
            Components = { single },
            Children = { single.ShineRewards.Element, single.NormalRewards.Element, amount.At(new Vector2(0.5f, 0), 0, 292, CardWidth - 40, 76, new Vector2(0.5f, 0)) },
        }.Fill();
    }

    static Market_Rewards_SingleRewardContent Pictures(string name, List<string> sprites, bool glow)
    {
        var content = new Market_Rewards_SingleRewardContent();
        var holder = new Element(name) { Components = { content } }.At(new Vector2(0.5f, 0), 0, 50, 250, 240, new Vector2(0.5f, 0));
        if (glow) holder.Children.Add(new Element("Glow") { Components = { new Shape { Circle = true, Color = Color.White.WithAlpha(0.5f), RaycastTarget = false } } }.Fill(-10, -10, -10, -10));
        foreach (var key in sprites)
        {
            var picture = new Element(key) { Components = { new Image(ImageDictionary.GetImage(key)) { PreserveAspect = true, RaycastTarget = false } } }.Fill();
            holder.Children.Add(picture);
            content.NormalRewards[key] = picture;
        }
        return content;
    }

    // Up to three rows of a currency's picture and "x amount".
    static Element Multi(out Market_Rewards_MultiReward multi)
    {
        multi = new Market_Rewards_MultiReward();
        var rows = new Element("Multi") { Components = { multi } }.At(new Vector2(0.5f, 0), 0, 54, CardWidth - 44, 3 * 96 + 24, new Vector2(0.5f, 0));
        for (var i = 0; i < MultiSlates; i++)
        {
            var content = new Market_Rewards_SingleRewardContent();
            var amount = Kit.Text("Amount", "", KitText.Heading with { Size = 48 }, TextAnchor.Left);
            amount.Get<Label>()!.Rich = true;
            amount.Get<Label>()!.BestFit = true;
            content.myAmountText = amount.Get<Label>();
            var row = new Element("Reward" + i)
            {
                Components = { content, new Shape { Color = Color.White.WithAlpha(0.75f), Radius = 24 } },
                Children = { amount.Fill(100, 6, 14, 10) },
            }.At(new Vector2(0, 0), 0, i * 108, CardWidth - 44, 96);
            foreach (var currency in Currencies)
            {
                var icon = RewardIcon.Make("Market_", currency, 80);
                if (icon == null) continue;
                icon.Name = currency;
                row.Children.Add(icon.At(new Vector2(0, 0.5f), 10, 0, 80, 80, new Vector2(0, 0.5f)));
                content.NormalRewards[currency] = icon;
            }
            rows.Children.Add(row);
            multi.Slates.Add(content);
        }
        return rows;
    }
}
