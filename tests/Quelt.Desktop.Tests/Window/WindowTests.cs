using System.Diagnostics;
using Quelt.Engine.Rendering;

namespace Quelt.Desktop.Tests.Window;

/// <summary>The real window under Xvfb, driven by xdotool: what a person at the desk would do to it.</summary>
// Real windows one at a time: two games drawing in software at once starve each other on a loaded machine.
[Collection("window")]
public sealed class WindowTests : IDisposable
{
    readonly string folder = Processes.TempFolder();

    public void Dispose() => Directory.Delete(folder, true);

    Process Play(XDisplay display, params string[] extra) =>
        Processes.Start(Processes.Game, ["--scene", "HostCheck", "--data", Path.Combine(folder, "data"), .. extra], display.Environment);

    static string Finish(Process game)
    {
        var output = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end after its window was closed");
        Assert.Equal(0, game.ExitCode);
        return output.Result;
    }

    [WindowFact]
    public void Every_instant_click_arrives_resizing_keeps_the_layout_and_closing_exits_0()
    {
        using var display = new XDisplay();
        using var game = Play(display);
        // Clicks sent before the scene is on screen would reach no button.
        var window = display.WaitForWindowShowing("Quelt Bingo", 40, 40, Red);
        var (x, y, w, h) = display.Geometry(window);
        Assert.Equal((1280, 720), (w, h));

        display.Tool("xdotool", "mousemove", (x + w / 2).ToString(), (y + h * 790 / 1080).ToString());
        display.Tool("xdotool", "click", "--repeat", "100", "--delay", "10", "1");
        display.Tool("xdotool", "key", "Escape");
        display.Tool("xdotool", "type", "hi");

        display.Tool("xdotool", "windowsize", window, "700", "800");
        // The bottom corner mark lies outside the old shape: once it shows, the game has drawn at the new one.
        display.WaitForWindowShowing("Quelt Bingo", 685, 785, Color.Hex("#2E9BFF"));
        var tall = display.Capture(window);
        Assert.Equal((700, 800), (tall.Width, tall.Height));
        // 1920x1080 scaled to fit 700 wide: the corners stay in the corners, the cells sit in the middle, all lit.
        AssertColour("#FF4D6D", tall[15, 15]);
        AssertColour("#2EC46D", tall[299, 258]);

        display.Close(window);
        Assert.Contains("host check: 100 clicks, 1 escapes, typed 'hi'", Finish(game));
    }

    [WindowFact]
    public void The_window_and_the_driver_draw_the_same_screen_with_or_without_OpenGL()
    {
        var shot = Path.Combine(folder, "drive.png");
        Assert.Equal(0, Processes.Run(Processes.Driver, ["--scene", "HostCheck"], $"run 1\nshot {shot}\n").ExitCode);
        var driven = ImageCodec.DecodePixels(File.ReadAllBytes(shot));
        using var display = new XDisplay();
        foreach (var noGl in new[] { "0", "1" })
        {
            var env = display.Environment;
            env["QUELT_NO_GL"] = noGl;
            using var game = Processes.Start(Processes.Game, ["--scene", "HostCheck", "--data", Path.Combine(folder, "data" + noGl)], env);
            // One look, once the scene is on screen: every frame of this still scene is the same picture.
            var window = display.WaitForWindowShowing("Quelt Bingo", 40, 40, Red);
            double mean, far;
            (mean, far) = Difference(driven, display.Capture(window));
            Assert.True(mean < 2 && far < 0.002, $"window (QUELT_NO_GL={noGl}) and driver differ: mean {mean:0.00}, {far:P2} of pixels far apart");
            display.Close(window);
            Finish(game);
        }
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var r = Processes.Run(Processes.Game, ["--data", Path.Combine(folder, "data")], env: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache") });
        Assert.NotEqual(0, r.ExitCode);
        Assert.Contains("display", Assert.Single(r.ErrLines));
    }

    /// <summary>The check scene's top-left corner mark, whose inside is at (40, 40) in the window that opens.</summary>
    static readonly Color Red = Color.Hex("#FF4D6D");

    static void AssertColour(string hex, Color actual) => Assert.True(XDisplay.Near(Color.Hex(hex), actual), $"expected {hex}, saw {actual.ToHex()}");

    /// <summary>Mean channel difference, and the share of pixels more than 48 apart on some channel.</summary>
    static (double Mean, double Far) Difference(Pixels a, Pixels b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        double sum = 0;
        var far = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (all, largest) = XDisplay.Distance(a[x, y], b[x, y]);
                sum += all;
                if (largest > 48) far++;
            }
        var count = a.Width * a.Height;
        return (sum / (3.0 * count), (double)far / count);
    }
}
