namespace Quelt.Bingo.Quests;

/// <summary>Adds up a reported count until it reaches the target.</summary>
public sealed class QuestCondition_KillEnemies : QuestCondition
{
    public int progress;

    protected override void BehaviourParameters()
    {
        isConditionHasProgress = true;
        isConditionDontValidateOnAddQuest = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        progress += parameters.ParameterInt1;
        if (progress >= Parameter1) return Met();
        if (parameters.ParameterInt1 > 0) FireOnProgressChange();
        return false;
    }

    public override int GetIntCurrent() => progress;

    // The completed flag stays: only the count starts again.
    public override void ResetCondition() => progress = 0;
}
