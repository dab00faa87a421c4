namespace Quelt.Bingo.CMP;

/// <summary>Sets the ad-mediation service's user-consent flag to the first parameter, when it reads as a flag.</summary>
public sealed class CMP_Action_MaxGDPRConsent : CMP_Action
{
    public override bool Repeatable => true;

    protected override void doAction()
    {
        if (ReadFlag(ActionData?.parameter1) is { } consent) MediationConsent.SetHasUserConsent(consent);
    }
}
