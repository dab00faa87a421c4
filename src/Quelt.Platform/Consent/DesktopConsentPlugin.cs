using Quelt.Engine.Data;

namespace Quelt.Platform.Consent;

/// <summary>
/// The desktop in place of the platform's consent service. In the regions it is told to cover, its first flow
/// draws a small form in the window and keeps the answer in the data folder, so later runs answer at once
/// without a form; elsewhere the GDPR does not apply and it answers at once. It always answers: a failure of its
/// own becomes an error callback.
/// </summary>
public sealed class DesktopConsentPlugin : IConsentPlugin
{
    public const string FileName = "platform_consent.json";

    /// <summary>Error code of a flow that failed inside the service.</summary>
    public const int InternalError = 1;

    ConsentStrings? stored;

    /// <summary>Region codes where the GDPR applies: a country covers its regions.</summary>
    public IReadOnlyList<string> AppliesIn { get; set; } = [];

    /// <summary>The player's region code; the host's region setting unless a test sets it.</summary>
    public Func<string> Region { get; set; } = () => AppInfo.Region;

    /// <summary>The form's texts in the player's language.</summary>
    public ConsentFormTexts Texts { get; set; } = ConsentFormTexts.English;

    /// <summary>Where the answer is kept; under the data folder unless a test sets it.</summary>
    public Func<string> StorePath { get; set; } = () => Path.Combine(AppPaths.DataFolder, FileName);

    bool lastGdpr;

    public void RunConsent(IConsentCallback callback, int underAgeOfConsent, int debugGeography, IReadOnlyList<string> testDeviceIds)
    {
        try
        {
            lastGdpr = debugGeography switch { 1 => true, 2 => false, _ => Covers(Region()) };
            var strings = Load();
            if (!lastGdpr)
            {
                callback.OnReady(false);
                callback.OnSuccess("Consent not required in this region", false, Json(strings));
                return;
            }
            if (strings.answered)
            {
                callback.OnReady(false);
                callback.OnSuccess("Consent obtained earlier", false, Json(strings));
                return;
            }
            callback.OnReady(true);
            ShowForm(callback, 0, "Consent obtained");
            callback.OnWaitingForUser();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FieldJsonException or InvalidOperationException)
        {
            callback.OnError(InternalError, e.Message);
        }
    }

    public bool IsGDPR() => lastGdpr;

    public bool IsPrivacySettingsButtonEnabled() => lastGdpr;

    public void SettingsPrivacyButton(IConsentCallback callback)
    {
        try { ShowForm(callback, Load().Choice, "Privacy options updated"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FieldJsonException or InvalidOperationException)
        {
            callback.OnError(InternalError, e.Message);
        }
    }

    public void ResetConsentInformation()
    {
        stored = null;
        var path = StorePath();
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>No web view draws the form here.</summary>
    public int GetWebViewMajorVersion() => -1;

    bool Covers(string region) =>
        AppliesIn.Any(code => code == region || (!code.Contains('-') && region.StartsWith(code + "-", StringComparison.Ordinal)));

    void ShowForm(IConsentCallback callback, int current, string log) =>
        ConsentFormSheet.Show(Texts, current, choice =>
        {
            try
            {
                var strings = choice switch
                {
                    ConsentFormSheet.AcceptAll => ConsentStrings.AcceptAll(),
                    ConsentFormSheet.EssentialOnly => ConsentStrings.EssentialOnly(),
                    _ => ConsentStrings.RefuseAll(),
                };
                strings.gdprApplies = lastGdpr;
                Save(strings);
                callback.OnSuccess(log, true, Json(strings));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                callback.OnError(InternalError, e.Message);
            }
        });

    ConsentStrings Load()
    {
        if (stored != null) return stored;
        var path = StorePath();
        stored = File.Exists(path) ? FieldJson.Deserialize<ConsentStrings>(File.ReadAllText(path)) : new ConsentStrings();
        return stored;
    }

    void Save(ConsentStrings strings)
    {
        stored = strings;
        var path = StorePath();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllText(temp, FieldJson.Serialize(strings));
        File.Move(temp, path, overwrite: true);
    }

    // The service's answer: the four strings under their framework names, and no override.
    static string Json(ConsentStrings s) => FieldJson.Serialize(new ConsentAnswer
    {
        IABTCF_PurposeConsents = s.IABTCF_PurposeConsents,
        IABTCF_VendorConsents = s.IABTCF_VendorConsents,
        IABTCF_VendorLegitimateInterests = s.IABTCF_VendorLegitimateInterests,
        IABTCF_PurposeLegitimateInterests = s.IABTCF_PurposeLegitimateInterests,
    });

    sealed class ConsentAnswer
    {
        public int consentOverride = 0;
        public string IABTCF_PurposeConsents = "";
        public string IABTCF_VendorConsents = "";
        public string IABTCF_VendorLegitimateInterests = "";
        public string IABTCF_PurposeLegitimateInterests = "";
    }
}
