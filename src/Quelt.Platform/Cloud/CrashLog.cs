using System.Text.Json;
using System.Text.Json.Serialization;
using Quelt.Platform.Files;

namespace Quelt.Platform.Cloud;

/// <summary>
/// The desktop crash reporter: every record becomes one line of logs/crash.jsonl in the data folder, so a
/// developer or a test can read what a phone would have sent. Nothing is sent anywhere.
/// </summary>
public sealed class CrashLog : ICrashReporter
{
    public const string FileName = "crash.jsonl";

    static readonly JsonSerializerOptions options = new(JsonLinesFile.EntryOptions)
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    readonly JsonLinesFile file;
    readonly Dictionary<string, string> keys = [];

    public CrashLog(string dataFolder, long maxBytes = 1 << 20) =>
        file = new JsonLinesFile(System.IO.Path.Combine(dataFolder, "logs", FileName), maxBytes);

    public string Path => file.Path;

    /// <summary>The custom keys set so far in this run.</summary>
    public IReadOnlyDictionary<string, string> CustomKeys
    {
        get { lock (keys) return new Dictionary<string, string>(keys); }
    }

    public string UserId { get; private set; } = "";

    public void Log(string line) => Write(new CrashEntry(WallClock.UtcNow, CrashEntryKind.Log, line));

    public void RecordNonFatal(string message, string stackTrace) =>
        Write(new CrashEntry(WallClock.UtcNow, CrashEntryKind.NonFatal, message, Stack: stackTrace));

    public void SetCustomKey(string key, string value)
    {
        lock (keys) keys[key] = value;
        Write(new CrashEntry(WallClock.UtcNow, CrashEntryKind.Key, value, Key: key));
    }

    public void SetUserId(string userId)
    {
        UserId = userId;
        Write(new CrashEntry(WallClock.UtcNow, CrashEntryKind.User, userId));
    }

    /// <summary>
    /// Pays the serializer's first use for these lines (working out their shape), which is slow: a start-up runs it
    /// on a worker, so that its first line written on the main thread does not wait for it.
    /// </summary>
    public static void Warm() => _ = JsonSerializer.Serialize(new CrashEntry(default, CrashEntryKind.Log, ""), options);

    void Write(CrashEntry entry) => file.Append(JsonSerializer.Serialize(entry, options));

    /// <summary>The records of the current file, oldest first.</summary>
    public IReadOnlyList<CrashEntry> ReadEntries() =>
        file.ReadLines().Select(l => JsonSerializer.Deserialize<CrashEntry>(l, options)!).ToList();
}
