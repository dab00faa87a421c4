namespace Quelt.Bingo.Foundation;

/// <summary>Receives a module's status: module name, status, the time to log (now when null), extra text.</summary>
public delegate void QueltStatusReceiver(string queltName, QueltInitStatus status, DateTime? time, string extraText);

/// <summary>
/// Loads the settings asset at a path under content/settings (without ".json") as the given type and hands it, or
/// null when it is missing or unreadable, to the callback on the main loop; without a callback it only loads.
/// </summary>
public delegate void SettingsAssetLoader(string path, string queltName, Type assetType, Action<object?>? callback);

/// <summary>What a started module gets: where to put its manager and how to report back.</summary>
public sealed class QueltInitParameters
{
    /// <summary>The controller's element, kept across scene loads: managers added here live for the whole run.</summary>
    public readonly Element startupObject;

    /// <summary>Reports Ready for this module.</summary>
    public readonly Action Callback;

    public readonly QueltStatusReceiver? QueltCallback;

    readonly SettingsAssetLoader? _settingsAssetLoaderHelper;
    readonly string _queltName;

    public QueltInitParameters(Element startupObject, string queltName, QueltStatusReceiver? statusReceiver, SettingsAssetLoader? settingsLoader)
    {
        this.startupObject = startupObject;
        _queltName = queltName;
        QueltCallback = statusReceiver;
        _settingsAssetLoaderHelper = settingsLoader;
        Callback = () => QueltCallback?.Invoke(queltName, QueltInitStatus.Ready, null, "");
    }

    public string QueltName => _queltName;

    /// <summary>Reports a status; a given time replaces "now" in the profile line, the extra text is appended.</summary>
    public void FireQueltCallback(QueltInitStatus status, DateTime? time = null, string extraText = "") =>
        QueltCallback?.Invoke(_queltName, status, time, extraText);

    /// <summary>
    /// Loads a settings asset asynchronously and hands it, or null, to <paramref name="callback"/>. An exception
    /// thrown by the callback is reported as this module's start-up failure; without a callback the asset is only
    /// loaded.
    /// </summary>
    public void SettingsAssetLoaderHelper<T>(string path, Action<T?>? callback) where T : class =>
        _settingsAssetLoaderHelper?.Invoke(path, _queltName, typeof(T), callback == null ? null : asset => callback(asset as T));
}
