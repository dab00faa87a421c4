/*
 * Opens the lobby's room carousel in a live scene and checks it as a player meets it: locks and
 * unlocks, taps, page sizes, dots, badges, titles and pop-ups. The constructor fills the static
 * managers with a profile and three rooms, OpenLobby builds the screen on top of them, and Page
 * hands a test one room's slate. Time moves only when a test runs frames, so each wait is an exact
 * span of game time. Dispose, and a finally block where a test changes more, puts the statics back
 * for the next test.
 */
using System.Numerics;
using Quelt.Bingo.Bingo.Match;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.Player;
using Quelt.Bingo.Progression;
using Quelt.Bingo.RemoteConfig;
using Quelt.Bingo.Rooms;
using Quelt.Bingo.Style;
using Quelt.Bingo.Tests.UI;
using Quelt.Bingo.Themes;
using Quelt.Engine.Ui.Scroll;
using Quelt.Engine.Ui.Layout;
using Quelt.Engine.Ui;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.Rooms;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;
using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>The lobby's rooms as the scene builds them, with a profile of rank 2 and three rooms.</summary>
[Collection("engine")]
public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// Rank 2 opens rooms One and Two and leaves Three locked, which the lock and tap tests rely
    /// on.
    /// </summary>
    readonly Profile profile = new(5) { _currentRank = 2 };

    /// <summary>
    /// xUnit makes a new instance for each test, so this setup and Dispose run around every one of
    /// them. Listeners are cleared first because the events are static and could still hold slates
    /// of an earlier lobby.
    /// </summary>
    public LobbyTests()
    {
        GameState.ResetForTests();
        GEvent_RankUp.ClearListeners();
        GEvent_Room_InitializeSatellites.ClearListeners();
        ThemeManager.Init(new ThemeDic { _themes = [new() { themeID = ThemeManager.DEFAULT_THEMEID }, new() { themeID = "a" }] });
        RemoteConfigManager_Template.CurrentRecord = new RemoteConfig_Profile
        {
            RC_RoomsParameters = new RoomsDataRC { roomParameters = [Room("One", 1), Room("Two", 2), Room("Three", 3)] },
        };
        Profile.instance = profile;
        RoomsManager.Initialize();
        // Only the daily queue test turns this off; the others open a lobby without daily alerts
        // in the way.
        PlayerActivitiesManager.FristLaunch = true;
        PlayerActivitiesManager.SkipDailies = false;
    }

    static RoomParameters Room(string id, int rank) => new() { id = id, r = rank, tId = "a", l = 4, cpl = 6 };

    /// <summary>
    /// Input is switched back on because a test that ends during an unlock would leave the pointer
    /// dead for the next one. The gift and task delegates go back to "nothing ready" for the same
    /// reason.
    /// </summary>
    public void Dispose()
    {
        PointerSystem.Enabled = true;
        RoomsManager.Reset();
        BingoManager.Reset();
        ThemeManager.Reset();
        Profile.instance = null;
        GEvent_Room_InitializeSatellites.ClearListeners();
        PlayerActivitiesManager.FristLaunch = false;
        PlayerActivitiesManager.GiftReady = () => false;
        PlayerActivitiesManager.CompletedTasks = () => 0;
        GameState.ResetForTests();
    }

    static Element OpenLobby()
    {
        // The scene's root canvas and the lobby's place under the top bar, so that taps land where the player sees the rooms.
        var content = new Element("Content").Fill(0, 150, 0, 0);
        var sky = new SceneBackdrop();
        var backdrop = new Element("Backdrop") { Components = { sky } };
        var root = new Element("Lobby") { Components = { new Canvas() }, Children = { backdrop, new Element("SafeArea") { Children = { content } }.Fill() } }.Fill();
        // The order matters: the loop is reset before the scene loads, the scene gets a frame
        // before the rooms are filled in, and the pointer is installed once there is something to
        // tap. The two last frames let the new rooms start and take their places before a test
        // looks at them.
        GameLoop.ResetForTests();
        Scenes.Register("Test", s => s.Add(root));
        Scenes.Load("Test");
        Frames.One();
        LobbyLayout.Fill(new LobbyParts(root, sky, content));
        PointerSystem.Install();
        Frames.Run(2);
        return root;
    }

    /// <summary>
    /// Room names count from 1 while the carousel's pages count from 0, so Page(root, 2) is the
    /// room that GoTo(1) centres.
    /// </summary>
    static RoomsSlate Page(Element root, int n) => root.FindDeep("Room" + n)!.Get<RoomsSlate>()!;

    [Fact]
    public void A_room_opened_by_a_rank_up_plays_its_unlock_while_the_input_is_held()
    {
        // The profile's rank already allows this room. Listing it as newly unlocked is what makes
        // the lobby show it locked first and then play the opening.
        profile.unlockedRoomIDs = ["Two"];
        var root = OpenLobby();
        var two = Page(root, 2);
        Assert.True(two.locked, "a fresh unlock shows locked until its own animation");
        Assert.True(Page(root, 3).locked);
        Assert.False(Page(root, 1).locked);
        // Opening the lobby empties the list, so the same unlock does not play again on the next
        // visit.
        Assert.Empty(profile.unlockedRoomIDs);
        Frames.RunFor(0.5);
        Assert.False(PointerSystem.Enabled, "input is held once the screen is free");
        Assert.True(two.locked);
        // Four seconds after opening, the single unlock must have ended and given the input back.
        Frames.RunFor(3.5);
        Assert.False(two.locked);
        Assert.False(two.LockGO.ActiveSelf);
        Assert.True(two.InfoButtonObject.ActiveSelf);
        Assert.True(PointerSystem.Enabled, "input returns when the last unlock ends");
    }

    [Fact]
    public void Taps_turn_pages_and_only_the_centred_open_room_is_chosen()
    {
        var root = OpenLobby();
        Assert.True(PointerSystem.Enabled);
        var view = root.FindDeep("Carousel")!.Get<PagedView>()!;
        var layout = root.FindDeep("Rooms")!.Get<RoomsLayoutManager>()!;
        // The neighbour on the right is the room in sight off the centre: a tap there turns the page.
        Taps.Tap(Page(root, 2).Element);
        Assert.Equal(1, view.CurrentPage);
        Assert.Null(BingoManager.CurrentRoom);
        // A locked room shows no info button, so its info path off the centre is only the handler's.
        layout.OpenARoomPopUp(Quelt.Bingo.PopUps.PopUp.ROOMS_PROGRESSION_POPUP, 2, true, RoomsManager.OrderedRoomsList[2]);
        // Jumping without animation centres room Three at once, so the next tap reaches a centred
        // but locked page. The null check after it covers the info call above as well.
        view.GoTo(2, animate: false);
        Taps.Tap(Page(root, 3).Element);
        Assert.Null(BingoManager.CurrentRoom);
        // Room Two is now the left neighbour, so this tap only turns the page back. The second of
        // waiting lets it settle in the centre before its info button is used.
        Taps.Tap(Page(root, 2).Element);
        Frames.RunFor(1);
        Taps.Tap(Page(root, 2).InfoButtonObject);
        // Choosing a room sets three things together: the current room, the selection saved in the
        // profile and the theme named by the room's parameters.
        Assert.Equal("Two", BingoManager.CurrentRoom?.id);
        Assert.Equal("Two", profile.currentSelectedRoom);
        Assert.Equal("a", ThemeManager.CurrentSelectedTheme);
    }

    [Fact]
    public void The_room_progression_pop_up_lists_each_level_ahead_with_its_pictures_no_badges_and_a_pulsing_star()
    {
        ImageDictionary.SetSingletonInstanceTo(null);
        // At 6 collectibles a level, 7 fill one level and leave 1 over. The player is therefore
        // working on level 2, and the list starts there.
        ProgressionManager.AddCollectibles("Two", 7);
        BingoManager.SetRoom("Two");
        var root = LiveScene.Open(new Element("Lobby"));
        var popUp = RoomsProgressionPopUp.Template.Instantiate(root).Get<RoomsProgressionPopUp>()!;
        popUp.InitializePopUp();
        Frames.Run(1);
        Assert.Equal("2", popUp.roomLevelText!.Text);
        Assert.Equal(["Level2", "Level3", "Level4", "LevelMax"], popUp.sections!.Children.Select(c => c.Name));
        // Only levels after the one in progress show the bingo picture: Level2 has none, Level3
        // does.
        Assert.Null(popUp.sections.Find("Level2")!.FindDeep(ProgressBar_SectionInfoSlate.BINBOG_IMG));
        var ahead = popUp.sections.Find("Level3")!.FindDeep(ProgressBar_SectionInfoSlate.BINBOG_IMG)!;
        Assert.Same(ImageDictionary.GetImage(ProgressBar_SectionInfoSlate.BINBOG_IMG), ahead.FindDeep("Icon")!.Get<Image>()!.Sprite);
        Assert.DoesNotContain(root.FindDeep("Badges")!.Children, c => c.ActiveSelf);
        // Each level's column of bingos and rewards stands under its own mark, the last one too.
        LayoutPass.Rebuild(root);
        foreach (var level in popUp.sections.Children.Skip(1))
        {
            // The mark is found by exclusion, as the one child that is neither the tick nor the
            // column, because its name is not the same on every level.
            var mark = level.Children.Single(c => c.Name != "Tick" && c.Get<ColumnLayout>() == null).WorldBounds;
            var column = level.Children.Single(c => c.Get<ColumnLayout>() != null).WorldBounds;
            // Without this check, two boxes that were never laid out would share a centre at zero
            // and pass the comparison below.
            Assert.True(mark.Width > 0 && column.Width > 0, level.Name + " is not laid out");
            Assert.Equal(mark.X + mark.Width / 2, column.X + column.Width / 2, 1);
        }
        // 7 of 24 is above a fifth: the bar's star pulses while the fill runs, and rests after it.
        Frames.RunFor(0.7);
        Assert.Equal((Quelt.Bingo.LevelsMenu.LoopAnimator.LowPulseLoop, 3f), (popUp.starAnim!.State, popUp.starAnim.Speed));
        Frames.RunFor(1.2);
        Assert.Equal(Quelt.Bingo.LevelsMenu.LoopAnimator.None, popUp.starAnim.State);
    }

    [Fact]
    public void The_page_dots_count_the_rooms_and_the_wide_gold_one_follows_the_carousel()
    {
        var root = OpenLobby();
        var view = root.FindDeep("Carousel")!.Get<PagedView>()!;
        view.GoTo(2, animate: false);
        Frames.RunFor(1);
        var dots = root.FindDeep("PageDots")!.Children;
        Assert.Equal(view.PageCount, dots.Count);
        // Only the current dot has the wide size, so the widths alone show which page the row
        // points at.
        Assert.Equal([PageDots.Dot, PageDots.Dot, PageDots.Current], dots.Select(d => d.Size.X).Take(3));
        Assert.Equal(Palette.Gold, dots[2].Get<Shape>()!.Color);
    }

    /// <summary>
    /// The shapes run from 4:3 through 16:9 to a very wide window, since the room beside the
    /// centred page changes with the ratio and not with the pixel count.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Both_neighbours_of_the_centred_page_stand_whole_and_clear_of_the_buttons_at_every_window_shape(int width, int height)
    {
        // The size has to be set before the lobby is built. Screen is static, so the finally block
        // brings back 1280 x 720 even when an assertion fails.
        Screen.SetSize(width, height);
        try
        {
            var root = OpenLobby();
            // The middle page is the only one of the three with a neighbour on both sides.
            root.FindDeep("Carousel")!.Get<PagedView>()!.GoTo(1, animate: false);
            Frames.RunFor(1);
            LayoutPass.Run(force: true);
            var clip = root.FindDeep("CarouselClip")!.WorldBounds;
            var buttons = new[] { "Column", "Avatar", "ShareScreenshot" }.Select(n => root.FindDeep(n)!.WorldBounds).ToList();
            foreach (var n in new[] { 1, 3 })
            {
                var page = Page(root, n).Element;
                // A locked room shows no level bar.
                foreach (var part in new[] { page, page.FindDeep("Ribbon")!, page.FindDeep("LevelBar")!.FindDeep("Star")! }.Where(p => p.IsLive))
                {
                    var r = part.WorldBounds;
                    // The left edge is held against the carousel's clip, the right edge against
                    // the window itself.
                    Assert.True(r.X >= clip.X && r.Right <= Screen.Width, $"{part.Path} {r} cut at {clip}");
                    // Two boxes overlap only when they cross on both axes. The comparisons are
                    // strict, so touching edges are allowed.
                    Assert.DoesNotContain(buttons, b => b.X < r.Right && r.X < b.Right && b.Y < r.Bottom && r.Y < b.Bottom);
                }
            }
        }
        finally { Screen.SetSize(1280, 720); }
    }

    /// <summary>
    /// 960 x 540 has the same shape as 1280 x 720 and must not grow: the ratio decides, not the
    /// size. Of these windows only the 4:3 one is tall enough, and it reaches the full MaxGrowth.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(960, 540, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1024, 768, 1 + CarouselHeightFit.MaxGrowth)]
    public void A_taller_window_grows_the_centred_page_and_the_dots_stay_just_over_its_ribbon(int width, int height, float growth)
    {
        Screen.SetSize(width, height);
        try
        {
            var root = OpenLobby();
            root.FindDeep("Carousel")!.Get<PagedView>()!.GoTo(1, animate: false);
            Frames.RunFor(1);
            LayoutPass.Run(force: true);
            // World bounds are in window pixels. Dividing by the canvas scale turns them into
            // layout units, so one expected value fits all window sizes.
            var canvas = root.Get<Canvas>()!.ScaleFactor;
            var centre = Page(root, 2).Element;
            var neighbour = Page(root, 1).Element;
            // Laid out, the centred page stands at its own size and a neighbour at the resting one, whatever the shape.
            Assert.Equal(growth, centre.WorldBounds.Height / canvas / LobbyLayout.PageHeight, 0.01);
            // Only the centred page takes up the extra height. A neighbour keeps its resting 0.74
            // in the tall window too.
            Assert.Equal(0.74, neighbour.WorldBounds.Height / canvas / LobbyLayout.PageHeight, 0.01);
            var dots = root.FindDeep("PageDots")!.WorldBounds;
            var ribbon = centre.FindDeep("Ribbon")!.WorldBounds;
            var gap = (ribbon.Y - dots.Bottom) / canvas;
            Assert.True(gap is > 0 and < 40, $"the dots stand {gap} units over the ribbon at {width}x{height}");
        }
        finally { Screen.SetSize(1280, 720); }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_share_tutorials_bubble_stands_clear_of_the_centred_rooms_play_button(int width, int height)
    {
        Screen.SetSize(width, height);
        Quelt.Bingo.Tutorial.Tutorial.ResetForTests();
        // The tutorial appears only after games have been played, so the count is faked to make
        // ShowIfDue act. It is a static delegate and is set back to zero below.
        Quelt.Bingo.Tutorial.ShareTutorial.GamesPlayed = () => 3;
        try
        {
            var root = OpenLobby();
            Quelt.Bingo.Tutorial.ShareTutorial.ShowIfDue(root.FindDeep("Content")!, root.FindDeep("Share")!);
            Frames.RunFor(1);
            LayoutPass.Run(force: true);
            var play = Page(root, 1).Element.FindDeep("Play")!.WorldBounds;
            var callout = root.FindDeep("Callout")!;
            // The text and its button are tested one by one, since they are what would hide Play
            // from the player.
            foreach (var part in new[] { callout.Find("Label")!.WorldBounds, callout.Find("GotIt")!.WorldBounds })
                Assert.False(part.X < play.Right && play.X < part.Right && part.Y < play.Bottom && play.Y < part.Bottom, $"{part} covers Play {play} at {width}x{height}");
        }
        finally
        {
            Screen.SetSize(1280, 720);
            Quelt.Bingo.Tutorial.ShareTutorial.GamesPlayed = () => 0;
            Quelt.Bingo.Tutorial.Tutorial.ResetForTests();
        }
    }

    [Fact]
    public void The_pointer_passing_over_the_centred_page_leaves_it_at_the_carousels_size()
    {
        var root = OpenLobby();
        Frames.RunFor(1);
        var page = Page(root, 1).Element;
        // Taken after the carousel has settled. The centred page is scaled above 1, so a hover
        // that ended by resetting the scale to 1 would fail the last comparison.
        var size = page.Scale;
        var info = Page(root, 1).InfoButtonObject;
        // Over the page, then over its info button and away: the page grows a little and comes back to its size.
        Pointer(Taps.Reachable(page, needsClick: false));
        Assert.True(page.Scale.X > size.X, $"{page.Scale} {size}");
        Pointer(Taps.Reachable(info));
        // A point in the window's corner, away from the page and its button, ends the hover.
        Pointer(new Vector2(2, 2));
        Assert.Equal(size, page.Scale);
        Taps.Tap(info);
        Assert.Equal("One", BingoManager.CurrentRoom?.id);
    }

    /// <summary>
    /// Queues a move without a press and runs one frame, because queued input takes effect only
    /// when a frame handles it.
    /// </summary>
    static void Pointer(Vector2 at)
    {
        Quelt.Engine.Input.Enqueue(new PointerEvent(PointerAction.Move, at));
        Frames.One();
    }

    [Fact]
    public void A_settled_lobby_allocates_nothing_a_frame()
    {
        OpenLobby();
        // Opening animations may allocate, so they get two seconds to finish before the count
        // starts.
        Frames.RunFor(2);
        // The counter belongs to the current thread, which also runs the frames. One small
        // allocation in any of the 60 frames is enough to fail.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_centred_page_grows_and_rises_by_the_carousels_settings_and_a_page_past_their_reach_does_not()
    {
        var root = OpenLobby();
        var view = root.FindDeep("Carousel")!.Get<PagedView>()!;
        // With either setting at zero, the checks on the centred page would pass without the
        // effect working at all.
        Assert.True(view.scaler_extraScale > 0 && view.yMover_extraYPos > 0);
        var one = Page(root, 1).Element;
        var two = Page(root, 2).Element;
        // The page scales up to cancel the strip's resting scale: at a resting 0.74 the factor has
        // to be about 1.35 for the product to be 1.
        Assert.Equal(1 + view.scaler_extraScale, one.Scale.X, 3);
        // Y grows downwards, so rising means a negative position.
        Assert.Equal(-view.yMover_extraYPos, one.Position.Y, 3);
        // Confirms that the second page really lies beyond the reach of both effects. Otherwise
        // its plain scale and zero offset would prove nothing.
        Assert.True(two.Position.X >= view.scaler_maxDistance && two.Position.X >= view.yMover_maxDistance);
        Assert.Equal(Vector2.One, two.Scale);
        Assert.Equal(0, two.Position.Y, 3);
        // Resting pages and the centred one at its own size: the strip carries the resting scale.
        Assert.Equal(1f, one.Scale.X * view.Content!.Scale.X, 3);
    }

    [Fact]
    public void Room_titles_follow_a_language_change_at_once()
    {
        // The table holds a single key, for the title of the rooms with theme "a", in English and
        // Spanish.
        Localization.InitializeFromText(new LocalizationPrefs(), "Key,EN,ES\n<ROOM_A>,Sunny Beach,Playa soleada", null, Language.English, false, _ => { });
        try
        {
            // The label is fetched once and kept, so the new text must arrive in the same label
            // without reopening the lobby.
            var title = Page(OpenLobby(), 1).TitleRoom;
            Assert.Equal("Sunny Beach", title.Text);
            Localization.ChangeLanguage(Language.Spanish);
            Assert.Equal("Playa soleada", title.Text);
        }
        finally
        {
            Localization.ResetForTests();
        }
    }

    /// <summary>
    /// Alpha runs ahead of closeness, 0.75 at 0.3 already, but the buttons react only near the
    /// centre. A locked room hides them even at full closeness.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, 0.75f, false)]
    [InlineData(0.96f, false, 1f, true)]
    [InlineData(1f, true, 0f, false)]
    public void Page_buttons_fade_by_closeness_and_react_only_when_centred(float closeness, bool locked, float alpha, bool usable)
    {
        var slate = Page(OpenLobby(), 1);
        // Set before the call because SetButtonVisibility takes the lock into account when it
        // works out the alpha.
        slate.locked = locked;
        slate.SetButtonVisibility(closeness);
        var group = slate.otherButtonsCG;
        Assert.Equal(alpha, group.Alpha, 3);
        Assert.Equal(usable, group.Interactable);
    }

    [Fact]
    public void A_gift_claimed_from_the_queue_still_lets_the_tasks_badge_light()
    {
        // The delegate reads this variable on each call, so changing it later is how the test
        // claims the gift.
        var giftReady = true;
        PlayerActivitiesManager.FristLaunch = false;
        PlayerActivitiesManager.GiftReady = () => giftReady;
        PlayerActivitiesManager.CompletedTasks = () => 2;
        var root = OpenLobby();
        var activities = root.FindDeep("Rooms")!.Get<PlayerActivitiesManager>()!;
        // Both activities wait in order, the gift ahead of the tasks, so the tasks badge depends
        // on the gift leaving the queue properly.
        Assert.Equal(["Alerts_DailyGift", "Alerts_Tasks"], activities.dailyActivities);
        // The gift stops being ready before the panel reports that it closed, as happens when the
        // player claims it. The queue must then go on to the tasks and leave the gift's badge
        // dark.
        giftReady = false;
        PlayerActivitiesManager.NotifyGiftPanelClosed();
        Frames.RunFor(1.5);
        Assert.True(activities.tasks_Animator!.Active);
        Assert.Equal("2", activities.tasks_AlertText!.Text);
        Assert.False(activities.dailyGift_Animator!.Active);
    }

    /// <summary>
    /// Stands in for a room widget and counts how often the lobby initializes it, so a second call
    /// shows up as well as a missing one.
    /// </summary>
    sealed class Probe : Room_Satellite
    {
        public int Initialized;

        public override void Initialize(GEvent_Room_InitializeSatellites info) => Initialized++;
    }

    [Fact]
    public void A_lobby_started_on_its_own_waits_for_the_testing_flow_to_be_ready_and_one_frame_more()
    {
        GameFlow.TestingAllowed = true;
        try
        {
            var probe = new Probe();
            // No game flow exists yet, so RoomSceneManager has to make one for itself, marked as a
            // test instance.
            LiveScene.Open(new Element("Lobby") { Components = { new RoomSceneManager(), probe } });
            Frames.Run(1);
            var flow = GameFlow.Existing!;
            Assert.True(flow.isThisInstanceTest);
            // Half a minute's worth of patience is not needed: 30 frames with the flag still down
            // show that nothing starts on elapsed frames alone.
            Frames.Run(30);
            Assert.Equal(0, probe.Initialized);
            flow.isTestInstanceReady = true;
            Frames.Run(3);
            Assert.Equal(1, probe.Initialized);
        }
        finally
        {
            GameFlow.TestingAllowed = false;
            // The flow made by the lobby is destroyed and the static reference cleared, or a later
            // test would find it and skip making its own.
            if (GameFlow.Existing is { } made) made.Element.Destroy();
            GameFlow_Template.i = null;
        }
    }
}
