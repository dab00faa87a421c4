using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Bingo;

/// <summary>Where the bingo rules report: errors and warnings reach the crash log, debug lines go nowhere.</summary>
static class BingoLog
{
    public static void Error(string message) => Trace.LogError(message);

    public static void Warning(string message) => Trace.LogWarning(message);

    public static void Debug(string message) => Trace.Log(message);
}
