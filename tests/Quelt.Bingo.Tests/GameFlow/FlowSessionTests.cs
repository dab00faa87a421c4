/*
 * Drives the game flow through start-up, scene changes, autosave, pausing and the end of a game,
 * with FakeRecords in place of the stored session and profile. A test adjusts the fakes, calls
 * Splash to register the scenes and create the flow, then acts on the flow or on GameController
 * and steps frames until the result can be read. The flow, its event lists and the GameController
 * hooks are reached through statics, so the constructor, Dispose and the finally blocks put them
 * back between tests.
 */
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.PopUps;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Tests.GameFlow;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>The flow's records over stand-ins, in a splash scene with the real overlay and pop-ups.</summary>
[Collection("engine")]
public sealed class FlowSessionTests : IDisposable
{
    const double Step = 1 / 60.0;
    readonly FakeRecords records = new();
    readonly string data = Directory.CreateTempSubdirectory("quelt-flow-").FullName;
    readonly string oldData = AppPaths.DataFolder;
    GameFlow flow = null!;

    public FlowSessionTests()
    {
        GameState.ResetForTests();
        AppPaths.DataFolder = data;
        // Must be in place before Splash, because the flow's Initialize loads the profile and
        // session from it.
        GameFlow_Template.Records = records;
        Time.TimeScale = 1;
    }

    public void Dispose()
    {
        // The event lists are static: a listener left by one test would go on adding to that
        // test's list during the next.
        GEvent_GF_AppPause.ClearListeners();
        GEvent_GF_SceneChange.ClearListeners();
        GameState.ResetForTests();
        AppPaths.DataFolder = oldData;
        // The data folder is pointed back before this, and a file still in use only leaves a
        // temporary folder behind instead of failing the test.
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    /// <summary>A splash with the flow on a start-up object; <paramref name="load"/> runs the data load.</summary>
    void Splash(bool load = true, GameBehaviour? settings = null)
    {
        Scenes.Register("LoadingScene", FlowScenes.Loading);
        Scenes.Register("Rooms", FlowScenes.Lobby);
        Scenes.Register("Game", FlowScenes.Game);
        var host = new Element("QueltController");
        Scenes.Register("Splash", s => s.Add(host));
        Scenes.Load("Splash");
        Frames.Run(1);
        flow = host.Add(new GameFlow());
        _ = PopUp_Template.Initialize(_ => { });
        // With load false the flow exists but has neither profile nor session, the state in which
        // a pause or quit can arrive early.
        if (load) flow.Initialize(settings ?? Settings(), () => { });
        Frames.Run(3);
    }

    static GameBehaviour Settings() => GameBehaviour.LoadDefault()!;

    /// <summary>
    /// Both files only need to exist, since the fakes never read them. Calling FinishSession on a
    /// finished game must merge it, add it to the history, remove both files and leave a new
    /// session as the current one.
    /// </summary>
    [Fact]
    public void Disposing_a_finished_game_merges_it_once_and_deletes_the_save_and_its_twin()
    {
        Splash();
        File.WriteAllText(Path.Combine(data, "SessionFile.dat"), "x");
        File.WriteAllText(Path.Combine(data, "temp_SessionFile.dat"), "x");
        var game = FakeRecords.Started();
        game.FinishedSession = true;
        flow.CurrentSession = game;
        flow.FinishSession(false);
        Assert.Equal([game], records.Profile.Merged);
        Assert.Equal([game], records.Profile.History);
        Assert.False(File.Exists(Path.Combine(data, "SessionFile.dat")));
        Assert.False(File.Exists(Path.Combine(data, "temp_SessionFile.dat")));
        Assert.True(flow.CurrentSession is { NewSession: true });
    }

    /// <summary>
    /// Started() leaves FinishedSession false, and that alone separates this case from the one
    /// above: the game is replaced by a new session without reaching the profile's totals.
    /// </summary>
    [Fact]
    public void Finishing_an_unfinished_game_throws_it_away_unmerged()
    {
        Splash();
        flow.CurrentSession = FakeRecords.Started();
        flow.FinishSession(false);
        Assert.Empty(records.Profile.Merged);
        Assert.True(flow.CurrentSession is { NewSession: true });
    }

    /// <summary>
    /// The rows are resumable, finished and expected scene. Only a game that is both resumable and
    /// unfinished leads to "Game"; being finished outweighs being resumable, so the last row ends
    /// in the lobby.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Game")]
    [InlineData(false, false, "Rooms")]
    [InlineData(true, true, "Rooms")]
    public void Start_resumes_an_unfinished_game_and_drops_one_that_cannot_be(bool resumable, bool finished, string scene)
    {
        // Set before Splash, which loads the session.
        records.Saved = FakeRecords.Started(resumable);
        records.Saved.FinishedSession = finished;
        Splash();
        var statuses = new List<FlowModuleStatus>();
        flow.StartGame(statuses.Add);
        // The frame limit turns a load that never gets ready into a failed assert below instead of
        // an endless loop.
        for (var i = 0; i < 600 && !statuses.Contains(FlowModuleStatus.Ready); i++) Frames.Run(1);
        Assert.Equal([FlowModuleStatus.Load_Started, FlowModuleStatus.Load_Finished, FlowModuleStatus.Ready], statuses);
        Assert.Equal(scene, Scenes.Active?.Name);
        Assert.Equal(resumable && !finished, records.Saved.Resumed);
        // A dropped game still enters the history, but it is not merged, not even the finished one
        // of the third row.
        Assert.Equal(scene == "Rooms" ? [records.Saved] : [], records.Profile.History);
        Assert.Empty(records.Profile.Merged);
    }

    [Fact]
    public void With_a_start_up_ad_the_flow_waits_for_the_player_first()
    {
        Splash();
        Action? adOver = null;
        GameFlow_Template.HasInitialDynamicAd = () => true;
        // Keeps the ad's closing callback instead of calling it, so the test decides when the
        // player is done.
        GameFlow_Template.ShowInitialDynamicAd = (after, loaded) => adOver = after;
        var statuses = new List<FlowModuleStatus>();
        flow.StartGame(statuses.Add);
        // Thirty frames without a further status or scene change show that the load really waits
        // for the callback.
        Frames.Run(30);
        Assert.Equal([FlowModuleStatus.Waiting_For_User], statuses);
        Assert.Equal("Splash", Scenes.Active?.Name);
        adOver!();
        for (var i = 0; i < 600 && !statuses.Contains(FlowModuleStatus.Ready); i++) Frames.Run(1);
        Assert.Equal([FlowModuleStatus.Waiting_For_User, FlowModuleStatus.User_Finished, FlowModuleStatus.Load_Started,
            FlowModuleStatus.Load_Finished, FlowModuleStatus.Ready], statuses);
    }

    [Fact]
    public void A_new_profile_gets_its_grant_and_the_first_lobby_knows_it_was_new()
    {
        Splash();
        // The grant is given during the data load, before StartGame.
        Assert.Equal(1, records.Grants);
        flow.StartGame(_ => { });
        for (var i = 0; i < 600 && Scenes.Active?.Name != "Rooms"; i++) Frames.Run(1);
        Frames.Run(2);
        // The profile's flag is already cleared by now, yet the first lobby still reports a new
        // user: it was told the value from before the clearing. The second lobby, loaded below,
        // reports "False".
        Assert.Equal("True", MenuController.i!.IsNewUser);
        Assert.False(records.Profile.NewProfile);
        flow.ChangeScene("Rooms", LoadingMode.Sync, null);
        Frames.Run(3);
        Assert.Equal("False", MenuController.i!.IsNewUser);
    }

    [Fact]
    public void Migrations_run_every_step_up_to_the_settings_version()
    {
        records.Profile.VersionCode = 2;
        Splash();
        // The second argument of Range is a count: 17 numbers from 3 give 3 to 19. The step for
        // the profile's own version, 2, is not run again, and the one for the settings version is.
        Assert.Equal(Enumerable.Range(3, 17), records.Steps);
        Assert.Equal(19, records.Profile.VersionCode);
        Assert.True(records.Profile.UpdateBD);
    }

    /// <summary>
    /// Version 20 is above the settings' 19, so no step runs and the number is not lowered, but
    /// UpdateBD is set all the same.
    /// </summary>
    [Fact]
    public void A_newer_profile_is_only_flagged()
    {
        records.Profile.VersionCode = 20;
        Splash();
        Assert.Empty(records.Steps);
        Assert.Equal(20, records.Profile.VersionCode);
        Assert.True(records.Profile.UpdateBD);
    }

    [Fact]
    public void Autosave_waits_for_start_up_then_saves_after_more_than_five_seconds()
    {
        Splash();
        var session = (FakeSession)flow.CurrentSession!;
        var saves = session.Saves;
        // Eight seconds is longer than the autosave interval, so an unchanged count shows that
        // saving is held back until StartGame.
        Frames.RunFor(8);
        Assert.Equal(saves, session.Saves);
        flow.StartGame(_ => { });
        // Read again so that a save made by StartGame itself would not be counted as an autosave.
        saves = session.Saves;
        flow.saveCounter = 0;
        // From a counter of 0, 4.9 seconds stay below the limit and the next 0.15 bring it to
        // about 5.05, just past it, so exactly one save is due.
        Frames.RunFor(4.9);
        Assert.Equal(saves, session.Saves);
        Frames.RunFor(0.15);
        Assert.Equal(saves + 1, session.Saves);
        Assert.True(flow.saveCounter < 0.1f, "the counter restarts from 0");
    }

    /// <summary>
    /// The first pause saves the profile but raises no event. From then on each change is
    /// announced, so resuming and pausing again are heard as false, true.
    /// </summary>
    [Fact]
    public void Pause_saves_and_only_the_first_pause_notice_stays_quiet()
    {
        Splash();
        var heard = new List<bool>();
        GEvent_GF_AppPause.RegisterListener(e => heard.Add(e.pause));
        var profileSaves = records.Profile.Saves;
        GameLoop.SendPause(true);
        Assert.Empty(heard);
        Assert.Equal(profileSaves + 1, records.Profile.Saves);
        GameLoop.SendPause(false);
        GameLoop.SendPause(true);
        Assert.Equal([false, true], heard);
    }

    /// <summary>
    /// Nothing is loaded yet, so saving here could only write empty data over a real save.
    /// </summary>
    [Fact]
    public void Pause_or_quit_before_the_data_load_writes_nothing()
    {
        Splash(load: false);
        GameLoop.SendPause(true);
        GameLoop.SendQuit();
        Assert.Equal(0, records.Profile.Saves);
        Assert.Null(flow.CurrentSession);
    }

    [Fact]
    public void A_duplicate_flow_goes_away_and_the_first_one_stays_in_charge()
    {
        Splash();
        var other = new Element("Other");
        Scenes.Active!.Add(other);
        other.Add(new GameFlow());
        // The whole host element is destroyed, not just the second component.
        Assert.False(other.IsAlive());
        // Destroying the duplicate must not be taken for the application shutting down.
        Assert.False(GameFlow_Template.ApplicationIsQuitting);
        Assert.Same(flow, GameFlow_Template.i);
    }

    [Fact]
    public void A_loading_screen_change_announces_at_once_and_a_second_one_during_the_load_is_dropped()
    {
        Splash();
        var announced = new List<string>();
        GEvent_GF_SceneChange.RegisterListener(e => announced.Add(e.sceneName));
        var called = new List<string>();
        flow.ChangeScene("Rooms", LoadingMode.LoadingScreen, () => called.Add("rooms"));
        // No frame has run since the call, so the announcement comes before the load rather than
        // after it.
        Assert.Equal(["Rooms"], announced);
        flow.ChangeScene("Game", LoadingMode.LoadingScreen, () => called.Add("game"));
        for (var i = 0; i < 600 && LoadingScreenManager_Template.isActive; i++) Frames.Run(1);
        Assert.Equal("Rooms", Scenes.Active?.Name);
        Assert.Equal(["rooms"], called);
        // The dropped change was announced too: its event goes out before it is refused, so a
        // listener cannot take the event as proof that the scene will change. Its callback never
        // runs.
        Assert.Equal(["Rooms", "Game"], announced);
    }

    /// <summary>
    /// The second LevelFinished arrives one second into the first, and the later 2.5 seconds give a
    /// repeated ending time to show. One grant, one merge and one history entry mean it had no
    /// effect.
    /// </summary>
    [Fact]
    public void A_second_end_of_game_while_one_is_under_way_is_ignored()
    {
        Splash();
        var game = FakeRecords.Started();
        flow.CurrentSession = game;
        flow.ChangeScene("Game", LoadingMode.Sync, null);
        Frames.Run(3);
        var grants = 0;
        GameController.HiTierClicked = () => true;
        GameController.GrantResults = _ => { grants++; return Task.CompletedTask; };
        try
        {
            var controller = GameController.i!;
            controller.LevelFinished();
            Frames.RunFor(1);
            controller.LevelFinished();
            Frames.RunFor(2.5);
            Assert.Equal(1, grants);
            Assert.Equal([game], records.Profile.Merged);
            Assert.Single(records.Profile.History);
        }
        finally
        {
            // These hooks are static and would otherwise steer the endings of later tests.
            GameController.HiTierClicked = () => false;
            GameController.GrantResults = null;
        }
    }

    /// <summary>
    /// Each hook writes down the state it sees, which fixes the order. Reporting and paying happen
    /// while the session is unmerged, the results are handed over once it is merged, and only after
    /// that does the booster warning counter go from 0 to 1 and the results pop-up open.
    /// </summary>
    [Fact]
    public void The_end_of_a_game_reports_it_pays_finishes_the_session_hands_over_the_results_then_opens_them()
    {
        var advanced = new AdvancedPopUpSettings();
        advanced.Register(PopUp.WIN_POPUP, Quelt.Bingo.Tests.PopUps.CountingPopUp.Make("Results"));
        PopUp_Template.AdvancedSource = () => advanced;
        var profile = new Quelt.Bingo.Player.Profile();
        // The booster warning counter is read from this real profile, not from the fake one.
        Quelt.Bingo.Player.Profile.instance = profile;
        Splash();
        var game = FakeRecords.Started();
        flow.CurrentSession = game;
        flow.ChangeScene("Game", LoadingMode.Sync, null);
        Frames.Run(3);
        var steps = new List<string>();
        void Step(string name) => steps.Add($"{name} finished:{records.Profile.Merged.Contains(game)} warnings:{profile.BoosterWarning_GamesBetween}"
            + $" open:{PopUp_Template.IsAdvancedPopUpActive(PopUp.WIN_POPUP)}");
        void Reported(IFlowSession _) => Step("reported");
        GameController.GameEnded += Reported;
        GameController.GrantResults = _ =>
        {
            Step("paid");
            return Task.CompletedTask;
        };
        GameController.HandResults = _ => Step("handed");
        try
        {
            GameController.i!.LevelFinished();
            Frames.RunFor(1);
            Step("end");
            Assert.Equal(["reported finished:False warnings:0 open:False", "paid finished:False warnings:0 open:False",
                "handed finished:True warnings:0 open:False", "end finished:True warnings:1 open:True"], steps);
        }
        finally
        {
            GameController.GameEnded -= Reported;
            GameController.GrantResults = null;
            GameController.HandResults = null;
            PopUp_Template.AdvancedSource = () => AdvancedPopUpSettings.Game;
            Quelt.Bingo.Player.Profile.instance = null;
        }
    }

    /// <summary>
    /// The won game is merged although the lost-game setting says discard, as that setting concerns
    /// lost games only. A lost game is not merged by the time the lobby is active, whichever
    /// setting is used.
    /// </summary>
    [Theory]
    [InlineData(true, MergeWhenLoseGameBehaviourEnum.DiscardSessionBenefits, true)]
    [InlineData(false, MergeWhenLoseGameBehaviourEnum.MergeBenefits, false)]
    [InlineData(false, MergeWhenLoseGameBehaviourEnum.DiscardSessionBenefits, false)]
    public void The_automatic_end_of_game_goes_back_at_once_and_merges_only_a_won_game(
        bool won, MergeWhenLoseGameBehaviourEnum lostMerge, bool merged)
    {
        var settings = Settings();
        settings.AutoLevelFinished = true;
        settings.UseMenuLevels = false;
        settings.WinGameBehaviour = WinGameBehaviourEnum.BackToMenuAfterLevel;
        settings.MergeWhenLoseBehaviour = lostMerge;
        Splash(settings: settings);
        var game = FakeRecords.Started();
        // Set explicitly because a started fake game otherwise counts as won.
        game.Won = won;
        (game.Level, game.Tile, game.LastLevelOnTile) = (4, 2, true);
        flow.CurrentSession = game;
        flow.ChangeScene("Game", LoadingMode.Sync, null);
        Frames.Run(3);

        // Kept in a local because its temporal values are read after the lobby has replaced the
        // game scene.
        var controller = GameController.i!;
        controller.LevelFinished();
        for (var i = 0; i < 600 && Scenes.Active?.Name != "Rooms"; i++) Frames.Run(1);

        // Nobody calls Post_LevelFinished: the automatic end leaves the game by itself.
        Assert.Equal("Rooms", Scenes.Active?.Name);
        Assert.True(game.FinishedSession);
        // A lost game merged under the automatic end is merged when the lobby disposes it, not here.
        Assert.Equal(merged, records.Profile.Merged.Contains(game));
        // Won or lost, the game's place on the map is kept once the session has been handed on.
        Assert.Equal((4, 2, true), (controller.temporal_Level, controller.temporal_tile, controller.temporal_LastLevelOnTile));
    }

    /// <summary>
    /// The market is the one scene here that answers to two tests: it has its own and also counts
    /// as "other". Code that branches on isOtherScene therefore has to check for the market first
    /// if it treats it differently.
    /// </summary>
    [Theory]
    [InlineData("Rooms", "menu")]
    [InlineData("Game", "game")]
    [InlineData("IAPMarket", "market other")]
    [InlineData("Elsewhere", "other")]
    public void The_scene_tests_name_the_active_scene(string scene, string expected)
    {
        Splash();
        // Splash registers "Rooms" and "Game" but not these two, which can be empty because only
        // the scene's name is tested.
        Scenes.Register("IAPMarket", _ => { });
        Scenes.Register("Elsewhere", _ => { });
        flow.ChangeScene(scene, LoadingMode.Sync, null);
        Frames.Run(2);
        var said = new List<string>();
        if (flow.IsSplashScene) said.Add("splash");
        if (flow.IsMenuScene) said.Add("menu");
        if (flow.isGameScene) said.Add("game");
        if (flow.IsIAPMarketScene) said.Add("market");
        if (flow.isOtherScene) said.Add("other");
        Assert.Equal(expected, string.Join(" ", said));
    }
}
