/*
 * Starts the built programs that lie beside the test assembly, gives them input and collects their
 * exit code and both output streams. Run uses Start and waits for the end; Start alone suits a
 * process that the caller works with while it runs.
 */
using System.Diagnostics;

namespace Quelt.Desktop.Tests;

/// <summary>Runs the built commands as separate processes, as a person or a script would.</summary>
static class Processes
{
    public static string Driver => Path.Combine(AppContext.BaseDirectory, "Quelt.Driver");

    public static string Game => Path.Combine(AppContext.BaseDirectory, "quelt-bingo");

    public sealed record Result(int ExitCode, string Out, string Err)
    {
        public string[] Lines => Out.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        public string[] ErrLines => Err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// A null value in env removes a variable the child would otherwise inherit; other values
    /// replace it. The caller owns the process and has to dispose it.
    /// </summary>
    public static Process Start(string file, IEnumerable<string> args, IDictionary<string, string?>? env = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so paths with spaces need no quoting.
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) info.Environment.Remove(k);
                else info.Environment[k] = v;
        return Process.Start(info)!;
    }

    public static Result Run(string file, IEnumerable<string> args, string input = "", IDictionary<string, string?>? env = null, int timeoutSeconds = 60)
    {
        using var p = Start(file, args, env);
        // Both reads start before the input is written. A child that fills the pipe of an unread
        // stream would block and never end.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        p.StandardInput.Write(input);
        // Tells the child that the input is over; one that reads to the end would otherwise wait
        // until the timeout.
        p.StandardInput.Close();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // True ends the processes the child started as well.
            p.Kill(true);
            throw new TimeoutException($"{Path.GetFileName(file)} {string.Join(' ', args)} did not end within {timeoutSeconds} s");
        }
        return new Result(p.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// The random name keeps tests apart; the caller deletes the folder.
    /// </summary>
    public static string TempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "quelt-test-" + Path.GetRandomFileName());
        Directory.CreateDirectory(path);
        return path;
    }
}
