using System.Text.Json;

namespace Quelt.Platform.Cloud;

/// <summary>
/// The desktop's remote configuration: live values come from a JSON file of key to value (a string value is taken
/// as it stands, any other JSON value as its JSON text). No file, a missing file or a malformed one is a failed
/// fetch: the failure is logged and the in-app defaults stay in force.
/// </summary>
public sealed class FileRemoteConfig(string? configFile, Action<string>? log = null) : IRemoteConfig
{
    readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;
    readonly Dictionary<string, string> active = new(StringComparer.Ordinal);

    public DateTime LastFetchTime { get; private set; } = DateTime.MinValue;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        defaults.Clear();
        foreach (var (key, value) in values) defaults[key] = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (string.IsNullOrEmpty(configFile))
            return Task.FromException(new InvalidOperationException("no live configuration source"));
        try
        {
            fetched = Read(configFile);
            LastFetchTime = Engine.WallClock.UtcNow;
            return Task.CompletedTask;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or ArgumentException)
        {
            log?.Invoke($"Remote configuration: cannot read {Path.GetFileName(configFile)}: {e.Message}");
            return Task.FromException(e);
        }
    }

    public Task<bool> ActivateAsync()
    {
        if (fetched == null) return Task.FromResult(false);
        foreach (var (key, value) in fetched) active[key] = value;
        fetched = null;
        return Task.FromResult(true);
    }

    public IEnumerable<string> Keys => active.Keys.Union(defaults.Keys);

    public ConfigValue GetValue(string key) =>
        active.TryGetValue(key, out var live) ? new ConfigValue(live, ValueSource.Remote)
        : defaults.TryGetValue(key, out var fallback) ? new ConfigValue(fallback, ValueSource.Default)
        : new ConfigValue("", ValueSource.Static);

    public IReadOnlyDictionary<string, ConfigValue> AllValues => Keys.ToDictionary(k => k, GetValue);

    /// <summary>The file's members as texts: strings as they stand, other values as their JSON.</summary>
    public static Dictionary<string, string> Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the live configuration must be a JSON object of key to value");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in doc.RootElement.EnumerateObject())
            values[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        return values;
    }
}
