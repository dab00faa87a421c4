using System.Text.Json;
using Quelt.Platform.Files;

namespace Quelt.Platform.Analytics;

/// <summary>One line of the analytics log: when, the event's name and its parameters by name.</summary>
public sealed record AnalyticsEntry(DateTime Time, string Name, Dictionary<string, object>? Parameters = null);

/// <summary>
/// The desktop analytics service: every event becomes one line of logs/analytics.jsonl in the data folder, so a
/// developer or a test can read what a phone would have sent. Nothing is sent anywhere. An event is stamped when
/// it is logged and written on a worker, in order (see <see cref="Flush"/>).
/// </summary>
public sealed class AnalyticsLog : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string ScreenViewEvent = "screen_view";

    static JsonSerializerOptions options => JsonLinesFile.EntryOptions;

    readonly JsonLinesFile file;

    public AnalyticsLog(string dataFolder, long maxBytes = 1 << 20) =>
        file = new JsonLinesFile(System.IO.Path.Combine(dataFolder, "logs", FileName), maxBytes);

    public string Path => file.Path;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Write(new AnalyticsEntry(WallClock.UtcNow, name, parameters.Count == 0 ? null : parameters.ToDictionary(p => p.Name, p => p.Value)));

    public void LogScreenView(string screenName, string screenClass) =>
        Write(new AnalyticsEntry(WallClock.UtcNow, ScreenViewEvent, new Dictionary<string, object> { ["screen_name"] = screenName, ["screen_class"] = screenClass }));

    /// <summary>
    /// Pays the serializer's first use for these lines (working out their shape), which is slow: a start-up runs it
    /// on a worker, so that its first line written on the main thread does not wait for it.
    /// </summary>
    public static void Warm() => _ = JsonSerializer.Serialize(new AnalyticsEntry(default, ""), options);

    // The entry is the caller's no more: its parameters are a dictionary of its own, of numbers and texts.
    void Write(AnalyticsEntry entry) => file.AppendLater(() => JsonSerializer.Serialize(entry, options));

    /// <summary>Returns once every event logged so far is in the file.</summary>
    public void Flush() => file.Flush();

    /// <summary>The events of the current file, oldest first; parameter values read back as JSON elements.</summary>
    public IReadOnlyList<AnalyticsEntry> ReadEntries() =>
        file.ReadLines().Select(l => JsonSerializer.Deserialize<AnalyticsEntry>(l, options)!).ToList();

    /// <summary>The names of the events of the current file, oldest first.</summary>
    public IReadOnlyList<string> ReadNames() => ReadEntries().Select(e => e.Name).ToList();
}
