using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.CMP;

/// <summary>Fired for each answer given in the consent pop-up.</summary>
public sealed class GEvent_CMP_RuleUpdated : GEvent<GEvent_CMP_RuleUpdated>
{
    public CMP_Response Response;
    public bool IsGDPR;
}
