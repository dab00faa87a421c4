// TEMPORARY: the consent manager's and the shop's types that the tally, the attribution and the bidding start read,
// until those arrive in this branch. Delete this file then, with the "using ...Pending;" lines.
using Quelt.Bingo.CMP;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.Ads.Policy.Pending;

public sealed class CMP_UniversalResponse
{
    public string alias = "";
    public bool hasConsent;
    public bool isEUUser;
    public bool isCCPAUser;
    public bool isNew;

    public CMP_UniversalResponse() { }

    public CMP_UniversalResponse(string alias, bool hasConsent, bool isEUUser, bool isCCPAUser, bool isNew)
    {
        this.alias = alias;
        this.hasConsent = hasConsent;
        this.isEUUser = isEUUser;
        this.isCCPAUser = isCCPAUser;
        this.isNew = isNew;
    }
}

public sealed class GEvent_CMP_UniversalUpdate : GEvent<GEvent_CMP_UniversalUpdate>
{
    public bool IsUMP;
    public CMP_UniversalResponse? Response;
}

public static class QueltCMPManager
{
    public static CMP_UniversalResponse? UniversalResponse { get; set; }
    public static CMP_Response? Current { get; set; }
    public static bool EUUser { get; set; }

    public static CMP_Response CurrentResponse => Current ?? new CMP_Response();
    public static bool IsCurrentResponseSet => Current != null;

    public static bool IsEUUser() => EUUser;
}

public enum PurchaseStatusEnum
{
    Started = 0,
    Completed = 1,
    Failed = 2,
}

public sealed record StoreProduct(string Id, decimal Price, string IsoCurrencyCode, string Title);

public sealed class GEvent_IAPS_PurchaseStatus : GEvent<GEvent_IAPS_PurchaseStatus>
{
    public PurchaseStatusEnum State;
    public string Product = "";
    public StoreProduct? ProductObject;
}
