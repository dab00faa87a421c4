using System.Globalization;
using System.Runtime;
using Quelt.Bingo;
using Quelt.Bingo.Foundation;
using Quelt.Bingo.Style;
using Quelt.Desktop.Checks;
using Quelt.Desktop.Options;
using Quelt.Desktop.Window;
using Quelt.Platform.Analytics;

namespace Quelt.Desktop.Hosting;

/// <summary>
/// Wires the engine and the game to the options, for the window and the driver alike: the data folder and its
/// lock, paths, facts about the machine, the calendar clock, the seed, and the game's boot.
/// </summary>
public sealed class GameSetup : IDisposable
{
    public const int AlreadyRunning = 3;

    /// <summary>A full game screen of the style kit, for --scene and the benchmark.</summary>
    public const string LookSampleScene = "LookSample";

    /// <summary>The scene a normal start opens.</summary>
    const string FirstScene = "Splash";

    static bool checksAdded;
    readonly DataFolderLock folderLock;

    GameSetup(GameOptions options, string dataFolder, DataFolderLock folderLock)
    {
        Options = options;
        DataFolder = dataFolder;
        this.folderLock = folderLock;
        Lifecycle = new HostLifecycle(focusSuspends: options.Server == null);
        // Notifications arrive while the window is without the focus, whether or not the game is suspended.
        Quelt.Platform.Notifications.DesktopNotifications.IsAway = () => !Lifecycle.Focused || Lifecycle.Away;
    }

    public GameOptions Options { get; }

    public string DataFolder { get; }

    public HostLifecycle Lifecycle { get; }

    /// <summary>
    /// True while the game waits on its required start-up modules: the host then runs frames back to back instead
    /// of at the display's pace, since modules step on frame by frame and a frame that waits would cost 1/60 s
    /// however little it does. Game time still follows the clock, so timed waits and the splash keep their length.
    /// A start that takes longer than <see cref="UnpacedStartSeconds"/> is stuck on something and keeps the pace.
    /// </summary>
    public bool StartingUp => QueltController.AwaitingRequireds && Time.Realtime < UnpacedStartSeconds;

    const double UnpacedStartSeconds = 10;

    /// <summary>$XDG_DATA_HOME/quelt-bingo on Linux, the local application data folder elsewhere.</summary>
    public static string UserDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && OperatingSystem.IsLinux() ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return Path.Combine(root, "quelt-bingo");
    }

    /// <summary>
    /// $XDG_CACHE_HOME/quelt-bingo (or ~/.cache/quelt-bingo) on Linux, a quelt-bingo-cache folder in the local
    /// application data elsewhere: what the game may lose at any time without losing anything.
    /// </summary>
    public static string UserCacheFolder()
    {
        if (!OperatingSystem.IsLinux())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "quelt-bingo-cache");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "quelt-bingo");
    }

    /// <summary>Takes the data folder and sets the engine up; throws <see cref="SetupException"/> when it cannot.</summary>
    public static GameSetup Open(GameOptions options, bool headless, int pixelWidth, int pixelHeight)
    {
        if (!headless) ProfileCompilation();
        var folder = Path.GetFullPath(options.DataFolder ?? UserDataFolder());
        DataFolderLock? held;
        try { held = DataFolderLock.TryTake(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SetupException($"cannot use the data folder {folder}: {e.Message}", 1);
        }
        if (held == null) throw new SetupException($"another Quelt Bingo is already running on {folder}", AlreadyRunning);
        // Its own log lives in that folder too, so this is said where the player sees it.
        if (held.ReadOnly) Console.Error.WriteLine($"The data folder {folder} cannot be written: the game runs, but nothing of this session will be saved.");

        GameLoop.Initialize();
        AppPaths.DataFolder = folder;
        AppPaths.TempFolder = Path.Combine(Path.GetTempPath(), "quelt-bingo-" + Environment.ProcessId);
        AppInfo.Headless = headless;
        AppInfo.Reachable = !options.Offline;
        AppInfo.SystemLanguage = SystemLanguage();
        AppInfo.Region = options.Region ?? SystemRegion();
        WallClock.Start(options.Now ?? DateTime.UtcNow);
        Screen.SetSize(pixelWidth, pixelHeight);
        // While the window opens, a worker reads what the start needs, the window's icon first. Headless, loads stay
        // on the loop's own thread, as virtual time needs.
        if (!headless && options.Scene == null) _ = BingoGame.Prepare(WindowHost.WindowIconArt);
        return new GameSetup(options, folder, held);
    }

    /// <summary>Registers the scenes and opens the first; an unknown --scene is a bad option.</summary>
    public void Boot()
    {
        AddChecks();
        var seed = Options.Seed ?? Environment.TickCount;
        GameRandom.InitState(seed);
        try
        {
            BingoGame.Boot(new GameStart
            {
                ConfigFile = Options.ConfigFile,
                Server = Options.Server,
                Offline = Options.Offline,
                Scene = Options.Scene,
                Seed = seed,
            });
        }
        catch (ArgumentException) when (!Scenes.Exists(Options.Scene ?? FirstScene))
        {
            throw new SetupException($"there is no scene called '{Options.Scene ?? FirstScene}'", Options.Scene != null ? GameCommandLine.BadOption : 1);
        }
    }

    /// <summary>
    /// Much of a start's code is compiled as it first runs, on the main thread. The runtime keeps a profile of what
    /// this program compiled in the cache folder, and the next start has a worker compile the same ahead while the
    /// window opens. A profile that does not fit the build is ignored and made again; without the folder nothing
    /// is kept and the start compiles as it goes.
    /// </summary>
    static void ProfileCompilation()
    {
        try
        {
            var folder = UserCacheFolder();
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(AppDomain.CurrentDomain.FriendlyName + ".jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { }
    }

    static void AddChecks()
    {
        if (checksAdded) return;
        checksAdded = true;
        BingoGame.AddScene(HostCheck.SceneName, HostCheck.Build);
        BingoGame.AddScene(LookSampleScene, s => s.Add(LookSample.Build()));
    }

    static string SystemLanguage()
    {
        var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return code is "iv" or "" ? "en" : code;
    }

    static string SystemRegion()
    {
        try
        {
            var name = CultureInfo.CurrentCulture.Name;
            return name.Length == 0 ? "US" : new RegionInfo(name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "US";
        }
    }

    public void Dispose()
    {
        // Analytics lines are written on a worker: the last of them go to disk while the folder is still ours.
        AnalyticsServices.Flush();
        folderLock.Dispose();
        try { if (Directory.Exists(AppPaths.TempFolder)) Directory.Delete(AppPaths.TempFolder, true); }
        catch (IOException) { }
    }
}
