namespace Quelt.Engine;

/// <summary>
/// Where the engine reports what went wrong. An exception in a hook, routine or callback is reported here and the
/// frame goes on; the game routes these to its log, and the driver fails on them.
/// </summary>
public static class Diagnostics
{
    public static event Action<Exception, string>? ExceptionReported;
    public static event Action<string>? Warning;

    public static int ExceptionCount { get; private set; }

    public static void Report(Exception e, string context)
    {
        ExceptionCount++;
        if (ExceptionReported == null) Console.Error.WriteLine($"[engine] {context}: {e}");
        else ExceptionReported(e, context);
    }

    public static void Warn(string message)
    {
        if (Warning == null) Console.Error.WriteLine("[engine] " + message);
        else Warning(message);
    }
}
