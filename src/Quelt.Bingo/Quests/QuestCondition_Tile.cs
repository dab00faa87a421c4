namespace Quelt.Bingo.Quests;

/// <summary>"TILE": a won game once games played reach the target; checked before a finished game closes. A reset
/// keeps the count.</summary>
public sealed class QuestCondition_Tile : QuestCondition
{
    public int CurrentProgress;

    protected override void BehaviourParameters()
    {
        isConditionValidateOnBeforeSessionFinish = true;
        isConditionHasProgress = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        CurrentProgress = parameters.ParameterInt1;
        return parameters.ParameterInt1 >= Parameter1 && parameters.ParameterBool1 && Met();
    }

    public override int GetIntCurrent() => CurrentProgress;
}
