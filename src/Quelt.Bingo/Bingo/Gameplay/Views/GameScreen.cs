using System.Numerics;
using Quelt.Bingo.Bingo.Gameplay.Caller;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>
/// The layout of the "Game" scene's table: the panning scenery, the caller row, the cards and their places, the
/// mini cards, the side panel with the call board and the counts, the bingo feed and the pause panel. Registered
/// once as a filler of the flow's game scene.
/// </summary>
public static partial class GameScreen
{
    static bool registered;

    /// <summary>Adds the table to the game scene and links the game controller's handshakes to the components.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        FlowScenes.GameFillers.Add(Fill);
        GameController.InitializeSatellitesPreload += (session, wait, done) => new GEvent_GC_InitializeSatellitesPreload
        {
            Session = (object?)session as LevelSession, WaitForMe = wait, ImDone = done, Description = "GC: Starting new session preload",
        }.FireEvent();
        GameController.InitializeSatellites += (session, wait, done) => new GEvent_GC_InitializeSatellites
        {
            Session = (object?)session as LevelSession, WaitForMe = wait, ImDone = done, Description = "GC: Starting new session",
        }.FireEvent();
    }

    static void Fill(GameTableParts game) => game.Table.Children.Add(Build(new ThemePanner { Frame = game.Root, Picture = game.ThemedBackground }));

    /// <summary>The whole table, laid out for the 1920x1080 canvas, before its own evening scenery.</summary>
    public static Element Build() => Build(themePanner: null);

    /// <summary>The table whose scenery gives way to the room's picture, panned by <paramref name="themePanner"/>.</summary>
    static Element Build(ThemePanner? themePanner)
    {
        var root = new Element("GameTable");
        root.Fill();
        var logic = new Element("Match") { Components = { new BallCallerManager(), new PlayerEventManager(), new BingoNarrator(), new DisconnectManager(), new TButton_Extended_instanceNuller() } };
        var feed = Feed(out var showEntries);
        var cards = Cards(out var manager, out var background);
        var side = SideArea();
        var fit = Fit(side, background, cards, feed, showEntries, manager);
        manager.LaidOut += n =>
        {
            side.SetActive(n <= 2);
            // Cards with nothing under them (no claim button, no bingos to count) may grow into that room too.
            var under = manager.currentPositioners.Any(p => p.ButtonsPanel.ActiveSelf || p.SoloMultibingoPanel.ActiveSelf);
            fit.PlaceHeight = under ? TableShape.PlaceHeight : TableShape.CardOnlyHeight;
        };
        root.Components.Add(fit);
        var pause = Pause(out var panel);
        root.Children.Add(
        [
            Scenery(themePanner),
            logic,
            side,
            background,
            cards,
            CallerRow(),
            SmallButton("Pause", 1690, 30, PauseIcon(), panel.PauseButton),
            SpeedButton(),
            BingosLeft(),
            feed,
            pause,
            FrameCounter(),
        ]);
        return root;
    }

    /// <summary>
    /// In a taller window spread over the height, the cards and the left column stand in the middle of the room under
    /// the caller row. Where the cards grow into it instead, the left column stays under the caller row and the feed
    /// comes under it, showing the entries that fit there.
    /// </summary>
    static TableHeightFit Fit(Element side, Element background, Element cards, Element feed, Action<int> showEntries, CardBoardManager manager)
    {
        var column = new Vector2(TableShape.ColumnLeft, TableShape.CardsTop);
        var fit = new TableHeightFit { Single = () => manager.currentPositioners.Count == 1 }
            .Add(side, 0.5f, _ => column)
            .Add(background, 0.5f, _ => column)
            .Add(cards, 0.5f, s => new Vector2(s.Cards.X, s.Cards.Y))
            .Add(feed, 0, _ => new Vector2(TableShape.ColumnLeft + 1, TableShape.FeedTopUnderColumn));
        fit.Arranged += s =>
        {
            cards.Scale = new Vector2(s.Cards.Scale);
            showEntries(s.FeedEntries);
            manager.Settle();
        };
        return fit;
    }

    // The table's frame counter, in the corner under the caller row; it hides itself as the table is built.
    static Element FrameCounter()
    {
        var text = Kit.Text("Text", "", KitText.Caption).Fill();
        return new Element("FPS") { Components = { new fps { texto = text.Get<Label>()! } }, Children = { text } }.Place(20, 200, 160, 40);
    }

    // ---- scenery ----

    static Element Scenery(ThemePanner? themePanner)
    {
        var frame = new Element("Scenery").Fill();
        if (themePanner != null) frame.Add(themePanner);
        var panorama = new Element("Panorama") { Components = { new StaticCache() } };
        panorama.At(new Vector2(0.5f, 0), 0, 0, 2240, 1080, new Vector2(0.5f, 0));
        (float X, float Y, float R)[] stars = [(540, 40, 3), (980, 130, 2.5f), (1290, 60, 3), (1660, 170, 2), (1940, 140, 3), (800, 190, 2), (1480, 22, 2.5f), (410, 170, 2), (160, 90, 2.5f), (2120, 60, 2)];
        foreach (var (x, y, r) in stars)
            panorama.Children.Add(new Element("Twinkle") { Components = { new Shape { Circle = true, Color = Palette.White.WithAlpha(0.8f), Shade = 0 } } }.Place(x, y, r * 2, r * 2));
        panorama.Children.Add(new Element("Sun") { Components = { new Shape { Circle = true, Color = Palette.Sun, Shade = -0.1f } } }.Place(1820, 590, 340, 340));
        panorama.Children.Add(new Element("HillFar") { Components = { new Shape { Circle = true, Color = Palette.HillsFar, Shade = 0.1f } } }.Place(-40, 860, 1500, 700));
        panorama.Children.Add(new Element("HillNear") { Components = { new Shape { Circle = true, Color = Palette.Hills, Shade = 0.12f } } }.Place(860, 940, 2100, 900));
        panorama.Children.Add(new Element("Ground") { Components = { new Shape { Radius = 0, Color = Palette.Hills.Shade(0.15f), Shade = 0 } } }.Place(0, 1010, 2240, 200));
        frame.Children.Add(panorama);
        frame.Components.Add(new BackgroundScroller { Parent = frame, Child = panorama, time = 12 });
        return frame;
    }

    // ---- buttons of the top bar ----

    static Element SmallButton(string name, float x, float y, Element content, Action onClick)
    {
        var button = new Element(name) { Components = { Kit.Chunk(Palette.G, radius: 26, lip: 9), Kit.MakeButton(onClick) } }.Place(x, y, 96, 90);
        content.Fill(0, 0, 0, 9);
        button.Children.Add(content);
        // The room's theme colours the screen's own buttons.
        return Themes.ThemeDress.Button(button, Themes.ThemeSourceEnum.Game, text: content.Get<Label>());
    }

    static Element PauseIcon()
    {
        var icon = new Element("Icon");
        icon.Children.Add(new Element("Bar1") { Components = { new Shape { Radius = 5, Color = Color.White, Shade = 0 } } }.Place(32, 22, 12, 38));
        icon.Children.Add(new Element("Bar2") { Components = { new Shape { Radius = 5, Color = Color.White, Shade = 0 } } }.Place(52, 22, 12, 38));
        return icon;
    }

    static Element SpeedButton()
    {
        var label = Kit.Text("Text", "x1", KitText.Button with { Size = 40 });
        var speed = new GameSpeedButton { Label = label.Get<Label>()! };
        var button = SmallButton("Speed", 1800, 30, label, speed.IncreaseSpeed);
        label.Fill(0, 0, 0, 26);
        button.Components.Add(speed);
        var dots = new Element("Indicators") { Components = { new RowLayout { Spacing = 6, ChildAlignment = Alignment.Center } } }.Place(14, 56, 68, 18);
        for (var i = 0; i < GameSpeedButton.Max_Speeds_Steps; i++)
        {
            var dot = new Element("Speed" + i) { Components = { new Shape { Circle = true, Color = Palette.Gold, Shade = 0.1f }, new LayoutElement { PreferredWidth = 12, PreferredHeight = 12 } } };
            speed.speedGos.Add(dot);
            dots.Children.Add(dot);
        }
        button.Children.Add(dots);
        return button;
    }

    /// <summary>Lets a caption shrink to its box, for the languages whose words run longer.</summary>
    static void Fit(Element text)
    {
        var label = text.Get<Label>()!;
        label.BestFit = true;
        label.MaxSize = label.Size;
    }

    // ---- counts ----

    static Element BingosLeft()
    {
        var title = Kit.Text("Title", "<GAME_BINGOS_LEFT>", KitText.Caption with { Color = Palette.Gold, Size = 28 });
        title.Fill(10, 12, 10, 70);
        Fit(title);
        var count = Kit.Text("Count", "0", KitText.OnDark with { Size = 58 });
        count.Fill(10, 44, 10, 8);
        var info = new InfoPanel { bingoCountText = MultiText.Of(count.Get<Label>()!) };
        // Wide enough for the longest language's caption at the smallest caption size.
        var panel = new Element("BingosLeft") { Components = { Kit.Tray(28), info } }.Place(1362, 40, 300, 122);
        panel.Children.Add([title, count]);
        return panel;
    }
}
