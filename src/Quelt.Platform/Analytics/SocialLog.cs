using System.Text.Json;
using Quelt.Platform.Files;

namespace Quelt.Platform.Analytics;

/// <summary>One line of the social log: when, what ("init", "activate", "event", "purchase"), and its details.</summary>
public sealed record SocialEntry(DateTime Time, string Kind, string? Name = null, float? Value = null, string? Currency = null,
    Dictionary<string, object>? Parameters = null);

/// <summary>
/// The desktop social SDK: initialises on the next frame and writes every app event as one line of
/// logs/social.jsonl in the data folder. Nothing is sent anywhere.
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

    void Write(SocialEntry entry) => file.Append(JsonSerializer.Serialize(entry, options));

    public IReadOnlyList<SocialEntry> ReadEntries() =>
        file.ReadLines().Select(l => JsonSerializer.Deserialize<SocialEntry>(l, options)!).ToList();
}
