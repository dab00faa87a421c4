/*
 * Builds the quest pop-up, the row template for its list, and the quest buttons of the lobby bar
 * and the game table. Register comes first: it enters the pop-up's template in the pop-up settings
 * and adds the two button methods to the scene lists, which hand them the element to fill. Build
 * assembles a dialog round a scrolling list and gives the parts to a QuestUIManager, along with
 * the template that Slate serves. Slate wires a row's elements to a QuestSlate in the same way.
 * While the pop-up lives, ListFit resizes the list's box to its content.
 */
using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;
using Quelt.Engine.Ui.Scroll;

namespace Quelt.Bingo.Quests;

/// <summary>The quest pop-up with its rows and separators, and the quest buttons of the lobby and the game screen.</summary>
public static class QuestPopUpLayout
{
    public const string LobbyButtonName = "Quests", GameButtonName = "QuestButton";
    /// <summary>
    /// Rows and separators use RowWidth as it is and the list's box adds 40, which gives 1220, so
    /// the three change together. ListHeight is the box's starting height and also the most that
    /// ListFit lets it grow to.
    /// </summary>
    const float RowWidth = 1180, ListHeight = 560;

    /// <summary>
    /// Build is passed as a delegate, so initialising this class creates no pop-up elements.
    /// </summary>
    public static Template Template { get; } = new(PopUp.QUEST_ADV_POPUP, Build);

    public static Template SlateTemplate { get; } = new("QuestSlate", Slate);

    static bool registered;

    public static void Register()
    {
        // The calls below append to shared lists, so a second pass would put a second quest button
        // on the bar and the table. The flag is set before them, so a repeated call leaves at
        // once.
        if (registered) return;
        registered = true;
        AdvancedPopUpSettings.Game.Register(PopUp.QUEST_ADV_POPUP, Template);
        FlowScenes.LobbyBarButtons.Add(PlaceLobbyButton);
        FlowScenes.GameFillers.Add(game => PlaceGameButton(game.Table));
    }

    static Element Build()
    {
        QuestUIManager popup = null!; // the close button's action runs only once the pop-up below exists
        var content = new Element("Content")
        {
            Components =
            {
                new ColumnLayout { Spacing = 14, ControlChildWidth = false, ChildAlignment = Alignment.Top, Padding = new Edges(0, 6, 0, 6) },
                new ContentSizeFitter { Vertical = FitMode.PreferredSize },
            },
        };
        // The anchors span the parent's width at a single height, so with a zero size the width
        // comes from the parent and the height from the fitter above. The pivot lies on that same
        // edge, so the edge stays in place while the list grows away from it.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = Vector2.Zero;
        var separator1 = Separator("Separador1", "<QUESTS_IN_PROGRESS>");
        var separator2 = Separator("Separador2", "<QUESTS_COLLECTED>");
        content.Children.Add([separator1, separator2]);
        var scroll = new ScrollView { Vertical = true, Horizontal = false, Movement = ScrollMovement.Elastic, Content = content };
        // The scroll view sits on this element and not on the masking one around it.
        // QuestSlate_Template looks for a ScrollView on the element it is given as view port and
        // drops the drag when there is none, so this is the element handed to the manager further
        // down.
        var view = new Element("List") { Components = { new HitArea(), scroll }, Children = { content } }.Fill();
        var viewport = new Element("Viewport") { Components = { new Mask { Radius = 24 } }, Children = { view } }.Fill();
        var empty = Kit.Text("Empty", "<QUESTS_EMPTY>", KitText.Body with { Size = 40 }, Engine.Text.TextAnchor.Center, wrap: true).Fill(30, 0, 30, 0);
        // The box and ListFit share this one object: ListFit writes the preferred size into it and
        // the layout reads it from there. A separate copy for either would leave the box at its
        // starting size.
        var boxSize = new LayoutElement { PreferredWidth = RowWidth + 40, PreferredHeight = ListHeight };
        var box = new Element("ListBox")
        {
            Components = { boxSize, new ListFit { Box = boxSize, Content = content, Empty = empty } },
            Size = new Vector2(RowWidth + 40, ListHeight),
            Children = { viewport, empty },
        };
        var close = Kit.Button("Close", "<CLOSE>", Tone.Danger, () => popup.ClosePopUp(), 300, 92);
        var dialog = Kit.DialogWithParts("<QUESTS>", out var parts, box, close);
        // Both Get calls below rely on the kit's dialog frame carrying a ColumnLayout and a
        // ContentSizeFitter; without them the build fails on a null reference.
        var frame = parts.Frame;
        frame.Size = new Vector2(1380, 820);
        frame.Get<ColumnLayout>()!.Spacing = 24;
        // The frame closes in around the list's box on both sides: narrow round the empty notice, wide round rows.
        frame.Get<ContentSizeFitter>()!.Horizontal = FitMode.PreferredSize;
        // The same group goes to the manager and onto the dialog, so what the manager does to its
        // Fader acts on the whole pop-up.
        var fader = new CanvasGroup();
        popup = new QuestUIManager
        {
            OriginalSlate = SlateTemplate,
            AnimPanel = dialog,
            Fader = fader,
            ContentToSpawnIn = content,
            ScrollView = view,
            Separador1 = separator1,
            Separador2 = separator2,
            EmptyText = empty,
        };
        dialog.Name = PopUp.QUEST_ADV_POPUP;
        dialog.Add(new Canvas { SortOrder = 60 });
        dialog.Add(fader);
        dialog.Add(popup);
        return dialog;
    }

    /// <summary>
    /// Keeps the list's box as tall as its rows, up to the list's full height (past that it scrolls), and the size of
    /// the empty notice when there are none, so the frame closes up around a short list or the notice alone.
    /// </summary>
    sealed class ListFit : Component
    {
        public const float EmptyHeight = 200, EmptyWidth = 860;
        public required LayoutElement Box;
        public required Element Content, Empty;

        /// <summary>
        /// Checks the notice and the content again on each call, so no other code has to report
        /// that rows came or went. With the notice off, a content height of 120 gives a box of 200,
        /// 430 stays 430, and 700 stops at 560 and scrolls. With the notice on, the box is 860 by
        /// 200 whatever the content measures.
        /// </summary>
        protected override void LateUpdate()
        {
            var empty = Empty.ActiveSelf;
            var height = empty ? EmptyHeight : Math.Clamp(Content.LocalRect.Height, EmptyHeight, ListHeight);
            var width = empty ? EmptyWidth : RowWidth + 40;
            // Writes only when the value moved by more than half a unit, so a settled list does
            // not set its layout anew each time.
            if (Math.Abs(Box.PreferredHeight - height) > 0.5f) Box.PreferredHeight = height;
            if (Math.Abs(Box.PreferredWidth - width) > 0.5f) Box.PreferredWidth = width;
        }
    }

    static Element Separator(string name, string key)
    {
        var label = Kit.Text("Text", key, KitText.Caption with { Size = 30, Color = Palette.Purple });
        var separator = new Element(name)
        {
            Components = { new LayoutElement { PreferredWidth = RowWidth, PreferredHeight = 46 } },
            Size = new Vector2(RowWidth, 46),
            Children =
            {
                new Element("LineLeft") { Components = { new Shape { Color = Palette.PurpleLight.WithAlpha(0.5f), Radius = 3, Shade = 0 } } }.At(new Vector2(0, 0.5f), 20, 0, 380, 6, new Vector2(0, 0.5f)),
                label.At(new Vector2(0.5f, 0.5f), 0, 0, 360, 46),
                new Element("LineRight") { Components = { new Shape { Color = Palette.PurpleLight.WithAlpha(0.5f), Radius = 3, Shade = 0 } } }.At(new Vector2(1, 0.5f), -20, 0, 380, 6, new Vector2(1, 0.5f)),
            },
        };
        // Starts hidden, so a heading appears only after code holding the separator turns it on.
        separator.SetActive(false);
        return separator;
    }

    // One row; each state shows one of its four groups over a plate of the state's colour.
    static Element Slate()
    {
        QuestSlate slate = null!; // the button's listener runs only once the slate below exists
        // A plain button: a row that cannot be collected yet must not look disabled.
        var button = new TButton { Animate_OnDown = false, Animate_OnClick = true, myAnimator = new PressAnimator { HoverScale = 1.02f } };
        // The listener reads the slate variable when the click comes, not now, so it reaches the
        // slate assigned near the end of this method.
        button.OnClick_zero.AddListener(() => slate.Click());

        static Element Title(string name) => Text(name, "", 36, Palette.Ink, Engine.Text.TextAnchor.Left);

        // Each group gets a title element of its own, since an element sits under one parent.
        // QuestSlate writes the same text to all four, so switching groups never shows an old
        // title.
        var progressTitle = Title("Title");
        var bar = Kit.Bar("Progress", 0, Tone.Positive, 460, 40);
        var progressText = Text("Count", "0/1", 28, Color.White, Engine.Text.TextAnchor.Center);
        progressText.Get<Label>()!.Material = KitText.EdgeOf(Tone.Positive);
        bar.Children.Add(progressText.Fill());
        var progressReward = Text("Reward", "0", 40, Palette.Ink, Engine.Text.TextAnchor.Left);
        var activeProgress = Group("ActiveProgress", Palette.PurpleLight, 140,
            Icon("art/quests/quest.svg", 104),
            progressTitle.At(Vector2.Zero, 150, 16, 700, 56),
            bar.At(Vector2.Zero, 150, 80, 460, 40),
            CoinReward(progressReward));

        var plainTitle = Title("Title");
        var plainReward = Text("Reward", "0", 40, Palette.Ink, Engine.Text.TextAnchor.Left);
        var activePlain = Group("ActiveNoProgress", Palette.PurpleLight, 140,
            Icon("art/quests/quest.svg", 104),
            plainTitle.At(new Vector2(0, 0.5f), 150, 0, 700, 60, new Vector2(0, 0.5f)),
            CoinReward(plainReward));

        var collectTitle = Title("Title");
        var collectText = Text("Collect", "", 36, Color.White, Engine.Text.TextAnchor.Center);
        collectText.Get<Label>()!.Material = KitText.EdgeOf(Tone.Positive);
        // The coin starts at 18 and is 52 wide, so it ends at 70, which is where the text's left
        // margin begins. Resizing the coin means moving that margin as well.
        var pill = new Element("CollectPill")
        {
            Components = { Kit.Chunk(Palette.N, radius: 34, lip: 8), new LevelsMenu.LoopAnimator { StartState = LevelsMenu.LoopAnimator.LowPulseLoop } },
            Children = { Kit.Icon("Coin", "art/icons/coin.svg", 52, 52).At(new Vector2(0, 0.5f), 18, -4, 52, 52, new Vector2(0, 0.5f)), collectText.Fill(70, 4, 16, 12) },
        }.At(new Vector2(1, 0.5f), -26, 0, 330, 88, new Vector2(1, 0.5f));
        // Two one-unit markers for the slate's pointing fields. The pill covers 824 to 1154 of the
        // 1180 wide row, so the first marker, at about 980, lies near its middle; the second is
        // offset 300 vertically, well outside the row. As children of the group they are hidden
        // along with it.
        var start = new Element("Start").At(new Vector2(1, 0.5f), -200, 0, 1, 1);
        var end = new Element("End").At(new Vector2(1, 0.5f), -60, -300, 1, 1);
        var collect = Group("Collect", Palette.Gold, 140,
            Icon("art/quests/quest.svg", 104),
            collectTitle.At(new Vector2(0, 0.5f), 150, 0, 640, 60, new Vector2(0, 0.5f)),
            pill, start, end);

        var doneTitle = Text("Title", "", 32, Palette.Ink.WithAlpha(0.7f), Engine.Text.TextAnchor.Left);
        var doneMark = Text("Done", "<DONE>", 30, Palette.N, Engine.Text.TextAnchor.Right);
        var completed = Group("Completed", Palette.N, 100,
            Icon("art/quests/check.svg", 70),
            doneTitle.At(new Vector2(0, 0.5f), 130, 0, 760, 50, new Vector2(0, 0.5f)),
            doneMark.At(new Vector2(1, 0.5f), -40, 0, 240, 50, new Vector2(1, 0.5f)));

        // The four groups lie on top of each other and each fills the row, so they follow its
        // height when QuestSlate changes it. Until the slate first picks a group, all four are
        // active.
        var row = new Element("QuestSlate")
        {
            Size = new Vector2(RowWidth, QuestSlate.TallHeight),
            Children = { activeProgress, activePlain, collect, completed },
        };
        // Given to the slate as myLayout and added to the row below, so a height the slate sets
        // there is the one the list's column reads.
        var size = new LayoutElement { PreferredWidth = RowWidth, PreferredHeight = QuestSlate.TallHeight };
        slate = new QuestSlate
        {
            myRT = row,
            myLayout = size,
            myButton = button,
            Active_Progress_GO = activeProgress,
            Active_Progress_TitleText = progressTitle.Get<Label>()!,
            Active_Progress_ProgressText = progressText.Get<Label>()!,
            Active_Progress_MoneyRewardText = progressReward.Get<Label>()!,
            Active_Progress_Bar = bar.Get<Style.ProgressBar>()!,
            Active_NoProgress_GO = activePlain,
            Active_NoProgress_TitleText = plainTitle.Get<Label>()!,
            Active_NoProgress_MoneyRewardText = plainReward.Get<Label>()!,
            Collect_GO = collect,
            Collect_TitleText = collectTitle.Get<Label>()!,
            Collect_MoneyRewardText = collectText.Get<Label>()!,
            Collect_Initial_Pointing = start,
            Collect_Final_Pointing = end,
            Completed_GO = completed,
            Completed_TitleText = doneTitle.Get<Label>()!,
        };
        // The slate names its own row, so the row takes its components once the slate exists.
        foreach (var part in new Component[] { slate, button, (PressAnimator)button.myAnimator, new HitArea(), size })
            row.Add(part);
        return row;
    }

    /// <summary>
    /// The with expression copies the shared heading style, so the size and colour set here stay
    /// with this one label. BestFit is on because the texts vary with the quest and the language.
    /// </summary>
    static Element Text(string name, string text, float size, Color color, Engine.Text.TextAnchor align)
    {
        var element = Kit.Text(name, text, KitText.Heading with { Size = size, Color = color }, align);
        element.Get<Label>()!.BestFit = true;
        return element;
    }

    /// <summary>
    /// The left edge is fixed at 26, so an icon of 104 ends at 130 and the titles at 150 clear it
    /// by 20. The check mark of 70 ends at 96, ahead of its title at 130.
    /// </summary>
    static Element Icon(string art, float size) =>
        Kit.Icon("Icon", art, size, size).At(new Vector2(0, 0.5f), 26, -2, size, size, new Vector2(0, 0.5f));

    /// <summary>
    /// Takes the caller's amount element as its child, so the caller keeps the reference and can
    /// still reach the label. The tray covers 920 to 1150 of the row, clear of the titles, which
    /// end at 850 at the latest.
    /// </summary>
    static Element CoinReward(Element amount) => new Element("Reward")
    {
        Components = { Kit.Tray(radius: 30) },
        Children =
        {
            Kit.Icon("Coin", "art/icons/coin.svg", 54, 54).At(new Vector2(0, 0.5f), 12, 0, 54, 54, new Vector2(0, 0.5f)),
            amount.Fill(76, 4, 14, 8),
        },
    }.At(new Vector2(1, 0.5f), -30, 0, 230, 72, new Vector2(1, 0.5f));

    /// <summary>
    /// The plate goes in before the children, so they are drawn over it. The cream inside leaves 8
    /// of the edge colour visible on three sides and 14 at the bottom, where the plate has its lip.
    /// </summary>
    static Element Group(string name, Color edge, float height, params Element[] children)
    {
        var plate = new Element("Plate") { Components = { Kit.Chunk(edge, radius: 30, lip: 8) } }.Fill();
        plate.Children.Add(new Element("Inside") { Components = { new Shape { Color = Palette.Cream, Radius = 24, Shade = 0.02f } } }.Fill(8, 8, 8, 14));
        var group = new Element(name) { Children = { plate } }.Fill();
        group.Children.Add(children);
        return group;
    }

    // ---- buttons ----

    // The lobby's quest button sits in the top bar, beside the settings button.
    static void PlaceLobbyButton(Element bar)
    {
        var badge = new Element("Badge") { Components = { new BadgeLight() } }.At(new Vector2(1, 0), 14, -14, 50, 50, new Vector2(1, 0));
        badge.Children.Add(new Element("Dot") { Components = { Kit.Chunk(Palette.B, radius: -1, lip: 4) }, Children = { Kit.Text("Count", "!", KitText.OnDark with { Size = 32 }).Fill(0, 0, 0, 4) } }.Fill());
        // MenuController.i is looked up at each click, so the button can be built before the
        // controller exists; a click without one does nothing. The badge's light is passed to
        // QuestButtonBadge and also hangs under the button, so both work on one object.
        var button = new Element(LobbyButtonName)
        {
            Components = { Kit.Chunk(Palette.I, radius: 33, lip: 8), Kit.MakeButton(() => MenuController.i?.ShowQuestUI()), new QuestButtonBadge { Badge = badge.Get<BadgeLight>()! } },
            Children = { Kit.Icon("Icon", "art/quests/quest.svg", 80, 80).At(new Vector2(0.5f, 0.5f), 0, -4, 80, 80), badge },
        }.At(new Vector2(1, 0.5f), -152, 0, 104, 104, new Vector2(1, 0.5f));
        bar.Children.Add(button);
    }

    static void PlaceGameButton(Element table)
    {
        // On the button's top right corner, kept inside its right edge: the call ball's gold ring stands just right
        // of the button, and the lamp must not sit on it.
        var lamp = new Element("QuestLamp") { Components = { Kit.Chunk(Palette.B, radius: -1, lip: 4), new LevelsMenu.LoopAnimator { StartState = LevelsMenu.LoopAnimator.LowPulseLoop } }, Children = { Kit.Text("Mark", "!", KitText.OnDark with { Size = 32 }).Fill(0, 0, 0, 4) } }
            .At(new Vector2(1, 0), 2, -16, 42, 42, new Vector2(1, 0));
        // One instance serves as click target and as component of the button, so the lamp it holds
        // is the lamp of the button that was pressed.
        var quest = new InGameUIController_Quest { QuestRedLight = lamp };
        var button = new Element(GameButtonName)
        {
            Components = { Kit.Chunk(Palette.I, radius: 26, lip: 9), Kit.MakeButton(quest.ShowQuestPopUp), quest },
            Children = { Kit.Icon("Icon", "art/quests/quest.svg", 68, 68).At(new Vector2(0.5f, 0.5f), 0, -4, 68, 68), lamp },
        }.At(Vector2.Zero, 398, 128, 92, 84);
        // Hidden until code that holds QuestRedLight turns it on.
        lamp.SetActive(false);
        table.Children.Add(button);
    }
}
