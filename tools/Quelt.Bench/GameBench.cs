using System.Diagnostics;
using System.Text.Json;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo;
using Quelt.Bingo.PopUps;
using Quelt.Desktop.Hosting;
using Quelt.Desktop.Options;
using Quelt.Desktop.Window;
using Quelt.Driver;
using Quelt.Engine.Rendering;

namespace Quelt.Bench;

/// <summary>
/// One frame as the benchmark saw it: its cost, what it allocated, what was on screen, and, profiled, what its
/// time went on.
/// </summary>
public readonly record struct FrameSample(double Ms, long AllocatedBytes, string Screen, FrameCosts? Costs = null);

/// <summary>
/// Frames of a real game in the real window: a new player's first lobby (with its first pop-ups), the first room's
/// bets pop-up, a four-card game played out by taps as a good player would (with its first bingo), the results and
/// the way back to the lobby. Frames last as long as they really take, as a player's do.
/// </summary>
public static class GameBench
{
    public const string Road = "game 1 4";

    const double SettleSeconds = 5;

    /// <summary>The game's figures, and whether a frame of the game screen was recorded for the plain loop.</summary>
    public sealed record Result(FrameSample[] Frames, bool GameFrameRecorded, int Bingos);

    public static GameOptions Options(string data, string config) => new() { DataFolder = data, ConfigFile = config, Seed = 1 };

    /// <summary>Plays the road in the window, recording a frame of the game screen into <paramref name="recordTo"/>; throws when the driver cannot.</summary>
    public static Result Play(GameSetup setup, WindowHost window, string recordTo)
    {
        Time.TargetFrameRate = 0;
        using var timed = new TimedWindow(window, setup.Lifecycle, recordTo);
        var answers = new StringWriter();
        using var session = new DriverSession(timed, 1, answers);
        timed.Step();
        foreach (var line in new[] { "lobby", Road })
        {
            if (!session.Execute(line)) throw new InvalidOperationException($"the benchmark's '{line}' failed: {answers.ToString().Trim()}");
        }
        // The lobby stands a while, as a player's would, so that what the scene change left behind is let go of
        // before the memory is read; these frames are not counted.
        timed.Counting = false;
        timed.Run(SettleSeconds);
        var game = answers.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
        var bingos = JsonDocument.Parse(game["ok ".Length..]).RootElement.GetProperty("bingos").GetInt32();
        return new Result([.. timed.Samples], timed.GameFrameRecorded, bingos);
    }

    /// <summary>
    /// Virtual seconds per real second of the same road with no window: the game as the driver and the tests run it.
    /// </summary>
    public static double HeadlessSpeedup(GameSetup setup)
    {
        using var host = new HeadlessHost(setup.Lifecycle);
        using var session = new DriverSession(host, 1, TextWriter.Null);
        var clock = Stopwatch.StartNew();
        if (!session.Execute(Road)) throw new InvalidOperationException($"the benchmark's headless '{Road}' failed");
        return host.Elapsed / clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The window turned by the driver: each frame lasts the real time since the last one and is timed whole
    /// (events, update, drawing, swap), once the first lobby is up and its loading screen gone.
    /// </summary>
    sealed class TimedWindow(WindowHost window, HostLifecycle lifecycle, string recordTo) : IFrameHost, IDisposable
    {
        // The game screen is recorded once it has run this long, balls on the board and cards half daubed.
        const double RecordAfterSeconds = 40;

        readonly Stopwatch wall = Stopwatch.StartNew();
        readonly Stopwatch frame = new();
        readonly ScreenPicture picture = new();
        double lastAt = -1, inGameSince = -1;
        bool measuring;

        /// <summary>False once the road is over: frames still run but are no longer counted.</summary>
        public bool Counting { get; set; } = true;

        public List<FrameSample> Samples { get; } = [];

        public bool GameFrameRecorded { get; private set; }

        public HostLifecycle Lifecycle => lifecycle;

        public double Elapsed { get; private set; }

        public void Step()
        {
            var now = wall.Elapsed.TotalSeconds;
            var seconds = lastAt < 0 ? HeadlessHost.FrameSeconds : now - lastAt;
            lastAt = now;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            FrameProfile.BeginFrame();
            frame.Restart();
            if (!window.StepBy(seconds)) throw new InvalidOperationException("the window was closed during the benchmark");
            var ms = frame.Elapsed.TotalMilliseconds;
            var costs = FrameProfile.EndFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Elapsed += seconds;
            measuring |= Scenes.Active?.Name == GameFlow.MenuScene && !LoadingScreenManager_Template.isActive;
            if (!measuring || !Counting) return;
            var screen = Scenes.Active?.Name ?? "none";
            if (PopUp_Template.IsAnyPopUpActive()) screen += " with a pop-up";
            Samples.Add(new FrameSample(ms, allocated, screen, costs));
            RecordTheGameScreen();
        }

        void RecordTheGameScreen()
        {
            if (GameFrameRecorded) return;
            var inGame = Scenes.Active?.Name == GameFlow.GameScene && !LoadingScreenManager_Template.isActive && !PopUp_Template.IsAnyPopUpActive();
            if (!inGame)
            {
                inGameSince = -1;
                return;
            }
            if (inGameSince < 0) inGameSince = Elapsed;
            if (Elapsed - inGameSince < RecordAfterSeconds) return;
            using var frame = SceneRecording.Capture(Screen.Width, Screen.Height, FrameBench.Backdrop);
            frame.Save(recordTo);
            GameFrameRecorded = true;
            // The game does not see the time that writing the frame took.
            lastAt = wall.Elapsed.TotalSeconds;
        }

        public RasterSurface Picture() => picture.Take();

        public void Dispose() => picture.Dispose();
    }
}
