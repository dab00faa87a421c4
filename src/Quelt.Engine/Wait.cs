namespace Quelt.Engine;

/// <summary>
/// What a routine may yield. Yielding null waits one frame; yielding a <see cref="Routine"/> waits for it to end;
/// yielding an <see cref="System.Collections.IEnumerator"/> runs it inline; yielding a <see cref="Task"/> waits
/// for it to complete.
/// </summary>
public abstract class Wait
{
    /// <summary>True when the routine may go on. Checked once per frame in the routine phase.</summary>
    internal abstract bool Ready();

    internal virtual bool AtEndOfFrame => false;

    public static Wait Seconds(double seconds) => new TimeWait(seconds, scaled: true);

    public static Wait RealSeconds(double seconds) => new TimeWait(seconds, scaled: false);

    public static Wait Frames(int frames) => new FrameWait(frames);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    sealed class TimeWait(double seconds, bool scaled) : Wait
    {
        double due = double.NaN;

        internal override bool Ready()
        {
            var now = scaled ? Time.Now : Time.Realtime;
            if (double.IsNaN(due)) due = now + seconds;
            return now >= due;
        }

        internal void Arm() => due = (scaled ? Time.Now : Time.Realtime) + seconds;

        internal override bool AtEndOfFrame => false;

        public override string ToString() => $"{(scaled ? "" : "real ")}{seconds}s";

        internal static void ArmIfTime(Wait w)
        {
            if (w is TimeWait t) t.Arm();
        }
    }

    internal static void Arm(Wait w) => TimeWait.ArmIfTime(w);

    sealed class FrameWait(int frames) : Wait
    {
        int left = frames;

        internal override bool Ready() => --left < 0;
    }

    sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
    {
        internal override bool Ready() => condition() == expected;
    }

    sealed class EndOfFrameWait : Wait
    {
        internal override bool Ready() => true;

        internal override bool AtEndOfFrame => true;
    }
}
