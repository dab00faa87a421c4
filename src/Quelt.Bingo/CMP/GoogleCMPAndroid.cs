using Quelt.Bingo.Foundation;
using Quelt.Engine.Data;
using Quelt.Platform.Consent;

namespace Quelt.Bingo.CMP;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The bridge to the platform's consent service. Its answers may come on any thread: there only the JSON is
/// parsed, and every handler runs on the main thread. A flow that fails to start, or whose answer cannot be read,
/// still answers, through the error handler with code -2, so start-up never waits on a broken service.
/// </summary>
public static class GoogleCMPAndroid
{
    /// <summary>Error code of a call that failed on this side of the bridge.</summary>
    public const int BridgeError = -2;

    static IConsentPlugin Plugin => ConsentPlatform.Current;

    public static void RunCMPConsent(Action<string, bool, QueltUMPData> onSuccess, Action<int, string> onError, Action<bool> pluginReady,
        Action waitingUser, int underAgeOfConsent, int debugGeography, List<string> testDevices)
    {
        Trace.Report("Calling Android's UMP");
        var proxy = new QueltUMPCallback
        {
            OnErrorEvent = (code, text) =>
            {
                Trace.Report("UMP is RunConsent Call error " + code + ": " + text);
                onError(code, text);
            },
            OnSuccessEvent = (log, wasPopup, data) =>
            {
                Trace.Report("UMP is RunConsent Call result: " + log);
                onSuccess(log, wasPopup, data);
            },
            OnReadyEvent = pluginReady,
            OnWaitingForUserEvent = () =>
            {
                Trace.Report("UMP is Showing UMP PopUp now..");
                waitingUser();
            },
        };
        try { Plugin.RunConsent(proxy, underAgeOfConsent, debugGeography, []); }
        catch (Exception e) { proxy.Fail(e); }
    }

    /// <summary>
    /// Tells the desktop's stand-in for the service where its form applies (the regions of the rules handed to
    /// it) and gives it its words in the player's language.
    /// </summary>
    public static void PrepareDesktopService(CMP_RCData model)
    {
        if (Plugin is not DesktopConsentPlugin desktop) return;
        desktop.AppliesIn = [.. model.Rules.Where(r => r.HandledByGoogleCMP).SelectMany(r => r.regionCodes ?? [])];
        desktop.Texts = new ConsentFormTexts(
            Localization.TranslateNoError("<CMP_FORM_TITLE>"), Localization.TranslateNoError("<CMP_FORM_TEXT>"),
            Localization.TranslateNoError("<CMP_FORM_ALL>"), Localization.TranslateNoError("<CMP_FORM_ESSENTIAL>"),
            Localization.TranslateNoError("<CMP_FORM_REFUSE>"));
    }

    public static bool IsGDPR() => Plugin.IsGDPR();

    public static bool IsPrivacySettingsButtonRequired() => Plugin.IsPrivacySettingsButtonEnabled();

    public static void SettingsPrivacyButtonClicked(Action<string, bool, QueltUMPData> onSuccess, Action<int, string> onError)
    {
        var proxy = new QueltUMPCallback { OnErrorEvent = onError, OnSuccessEvent = onSuccess };
        try { Plugin.SettingsPrivacyButton(proxy); }
        catch (Exception e) { proxy.Fail(e); }
    }

    public static void Debug_ResetConsent() => Plugin.ResetConsentInformation();

    public static int GetMajorWebviewVersion()
    {
        try { return Plugin.GetWebViewMajorVersion(); }
        catch (Exception e)
        {
            Trace.LogError("Error while extracting WebView Version: " + e.Message);
            return -1;
        }
    }

    /// <summary>
    /// Receives the service's answers on whatever thread it uses and hands each, once, to its handler on the main
    /// thread. Only the first final answer (success or error) counts.
    /// </summary>
    public sealed class QueltUMPCallback : IConsentCallback
    {
        public Action<int, string>? OnErrorEvent;
        public Action<string, bool, QueltUMPData>? OnSuccessEvent;
        public Action<bool>? OnReadyEvent;
        public Action? OnWaitingForUserEvent;

        int finished;

        public void OnError(int code, string text)
        {
            if (Interlocked.Exchange(ref finished, 1) == 1) return;
            QueltDeviceUtils.EnsureMainThread(() => OnErrorEvent?.Invoke(code, text));
        }

        public void OnSuccess(string log, bool wasPopup, string json)
        {
            QueltUMPData data;
            try { data = FieldJson.Deserialize<QueltUMPData>(json) ?? throw new FormatException("the answer holds no consent data"); }
            catch (Exception e)
            {
                Fail(e);
                return;
            }
            if (Interlocked.Exchange(ref finished, 1) == 1) return;
            QueltDeviceUtils.EnsureMainThread(() => OnSuccessEvent?.Invoke(log, wasPopup, data));
        }

        public void OnReady(bool wasPopup) => QueltDeviceUtils.EnsureMainThread(() => OnReadyEvent?.Invoke(wasPopup));

        public void OnWaitingForUser() => QueltDeviceUtils.EnsureMainThread(() => OnWaitingForUserEvent?.Invoke());

        /// <summary>A failure on this side: the error handler, code -2.</summary>
        internal void Fail(Exception e) => OnError(BridgeError, "try catch failed: " + e.Message);
    }
}
