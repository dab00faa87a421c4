using System.Numerics;
using Quelt.Bingo.Ads;
using Quelt.Bingo.DailyGift;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Bingo.VideoAd;
using Quelt.Engine.Text;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Market;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// The shop's pop-up: a purple frame whose four tabs stand on its top edge, each tab a coloured body that rises
/// from behind the frame with the tab's picture and title on it, and a row of up to four offer cards on the cream
/// inside, wide ones when there are only one or two. A card shows its picture (or up to three rewards), a ribbon when
/// highlighted, a no-ads badge, and its price on a green pill (money) or a cream one with the currency's picture (an
/// exchange). Under the cards sits the market's gems video button.
/// </summary>
public static class MarketLayout
{
    const float FrameWidth = 1560, FrameHeight = 700, CardWidth = 320, WideCardWidth = 620, CardHeight = 500, TabWidth = 340, TabHeight = 130;
    const int ButtonCount = 4, MultiSlates = 3;

    static readonly Color[] TabColors = [Palette.Gold, Palette.G, Palette.I, Palette.O];
    static readonly string[] Currencies = ["Gems", "Coins", "Booster", "Roulettes", "Tickets", "Experience"];

    public static Template Template { get; } = new(PopUp.MARKET_ADV_POPUP, Build);

    public static void Register() => AdvancedPopUpSettings.Game.Register(PopUp.MARKET_ADV_POPUP, Template);

    static Element Build()
    {
        var frame = Kit.InMotion(new Element("Frame").At(new Vector2(0.5f), 0, 50, FrameWidth, FrameHeight), out var animator, travel: new Vector2(0, 50));
        var market = new NewMarket { Animator = new Template_Animation_UIPanel { myAnimator = animator } };

        // The tabs are the shop's header: a pop-up's title laid on them (the chest's, after a purchase) takes their place.
        var tabs = new Element("Tabs") { Components = { new StackedTitle() } }.At(new Vector2(0.5f, 0), 0, -TabHeight + 26, 4 * TabWidth + 3 * 24, TabHeight, new Vector2(0.5f, 0));
        for (var i = 0; i < NewMarket.LIDS_TYPE_ORDER.Length; i++)
        {
            var (back, top) = Tab(i, market);
            tabs.Children.Add(back);
            tabs.Children.Add(top);
        }
        // The four tab names show one size, the one the longest name fits at.
        Kit.SameTextScale(tabs, [.. market.TopLids.Select(t => t.LidText)]);

        // The kit's frame face on a body of its own, so the tabs rise from behind it.
        var body = new Element("Body") { Components = { Kit.FrameFace() }, Children = { Kit.FrameInside() } }.Fill();

        var cards = new Element("Offers") { Components = { new RowLayout { Spacing = 40, ChildAlignment = Alignment.Center }, new FewOffersWide() } }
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
            Components = { new Canvas { SortOrder = 60 }, market, market.Animator },
            Children =
            {
                Kit.Flow.Veil("Backdrop", Palette.NightDeep.WithAlpha(0.8f)),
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

        // The open tab stands tall; the others sink half behind the frame's edge.
        var topAnimator = new MarketSlateAnimator { LiftOnly = true, Sink = 30, Companion = back };
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var title = Kit.Text("Title", "", KitText.Button with { Size = 40 });
        title.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);
        title.Get<Label>()!.BestFit = true;
        // A long tab name ("Potenciadores") may shrink further than a button's caption, still readable.
        title.Get<Label>()!.MinSize = 22;
        var topLid = new Market_TopLidSlate { myAnimator = topAnimator, LidText = title.Get<Label>()!, LidImages = [picture] };
        var top = new Element("Tab" + index)
        {
            Components = { Kit.Chunk(color, radius: 30, lip: 8), Kit.MakeButton(topLid.ButtonClicked), topAnimator, topLid },
            Children =
            {
                // The longest name keeps clear of both the picture and the tab's end.
                new Element("Picture") { Components = { picture } }.At(new Vector2(0, 0.5f), 12, -6, 88, 88, new Vector2(0, 0.5f)),
                title.Fill(112, 14, 22, 34),
            },
        }.At(Vector2.Zero, x + 8, 6, TabWidth - 16, TabHeight - 22);
        market.TopLids.Add(topLid);
        return (back, top);
    }

    /// <summary>
    /// A tab of one or two offers shows them as wide cards, each picture beside its amount and price, so that they
    /// fill the frame built for four upright ones.
    /// </summary>
    sealed class FewOffersWide : Component
    {
        protected override void LateUpdate()
        {
            var wide = Element!.Children.Count(c => c.ActiveSelf) is > 0 and <= 2;
            foreach (var card in Element.Children) card.Get<OfferShape>()?.Arrange(wide);
        }
    }

    /// <summary>An offer card's two shapes: upright, as laid out, or wide, the rewards on the left and the rest on the right.</summary>
    sealed class OfferShape : Component
    {
        // The right column's middle, from the card's left edge.
        const float Right = WideCardWidth - (WideCardWidth - 350) / 2;

        readonly List<(Element Piece, Action Upright, Action Wide)> pieces = [];
        bool? wide;

        /// <summary>The card's size in the offers row, widened with the card.</summary>
        public required LayoutElement Size { get; init; }

        /// <summary>Takes a piece's upright place as it stands now, and its wide one.</summary>
        public OfferShape With(Element piece, Action<Element> wide)
        {
            var (min, max, pivot, position, size) = (piece.AnchorMin, piece.AnchorMax, piece.Pivot, piece.Position, piece.Size);
            pieces.Add((piece, () => { piece.AnchorMin = min; piece.AnchorMax = max; piece.Pivot = pivot; piece.Position = position; piece.Size = size; }, () => wide(piece)));
            return this;
        }

        public OfferShape Rewards(Element piece, float width, float height) =>
            With(piece, e => e.At(new Vector2(0, 0.5f), 30 + (320 - width) / 2, 0, width, height, new Vector2(0, 0.5f)));

        public OfferShape Beside(Element piece, float y, float width, float height) =>
            With(piece, e => e.At(new Vector2(0, 0.5f), Right, y, width, height, new Vector2(0.5f)));

        public void Arrange(bool wide)
        {
            if (this.wide == wide) return;
            this.wide = wide;
            var width = wide ? WideCardWidth : CardWidth;
            Element!.Size = new Vector2(width, CardHeight);
            Size.PreferredWidth = width;
            foreach (var (_, upright, wideShape) in pieces) (wide ? wideShape : upright)();
        }
    }

    static List<string> OfferSprites() =>
        [.. (RemoteConfigManager.MarketData?.IAPs ?? []).Select(o => o?.sprite).OfType<string>().Where(s => s.Length > 0).Distinct()];

    static Market_ButtonSlate Card(int index, NewMarket market, List<string> sprites)
    {
        var normal = new Element("NormalBg") { Components = { Kit.Chunk(Palette.CreamDeep, radius: 34, lip: 10, gloss: 0.4f) } }.Fill();
        var mega = new Element("MegaBg") { Components = { Kit.Chunk(Palette.Gold, radius: 34, lip: 10) } }.Fill();
        var popular = Ribbon("Popular", "<MARKET_POPULAR>", Tone.Danger);
        var megaRibbon = Ribbon("Mega", "<MARKET_MEGAPACK>", Tone.Special);

        var single = Single(sprites, out var singleSlate);
        var multi = Multi(out var multiSlate);

        var money = Kit.Chunk(Palette.N, radius: -1, lip: 8);
        var priceText = Kit.Text("Price", "", KitText.Button with { Size = 46 });
        priceText.Get<Label>()!.Material = KitText.EdgeOf(Tone.Positive);
        priceText.Get<Label>()!.BestFit = true;
        var realMoney = new Element("RealMoney") { Components = { money }, Children = { priceText.Fill(16, 4, 16, 12) } }
            .At(new Vector2(0.5f, 1), 0, -24, CardWidth - 50, 92, new Vector2(0.5f, 1));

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

        // A tag hanging under the price button's corner, clear of the price and of the rewards above it.
        var noAds = Kit.Badge("<MARKET_NO_ADS>", Tone.Danger, 232, 48).At(new Vector2(1, 1), 22, 30, 232, 48, new Vector2(1, 1));
        noAds.Rotation = -8;

        var slate = new Market_ButtonSlate
        {
            myAnimator = new MarketSlateAnimator(),
            singleReward = singleSlate,
            multiReward = multiSlate,
            MostPopularGOs = [popular],
            MegaPackGOs = [mega, megaRibbon],
            NormalBgGo = normal,
            RealMoneyGO = realMoney,
            CurrencyExchangeGO = exchange,
            noAdsGO = noAds,
            RealMoneyText = priceText.Get<Label>()!,
            CurrencyExchangeText = costText.Get<Label>()!,
            CurrencyExchangeImage = costImage,
        };

        var size = new LayoutElement { PreferredWidth = CardWidth, PreferredHeight = CardHeight };
        var shape = new OfferShape { Size = size }
            .Rewards(singleSlate.NormalRewards.Element, 320, 300).Rewards(singleSlate.ShineRewards.Element, 320, 300).Rewards(multi, CardWidth - 44, 3 * 96 + 24)
            .Beside(singleSlate.AmountText.Element, -96, 250, 80).Beside(singleSlate.UnitText.Element, -36, 250, 42)
            .Beside(realMoney, 70, 250, 92).Beside(exchange, 70, 250, 92);
        var card = new Element("Offer" + index)
        {
            Components = { Kit.MakeButton(slate.ButtonClicked), slate.myAnimator, slate, size, shape },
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
        var amount = Kit.Text("Amount", "", KitText.Number with { Size = 58 });
        amount.Get<Label>()!.BestFit = true;
        var unit = Kit.Text("Unit", "", KitText.Body with { Size = 32 });
        unit.Get<Label>()!.BestFit = true;
        single = new Market_Rewards_SingleReward
        {
            AmountText = amount.Get<Label>()!, UnitText = unit.Get<Label>()!,
            NormalRewards = Pictures("Normal", sprites, false), ShineRewards = Pictures("Shine", sprites, true),
        };
        return new Element("Single")
        {
            Components = { single },
            Children =
            {
                single.ShineRewards.Element, single.NormalRewards.Element,
                amount.At(new Vector2(0.5f, 0), 0, 274, CardWidth - 40, 66, new Vector2(0.5f, 0)),
                unit.At(new Vector2(0.5f, 0), 0, 336, CardWidth - 40, 42, new Vector2(0.5f, 0)),
            },
        }.Fill();
    }

    static Market_Rewards_SingleRewardContent Pictures(string name, List<string> sprites, bool glow)
    {
        var content = new Market_Rewards_SingleRewardContent();
        var holder = new Element(name) { Components = { content } }.At(new Vector2(0.5f, 0), 0, 44, 240, 226, new Vector2(0.5f, 0));
        if (glow) holder.Children.Add(new Element("Glow") { Components = { new Shape { Circle = true, Color = Palette.White.WithAlpha(0.5f), RaycastTarget = false } } }.Fill(-10, -10, -10, -10));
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
            var amount = Kit.Text("Amount", "", KitText.Heading with { Size = 48 }, TextAnchor.Left);
            amount.Get<Label>()!.Rich = true;
            amount.Get<Label>()!.BestFit = true;
            var content = new Market_Rewards_SingleRewardContent { myAmountText = amount.Get<Label>() };
            var row = new Element("Reward" + i)
            {
                Components = { content, new Shape { Color = Palette.White.WithAlpha(0.75f), Radius = 24 } },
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
