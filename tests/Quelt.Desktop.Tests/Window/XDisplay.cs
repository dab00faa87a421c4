using System.Diagnostics;
using SkiaSharp;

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
    }

    public string Name { get; }

    public Dictionary<string, string?> Environment => new() { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null };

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

    public string WaitForWindow(string title) => Tool("xdotool", "search", "--sync", "--onlyvisible", "--name", title).Split('\n')[0].Trim();

    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var values = Tool("xdotool", "getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).ToDictionary(p => p[0], p => p[1]);
        return (int.Parse(values["X"]), int.Parse(values["Y"]), int.Parse(values["WIDTH"]), int.Parse(values["HEIGHT"]));
    }

    /// <summary>Asks the window to close as a window manager's close button does.</summary>
    public void Close(string window) => Tool("/usr/bin/python3", Path.Combine(AppContext.BaseDirectory, "Window", "close-window.py"), window);

    /// <summary>What the window shows now, read with xwd.</summary>
    public SKBitmap Capture(string window)
    {
        using var p = Processes.Start("xwd", ["-silent", "-id", window], Environment);
        using var buffer = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(buffer);
        p.WaitForExit();
        return Xwd.Decode(buffer.ToArray());
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
