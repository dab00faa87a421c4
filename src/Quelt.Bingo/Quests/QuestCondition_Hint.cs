/*
 * Counts each validation, whatever its parameters say.
 */
namespace Quelt.Bingo.Quests;

/// <summary>"HINT": one count a validation.</summary>
public sealed class QuestCondition_Hint : QuestCondition_Counting
{
    protected override void BehaviourParameters() => isConditionHasProgress = true;

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        CurrentProgress++;
        // With Parameter1 = 3, counting from zero, two calls return false and the third reaches
        // Met.
        return CurrentProgress >= Parameter1 && Met();
    }
}
