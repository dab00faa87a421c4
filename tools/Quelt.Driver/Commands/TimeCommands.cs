/*
 * Lets game time pass by running the host, for a set span or until a named element shows, and
 * shifts the wall clock without playing through the hours skipped.
 */
using System.Globalization;

namespace Quelt.Driver;

/// <summary>run, until, clock: letting time pass, and moving the system clock.</summary>
static class TimeCommands
{
    const double DefaultUntilSeconds = 30;

    public static void AddTo(CommandTable table)
    {
        table.Add("run", "run SECONDS", Run);
        table.Add("until", "until NAME [SECONDS]", Until);
        table.Add("clock", "clock HOURS", Clock);
    }

    /// <summary>
    /// Parses with the invariant culture, so 1.5 reads the same on any machine, and refuses NaN and
    /// infinity. Negative values pass, so a caller that needs a range checks it itself.
    /// </summary>
    public static double Number(string text, string what)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)) return value;
        throw new DriverError($"{what} must be a number, not '{text}'");
    }

    static string? Run(DriverSession s, string argument)
    {
        var seconds = Number(argument, "SECONDS");
        if (seconds < 0) throw new DriverError("SECONDS must not be negative");
        s.Host.Run(seconds);
        return null;
    }

    static string? Until(DriverSession s, string argument)
    {
        var parts = argument.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is < 1 or > 2) throw new DriverError("usage: until NAME [SECONDS]");
        var name = parts[0];
        var seconds = parts.Length == 2 ? Number(parts[1], "SECONDS") : DefaultUntilSeconds;
        var start = s.Host.Elapsed;
        // An element already showing skips the wait, and the reply is then 0 seconds.
        if (!Scenery.IsShowing(name) && !s.Host.Run(seconds, () => Scenery.IsShowing(name)))
            throw new DriverError($"'{name}' did not show within {seconds.ToString(CultureInfo.InvariantCulture)} s");
        return $"{{\"seconds\":{Math.Round(s.Host.Elapsed - start, 3).ToString(CultureInfo.InvariantCulture)}}}";
    }

    static string? Clock(DriverSession s, string argument)
    {
        // Shifts add up: "clock 24" given twice moves the clock 48 hours ahead, and a negative
        // number moves it back.
        WallClock.Offset += TimeSpan.FromHours(Number(argument, "HOURS"));
        s.Host.Step();
        return $"{{\"now\":\"{WallClock.UtcNow:O}\"}}";
    }
}
