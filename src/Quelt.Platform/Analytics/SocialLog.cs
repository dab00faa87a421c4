using System.Text.Json;
using Quelt.Platform.Files;

namespace Quelt.Platform.Analytics;

/// <summary>One line of the social log: when, what ("init", "activate", "event", "purchase"), and its details.</summary>
public sealed record SocialEntry(DateTime Time, string Kind, string? Name = null, float? Value = null, string? Currency = null,
    Dictionary<string, object>? Parameters = null);

/// <summary>
/// The desktop social SDK: initialises on the next frame and writes every app event as one line of
/// logs/social.jsonl in the data folder, on a worker and in order, as the analytics log does. Nothing is sent anywhere.
/// </summary>
public sealed class SocialLog : ISocialSdk
{
    public const string FileName = "social.jsonl";

    static JsonSerializerOptions options => JsonLinesFile.EntryOptions;

    readonly JsonLinesFile file;

    public SocialLog(string dataFolder, long maxBytes = 1 << 20) =>
        file = new JsonLinesFile(System.IO.Path.Combine(dataFolder, "logs", FileName), maxBytes);

    public string Path => file.Path;

    public bool IsInitialized { get; private set; }

    public async void Init(Action onInitComplete)
    {
        await GameTask.NextFrame();
        IsInitialized = true;
        Write(new SocialEntry(WallClock.UtcNow, "init"));
        onInitComplete();
    }

    public void ActivateApp() => Write(new SocialEntry(WallClock.UtcNow, "activate"));

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Write(new SocialEntry(WallClock.UtcNow, "event", name, valueToSum, Parameters: new Dictionary<string, object>(parameters)));

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        Write(new SocialEntry(WallClock.UtcNow, "purchase", null, amount, currency, new Dictionary<string, object>(parameters)));

    /// <summary>
    /// Pays the serializer's first use for these lines (working out their shape), which is slow: a start-up runs it
    /// on a worker, so that its first line written on the main thread does not wait for it.
    /// </summary>
    public static void Warm() => _ = JsonSerializer.Serialize(new SocialEntry(default, ""), options);

    // The entry holds a copy of the caller's parameters, so the worker reads what no one changes.
    void Write(SocialEntry entry) => file.AppendLater(() => JsonSerializer.Serialize(entry, options));

    /// <summary>Returns once every event logged so far is in the file.</summary>
    public void Flush() => file.Flush();

    public IReadOnlyList<SocialEntry> ReadEntries() =>
        file.ReadLines().Select(l => JsonSerializer.Deserialize<SocialEntry>(l, options)!).ToList();
}
