using Quelt.Platform.Ads;

namespace Quelt.Driver;

/// <summary>focus, resize, network, quit, kill: what the desktop does to the game.</summary>
static class HostCommands
{
    public static void AddTo(CommandTable table)
    {
        table.Add("focus", "focus on|off", Focus);
        table.Add("resize", "resize WxH", Resize);
        table.Add("network", "network on|off|nofill", Network);
        table.Add("quit", "quit", (s, _) => { s.Quit(); return null; });
        table.Add("kill", "kill", (s, _) => { s.End = SessionEnd.Kill; return null; });
    }

    static string? Focus(DriverSession s, string argument)
    {
        var on = argument switch
        {
            "on" => true,
            "off" => false,
            _ => throw new DriverError("usage: focus on|off"),
        };
        s.Host.Lifecycle.SetFocused(on);
        s.Host.Step();
        return null;
    }

    // The machine's network comes and goes while the game runs; "nofill" keeps it but leaves the house ads with none to give.
    static string? Network(DriverSession s, string argument)
    {
        var (reachable, noFill) = argument switch
        {
            "on" => (true, false),
            "off" => (false, false),
            "nofill" => (true, true),
            _ => throw new DriverError("usage: network on|off|nofill"),
        };
        AppInfo.Reachable = reachable;
        if (AdMediation.Local is { } ads) ads.NoFill = noFill;
        s.Host.Step();
        return null;
    }

    static string? Resize(DriverSession s, string argument)
    {
        if (!Quelt.Desktop.Options.WindowSize.TryParse(argument, out var size)) throw new DriverError($"resize wants WIDTHxHEIGHT from 200x150 up, not '{argument}'");
        Screen.SetSize(size.Width, size.Height);
        s.Host.StepLaidOut();
        return null;
    }
}
