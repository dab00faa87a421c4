using System.Diagnostics;
using System.Text.Json;

namespace Quelt.Journeys.Tests;

/// <summary>
/// One run of the driver in a process of its own (the game's managers are static), on a data folder that the
/// journey owns, so that a second run can pick up what the first left.
/// </summary>
sealed class Drive
{
    /// <param name="options">the game's options beyond the data folder and the seed (--config, --server, --offline...)</param>
    /// <param name="environment">variables set for the driver, such as the match server's password</param>
    public Drive(string dataFolder, IEnumerable<string> lines, int timeoutSeconds = 240, int seed = 7, IEnumerable<string>? options = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Quelt.Driver"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--data", dataFolder, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) }.Concat(options ?? []))
            info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        foreach (var line in lines)
        {
            // "@pause S" lets S real seconds pass between two commands, for work the game does on other threads.
            if (line.StartsWith("@pause ", StringComparison.Ordinal)) Thread.Sleep(TimeSpan.FromSeconds(double.Parse(line[7..], System.Globalization.CultureInfo.InvariantCulture)));
            else p.StandardInput.WriteLine(line);
            p.StandardInput.Flush();
        }
        p.StandardInput.Close();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            p.Kill(true);
            throw new TimeoutException($"the driver did not end within {timeoutSeconds} s");
        }
        ExitCode = p.ExitCode;
        Answers = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Err = error.Result;
    }

    public int ExitCode { get; }
    public string[] Answers { get; }
    public string Err { get; }

    /// <summary>Every command answered ok, and the run ended cleanly.</summary>
    public Drive Succeeded(int commands)
    {
        var failed = Answers.FirstOrDefault(a => !a.StartsWith("ok", StringComparison.Ordinal));
        Assert.True(failed == null && ExitCode == 0, $"answer: {failed}; exit {ExitCode}; {Tail()}");
        Assert.Equal(commands, Answers.Length);
        return this;
    }

    /// <summary>The JSON of the Nth answer (from 0).</summary>
    public JsonElement Json(int index)
    {
        var answer = Answers[index];
        Assert.StartsWith("ok {", answer);
        return JsonDocument.Parse(answer[3..]).RootElement;
    }

    /// <summary>The answers and the end of the log, for a failure message.</summary>
    public string Tail() => string.Join('\n', Answers.Select(a => a.Length > 300 ? a[..300] : a)) + "\nlog: " + (Err.Length > 2000 ? Err[^2000..] : Err);

    public static string TempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "quelt-journey-" + Path.GetRandomFileName());
        Directory.CreateDirectory(path);
        return path;
    }
}
