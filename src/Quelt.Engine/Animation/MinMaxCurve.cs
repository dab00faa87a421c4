namespace Quelt.Engine.Animation;

public enum MinMaxMode
{
    Constant,
    TwoConstants,
    Curve,
    TwoCurves,
}

/// <summary>
/// A value that is a constant, a random pick between two constants, a curve, or a random pick between two curves,
/// scaled by <see cref="Multiplier"/> in the curve modes. Particles and effects read their sizes and speeds so.
/// </summary>
public sealed class MinMaxCurve
{
    public MinMaxCurve(float constant) => (Mode, Min, Max) = (MinMaxMode.Constant, constant, constant);

    public MinMaxCurve(float min, float max) => (Mode, Min, Max) = (MinMaxMode.TwoConstants, min, max);

    public MinMaxCurve(float multiplier, Curve curve) => (Mode, Multiplier, MaxCurve) = (MinMaxMode.Curve, multiplier, curve);

    public MinMaxCurve(float multiplier, Curve min, Curve max) =>
        (Mode, Multiplier, MinCurve, MaxCurve) = (MinMaxMode.TwoCurves, multiplier, min, max);

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    public MinMaxMode Mode { get; }

    public float Min { get; }

    /// <summary>The constant of <see cref="MinMaxMode.Constant"/>, or the upper one of two.</summary>
    public float Max { get; }

    public float Constant => Max;

    public float Multiplier { get; } = 1;

    public Curve? MinCurve { get; }

    public Curve? MaxCurve { get; }

    /// <summary>The value at <paramref name="time"/> (0..1 of a lifetime), <paramref name="pick"/> (0..1) choosing between the two ends.</summary>
    public float Evaluate(float time, float pick = 1) => Mode switch
    {
        MinMaxMode.Constant => Max,
        MinMaxMode.TwoConstants => Min + (Max - Min) * pick,
        MinMaxMode.Curve => MaxCurve!.Evaluate(time) * Multiplier,
        _ => (MinCurve!.Evaluate(time) + (MaxCurve!.Evaluate(time) - MinCurve.Evaluate(time)) * pick) * Multiplier,
    };

    /// <summary>A value with a fresh pick from the global generator.</summary>
    public float Sample(float time = 0) => Mode is MinMaxMode.Constant or MinMaxMode.Curve ? Evaluate(time) : Evaluate(time, GameRandom.Value);
}
