/*
 * Takes the measurements one after another and prints the figures only once all are done, so a
 * step that throws leaves none printed. The window is measured first, either on a standing scene
 * or over a played game, and both branches leave a recorded frame on disk for the plain loop to
 * replay. Memory is read next, then come the replay, the headless game, card generation and
 * start-up. Start-up timing launches this same executable with the child argument, and that run
 * returns at the first statement, before any of this setup.
 */
using System.Diagnostics;
using System.Globalization;
using Quelt.Bench;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo;
using Quelt.Desktop.Hosting;
using Quelt.Desktop.Options;
using Quelt.Desktop.Window;
using Quelt.Engine.Rendering;

// ./bench [--causes] [SCENE]: one "name value" line a figure. With no scene the frames are those of a real
// four-card game; with one, those of that scene standing still (LookSample is as full as a match). With --causes
// the game's frames are profiled, and each frame over 16.7 ms is told on the error stream with what it spent.
if (args is [StartBench.ChildArgument, var childData, var childConfig]) return StartBench.RunChild(childData, childConfig);
const string CausesOption = "--causes";
FrameProfile.Enabled = args.Contains(CausesOption);
// With the option taken out, args[0] can only be a scene, and an empty array means the game,
// wherever the option stood.
args = [.. args.Where(a => a != CausesOption)];
var data = Path.Combine(Path.GetTempPath(), "quelt-bench-" + Path.GetRandomFileName());
// The config sits beside the data folder, not in it, so the clean-up has to delete it separately.
var config = StartBench.WriteConfig(data);
// The game frame for the plain loop waits in a file: in memory it would be counted with the game's.
var recording = Path.Combine(Path.GetTempPath(), "quelt-bench-frame-" + Path.GetRandomFileName());
try
{
    // Only the game run is given the config file; a scene run goes without it.
    using var setup = GameSetup.Open(args.Length > 0
        ? new GameOptions { DataFolder = data, Scene = args[0], Seed = 1 }
        : GameBench.Options(data, config), headless: false, 1280, 720);
    using var window = WindowHost.Open(setup);
    setup.Boot();
    FrameFigures frames, gameScreen;
    var recorded = false;
    List<(string, double)> screens = [];
    double? roadAllocMb = null;
    if (args.Length > 0)
    {
        frames = gameScreen = FrameBench.Measure(window);
        using (var frame = SceneRecording.Capture(Screen.Width, Screen.Height, FrameBench.Backdrop)) frame.Save(recording);
        recorded = true;
        Console.Error.WriteLine($"bench: frames of scene {args[0]} standing still");
    }
    else
    {
        var game = GameBench.Play(setup, window, recording);
        var allocated = game.Frames.Sum(f => f.AllocatedBytes);
        frames = FrameFigures.Of([.. game.Frames.Select(f => f.Ms)], allocated);
        roadAllocMb = allocated / (1024.0 * 1024.0);
        // Frames with a pop-up carry a longer screen name, so this exact match leaves them out, as
        // the recorder does when it picks its frame.
        var inGame = game.Frames.Where(f => f.Screen == GameFlow.GameScene).ToList();
        gameScreen = FrameFigures.Of([.. inGame.Select(f => f.Ms)], inGame.Sum(f => f.AllocatedBytes));
        recorded = game.GameFrameRecorded;
        var worst = game.Frames.MaxBy(f => f.Ms);
        Console.Error.WriteLine($"bench: {game.Frames.Length} frames of '{GameBench.Road}' from a new player's first lobby to the lobby again, "
            + $"{inGame.Count} of them on the game screen; {game.Bingos} bingos; worst frame {worst.Ms:0.0} ms on {worst.Screen}");
        ScreenReport.Breakdown(game.Frames, Console.Error);
        screens = [.. ScreenReport.ScreenFigures(game.Frames)];
        if (FrameProfile.Enabled) ScreenReport.Causes(game.Frames, Console.Error);
    }
    // Read before the replay, headless game and card runs, whose memory would otherwise be
    // counted.
    var rss = Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
    Console.Error.WriteLine($"bench: at {Screen.Width}x{Screen.Height}, drawn {(window.UsesOpenGl ? "with OpenGL" : "into memory")}");
    FrameFigures? plain = null;
    if (window.UsesOpenGl && recorded)
    {
        using var frame = SceneRecording.Open(recording, FrameBench.Backdrop);
        plain = FrameBench.MeasurePlain(window, frame);
    }
    var speedup = GameBench.HeadlessSpeedup(setup);
    var cards = CardsBench.Measure();
    var start = StartBench.Measure();
    Report("frame_ms_median", frames.MedianMs);
    Report("frame_ms_p99", frames.P99Ms);
    Report("frame_ms_worst", frames.WorstMs);
    Report("frame_alloc_bytes", frames.AllocBytes);
    if (roadAllocMb is { } mb) Report("road_alloc_mb", mb);
    foreach (var (name, value) in screens) Report(name, value);
    if (plain is { } p)
    {
        Report("plain_skia_ms_median", p.MedianMs);
        Report("plain_skia_ms_p99", p.P99Ms);
        // Compares like with like: the recorded frame shows the game screen, so its median is used
        // and not the whole road's. Medians of 3 ms and 2 ms give 1.5.
        Report("frame_vs_plain", gameScreen.MedianMs / p.MedianMs);
    }
    if (start is { } ms) Report("start_ms", ms);
    else Console.WriteLine("start_ms n/a");
    Report("rss_mb", rss);
    Report("cards_ms_worst", cards);
    Report("headless_speedup", speedup);
    return 0;
}
catch (SetupException e)
{
    Console.Error.WriteLine("bench: " + e.Message);
    return e.ExitCode;
}
finally
{
    // The window and setup are already disposed here, as their scope is the try block. Deleting a
    // recording that was never written does nothing.
    if (Directory.Exists(data)) Directory.Delete(data, true);
    File.Delete(config);
    File.Delete(recording);
}

static void Report(string name, double value) => Console.WriteLine(name + " " + value.ToString("0.###", CultureInfo.InvariantCulture));
