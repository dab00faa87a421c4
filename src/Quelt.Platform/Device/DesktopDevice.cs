using System.Runtime.InteropServices;

namespace Quelt.Platform.Device;

/// <summary>
/// The desktop in place of a phone: the region the host set stands for the SIM's country, toasts and dialogs are
/// drawn in the window, and there is no store page to open, so the rating answers "OK" at once.
/// </summary>
public sealed class DesktopDevice : IDeviceServices
{
    /// <summary>The level the desktop reports: a current phone's, so level-gated features behave as on one.</summary>
    public const int DesktopApiLevel = 34;

    static readonly HashSet<string> euCountries =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE",
    ];

    public int GetSDKLevel() => DesktopApiLevel;

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public bool IsEU() => euCountries.Contains(AppInfo.Region.ToUpperInvariant().Split('-')[0]);

    public string GetCountryCode() => "sim," + AppInfo.Region.ToUpperInvariant();

    public void ShowToast(string message) => ToastSheet.Show(message);

    public void ShowDialog(string description, string positiveButtonName, string negativeButtonName, string neutralButtonName, Action<int> onClick) =>
        DialogSheet.Show(description, positiveButtonName, negativeButtonName, neutralButtonName, onClick);

    /// <summary>No phone apps are installed on the desktop.</summary>
    public bool CanLaunch(string packageName) => false;

    public string OpenAppRating() => "OK";
}
