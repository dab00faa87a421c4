namespace Quelt.Platform.Consent;

/// <summary>
/// The consent strings the desktop service keeps across runs, in the transparency-and-consent framework's form:
/// one character per purpose or vendor, position n for number n, "1" for granted.
/// </summary>
public sealed class ConsentStrings
{
    /// <summary>The vendor whose permissions the game's ad tests read; its position must exist in the vendor texts.</summary>
    public const int AdVendorId = 755;

    const int Purposes = 10;
    const int Vendors = 800;

    public string IABTCF_PurposeConsents = "";
    public string IABTCF_VendorConsents = "";
    public string IABTCF_VendorLegitimateInterests = "";
    public string IABTCF_PurposeLegitimateInterests = "";

    /// <summary>The GDPR applied when the form was last answered.</summary>
    public bool gdprApplies;

    /// <summary>The player answered the form at least once.</summary>
    public bool answered;

    /// <summary>Every purpose and every vendor granted.</summary>
    public static ConsentStrings AcceptAll() => new()
    {
        IABTCF_PurposeConsents = new string('1', Purposes),
        IABTCF_VendorConsents = new string('1', Vendors),
        IABTCF_VendorLegitimateInterests = new string('1', Vendors),
        IABTCF_PurposeLegitimateInterests = new string('1', Purposes),
        answered = true,
    };

    /// <summary>Storing on the device and measuring, without profiling: enough for ads that are not personalised.</summary>
    public static ConsentStrings EssentialOnly() => new()
    {
        IABTCF_PurposeConsents = "1" + new string('0', Purposes - 1),
        IABTCF_VendorConsents = new string('1', Vendors),
        IABTCF_VendorLegitimateInterests = new string('1', Vendors),
        IABTCF_PurposeLegitimateInterests = "0100001011",
        answered = true,
    };

    public static ConsentStrings RefuseAll() => new()
    {
        IABTCF_PurposeConsents = new string('0', Purposes),
        IABTCF_VendorConsents = new string('0', Vendors),
        IABTCF_VendorLegitimateInterests = new string('0', Vendors),
        IABTCF_PurposeLegitimateInterests = new string('0', Purposes),
        answered = true,
    };

    /// <summary>Which of the three choices these strings are: 1 all, 2 essential, 3 refused, 0 none yet.</summary>
    public int Choice =>
        !answered ? 0
        : IABTCF_PurposeConsents.StartsWith("11", StringComparison.Ordinal) ? ConsentFormSheet.AcceptAll
        : IABTCF_PurposeConsents.StartsWith('1') ? ConsentFormSheet.EssentialOnly
        : ConsentFormSheet.RefuseAll;
}
