/*
 * Builds the element tree of the bets pop-up in code and wires it to the components that run it.
 * Register hands the template to the pop-up settings, and Build is the method that the template is
 * given. Build makes the slates and the side column first, collects the parts that change at run
 * time through lists, out parameters and small record structs, and passes them to one BetsPopUp.
 * Clicks travel the other way, through lambdas that look up the pop-up or slate when pressed. The
 * helpers keep no state between calls, so what they share is the static colours and info items and
 * the parts handed over.
 */
using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Text;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Bets;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using NumberText = Quelt.Bingo.Localization.NumberText;

/// <summary>
/// The bets pop-up: four card slates, three tier slates, the auto-daub box, the totals and Play, on the kit's
/// violet frame over the dimmed lobby. The gems and coins the player holds sit at the top.
/// </summary>
public static class BetsPopUpLayout
{
    /// <summary>
    /// Static initialisers run in textual order, so this one runs before TierColors and InfoItems
    /// are filled. Build reads both, so it is passed as a method to be called later; run during
    /// this initialiser, it would find them null.
    /// </summary>
    public static Template Template { get; } = new("BetPopUp", Build);

    /// <summary>
    /// Registers the bets template under its pop-up key, then has the info and refund pop-ups
    /// register themselves. InfoButton below opens the generic info pop-up, so the two belong
    /// together.
    /// </summary>
    public static void Register()
    {
        AdvancedPopUpSettings.Game.Register(PopUp.BET_POPUP, Template);
        GenericInfoPopUp.Register();
        BetRefundLayout.Register();
    }

    /// <summary>
    /// Indexed by tier - 1, so the three entries must keep pace with the tier loop in Build. A
    /// fourth tier without a fourth colour would throw in TierSlate.
    /// </summary>
    static readonly Color[] TierColors = [Palette.N, Palette.G, Palette.O];

    /// <summary>
    /// Order matters here: the parts come first, then the BetsPopUp that refers to them, then the
    /// tree that carries it as a component.
    /// </summary>
    static Element Build()
    {
        // The lambdas capture the variable and not its value, so they see the pop-up assigned
        // further down. Passing popup.PlayButtonClick directly as a method group would bind to
        // null at once and throw.
        BetsPopUp popup = null!; // the buttons' actions run only once the pop-up below exists
        var content = new CanvasGroup();

        // Four slates of 236 with three gaps of 28 make 1028, which just fits the 1040 given to
        // the row below. A wider slate or gap needs a wider row.
        var cards = new Element("Cards") { Components = { new RowLayout { Spacing = 28, ChildAlignment = Alignment.Center } } };
        // CardSlate appends to this list as it builds, so index n - 1 holds the slate for n cards.
        // The tier list is filled the same way.
        var cardSlates = new List<CardBoardBetAmount>();
        for (var n = 1; n <= 4; n++) cards.Children.Add(CardSlate(n, cardSlates));
        // Three slates of 320 with two gaps of 28 make 1016, again within a row of 1040.
        var tiers = new Element("Tiers") { Components = { new RowLayout { Spacing = 28, ChildAlignment = Alignment.Center } } };
        var tierSlates = new List<TierBet>();
        for (var t = 1; t <= 3; t++) tiers.Children.Add(TierSlate(t, tierSlates));
        var side = Side(() => popup.ToggleAutocheck(), () => popup.PlayButtonClick());

        // The bets arrive behind their own fades: the frame's animator is never asked and leaves it as laid out.
        var frame = Kit.Frame("<POPUP_BET_TITLE>", out _, ribbonWidth: 760, ribbonY: -40);
        frame.Add(new HitArea());
        // Anchors count from the top left, with y growing downwards. The rows end at 60 + 1040 =
        // 1100, and the side column starts at 1640 - 56 - 440 = 1144, which leaves 44 between
        // them; changing the frame's width moves only what is anchored to its right edge.
        frame.Children.Add(
            [
                // Each row stands far enough below its caption that a chosen slate, lifted and ringed, stays clear of it.
                Caption("CardsCaption", "<POPUP_BET_CARDS>").At(new Vector2(0, 0), 70, 76, 600, 48, Vector2.Zero),
                cards.At(new Vector2(0, 0), 60, 166, 1040, 236, Vector2.Zero),
                Caption("TierCaption", "<POPUP_BET_TIER>").At(new Vector2(0, 0), 70, 442, 600, 48, Vector2.Zero),
                tiers.At(new Vector2(0, 0), 60, 530, 1040, 216, Vector2.Zero),
                side.Root.At(new Vector2(1, 0), -56, 100, 440, 740, new Vector2(1, 0)),
                CloseButton(() => popup.ClosePopUp()),
                InfoButton(),
            ]);
        // Below the pop-up's own top bar, title ribbon included.
        frame.At(new Vector2(0.5f, 0.5f), 0, 80, 1640, 880);
        // Copies of the lobby's backdrop: the pop-up's own, drawn as the lobby draws it, and the one that the bets
        // dissolve into on Play, framed as the game screen frames it, so the match's connect and wait pop-ups over it
        // and the game that follows show the scenery at one scale.
        var middle = new Image { RaycastTarget = false, Color = Color.White.WithAlpha(0), Cover = true, MirrorSides = true };
        // Both copies start fully transparent and are no raycast targets, so they can lie over the
        // frame as the last children without taking clicks from the buttons under them.
        var main = new Image { RaycastTarget = false, Color = Color.White.WithAlpha(0), Cover = true };
        var topBar = TopBar(out var top);
        // From this assignment on the button lambdas have a target. The content group goes to both
        // the pop-up and MainFade, so the two act on the same object, while Fader is a separate
        // group that sits on the root.
        popup = new BetsPopUp
        {
            Content = content,
            Fader = new CanvasGroup(),
            MiddleFade = new FakeFadePopUp { FakeBackground = middle },
            MainFade = new FakeFadePopUp { FakeBackground = main, myCG = content },
            CardSlates = cardSlates,
            TierSlates = tierSlates,
            AutoDaubPanel = side.AutoDaub,
            CheckMark = side.Check,
            NoCheckMark = side.NoCheck,
            AutoDaubCostPanel = side.CostPanel,
            AutoDaubFreePanel = side.FreePanel,
            AutoDaubCostText = side.CostText,
            CostPerCardText = side.PerCardText,
            GemsAffordable = side.Gems.Ok,
            GemsNotAffordable = side.Gems.No,
            GemsTotalText = side.Gems.OkText,
            GemsTotalText_NotAffordable = side.Gems.NoText,
            CoinsAffordable = side.Coins.Ok,
            CoinsNotAffordable = side.Coins.No,
            CoinsTotalText = side.Coins.OkText,
            CoinsTotalText_NotAffordable = side.Coins.NoText,
            CoinsTotalRow = side.Coins.Root,
            TopCurrencies = top,
        };
        // The components are read back from popup so that the instances attached here are the very
        // ones it refers to. A fresh CanvasGroup or FakeFadePopUp in this list would leave the
        // pop-up driving an object outside the tree.
        return new Element("BetPopUp")
        {
            Components = { new Canvas { SortOrder = 40 }, popup.Fader, popup, popup.MiddleFade, popup.MainFade },
            Children =
            {
                new Element("Content")
                {
                    // This group covers the two fake backgrounds as well as the frame and the top
                    // bar, so a change of its alpha reaches them too.
                    Components = { content },
                    Children =
                    {
                        Kit.Backdrop("Dim"),
                        frame,
                        topBar,
                        new Element("MiddleFakeBackground") { Components = { middle } }.Fill(),
                        new Element("FakeBackground") { Components = { main } }.Fill(),
                    },
                }.Fill(),
            },
        }.Fill();
    }

    /// <summary>
    /// The player's rank and experience and the coins, gems and boosters held, across the top of the screen over
    /// the lobby's own bar: what a bet can be paid with, and where the game's rewards will go.
    /// </summary>
    static Element TopBar(out Rewards.Results.Win_TopCurrencies top)
    {
        // The lobby's own bar is reused; its out value is the component, which is set up here and
        // then handed to Win_TopCurrencies as its ExpBar.
        var expBar = Rooms.LobbyLayout.ProgressBar(out var bar);
        bar.isExperience = true;
        bar.LevelUIOffset = 0;
        top = new Rewards.Results.Win_TopCurrencies { ExpBar = bar };
        // Three counters of 250 and two gaps of 30 make 810, inside the 900 set aside for them
        // below.
        var counters = Kit.Row(30,
            PlayerStateLayouts.Counter(CurrencyManager.COINS, null, 250, 68),
            PlayerStateLayouts.Counter(CurrencyManager.GEMS, null, 250, 68),
            PlayerStateLayouts.Counter(CurrencyManager.BOOSTER, null, 250, 68));
        // With the row packed to the right, the spare 90 falls on the left, towards the experience
        // bar.
        counters.Get<RowLayout>()!.ChildAlignment = Alignment.Right;
        var topBar = new Element("TopBar")
        {
            Components = { Kit.Tray(0), top },
            Children =
            {
                expBar.At(new Vector2(0, 0.5f), 70, 0, 500, 60, new Vector2(0, 0.5f)),
                counters.At(new Vector2(1, 0.5f), -50, 0, 900, 72, new Vector2(1, 0.5f)),
            },
        };
        // The anchors span the full width of the top edge, so the zero width in Size means no
        // difference from the parent's width, and only the height of 96 is fixed.
        topBar.AnchorMin = Vector2.Zero;
        topBar.AnchorMax = new Vector2(1, 0);
        topBar.Pivot = new Vector2(0.5f, 0);
        topBar.Size = new Vector2(0, 96);
        return topBar;
    }

    static Element Caption(string name, string key) => Kit.Text(name, key, KitText.Heading with { Size = 40 }, TextAnchor.Left);

    static Element Icon(FlowIconKind kind) => new("Icon") { Components = { new FlowIcon { Kind = kind } } };

    static Element CloseButton(Action close)
    {
        // The offsets push the button 30 beyond the frame's top right corner; InfoButton mirrors
        // it at the top left.
        return Kit.CloseButton(close).At(new Vector2(1, 0), 30, -30, 96, 96, new Vector2(1, 0));
    }

    /// <summary>How to play, from the bets: what cards and tiers do, then daubs, bingos, boosters and auto-daub.</summary>
    public static List<GenericInfoItem> InfoItems { get; } =
    [
        GenericInfoItem.Illustrated(InfoItemPosition.Top, "<INFO_BETS>", "art/ui/card_icon.svg"),
        GenericInfoItem.Illustrated(InfoItemPosition.Left, "<INFO_DAUB>", "art/tasks/task_mark_numbers.svg"),
        GenericInfoItem.Illustrated(InfoItemPosition.Left, "<INFO_BINGO>", "art/ui/bingo_burst.svg"),
        GenericInfoItem.Illustrated(InfoItemPosition.Right, "<INFO_BOOSTERS>", "art/icons/booster.svg"),
        GenericInfoItem.Illustrated(InfoItemPosition.Right, "<INFO_AUTODAUB>", "art/ui/checkbox_on.svg"),
    ];

    static Element InfoButton()
    {
        var opener = new GenericInfoPopUpButton { Title = "<INFO_TITLE>", Items = InfoItems };
        // The opener already exists, so its method can be passed directly, without the lambda that
        // the pop-up's actions need.
        var button = Kit.Button("Info", "i", Tone.Quiet, opener.LaunchGenericInfoPopUp, 96, 96);
        // The opener is also a component of the button it serves, so it becomes part of the tree.
        button.Add(opener);
        return button.At(new Vector2(0, 0), -30, -30, 96, 96, new Vector2(0, 0));
    }

    /// <summary>
    /// Lets a label shrink to fit its box but not grow past its set size, because that size becomes
    /// the maximum. The element itself must carry a Label; one on a child is not looked for.
    /// </summary>
    static void FitText(Element e)
    {
        var label = e.Get<Label>()!;
        label.BestFit = true;
        label.MaxSize = label.Size;
    }

    /// <summary>
    /// Changes the element in place and returns the same one, so that a step such as FitText or
    /// TotalRow can stand inside a chain or an initialiser. The argument's type picks between this
    /// overload and the one that adds a component.
    /// </summary>
    static Element With(this Element e, Action<Element> change)
    {
        change(e);
        return e;
    }

    static Element With(this Element e, Component c)
    {
        e.Add(c);
        return e;
    }

    /// <summary>
    /// Wraps the element's own label, so text the pop-up sets through the MultiText lands on the
    /// label built here.
    /// </summary>
    static MultiText Text(Element e) => new() { normalText = e.Get<Label>() };

    // ---- card slates ----

    static Element CardSlate(int amount, List<CardBoardBetAmount> slates)
    {
        CardBoardBetAmount slate = null!; // the slate's button runs only once the slate below exists
        var pictures = new Element("Pictures");
        // The bottom inset of 76 keeps the pictures above the amount, which is 66 high and stands
        // 10 from the bottom edge.
        pictures.Fill(24, 22, 24, 76);
        var minis = new List<Element>();
        // Each slate gets four mini cards whatever its amount; the whole list goes to the slate as
        // CardBoardImages.
        for (var i = 0; i < 4; i++)
        {
            // A two by two grid, with i % 2 as the column and the whole-number i / 2 as the row.
            // The upper row is shifted 10 left and the lower 10 right, so the centres fall at
            // (-53, -31), (33, -31), (-33, 31) and (53, 31).
            var mini = MiniCard(i).At(new Vector2(0.5f, 0.5f), (i % 2 - 0.5f) * 86 + (i >= 2 ? 10 : -10), (i / 2 - 0.5f) * 62, 96, 76);
            // Fans the cards out evenly, at -6, -2, 2 and 6.
            mini.Rotation = (i - 1.5f) * 4;
            minis.Add(mini);
            pictures.Children.Add(mini);
        }
        var amountText = Kit.Text("Amount", "x" + amount, KitText.Title with { Size = 52 });
        amountText.Get<Label>()!.Material = KitText.EdgeOf(Tone.Quiet);
        amountText.At(new Vector2(0.5f, 1), 0, -10, 200, 66, new Vector2(0.5f, 1));
        var shine = ShineBand();
        // The mask clips the band to the slate's face. The deeper bottom inset of 12 keeps the
        // sweep off the slate's lip of 10.
        var shiningLook = new Element("Shining") { Components = { new Mask() }, Children = { shine } }.Fill(6, 6, 6, 12);
        var selected = SelectionMark();
        var normal = new Element("Normal").Fill();
        slate = new CardBoardBetAmount
        {
            SelectedGO = selected,
            CardBoardImages = minis,
            AmountText = Text(amountText),
            Shine_Normal_GO = normal,
            Shine_Shining_GO = shiningLook,
            Shine_Parameters = new ShineAnimation { ShineImage = shine },
        };
        // The row reads the preferred size from the LayoutElement, so it must agree with Size. The
        // selection mark is the first child, which puts the pictures and the amount over it.
        var root = new Element("CardSlate" + amount)
        {
            Components =
            {
                Kit.Chunk(Palette.G, radius: 30, lip: 10),
                Kit.MakeButton(() => slate.ButtonClicked()),
                new LayoutElement { PreferredWidth = 236, PreferredHeight = 236 },
                slate,
            },
            Size = new Vector2(236, 236),
            Children = { selected, pictures, normal, shiningLook, amountText },
        };
        slates.Add(slate);
        return root;
    }

    /// <summary>
    /// The index picks the header's letter colour from "BINGO", so it must stay between 0 and 4;
    /// CardSlate uses 0 to 3. It also shifts the pattern of dots, so that neighbouring cards
    /// differ.
    /// </summary>
    static Element MiniCard(int index)
    {
        var card = new Element("Mini" + index) { Components = { new Shape { Color = Palette.Cream, Radius = 10, Lip = 4, ShadowBlur = 6, ShadowOffset = 3 } } };
        var header = new Element("Header") { Components = { new Shape { Color = Palette.Letter("BINGO"[index]), Radius = 6 } } }.Fill(6, 6, 6, 52);
        card.Children.Add(header);
        // Two rows of three dots, one marked in each row. For index 0 the marked ones are column 0
        // in the first row and column 2 in the second, where 1 + 2 + 0 divides by 3.
        for (var r = 0; r < 2; r++)
            for (var c = 0; c < 3; c++)
                card.Children.Add(new Element("Dot") { Components = { new Shape { Circle = true, Color = (r + c + index) % 3 == 0 ? Palette.B : Palette.CreamDeep } } }
                    .At(new Vector2(0, 0), 16 + c * 26, 32 + r * 20, 16, 16, Vector2.Zero));
        return card;
    }

    /// <summary>
    /// At rest the band lies outside the mask: its middle is 0.3 of the parent's width left of the
    /// edge. On a card slate's face of 224 that is about 67, well over the band's half width of 22,
    /// so nothing shows until an animation moves it.
    /// </summary>
    static Element ShineBand() => new Element("Band")
    {
        Components = { new Fill { Color = Palette.White.WithAlpha(0.45f) } },
        Rotation = 18,
    }.At(new Vector2(-0.3f, 0), 0, -40, 44, 80, new Vector2(0.5f, 0));

    /// <summary>
    /// Shared by card and tier slates. The negative insets make the ring reach 10 beyond the slate
    /// on each side, and the badge stands 14 out at the top right corner.
    /// </summary>
    static Element SelectionMark()
    {
        var ring = new Element("Selected")
        {
            Components = { new SelectionRing() },
        }.Fill(-10, -10, -10, -10);
        var check = new Element("Check") { Components = { Kit.Chunk(Palette.N, radius: -1, lip: 5) } }.At(new Vector2(1, 0), 14, -14, 64, 64, new Vector2(1, 0));
        var tick = Icon(FlowIconKind.Check).Fill(12, 10, 12, 16);
        check.Children.Add(tick);
        ring.Children.Add(check);
        // Starts hidden, and the badge with it as a child of the ring. The slate receives the ring
        // as its selected object.
        ring.SetActive(false);
        return ring;
    }

    // ---- tier slates ----

    static Element TierSlate(int tier, List<TierBet> slates)
    {
        TierBet slate = null!; // the slate's button runs only once the slate below exists
        var stars = new Element("Stars") { Components = { new RowLayout { Spacing = 6, ChildAlignment = Alignment.Center } } };
        // One star for each tier step. The LayoutElement gives the row a size to lay out by: three
        // stars take 3 × 62 + 2 × 6 = 198 of the 300 available.
        for (var s = 0; s < tier; s++) stars.Children.Add(Kit.Star(62).With(new LayoutElement { PreferredWidth = 62, PreferredHeight = 62 }));
        stars.At(new Vector2(0.5f, 0), 0, 26, 300, 70, new Vector2(0.5f, 0));
        var name = Kit.Text("Name", "<BET_TIER_" + tier + ">", KitText.Title with { Size = 44 });
        name.Get<Label>()!.Material = KitText.EdgeOf(tier == 1 ? Tone.Positive : tier == 2 ? Tone.Quiet : Tone.Special);
        name.At(new Vector2(0.5f, 0), 0, 100, 300, 56, new Vector2(0.5f, 0));
        var factor = Kit.Text("Factor", "", KitText.Caption with { Size = 30, Color = Color.White });
        // The text starts empty and is filled from BetsPopUp.TierMultiplier, so the factor shown
        // follows the pop-up's own rule and is not repeated here as a literal.
        NumberText.ShowDecimal(factor.Get<Label>()!, BetsPopUp.TierMultiplier(tier), "x");
        factor.At(new Vector2(0.5f, 1), 0, -14, 200, 40, new Vector2(0.5f, 1));
        var selected = SelectionMark();
        var children = new List<Element> { selected, stars, name, factor };
        // Stays null for tiers 1 and 2, so their slates get no special animator; the extra shine
        // belongs to tier 3 alone.
        BetTier3ShineAnimHelper? helper = null;
        if (tier == 3)
        {
            var band = ShineBand();
            var shining = new Element("Shining") { Components = { new Mask() }, Children = { band } }.Fill(6, 6, 6, 12);
            // Hidden to begin with, unlike the card slates' shine; the helper holds it in
            // imgs_shine.
            shining.SetActive(false);
            helper = new BetTier3ShineAnimHelper { imgs_shine = [shining], Animation = new ShineAnimation { ShineImage = band, Duration = 0.7f } };
            children.Add(shining);
        }
        slate = new TierBet { selectedGO = selected, specialAnimator = helper };
        var root = new Element("TierSlate" + tier)
        {
            Components =
            {
                Kit.Chunk(TierColors[tier - 1], radius: 30, lip: 10),
                Kit.MakeButton(() => slate.ButtonClicked()),
                new LayoutElement { PreferredWidth = 320, PreferredHeight = 216 },
                slate,
            },
            Size = new Vector2(320, 216),
        };
        // The children were gathered in a list because the shine is optional. It is added last and
        // so lies over the name and the factor.
        root.Children.Add([.. children]);
        // The slate only refers to the helper; it must be added here as well to be a component of
        // the tree.
        if (helper != null) root.Add(helper);
        slates.Add(slate);
        return root;
    }

    // ---- auto-daub, totals and Play ----

    /// <summary>The side column's root and the views of it that the pop-up fills.</summary>
    readonly record struct SideViews(Element Root, Element AutoDaub, Element Check, Element NoCheck, Element CostPanel, Element FreePanel,
        MultiText CostText, MultiText PerCardText, TotalViews Gems, TotalViews Coins);

    /// <summary>A total in its two looks, and their amounts.</summary>
    readonly record struct TotalViews(Element Root, Element Ok, Element No, MultiText OkText, MultiText NoText);

    /// <summary>
    /// Stacks the column inside its height of 740: auto-daub from 40 to 176, the price per card
    /// from 214 to 270, the totals from 300 to 556, and Play from 590 to 720, measured up from the
    /// bottom. Growing one block means moving its neighbours.
    /// </summary>
    static SideViews Side(Action toggleAutoDaub, Action play)
    {
        var check = new Element("Check") { Components = { Kit.Chunk(Palette.N, radius: 16, lip: 5) } }.Fill(6, 6, 6, 10);
        var tick = Icon(FlowIconKind.Check).Fill(14, 12, 14, 18);
        check.Children.Add(tick);
        var noCheck = new Element("NoCheck") { Components = { new Shape { Color = Palette.CreamDeep, Radius = 16, OutlineWidth = 4, OutlineColor = Palette.Ink.WithAlpha(0.35f) } } }.Fill(6, 6, 6, 10);
        // Both marks fill the same box and are built active, so showing just one of them is up to
        // the pop-up, which receives both.
        var box = new Element("Box") { Children = { noCheck, check } }.At(new Vector2(0, 0.5f), 16, 0, 72, 72, new Vector2(0, 0.5f));
        // The coin beside this text ends at 6 + 48 = 54, so the left inset of 62 given below
        // leaves a gap of 8.
        var costText = Kit.Text("Cost", "0", KitText.OnDark with { Size = 36 });
        costText.Get<Label>()!.BestFit = true;
        costText.Get<Label>()!.MaxSize = 36;
        // A gap between the coin and the amount, so that a four-digit cost stands clear of its coin, and another
        // between the amount and the pill's round end.
        costText.Fill(62, 0, 22, 4);
        // The name stands on one line across the box's right, whole in every language, and its price under it.
        var costPanel = new Element("CostPanel") { Components = { Kit.Tray() }, Children = { Coin(Palette.Gold, true, 48).At(new Vector2(0, 0.5f), 6, 0, 48, 48, new Vector2(0, 0.5f)), costText } }
            .At(new Vector2(0, 1), 96, -14, 180, 56, new Vector2(0, 1));
        // Takes exactly the same place as the cost panel. The two are alternatives and would
        // overlap if both were active.
        var freePanel = new Element("FreePanel") { Components = { Kit.Chunk(Palette.N, radius: -1, lip: 5) }, Children = { Kit.Text("Free", "<POPUP_BET_FREE>", KitText.Caption with { Size = 30, Color = Color.White }).With(FitText).Fill(8, 2, 8, 8) } }
            .At(new Vector2(0, 1), 96, -14, 180, 56, new Vector2(0, 1));
        var label = Kit.Text("Label", "<POPUP_BET_AUTODAUB>", KitText.Heading with { Size = 34, MinSize = KitText.Smallest }, TextAnchor.Left).With(FitText);
        // The button is on the whole panel, so a press on the name or the price toggles auto-daub
        // just as a press on the box does.
        var autoDaub = new Element("AutoDaub")
        {
            Components = { new Shape { Color = Palette.CreamDeep, Radius = 26, Lip = 5, Shade = 0.04f }, Kit.MakeButton(toggleAutoDaub) },
            Children = { box, label.At(Vector2.Zero, 96, 8, 324, 48, Vector2.Zero), costPanel, freePanel },
        }.At(new Vector2(0.5f, 0), 0, 40, 440, 136, new Vector2(0.5f, 0));

        // Right-aligned and ending 60 from the row's edge, which is 10 clear of the gem picture
        // with its 46 width and 4 margin.
        var perCard = Kit.Text("PerCard", "0", KitText.Heading with { Size = 40 }, TextAnchor.Right);
        var perCardRow = new Element("PerCardRow")
        {
            Children =
            {
                Kit.Text("Label", "<POPUP_BET_PERCARD>", KitText.Body, TextAnchor.Left).Fill(0, 0, 120, 0),
                Coin(Palette.N, false, 46).At(new Vector2(1, 0.5f), -4, 0, 46, 46, new Vector2(1, 0.5f)),
                perCard.Fill(200, 0, 60, 0),
            },
        }.At(new Vector2(0.5f, 0), 0, 214, 420, 56, new Vector2(0.5f, 0));

        var gems = Total("Gems", Palette.N, false);
        var coins = Total("Coins", Palette.Gold, true);
        // The caption and the totals shown stand together as one group in the middle of the box, so that the gems
        // alone leave no empty band between the caption and its amount.
        var caption = Kit.Text("Label", "<POPUP_BET_TOTAL>", KitText.Heading with { Size = 38 });
        // The column controls its children's sizes, so the caption has to state a preferred one.
        // Its width of 400 is the box's 440 less the padding of 20 on either side.
        caption.Add(new LayoutElement { PreferredWidth = 400, PreferredHeight = 50 });
        // With both totals showing, the content needs 12 + 50 + 10 + (78 + 10 + 78) + 16 = 254 of
        // the 256 height, so a taller row or wider spacing needs a taller box.
        var totals = new Element("Totals")
        {
            Components =
            {
                new Shape { Color = Palette.CreamDeep, Radius = 26, Shade = 0.04f },
                new ColumnLayout { Spacing = 10, Padding = new Edges(20, 12, 20, 16), ChildAlignment = Alignment.Center, ControlChildWidth = true, ControlChildHeight = true },
            },
            Children =
            {
                caption,
                new Element("Rows")
                {
                    Components = { new ColumnLayout { Spacing = 10, ChildAlignment = Alignment.Center }, new LayoutElement { PreferredWidth = 380 } },
                    Children = { gems.Root.With(TotalRow), coins.Root.With(TotalRow) },
                },
            },
        }.At(new Vector2(0.5f, 0), 0, 300, 440, 256, new Vector2(0.5f, 0));

        // The room's theme dresses Play as its type-3 button, as it dresses the game screen's buttons.
        var playButton = Kit.Button("Play", "<PLAY>", Tone.Positive, play, out var playText, 420, 130);
        playButton.At(new Vector2(0.5f, 1), 0, -20, 420, 130, new Vector2(0.5f, 1));
        Themes.ThemeDress.Button(playButton, Themes.ThemeSourceEnum.Bet, 3, lip: 10, text: playText);

        // Added to the row that holds both looks, the same element the pop-up gets as
        // CoinsTotalRow, so it applies whichever look is active.
        coins.Root.Add(new Appear { From = 0.9f });
        var root = new Element("Side") { Children = { autoDaub, perCardRow, totals, playButton } };
        return new SideViews(root, autoDaub, check, noCheck, costPanel, freePanel, Text(costText), Text(perCard), gems, coins);
    }

    /// <summary>
    /// The total's root sets no size of its own, so the column relies on this one. The height of 78
    /// leaves room for the coin of 66.
    /// </summary>
    static void TotalRow(Element row) => row.Add(new LayoutElement { PreferredWidth = 380, PreferredHeight = 78 });

    /// <summary>A total in two looks: a dark tray when it can be paid, a red one with a cross when it cannot.</summary>
    static TotalViews Total(string name, Color coin, bool star)
    {
        // Builds one look and hands its value text back through the out parameter. A null mark
        // means no badge, and then the text may run closer to the right edge.
        Element Look(string look, Shape tray, string? mark, out Element value)
        {
            value = Kit.Text("Value", "0", KitText.OnDark with { Size = 44 });
            // The left inset of 80 clears the coin, which ends at 72. On the right, 70 clears the
            // badge, which takes up 10 + 52 = 62; without a badge 20 is enough.
            value.Fill(80, 0, mark == null ? 20 : 70, 4);
            var e = new Element(look) { Components = { tray }, Children = { Coin(coin, star, 66).At(new Vector2(0, 0.5f), 6, 0, 66, 66, new Vector2(0, 0.5f)), value } }.Fill();
            if (mark != null)
            {
                var cross = Kit.Badge(mark, Tone.Danger, 52, 52);
                cross.At(new Vector2(1, 0.5f), -10, 0, 52, 52, new Vector2(1, 0.5f));
                e.Children.Add(cross);
            }
            return e;
        }
        var ok = Look("Affordable", Kit.Tray(), null, out var okValue);
        var no = Look("NotAffordable", new Shape { Color = Palette.B.Shade(0.25f), Radius = -1, OutlineWidth = 4, OutlineColor = Palette.B }, "!", out var noValue);
        // The affordable look is the one active at first. Both looks have their own value text, so
        // an amount must be written to the text of the look that is shown.
        no.SetActive(false);
        var root = new Element(name + "Total") { Children = { ok, no } };
        return new TotalViews(root, ok, no, Text(okValue), Text(noValue));
    }

    /// <summary>The currency's picture as the counters show it: the theme's gem, or a drawn coin.</summary>
    static Element Coin(Color color, bool star, float size)
    {
        // Gems are the room theme's own picture, the dictionary's until the theme applies.
        if (!star)
        {
            // The same Image goes to the theme switcher as the one to change, so the dictionary's
            // gem is only the starting picture. The colour and size arguments play no part in this
            // branch; the caller's placement sets the size.
            var picture = new Image(ImageDictionary.GetImage(CurrencyManager.GEMS)) { PreserveAspect = true, RaycastTarget = false };
            return new Element("Coin") { Components = { picture, new Themes.ThemeImageSwitcher { imageToChange = picture, element = "Currency_Gems", source = Themes.ThemeSourceEnum.Bet } } };
        }
        var coin = new Element("Coin") { Components = { new Shape { Circle = true, Sphere = true, Color = color, ShadowBlur = 6, ShadowOffset = 3 } } };
        // The star scales with the coin: a coin of 66 gets a star of about 41, and the auto-daub
        // coin of 48 one of about 30.
        var s = Kit.Star(size * 0.62f);
        s.At(new Vector2(0.5f, 0.5f), 0, 0, size * 0.62f, size * 0.62f);
        coin.Children.Add(s);
        return coin;
    }
}
