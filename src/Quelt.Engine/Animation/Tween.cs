using System.Collections;

namespace Quelt.Engine.Animation;

/// <summary>
/// A small animation of one value: <c>apply</c> gets the curve's value at the elapsed fraction (0..1) once at the
/// start, every frame, and exactly at 1 on the last frame. It runs as a routine of its owner, so it dies with the
/// owner or when the owner's element stops being live, and on an element that is not live it does nothing.
/// </summary>
public sealed class Tween
{
    readonly Routine routine;

    Tween(Component owner, float seconds, Action<float> apply, Curve curve, bool realtime, Action? done) =>
        routine = owner.StartRoutine(Run(seconds, apply, curve, realtime, done));

    public bool IsRunning => routine.IsRunning;

    /// <summary>Stops where it is; the completion callback does not run.</summary>
    public void Stop() => routine.Stop();

    /// <summary>
    /// Tweens over <paramref name="seconds"/> of game time, or of unscaled time with <paramref name="realtime"/>
    /// (for what plays while the game is paused at time scale 0). The curve defaults to linear 0..1.
    /// </summary>
    public static Tween To(Component owner, float seconds, Action<float> apply, Curve? curve = null, bool realtime = false, Action? done = null) =>
        new(owner, seconds, apply, curve ?? Curve.Linear(), realtime, done);

    /// <summary>From one value to another; the curve's 0..1 output blends them, so an overshoot curve passes the end.</summary>
    public static Tween Between(Component owner, float from, float to, float seconds, Action<float> apply, Curve? curve = null, bool realtime = false, Action? done = null)
    {
        var shape = curve ?? Curve.Linear();
        return new(owner, seconds, t => apply(from + (to - from) * t), shape, realtime, done);
    }

    static IEnumerator Run(float seconds, Action<float> apply, Curve curve, bool realtime, Action? done)
    {
        var end = curve.EndTime > curve.StartTime ? curve.EndTime : 1;
        var start = curve.StartTime < end ? curve.StartTime : 0;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            apply(curve.Evaluate(start + (end - start) * (elapsed / seconds)));
            yield return null;
            elapsed += realtime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        }
        apply(curve.Evaluate(end));
        done?.Invoke();
    }
}
