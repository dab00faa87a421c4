/*
 * Drives the whole game through a FlowRig, from boot to lobby, into a game and back, and checks
 * what the player would see at each stop. Tests boot the rig, advance simulated time with Run or
 * RunUntil, tap elements by name or press keys, then read static state such as Scenes.Active,
 * Time.TimeScale and GameLoop.QuitRequested. Nothing moves on between those calls, so the waits
 * are part of each scenario. StartupJourneyTests covers the splash and a directly opened game;
 * MainRoadJourneyTests starts its tests from a settled lobby.
 */
using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;

namespace Quelt.Bingo.Tests.GameFlow;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// Scenes, the URL host and the controllers are static, so these tests share the "engine"
/// collection: xUnit runs tests of one collection one after another. It also makes a new instance
/// per test, so each gets its own rig and disposes it.
/// </summary>
[Collection("engine")]
public sealed class StartupJourneyTests : IDisposable
{
    readonly FlowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Splash_plays_the_logo_then_the_lobby_opens()
    {
        rig.Boot();
        // Splash may be active before its video is up, so the wait is for the video surface
        // itself; the extra 1.2 seconds then puts the picture well into the clip.
        rig.RunUntil(() => FlowRig.Find("VideoSurface") != null, 60);
        rig.Run(1.2);
        Pictures.Shot("splash.png");
        Assert.Equal("Splash", Scenes.Active?.Name);
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        var config = QueltSplashRC.FromFile(AppPaths.Content("config/SPLASH.json"))!;
        Assert.Equal(QueltSplashModeEnum.Splash, config.SplashMode);
        // The bound is on the sum of clip length and closing animation, so lengthening either one
        // in the content can break it.
        Assert.True(Quelt.Platform.Video.DrawnClipPlayer.ClipLength("splash1") + config.endSplashAnim.time <= 2f, "the splash lasts two seconds at most");
        rig.Run(0.5);
        Pictures.Shot("lobby.png");
        Assert.NotNull(MenuController.i);
        Assert.NotNull(GameFlow_Template.Existing);
    }

    /// <summary>
    /// The back-up link is opened by a timer that starts with the tap and is dropped if the game
    /// gets paused meanwhile. The checks at 0.5 and 1.2 seconds bracket the moment it fires.
    /// </summary>
    [Fact]
    public void The_more_games_button_opens_its_link_and_the_back_up_one_only_when_the_game_was_not_left()
    {
        var config = Path.Combine(rig.Data, "config.json");
        // The value under SPLASH is itself a JSON text held in a string, hence the raw literal
        // inside a serialized dictionary.
        File.WriteAllText(config, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["SPLASH"] = """{"splashMode":2,"startMoreGamesAnim":{"delay":0,"time":0.1},"playStoreLink":"https://one.example/games","playStoreBackUpLink":"https://two.example/games"}""",
        }));
        var opened = new List<string>();
        // The opener's host is static: it is swapped for a recorder, so links land in the list,
        // and the finally block puts the earlier one back even when an assertion throws.
        var before = Quelt.Platform.Device.UrlOpener.Host;
        Quelt.Platform.Device.UrlOpener.Host = opened.Add;
        try
        {
            rig.Boot(new GameStart { ConfigFile = config });
            // Being live is not enough, because the button fades in; the tap waits until its
            // canvas group is fully opaque.
            rig.RunUntil(() => FlowRig.Find("MoreGames") is { IsLive: true } button && button.Get<Quelt.Engine.Ui.CanvasGroup>()!.Alpha >= 1, 60);
            rig.Tap("MoreGames");
            // A second tap while the first is still pending must add nothing, so the list holds
            // one link after two taps.
            rig.Tap("MoreGames");
            rig.Run(0.5);
            Assert.Equal(["https://one.example/games"], opened);
            rig.Run(0.7);
            Assert.Equal(["https://one.example/games", "https://two.example/games"], opened);

            // The store took the player out of the game: the back-up link is not opened.
            rig.Tap("MoreGames");
            GameLoop.SendPause(true);
            GameLoop.SendPause(false);
            // This is the same 1.2 seconds after which the back-up link had opened above, so its
            // absence here is due to the pause and not to a short wait.
            rig.Run(1.2);
            Assert.Equal(["https://one.example/games", "https://two.example/games", "https://one.example/games"], opened);
            rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        }
        finally { Quelt.Platform.Device.UrlOpener.Host = before; }
    }

    [Fact]
    public void In_a_game_opened_on_its_own_the_sign_in_returns_at_once_and_never_reports_ready()
    {
        // Naming the scene skips splash and lobby, which is what makes the flow mark itself as a
        // test instance.
        rig.Boot(new GameStart { Scene = "Game" });
        rig.RunUntil(() => GameController.i?.IsReady == true, 30);
        var flow = GameFlow_Template.Existing!;
        Assert.True(flow.isThisInstanceTest);
        // Even with a stored user, which a normal start would sign in at once and report ready for.
        var profile = (Quelt.Bingo.Player.Profile)flow.Profile!;
        Assert.NotNull(profile.CurrentUser);
        profile.AccessTokenFB = "token";
        var statuses = new List<QueltInitStatus>();
        var host = new Element("Host");
        Scenes.Active!.Add(host);

        // The registered multiplayer step is run directly, with a callback that collects each
        // status it reports. An empty list after six seconds therefore means that it reported
        // nothing at all, neither success nor failure.
        QueltController.Registrations.First(r => r.Key == QueltNames.Multiplayer).Value
            .Initialize(new QueltInitParameters(host, QueltNames.Multiplayer, (_, status, _, _) => statuses.Add(status), null));
        rig.Run(6);

        Assert.Empty(statuses);
        Assert.Equal("token", profile.AccessTokenFB);
        Assert.False(profile.UserRegistered);
    }
}

[Collection("engine")]
public sealed class MainRoadJourneyTests : IDisposable
{
    readonly FlowRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Gives a test a lobby that can be tapped: the Rooms scene becomes active while the loading
    /// overlay may still cover it, so both are waited for before pop-ups are closed.
    /// </summary>
    void ToLobby()
    {
        rig.Boot();
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        rig.RunUntil(() => !LoadingScreenManager_Template.isActive);
        rig.Run(0.3);
        // Whatever the lobby opens by itself (notices of other features) is put away first.
        rig.PutAwayLobbyPopUps();
    }

    [Fact]
    public void Lobby_to_game_and_back_through_the_exit_dialog()
    {
        ToLobby();
        rig.Tap("Play");
        rig.BuyCardsAndPlay();
        rig.Run(0.3);
        Pictures.Shot("loading.png");
        Assert.True(LoadingScreenManager_Template.isActive, "the overlay covers the way into the game");
        rig.RunUntil(() => Scenes.Active?.Name == "Game" && !LoadingScreenManager_Template.isActive);
        rig.Run(0.8);
        Pictures.Shot("game.png");
        Assert.True(FlowRig.Find("Curtain") == null, "the curtain has faded");

        // Escape opens the dialog and freezes game time at scale 0. The rig's own clock still
        // advances, so the dialog can animate while the game stands still.
        rig.Key(Key.Escape);
        rig.Run(0.5);
        Pictures.Shot("exit.png");
        Assert.True(PopUp_Template.IsStandartPopUpActive());
        Assert.Equal(0f, Time.TimeScale);

        rig.Tap("No");
        rig.Run(0.4);
        Assert.False(PopUp_Template.IsStandartPopUpActive());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("Game", Scenes.Active?.Name);

        // The dialog is opened a second time through the Exit button, so both ways in are covered:
        // the key with "No", the button with "Yes".
        rig.Tap("Exit");
        rig.Run(0.5);
        // The theme's ID doubles as the name of its music track.
        var track = Quelt.Bingo.Themes.ThemeManager.GetTheme().themeID;
        Assert.True(Quelt.Bingo.Sound.SoundSystem.i!.IsPlayingMusic(track), "the room's track plays during the game");
        rig.Tap("Yes");
        // Leaving fades the room's track out; the results screen brings it back once that fade is over.
        rig.Run(0.55);
        Assert.False(Quelt.Bingo.Sound.SoundSystem.i.IsPlayingMusic(track));
        // The results screen closes the game: a first tap skips its replay, the second ("OK") returns.
        rig.RunUntil(() => FlowRig.Find("Skip") != null);
        rig.Run(0.6);
        rig.Tap("Skip");
        rig.Run(0.3);
        rig.Tap("Skip");
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms" && !LoadingScreenManager_Template.isActive);
    }

    [Fact]
    public void Escape_in_the_lobby_shows_the_toast_and_a_second_press_within_three_seconds_quits()
    {
        ToLobby();
        rig.Key(Key.Escape);
        rig.Run(0.4);
        Pictures.Shot("toast.png");
        Assert.True(FlowRig.Find("Toast") != null);
        Assert.False(GameLoop.QuitRequested);
        // With the 0.4 seconds already run, 3.6 seconds have passed since the first press, which
        // is beyond the three-second window.
        rig.Run(3.2);
        rig.Key(Key.Escape);
        Assert.False(GameLoop.QuitRequested, "the window had closed: this press only shows the toast again");
        // The window restarted with the second press, so 2.8 seconds later the third press still
        // falls inside it and quits.
        rig.Run(2.8);
        rig.Key(Key.Escape);
        Assert.True(GameLoop.QuitRequested);
    }

    [Fact]
    public void Settings_drop_from_their_button_change_at_once_and_survive_a_restart()
    {
        ToLobby();
        rig.Tap("Settings");
        rig.Run(0.6);
        Pictures.Shot("settings.png");
        Assert.True(PopUp_Template.IsAdvancedPopUpActive(PopUp.SETTINGS_ADV_POPUP));
        // Toggle is searched for under the Sound row, so the tap cannot land on a toggle of
        // another row.
        var sound = FlowRig.Find("SettingsPopUp(Clone)")!.FindDeep("Sound")!.FindDeep("Toggle")!;
        rig.TapElement(sound);
        Assert.Equal(0f, SettingsPanelController.PlayerSettings().MasterSoundVolume);
        rig.Tap("Next");
        var chosen = SettingsPanelController.PlayerSettings().ChosenLanguage;
        Assert.Equal("Spanish", chosen);
        Assert.Equal(Language.Spanish, Localization.SelectedLanguage);
        rig.Run(0.2);
        Pictures.Shot("settings-es.png");

        rig.Key(Key.Escape);
        rig.Run(0.6);
        Assert.False(PopUp_Template.IsAdvancedPopUpActive(PopUp.SETTINGS_ADV_POPUP));

        // The live language is set back to English without touching the stored choice. Spanish
        // after the restart can then only come from the saved settings, not from static state that
        // outlived it.
        Localization.ChangeLanguage(Language.English);
        rig.Restart();
        rig.RunUntil(() => Scenes.Active?.Name == "Rooms", 60);
        Assert.Equal(Language.Spanish, Localization.SelectedLanguage);
        Assert.Equal(0f, SettingsPanelController.PlayerSettings().MasterSoundVolume);
        // The selected language is static, so it is returned to English for the tests that run
        // next.
        Localization.ChangeLanguage(Language.English);
    }
}
