namespace Quelt.Bingo.CMP;

/// <summary>
/// The US privacy answer: the first parameter is the consent flag, which sets the ad-mediation service's
/// do-not-sell flag to its opposite; the second lists the further network's limited-data-use options by region.
/// </summary>
public sealed class CMP_Action_MaxCCPAConsent : CMP_Action
{
    /// <summary>A US privacy action has run in this run.</summary>
    public static bool IsCCPAActive { get; private set; }

    public static bool IsCCPAConsent { get; private set; }

    public static List<MetaLDUOptions> LDUOptions { get; private set; } = [];

    public override bool Repeatable => true;

    protected override void doAction()
    {
        IsCCPAActive = true;
        if (ReadFlag(ActionData?.parameter1) is not { } consent) return;
        LDUOptions = MetaLDUOptions.FromString(ActionData?.parameter2);
        MediationConsent.SetDoNotSell(!consent);
        IsCCPAConsent = consent;
    }

    /// <summary>
    /// Sets the further network's data-processing options: none without a refusal; otherwise the configured option
    /// of the current answer's region, or the state's standard limited-data-use option.
    /// </summary>
    public static void CheckMetaLDU()
    {
        if (!IsCCPAActive || IsCCPAConsent)
        {
            MediationConsent.SetDataProcessingOptions([]);
            return;
        }
        var region = QueltCMPManager.CurrentResponse.RegionApplied;
        var option = LDUOptions.FirstOrDefault(o => o.Region == region);
        if (LDUOptions.Count == 0 || option == null) ManualOptions(region);
        else MediationConsent.SetDataProcessingOptions([option.ParameterString], option.Country, option.State);
    }

    static void ManualOptions(string region)
    {
        var state = region switch
        {
            "US-CO" => 1001,
            "US-CT" => 1002,
            _ => 1000,
        };
        MediationConsent.SetDataProcessingOptions(["LDU"], 1, state);
    }

    internal static void Reset()
    {
        IsCCPAActive = false;
        IsCCPAConsent = false;
        LDUOptions = [];
    }
}
