/*
 * Opens the game through GameSetup and checks that the options arrive in the static engine state,
 * that a data folder in use is refused, where the cache folder lies, and that an unknown scene
 * fails. The order is Open, then Boot, then a frame, after which the active scene can be read. The
 * options change static values that outlive the setup, so Dispose puts them back by hand.
 */
using Quelt.Desktop.Hosting;
using Quelt.Desktop.Options;

namespace Quelt.Desktop.Tests.Hosting;

[Collection("engine")]
public sealed class GameSetupTests : IDisposable
{
    readonly string folder = Processes.TempFolder();

    public GameSetupTests() => GameLoop.ResetForTests();

    public void Dispose()
    {
        GameLoop.ResetForTests();
        AppInfo.Reachable = true;
        AppInfo.Headless = false;
        WallClock.Offset = TimeSpan.Zero;
        Screen.SetSize(1280, 720);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_options_reach_the_engine_and_the_game_starts_in_the_asked_scene()
    {
        var now = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        var options = new GameOptions { DataFolder = folder, Region = "ES", Offline = true, Scene = "HostCheck", Seed = 9, Now = now };
        using (var setup = GameSetup.Open(options, headless: true, 1000, 600))
        {
            setup.Boot();
            GameLoop.Frame(1 / 60.0);
            Assert.Equal((folder, "ES", false, true), (AppPaths.DataFolder, AppInfo.Region, AppInfo.Reachable, AppInfo.Headless));
            Assert.Equal((1000, 600), (Screen.Width, Screen.Height));
            // The clock runs on from the given moment, so the comparison allows one second.
            Assert.Equal(now, WallClock.UtcNow, TimeSpan.FromSeconds(1));
            Assert.Equal("HostCheck", Scenes.Active?.Name);
            Assert.Equal(9, Quelt.Bingo.BingoGame.Start.Seed);
            // Draws once, seeds again with 9 and draws again. Equal numbers show that the seed was
            // used and that nothing had drawn from the generator before this line.
            var first = GameRandom.Range(0, 1_000_000);
            GameRandom.InitState(9);
            Assert.Equal(first, GameRandom.Range(0, 1_000_000));

            // The first setup still holds the folder, so a second one with the same options is
            // refused with its own exit code.
            var second = Assert.Throws<SetupException>(() => GameSetup.Open(options, headless: true, 1000, 600));
            Assert.Equal(GameSetup.AlreadyRunning, second.ExitCode);
        }
        // Succeeds because leaving the block above released the folder.
        using var again = GameSetup.Open(options, headless: true, 1000, 600);
    }

    [Theory]
    [InlineData("/srv/cache", "/srv/cache/quelt-bingo")]
    [InlineData("relative/cache", "~/.cache/quelt-bingo")]
    [InlineData("", "~/.cache/quelt-bingo")]
    [InlineData(null, "~/.cache/quelt-bingo")]
    public void The_cache_folder_follows_an_absolute_XDG_CACHE_HOME_else_the_home_cache(string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var old = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
        try
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // The "~" in the expected value is replaced by the real home folder, since that
            // differs from machine to machine.
            Assert.Equal(expected.Replace("~", home), GameSetup.UserCacheFolder());
        }
        finally { Environment.SetEnvironmentVariable("XDG_CACHE_HOME", old); }
    }

    [Fact]
    public void An_unknown_scene_is_a_bad_option()
    {
        // Open accepts the unknown name; the scene is looked up in Boot, which is where the
        // exception comes from.
        using var setup = GameSetup.Open(new GameOptions { DataFolder = folder, Scene = "Nowhere" }, headless: true, 1280, 720);
        var e = Assert.Throws<SetupException>(setup.Boot);
        Assert.Equal((GameCommandLine.BadOption, "there is no scene called 'Nowhere'"), (e.ExitCode, e.Message));
    }
}
