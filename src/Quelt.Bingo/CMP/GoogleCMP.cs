namespace Quelt.Bingo.CMP;

/// <summary>What the consent manager calls of the platform's consent service; the calls go through <see cref="GoogleCMPAndroid"/>.</summary>
public static class GoogleCMP
{
    /// <summary>Test override of the form's region rules (1 on, 2 off); -1: not set.</summary>
    public static int DebugEEA = -1;

    /// <summary>Test override of the under-age flag; -1: not set.</summary>
    public static int DebugUnderAgeOfConsent = -1;

    public static void RunCMPConsent(Action<string, bool, QueltUMPData> onSuccess, Action<int, string> onError, Action<bool> pluginReady,
        Action waitingUser, int underAgeOfConsent)
    {
        Foundation.Trace.Report("Running Android UMP");
        GoogleCMPAndroid.RunCMPConsent(onSuccess, onError, pluginReady, waitingUser,
            DebugUnderAgeOfConsent >= 0 ? DebugUnderAgeOfConsent : underAgeOfConsent, DebugEEA, TestDevices());
    }

    public static bool IsGDPR() => GoogleCMPAndroid.IsGDPR();

    public static bool IsPrivacySettingsButtonRequired() => GoogleCMPAndroid.IsPrivacySettingsButtonRequired();

    public static void SettingsPrivacyButtonClicked(Action<string, bool, QueltUMPData> onSuccess, Action<int, string> onError) =>
        GoogleCMPAndroid.SettingsPrivacyButtonClicked(onSuccess, onError);

    public static void Debug_ResetConsent() => GoogleCMPAndroid.Debug_ResetConsent();

    public static List<string> TestDevices() => [];
}
