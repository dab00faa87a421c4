namespace Quelt.Bingo.UI;

public enum CurveMode
{
    Constant = 0,
    Curve = 1,
    TwoCurves = 2,
    TwoConstants = 3,
}

/// <summary>A value over 0..1: a constant, a curve, a blend of two curves, or a random pick between two constants.</summary>
public sealed class MinMaxCurve
{
    public CurveMode mode = CurveMode.Curve;
    public float multiplier = 1;
    public Func<float, float> curveMin = t => t;
    public Func<float, float> curveMax = t => t;
    public float constantMin;
    public float constantMax = 1;

    public static MinMaxCurve Of(Func<float, float> curve) => new() { mode = CurveMode.Curve, curveMax = curve };

    public static MinMaxCurve Between(Func<float, float> min, Func<float, float> max) =>
        new() { mode = CurveMode.TwoCurves, curveMin = min, curveMax = max };
}
