namespace Quelt.Bingo.PopUps;

/// <summary>
/// Developer lines of the flow and the pop-ups. Errors and warnings reach the engine's diagnostics, which the game
/// routes to its crash log; plain lines are kept in a short ring for tests and the driver.
/// </summary>
public static class FlowLog
{
    const int Keep = 200;
    static readonly Queue<string> lines = new();

    public static IEnumerable<string> Lines => lines;

    public static void Log(string line) => Remember(line);

    public static void Warn(string line)
    {
        Remember(line);
        Diagnostics.Warn(line);
    }

    public static void Error(string line)
    {
        Remember("error: " + line);
        Diagnostics.Warn(line);
    }

    public static bool Contains(string fragment) => lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public static void Clear() => lines.Clear();

    static void Remember(string line)
    {
        lines.Enqueue(line);
        while (lines.Count > Keep) lines.Dequeue();
    }
}
