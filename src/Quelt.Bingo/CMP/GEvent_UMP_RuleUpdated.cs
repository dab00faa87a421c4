using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.CMP;

/// <summary>Fired when the platform's consent form was shown and the GDPR applies.</summary>
public sealed class GEvent_UMP_RuleUpdated : GEvent<GEvent_UMP_RuleUpdated>
{
    public QueltUMPData? UMPData;
}
