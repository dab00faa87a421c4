namespace Quelt.Platform.Device;

/// <summary>
/// What only the operating system can answer or show: the OS level, whether the user is in the EU, the device's
/// country, a toast, a three-button alert dialog and the store's rating page.
/// </summary>
public interface IDeviceServices
{
    /// <summary>The platform API level.</summary>
    int GetSDKLevel();

    /// <summary>The operating system as the engine describes it, such as "Android OS 13 / API-33 (...)".</summary>
    string OperatingSystem { get; }

    bool IsEU();

    /// <summary>Where the country came from and the country, comma-separated: "sim,ES" or "network,FR".</summary>
    string GetCountryCode();

    void ShowToast(string message);

    /// <summary>
    /// Shows an alert with up to three buttons (empty names are left out); <paramref name="onClick"/> later gets
    /// <see cref="DialogButtons.Positive"/>, <see cref="DialogButtons.Negative"/> or <see cref="DialogButtons.Neutral"/>.
    /// </summary>
    void ShowDialog(string description, string positiveButtonName, string negativeButtonName, string neutralButtonName, Action<int> onClick);

    /// <summary>Whether an app of that package is installed and can be launched.</summary>
    bool CanLaunch(string packageName);

    /// <summary>Opens the store's rating page; an answer that starts with "OK" means it opened.</summary>
    string OpenAppRating();
}
