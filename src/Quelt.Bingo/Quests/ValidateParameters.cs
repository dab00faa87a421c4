namespace Quelt.Bingo.Quests;

/// <summary>What a condition is judged on, built fresh for each validation by its type's provider.</summary>
public sealed class ValidateParameters
{
    public int ParameterInt1, ParameterInt2, ParameterInt3;
    public float ParameterFloat1, ParameterFloat2, ParameterFloat3;
    public bool ParameterBool1, ParameterBool2, ParaemterBool3;
    public string ParameterString1 = "", ParameterString2 = "", ParameterString3 = "";
}

/// <summary>Builds the parameters of one condition type.</summary>
public delegate ValidateParameters ValidateParameterHandler();

/// <summary>A condition's count moved without meeting its target.</summary>
public delegate void ConditionProgressHandler(QuestCondition condition);
