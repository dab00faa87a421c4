using System.Diagnostics;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo;
using Quelt.Desktop.Hosting;
using Quelt.Desktop.Options;
using Quelt.Desktop.Window;

namespace Quelt.Bench;

/// <summary>
/// Start-up time: a process of its own, as a player's start is, from its launch to the idle-looking lobby of a new
/// player, with the splash clip off.
/// </summary>
public static class StartBench
{
    /// <summary>The argument that makes the benchmark a start-up child.</summary>
    public const string ChildArgument = "--start-child";

    const string Ready = "lobby";
    const int Runs = 3;

    /// <summary>The fastest of a few fresh starts, in milliseconds; null when a start failed.</summary>
    public static double? Measure()
    {
        double? best = null;
        for (var i = 0; i < Runs; i++)
        {
            if (StartOnce() is not { } ms) return null;
            best = Math.Min(best ?? ms, ms);
        }
        return best;
    }

    /// <summary>A configuration beside the data folder that turns the splash clip off; its path.</summary>
    public static string WriteConfig(string data)
    {
        var config = data + ".json";
        File.WriteAllText(config, "{\"SPLASH\": {\"splashMode\": 0}}");
        return config;
    }

    static double? StartOnce()
    {
        var data = Path.Combine(Path.GetTempPath(), "quelt-bench-start-" + Path.GetRandomFileName());
        var config = WriteConfig(data);
        try
        {
            var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { ChildArgument, data, config }) info.ArgumentList.Add(a);
            var clock = Stopwatch.StartNew();
            using var child = Process.Start(info)!;
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null && line != Ready) { }
            var ms = clock.Elapsed.TotalMilliseconds;
            child.WaitForExit();
            return line == Ready ? ms : null;
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, true);
            File.Delete(config);
        }
    }

    /// <summary>The child: opens the window and the game as play does, and says so once the lobby is up.</summary>
    public static int RunChild(string data, string config)
    {
        var options = new GameOptions { DataFolder = data, ConfigFile = config, Seed = 1 };
        using var setup = GameSetup.Open(options, headless: false, 1280, 720);
        using var window = WindowHost.Open(setup);
        setup.Boot();
        var limit = Stopwatch.StartNew();
        while (!InLobby())
        {
            if (!window.Step() || limit.Elapsed.TotalSeconds > 60) return 1;
        }
        Console.WriteLine(Ready);
        Console.Out.Flush();
        return 0;
    }

    static bool InLobby() => Scenes.Active?.Name == GameFlow.MenuScene && !LoadingScreenManager_Template.isActive;
}
