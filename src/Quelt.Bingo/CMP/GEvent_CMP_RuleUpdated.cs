using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.CMP;

/// <summary>Fired for each answer given in the consent pop-up.</summary>
public sealed class GEvent_CMP_RuleUpdated : GEvent<GEvent_CMP_RuleUpdated>
{
    public CMP_Response Response;
    public bool IsGDPR;
}

/// <summary>Fired when the platform's consent form was shown and the GDPR applies.</summary>
public sealed class GEvent_UMP_RuleUpdated : GEvent<GEvent_UMP_RuleUpdated>
{
    public QueltUMPData? UMPData;
}

/// <summary>Fired when a new consent summary is in force.</summary>
public sealed class GEvent_CMP_UniversalUpdate : GEvent<GEvent_CMP_UniversalUpdate>
{
    public bool IsUMP;
    public CMP_UniversalResponse? Response;
}
