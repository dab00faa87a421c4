using System.Numerics;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.GameFlow;

/// <summary>
/// The flow's scenes. Features that fill a scene (the lobby's rooms and widgets, the game's cards) add their
/// builders to the host lists; each is called with the parts of the scene it fills when the scene is built.
/// </summary>
public static class FlowScenes
{
    static readonly Color Gold = Style.Palette.Gold, Green = Style.Palette.N, Red = Style.Palette.B,
        Blue = Style.Palette.G, Ink = Style.Palette.Ink, Cream = Style.Palette.Cream;

    public static List<Action<LobbyParts>> LobbyFillers { get; } = [];
    public static List<Action<GameTableParts>> GameFillers { get; } = [];
    public static List<Action<LevelsMapParts>> LevelsMenuFillers { get; } = [];

    /// <summary>Lobby buttons in the top bar, left of the settings (quests, the map): each is called with the bar.</summary>
    public static List<Action<Element>> LobbyBarButtons { get; } = [];

    /// <summary>Lobby buttons over the rooms (daily activities, shop): they do not replace the lobby's room.</summary>
    public static List<Action<Element>> LobbyWidgets { get; } = [];

    /// <summary>What the lobby's play button does; the rooms carousel replaces it with the bets pop-up.</summary>
    public static Action LobbyPlay { get; set; } = () =>
    {
        if (PopUp_Template.AdvSettings?.Has(PopUp.BET_POPUP) == true) PopUp_Template.ShowAdvancedPopUp(PopUp.BET_POPUP);
        else GameFlow.i?.GoToGame(_ => { });
    };

    static bool added;

    /// <summary>Adds the flow's scenes and pop-ups to the game, once.</summary>
    public static void AddAll()
    {
        if (added) return;
        added = true;
        SettingsLayout.Register();
        Rewards.RewardsPopUps.Register();
        BingoGame.AddScene(GameFlow.SplashScene, Splash);
        BingoGame.AddScene(GameFlow.LoadingScene, Loading);
        BingoGame.AddScene(GameFlow.MenuScene, Lobby);
        BingoGame.AddScene(GameFlow.GameScene, Game);
        BingoGame.AddScene(GameFlow.LevelsMenuScene, LevelsMenu);
        BingoGame.AddScene(Ads.Game.AdTesterMenuButton.AdTestScene, Ads.Game.AdTestScene.Build);
    }

    static Element Screen(string name, int sort = 0) =>
        new Element(name) { Components = { new Canvas { SortOrder = sort } } }.Fill();

    static Element Backdrop(Color top, Color bottom) => Backdrop(top, bottom, out _);

    static Element Backdrop(Color top, Color bottom, out SceneBackdrop sky)
    {
        sky = new SceneBackdrop { Top = top, Bottom = bottom };
        return new Element("Backdrop") { Components = { sky } }.Fill();
    }

    static Element RoundButton(string name, Color color, FlowIconKind icon, Action tap, float size = 120) =>
        new Element(name)
        {
            Components = { new ChunkyShape { Color = color, Radius = size * 0.32f, Lip = size * 0.08f }, Style.Kit.MakeButton(tap) },
            Children = { new Element("Icon") { Components = { new FlowIcon { Kind = icon } } }.Fill(size * 0.2f, size * 0.18f, size * 0.2f, size * 0.26f) },
        }.At(Vector2.Zero, 0, 0, size, size);

    // A short notice of the flow's own screens, hidden until shown.
    static Element ToastView()
    {
        var text = new TextSlot();
        // The kit's chunk: a glossy face on a darker lip over a soft shadow, rimmed so it stands off any scene.
        var face = Style.Kit.Chunk(Ink, radius: 40, lip: 8, gloss: 0.5f);
        face.OutlineWidth = 3;
        face.OutlineColor = Style.Palette.PurpleLight;
        var toast = new Element("Toast") { Components = { face, FlowText.White(34), text, new FlowToast { Text = text }, new CanvasGroup() } };
        toast.SetActive(false);
        return toast;
    }

    // ---- Splash ----

    internal static void Splash(Scene scene)
    {
        var bar = new ProgressBar();
        var home = Foreground("ForegroundHome", Style.Palette.DuskTop, Style.Palette.DuskBottom);
        var game = Foreground("ForegroundGame", Style.Palette.DeepViolet, Style.Palette.Plum);
        var canvas = new Canvas_Template { loadingProgressBar = bar, foregroudHome = home.Get<CanvasGroup>()!, foregroudGame = game.Get<CanvasGroup>()! };
        QueltSplashMoreGames moreGames = null!; // the button's tap runs only once the component below exists
        var moreButton = RoundButton("MoreGames", Blue, FlowIconKind.Play, () => moreGames.ClickMoreGames(), 110).At(new Vector2(1, 1), -60, -60, 110, 110, new Vector2(1, 1));
        var fade = moreButton.Add(new CanvasGroup());
        moreButton.SetActive(false);
        moreGames = new QueltSplashMoreGames { MoreGamesGO = moreButton, FadeOutGraphics = fade };
        // Above the loading bar, which the device's toast would cover.
        var toast = ToastView().At(new Vector2(0.5f, 1), 0, -190, 760, 84, new Vector2(0.5f, 1));
        UI.BackToExitManager.ShowToast = text => toast.Get<FlowToast>()?.Show(text);
        scene.Add(Foundation.QueltController.CreateStartupObject());
        scene.Add(new Element("SplashCanvas")
        {
            Components = { new Canvas(), canvas, new UI.BackToExitManager() },
            Children =
            {
                Backdrop(Style.Palette.Ink, Style.Palette.Indigo),
                ThemedBackground(),
                new Element("Video") { Components = { new QueltSplashVideoPlay { MoreGames = moreGames }, moreGames }, Children = { moreButton } }.Fill(),
                new Element("Bar") { Components = { bar } }.At(new Vector2(0.5f, 1), 0, -110, 760, 46),
                toast,
                home,
                game,
            },
        }.Fill());
    }

    /// <summary>The current theme's picture over the plain backdrop; the default theme has none, so it stays empty.</summary>
    static Element ThemedBackground()
    {
        var themed = new Image { RaycastTarget = false };
        return new Element("ThemedBackground") { Components = { themed, new Themes.ThemeBackgroundSwitcherADDR_Splash { imageToChange = themed } } }.Fill();
    }

    static Element Foreground(string name, Color top, Color bottom)
    {
        var e = new Element(name) { Components = { new CanvasGroup { Alpha = 0 }, new SceneBackdrop { Top = top, Bottom = bottom } } }.Fill();
        e.SetActive(false);
        return e;
    }

    // ---- Loading overlay ----

    internal static void Loading(Scene scene) => scene.Add(LoadingRoot());

    /// <summary>The loading overlay as its scene holds it before it comes alive.</summary>
    internal static Element LoadingRoot()
    {
        var things = Style.Kit.Flow.Sheet("SceneThings", out var animator, closeLength: 0.25f);
        things.Add(new HitArea());
        things.Children.Add(
        [
            Backdrop(Style.Palette.Ink, Style.Palette.Violet),
            new Element("Balls") { Components = { new LoadingBalls() } }.At(new Vector2(0.5f, 0.5f), 0, -30, 560, 180),
            Style.Kit.Flow.Text("Text", FlowText.White(52), "<LOADING>").At(new Vector2(0.5f, 0.5f), 0, 110, 600, 80),
        ]);
        var manager = new LoadingScreenManager { SceneThings = things, myAnimator = animator, finishDelay = 0.2f };
        return new Element("LoadingScreen") { Components = { new Canvas { SortOrder = 300 }, manager }, Children = { things } }.Fill();
    }

    // ---- Lobby ----

    internal static void Lobby(Scene scene)
    {
        var root = LobbyRoot(out var toast);
        MenuController.ShowToast = text => toast.Get<FlowToast>()?.Show(text);
        scene.Add(root);
    }

    /// <summary>The lobby as its scene holds it before it comes alive, its rooms and widgets filled in.</summary>
    internal static Element LobbyRoot(out Element toast)
    {
        var menu = new MenuController();
        // Over the centre room's picture: a notice covers none of the lobby's buttons, nor the page dots.
        toast = ToastView().At(new Vector2(0.5f, 0.5f), Rooms.LobbyLayout.CarouselShift, -40, 700, 84);
        Element? settings = null;
        settings = RoundButton("Settings", Gold, FlowIconKind.Gear, () => { SettingsTarget.Target = settings?.WorldPosition; menu.ShowSettings(); })
            .At(new Vector2(1, 0.5f), -24, 0, 104, 104, new Vector2(1, 0.5f));
        var content = new Element("Content").Fill(0, 150, 0, 0);
        var backdrop = Backdrop(Style.Palette.DuskTop, Style.Palette.DuskBottom, out var sky);
        var bar = new Element("TopBar")
        {
            Components = { new ChunkyShape { Color = Style.Palette.Indigo, Radius = 36, Lip = 8 } },
            Children =
            {
                Player.PlayerStateLayouts.RankBar().At(new Vector2(0, 0.5f), 28, 0, 420, 80, new Vector2(0, 0.5f)),
                Placed(Player.PlayerStateLayouts.Counter(Player.CurrencyManager.COINS, () => Market.NewMarket.OpenTab(Market.MarketTypeEnum.Softcoins)), 540),
                Placed(Player.PlayerStateLayouts.Counter(Player.CurrencyManager.GEMS, () => Market.NewMarket.OpenTab(Market.MarketTypeEnum.Harcoins)), 900),
                Placed(Player.PlayerStateLayouts.Counter(Player.CurrencyManager.BOOSTER), 1260),
                settings,
            },
        }.At(new Vector2(0.5f, 0), 0, 20, BarWidth, 130);
        // The bar spans the window as the lobby's side buttons do, its counters spread over it in their proportions.
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Size = new Vector2(BarWidth - TableWidth, 130);
        var safeArea = new Element("SafeArea") { Children = { bar, content, toast } }.Fill();
        var root = new Element("Lobby")
        {
            Components = { new Canvas(), menu, new SafeAreaHelper { safeAreaTransform = safeArea } },
            Children =
            {
                backdrop,
                safeArea,
                DebugPanelElement(),
            },
        }.Fill();
        if (LobbyFillers.Count == 0) content.Children.Add(DefaultRoom());
        var parts = new LobbyParts(root, sky, content);
        foreach (var fill in LobbyFillers) fill(parts);
        foreach (var place in LobbyBarButtons) place(bar);
        foreach (var place in LobbyWidgets) place(content);
        return root;
    }

    // The developers' panel: it hides itself before the lobby's first frame; a developer build fills its main panel.
    static Element DebugPanelElement()
    {
        var main = new Element("MainPanel").Fill();
        return new Element("DebugPanel") { Components = { new DebugPanel { MainPanel = main } }, Children = { main } }.Fill();
    }

    static readonly string[] Letters = ["B", "I", "N", "G", "O"];
    static readonly Color[] LetterColors = [Style.Palette.B, Style.Palette.I, Style.Palette.N, Style.Palette.G, Style.Palette.O];

    // Wide enough for a seven-digit balance beside the icon and the plus at the top bar's text size.
    // The lobby's top bar at a 16:9 window; the counters stand where they are laid out there, at their share of it.
    const float BarWidth = 1860, CounterWidth = 310;

    static Element Placed(Element counter, float x) => counter.At(new Vector2((x + CounterWidth / 2) / BarWidth, 0.5f), 0, 0, CounterWidth, 68, new Vector2(0.5f));

    // The lobby's first room until the rooms carousel fills the lobby: a card that says what tapping Play does.
    static Element DefaultRoom()
    {
        var card = new Element("Card") { Components = { new ChunkyShape { Color = Cream, Radius = 34, Lip = 6, Gloss = false } } }.Fill(36, 120, 36, 190);
        for (var c = 0; c < 5; c++)
        {
            var x = -216 + c * 108;
            card.Children.Add(Style.Kit.Flow.Text(Letters[c], FlowText.White(44), Letters[c], new ChunkyShape { Color = LetterColors[c], Radius = 22, Lip = 6 }).At(new Vector2(0.5f, 0), x, 18, 96, 76, new Vector2(0.5f, 0)));
            for (var r = 0; r < 5; r++)
                card.Children.Add(Style.Kit.Flow.Text("N" + c + r, FlowText.Dark(36), (c * 15 + 1 + r * 3 + (c + r) % 3).ToString(System.Globalization.CultureInfo.InvariantCulture))
                    .At(new Vector2(0.5f, 0), x, 104 + r * 58, 96, 54, new Vector2(0.5f, 0)));
        }
        var play = Style.Kit.Flow.Text("Play", FlowText.White(58), "<PLAY>", new ChunkyShape { Color = Green, Radius = 38, Lip = 10 }, Style.Kit.MakeButton(() => LobbyPlay())).At(new Vector2(0.5f, 1), 0, -44, 340, 124, new Vector2(0.5f, 1));
        return new Element("Room")
        {
            Components = { new ChunkyShape { Color = Style.Palette.O, Radius = 48, Lip = 14 } },
            Children =
            {
                Style.Kit.Flow.Text("Name", FlowText.White(54), "<ROOM_CLASSIC>").At(new Vector2(0.5f, 0), 0, 24, 560, 80, new Vector2(0.5f, 0)),
                card,
                play,
            },
        }.At(new Vector2(0.5f, 0.5f), 0, -10, 640, 720);
    }

    // ---- Game ----

    /// <summary>The width of the game's table in layout units: the reference canvas's.</summary>
    public const float TableWidth = 1920;

    internal static void Game(Scene scene) => scene.Add(GameRoot());

    /// <summary>The game screen as its scene holds it before it comes alive, with no cards dealt yet.</summary>
    internal static Element GameRoot()
    {
        var curtain = new Element("Curtain") { Components = { new CanvasGroup(), new HitArea(), new SceneBackdrop { Top = Style.Palette.DeepViolet, Bottom = Style.Palette.Plum } } }.Fill();
        var controller = new GameController { ForegroundCG = curtain.Get<CanvasGroup>()! };
        // The table keeps the 16:9 width it is laid out for and stands in the middle of a wider window, so its
        // controls stay beside the cards; the room's picture behind it fills the whole window.
        var table = new Element("Table") { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 1), Size = new Vector2(TableWidth, 0) };
        var backdrop = Backdrop(Style.Palette.NightViolet, Style.Palette.Mulberry, out var sky);
        var exit = RoundButton("Exit", Red, FlowIconKind.Back, controller.BackToMenuButton, 110).At(new Vector2(0.5f, 0), 24 - TableWidth / 2, 24, 110, 110, Vector2.Zero);
        var safeArea = new Element("SafeArea") { Children = { table, exit } }.Fill();
        var themed = new Element("ThemedBackground").Fill();
        var root = new Element("Game")
        {
            Components = { new Canvas(), controller, new InGameUIController(), new SafeAreaHelper { safeAreaTransform = safeArea } },
            Children = { backdrop, themed, safeArea, curtain },
        }.Fill();
        var parts = new GameTableParts(root, sky, themed, table, exit);
        foreach (var fill in GameFillers) fill(parts);
        return root;
    }

    // ---- Levels map ----

    internal static void LevelsMenu(Scene scene)
    {
        var map = new Element("Map").Fill(0, 150, 0, 0);
        var back = RoundButton("Back", Blue, FlowIconKind.Back,
                () => GameFlow.i?.ChangeScene(GameFlow.MenuScene, GameFlow.gameBehaviour?.MenuLevelsToMenu_LoadingScreen ?? LoadingMode.LoadingScreen, null), 110)
            .At(Vector2.Zero, 24, 24, 110, 110);
        scene.Add(new Element("LevelsMenu")
        {
            Components = { new Canvas() },
            Children = { Backdrop(Style.Palette.SeaDeep, Style.Palette.SeaLight), back, map },
        }.Fill());
        var parts = new LevelsMapParts(map, back);
        foreach (var fill in LevelsMenuFillers) fill(parts);
    }
}
