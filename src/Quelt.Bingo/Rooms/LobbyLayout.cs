using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Progression;
using Quelt.Bingo.Style;
using Quelt.Bingo.Themes;
using Quelt.Bingo.Tutorial;
using Quelt.Bingo.UI;
using Quelt.Engine.Ui.Layout;
using Quelt.Engine.Ui.Scroll;

namespace Quelt.Bingo.Rooms;

/// <summary>
/// The lobby's rooms: the themed background, the carousel of room pages, the daily buttons with their badges on
/// the left, the shop and share buttons on the right, and the lobby music. Added to the flow's lobby scene.
/// </summary>
public static class LobbyLayout
{
    public const float PageWidth = 540, PageHeight = 650, PageDistance = 560;

    // Pages rest at this size in the strip and grow back to full size as they reach the centre, so the centred
    // page is drawn at its own size and a neighbour a page away at the resting one.
    const float RestingScale = 0.74f;

    /// <summary>How far right of the window's middle the centred page stands (layout units).</summary>
    internal const float CarouselShift = 140;

    static bool registered;

    /// <summary>Features that dress the lobby's rooms (the terms notice, the daily buttons' extras): each is called with their parts once built.</summary>
    public static List<Action<LobbyRoomsParts>> RoomsWidgets { get; } = [];

    /// <summary>Adds the lobby's content and pop-ups to the game, once.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        FlowScenes.LobbyFillers.Add(lobby => Dress(Fill(lobby)));
        FlowScenes.GameFillers.Add(FillGame);
        AdvancedPopUpSettings.Game.Register(PopUp.ROOMS_PROGRESSION_POPUP, RoomsProgressionPopUp.Template);
        AdvancedPopUpSettings.Game.Register(PopUp.BOOSTERWARNING_POPUP, BoosterWarningPopUp.Template);
        AdvancedPopUpSettings.Game.Register(PopUp.PLAYERINFO_POPUP, PlayerInfoPopup.Template);
        AdvancedPopUpSettings.Game.Register(UserImage.ImageCropperPopUp.Alias, UserImage.ImageCropperPopUp.Template);
        Bingo.Bets.BetServices.PlayGameMusic = fade => BingoMusic.PlayGameMusic(true, fade, fade);
        Bingo.Bets.BetServices.StopMusic = BingoMusic.StopMusic;
    }

    /// <summary>Builds the rooms into the lobby and hands back what the features that dress them are given.</summary>
    public static LobbyRoomsParts Fill(LobbyParts lobby)
    {
        var content = lobby.Content;
        var strip = new Element("Pages") { Scale = new Vector2(RestingScale) }.Fill();
        var reach = PageDistance / RestingScale;
        var view = new PagedView
        {
            Content = strip, PageDistance = reach, SnapTime = 0.3f, ShowWithin = 1.5f,
            scaler_maxDistance = reach, scaler_extraScale = 1 / RestingScale - 1,
            yMover_maxDistance = reach, yMover_extraYPos = 24 / RestingScale,
        };
        var dots = new Element("PageDots") { Components = { new PageDots { View = view } } }.At(new Vector2(0.5f, 0), CarouselShift, 42, 600, PageDots.Dot);
        var heightFit = new CarouselHeightFit { View = view, CentreExtraScale = view.scaler_extraScale, Dots = dots };
        var layout = new RoomsLayoutManager { SlatePool_Original = new Template("RoomSlate", Slate), snapper = view, Content_RT = strip };
        PlayerActivitiesManager activities = null!; // the buttons' actions run only once the manager below exists
        var gift = SideButton("DailyGift", "<LOBBY_DAILYGIFT>", "gift", Palette.B, () => activities.OpenDailyGiftPopUp());
        var tasks = SideButton("DailyTasks", "<LOBBY_TASKS>", "tasks", Palette.G, () => activities.OpenDailyTasksPopUp());
        var roulette = SideButton("Roulette", "<LOBBY_ROULETTE>", "spin", Palette.O, () => MenuController.i?.ShowRouletteUI());
        activities = new PlayerActivitiesManager
        {
            dailyGift_AlertText = gift.Count,
            tasks_AlertText = tasks.Count,
            dailyGift_Animator = gift.Light,
            tasks_Animator = tasks.Light,
        };
        var rouletteNot = new RouletteButtonNot { NotificationGO = roulette.Badge, NotAmountText = roulette.Count };
        roulette.Button.Add(rouletteNot);
        var share = Kit.Button("Share", "<SHARE>", Tone.Positive, () => ShareTutorial.Share(SettingsPanelController.ShareGame_Action), out var shareText, 250, 96);
        var shop = Kit.Button("Shop", "<LOBBY_SHOP>", Tone.Gold, () => MenuController.i?.ShowMarketUI(), out var shopText, 250, 110);
        var music = new BingoMusic();
        var rooms = new Element("Rooms")
        {
            Components = { new RoomSceneManager(), layout, activities, new TopCurrenciesManager(), new RoomsBoosterWarningChecker(), new LobbyShare { Target = share } },
            Children =
            {
                // The carousel is centred in the room right of the daily buttons' column, where both neighbours stand
                // whole between the column and the window's edge, under the snap and avatar; only a page sliding
                // past a neighbour's place is cut where the column ends.
                new Element("CarouselClip")
                {
                    Components = { new Mask() },
                    Children = { new Element("Carousel") { Components = { new HitArea(), view, heightFit }, Children = { strip } }.Fill(10 + CarouselShift, 0, 300 - CarouselShift, 0) },
                }.Fill(290, 0, 0, 0),
                dots,
                // Up under the top bar, so that the terms notice below never reaches the Spin button.
                Kit.Column(26, gift.Button, tasks.Button, roulette.Button).At(Vector2.Zero, 60, 10, 210, 700, Vector2.Zero),
                Kit.SameTextScale(Kit.Row(26, share, shop), shareText, shopText).At(new Vector2(1, 1), -50, -40, 526, 110, new Vector2(1, 1)),
                Avatar().At(new Vector2(1, 0), -70, 22, 170, 170, new Vector2(1, 0)),
                Share.ShareLayout.ScreenshotButton().At(new Vector2(1, 0), -265, 30, 130, 130, new Vector2(1, 0)),
                new Element("Music") { Components = { music, new LobbyMusicKeeper { Music = music } } },
            },
        }.Fill();
        content.Children.Add(rooms);
        AddBackground(lobby);
        return new LobbyRoomsParts(rooms, gift.Button, gift.Caption, tasks.Button);
    }

    static void Dress(LobbyRoomsParts rooms)
    {
        foreach (var dress in RoomsWidgets) dress(rooms);
    }

    /// <summary>The game screen's share of the room: its theme's picture and music, and the room's level bar.</summary>
    public static void FillGame(GameTableParts game)
    {
        var table = game.Table;
        var bar = ProgressBar(out var progress);
        var button = new InGameProgButton { ProgressBar = progress };
        var tray = Kit.Tray();
        table.Children.Add(new Element("RoomProgress")
        {
            Components = { tray, new ThemeColorSwitcher { graphicToChange = tray, element = "SidePanel_TitleBack", source = ThemeSourceEnum.Game }, Kit.MakeButton(button.OpenInfo), button, new BingoMusic() },
            Children = { bar.Fill(30, 14, 20, 14) },
        }.At(Vector2.Zero, 150, 30, 330, 84));
        // Backdrops cover windows of any shape at their own proportions: the moon stays round. A wider window shows
        // the picture whole behind the table, its scenery where it stands around the cards, its edges mirrored beyond.
        var themed = new Image { RaycastTarget = false, Cover = true, MirrorSides = true };
        game.ThemedBackground.Add(themed);
        game.ThemedBackground.Add(new ThemeBackgroundSwitcherADDR_Game { imageToChange = themed });
        game.Backdrop.Element.Add(new CoveredBackdrop { Cover = themed, Backdrop = game.Backdrop });
    }

    /// <summary>The lobby's own sky, shown full screen where the current theme has no picture.</summary>
    public const string SkyArt = "art/lobby/backdrop.svg";

    /// <summary>The current theme's picture over the lobby's plain sky, behind everything else of the lobby.</summary>
    static void AddBackground(LobbyParts lobby)
    {
        var (root, backdrop, content) = lobby;
        var themed = new Image { RaycastTarget = false, Color = Color.White, Cover = true };
        // With no theme picture the lobby shows its own sky as a picture, so that fades can copy it.
        var sky = Engine.Rendering.Sprite.Load(SkyArt);
        var picture = new Element("ThemedBackground") { Components = { themed, new ThemeBackgroundSwitcherADDR_Rooms { imageToChange = themed, defaultBack = sky } } }.Fill();
        var fake = new Image { RaycastTarget = false, Color = Color.White.WithAlpha(0), Cover = true };
        // The lobby's rooms and buttons dissolve into the picture under a copy of it drawn over them; while the copy
        // is opaque they are not drawn at all. The bar at the top keeps drawing, as the copy covers it anyway.
        var disabler = content.Add(new GraphicDisabler());
        var fade = new FakeFadeCanvas_Rooms { RealBackground = themed, FakeBackground = fake, graphicDisabler = disabler };
        var back = new Element("RoomsBackground")
        {
            Components = { fade, new RoomsThemedBackgroundManager { ThemedBackground = themed, Background = backdrop } },
            Children = { picture },
        }.Fill();
        root.Children.Add(back);
        back.SiblingIndex = 1;
        backdrop.Element.Add(new CoveredBackdrop { Cover = themed, Backdrop = backdrop });
        var cover = new Element("FakeBackground") { Components = { fake, new UI.FakeFGCanvas() } }.Fill();
        cover.SetActive(false);
        root.Children.Add(cover);
        // The lobby's fade layer hands its fades to the copy above, so what fades the whole lobby (the reward chest)
        // dissolves it into its picture; the layer itself stays clear and lets every tap through.
        var layer = new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false };
        root.Children.Add(new Element("FadeCanvas") { Components = { layer, new FadeCanvas { myCG = layer, disabler = disabler, UseFakeInstead = true } } }.Fill());
    }

    /// <summary>A daily button of the lobby's left column, with its caption and its count badge's light and number.</summary>
    readonly record struct SideButtonParts(Element Button, Element Caption, Element Badge, BadgeLight Light, Label Count);

    static SideButtonParts SideButton(string name, string key, string art, Color color, Action tap)
    {
        var light = new BadgeLight();
        var badge = new Element("Badge") { Components = { light } }.At(new Vector2(1, 0), 12, -12, 64, 64, new Vector2(1, 0));
        var count = Kit.Text("Count", "1", KitText.OnDark with { Size = 34 });
        badge.Children.Add(new Element("Dot") { Components = { Kit.Chunk(Palette.B, radius: -1, lip: 4) }, Children = { count.Fill(0, 0, 0, 4) } }.Fill());
        var icon = Kit.Icon("Icon", "art/lobby/" + art + ".svg", 110, 110).At(new Vector2(0.5f, 0), 0, 12, 110, 110, new Vector2(0.5f, 0));
        var label = Kit.Text("Label", key, KitText.Caption with { Size = 30, Color = Color.White });
        label.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);
        label.Get<Label>()!.BestFit = true;
        var button = new Element(name)
        {
            Components = { Kit.Chunk(color, radius: 36, lip: 10), Kit.MakeButton(tap), new LayoutElement { PreferredWidth = 200, PreferredHeight = 200 } },
            Size = new Vector2(200, 200),
            Children = { icon, label.At(new Vector2(0.5f, 1), 0, -18, 180, 50, new Vector2(0.5f, 1)), badge },
        };
        return new SideButtonParts(button, label, badge, light, count.Get<Label>()!);
    }

    static Element Avatar()
    {
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var initial = Kit.Text("Initial", "", KitText.Title with { Size = 80 });
        var avatar = new PlayerAvatar { AvatarIMG = picture, Initial = initial.Get<Label>()! };
        return new Element("Avatar")
        {
            Components = { new Shape { Circle = true, Color = Palette.Gold, ShadowBlur = 10, ShadowOffset = 5, OutlineWidth = 6, OutlineColor = Palette.Cream }, Kit.MakeButton(() => PopUp_Template.ShowAdvancedPopUp(PopUp.PLAYERINFO_POPUP)), avatar },
            Children =
            {
                new Element("Picture") { Components = { new Mask { Radius = 75 }, new Shape { Circle = true, Color = Palette.Purple } }, Children = { new Element("Image") { Components = { picture } }.Fill() } }.Fill(10, 10, 10, 10),
                initial.Fill(0, 0, 0, 8),
            },
        };
    }

    /// <summary>One page of the carousel, copied from this template for every room.</summary>
    static Element Slate()
    {
        RoomsSlate slate = null!; // the buttons' actions run only once the slate below exists
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        var lockedIcon = new Image { PreserveAspect = true, RaycastTarget = false, Color = Palette.Locked };
        var title = Kit.Text("Title", "", KitText.Title with { Size = 54 });
        title.Get<Label>()!.BestFit = true;
        var bar = ProgressBar(out var progress);
        var rank = Kit.Text("RankText", "", KitText.Title with { Size = 46 });
        var lockGlyph = Padlock();
        var lockGo = new Element("Lock")
        {
            Components = { new Shape { Color = Palette.NightDeep.WithAlpha(0.82f), Radius = 36 } },
            Children =
            {
                new Element("IconLocked") { Components = { lockedIcon } }.At(new Vector2(0.5f, 0), 0, 90, 360, 280, new Vector2(0.5f, 0)),
                lockGlyph.At(new Vector2(0.5f, 0.5f), 0, -10, 150, 170),
                new Element("RankPill") { Components = { Kit.Chunk(Palette.B, radius: -1, lip: 8) }, Children = { rank.Fill(16, 4, 16, 12) } }.At(new Vector2(0.5f, 1), 0, -16, 340, 96, new Vector2(0.5f, 1)),
            },
        }.Fill(18, 18, 18, 28);
        var buttons = new CanvasGroup();
        var play = Kit.Button("Play", "<PLAY>", Tone.Positive, () => slate.ButtonClick(), 300, 104);
        var info = Kit.Button("Info", "i", Tone.Quiet, () => slate.InfoButtonClick(), 86, 86);
        var unlock = new RoomUnlockAnimation { Lock = lockGo };
        var face = Kit.Chunk(Palette.Purple, radius: 48, lip: 14);
        var ribbon = Kit.Chunk(Palette.O, radius: -1, lip: 10);
        slate = new RoomsSlate
        {
            TitleRoom = title.Get<Label>()!,
            ProgressBar = progress,
            LockGO = lockGo,
            RankToUnlockText = rank.Get<Label>()!,
            InfoButtonObject = info,
            Icon = icon,
            Icon_locked = lockedIcon,
            otherButtonsCG = buttons,
            UnlockAnim = unlock,
        };
        return new Element("RoomSlate")
        {
            Components = { face, new HitArea(), new TapTarget(() => slate.ButtonClick()), slate, unlock, new ThemeSlateColor(slate, face, ribbon) },
            Size = new Vector2(PageWidth, PageHeight),
            Children =
            {
                new Element("Inside") { Components = { new Shape { Color = Palette.Cream, Radius = 36, Shade = 0.03f } } }.Fill(18, 18, 18, 28),
                new Element("Icon") { Components = { icon } }.At(new Vector2(0.5f, 0), 0, 90, 380, 290, new Vector2(0.5f, 0)),
                bar.At(new Vector2(0.5f, 1), 0, -170, 430, 56, new Vector2(0.5f, 1)),
                new Element("Buttons") { Components = { buttons }, Children = { play.At(new Vector2(0.5f, 1), 0, -44, 300, 104, new Vector2(0.5f, 1)), info.At(new Vector2(1, 0), -30, 100, 86, 86, new Vector2(1, 0)) } }.Fill(),
                lockGo,
                // The name stays readable over the lock of a room not yet open, and gives way to a pop-up's title on it.
                new Element("Ribbon") { Components = { ribbon, new StackedTitle() }, Children = { title.Fill(24, 6, 24, 18) } }.At(new Vector2(0.5f, 0), 0, -26, 460, 100, new Vector2(0.5f, 0)),
            },
        };
    }

    /// <summary>A room level bar: a level star on the left, the fill and "count/max" over it.</summary>
    public static Element ProgressBar(out RoomProgressBar bar)
    {
        var fill = new Element("Fill") { Components = { Kit.Chunk(Palette.N, radius: -1, lip: 5, gloss: 0.6f) } };
        var count = Kit.Text("Count", "0", KitText.OnDark with { Size = 30 });
        var max = Kit.Text("Max", "0", KitText.OnDark with { Size = 30 });
        var level = Kit.Text("Level", "1", KitText.Title with { Size = 40 });
        var star = Kit.Star(92);
        star.Children.Add(level.Fill(0, 14, 0, 8));
        var track = new Element("Track") { Components = { new Shape { Color = Palette.NightDeep, Radius = -1, Shade = 0 } }, Children = { fill } }.Fill(40, 6, 0, 6);
        bar = new RoomProgressBar { myRT = track, FillRT = fill, currentExpText = count.Get<Label>()!, maxText = max.Get<Label>()!, currentLevelText = level.Get<Label>()!, minWidth = 40 };
        var shown = bar;
        fill.Add(new EmptyFill { IsEmpty = () => shown.Shown <= 0.001f });
        var numbers = Kit.Row(4, count, Kit.Text("Slash", "/", KitText.OnDark with { Size = 30 }), max);
        return new Element("LevelBar")
        {
            Components = { bar },
            Children = { track, numbers.Fill(60, 0, 0, 0), star.At(new Vector2(0, 0.5f), -10, 0, 92, 92, new Vector2(0, 0.5f)) },
        };
    }

    static Element Padlock() => Kit.Icon("Padlock", "art/lobby/padlock.svg", 150, 170);
}
