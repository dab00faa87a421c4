/*
 * Takes the games-played count from the parameters as its progress and is met once that count
 * reaches Parameter1.
 */
namespace Quelt.Bingo.Quests;

/// <summary>"LEVELS": games played reach the target; checked when a game starts.</summary>
public sealed class QuestCondition_Levels : QuestCondition_Counting
{
    public QuestCondition_Levels() { }

    protected override void BehaviourParameters()
    {
        isConditionValidateOnSessionStart = true;
        isConditionHasProgress = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        // A false flag rejects the check before progress is touched.
        if (!parameters.ParameterBool1) return false;
        // The total is copied, not added to, so repeated checks cannot inflate it.
        CurrentProgress = parameters.ParameterInt1;
        if (parameters.ParameterInt1 >= Parameter1) return Met();
        FireOnProgressChange();
        return false;
    }
}
