namespace Quelt.Bingo.UI;

/// <summary>The toolkit's log lines: developer lines are dropped in a build, warnings and errors are reported.</summary>
public static class UiLog
{
    public static event Action<string>? Logged;

    public static void Log(string message)
    {
        Logged?.Invoke(message);
        Quelt.Bingo.Foundation.Trace.Log(message);
    }

    public static void Warning(string message)
    {
        Logged?.Invoke(message);
        Quelt.Bingo.Foundation.Trace.LogWarning(message);
    }

    public static void Error(string message)
    {
        Logged?.Invoke(message);
        Quelt.Bingo.Foundation.Trace.LogError(message);
    }
}
