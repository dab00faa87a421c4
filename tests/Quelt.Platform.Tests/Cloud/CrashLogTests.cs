/*
 * Checks the crash log against real files in a temporary folder: what it writes, reads back, drops
 * and rotates. xUnit builds a new instance for each test, so each test has its own folder, which
 * Dispose deletes with its contents. The tests write through the log's public calls, then read
 * back with ReadEntries or look at the files themselves.
 */
using Quelt.Platform.Cloud;

namespace Quelt.Platform.Tests.Cloud;

public sealed class CrashLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quelt-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Every_record_is_one_readable_line_under_logs()
    {
        var log = new CrashLog(folder);
        log.Log("line with \"quotes\"\nand a break");
        log.RecordNonFatal("broken", "at Somewhere()");
        log.SetCustomKey("user_locale", "es");
        log.SetUserId("big_red_fox_1f");
        Assert.Equal(Path.Combine(folder, "logs", "crash.jsonl"), log.Path);
        // Four calls give four physical lines although the first text holds a line break, so the
        // break has to be stored escaped.
        Assert.Equal(4, File.ReadAllLines(log.Path).Length);
        var entries = log.ReadEntries();
        Assert.Equal("line with \"quotes\"\nand a break", entries[0].Text);
        Assert.Equal((CrashEntryKind.NonFatal, "broken", "at Somewhere()"), (entries[1].Kind, entries[1].Text, entries[1].Stack));
        Assert.Equal(("user_locale", "es"), (entries[2].Key, entries[2].Text));
        Assert.Equal((CrashEntryKind.User, "big_red_fox_1f"), (entries[3].Kind, entries[3].Text));
        Assert.Equal("big_red_fox_1f", log.UserId);
    }

    [Fact]
    public void A_log_that_cannot_be_written_drops_its_lines_without_failing_the_caller()
    {
        // A file where the logs folder should be: neither the folder nor the file can be made.
        File.WriteAllText(Path.Combine(folder, "logs"), "not a folder");
        var log = new CrashLog(folder);
        log.Log("lost");
        log.RecordNonFatal("lost too", "at Somewhere()");
        Assert.Empty(log.ReadEntries());
        // The same log object must recover once the path is free: one failed write may not switch
        // it off.
        File.Delete(Path.Combine(folder, "logs"));
        log.Log("kept");
        Assert.Equal("kept", Assert.Single(log.ReadEntries()).Text);
    }

    [Fact]
    public void The_file_stays_under_its_cap_and_keeps_one_older_generation()
    {
        var log = new CrashLog(folder, maxBytes: 4096);
        // 200 lines of more than 60 characters exceed 12,000 bytes, more than two files of 4096
        // can hold, so the oldest lines must go.
        for (var i = 0; i < 200; i++) log.Log($"line {i} " + new string('x', 60));
        Assert.True(new FileInfo(log.Path).Length <= 4096);
        var older = Path.Combine(folder, "logs", "crash.1.jsonl");
        Assert.True(new FileInfo(older).Length <= 4096);
        Assert.StartsWith("line 199 ", log.ReadEntries()[^1].Text);
    }

    [Fact]
    public void Lines_written_from_many_threads_are_never_torn()
    {
        var log = new CrashLog(folder);
        Parallel.For(0, 400, i => log.Log("from " + i));
        Assert.Equal(400, log.ReadEntries().Select(e => e.Text).Distinct().Count());
    }
}
