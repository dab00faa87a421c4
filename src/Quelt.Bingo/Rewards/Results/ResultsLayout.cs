using System.Numerics;
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.Themes;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Rewards.Results;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// The results screen: the top bar with experience and balances, the summaries of what the game paid (cards, daubs
/// and bingos on the left, gifts by rarity on the right), the room panel, and the running totals beside the buttons.
/// </summary>
public static class ResultsLayout
{
    const float SlotWidth = 760, SlotHeight = 140;

    public static Template Template { get; } = new("WinPopUp", Build);

    static Element Build()
    {
        NewWinPopUp popUp = null!; // the buttons' actions run only once the pop-up below exists
        var fade = new CanvasGroup();
        var centre = new Element("Centre").At(new Vector2(0.5f), 0, -60, 10, 10);
        var centerAnimatic = centre.Add(new Win_CenterAnimatic());

        // The two columns share a centred row: a column shows once it holds a summary, so the game's summary alone
        // sits in the middle and, with gifts beside it, both columns fill the width.
        var left = Column("Left", right: false, out var leftSlots, out var leftTexts);
        var right = Column("Right", right: true, out var rightSlots, out var rightTexts);
        var summaries = Kit.Row(ColumnGap, left, right)
            .At(new Vector2(0.5f, 0), 0, SummariesTop, 1800, 3 * SlotHeight + 2 * RowGap, new Vector2(0.5f, 0));
        summaries.Name = "Summaries";
        // A column with fewer rows than the other stands in the middle of its height rather than at its top, so
        // that a lone gift row sits level with the game's rows and no empty slot shows under it.
        summaries.Get<RowLayout>()!.ChildAlignment = Alignment.Center;
        var (roomPanel, collectibles) = RoomPanel(out var room);
        var levelUp = LevelUp(out var level);
        // Two answers of one width, whose captions show one size: a long "Skip" in one language shrinks both.
        var skip = Kit.Button("Skip", "<SKIP>", Tone.Primary, () => popUp.SkipButtonClicked(), out var skipText, 360, 110);
        var again = Kit.Button("PlayAgain", "<PLAY_AGAIN>", Tone.Positive, () => popUp.PlayAgainClicked(), out var againText, 360, 110);
        var buttons = Kit.SameTextScale(Kit.Row(24, again, skip), againText, skipText).At(new Vector2(1, 1), -60, -40, 744, 120, new Vector2(1, 1));
        buttons.Get<RowLayout>()!.ChildAlignment = Alignment.Right;
        var title = Kit.Text("Title", "<REWARDS_TITLE>", KitText.Title with { Size = 70 }).At(new Vector2(0.5f, 0), 0, 124, 1000, 96, new Vector2(0.5f, 0));
        var titleText = title.Get<Title>()!;
        var topBar = TopBar(out var top);
        var totals = Totals(out var sumatory);

        var panel = Kit.Flow.Sheet("Panel", out var animator, rise: 30);
        panel.Children.Add([topBar, title, summaries, centre, roomPanel, totals, buttons, levelUp]);
        var winFade = FakeFade(panel, out var backdrop, out var cover);
        popUp = new NewWinPopUp
        {
            myAnimator = new Template_Animation_UIPanel { myAnimator = animator },
            centerAnimatic = centerAnimatic,
            Left_Summaries = leftSlots,
            Left_Summaries_Texts = leftTexts,
            Right_Summaries = rightSlots,
            Right_Summaries_Texts = rightTexts,
            SumatoryDic = sumatory,
            CollectiblesController = collectibles,
            RoomPanelContoller = room,
            TopCurrencies = top,
            LevelUpPanel = level,
            SkipButtonText = new MultiText { tmpText = skipText },
            PlayAgainGO = again,
            winFakeFade = winFade,
            Title = titleText,
            Arrange = (shape) => Arrange(title, summaries, room.panel, shape),
        };
        return new Element("WinPopUp")
        {
            Components = { new Canvas { SortOrder = 40 }, fade, popUp, popUp.myAnimator, winFade },
            Children = { backdrop, panel, cover },
        }.Fill();
    }

    const float TitleTop = 124, TitleHeight = 96, SummariesTop = 236, RoomPanelTop = 700, BarBottom = 104, TotalsHeight = 44 + 112, ReferenceHeight = 1080;
    const float RowGap = 18, ColumnGap = 120, Margin = 60, MostGrowth = 1.3f;

    /// <summary>
    /// Where the room panel will come, the title, the summaries and the panel keep their places from the top bar
    /// down, and a window taller than 16:9 moves them together to the middle of the room it has. Without it, the
    /// rows grow, as far as the window's width and height let them, and stand with the title in the middle of the
    /// room between the top bar and the totals, so that a short game's results leave no empty half.
    /// </summary>
    static void Arrange(Element title, Element summaries, Element panel, NewWinPopUp.SummaryShape shape)
    {
        var rows = Math.Max(1, shape.Rows);
        summaries.Size = new Vector2(summaries.Size.X, rows * SlotHeight + (rows - 1) * RowGap);
        var titleTop = TitleTop;
        var scale = 1f;
        // The totals stand at the bottom of the screen, whose height and width the window's shape decides.
        var screen = title.Parent is { LocalRect.Height: > 0 } parent ? parent.LocalRect.Size : new Vector2(1920, ReferenceHeight);
        var gap = SummariesTop - TitleTop - TitleHeight;
        if (shape.RoomPanel) titleTop += MathF.Max(0, (screen.Y - ReferenceHeight) / 2);
        else if (shape.Rows > 0)
        {
            var room = screen.Y - TotalsHeight - BarBottom;
            var width = shape.Columns > 1 ? 2 * SlotWidth + ColumnGap : SlotWidth;
            scale = Math.Clamp(MathF.Min((room - 2 * Margin - TitleHeight - gap) / summaries.Size.Y, (screen.X - 2 * Margin) / width), 1, MostGrowth);
            titleTop = MathF.Max(TitleTop, BarBottom + (room - TitleHeight - gap - summaries.Size.Y * scale) / 2);
        }
        summaries.Scale = new Vector2(scale);
        title.Position = new Vector2(title.Position.X, titleTop);
        summaries.Position = new Vector2(summaries.Position.X, titleTop + TitleHeight + gap);
        panel.Position = new Vector2(panel.Position.X, titleTop + RoomPanelTop - TitleTop);
    }

    /// <summary>
    /// The room's theme picture behind the screen (the sky where the theme has none), and a copy of it over the panel
    /// that the play-again step fades in, so the screen dissolves into the bare picture; once the copy is opaque the
    /// panel is not drawn.
    /// </summary>
    static FakeFadeCanvas_Win FakeFade(Element panel, out Element backdrop, out Element cover)
    {
        var sky = Engine.Rendering.Sprite.Load("art/lobby/backdrop.svg");
        // Framed as the game screen frames the same picture, so the scenery stays put as the results open.
        var real = new Image(sky) { RaycastTarget = false, Cover = true, MirrorSides = true };
        backdrop = new Element("Backdrop") { Components = { real, new HitArea(), new ThemeBackgroundSwitcherADDR_Win { imageToChange = real, defaultBack = sky } } }.Fill();
        var fake = new Image(sky) { RaycastTarget = false, Color = Color.White.WithAlpha(0), Cover = true, MirrorSides = true };
        cover = new Element("FakeBackground") { Components = { fake } }.Fill();
        cover.SetActive(false);
        return new FakeFadeCanvas_Win { RealBackground = real, FakeBackground = fake, graphicDisabler = panel.Add(new GraphicDisabler()) };
    }

    // ---- the top bar ----

    static Element TopBar(out Win_TopCurrencies top)
    {
        var expBar = Rooms.LobbyLayout.ProgressBar(out var bar);
        bar.isExperience = true;
        bar.LevelUIOffset = 0;
        var (coins, coinsNumber) = Counter("Coins");
        var (gems, gemsNumber) = Counter("Gems");
        var (booster, boosterNumber) = Counter("Booster");
        top = new Win_TopCurrencies { ExpBar = bar, CoinsNumber = coinsNumber, GemsNumber = gemsNumber, BoosterNumber = boosterNumber };
        var counters = Kit.Row(30, coins, gems, booster).At(new Vector2(1, 0.5f), -50, 0, 960, 80, new Vector2(1, 0.5f));
        counters.Get<RowLayout>()!.ChildAlignment = Alignment.Right;
        var topBar = new Element("TopBar")
        {
            Components = { Kit.Tray(0), top },
            Children = { expBar.At(new Vector2(0, 0.5f), 70, 0, 560, 64, new Vector2(0, 0.5f)), counters },
        };
        topBar.AnchorMin = Vector2.Zero;
        topBar.AnchorMax = new Vector2(1, 0);
        topBar.Pivot = new Vector2(0.5f, 0);
        topBar.Size = new Vector2(0, 104);
        return topBar;
    }

    static (Element, NumberAnimator) Counter(string currency)
    {
        // Wide enough for a six-digit balance at full size; a longer one shrinks to fit.
        var number = Kit.Text("Value", "0", KitText.OnDark with { Size = 40 }, Engine.Text.TextAnchor.Left);
        number.Get<Label>()!.BestFit = true;
        var animator = number.Add(new NumberAnimator { currency_text = new MultiText { tmpText = number.Get<Label>() } });
        number.Fill(70, 0, 22, 4);
        var counter = new Element(currency)
        {
            Components = { Kit.Tray(), new LayoutElement { PreferredWidth = 260, PreferredHeight = 72 } },
            Children = { Picture("Icon", "WinPopUp_" + currency, 80).At(new Vector2(0, 0.5f), -16, 0, 80, 80, new Vector2(0, 0.5f)), number },
        };
        return (counter, animator);
    }

    // ---- the summary columns ----

    static Element Column(string name, bool right, out Win_PastSummary[] slotsOut, out Win_PastSummary[] textsOut)
    {
        var column = new Element(name) { Components = { new ColumnLayout { Spacing = 18, ChildAlignment = Alignment.Top } } };
        var slots = new List<Win_PastSummary>();
        var texts = new List<Win_PastSummary>();
        for (var i = 0; i < 3; i++)
        {
            var (slot, text) = Slot(right, i);
            column.Children.Add(slot.Element);
            slots.Add(slot);
            texts.Add(text);
        }
        slotsOut = [.. slots];
        textsOut = [.. texts];
        return column;
    }

    static (Win_PastSummary Slot, Win_PastSummary Text) Slot(bool right, int index)
    {
        var frame = Kit.Chunk(Palette.Cream, radius: 34, lip: 8);
        frame.OutlineWidth = 6;
        frame.OutlineColor = Palette.Cream;
        var count = Kit.Text("Count", "", KitText.Title with { Size = 44 }).At(new Vector2(0.5f, 1), 0, -2, 140, 50, new Vector2(0.5f, 1));
        var counter = count.Add(new NumberAnimator { currency_text = new MultiText { tmpText = count.Get<Label>() }, Prefix = "x", sound = false });
        var pictures = new Dictionary<GameRewardTypeEnum, Element>
        {
            [GameRewardTypeEnum.CardboardsBought] = MiniCard(),
            [GameRewardTypeEnum.NumbersMarked] = Kit.Daub('N', 7, 96),
            [GameRewardTypeEnum.BingosCalled] = Kit.Ball('B', 5, 104),
            [GameRewardTypeEnum.GiftBoxes] = Gift(out var tierArt, out var drawnGift),
        };
        var picture = new Element("Picture") { Components = { new LayoutElement { PreferredWidth = 150, PreferredHeight = SlotHeight } } };
        foreach (var p in pictures.Values) picture.Children.Add(p.At(new Vector2(0.5f), 0, -14, 110, 110));
        picture.Children.Add(count);

        var titleLabel = Kit.Text("Title", "", KitText.Heading with { Size = 36 }, right ? Engine.Text.TextAnchor.Right : Engine.Text.TextAnchor.Left);
        var lines = new Win_AnimaticReward[4];
        var row = new Element("Lines") { Components = { new RowLayout { Spacing = 14, ChildAlignment = right ? Alignment.Right : Alignment.Left, ControlChildWidth = true } } };
        for (var i = 0; i < 4; i++)
        {
            var line = Line(i, KitText.Heading with { Size = 40 }, icon: 48);
            lines[i] = line;
            row.Children.Add(line.Element);
        }
        var body = new Element("Body") { Components = { new LayoutElement { PreferredWidth = SlotWidth - 190, PreferredHeight = SlotHeight } } };
        body.Children.Add(titleLabel.At(new Vector2(0.5f, 0), 0, 14, SlotWidth - 200, 46, new Vector2(0.5f, 0)));
        body.Children.Add(row.At(new Vector2(0.5f, 1), 0, -18, SlotWidth - 200, 64, new Vector2(0.5f, 1)));

        var element = new Element("Slot" + index)
        {
            Components = { frame, new RowLayout { Spacing = 10, Padding = new Edges(14, 0, 14, 0), ChildAlignment = Alignment.Center }, new LayoutElement { PreferredWidth = SlotWidth, PreferredHeight = SlotHeight }, new Appear() },
            Children = { picture, body },
        };
        var text = titleLabel.Add(new Win_PastSummary
        {
            titleText = new MultiText { tmpText = titleLabel.Get<Label>() },
            titleKey = titleLabel.Add(new Title("")),
            normalColor = Palette.Ink, rare_gift_Color = Palette.G, epic_gift_Color = Palette.O,
        });
        var slot = element.Add(new Win_PastSummary
        {
            MultiplierNumber = counter,
            images_Transform = picture,
            rewardsSlates = lines,
            outlines = [frame],
            normalRewardColor = Palette.Cream, rareRewardColor = Palette.G, epicRewardColor = Palette.O,
            ObjectTypeDic = pictures,
            tierImage = tierArt,
            tierFallback = drawnGift,
        });
        element.SetActive(false);
        return (slot, text);
    }

    // A reward is its icon and its amount side by side, as wide as the amount needs, so that no icon covers the
    // amount before it however many digits it has.
    static Win_AnimaticReward Line(int index, Engine.Text.TextStyle style, float icon = 56)
    {
        var image = new Image { PreserveAspect = true, RaycastTarget = false };
        var amount = Kit.Text("Amount", "", style, Engine.Text.TextAnchor.Left);
        var line = new Element("Reward" + index)
        {
            Components =
            {
                new LayoutElement { PreferredHeight = 60 },
                new RowLayout { Spacing = 4, ChildAlignment = Alignment.Left, ControlChildWidth = true, ControlChildHeight = true, ForceExpandHeight = true },
            },
            Children = { new Element("Image") { Components = { image, new LayoutElement { PreferredWidth = icon, PreferredHeight = icon } } }, amount },
        };
        var reward = line.Add(new Win_AnimaticReward { Reward_Image = image, Reward_Text = new MultiText { tmpText = amount.Get<Label>() } });
        line.SetActive(false);
        return reward;
    }

    static Element MiniCard()
    {
        var card = new Element("Cards") { Components = { new Shape { Color = Palette.White, Radius = 12, OutlineWidth = 5, OutlineColor = Palette.Purple, ShadowBlur = 6, ShadowOffset = 4 } } };
        var header = new Element("Header") { Components = { new Shape { Color = Palette.B, Radius = 8 } } }.At(new Vector2(0.5f, 0), 0, 8, 90, 22, new Vector2(0.5f, 0));
        card.Children.Add(header);
        for (var i = 0; i < 9; i++)
            card.Children.Add(new Element("Cell" + i) { Components = { new Shape { Color = i == 4 ? Palette.Gold : Palette.CreamDeep, Radius = 4 } } }
                .At(new Vector2(0.5f, 0), (i % 3 - 1) * 28, 38 + i / 3 * 24, 22, 18, new Vector2(0.5f, 0)));
        return card;
    }

    static Element Gift(out Image tierArt, out Element drawn)
    {
        tierArt = new Image { PreserveAspect = true, RaycastTarget = false };
        drawn = new Element("Drawn")
        {
            Components = { Kit.Chunk(Palette.B, radius: 16, lip: 6) },
            Children =
            {
                new Element("RibbonV") { Components = { new Shape { Color = Palette.Gold } } }.At(new Vector2(0.5f), 0, 0, 22, 110),
                new Element("RibbonH") { Components = { new Shape { Color = Palette.Gold } } }.At(new Vector2(0.5f), 0, -14, 110, 20),
            },
        }.Fill();
        return new Element("Gift") { Children = { drawn, new Element("TierArt") { Components = { tierArt } }.Fill(-10, -10, -10, -10) } };
    }

    // ---- the room panel and the rank-up ----

    static (Element, Win_CollectiblesController1) RoomPanel(out Win_RoomPanel room)
    {
        var barElement = Rooms.LobbyLayout.ProgressBar(out var bar);
        var caption = Kit.Text("Caption", "<REWARDS_ROOM>", KitText.OnDark with { Size = 32 }, Engine.Text.TextAnchor.Left);
        var target = new Element("Target").At(new Vector2(0, 0.5f), 90, 0, 10, 10);
        var lines = new Win_AnimaticReward[4];
        var row = new Element("LevelRewards") { Components = { new RowLayout { Spacing = 12, ChildAlignment = Alignment.Left, ControlChildWidth = true } } };
        for (var i = 0; i < 4; i++)
        {
            lines[i] = Line(i, KitText.OnDark with { Size = 40 });
            row.Children.Add(lines[i].Element);
        }
        var badge = Kit.Badge("LEVEL UP!", Tone.Gold, 230, 56).At(new Vector2(1, 0), -30, -24, 230, 56, new Vector2(1, 0));
        var slots = new Element("Slots") { Components = { new RowLayout { Spacing = 6, ChildAlignment = Alignment.Left } } };
        var positioners = new Element[5];
        for (var i = 0; i < positioners.Length; i++)
        {
            positioners[i] = Picture("Slot" + i, "Prog_Bingo", 34);
            positioners[i].Add(new LayoutElement { PreferredWidth = 34, PreferredHeight = 34 });
            slots.Children.Add(positioners[i]);
        }
        var collectibles = new Win_CollectiblesController1 { Positioners = positioners };
        var roomIcon = Picture("RoomIcon", "Prog_Bingo", 120).At(new Vector2(0, 0.5f), 30, 0, 120, 120, new Vector2(0, 0.5f));
        var panel = new Element("RoomPanel")
        {
            // No gloss: on a panel this tall its light band would read as a second, empty bar under the caption.
            Components = { Kit.Chunk(Palette.Night, radius: 36, lip: 10, gloss: 0), collectibles },
            Children =
            {
                roomIcon,
                target,
                caption.At(new Vector2(0, 0), 190, 14, 500, 40, new Vector2(0, 0)),
                // The bar runs the panel's width; the level's rewards sit above its right end, beside the caption.
                barElement.At(new Vector2(0, 0), 190, 56, 930, 60, new Vector2(0, 0)),
                slots.At(new Vector2(0, 1), 320, -4, 300, 34, new Vector2(0, 1)),
                row.At(new Vector2(1, 0), -40, 4, 420, 52, new Vector2(1, 0)),
                badge,
            },
        }.At(new Vector2(0.5f, 0), 0, RoomPanelTop, 1160, 160, new Vector2(0.5f, 0));
        panel.SetActive(false);
        room = new Win_RoomPanel { CenterCollectibleTarget = target, progressBar = bar, panel = panel, levelUpBadge = badge, star = roomIcon, rewardsSlates = lines };
        var holder = new Element("Room") { Components = { room } }.Fill();
        holder.Children.Add(panel);
        return (holder, collectibles);
    }

    static Element LevelUp(out Win_LevelUpPanel level)
    {
        var text = Kit.Text("Text", "", KitText.Title with { Size = 90 }).Fill(20, 20, 20, 40);
        var banner = new Element("Banner")
        {
            Components = { Kit.Chunk(Palette.O, radius: -1, lip: 14) },
            Children = { Kit.Star(150).At(new Vector2(0.5f, 0), 0, -90, 150, 150, new Vector2(0.5f, 0)), text },
        }.At(new Vector2(0.5f), 0, 0, 880, 200);
        banner.SetActive(false);
        level = new Win_LevelUpPanel { panel = banner, levelUpText = new MultiText { tmpText = text.Get<Label>() } };
        return new Element("LevelUp") { Components = { level }, Children = { banner } }.Fill();
    }

    // ---- totals ----

    // The totals end left of the buttons' row, so the two never meet. Their bar is the room panel's solid night
    // chunk, not a see-through tray: the room's scenery behind it would show through as dark blocks between the
    // numbers.
    static Element Totals(out Dictionary<string, NumberAnimator> sumatory)
    {
        sumatory = [];
        var row = Kit.Row(26);
        foreach (var currency in NewWinPopUp.SUMATORY_ORDER)
        {
            var number = Kit.Text("Value", "0", KitText.Title with { Size = 50 }, Engine.Text.TextAnchor.Left).Fill(84, 0, 10, 4);
            var animator = number.Add(new NumberAnimator { currency_text = new MultiText { tmpText = number.Get<Label>() } });
            sumatory[currency] = animator;
            row.Children.Add(new Element(currency)
            {
                Components = { new LayoutElement { PreferredWidth = 222, PreferredHeight = 90 } },
                Children = { Picture("Icon", "WinPopUp_" + currency, 80).At(new Vector2(0, 0.5f), 0, 0, 80, 80, new Vector2(0, 0.5f)), number },
            });
        }
        row.Get<RowLayout>()!.ChildAlignment = Alignment.Left;
        return new Element("Totals") { Components = { Kit.Chunk(Palette.Night, radius: -1, lip: 6, gloss: 0) }, Children = { row.Fill(40, 8, 30, 12) } }
            .At(new Vector2(0, 1), 60, -44, 1040, 112, new Vector2(0, 1));
    }

    // ---- pieces ----

    static Element Picture(string name, string key, float size) =>
        new Element(name) { Components = { new Image(ImageDictionary.GetImage(key)) { PreserveAspect = true, RaycastTarget = false } } }.At(new Vector2(0.5f), 0, 0, size, size);
}
