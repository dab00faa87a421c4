namespace Quelt.Bingo.CMP;

/// <summary>A placeholder kind kept so configurations that list it stay valid; it has no effect.</summary>
public sealed class CMP_Action_MediationConsent : CMP_Action
{
    public override bool Repeatable => true;

    protected override void doAction() { }
}
