/*
 * Checks a remote configuration whose live values come from a JSON file. WithFile puts the given
 * text in a temporary folder and passes a list as the log sink, so tests can count messages.
 * Defaults answer first, a fetch reads the file, and the fetched values show only after
 * activation.
 */
using Quelt.Platform.Cloud;

namespace Quelt.Platform.Tests.Cloud;

public sealed class FileRemoteConfigTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("quelt-config-").FullName;
    readonly List<string> log = [];

    public void Dispose() => Directory.Delete(folder, true);

    FileRemoteConfig WithFile(string? text)
    {
        var path = Path.Combine(folder, "live.json");
        // Null text leaves the file absent while the config still has a path. That failure is
        // logged, unlike the one for a null path.
        if (text != null) File.WriteAllText(path, text);
        return new FileRemoteConfig(path, log.Add);
    }

    [Fact]
    public async Task Live_values_come_from_the_file_and_defaults_fill_the_rest()
    {
        var config = WithFile("""{"ROOMS":{"cc":20},"NEW_VERSION":"57","LAST_APP_VERSION":19}""");
        await config.SetDefaultsAsync(new Dictionary<string, object> { ["ROOMS"] = "{}", ["OTHER"] = 3 });
        // The task is inspected without an await, so the fetch must be complete when it returns.
        Assert.True(config.FetchAsync(TimeSpan.FromHours(12)).IsCompletedSuccessfully);
        Assert.Equal(ValueSource.Default, config.GetValue("ROOMS").Source);
        await config.ActivateAsync();

        Assert.Equal("""{"cc":20}""", config.GetValue("ROOMS").StringValue);
        Assert.Equal(ValueSource.Remote, config.GetValue("ROOMS").Source);
        // The quoted "57" and the bare number 19 both convert to a long.
        Assert.Equal(57, config.GetValue("NEW_VERSION").LongValue);
        Assert.Equal(19, config.GetValue("LAST_APP_VERSION").LongValue);
        Assert.Equal(ValueSource.Default, config.GetValue("OTHER").Source);
        Assert.Equal(ValueSource.Static, config.GetValue("NONE").Source);
        Assert.NotEqual(DateTime.MinValue, config.LastFetchTime);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    public async Task A_missing_or_malformed_file_is_a_failed_fetch_that_is_logged(string? text)
    {
        var config = WithFile(text);
        await config.SetDefaultsAsync(new Dictionary<string, object> { ["A"] = "x" });
        var fetch = config.FetchAsync(TimeSpan.FromHours(12));
        Assert.True(fetch.IsFaulted);
        Assert.Single(log);
        Assert.Equal("x", config.GetValue("A").StringValue);
        // A failed fetch leaves the fetch time at its initial value, and the defaults keep
        // answering.
        Assert.Equal(DateTime.MinValue, config.LastFetchTime);
    }

    [Fact]
    public void Without_a_file_the_fetch_fails_quietly()
    {
        var config = new FileRemoteConfig(null, log.Add);
        Assert.True(config.FetchAsync(TimeSpan.FromHours(12)).IsFaulted);
        Assert.Empty(log);
    }
}
