namespace Quelt.Bingo.Quests;

/// <summary>The counting kinds "FLASH", "SUPERFLASH" and "HIDDEN": one count a validation that says so.</summary>
public abstract class QuestCondition_Counted : QuestCondition_Counting
{
    protected override void BehaviourParameters()
    {
        isConditionDontValidateOnAddQuest = true;
        isConditionHasProgress = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        if (!parameters.ParameterBool1) return CurrentProgress >= Parameter1 && Met();
        CurrentProgress++;
        if (CurrentProgress >= Parameter1) return Met();
        FireOnProgressChange();
        return false;
    }
}
