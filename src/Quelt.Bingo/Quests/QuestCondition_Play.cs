/*
 * Adds one to progress when a check falls on a different day of the year from the last stored one,
 * and is met at Parameter1.
 */
namespace Quelt.Bingo.Quests;

/// <summary>"PLAY": the lobby opened on the target number of different days.</summary>
public sealed class QuestCondition_Play : QuestCondition_Counting
{
    /// <summary>
    /// DayOfYear starts at 1, so -1 makes the first check count.
    /// </summary>
    public int LastDayOfTheYearPlayed = -1;

    protected override void BehaviourParameters()
    {
        isConditionHasProgress = true;
        isConditionValidateOnMenuLoad = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        var today = WallClock.LocalNow.DayOfYear;
        if (today != LastDayOfTheYearPlayed) CurrentProgress++;
        if (CurrentProgress >= Parameter1) return Met();
        LastDayOfTheYearPlayed = today;
        FireOnProgressChange();
        return false;
    }
}
