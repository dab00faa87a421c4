/*
 * Events written to the analytics log are read back as entries, first for their content and then
 * for the limit on file size. Each test has its own temp folder, which is deleted afterwards.
 */
using Quelt.Platform.Analytics;

namespace Quelt.Platform.Tests.Analytics;

public sealed class AnalyticsLogTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("quelt-analytics-").FullName;

    public void Dispose() => Directory.Delete(data, true);

    [Fact]
    public void Events_and_screen_views_become_readable_lines_under_the_cap()
    {
        var log = new AnalyticsLog(data, maxBytes: 400);
        log.LogEvent("Game_Init", []);
        log.LogEvent("GamesPlayed", [AnalyticsParameter.Of("games", 3L), AnalyticsParameter.Of("room", "beach")]);
        log.LogScreenView("EN_Game_0003", "GameFlow");
        var entries = log.ReadEntries();
        Assert.Equal(["Game_Init", "GamesPlayed", "screen_view"], entries.Select(e => e.Name));
        // An event logged with an empty parameter list reads back as null, not as an empty set.
        Assert.Null(entries[0].Parameters);
        Assert.Equal("3", entries[1].Parameters!["games"].ToString());
        Assert.Equal("EN_Game_0003", entries[2].Parameters!["screen_name"].ToString());
        Assert.Equal(Path.Combine(data, "logs", "analytics.jsonl"), log.Path);

        // Twenty more entries cannot fit in 400 bytes, so older ones must give way while the
        // newest stays.
        for (var i = 0; i < 20; i++) log.LogEvent("SESSION_TIME_" + i, []);
        log.Flush();
        Assert.True(new FileInfo(log.Path).Length <= 400);
        Assert.Equal("SESSION_TIME_19", log.ReadNames()[^1]);
    }
}
