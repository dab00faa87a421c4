using System.Numerics;
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;
using Quelt.Engine.Ui.Scroll;
using GridConstraint = Quelt.Engine.Ui.Layout.GridConstraint;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

using Localization = Quelt.Bingo.Localization.Localization;

public static partial class GameScreen
{
    // ---- side panel: the call board and the match's numbers ----

    static Element SideArea()
    {
        var side = new SidePanel();
        var area = new Element("SidePanel") { Components = { side } }.Place(24, CardsTop, 270, 830);
        var frame = new Element("Frame") { Components = { Kit.SmallFrameFace() } }.Fill();
        // The title names the page shown, in the player's language, and follows a change of it.
        var title = Kit.Text("Title", "<GAME_TAB_CALLED>", KitText.Caption with { Color = Color.White, Size = 28 });
        var titleText = title.Get<Title>()!;
        title.Fill(60, 10, 60, 770);
        Fit(title);
        // The title band runs between the theme's two title colours.
        var gradient = new UIGradient { Radius = 18, Multiply = false };
        var band = new Themes.ThemeGradientColorSwitcher[]
        {
            new() { gradientToUse = gradient, element = "SidePanel_TitleBack", source = Themes.ThemeSourceEnum.Game, targetColor = Themes.TGCS_Color.Color1 },
            new() { gradientToUse = gradient, element = "SidePanel_TitleGradient", source = Themes.ThemeSourceEnum.Game, targetColor = Themes.TGCS_Color.Color2 },
        };
        var titleBand = new Element("TitleBand") { Components = { gradient, band[0], band[1] } }.Fill(6, 6, 6, 770);
        var previous = Arrow("Previous", "<", side.PreviousPanel).Place(8, 8, 52, 48);
        var next = Arrow("Next", ">", side.NextPanel).Place(210, 8, 52, 48);
        var board = CallBoard();
        var numbers = MatchNumbers();
        var room = RoomInfo();
        side.SidePanels.Add(board);
        side.SidePanels.Add(numbers);
        side.SidePanels.Add(room);
        string[] titles = ["<GAME_TAB_CALLED>", "<GAME_TAB_MATCH>", "<GAME_TAB_ROOM>"];
        side.Shown += i => titleText.Key = titles[Math.Clamp(i, 0, titles.Length - 1)];
        frame.Children.Add([titleBand, title, previous, next, board, numbers, room]);
        area.Children.Add(frame);
        return area;
    }

    static Element Arrow(string name, string glyph, Action onClick)
    {
        var button = new Element(name) { Components = { Kit.Chunk(Palette.G, radius: 16, lip: 6), Kit.MakeButton(onClick) } };
        var text = Kit.Text("Text", glyph, KitText.Button with { Size = 34 });
        text.Fill(0, 0, 0, 6);
        button.Children.Add(text);
        return button;
    }

    static Element CallBoard()
    {
        var board = new CallHistorical();
        var page = new Element("CallBoard") { Components = { new Appear(), board } };
        page.Fill(10, 64, 10, 14);
        var grid = new Element("Grid") { Components = { new GridLayout { CellSize = new Vector2(46, 42), Spacing = new Vector2(3, 3), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 5, StartAxis = 1, ChildAlignment = Alignment.Top } } };
        grid.Fill(0, 44, 0, 0);
        var header = new Element("Letters") { Components = { new RowLayout { Spacing = 3, ForceExpandWidth = true, ForceExpandHeight = true } } };
        header.Fill(8, 0, 8, 712);
        foreach (var letter in "BINGO")
        {
            var chip = new Element(letter.ToString()) { Components = { Kit.Chunk(Palette.Letter(letter), radius: 10, lip: 4, gloss: 0.5f) } };
            var text = Kit.Text("Letter", letter.ToString(), KitText.Button with { Size = 28, MinSize = 24 });
            text.Fill(0, 0, 0, 4);
            chip.Children.Add(text);
            header.Children.Add(chip);
        }
        for (var n = 1; n <= 75; n++)
        {
            var back = new Shape { Radius = 10, Color = CallHistorical_Slate.UncalledChip, Shade = 0 };
            // A called number stands up from the board: a glossy chip in its column's colour inside a white ring,
            // where an uncalled one lies flat and dark.
            var chip = Kit.Chunk(Palette.Letter(Palette.LetterOf(n)), radius: 10, lip: 4, gloss: 0.5f);
            chip.ShadowBlur = 0;
            chip.OutlineWidth = 3;
            chip.OutlineColor = Color.White;
            var lit = new Element("Lit") { Components = { chip } }.Fill();
            lit.SetActive(false);
            var text = Kit.Text("Text", GameArt.Decimal(n), KitText.Caption with { Size = 30, Color = CallHistorical_Slate.Uncalled });
            text.Fill();
            var slate = new CallHistorical_Slate { text = text.Get<Label>()!, image = back, panel = lit };
            var cell = new Element("Number" + n) { Components = { slate, back } };
            cell.Children.Add([lit, text]);
            board.gridSlates.Add(slate);
            grid.Children.Add(cell);
        }
        page.Children.Add([header, grid]);
        return page;
    }

    static Element MatchNumbers()
    {
        var page = new Element("MatchNumbers") { Components = { new Appear() } };
        page.Fill(10, 64, 10, 14);
        var info = new InfoPanel
        {
            bingoCounterText = Row(page, "", out _),
            callCounterText = Row(page, "<GAMEPLAY_BALLS_CALLED>", out _),
            playerNumberText = Row(page, "<GAMEPLAY_PLAYERS>", out _),
            cardsNumberText = Row(page, "<GAMEPLAY_CARDS_IN_PLAY>", out _),
        };
        page.Components.Add(info);
        page.Components.Add(new ColumnLayout { Spacing = 18, Padding = new Edges(6, 10, 6, 10), ControlChildWidth = true, ForceExpandWidth = true });
        return page;
    }

    static Element RoomInfo()
    {
        RoomInfoPanel info = null!; // the button's action runs only once the panel below exists
        var iconImage = new Image { PreserveAspect = true, RaycastTarget = false };
        var icon = new Element("RoomIcon") { Components = { iconImage, new LayoutElement { PreferredHeight = 120 } } };
        var level = Kit.Text("Level", "", KitText.OnDark with { Size = 34 });
        level.Get<Label>()!.BestFit = true;
        level.Components.Add(new LayoutElement { PreferredHeight = 48 });
        var bar = Rooms.LobbyLayout.ProgressBar(out var roomBar);
        bar.Components.Add(new LayoutElement { PreferredHeight = 64 });
        var badgesSize = new LayoutElement();
        var badgesManager = new BadgeRulesManager { Size = badgesSize };
        var badges = new Element("Badges") { Components = { new RowLayout { Spacing = 8, ChildAlignment = Alignment.Top, ControlChildWidth = false }, badgesSize, badgesManager } };
        var open = Kit.Button("Rewards", "<REWARDS>", Tone.Quiet, () => info.OpenRoomProgressionPopUp(), 230, 90);
        info = new RoomInfoPanel { MenuIconImage = iconImage, LevelText = level.Get<Label>()!, progressBar = roomBar, BadgesManager = badgesManager };
        var page = new Element("RoomInfo") { Components = { new Appear(), info, new ColumnLayout { Spacing = 18, Padding = new Edges(8, 16, 8, 10), ControlChildWidth = true, ForceExpandWidth = true, ChildAlignment = Alignment.Top } } };
        page.Fill(10, 64, 10, 14);
        page.Children.Add([icon, level, bar, badges, open]);
        return page;
    }

    static MultiText Row(Element page, string caption, out Element row)
    {
        row = new Element(caption.Trim('<', '>')) { Components = { Kit.Tray(20), new LayoutElement { PreferredHeight = 118 } } };
        var title = Kit.Text("Title", caption, KitText.Caption with { Color = Palette.Gold, Size = 26 });
        title.Get<Label>()!.BestFit = true;
        title.Fill(8, 8, 8, 70);
        var value = Kit.Text("Value", "0", KitText.OnDark with { Size = caption.Length == 0 ? 34 : 52 });
        value.Get<Label>()!.BestFit = true;
        if (caption.Length == 0) value.Fill(8, 8, 8, 8);
        else value.Fill(8, 42, 8, 8);
        row.Children.Add(caption.Length == 0 ? [value] : [title, value]);
        page.Children.Add(row);
        return MultiText.Of(value.Get<Label>()!);
    }

    // ---- the bingo feed ----

    /// <summary>The feed; <paramref name="showEntries"/> sizes its window for that many whole entries.</summary>
    static Element Feed(out Action<int> showEntries)
    {
        var shown = FeedShown;
        var viewport = new Element("Viewport") { Components = { new Mask() } }.Fill();
        var scroll = new ScrollView { Vertical = true, Horizontal = false, Movement = ScrollMovement.Clamped };
        var view = new Element("Scroll") { Components = { new HitArea(), scroll } }.Fill(0, FeedMargin, 0, FeedMargin);
        var content = new Element("Content") { Components = { new LayoutElement(), new ContentSizeFitter { Vertical = FitMode.MinSize } } };
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(0, 0);
        var avatars = new Element("Avatars") { Components = { new ColumnLayout { Spacing = FeedSpacing, ControlChildWidth = true, ForceExpandWidth = true, ChildAlignment = Alignment.Top } } }.Fill();
        var texts = new Element("Texts") { Components = { new ColumnLayout { Spacing = FeedSpacing, ControlChildWidth = true, ForceExpandWidth = true, ChildAlignment = Alignment.Top } } }.Fill(FeedTextsLeft, 0, 0, 0);
        content.Children.Add([avatars, texts]);
        scroll.Content = content;
        view.Children.Add(content);
        viewport.Children.Add(view);
        var scroller = new EventHistorical_VerticalScroller { scrollRect = scroll, contentRT = content };
        var scaler = new EventHistorical_ChildScalerVertical
        {
            m_ScrollRect = scroll,
            viewPort = viewport,
            gameObject1 = avatars,
            gameObject2 = texts,
            ScaleXCurve = Shrink, ScaleYCurve = Shrink, ScaleXCurve2 = Shrink, ScaleYCurve2 = Shrink,
            TopYOffset = 0, BottomYOffset = 0, TopYOffset2 = 0, BottomYOffset2 = 0,
        };
        var history = new EventHistorical
        {
            slateHeight = FeedEntry,
            slateSpacing = FeedSpacing,
            childScaler = scaler,
            contentLE = content.Get<LayoutElement>()!,
            historical_Pool = new ViewPool<EventHistorical_Slate>(avatars, AvatarSlate),
            historical_text_Pool = new ViewPool<EventHistorical_Slate>(texts, TextSlate),
        };
        // The window holds four whole entries, so that at rest none is cut at its top, with a margin in which
        // an entry that scrolls away shows as it goes; it ends above the video booster. It starts just right of the
        // cards, wide enough for a name, "BINGO!!" and a two-digit number apart inside each pill.
        var feed = new Element("Feed") { Components = { history } }.Place(1628, 176, 268, FeedHeight(shown));
        feed.Components.Add(scroller);
        feed.Components.Add(scaler);
        feed.Children.Add(viewport);
        float Shrink(float p) => EdgeShrink(p, shown);
        showEntries = n =>
        {
            shown = n;
            feed.Size = new Vector2(feed.Size.X, FeedHeight(n));
            // The entries shrink by their place in the window, which may have moved.
            if (scaler.IsActiveAndEnabled) scaler.UpdateBox(true);
        };
        return feed;
    }

    internal const float FeedEntry = 88, FeedSpacing = 16, FeedMargin = 8;

    // Where the texts' column starts in the feed, right of the avatars.
    const float FeedTextsLeft = 88;
    const int FeedShown = 4;

    static float FeedHeight(int shown) => shown * FeedEntry + (shown - 1) * FeedSpacing + 2 * FeedMargin;

    /// <summary>
    /// Entries keep their full size while wholly inside the window and shrink a little as they leave it at either
    /// edge: p is the height of an entry's middle in the window of <paramref name="shown"/> entries, half an entry
    /// and the margin from its edge at rest.
    /// </summary>
    internal static float EdgeShrink(float p, int shown = FeedShown)
    {
        var half = FeedEntry / 2 / (shown * FeedEntry + (shown - 1) * FeedSpacing);
        return p <= 0 ? 0.8f : 0.8f + 0.2f * Math.Clamp(MathF.Min(p, 1 - p) / half, 0, 1);
    }

    static Element AvatarSlate()
    {
        // The pill spans the feed's width, its round end inside the window, and the texts' column lies over it.
        var panel = new Element("All") { Components = { Kit.Tray() } };
        panel.Fill();
        var avatar = GameArt.Avatar(72, out var circle, out var initial, out var photo).Place(8, 8, 72, 72);
        panel.Children.Add(avatar);
        var slate = new EventHistorical_Slate
        {
            AllPanel = panel,
            userCircle = circle,
            userInitial = initial,
            userPhotoImg = photo,
        };
        var element = new Element("AvatarSlate") { Components = { slate, new LayoutElement { PreferredHeight = FeedEntry } }, Scale = Vector2.Zero };
        element.Children.Add(panel);
        return element;
    }

    static Element TextSlate()
    {
        // The texts' panel spans the whole pill under it, reaching back over the avatars' column, so that an entry
        // drawn smaller at the window's edge shrinks its texts about the pill's middle, as the pill itself does,
        // and they keep their places on it.
        var panel = new Element("All");
        panel.Fill(-FeedTextsLeft, 0, 0, 0);
        const float x = FeedTextsLeft;
        var name = Kit.Text("Name", "", KitText.OnDark with { Size = 30 }, Engine.Text.TextAnchor.Left);
        name.Get<Label>()!.BestFit = true;
        name.Fill(x + 6, 8, 36, 42);
        var said = Kit.Text("Said", "", KitText.Caption with { Color = Palette.Gold, Size = 26 }, Engine.Text.TextAnchor.Left);
        said.Fill(x + 6, 46, 50, 8);
        // Sized for the entries at the band's edges too, which are drawn at 0.8.
        var number = Kit.Text("Number", "", KitText.Caption with { Color = Palette.Cream.WithAlpha(0.85f), Size = 28 }, Engine.Text.TextAnchor.Right);
        // Two digits and the point fit, right-aligned, apart from "BINGO!!" and kept clear of where the pill's
        // round end curves in at the line's foot.
        number.Fill(x + 104, 44, 24, 6);
        // A tag on the avatar's lower rim, under its initial or face, ending within the feed's margin. Its word is
        // set as large as a taller badge's, so that it stays readable on an entry drawn at 0.8.
        var you = Kit.Badge("<GAME_YOU>", Tone.Positive, out var youText, 76, 40).Place(6, 56, 76, 40);
        youText.Size = youText.MaxSize = 27;
        youText.Element.Fill(8, 0, 8, 3);
        you.SetActive(false);
        panel.Children.Add([name, said, number, you]);
        var slate = new EventHistorical_Slate
        {
            AllPanel = panel,
            userNameText = name.Get<Label>(),
            eventTypeText = said.Get<Label>(),
            BingoNumber = MultiText.Of(number.Get<Label>()!),
            YouPanel = you,
        };
        var element = new Element("TextSlate") { Components = { slate, new LayoutElement { PreferredHeight = FeedEntry } }, Scale = Vector2.Zero };
        element.Children.Add(panel);
        return element;
    }

    // ---- pause ----

    static Element Pause(out PausePanel panel)
    {
        PausePanel pause = null!; // the button's action runs only once the panel below exists
        var dialog = Kit.Dialog("<PAUSE_TITLE>",
            Kit.Body("<PAUSE_TEXT>"),
            Kit.Button("Resume", "<PAUSE_RESUME>", Tone.Positive, () => pause.UnPause(), 480)); // room for "ПРОДОЛЖИТЬ" with a margin
        dialog.Name = "PausePanel";
        dialog.Components.Add(new HitArea());
        dialog.SetActive(false);
        pause = new PausePanel { MainPausePanel = dialog };
        panel = pause;
        // Drawn over the whole game screen, so that the boosters, the exit and the rank bar laid over the table dim
        // with it; pop-ups still stand above.
        return new Element("PauseLayer") { Components = { pause, new Canvas { OverrideSorting = true, SortOrder = 1 } }, Children = { dialog } }.Fill(-GameArt.Bleed, 0, -GameArt.Bleed, 0);
    }
}
