namespace Quelt.Engine.Animation;

/// <summary>One key of a <see cref="Curve"/>: a value at a time, with the slopes going in and out of it.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>
/// A value over time through keyframes, each span a cubic Hermite between its two keys' values and slopes, as a
/// phone engine's animation curve. Outside the keys it holds the first or last value. An infinite tangent makes
/// the span a step.
/// </summary>
public sealed class Curve
{
    readonly List<Keyframe> keys;

    public Curve(params IEnumerable<Keyframe> keys) => this.keys = [.. keys.OrderBy(k => k.Time)];

    public IReadOnlyList<Keyframe> Keys => keys;

    public float StartTime => keys.Count > 0 ? keys[0].Time : 0;

    public float EndTime => keys.Count > 0 ? keys[^1].Time : 0;

    /// <summary>Straight from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new(new Keyframe(t0, v0, 0, slope), new Keyframe(t1, v1, slope, 0));
    }

    /// <summary>Slow at both ends: flat tangents.</summary>
    public static Curve EaseInOut(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>Fast start, soft landing.</summary>
    public static Curve EaseOut(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new(new Keyframe(t0, v0, 0, 2 * slope), new Keyframe(t1, v1));
    }

    /// <summary>Slow start, fast arrival.</summary>
    public static Curve EaseIn(float t0 = 0, float v0 = 0, float t1 = 1, float v1 = 1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new(new Keyframe(t0, v0), new Keyframe(t1, v1, 2 * slope, 0));
    }

    /// <summary>0 to 1 and back to 0 over 0..1: a pulse.</summary>
    public static Curve Pulse { get; } = new(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));

    public static Curve Constant(float value) => new(new Keyframe(0, value));

    public void AddKey(Keyframe key)
    {
        var at = keys.FindLastIndex(k => k.Time <= key.Time) + 1;
        keys.Insert(at, key);
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = 1;
        while (keys[i].Time < time) i++;
        return Hermite(keys[i - 1], keys[i], time);
    }

    static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value
            + (t3 - 2 * t2 + t) * a.OutTangent * span
            + (-2 * t3 + 3 * t2) * b.Value
            + (t3 - t2) * b.InTangent * span;
    }
}
