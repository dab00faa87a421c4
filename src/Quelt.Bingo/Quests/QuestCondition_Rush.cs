/*
 * Keeps the local times of won games and is met when Parameter1 of them lie within a rolling 24
 * hours. Each won check prunes old times, adds the current one and then counts. The serialization
 * hooks carry the list to and from packed longs.
 */
using Quelt.Engine.Data;

namespace Quelt.Bingo.Quests;

/// <summary>"RUSH": the target number of won games within one day.</summary>
public sealed class QuestCondition_Rush : QuestCondition, ISerializationHooks
{
    public List<long> _horasLong = [];

    List<DateTime> horas = [];

    public QuestCondition_Rush() { }

    /// <summary>
    /// The copy gets its own list, so later wins recorded in one do not appear in the other.
    /// </summary>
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
        // Walking backwards keeps RemoveAt from shifting entries still to be visited. A win
        // exactly 1440 minutes old is dropped.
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
