using Quelt.Platform.Device;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// The game's side of the device bridge: one operation per device call, each with its crash-log lines. The device
/// services answer (on the desktop, <see cref="DesktopDevice"/>); failures of most calls go on to the caller.
/// </summary>
public static class QueltAndroidUtils
{
    /// <summary>The debug answer of the EU check.</summary>
    public const bool DEBUG_IsEu = true;

    static bool? isVending;
    static bool? isGPGS;

    static IDeviceServices Device => DeviceServices.Current;

    /// <summary>A country as the device reported it, and where it took it from.</summary>
    public sealed class AndroidCountryCode
    {
        public enum CountryExtractionType
        {
            unknown = 0,
            sim = 1,
            network = 2,
        }

        public string CountryCode = "";
        public CountryExtractionType ExtractionMethod = CountryExtractionType.unknown;

        /// <summary>Reads "sim,ES"; any other number of parts gives "" from an unknown source, with an error line.</summary>
        public AndroidCountryCode(string answer)
        {
            var parts = answer.Split(',');
            if (parts.Length != 2)
            {
                Trace.LogError("AndroidUtils.Geoloc.GetCountryCode returned bad amount of parameters");
                return;
            }
            CountryCode = parts[1];
            ExtractionMethod = parts[0] switch
            {
                "sim" => CountryExtractionType.sim,
                "network" => CountryExtractionType.network,
                _ => CountryExtractionType.unknown,
            };
        }
    }

    /// <summary>The platform API level; any failure answers 1.</summary>
    public static int GetAndroidSDKLevel()
    {
        try
        {
            Trace.Report("calling com.quelthaven.androidutils.AndroidVersionGetter.GetSDKLevel");
            var level = Device.GetSDKLevel();
            Trace.Log("SDK Level In Android is " + level);
            Trace.Report("calling com.quelthaven.androidutils.AndroidVersionGetter.GetSDKLevel OK");
            return level;
        }
        catch (Exception)
        {
            return 1;
        }
    }

    public static bool isEuUser
    {
        get
        {
            Trace.Report("Checking User In Android");
            return Device.IsEU();
        }
    }

    public static AndroidCountryCode CountryCode
    {
        get
        {
            Trace.Report("Checking Location In Android");
            var answer = Device.GetCountryCode();
            Trace.Log("Location In Android is " + answer);
            return new AndroidCountryCode(answer);
        }
    }

    public static void ShowAndroidToast(string msg)
    {
        Trace.Report("Toast a Android: " + msg);
        Device.ShowToast(msg);
        Trace.Report("Toast a Android OK");
    }

    /// <summary>Shows a three-button dialog; <paramref name="onClickEvent"/> later gets the pressed button's code.</summary>
    public static void ShowAndroidDialog(string desc, string positiveButtonName, string negativeButtonName, string neutralButtonName, Action<int>? onClickEvent)
    {
        Trace.Report("Dialog a Android");
        var callback = new AndroidAlertDialogCallback { OnClickEvent = onClickEvent };
        Device.ShowDialog(desc, positiveButtonName, negativeButtonName, neutralButtonName, callback.OnClick);
        Trace.Report("Dialog a Android Dispatched");
    }

    /// <summary>Receives the dialog's answer.</summary>
    public sealed class AndroidAlertDialogCallback
    {
        public Action<int>? OnClickEvent;

        public void OnClick(int whichButton) => OnClickEvent?.Invoke(whichButton);
    }

    /// <summary>Opens the rating page; an answer that does not start with "OK" is an error.</summary>
    public static void LaunchAndroidRate()
    {
        Trace.Report("calling com.quelthaven.androidutils.QueltRate.openAppRating");
        var answer = Device.OpenAppRating() ?? "";
        if (answer.StartsWith("OK", StringComparison.Ordinal))
        {
            Trace.Log("Rate was: " + answer);
            Trace.Report("calling com.quelthaven.androidutils.QueltRate.openAppRating OK");
        }
        else
        {
            Trace.LogError("Rate was: " + answer);
            Trace.Report("calling com.quelthaven.androidutils.QueltRate.openAppRating FAIL");
        }
    }

    /// <summary>Whether the app store is installed; asked once a run.</summary>
    public static bool IsVendingAvailable() => isVending ??= getVendingStatus();

    /// <summary>Whether the games service is installed; asked once a run.</summary>
    public static bool IsPlayServicesAvailable() => isGPGS ??= getGPGSStatus();

    static bool getVendingStatus()
    {
        try { return Device.CanLaunch("com.android.vending"); }
        catch (Exception)
        {
            try { return Device.CanLaunch("com.google.market"); }
            catch (Exception) { return false; }
        }
    }

    static bool getGPGSStatus()
    {
        try { return Device.CanLaunch("com.google.android.play.games"); }
        catch (Exception) { return false; }
    }

    /// <summary>Forgets the cached probes; for tests.</summary>
    internal static void Reset()
    {
        isVending = null;
        isGPGS = null;
    }
}
