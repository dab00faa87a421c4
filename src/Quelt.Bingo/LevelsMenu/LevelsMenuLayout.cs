using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Quests;
using Quelt.Bingo.Style;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.LevelsMenu;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// The levels map's scene content: the camera with the page manager, two pages a orientation as world canvases
/// (an illustrated place, a winding path, eight tiles of three levels and the quest marker), and an overlay with
/// the title, the page buttons, the back and quest buttons and the level pop-up.
/// </summary>
public static class LevelsMenuLayout
{
    public const int TilesPerPage = 8, Pages = 2;
    const float PageScale = 10f / 1080;

    // The path winds through the page's open middle and ends high at the right, above the next-page arrow.
    static readonly Vector2[] LandscapePath = [new(150, 860), new(420, 700), new(690, 850), new(960, 640), new(1200, 790), new(1420, 580), new(1560, 360), new(1790, 250)];
    static readonly Vector2[] PortraitPath = [new(200, 1980), new(760, 1720), new(320, 1440), new(800, 1160), new(260, 900), new(780, 640), new(300, 400), new(820, 180)];

    // From the screen's centre to an arrow's, 30 from the side of a screen of the map's own shape.
    public const float ArrowFromCentre = 1920 / 2f - 30 - 130 / 2f;

    static bool registered;

    public static void Register()
    {
        if (registered) return;
        registered = true;
        FlowScenes.LevelsMenuFillers.Add(Fill);
        FlowScenes.LobbyBarButtons.Add(PlaceMapButton);
    }

    /// <summary>The lobby's way to the map, in the top bar: there only while the flow settings use the map.</summary>
    static void PlaceMapButton(Element bar)
    {
        if (GameFlow.gameBehaviour is not { UseMenuLevels: true }) return;
        var button = new Element("LevelsMap")
        {
            Components = { Kit.Chunk(Palette.N, radius: 33, lip: 8), Kit.MakeButton(() => MenuController.i?.GoToLevelsMenu()) },
            Children = { Kit.Icon("Icon", "art/map/quest_flag.svg", 80, 80).At(new Vector2(0.5f, 0.5f), 0, -4, 80, 80) },
        }.At(new Vector2(1, 0.5f), -280, 0, 104, 104, new Vector2(1, 0.5f));
        bar.Children.Add(button);
    }

    static void Fill(LevelsMapParts parts)
    {
        var map = parts.Map;
        if (map.Root.Scene is not { } scene) return;
        // The overlay carries the map's own back button, above the pages.
        parts.Back.SetActive(false);
        var manager = new LevelsMenuManager { NumberOfTiles = TilesPerPage * Pages };
        LevelsMenuScrollManager scroll = null!; // the page buttons' actions run only once the manager below exists
        var overlay = Overlay(() => scroll.GoToPreviousPage(), () => scroll.GoToNextPage(), out var previous, out var next);
        scroll = new LevelsMenuScrollManager
        {
            PreviousPageButton_Landscape = previous,
            PreviousPageButton_Portrait = previous,
            NextPageButton_Landscape = next,
            NextPageButton_Portrait = next,
        };
        var camera = new Element("MapCamera") { Components = { new Camera { OrthographicSize = 5 }, manager, scroll, new TouchManager(), new TouchManager_tester() } };
        scene.Add(camera);
        for (var p = 0; p < Pages; p++)
        {
            var landscape = Page("Landscape" + (p + 1), new Vector2(1920, 1080), LandscapePath, p, new Vector2(1920, 1080));
            var portrait = Page("Portrait" + (p + 1), new Vector2(1080, 2160), PortraitPath, p, new Vector2(1080, 2160));
            portrait.Scale = new Vector2(10f / 2160);
            scene.Add(landscape);
            scene.Add(portrait);
            scroll.TileCanvases_Landscape.Add(landscape.Get<TileCanvas>()!);
            scroll.TileCanvases_Portrait.Add(portrait.Get<TileCanvas>()!);
        }
        scene.Add(overlay);
    }

    static Element Page(string name, Vector2 size, Vector2[] control, int index, Vector2 reference)
    {
        var spline = new CatmullRomSpline { positions = [.. control.Select(c => new Vector3(c, 0))], points = CatmullRomSpline.Sample(control, 8) };
        var polyline = new Polyline { Width = 34, Color = Palette.Cream.WithAlpha(0.85f) };
        var line = new MapLine { OriginalResolution = reference, lineRenderer = polyline, myLine = spline };
        // The page turns redraw this line as they move it; its shadow only follows.
        var path = new Element("Path") { Components = { polyline, spline, line, new MapLineAnimated() } }.Fill();
        var helper = new TileButtonsPanel_EditorHelper { LineToFollow = spline, NumberOfTiles = TilesPerPage, StartNumber = index * TilesPerPage + 1, SkipAtStart = 0, SkipAtEnd = 0 };
        var panel = new TileButtonsPanel();
        var tiles = new Element("Tiles") { Components = { panel, helper } }.Fill();
        for (var k = 0; k < TilesPerPage; k++)
        {
            var tile = Tile(helper.StartNumber + k, control[k] / size);
            panel.TileList.Add(tile.Get<TileButtonSlate>()!);
            tiles.Children.Add(tile);
        }
        var quest = QuestMarker(helper, panel);
        tiles.Children.Add(quest);
        var money = new Element("Money").At(new Vector2(1, 0), -200, 160, 10, 10);
        // Each page is a place of its own; its picture covers the page at any width the page is stretched to, whole at
        // the page's height on a wide window (its sun and far hills uncut), with its own edges mirrored beyond.
        var backdrop = new Image(Sprite.Load("art/map/backdrop_" + (index % 2 + 1) + ".svg")) { Cover = true, MirrorSides = true, RaycastTarget = false };
        var backdropCanvas = new Canvas { OverrideSorting = true, SortOrder = 4 };
        var image = new Element("Image") { Components = { backdropCanvas, backdrop } }.Fill();
        var canvas = new Canvas { Mode = CanvasMode.World, SortOrder = 6 };
        var shadowLine = new Polyline { Width = 46, Color = Palette.Ink.WithAlpha(0.18f) };
        var shadowSpline = new CatmullRomSpline { points = spline.points };
        var page = new TileCanvas
        {
            MoneyPositionRT = money,
            myMainCanvas = canvas,
            myMapLine = line,
            myBackgroundImage = image,
            myBackgroundImageCanvas = backdropCanvas,
            myTileButtonsPanel_EditorHelper = helper,
        };
        var root = new Element(name)
        {
            Components = { canvas, page },
            Size = size,
            Pivot = new Vector2(0.5f, 0.5f),
            Scale = new Vector2(PageScale),
            Children =
            {
                image,
                new Element("PathShadow") { Components = { shadowLine, shadowSpline, new MapLine { OriginalResolution = reference, lineRenderer = shadowLine, myLine = shadowSpline } } }.Fill(),
                path,
                tiles,
                money,
            },
        };
        root.SetActive(false);
        return root;
    }

    // A tile stands at a fraction of its page, so a page widened to the screen keeps it on the path.
    static Element Tile(int number, Vector2 at)
    {
        TileButtonSlate slate = null!; // the button's listener runs only once the slate below exists
        var locked = Sprite.Load("art/map/tile_locked.svg");
        var image = new Image(locked) { PreserveAspect = true };
        var number_ = Kit.Text("Number", number.ToString(System.Globalization.CultureInfo.InvariantCulture), KitText.OnDark with { Size = 34 });
        var pill = new Element("NumberPill") { Components = { Kit.Chunk(Palette.Ink, radius: -1, lip: 4, gloss: 0.3f) }, Children = { number_.Fill(0, 0, 0, 4) } }
            .At(new Vector2(0.5f, 1), 0, 18, 86, 50, new Vector2(0.5f, 1));
        var button = new TButton { Animate_OnDown = false, Animate_OnClick = true };
        button.OnClick_zero.AddListener(() => slate.Clicked());
        var animator = new LoopAnimator();
        slate = new TileButtonSlate
        {
            TileNumber = number,
            ListOfLevels = [.. Enumerable.Range(1, LevelsMenuManager_Template.LevelsPerTile)],
            TileLockedImg = locked,
            TileBeatedImg = Sprite.Load("art/map/tile_beaten.svg"),
            TileUnlockedImgs = [.. Enumerable.Range(0, LevelsMenuManager_Template.LevelsPerTile).Select(k => Sprite.Load("art/map/tile_open_" + k + ".svg"))],
            TileImage = image,
            LevelText = number_.Get<Label>()!,
            myButton = button,
            TmpltAnimator = animator,
        };
        return new Element("Tile" + number)
        {
            Components = { slate, button, animator, new HitArea() },
            Children = { new Element("Image") { Components = { image } }.Fill(), pill },
        }.At(at, 0, 0, 160, 160, new Vector2(0.5f));
    }

    static Element QuestMarker(TileButtonsPanel_EditorHelper page, TileButtonsPanel tiles)
    {
        var uncompleted = Sprite.Load("art/map/quest_flag.svg");
        var image = new Image(uncompleted) { PreserveAspect = true };
        var text = Kit.Text("Text", "", KitText.Caption with { Size = 30, Color = Color.White }, Engine.Text.TextAnchor.Center, wrap: true);
        text.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);
        var slate = new MenuLevelQuestSlate
        {
            TileCompletedImg = Sprite.Load("art/map/star_beaten.svg"),
            TileUncompletedImg = uncompleted,
            TileHiddenImg = Sprite.Load("art/map/star_locked.svg"),
            TileImage = image,
            LevelText = text.Get<Label>()!,
            Page = page,
            Tiles = tiles,
        };
        return new Element("QuestMarker")
        {
            Components = { slate },
            Children = { new Element("Image") { Components = { image } }.At(Vector2.Zero, 0, 0, 120, 120), text.At(Vector2.Zero, -40, 116, 200, 80) },
        }.At(Vector2.Zero, 0, 0, 120, 200);
    }

    static Element Overlay(Action previousPage, Action nextPage, out TButton previousButton, out TButton nextButton)
    {
        var popup = LevelPopUp();
        // The page arrows stand near the sides of a screen of the map's own shape and, on a wider one, move out a
        // quarter of the extra width, as the pages widen under them.
        Element Arrow(string name, string glyph, Action tap, float x, ScalerMoverDirectionEnum outwards)
        {
            var button = Kit.Button(name, glyph, Tone.Special, tap, 130, 130);
            // On the first or last page the arrow lies flat as a dark slot: the meadow must not show through it.
            if (button.Get<KitButton>() is { } face) face.SlotColor = Palette.Night;
            button.Add(new UICapsuleScalerMover { Direction = outwards, OriginalResolution = new Vector2(1920, 1080) });
            return button.At(new Vector2(0.5f, 0.5f), x, 0, 130, 130);
        }
        var previous = Arrow("PreviousPage", "<", previousPage, -ArrowFromCentre, ScalerMoverDirectionEnum.Left);
        var next = Arrow("NextPage", ">", nextPage, ArrowFromCentre, ScalerMoverDirectionEnum.Right);
        previousButton = previous.Get<TButton>()!;
        nextButton = next.Get<TButton>()!;
        var back = Kit.Button("Back", "<MAP_BACK>", Tone.Danger, () => LevelsMenuManager_Template.i?.BackToMenu(), 240, 100).At(Vector2.Zero, 30, 30, 240, 100);
        var quests = Kit.Button("MapQuests", "<QUESTS>", Tone.Gold, () => (LevelsMenuManager_Template.i as LevelsMenuManager)?.LoadQuestUIScene(), 260, 100)
            .At(new Vector2(1, 0), -30, 30, 260, 100, new Vector2(1, 0));
        // A map opened on its own runs without the quests' module: no button that would open nothing.
        quests.SetActive(QuestManager_Template.i != null);
        var title = Kit.Ribbon(Kit.Text("Title", "<MAP_TITLE>", KitText.Title with { Size = 58 }), 560, 24);
        title.Name = "MapTitle";
        var overlay = new Element("MapOverlay")
        {
            Components = { new Canvas { SortOrder = 40 } },
            Children = { title, previous, next, back, quests, popup },
        }.Fill();
        return overlay;
    }

    static Element LevelPopUp()
    {
        PopUpPanel_MenuLevel pop = null!; // the buttons' actions run only once the pop-up below exists
        var levels = Kit.Row(40);
        levels.Name = "Levels";
        var tileNumber = Kit.Text("TileNumber", "1", KitText.Title with { Size = 50 });
        tileNumber.Get<Label>()!.Material = KitText.EdgeOf(Tone.Special);
        var medal = new Element("Tile")
        {
            Components = { new Shape { Circle = true, Sphere = true, Color = Palette.G, ShadowBlur = 6, ShadowOffset = 3 }, new LayoutElement { PreferredWidth = 96, PreferredHeight = 96 } },
            Size = new Vector2(96, 96),
            Children = { tileNumber.Fill(0, 0, 0, 6) },
        };
        var play = Kit.Button("Play", "<PLAY>", Tone.Positive, () => pop.Play(), out var playText, 360, 120);
        var playAnimator = new LoopAnimator();
        play.Add(playAnimator);
        var close = Kit.Button("Close", "<CLOSE>", Tone.Danger, () => pop.DeactivatePopUp(), out var closeText, 300, 100);
        // Both answers at one text size, whichever word is the longer in the player's language.
        var dialog = Kit.Dialog("<MAP_LEVEL>", medal, levels, Kit.SameTextScale(Kit.Row(30, close, play), closeText, playText));
        dialog.Name = "LevelPopUp";
        dialog.Add(new CanvasGroup());
        dialog.Add(new HitArea());
        pop = new PopUpPanel_MenuLevel
        {
            LevelSlateTemplate = new Template("LevelSlate", LevelSlate),
            LevelsParent = levels,
            LevelNumberText = tileNumber.Get<Label>()!,
            PlayButtonAnimator = playAnimator,
            MainPopUpPanel = dialog,
            Panel = dialog,
        };
        dialog.SetActive(false);
        return new Element("LevelPopUpHolder") { Components = { pop }, Children = { dialog } }.Fill();
    }

    static Element LevelSlate()
    {
        LevelPopUpSlate slate = null!; // the button's listener runs only once the slate below exists
        var locked = Sprite.Load("art/map/star_locked.svg");
        var image = new Image(locked) { PreserveAspect = true };
        var ring = new Element("Selected") { Components = { new Shape { Circle = true, Color = Palette.Gold.WithAlpha(0.35f), OutlineWidth = 8, OutlineColor = Palette.Gold, Shade = 0 } } }.Fill(-14, -14, -14, -14);
        var number = Kit.Text("Number", "1", KitText.OnDark with { Size = 30 });
        var pill = new Element("NumberPill") { Components = { Kit.Chunk(Palette.Ink, radius: -1, lip: 4, gloss: 0.3f) }, Children = { number.Fill(0, 0, 0, 4) } }
            .At(new Vector2(0.5f, 1), 0, 16, 64, 42, new Vector2(0.5f, 1));
        var button = new TButton { Animate_OnDown = false, Animate_OnClick = true, myAnimator = new PressAnimator() };
        button.OnClick_zero.AddListener(() => slate.Clicked());
        slate = new LevelPopUpSlate
        {
            StarLockedImg = locked,
            StarUnlockedImg = Sprite.Load("art/map/star_open.svg"),
            StarBeatedImg = Sprite.Load("art/map/star_beaten.svg"),
            ButtonImage = image,
            SelectedEffect = ring,
            NumberText = number.Get<Label>()!,
            Button = button,
        };
        return new Element("LevelSlate")
        {
            Components = { slate, button, (PressAnimator)button.myAnimator, new HitArea(), new LayoutElement { PreferredWidth = 150, PreferredHeight = 150 } },
            Size = new Vector2(150, 150),
            Children = { ring, new Element("Star") { Components = { image } }.Fill(), pill },
        };
    }
}
