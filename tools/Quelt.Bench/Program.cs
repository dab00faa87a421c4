using System.Diagnostics;
using System.Globalization;
using Quelt.Bench;
using Quelt.Desktop.Hosting;
using Quelt.Desktop.Options;
using Quelt.Desktop.Window;

// ./bench: one "name value" line a figure; "name n/a" for what the game cannot show yet.
if (args is [StartBench.ChildArgument, var childData, var childConfig]) return StartBench.RunChild(childData, childConfig);
var scene = args.Length > 0 ? args[0] : FrameBench.DefaultScene;
var data = Path.Combine(Path.GetTempPath(), "quelt-bench-" + Path.GetRandomFileName());
try
{
    var options = new GameOptions { DataFolder = data, Scene = scene, Seed = 1 };
    using var setup = GameSetup.Open(options, headless: false, 1280, 720);
    using var window = WindowHost.Open(setup);
    setup.Boot();
    var frames = FrameBench.Measure(window);
    var plain = window.UsesOpenGl ? FrameBench.MeasurePlain(window) : (FrameFigures?)null;
    var speedup = FrameBench.HeadlessSpeedup(setup);
    var rss = Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0);
    var cards = CardsBench.Measure();
    var start = StartBench.Measure();
    Console.Error.WriteLine($"bench: frames of scene {scene} at {Screen.Width}x{Screen.Height}, drawn {(window.UsesOpenGl ? "with OpenGL" : "into memory")}");
    Report("frame_ms_median", frames.MedianMs);
    Report("frame_ms_p99", frames.P99Ms);
    Report("frame_alloc_bytes", frames.AllocBytes);
    if (plain is { } p)
    {
        Report("plain_skia_ms_median", p.MedianMs);
        Report("plain_skia_ms_p99", p.P99Ms);
        Report("frame_vs_plain", frames.MedianMs / p.MedianMs);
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
    if (Directory.Exists(data)) Directory.Delete(data, true);
}

static void Report(string name, double value) => Console.WriteLine(name + " " + value.ToString("0.###", CultureInfo.InvariantCulture));
