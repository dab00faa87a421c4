/*
 * Gives start-up tests their own folders, settings and reset statics, plus helpers to drive the
 * controller. The usual order is construct, then Settings and Add, then Boot, then RunUntil or
 * Frames, and Dispose at the end. Modules write their names into Started as they are initialized,
 * while Lines and Errors read back what reached the crash log.
 */
using Quelt.Bingo.Foundation;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Tests.Foundation;

/// <summary>
/// A fresh engine and start-up state over temporary content and data folders, with the crash log readable.
/// Start-up modules are stand-ins that record when they start and report as told.
/// </summary>
sealed class StartupRig : IDisposable
{
    public readonly string Root = Directory.CreateTempSubdirectory("quelt-startup-").FullName;
    /// <summary>
    /// In order of initialization, including modules that throw right afterwards.
    /// </summary>
    public readonly List<string> Started = [];
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the earlier paths before
    /// they are replaced.
    /// </summary>
    readonly string oldContent = AppPaths.ContentFolder, oldData = AppPaths.DataFolder;

    /// <summary>
    /// Pass false to leave the cloud check open, so that crash log records are held back until a
    /// bootstrap runs.
    /// </summary>
    public StartupRig(bool cloudPassed = true)
    {
        GameState.ResetForTests();
        AppPaths.ContentFolder = Path.Combine(Root, "content");
        AppPaths.DataFolder = Path.Combine(Root, "data");
        Directory.CreateDirectory(Path.Combine(AppPaths.ContentFolder, "settings"));
        CrashReports.Reset();
        CloudDependencies.Reset();
        CloudServicesBootstrap.DependenciesValid = cloudPassed;
        // Needs the settings folder made above, because writing a file does not create its
        // directory.
        Settings("""{"loadMode":0,"Links":[]}""");
    }

    public CrashLog Crash => CrashReports.Log!;

    /// <summary>
    /// Each access reads the log again, so it includes records made since the last one.
    /// </summary>
    public IEnumerable<string> Lines => Crash.ReadEntries().Where(e => e.Kind == CrashEntryKind.Log).Select(e => e.Text);

    public IEnumerable<string> Errors => Crash.ReadEntries().Where(e => e.Kind == CrashEntryKind.NonFatal).Select(e => e.Text);

    public void Settings(string json) => File.WriteAllText(SettingsAssets.PathOf("QueltControllerSettings"), json);

    /// <summary>
    /// Without a start action the module reports Ready inside its own Initialize.
    /// </summary>
    public Module Add(string name, QueltLinker.InitType kind = QueltLinker.InitType.Initialize, bool required = false,
        string[]? dependencies = null, Action<QueltInitParameters>? start = null)
    {
        var module = new Module(this, name, kind, required, dependencies ?? [], start);
        QueltInitializer.AttachToQueltInitialization(name, module);
        return module;
    }

    /// <summary>
    /// Runs no frames itself; the caller has to pump them for start-up to go on.
    /// </summary>
    public QueltController Boot()
    {
        var startup = QueltController.CreateStartupObject();
        Scenes.Register("Splash", s => s.Add(startup));
        Scenes.Load("Splash");
        return startup.Get<QueltController>()!;
    }

    /// <summary>Runs frames until the condition holds; file reads finish off the main thread, so frames wait a little.</summary>
    public void RunUntil(Func<bool> done, int maxFrames = 600)
    {
        // The condition is tested before the first frame, so nothing runs if it already holds.
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Quelt.TestKit.Frames.One();
            if (!done()) Thread.Sleep(1);
        }
        Assert.True(done(), "the condition never held; still starting: " + string.Join(", ", QueltController.QueltsInitializing)
            + "; errors: " + string.Join(" | ", Errors));
    }

    /// <summary>
    /// The seconds are simulated time per frame: 300 frames of 1/3 make 100 seconds.
    /// </summary>
    public void Frames(int count, double seconds = 1 / 60.0) => Quelt.TestKit.Frames.Run(count, seconds);

    public void Dispose()
    {
        GameState.ResetForTests();
        CrashReports.Reset();
        AppPaths.ContentFolder = oldContent;
        AppPaths.DataFolder = oldData;
        // A folder that is still in use may stay behind; that must not fail the test.
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }

    /// <summary>A module that reports Ready at once unless its start says otherwise.</summary>
    public sealed class Module(StartupRig rig, string name, QueltLinker.InitType kind, bool required, string[] dependencies,
        Action<QueltInitParameters>? start) : QueltInitializer
    {
        public QueltInitParameters? Parameters;

        public override QueltLinker Link => new(name, true, required, "Q_TEST", [.. dependencies], kind);

        public override void Initialize(QueltInitParameters parameters)
        {
            // Noted before the start action, so a module that throws still counts as started.
            rig.Started.Add(name);
            Parameters = parameters;
            if (start == null) parameters.Callback();
            else start(parameters);
        }

        /// <summary>
        /// Valid only after Initialize, which sets Parameters; earlier it throws on the null.
        /// </summary>
        public void Ready() => Parameters!.Callback();
    }
}
