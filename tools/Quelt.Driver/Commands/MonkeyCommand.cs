using System.Numerics;
using System.Text.Json;

namespace Quelt.Driver;

/// <summary>
/// monkey SECONDS: random play for that much game time, following the run's seed. Mostly taps on buttons that a
/// press would reach (sometimes anywhere), some drags, Escape now and then, and the odd trip to the background.
/// </summary>
static class MonkeyCommand
{
    public static void AddTo(CommandTable table) => table.Add("monkey", "monkey SECONDS", Run);

    sealed record Tally
    {
        public int Taps { get; set; }
        public int Drags { get; set; }
        public int Escapes { get; set; }
        public int FocusChanges { get; set; }
    }

    static int runs;

    static string? Run(DriverSession s, string argument)
    {
        var seconds = TimeCommands.Number(argument, "SECONDS");
        // Not HashCode.Combine: its hashes change from one process to the next.
        var random = new Random(unchecked(s.Seed * 7919 + runs++));
        var tally = new Tally();
        var end = s.Host.Elapsed + seconds;
        while (s.Host.Elapsed < end)
        {
            Act(s, random, tally);
            s.Host.Run(random.Next(1, 30) * Quelt.Desktop.Hosting.HeadlessHost.FrameSeconds);
        }
        return JsonSerializer.Serialize(new { taps = tally.Taps, drags = tally.Drags, escapes = tally.Escapes, focus = tally.FocusChanges });
    }

    static void Act(DriverSession s, Random random, Tally tally)
    {
        var roll = random.NextDouble();
        if (roll < 0.70) Tap(s, random, tally);
        else if (roll < 0.85)
        {
            var from = RandomPoint(random);
            InputCommands.DragAlong(s, from, new Vector2(random.Next(-400, 400), random.Next(-300, 300)));
            tally.Drags++;
        }
        else if (roll < 0.95)
        {
            InputCommands.Press(s, Key.Escape);
            tally.Escapes++;
        }
        else
        {
            s.Host.Lifecycle.SetFocused(false);
            s.Host.Run(random.Next(1, 120) * Quelt.Desktop.Hosting.HeadlessHost.FrameSeconds);
            s.Host.Lifecycle.SetFocused(true);
            tally.FocusChanges++;
        }
    }

    static void Tap(DriverSession s, Random random, Tally tally)
    {
        var buttons = Scenery.Visible().Where(e => Scenery.TakesClicks(e) && PointerSystem.Raycast(Scenery.Centre(e)) is { } hit && Scenery.IsWithin(hit, e)).ToList();
        var at = buttons.Count > 0 && random.NextDouble() < 0.9 ? Scenery.Centre(buttons[random.Next(buttons.Count)]) : RandomPoint(random);
        InputCommands.TapAt(s, at);
        tally.Taps++;
    }

    static Vector2 RandomPoint(Random random) => new(random.Next(Screen.Width), random.Next(Screen.Height));
}
