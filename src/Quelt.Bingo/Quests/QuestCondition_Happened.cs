namespace Quelt.Bingo.Quests;

/// <summary>"SHARE" and "SHOP": met when the parameters say it happened.</summary>
public abstract class QuestCondition_Happened : QuestCondition
{
    public override bool Validate_Condition(ValidateParameters parameters) => parameters.ParameterBool1 && Met();
}
