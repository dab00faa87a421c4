/*
 * Replaces the base class's calendar-day check with elapsed time, leaving the state change and
 * event to Remember.
 */
namespace Quelt.Bingo.Player;

/// <summary>A timer of a fixed number of hours since the last use instead of a time of day.</summary>
public sealed class TimedActivity_Hours : TimedActivity
{
    readonly int hoursToReset;

    public TimedActivity_Hours(int hoursToReset, string resetTime, Func<TimeState?> getter, Action<TimeState> setter,
        bool InitLastToNow, bool autoUpdate, Action<bool>? resetedOnFirstCheck)
        : base(resetTime, getter, setter)
    {
        // Set before StartUp, whose virtual check reads it; still 0 there, it would make an
        // activity given just now available.
        this.hoursToReset = hoursToReset;
        StartUp(InitLastToNow, autoUpdate, resetedOnFirstCheck);
    }

    public override (bool available, bool broken) CheckActivityAvalability(bool avoidEvent)
    {
        // With no last use, the count starts at DateTime.MinValue, so the wait is long over.
        var since = now - (LastGivenActivityTime?.GMTTime ?? DateTime.MinValue);
        var available = since >= TimeSpan.FromHours(hoursToReset);
        return Remember((available, available && since > TimeSpan.FromHours(hoursToReset)), avoidEvent);
    }

    public override void DebugCheat(bool failConsecutive, bool Check) { }
}
