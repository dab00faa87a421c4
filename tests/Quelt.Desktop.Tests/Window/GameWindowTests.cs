using System.Text.Json;
using Quelt.Engine.Rendering;

namespace Quelt.Desktop.Tests.Window;

/// <summary>
/// The whole game in the real window under Xvfb, clicked with xdotool from the first launch into a game and back to
/// the lobby. The driver walks the same road first, on a data folder of its own: it tells where each button is and
/// how it looks once it takes clicks, and the window is clicked there when it shows the same.
/// </summary>
// Real windows one at a time: two games drawing in software at once starve each other on a loaded machine.
[Collection("window")]
public sealed class GameWindowTests : IDisposable
{
    readonly string folder = Processes.TempFolder();

    public void Dispose() => Directory.Delete(folder, true);

    // What a player clicks, in order, and how long the screen settles before the click; the last one is only seen.
    static readonly (string Path, double Settle)[] Road =
    [
        ("PopUpPool/DailyGiftPopUp(Clone)/Frame/Close", 3),
        ("Room1/Buttons/Play", 3),
        ("YesNoPanel/Yes", 3),
        ("BetPopUp(Clone)/Content/Frame/Side/Play", 3),
        ("Game/SafeArea/Exit", 3),
        ("YesNoPanel/Yes", 3),
        // The results count up first; the same button then reads OK and leads to the lobby.
        ("PopUpPool/WinPopUp(Clone)/Panel/Row/Skip", 10),
        ("Room1/Buttons/Play", 3),
    ];

    sealed record Target(string Path, RectI Rect, Pixels Look);

    List<Target> DriveTheRoad()
    {
        var script = new List<string>();
        for (var i = 0; i < Road.Length; i++)
        {
            var (path, settle) = Road[i];
            script.AddRange([$"until {path} 60", $"run {settle}", $"shot {Path.Combine(folder, i + ".png")}", "tree"]);
            if (i < Road.Length - 1) script.Add($"tap {path}");
        }
        var r = Processes.Run(Processes.Driver, ["--data", Path.Combine(folder, "driven"), "--region", "US"], string.Join('\n', script) + "\n", timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, r.Out + r.Err[Math.Max(0, r.Err.Length - 2000)..]);
        var trees = r.Lines.Where(l => l.StartsWith("ok {\"scene\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(Road.Length, trees.Count);
        return [.. Road.Select((step, i) => new Target(step.Path, RectOf(trees[i][3..], step.Path), ImageCodec.DecodePixels(File.ReadAllBytes(Path.Combine(folder, i + ".png")))))];
    }

    // The top-most element the name matches, as the driver's taps pick it.
    static RectI RectOf(string tree, string path)
    {
        using var doc = JsonDocument.Parse(tree);
        var element = doc.RootElement.GetProperty("elements").EnumerateArray()
            .Last(e => e.GetProperty("path").GetString() is { } p && (p == path || p.EndsWith("/" + path, StringComparison.Ordinal)));
        var r = element.GetProperty("rect").EnumerateArray().Select(v => (int)Math.Round(v.GetDouble())).ToArray();
        return new RectI(r[0], r[1], r[2], r[3]);
    }

    [WindowFact]
    public void A_first_launch_is_clicked_into_a_game_and_back_to_the_lobby()
    {
        var road = DriveTheRoad();
        var data = Path.Combine(folder, "window");
        using var display = new XDisplay();
        using var game = Processes.Start(Processes.Game, ["--data", data, "--region", "US"], display.Environment);
        var window = display.WaitForWindow("Quelt Bingo");
        var (x, y, w, _) = display.Geometry(window);

        bool Shows(Target t)
        {
            display.Tool("xdotool", "mousemove", (x + w / 2).ToString(), (y + 2).ToString());
            return Difference(t.Look, display.Capture(window), t.Rect) < 12;
        }
        bool WaitFor(Target t, double seconds)
        {
            var until = DateTime.UtcNow.AddSeconds(seconds);
            while (DateTime.UtcNow < until)
            {
                if (Shows(t)) return true;
                Thread.Sleep(300);
            }
            return false;
        }

        Assert.True(WaitFor(road[0], 60), $"the window never showed {road[0].Path}");
        for (var i = 0; i < road.Count - 1; i++)
        {
            var (here, next) = (road[i], road[i + 1]);
            var clicked = false;
            for (var tries = 0; tries < 4 && !clicked; tries++)
            {
                // A button still opening may let a click pass: click again while the screen stays as it was.
                Thread.Sleep(500);
                display.Tool("xdotool", "mousemove", (x + here.Rect.X + here.Rect.Width / 2).ToString(), (y + here.Rect.Y + here.Rect.Height / 2).ToString());
                display.Tool("xdotool", "click", "1");
                clicked = WaitFor(next, 20);
            }
            Assert.True(clicked, $"a click on {here.Path} did not lead to {next.Path}");
        }

        display.Close(window);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end after its window was closed");
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(Path.Combine(display.CacheFolder, "quelt-bingo", "quelt-bingo.jitprofile")), "the start kept no compilation profile for the next");
        // What the window saved: one game played, its cards paid for.
        var state = Processes.Run(Processes.Driver, ["--data", data, "--region", "US"], "lobby\nstate\n");
        Assert.True(state.ExitCode == 0 && state.Lines.Length == 2, state.Out);
        var profile = JsonDocument.Parse(state.Lines[1][3..]).RootElement.GetProperty("profile");
        Assert.Equal(1, profile.GetProperty("AmountOfGamesPlayed").GetInt32());
    }

    /// <summary>Mean channel difference of two pictures over one rectangle.</summary>
    static double Difference(Pixels a, Pixels b, RectI rect)
    {
        var (left, top) = (Math.Max(rect.X, 0), Math.Max(rect.Y, 0));
        var (right, bottom) = (Math.Min(rect.X + rect.Width, Math.Min(a.Width, b.Width)), Math.Min(rect.Y + rect.Height, Math.Min(a.Height, b.Height)));
        double sum = 0;
        for (var py = top; py < bottom; py++)
            for (var px = left; px < right; px++)
                sum += XDisplay.Distance(a[px, py], b[px, py]).Sum;
        return sum / (3.0 * Math.Max(1, Math.Max(0, right - left) * Math.Max(0, bottom - top)));
    }
}
