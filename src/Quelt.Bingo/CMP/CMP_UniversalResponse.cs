namespace Quelt.Bingo.CMP;

/// <summary>
/// The consent in force, in the few words other services need: which answer, whether it grants consent, and
/// whether the player counts as an EU or a California player. Shared by reference.
/// </summary>
public sealed class CMP_UniversalResponse
{
    /// <summary>The alias of the platform's answer; "_GDPR" is appended when the platform applied the GDPR.</summary>
    public const string UMP_ALIAS = "UMP_Response";

    public string alias = "";
    public bool hasConsent;
    public bool isEUUser;
    public bool isCCPAUser;
    [NonSerialized] public bool isNew;

    public CMP_UniversalResponse() { }

    public CMP_UniversalResponse(string alias, bool hasConsent, bool isEUUser, bool isCCPAUser, bool isNew)
    {
        this.alias = alias;
        this.hasConsent = hasConsent;
        this.isEUUser = isEUUser;
        this.isCCPAUser = isCCPAUser;
        this.isNew = isNew;
    }

    /// <summary>From a game answer: consent is the first button.</summary>
    public CMP_UniversalResponse(CMP_Response answer, bool isEUUser, bool isCCPAUser)
        : this(answer.Alias, answer.response == 1, isEUUser, isCCPAUser, answer.isNew) { }

    /// <summary>From the platform's data: consent is permission for at least non-personalised ads.</summary>
    public CMP_UniversalResponse(bool isNew, bool isEU, QueltUMPData? data)
        : this(UMP_ALIAS + (isEU ? "_GDPR" : ""), data?.CanShowNonPersonalizedAds_Google() ?? false, isEU, false, isNew) { }

    /// <summary>The summary that stands in when no answer could be applied: no alias, no consent, not new.</summary>
    public static CMP_UniversalResponse NoAnswer() => new("", false, false, false, false);

    public override string ToString() =>
        "UMP Universal Response: " + alias + " consent is " + (hasConsent ? "True" : "False") + ", eu user is: "
        + (isEUUser ? "True" : "False") + ", is new is: " + (isNew ? "True" : "False");
}
