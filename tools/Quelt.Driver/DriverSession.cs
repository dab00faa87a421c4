using Quelt.Desktop.Hosting;

namespace Quelt.Driver;

/// <summary>
/// Runs a script against a game that a host turns (headless, or a timed window): a command a line, an answer a line ("ok", "ok JSON" or
/// "error REASON"). Blank lines and lines starting with '#' are skipped. The first error ends the run.
/// An exception that the engine reports while a command runs fails that command.
/// </summary>
public sealed class DriverSession : IDisposable
{
    readonly CommandTable table;
    readonly TextWriter output;
    readonly List<string> reported = [];

    // A sound channel reads as the clip it plays and its volume, so music and effects can be followed.
    static DriverSession() => Scenery.TextReaders.Add(c => c is Quelt.Bingo.Sound.SoundSource { InUse: true } s ? $"{s.LastClipPlayed?.Alias} {s.AudioVolume:0.00}" : null);

    public DriverSession(IFrameHost host, int seed, TextWriter output, CommandTable? table = null)
    {
        Host = host;
        Seed = seed;
        this.output = output;
        this.table = table ?? CommandTable.Standard();
        Diagnostics.ExceptionReported += OnException;
    }

    public IFrameHost Host { get; }

    /// <summary>The run's seed, which the monkey's choices follow too.</summary>
    public int Seed { get; }

    /// <summary>The shared server's HOST:PORT list the game was started with (--server), or null.</summary>
    public string? Server { get; init; }

    /// <summary>Called just before the driver answers a sheet or a tutorial by itself, while it still shows: the tour pictures it there.</summary>
    public Action? BeforeAnswer { get; set; }

    /// <summary>Set by quit or kill: the script stops here.</summary>
    public SessionEnd End { get; internal set; }

    void OnException(Exception e, string context)
    {
        reported.Add($"unhandled exception in {context}: {e.GetType().Name}: {e.Message}");
        Console.Error.WriteLine($"[engine] {context}: {e}");
    }

    /// <summary>Runs lines until the input ends, a command fails, or the game is quit or killed; returns the exit code.</summary>
    public int RunScript(TextReader script)
    {
        while (End == SessionEnd.None && script.ReadLine() is { } line)
            if (!Execute(line)) return 1;
        if (End == SessionEnd.None) Quit();
        return 0;
    }

    /// <summary>Runs one line and writes its answer; false when it failed.</summary>
    public bool Execute(string line)
    {
        line = line.Trim();
        if (line.Length == 0 || line.StartsWith('#')) return true;
        var space = line.IndexOf(' ');
        var name = space < 0 ? line : line[..space];
        var argument = space < 0 ? "" : line[(space + 1)..].Trim();
        reported.Clear();
        string? answer;
        try
        {
            if (!table.TryGet(name, out var run)) throw new DriverError($"unknown command '{name}'; commands: {string.Join(", ", table.Usages)}");
            answer = run(this, argument);
        }
        catch (Exception e) when (e is DriverError or TapRefused)
        {
            return Fail(e.Message);
        }
        if (reported.Count > 0) return Fail(reported[0]);
        output.WriteLine(answer == null ? "ok" : "ok " + answer);
        output.Flush();
        return true;
    }

    bool Fail(string reason)
    {
        output.WriteLine("error " + reason.ReplaceLineEndings(" "));
        output.Flush();
        return false;
    }

    /// <summary>Closes the game as the window would: focus lost, then quit.</summary>
    public void Quit()
    {
        Host.Lifecycle.Close();
        End = SessionEnd.Quit;
    }

    public void Dispose() => Diagnostics.ExceptionReported -= OnException;
}

public enum SessionEnd
{
    None,
    Quit,
    Kill,
}
