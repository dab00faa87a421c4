using Quelt.Engine.Data;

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
        if (!parameters.ParameterBool1) return false;
        CurrentProgress = parameters.ParameterInt1;
        if (parameters.ParameterInt1 >= Parameter1) return Met();
        FireOnProgressChange();
        return false;
    }
}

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

/// <summary>"RUSH": the target number of won games within one day.</summary>
public sealed class QuestCondition_Rush : QuestCondition, ISerializationHooks
{
    public List<long> _horasLong = [];

    List<DateTime> horas = [];

    public QuestCondition_Rush() { }

    public QuestCondition_Rush(QuestCondition_Rush source) : base(source) => horas = [.. source.horas];

    /// <summary>The local times of the recent wins, oldest first.</summary>
    public List<DateTime> HoraDeNivelesPasados => horas;

    protected override void BehaviourParameters()
    {
        isConditionHasProgress = true;
        isConditionHasInterface = true;
        isConditionValidateOnBeforeSessionFinish = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        if (!parameters.ParameterBool1) return false;
        var now = WallClock.LocalNow;
        for (var i = horas.Count - 1; i >= 0; i--)
            if ((now - horas[i]).TotalMinutes >= 1440) horas.RemoveAt(i);
        horas.Add(now);
        if (horas.Count >= Parameter1) return Met();
        FireOnProgressChange();
        return false;
    }

    public override int GetIntCurrent() => horas.Count;

    public override void ResetCondition()
    {
        horas = [];
        base.ResetCondition();
    }

    public void OnBeforeSerialize() => _horasLong = [.. horas.Select(PackedDate.Pack)];

    public void OnAfterDeserialize() => horas = [.. (_horasLong ?? []).Select(PackedDate.Unpack)];
}

/// <summary>"PLAY": the lobby opened on the target number of different days.</summary>
public sealed class QuestCondition_Play : QuestCondition_Counting
{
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

/// <summary>"HINT": one count a validation.</summary>
public sealed class QuestCondition_Hint : QuestCondition_Counting
{
    protected override void BehaviourParameters() => isConditionHasProgress = true;

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        CurrentProgress++;
        return CurrentProgress >= Parameter1 && Met();
    }
}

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

public sealed class QuestCondition_Flash : QuestCondition_Counted;

public sealed class QuestCondition_SuperFlash : QuestCondition_Counted;

public sealed class QuestCondition_Hidden : QuestCondition_Counted;

/// <summary>"SHARE" and "SHOP": met when the parameters say it happened.</summary>
public abstract class QuestCondition_Happened : QuestCondition
{
    public override bool Validate_Condition(ValidateParameters parameters) => parameters.ParameterBool1 && Met();
}

public sealed class QuestCondition_Share : QuestCondition_Happened;

public sealed class QuestCondition_Shop : QuestCondition_Happened;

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

public sealed class QuestCondition_Stars : QuestCondition_Amount;

public sealed class QuestCondition_Money : QuestCondition_Amount;

/// <summary>A hidden priority condition that follows the parameters both ways.</summary>
public sealed class QuestCondition_HasSwordEquipped : QuestCondition
{
    protected override void BehaviourParameters()
    {
        isConditionHidden = true;
        isConditionHasPriority = true;
        isConditionRevalidable = true;
        isConditionNotRequiredCondition = true;
    }

    public override bool Validate_Condition(ValidateParameters parameters)
    {
        if (parameters.ParameterBool1) return Met();
        Foundation.Trace.Log(Type + " Condition Des-Cumplida");
        return false;
    }
}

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
