namespace Quelt.Platform.Cloud;

/// <summary>
/// The cloud remote-configuration service as the game uses it: in-app defaults, a fetch that always ends, an
/// activation of what was fetched, and reads of keys with their sources.
/// </summary>
public interface IRemoteConfig
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches live values; the task ends completed, faulted or cancelled, never hangs.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values current; answers whether anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>Live and default keys together.</summary>
    IEnumerable<string> Keys { get; }

    ConfigValue GetValue(string key);

    IReadOnlyDictionary<string, ConfigValue> AllValues { get; }

    /// <summary>UTC time of the last successful fetch; <see cref="DateTime.MinValue"/> before one.</summary>
    DateTime LastFetchTime { get; }
}
