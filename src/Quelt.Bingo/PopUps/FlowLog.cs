namespace Quelt.Bingo.PopUps;

/// <summary>
/// Developer lines of the flow and the pop-ups. Errors, warnings and reports go to the crash log; plain lines are
/// kept only in a short ring, for tests and the driver.
/// </summary>
public static class FlowLog
{
    const int Keep = 200;
    static readonly Queue<string> lines = new();

    public static IEnumerable<string> Lines => lines;

    public static void Log(string line) => Remember(line);

    /// <summary>A line for the crash log itself, as opening a pop-up writes.</summary>
    public static void Report(string line)
    {
        Remember(line);
        Foundation.Trace.Report(line);
    }

    public static void Warn(string line)
    {
        Remember(line);
        Foundation.Trace.LogWarning(line);
    }

    public static void Error(string line)
    {
        Remember("error: " + line);
        Foundation.Trace.LogError(line);
    }

    public static bool Contains(string fragment) => lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public static void Clear() => lines.Clear();

    static void Remember(string line)
    {
        lines.Enqueue(line);
        while (lines.Count > Keep) lines.Dequeue();
    }
}
