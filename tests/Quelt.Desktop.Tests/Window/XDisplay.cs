using System.Diagnostics;
using Quelt.Engine.Rendering;

namespace Quelt.Desktop.Tests.Window;

/// <summary>A window test: it needs Xvfb and xdotool, which ./test installs; on CI their absence is a failure.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XDisplay.ToolsMissing() is { } missing && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = $"needs {missing} (./test installs it)";
    }
}

/// <summary>A private X server without a screen, and the X tools that click, resize, close and capture.</summary>
public sealed class XDisplay : IDisposable
{
    readonly Process server;
    readonly string cache;

    public XDisplay()
    {
        if (ToolsMissing() is { } missing) throw new InvalidOperationException($"window tests need {missing}; run ./test as root to install it");
        // The server picks a free display itself and writes its number to standard output, so tests running side
        // by side (in this process or another) never share one.
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1000x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || line.Result is not { } number || !int.TryParse(number, out _))
        {
            if (!server.HasExited) server.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        Name = ":" + number.Trim();
        cache = Directory.CreateTempSubdirectory("quelt-cache-").FullName;
    }

    public string Name { get; }

    public string CacheFolder => cache;

    /// <summary>The display, and a cache folder of the test's own, so a game under test keeps its cache there.</summary>
    public Dictionary<string, string?> Environment => new() { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null, ["XDG_CACHE_HOME"] = cache };

    public static string? ToolsMissing()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool", "xwd" })
            if (!OnPath(tool)) return tool;
        return File.Exists("/usr/bin/python3") ? null : "python3";
    }

    static bool OnPath(string tool) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    /// <summary>Runs an X tool against this display and gives its output.</summary>
    public string Tool(string file, params string[] args)
    {
        var r = Processes.Run(file, args, env: Environment, timeoutSeconds: 30);
        if (r.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed: {r.Err}");
        return r.Out;
    }

    /// <summary>
    /// The first visible window of that title, once there is one. A window that goes away while xdotool looks at
    /// it (a starting program may make and drop one) fails the search with BadWindow, so that one looks again.
    /// </summary>
    public string WaitForWindow(string title)
    {
        for (var attempt = 1; ; attempt++)
        {
            try { return Tool("xdotool", "search", "--sync", "--onlyvisible", "--name", title).Split('\n')[0].Trim(); }
            catch (InvalidOperationException e) when (attempt < 5 && e.Message.Contains("BadWindow", StringComparison.Ordinal)) { }
        }
    }

    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var values = Tool("xdotool", "getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).ToDictionary(p => p[0], p => p[1]);
        return (int.Parse(values["X"]), int.Parse(values["Y"]), int.Parse(values["WIDTH"]), int.Parse(values["HEIGHT"]));
    }

    /// <summary>Asks the window to close as a window manager's close button does.</summary>
    public void Close(string window) => Tool("/usr/bin/python3", Path.Combine(AppContext.BaseDirectory, "Window", "close-window.py"), window);

    /// <summary>What the window shows now, read with xwd.</summary>
    public Pixels Capture(string window) => Xwd.Decode(Dump(window));

    /// <summary>
    /// The window of that title once it shows <paramref name="colour"/> at a point: the game maps its window before
    /// it has drawn, and what it shows until its first frame of the scene (black, or a window that a starting
    /// program drops) says nothing about its drawing. A window that went away is looked up again.
    /// </summary>
    public string WaitForWindowShowing(string title, int x, int y, Color colour, int timeoutSeconds = 60)
    {
        var window = WaitForWindow(title);
        var seen = Color.Clear;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(timeoutSeconds); Thread.Sleep(100))
        {
            try { seen = Xwd.PixelAt(Dump(window), x, y); }
            catch (InvalidOperationException) { window = WaitForWindow(title); continue; }
            if (Near(seen, colour)) return window;
        }
        throw new TimeoutException($"the window did not show {colour.ToHex()} at ({x}, {y}) within {timeoutSeconds} s; it showed {seen.ToHex()}");
    }

    /// <summary>Within 24 in the sum of the channels' differences.</summary>
    public static bool Near(Color a, Color b) => Distance(a, b).Sum < 24;

    /// <summary>The differences of two colours' red, green and blue, 0 to 255 each, and their sum and largest.</summary>
    public static (int Sum, int Largest) Distance(Color a, Color b)
    {
        var (p, q) = (a.ToArgb(), b.ToArgb());
        int Channel(int shift) => Math.Abs((int)(p >> shift & 0xFF) - (int)(q >> shift & 0xFF));
        var (r, g, bl) = (Channel(16), Channel(8), Channel(0));
        return (r + g + bl, Math.Max(r, Math.Max(g, bl)));
    }

    byte[] Dump(string window)
    {
        using var p = Processes.Start("xwd", ["-silent", "-id", window], Environment);
        using var buffer = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(buffer);
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        // A window that went away under xwd leaves no dump, only a complaint.
        if (p.ExitCode != 0 || buffer.Length == 0) throw new InvalidOperationException($"xwd -id {window} failed: {error}");
        return buffer.ToArray();
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
        try { Directory.Delete(cache, true); }
        catch (IOException) { }
    }
}
