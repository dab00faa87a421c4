namespace Quelt.Platform.Consent;

/// <summary>
/// The platform's consent service: a consent flow that may show its own form, whether the GDPR applies, the
/// privacy-options form on demand. Every flow answers exactly once through its callback.
/// </summary>
public interface IConsentPlugin
{
    /// <summary>Runs the consent flow; <paramref name="debugGeography"/> above 0 forces the form's region rules on (1) or off (2).</summary>
    void RunConsent(IConsentCallback callback, int underAgeOfConsent, int debugGeography, IReadOnlyList<string> testDeviceIds);

    /// <summary>Whether the GDPR applies to the player, as the last flow found.</summary>
    bool IsGDPR();

    /// <summary>Whether a privacy-options entry must be offered.</summary>
    bool IsPrivacySettingsButtonEnabled();

    /// <summary>Opens the privacy-options form; answers through OnSuccess or OnError only.</summary>
    void SettingsPrivacyButton(IConsentCallback callback);

    /// <summary>Forgets the stored consent.</summary>
    void ResetConsentInformation();

    int GetWebViewMajorVersion();
}
