using System.Globalization;

namespace Quelt.Bingo.Player;

/// <summary>
/// Whether a once-a-day activity is available again, whether a whole day was missed (a broken streak), and how long
/// until the next reset. It reads the trusted clock and a last-given moment that its owner keeps in the profile;
/// it stores nothing itself. Dates are the trusted GMT clock's, the reset time included.
/// </summary>
public class TimedActivity
{
    protected string default_resetTime = "00:00";
    protected Func<string?>? resetTime_Getter;
    protected Func<TimeState?>? LastGiven_Getter;
    protected Action<TimeState>? LastGiven_Setter;
    bool subscribed;

    public bool IsActivityAvalaible { get; protected set; }

    /// <summary>Fires, with "broken", when the activity turns available.</summary>
    public event Action<bool>? OnActivityIsAvalaible;

    public TimedActivity(string resetTime, Func<TimeState?> lastGiven_getter, Action<TimeState> lastGiven_setter,
        bool InitLastToNow, bool autoUpdate, Action<bool>? resetedOnFirstCheck)
        : this(resetTime, lastGiven_getter, lastGiven_setter) => StartUp(InitLastToNow, autoUpdate, resetedOnFirstCheck);

    public TimedActivity(string resetTime, Func<TimeState?> lastGiven_getter, Action<TimeState> lastGiven_setter)
    {
        default_resetTime = resetTime;
        LastGiven_Getter = lastGiven_getter;
        LastGiven_Setter = lastGiven_setter;
    }

    public TimedActivity(Func<string?> resetTimeGetter, Func<TimeState?> lastGiven_getter, Action<TimeState> lastGiven_setter,
        bool InitLastToNow, bool autoUpdate, Action<bool>? resetedOnFirstCheck)
    {
        resetTime_Getter = resetTimeGetter;
        LastGiven_Getter = lastGiven_getter;
        LastGiven_Setter = lastGiven_setter;
        StartUp(InitLastToNow, autoUpdate, resetedOnFirstCheck);
    }

    protected void StartUp(bool initLastToNow, bool autoUpdate, Action<bool>? resetedOnFirstCheck)
    {
        if (initLastToNow) UpdateLastGivenTime();
        var (available, broken) = CheckActivityAvalability(true);
        if (resetedOnFirstCheck != null && available) resetedOnFirstCheck(broken);
        if (autoUpdate)
        {
            TimeSystem.SubscribeOnAutoOnlineUpdate(AutoUpdate);
            subscribed = true;
        }
    }

    /// <summary>Stops following the clock's re-checks.</summary>
    public void Dispose()
    {
        if (subscribed) TimeSystem.UnsubscribeOnAutoOnlineUpdate(AutoUpdate);
        subscribed = false;
    }

    public static DateTime now => TimeSystem.CreateFakeGMTTime().GMTTime;

    public static TimeState nowState => TimeSystem.CreateFakeGMTTime();

    public string resetTime_string => resetTime_Getter != null ? resetTime_Getter() ?? "" : default_resetTime;

    /// <summary>Today's reset on the trusted clock: the trusted date plus the reset time ("hh:mm"; unreadable is 00:00).</summary>
    public DateTime todaysReset => now.Date + ResetTimeOfDay(resetTime_string);

    static TimeSpan ResetTimeOfDay(string text) =>
        text.Contains(':') && TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var span) && span >= TimeSpan.Zero && span < TimeSpan.FromDays(1)
            ? span : TimeSpan.Zero;

    public TimeState? LastGivenActivityTime
    {
        get => LastGiven_Getter?.Invoke();
        set { if (value != null) LastGiven_Setter?.Invoke(value); }
    }

    /// <summary>The owner claims the activity now: it is unavailable until the next reset.</summary>
    public void UpdateLastGivenTime()
    {
        IsActivityAvalaible = false;
        LastGiven_Setter?.Invoke(nowState);
    }

    DateTime LastGiven => LastGivenActivityTime?.GMTTime ?? DateTime.MinValue;

    public virtual (bool available, bool broken) CheckActivityAvalability(bool avoidEvent)
    {
        var current = now;
        var days = (current.Date - LastGiven.Date).Days;
        var result = days <= 0 ? (false, false) : days == 1 ? (current >= todaysReset, false) : (true, true);
        return Remember(result, avoidEvent);
    }

    protected (bool available, bool broken) Remember((bool available, bool broken) result, bool avoidEvent)
    {
        var before = IsActivityAvalaible;
        IsActivityAvalaible = result.available;
        if (!before && result.available && !avoidEvent) OnActivityIsAvalaible?.Invoke(result.broken);
        return result;
    }

    public virtual void DebugCheat(bool failConsecutive, bool Check) { }

    public bool isConsecutiveFailedNow() => (now.Date - LastGiven.Date).Days >= 2;

    public void AutoUpdate(TimeState state, TimeType type, bool wasOnlineCall) => CheckActivityAvalability(false);

    /// <summary>Until the next reset: tomorrow's when it was used today, else today's (negative once passed).</summary>
    public TimeSpan TimeUntilNextActivity() =>
        LastGiven.Date == now.Date ? todaysReset.AddDays(1) - now : todaysReset - now;
}
