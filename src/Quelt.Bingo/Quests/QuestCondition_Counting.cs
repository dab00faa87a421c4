namespace Quelt.Bingo.Quests;

/// <summary>A condition that counts towards its target; a reset starts the count again.</summary>
public abstract class QuestCondition_Counting : QuestCondition
{
    public int CurrentProgress;

    public override int GetIntCurrent() => CurrentProgress;

    public override void ResetCondition()
    {
        CurrentProgress = 0;
        base.ResetCondition();
    }
}
