namespace Quelt.Bingo.Foundation;

/// <summary>A logged error as the crash reporter sees it: never thrown, its stack is where it was logged.</summary>
public sealed class TraceException(string message, string stackTrace) : Exception(message)
{
    readonly string _oldStackTrace = stackTrace;

    public override string StackTrace => _oldStackTrace;
}
