/*
 * Checks values that change over time or by chance: Curve, Gradient and MinMaxCurve. Each is built
 * from a few keys or constants and evaluated at points whose results can be worked out by hand.
 */
using Quelt.Engine.Animation;

namespace Quelt.Engine.Tests.Animation;

public sealed class CurveTests
{
    /// <summary>
    /// Name, curve, time and expected value. Ease in-out at 0.1 is 3 * 0.01 - 2 * 0.001 = 0.028.
    /// The sloped span leaves with slope 2 and arrives with -1, so its middle is 0.25 + 0.5 + 0.125
    /// = 0.875.
    /// </summary>
    public static TheoryData<string, Curve, float, float> Points => new()
    {
        { "linear middle", Curve.Linear(0, 10, 2, 20), 1, 15 },
        { "held before the first key", Curve.Linear(1, 5, 2, 6), -3, 5 },
        { "held after the last key", Curve.Linear(1, 5, 2, 6), 9, 6 },
        { "ease in-out is symmetric", Curve.EaseInOut(), 0.5f, 0.5f },
        { "ease in-out starts slowly", Curve.EaseInOut(), 0.1f, 0.028f },
        { "ease out starts fast", Curve.EaseOut(), 0.1f, 0.19f },
        { "hermite with slopes", new Curve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1, -1, 0)), 0.5f, 0.875f },
        { "infinite tangent steps", new Curve(new Keyframe(0, 3, 0, float.PositiveInfinity), new Keyframe(1, 7)), 0.99f, 3 },
        { "a single key is constant", Curve.Constant(4), 100, 4 },
        { "no keys", new Curve(), 0.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Evaluates_hermite_spans_and_clamps_outside_the_keys(string name, Curve curve, float time, float expected) =>
        Assert.True(MathF.Abs(curve.Evaluate(time) - expected) < 1e-3f, $"{name}: {curve.Evaluate(time)} instead of {expected}");

    [Fact]
    public void Gradients_blend_colour_and_alpha_keys_apart()
    {
        var gradient = new Gradient(
            [new GradientColorKey(0, Color.Black), new GradientColorKey(1, Color.White)],
            [new GradientAlphaKey(0.5f, 1), new GradientAlphaKey(1, 0)]);

        // Alpha is held at 1 before its first key at 0.5 while colour already blends; at 0.75 it
        // is halfway down to 0.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1), gradient.Evaluate(0.25f));
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.5f), gradient.Evaluate(0.75f));
        Assert.Equal(Color.White.WithAlpha(0), gradient.Evaluate(2));
    }

    [Fact]
    public void Min_max_curves_pick_between_their_ends()
    {
        Assert.Equal(3f, new MinMaxCurve(3).Evaluate(0.7f, 0.2f));
        // The second argument picks between the ends: 2 + 0.25 * (4 - 2) = 2.5.
        Assert.Equal(2.5f, new MinMaxCurve(2, 4).Evaluate(0, 0.25f));
        Assert.Equal(1f, new MinMaxCurve(2, Curve.Linear()).Evaluate(0.5f));
        // The leading 2 multiplies the curves: halfway between 1 and 2 is 1.5, giving 3.
        Assert.Equal(3f, new MinMaxCurve(2, Curve.Constant(1), Curve.Constant(2)).Evaluate(0, 0.5f));
        GameRandom.InitState(3);
        Assert.InRange(new MinMaxCurve(5, 6).Sample(), 5f, 6f);
    }
}
