namespace Quelt.Bingo.Bingo;

/// <summary>Where the bingo rules report: errors and warnings reach the crash log, debug lines go nowhere.</summary>
static class BingoLog
{
    public static void Error(string message) => Diagnostics.Warn("Error: " + message);

    public static void Warning(string message) => Diagnostics.Warn(message);

    public static void Debug(string message) { _ = message; }
}
