/*
 * Checks the readable crash report ID, and the keys and entries logged when focus or memory
 * pressure changes. The data folder is static, so the constructor points it at a temporary
 * directory before the reset, and Dispose resets again, restores the old path and then deletes the
 * directory. The second test builds its own scene and runs a frame after adding the manager,
 * before it sends any notice.
 */
using System.Text.RegularExpressions;
using Quelt.Bingo.Analytics;
using Quelt.Bingo.Foundation;
using Quelt.Platform.Cloud;

namespace Quelt.Bingo.Tests.Analytics;

[Collection("engine")]
public sealed partial class CrashReportTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("quelt-crashkeys-").FullName;
    readonly string oldData = AppPaths.DataFolder;

    public CrashReportTests()
    {
        AppPaths.DataFolder = data;
        CrashReports.Reset();
    }

    public void Dispose()
    {
        CrashReports.Reset();
        GameState.ResetForTests();
        AppPaths.DataFolder = oldData;
        Directory.Delete(data, true);
    }

    /// <summary>
    /// Fifteen hex digits fit a present-day .NET tick count, which lies between 16^14 and 16^15.
    /// </summary>
    [GeneratedRegex("^(Small|Medium|Large|Huge|Gigantic|Tiny|Enormous|Colossal)_[A-Z][a-z]+_[A-Z][a-z]+_[0-9a-f]{15}$")]
    private static partial Regex Readable();

    [Fact]
    public void Ids_read_as_size_colour_animal_and_the_ticks_and_a_profile_keeps_its_first()
    {
        var id = CrashReportNameIDGenerator.GenerateID();
        Assert.Matches(Readable(), id);
        var parts = id.Split('_');
        Assert.Contains(parts[1], CrashReportNameIDGenerator.colors);
        Assert.Contains(parts[2], CrashReportNameIDGenerator.animals);

        global::Quelt.Bingo.Player.Profile.CrashReportIDGenerator = CrashReportNameIDGenerator.GenerateID;
        var profile = new global::Quelt.Bingo.Player.Profile();
        // The ID ends in clock ticks, so a profile that generated it anew on each read could give
        // a different text the second time.
        var first = profile.CrashReportUserID;
        Assert.Equal(first, profile.CrashReportUserID);
        Assert.Matches(Readable(), first);
    }

    [Fact]
    public void Focus_sets_is_background_and_memory_pressure_releases_once_from_high_up()
    {
        GameState.ResetForTests();
        CloudServicesBootstrap.Reset();
        CloudServicesBootstrap.DependenciesValid = true;
        Scenes.Register("S", s => s.Add(new Element("Startup")));
        Scenes.Load("S");
        Frames.One();
        Scenes.Active!.Roots[0].Add(new CrashReportManager());
        Frames.One();
        GameLoop.SendFocus(false);
        Assert.Equal("True", CrashReports.Log!.CustomKeys["is_background"]);
        GameLoop.SendFocus(true);
        Assert.Equal("False", CrashReports.Log!.CustomKeys["is_background"]);
        Assert.Equal(["App Paused", "App Unpaused"], CrashReports.Log!.ReadEntries().Where(e => e.Text.StartsWith("App ", StringComparison.Ordinal)).Select(e => e.Text));

        foreach (var level in new[] { MemoryUsageLevel.Low, MemoryUsageLevel.Critical, MemoryUsageLevel.High }) MemoryNotices.Raise(level);
        Frames.One();
        // Three notices were raised before one frame. Critical and High release memory once each
        // and Low does not, which makes two.
        Assert.Equal(2, MemoryNotices.Releases);
        Assert.Contains(CrashReports.Log!.ReadEntries(), e => e.Text == "Memory Critical");
        CloudServicesBootstrap.Reset();
    }
}
