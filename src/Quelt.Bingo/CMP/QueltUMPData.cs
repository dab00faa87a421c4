using System.Text;

namespace Quelt.Bingo.CMP;

/// <summary>
/// The platform's consent data, as its service answers it in JSON, and the ad tests the game runs on it. The
/// strings follow the transparency-and-consent framework: position n (1-based) is purpose or vendor n, "1" granted.
/// </summary>
public sealed class QueltUMPData
{
    /// <summary>The ad vendor whose permissions decide whether ads may show.</summary>
    public const int AdVendorId = 755;

    /// <summary>Above 0 overrides every test: 1 grants everything, any other positive value refuses everything.</summary>
    public int consentOverride = -1;

    public string IABTCF_PurposeConsents = "";
    public string IABTCF_VendorConsents = "";
    public string IABTCF_VendorLegitimateInterests = "";
    public string IABTCF_PurposeLegitimateInterests = "";

    public bool hasAttribute(string? text, int position) =>
        consentOverride > 0 ? consentOverride == 1 : text != null && text.Length >= position && position >= 1 && text[position - 1] == '1';

    public bool hasConsentFor(IEnumerable<int> purposes, string? purposeConsent, bool hasVendorConsent) =>
        purposes.All(p => hasAttribute(purposeConsent, p)) && hasVendorConsent;

    /// <summary>At least one of the purposes (not every one) is granted by consent or by legitimate interest.</summary>
    public bool hasConsentOrLIFor(IEnumerable<int> purposes, string? purposeConsent, string? purposeLI, bool hasVendorConsent, bool hasVendorLI) =>
        purposes.Any(p => (hasVendorConsent && hasAttribute(purposeConsent, p)) || (hasVendorLI && hasAttribute(purposeLI, p)));

    public bool CanShowAds(int vendorId, IEnumerable<int> consentPurposes, IEnumerable<int> consentOrLIPurposes)
    {
        var vendorConsent = hasAttribute(IABTCF_VendorConsents, vendorId);
        var vendorLI = hasAttribute(IABTCF_VendorLegitimateInterests, vendorId);
        return hasConsentFor(consentPurposes, IABTCF_PurposeConsents, vendorConsent)
            && hasConsentOrLIFor(consentOrLIPurposes, IABTCF_PurposeConsents, IABTCF_PurposeLegitimateInterests, vendorConsent, vendorLI);
    }

    public bool CanShowPersonalizedAds_Google() => CanShowAds(AdVendorId, [1, 3, 4], [2, 7, 9, 10]);

    public bool CanShowNonPersonalizedAds_Google() => CanShowAds(AdVendorId, [1], [2, 7, 9, 10]);

    public bool HasTrackingConsent() => hasAttribute(IABTCF_PurposeConsents, 1);

    public override string ToString()
    {
        var text = new StringBuilder("UMP Debug:\n");
        if (IABTCF_VendorConsents is { Length: > AdVendorId - 1 } vendors) text.Append("GoogleVendor: ").Append(vendors[AdVendorId - 1]).Append('\n');
        if (!string.IsNullOrEmpty(IABTCF_PurposeConsents)) text.Append("Purposes: ").Append(IABTCF_PurposeConsents).Append('\n');
        if (!string.IsNullOrEmpty(IABTCF_VendorLegitimateInterests)) text.Append("VendorLI: ").Append(IABTCF_VendorLegitimateInterests).Append('\n');
        if (!string.IsNullOrEmpty(IABTCF_PurposeLegitimateInterests)) text.Append("PurposesLI: ").Append(IABTCF_PurposeLegitimateInterests).Append('\n');
        if (!string.IsNullOrEmpty(IABTCF_VendorConsents)) text.Append("VendorConsent: ").Append(IABTCF_VendorConsents).Append('\n');
        return text.ToString();
    }
}
