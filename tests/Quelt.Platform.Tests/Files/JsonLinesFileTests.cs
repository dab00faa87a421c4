/*
 * Checks that JsonLinesFile writes queued lines in order without holding up the caller, and that
 * Flush waits for them. Each line is passed as a function, which lets a test hold the writer back
 * or make one line fail.
 */
using System.Text.Json;
using Quelt.Platform.Files;

namespace Quelt.Platform.Tests.Files;

public sealed class JsonLinesFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quelt-lines-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Lines_appended_later_leave_the_caller_at_once_and_reach_the_file_in_order()
    {
        var file = new JsonLinesFile(Path.Combine(folder, "logs", "events.jsonl"));
        using var disk = new ManualResetEventSlim();
        // Holds the writer on its first line while the other 39 are queued. The ten-second limit
        // keeps a failing run from hanging.
        file.AppendLater(() =>
        {
            disk.Wait(TimeSpan.FromSeconds(10));
            return Line(1);
        });
        for (var n = 2; n <= 40; n++)
        {
            // The closures run later and would share n, so each one needs its own copy.
            var k = n;
            // A line that cannot be made is lost alone.
            file.AppendLater(k == 7 ? () => throw new InvalidOperationException("bad line") : () => Line(k));
        }
        var writtenBeforeTheDiskAnswered = File.Exists(file.Path);
        disk.Set();

        Assert.False(writtenBeforeTheDiskAnswered);
        // Nothing flushes before this, so ReadLines itself must take in the lines still queued.
        var numbers = file.ReadLines().Select(l => JsonDocument.Parse(l).RootElement.GetProperty("n").GetInt32());
        Assert.Equal(Enumerable.Range(1, 40).Where(n => n != 7), numbers);
    }

    [Fact]
    public void Flush_returns_at_once_with_nothing_queued_and_waits_for_what_is()
    {
        var file = new JsonLinesFile(Path.Combine(folder, "quiet.jsonl"));
        file.Flush();
        Assert.False(File.Exists(file.Path));

        for (var n = 1; n <= 200; n++)
        {
            var k = n;
            file.AppendLater(() => Line(k));
        }
        file.Flush();
        Assert.Equal(200, File.ReadAllLines(file.Path).Length);
    }

    /// <summary>
    /// With two dollar signs single braces are literal: Line(3) gives {"n":3}.
    /// </summary>
    static string Line(int n) => $$"""{"n":{{n}}}""";
}
