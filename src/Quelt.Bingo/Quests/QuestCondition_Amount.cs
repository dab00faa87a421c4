namespace Quelt.Bingo.Quests;

/// <summary>Met when a reported amount (stars, coins) reaches the target; checked on the levels map.</summary>
public abstract class QuestCondition_Amount : QuestCondition
{
    public int progress;

    protected override void BehaviourParameters()
    {
        isConditionValidateOnMenuLevelsLoad = true;
        isConditionHasProgress = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        progress = parameters.ParameterInt1;
        return progress >= Parameter1 && Met();
    }

    public override int GetIntCurrent() => progress;
}
