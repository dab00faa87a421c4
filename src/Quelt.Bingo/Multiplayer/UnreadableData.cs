using Quelt.Bingo.Foundation;
using Quelt.Platform.Database;

namespace Quelt.Bingo.Multiplayer;

/// <summary>
/// Logs what other players left on the match server that this game cannot read: each place once a run, as
/// unreadable data rather than as a server that did not answer. The reader skips it and goes on.
/// </summary>
public static class UnreadableData
{
    // A peer can write any number of bad keys; past this many the log stays quiet.
    const int Remembered = 500;
    const int ShownPathLength = 160;

    static readonly HashSet<string> logged = [];

    public static void Report(DataSnapshot snapshot)
    {
        foreach (var path in snapshot.Unreadable) Report(path);
    }

    public static void Report(string path, string? why = null)
    {
        lock (logged)
            if (logged.Count >= Remembered || !logged.Add(path)) return;
        var shown = path.Length > ShownPathLength ? path[..ShownPathLength] + "..." : path;
        Trace.LogWarning("Unreadable data on the match server was skipped: " + shown + (why == null ? "" : " (" + why + ")"));
    }

    internal static void ResetForTests()
    {
        lock (logged) logged.Clear();
    }
}
