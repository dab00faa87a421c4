/*
 * Starts the game on an empty data folder and judges it by what it leaves behind. The start-up
 * test lets the driver reach the lobby, then matches the crash log's texts against the expected
 * module names. The scene test skips the lobby and reads player names from the element tree.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quelt.Journeys.Tests;

/// <summary>Every start-up module reports ready, as the crash log in the data folder records it; a scene opened on its own plays as the game does.</summary>
public sealed partial class StartupJourneys : IDisposable
{
    readonly string data = Drive.TempFolder();

    public void Dispose() => Directory.Delete(data, true);

    // Every module that is started, by the name it reports under; the four that need no start are left out.
    static readonly string[] Modules =
    [
        "AttributionWrapper", "Ads", "Analytics", "Analytics_Session", "Authentication", "BingoManager", "CMP", "CrashReporting",
        "CurrencySystem", "DailyGift", "DailyTasks", "Device Utils", "EditorScreenshooter", "Experience System", "SocialSDK",
        "CloudServices", "RealtimeDatabase", "GameFlow: Data Load", "GameFlow: Start Game", "ImageDictionary", "Localization",
        "Multiplayer", "Notifications", "Particles", "PopUps", "Quelt Splash", "Quests", "RateCheck", "Remote Config",
        "ResolutionChecker", "Roulette Tools", "DebugConsole", "ScriptableBBDD", "Share", "Slots", "SoundSystem", "Themes",
        "TimeSystem", "UserValue", "VideoAdActivity",
    ];

    /// <summary>
    /// The name may hold spaces and colons but no bar, and stops before the blank ahead of the bar:
    /// "QueltProfiler: Device Utils | status: Ready |" gives "Device Utils".
    /// </summary>
    [GeneratedRegex(@"QueltProfiler: (?<name>[^|]+?) \| status: Ready \|")]
    private static partial Regex ReadyLine();

    /// <summary>
    /// The same modules must report ready with and without --offline.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Start_up_reports_every_module_ready_and_finishes(bool offline)
    {
        new Drive(data, ["lobby"], options: offline ? ["--offline"] : []).Succeeded(1);

        var lines = File.ReadAllLines(Path.Combine(data, "logs", "crash.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("text").GetString() ?? "").ToList();
        var ready = lines.Select(l => ReadyLine().Match(l)).Where(m => m.Success).Select(m => m.Groups["name"].Value).ToList();
        // This looks one way only: a module that reports ready but is not in the list passes, so a
        // new one has to be added by hand.
        Assert.Empty(Modules.Except(ready));
        // Except ignores repeats, so a module that reports ready twice is caught here.
        Assert.Equal(ready.Count, ready.Distinct().Count());
        Assert.Contains(lines, l => l.EndsWith("QueltProfiler: Finished", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_scene_opened_on_its_own_plays_the_catalogue_bots()
    {
        var run = new Drive(data, ["run 25", "tree"], options: ["--scene", "Game"]).Succeeded(2);

        var names = run.Json(1).GetProperty("elements").EnumerateArray()
            .Where(e => e.GetProperty("path").GetString()!.EndsWith("/Feed/Viewport/Scroll/Content/Texts/TextSlate/All/Name", StringComparison.Ordinal))
            .Select(e => e.GetProperty("text").GetString()!).ToList();
        // An empty list would pass the next check without proving anything, so at least one name
        // must be in the feed.
        Assert.NotEmpty(names);
        // A name that parses as a GUID is an identifier shown in place of a bot's name.
        Assert.DoesNotContain(names, n => Guid.TryParse(n, out _));
    }
}
