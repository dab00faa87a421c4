/*
 * Holds the stored form of a condition, whose Type decides which condition object
 * NO_DBREADER.TransformToQuest asks the profile for.
 */
namespace Quelt.Bingo.Quests;

/// <summary>One condition row of a quest row.</summary>
public struct BBDDQuestCondition
{
    public int ID;
    public string Type;
    public string Condition_Title_Key, Condition_Desc_Key;
    /// <summary>
    /// Parameter1 is the target that counting conditions compare with &gt;=.
    /// </summary>
    public int Parameter1, Parameter2;

    public BBDDQuestCondition(int id, string type, string titleKey, string descKey, int parameter1, int parameter2)
    {
        ID = id;
        Type = type;
        Condition_Title_Key = titleKey;
        Condition_Desc_Key = descKey;
        Parameter1 = parameter1;
        Parameter2 = parameter2;
    }
}
