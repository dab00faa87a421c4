/*
 * Tests the paged level map: turning, scrolling and zooming, following the window's orientation,
 * and placing paths, tiles and arrows. MapPagesTests assembles small scenes by hand, so that page
 * sizes and positions are known numbers, and steps frames after each call or input event.
 * LevelsMapSceneTests loads the game's own LevelsMenu layout and measures where its elements end
 * up. Both work on static screen, scene and input state, so they reset it around each test and
 * start at 1280 by 720, a landscape window.
 */
using System.Numerics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.LevelsMenu;
using Quelt.Bingo.Quests;
using Quelt.Bingo.UI;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.LevelsMenu;

[Collection("engine")]
public sealed class MapPagesTests : IDisposable
{
    /// <summary>
    /// One frame at 60 per second, in seconds.
    /// </summary>
    const double Step = 1 / 60.0;

    public MapPagesTests()
    {
        GameState.ResetForTests();
        Screen.SetSize(1280, 720);
    }

    public void Dispose()
    {
        GameState.ResetForTests();
    }

    /// <summary>
    /// Builds one page with its backdrop, path and an empty tile panel. The scale of 10 / height
    /// makes each page 10 world units tall: 1920x1080 becomes about 17.8 by 10 and 1080x2160
    /// becomes 5 by 10. It starts inactive, so a page seen active later was switched on by the
    /// scroll manager.
    /// </summary>
    static Element Page(string name, Vector2 size, Vector2 at)
    {
        var canvas = new Canvas { Mode = CanvasMode.World };
        var backdrop = new Canvas { OverrideSorting = true };
        var (polyline, spline) = (new Polyline(), new CatmullRomSpline());
        var line = new MapLine { lineRenderer = polyline, myLine = spline };
        var helper = new TileButtonsPanel_EditorHelper { LineToFollow = spline, NumberOfTiles = 0 };
        var (money, image) = (new Element("Money"), new Element("Image") { Components = { backdrop } });
        var tileCanvas = new TileCanvas { MoneyPositionRT = money, myMainCanvas = canvas, myMapLine = line, myBackgroundImage = image, myBackgroundImageCanvas = backdrop, myTileButtonsPanel_EditorHelper = helper };
        var page = new Element(name)
        {
            Components = { canvas, tileCanvas },
            Size = size,
            Scale = new Vector2(10 / size.Y),
            Position = at,
            Children = { image, new Element("Path") { Components = { polyline, spline, line } }, new Element("Tiles") { Components = { helper } }, money },
        };
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Loads a map with two landscape and two portrait pages, each pair stacked 10 units apart so
    /// that the pages touch without overlapping. Both orientations share one pair of arrow buttons.
    /// Pass more to add elements while the scene is being built, so they start together with the
    /// rest.
    /// </summary>
    static (LevelsMenuScrollManager Scroll, List<Element> Landscape, List<Element> Portrait) Map(ScrollManagerScrollModeEnum mode, Action<Scene>? more = null)
    {
        var previous = new TButton();
        var next = new TButton();
        var scroll = new LevelsMenuScrollManager
        {
            Mode = mode,
            StretchCanvasToScreen = false,
            PreviousPageButton_Landscape = previous,
            PreviousPageButton_Portrait = previous,
            NextPageButton_Landscape = next,
            NextPageButton_Portrait = next,
        };
        var landscape = new List<Element> { Page("L1", new(1920, 1080), new(0, 0)), Page("L2", new(1920, 1080), new(0, -10)) };
        var portrait = new List<Element> { Page("P1", new(1080, 2160), new(0, 10)), Page("P2", new(1080, 2160), new(0, 0)) };
        scroll.TileCanvases_Landscape.AddRange(landscape.Select(p => p.Get<TileCanvas>()!));
        scroll.TileCanvases_Portrait.AddRange(portrait.Select(p => p.Get<TileCanvas>()!));
        Scenes.Register("Map", s =>
        {
            s.Add(new Element("Manager") { Components = { new LevelsMenuManager { NumberOfTiles = 0 } } });
            s.Add(new Element("Camera") { Components = { new Camera(), scroll } });
            foreach (var page in landscape.Concat(portrait)) s.Add(page);
            s.Add(new Element("Buttons") { Children = { new Element("Previous") { Components = { previous } }, new Element("Next") { Components = { next } } } });
            more?.Invoke(s);
        });
        Scenes.Load("Map");
        // A few frames let the scroll manager start and choose its first page before the test
        // looks.
        Frames.RunFor(Step * 3);
        return (scroll, landscape, portrait);
    }

    [Fact]
    public void Fixed_mode_shows_one_page_and_turns_it_with_the_buttons_state_kept()
    {
        var (scroll, landscape, portrait) = Map(ScrollManagerScrollModeEnum.Fixed);
        Assert.Equal([true, false], landscape.Select(p => p.ActiveSelf));
        Assert.All(portrait, p => Assert.False(p.ActiveSelf));
        // The first page has nothing before it, so only the next arrow can be used; after the turn
        // the two swap.
        Assert.False(scroll.PreviousPageButton_Landscape!.Interactable);
        Assert.True(scroll.NextPageButton_Landscape!.Interactable);
        var changes = new List<int>();
        scroll.OnPageChanged += changes.Add;

        // The fixture's arrows are bare buttons with no place on screen: the page turning itself is the subject.
        scroll.GoToNextPage();
        Frames.RunFor(0.3);
        // This call lands while the first turn is still running and must not start another: a
        // single change, to page 1, is reported.
        scroll.GoToNextPage();
        Assert.True(scroll.Animating);
        Frames.RunFor(1);
        Assert.Equal([1], changes);
        Assert.Equal([false, true], landscape.Select(p => p.ActiveSelf));
        // The second page was built at (0, -10). In Fixed mode the page is brought to the origin,
        // rather than being left at its place in the stack.
        Assert.Equal(Vector2.Zero, landscape[1].Position);
        Assert.True(scroll.PreviousPageButton_Landscape.Interactable);
        Assert.False(scroll.NextPageButton_Landscape.Interactable);
    }

    [Fact]
    public void A_map_opened_on_its_own_follows_the_window_into_portrait_and_back()
    {
        var (_, landscape, portrait) = Map(ScrollManagerScrollModeEnum.Fixed);
        // Only the window size changes and no listener is called, so the map has to notice the new
        // shape by itself within the next frames.
        Screen.SetSize(720, 1280);
        Frames.RunFor(Step * 3);
        Assert.All(landscape, p => Assert.False(p.ActiveSelf));
        Assert.Equal([true, false], portrait.Select(p => p.ActiveSelf));

        Screen.SetSize(1280, 720);
        Frames.RunFor(Step * 3);
        Assert.Equal([true, false], landscape.Select(p => p.ActiveSelf));
        Assert.All(portrait, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Free_mode_takes_new_bounds_after_an_orientation_change()
    {
        var (scroll, _, portrait) = Map(ScrollManagerScrollModeEnum.FreeScrollBETA);
        var landscapeBounds = scroll.bounds_Landscape;
        // Free mode spans the whole stack: two pages of 17.8 by 10 give bounds about 17.8 wide and
        // 20 high. Portrait bounds stay at their default until that orientation is first used.
        Assert.True(landscapeBounds.W > 17 && landscapeBounds.H > 19, landscapeBounds.ToString());
        Assert.Equal(default, scroll.bounds_Portrait);

        scroll.Max_Landscape_Zoom = 8;
        scroll.Bounds_To_Landscape_Zoom = true;
        scroll.ReBound();
        // An orthographic size is half the visible height, so a zoom of 8 shows 16 units by 16 *
        // 1280 / 720, about 28.4. That is wider than the pages, so the width grows to it while the
        // height stays at 20.
        Assert.Equal(2 * 8 * 1280 / 720f, scroll.bounds_Landscape.W, 3);
        Assert.Equal(landscapeBounds.H, scroll.bounds_Landscape.H, 3);

        Screen.SetSize(720, 1280);
        scroll.OrientationChangedListener(Orientation.Portrait);
        // Portrait pages are 5 by 10 each, so the stack is 5 wide and 20 high. The listener is
        // called directly, and bounds and pages are updated within that call, with no frame in
        // between.
        Assert.True(scroll.bounds_Portrait.W > 4 && scroll.bounds_Portrait.H > 19, scroll.bounds_Portrait.ToString());
        Assert.All(portrait, p => Assert.True(p.ActiveSelf));
    }

    [Theory]
    [InlineData(PlayerCanSkipEnum.Yes, true)]
    [InlineData(PlayerCanSkipEnum.No, false)]
    public void A_press_cuts_a_move_short_only_when_the_player_may_skip_it(PlayerCanSkipEnum skip, bool takesOver)
    {
        var (scroll, _, _) = Map(ScrollManagerScrollModeEnum.FreeScrollBETA);
        scroll.GoTo_Animated(new Vector2(0, -10), -1, 1, skip);
        // One frame puts the move under way, so the press that follows meets a running animation.
        Frames.RunFor(Step);
        scroll.BeginDrag(Vector2.Zero);
        // Dragging and animating exclude each other here: a press either ends the move and takes
        // over, or is ignored and the move goes on.
        Assert.Equal(takesOver, scroll.isDragging);
        Assert.Equal(!takesOver, scroll.Animating);

        // An instant move wins in both cases, even over a move the player may not skip. It stops
        // position and zoom animations at once, and -2 as the zoom argument lands on the minimum
        // zoom.
        scroll.GoTo_Instant(new Vector2(0, -5), -2);
        Assert.False(scroll.Animating || scroll.AnimatingZoom);
        Assert.Equal(new Vector2(0, -5), scroll.LerpPosition);
        Assert.Equal(scroll.Min_Landscape_Zoom, scroll.Element!.Get<Camera>()!.OrthographicSize);
    }

    [Fact]
    public void Free_mode_zooms_with_the_wheel_inside_its_limits()
    {
        var (scroll, _, _) = Map(ScrollManagerScrollModeEnum.FreeScrollBETA);
        var camera = scroll.Element!.Get<Camera>()!;
        // Twenty single notches are more than enough to reach the minimum, so the later ones prove
        // that the size is held there. Each gets its own frame, as in real scrolling.
        for (var k = 0; k < 20; k++)
        {
            Input.Enqueue(new PointerEvent(PointerAction.Wheel, new Vector2(640, 360), 0, new Vector2(0, 1)));
            Frames.RunFor(Step);
        }
        Assert.Equal(scroll.Min_Landscape_Zoom, camera.OrthographicSize, 3);
        Assert.True(scroll.countDownFromPinch > 0.5f);
        // One huge turn the other way checks that the upper limit holds against a single large
        // step too, not just against small ones.
        Input.Enqueue(new PointerEvent(PointerAction.Wheel, new Vector2(640, 360), 0, new Vector2(0, -100)));
        Frames.RunFor(Step);
        Assert.Equal(scroll.Max_Landscape_Zoom, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_path_authored_at_one_size_is_drawn_as_fractions_of_its_rectangle()
    {
        // Each point is divided by the authored size: (1080, 960) over 1080x1920 is (1, 0.5), and
        // (270, 480) is (0.25, 0.25).
        Assert.Equal([new Vector2(1, 0.5f), new Vector2(0.25f, 0.25f)], MapLine.Fractions([new(1080, 960), new(270, 480)], new(1080, 1920), wide: false));
        // A zero size cannot be divided by, so the wide default of 1920x1080 takes its place and
        // (960, 540) becomes the centre.
        Assert.Equal([new Vector2(0.5f, 0.5f)], MapLine.Fractions([new(960, 540)], Vector2.Zero, wide: true));
        // Three control points make two spans of four steps each, which with the starting point
        // gives 9 samples. On a straight line the sampled length equals the real one, 20.
        var sampled = CatmullRomSpline.Sample([new(0, 0), new(10, 0), new(20, 0)], 4);
        Assert.Equal(9, sampled.Count);
        Assert.Equal(20, CatmullRomSpline.GetDistance(sampled), 3);
    }

    [Fact]
    public void Tiles_show_their_state_and_an_open_tile_pulses()
    {
        static Sprite Dot(string name) => Sprite.FromSvg("<svg xmlns='http://www.w3.org/2000/svg' width='2' height='2'/>", name);
        var open = Dot("two");
        // The picture is picked by progress on the tile: two levels beaten with a star each select
        // index 2, the sprite called open.
        var sprites = new[] { Dot("none"), Dot("one"), open };
        var image = new Image();
        var animator = new LoopAnimator();
        var tile = new TileButtonSlate { TileNumber = 1, TileUnlockedImgs = sprites, TileImage = image, LevelText = new Label(), TmpltAnimator = animator, myButton = new TButton() };
        Scenes.Register("T", s => s.Add(new Element("Tile") { Components = { tile, animator, tile.myButton } }));
        Scenes.Load("T");
        // The tile is loaded in a scene and run for a frame so that its components have started
        // before a state is applied.
        Frames.RunFor(Step);
        var state = new TileState(1, TileStateEnum.Unlocked);
        state.LevelsState_Dictionary[1] = new LevelState(1, LevelStateEnum.Beated, 1);
        state.LevelsState_Dictionary[2] = new LevelState(2, LevelStateEnum.Beated, 1);
        state.LevelsState_Dictionary[3] = new LevelState(3, LevelStateEnum.Unlocked, 0);
        tile.InitializeTileState(state);
        Assert.Same(open, image.Sprite);
        Assert.Equal(LoopAnimator.LowPulseLoop, animator.State);
        // Going back to locked must undo what the open state switched on: the pulse stops and the
        // button no longer takes taps.
        tile.InitializeTileState(new TileState(1, TileStateEnum.Locked));
        Assert.Equal(LoopAnimator.None, animator.State);
        Assert.False(tile.myButton.Interactable);
    }

    [Fact]
    public void The_quest_marker_hides_without_a_quest_and_shows_the_stars_on_its_tile()
    {
        var page = new TileButtonsPanel_EditorHelper { LineToFollow = new CatmullRomSpline(), StartNumber = 1, NumberOfTiles = 10 };
        var marker = new MenuLevelQuestSlate { LevelText = new Label(), TileImage = new Image(), Page = page, Tiles = new TileButtonsPanel() };
        // The marker joins the map's scene as it is built, so its start-up runs with no quest set
        // and it hides itself.
        Map(ScrollManagerScrollModeEnum.Fixed, s => s.Add(new Element("Marker") { Components = { marker, marker.LevelText }, Children = { new Element("Image") { Components = { marker.TileImage } } } }));
        Assert.False(marker.Element!.ActiveSelf);

        var quest = new Quest(1, "LEVELSQUEST", 3, "", "", 0, 0);
        var stars = new QuestCondition_Levels();
        // The 6 is the number of stars the condition asks for; it returns as the second half of
        // the "4/6" label.
        stars.SET_QuestCondition(1, "", "LEVELS", quest, "", "", 6, 0);
        quest._DefineQuestConditions([stars]);
        // The marker had switched itself off, so it is shown again by hand before being given a
        // quest.
        marker.Element.SetActive(true);
        marker.InitializeTile(quest, 4);
        Assert.Equal("Stars: \n4/6", marker.LevelText.Text);
        marker.TileNumber = 5;
        // The same quest and stars give another text here, since the label depends on the quest
        // state passed in: a fresh state for tile 5 reads as locked.
        marker.InitializeTileState(new MenuLevelQuestState(5), 4, quest);
        Assert.Equal("Locked", marker.LevelText.Text);
    }
}

/// <summary>
/// Uses the layout the game itself registers, so a change to positions or sizes in LevelsMenuLayout
/// is checked here and not in the hand-made pages above.
/// </summary>
[Collection("engine")]
public sealed class LevelsMapSceneTests : IDisposable
{
    public LevelsMapSceneTests()
    {
        GameState.ResetForTests();
        Screen.SetSize(1280, 720);
        LevelsMenuLayout.Register();
        Scenes.Register("LevelsMenu", FlowScenes.LevelsMenu);
    }

    public void Dispose()
    {
        GameState.ResetForTests();
    }

    [Fact]
    public void The_map_marks_its_moving_paths_and_logs_every_gesture_for_developers()
    {
        Scenes.Load("LevelsMenu");
        PointerSystem.Install();
        Frames.Run(5);
        var paths = Scenes.FindAll<MapLine>().ToList();
        // The equality works both ways: a line named Path must carry the moving effect, and a line
        // with any other name must not.
        Assert.All(paths, line => Assert.Equal(line.Element.Name == "Path", line.Element.Get<MapLineAnimated>() != null));
        // Assert.All passes on an empty list, so this makes sure that there was a path to check.
        Assert.Contains(paths, line => line.Element.Name == "Path");
        var camera = Scenes.FindAll<TouchManager>().Single().Element;
        Assert.NotNull(camera.Get<TouchManager_tester>());
        var logged = new List<string>();
        // The log event is static, so the handler is removed in the finally block; otherwise it
        // would keep collecting during later tests.
        UiLog.Logged += logged.Add;
        try
        {
            Input.Enqueue(new PointerEvent(PointerAction.Down, new Vector2(640, 360)));
            // Press and release are given separate frames, so the touch is seen to begin before it
            // ends.
            Frames.Run(2);
            Input.Enqueue(new PointerEvent(PointerAction.Up, new Vector2(640, 360)));
            Frames.Run(2);
        }
        finally { UiLog.Logged -= logged.Add; }
        Assert.Contains(logged, l => l.StartsWith("Touch Begin at ", StringComparison.Ordinal));
        Assert.Contains(logged, l => l.StartsWith("Touch ended at ", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_page_draws_its_path_and_the_next_page_slides_in()
    {
        Scenes.Load("LevelsMenu");
        PointerSystem.Install();
        Frames.Run(5);
        var scroll = LevelsMenuScrollManager_Template.i!;
        Taps.Tap("NextPage");
        // Ten frames leave the turn unfinished, so the raised sort orders can be read while they
        // are in force.
        Frames.Run(10);
        // While it turns in, the new page's picture covers the old page whole, and its own tiles stand over it.
        var (old, turning) = (scroll.TileCanvases[0], scroll.TileCanvases[1]);
        Assert.Equal((52, 50), (turning.SortOrder, turning.myBackgroundImageCanvas!.SortOrder));
        var order = Renderer.OrderedRoots().ToList();
        // Roots drawn later lie on top. The order wanted is old page, new backdrop, new page,
        // which is why the backdrop has a canvas of its own, sorted two below its page.
        Assert.True(order.IndexOf(old.Element!) < order.IndexOf(turning.myBackgroundImage!));
        Assert.True(order.IndexOf(turning.myBackgroundImage!) < order.IndexOf(turning.Element!));
        Frames.Run(80);
        // Once the turn is over the page drops back to its resting order, still two above its
        // backdrop.
        Assert.Equal((6, 4), (turning.SortOrder, turning.myBackgroundImageCanvas.SortOrder));
        Assert.Equal(1, scroll.currentPageIndex);
        var page = scroll.TileCanvases[1];
        Assert.True(page.Element!.ActiveSelf);
        Assert.All(page.Element.GetAllInChildren<Polyline>(true), line => Assert.NotEmpty(line.Points));
    }

    // The page arrows are pressed over the page: neither may stand on the path or on a tile of the first page.
    [Fact]
    public void The_page_arrows_stand_clear_of_the_path_and_its_tiles()
    {
        Scenes.Load("LevelsMenu");
        Frames.Run(5);
        var page = LevelsMenuScrollManager_Template.i!.TileCanvases[0];
        var size = page.myRT!.LocalRect.Size;
        var path = page.myMapLine!.lineRenderer!;
        // Sizes are in page units: half the side of an arrow and of a tile, and how far a tile's
        // pill sticks out below it.
        const float ArrowHalf = 65, TileHalf = 80, PillBelow = 18;
        foreach (var name in new[] { "NextPage", "PreviousPage" })
        {
            var arrow = Scenes.FindAll<UICapsuleScalerMover>().Single(m => m.Element.Name == name).Element;
            // An arrow's position is an offset from the middle of the page, while path points are
            // fractions of the page. Both are turned into page units from the same corner, so they
            // can be compared.
            var centre = size / 2 + arrow.Position;
            var reach = ArrowHalf + path.Width / 2;
            // A point is too close only if it is within reach on both axes. Reach includes half
            // the line's width, because the points run along its middle.
            Assert.All(path.Points.Select(p => p * size), p => Assert.False(Math.Abs(p.X - centre.X) < reach && Math.Abs(p.Y - centre.Y) < reach, $"{name} stands on the path at {p}"));
            foreach (var tile in page.Element!.GetAllInChildren<TileButtonSlate>(true).Select(t => t.Element!))
            {
                var at = tile.AnchorMin * size + tile.Position;
                // Being apart on one axis is enough. Sideways, or with the tile below the arrow,
                // 65 + 80 = 145 units will do; a tile above needs 163, since its pill hangs down
                // towards the arrow.
                var apart = Math.Abs(at.X - centre.X) >= ArrowHalf + TileHalf || at.Y - centre.Y >= ArrowHalf + TileHalf || centre.Y - at.Y >= ArrowHalf + TileHalf + PillBelow;
                Assert.True(apart, $"{name} stands on {tile.Name}");
            }
        }
    }

    // A window of the map's own shape keeps the arrows near its sides; a wider one moves them out by a quarter of
    // the width it adds.
    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(2560, 1080, 160f)]
    public void The_page_arrows_move_out_on_a_wider_window(int width, int height, float shift)
    {
        Screen.SetSize(width, height);
        Scenes.Load("LevelsMenu");
        Frames.Run(3);
        var next = Scenes.FindAll<UICapsuleScalerMover>().Single(m => m.Element.Name == "NextPage").Element;
        var previous = Scenes.FindAll<UICapsuleScalerMover>().Single(m => m.Element.Name == "PreviousPage").Element;
        // At 2560x1080 the map's own 16:9 shape would take 1920 of the width. The window adds 640,
        // and a quarter of that is the expected 160; at 1280x720 nothing is added. The arrows move
        // by equal amounts in opposite directions.
        Assert.Equal(LevelsMenuLayout.ArrowFromCentre + shift, next.Position.X, 2);
        Assert.Equal(-LevelsMenuLayout.ArrowFromCentre - shift, previous.Position.X, 2);
    }
    // The page widens to the window, and its tiles stand at fractions of it: the path must follow the same rule, at
    // every shape and after a resize, or the tiles float beside it.
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1024, 768, 0, 0)]
    [InlineData(2560, 1080, 0, 0)]
    [InlineData(1280, 720, 1024, 768)]
    [InlineData(1024, 768, 2560, 1080)]
    public void Every_tile_sits_on_its_path_at_any_window_shape(int width, int height, int resizedWidth, int resizedHeight)
    {
        Screen.SetSize(width, height);
        Scenes.Load("LevelsMenu");
        Frames.Run(5);
        // A resized width of zero means the case has no resize and only checks the window it
        // opened with.
        if (resizedWidth > 0)
        {
            Screen.SetSize(resizedWidth, resizedHeight);
            Frames.Run(5);
        }
        var page = LevelsMenuScrollManager_Template.i!.TileCanvases[0];
        // Layout is brought up to date first, so that the page size and the tile positions
        // measured below belong to the same window shape.
        LayoutPass.Rebuild(page.Element!.Root);
        var size = page.myRT!.LocalRect.Size;
        var path = page.myMapLine!.lineRenderer!;
        // Path points are stored as fractions of the page, so they are scaled by its current size
        // to be comparable with the tiles.
        var points = path.Points.Select(p => p * size).ToList();
        foreach (var tile in page.Element!.GetAllInChildren<TileButtonSlate>(true).Select(t => t.Element!))
        {
            // A tile stands at its anchor, a fraction of the page, plus a fixed offset.
            var at = tile.AnchorMin * size + tile.Position;
            // Each point is paired with the next to form segments, and the closest one counts.
            // Measuring to the points alone would fail a tile that sits on the line midway between
            // two of them.
            var nearest = points.Zip(points.Skip(1), (a, b) => DistanceToSegment(at, a, b)).Min();
            Assert.True(nearest < 4, $"{tile.Name} at {at} stands {nearest:0} off the path on a {size} page");
        }
    }

    /// <summary>
    /// Projects the point onto the line through a and b and clamps the result to the segment. For p
    /// (13, 4) with a (0, 0) and b (10, 0), t is 1.3, clamped to 1, so the distance is taken to b
    /// and is 5.
    /// </summary>
    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Two points that coincide have no direction, and dividing by their length would fail; t
        // of 0 then measures to a.
        var t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + t * ab);
    }
}
