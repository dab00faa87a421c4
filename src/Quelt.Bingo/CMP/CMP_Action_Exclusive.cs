namespace Quelt.Bingo.CMP;

/// <summary>An action of which a list holds one per type, whatever its parameters.</summary>
public abstract class CMP_Action_Exclusive : CMP_Action
{
    public override bool Equals(CMP_Action? other) => ActionData != null && other?.ActionData != null && ActionData.actionType == other.ActionData.actionType;

    public override int GetHashCode() => ActionData?.actionType.GetHashCode(StringComparison.Ordinal) ?? System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
