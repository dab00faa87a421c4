using System.Globalization;
using Quelt.Platform.Device;

namespace Quelt.Bingo.Foundation;

/// <summary>Facts about the device that other modules read.</summary>
public static class DeviceContext
{
    static int apiLevel;

    /// <summary>Whether the machine is taken to have a network; no request is made.</summary>
    public static bool HasInternet => AppInfo.Reachable;

    /// <summary>
    /// The API level, asked once and kept. A device answer of -1 falls back to the level in the OS description;
    /// a fallback that finds none leaves it unknown (0), so the next read asks again.
    /// </summary>
    public static int ApiLevel
    {
        get
        {
            if (apiLevel != 0) return apiLevel;
            apiLevel = QueltAndroidUtils.GetAndroidSDKLevel();
            if (apiLevel == -1) apiLevel = LevelFromDescription(DeviceServices.Current.OperatingSystem);
            return apiLevel;
        }
    }

    /// <summary>The level in a description such as "Android OS 13 / API-33 (...)", or 0.</summary>
    public static int LevelFromDescription(string description)
    {
        if (!description.Contains("Android", StringComparison.Ordinal))
        {
            Trace.LogWarning("Could not parse Api Level. Not in Android");
            return 0;
        }
        try
        {
            var piece = description.Split(' ').First(p => p.StartsWith("API-", StringComparison.Ordinal));
            var digits = piece.Substring(4, 2);
            if (!int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            {
                Trace.LogWarning("Could not parse Api Level");
                return 0;
            }
            Trace.Log("TRY: SDKLEVEL: " + level + " >> FROM = " + description);
            return level;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            Trace.LogWarning("Could not parse Api Level\n" + e.Message + "\n" + e.StackTrace);
            return 0;
        }
    }

    internal static void Reset() => apiLevel = 0;
}
