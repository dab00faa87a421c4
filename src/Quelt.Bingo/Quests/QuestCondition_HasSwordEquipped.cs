/*
 * Judges a flag reported by the caller instead of counting progress towards a target.
 */
namespace Quelt.Bingo.Quests;

/// <summary>A hidden priority condition that follows the parameters both ways.</summary>
public sealed class QuestCondition_HasSwordEquipped : QuestCondition
{
    protected override void BehaviourParameters()
    {
        isConditionHidden = true;
        isConditionHasPriority = true;
        isConditionRevalidable = true;
        isConditionNotRequiredCondition = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        // The result rests on this call's parameters alone, so a later validation can return false
        // after an earlier one reached Met.
        if (parameters.ParameterBool1) return Met();
        Foundation.Trace.Log(Type + " Condition Des-Cumplida");
        return false;
    }
}
