/*
 * Turns flight progress into eased progress, clamped so that a late last frame still counts as 1.
 */
namespace Quelt.Bingo.Particles;

/// <summary>Shapes of progress over 0..1, ending at exactly 1.</summary>
public static class Curves
{
    public static float Linear(float t) => Math.Clamp(t, 0, 1);

    public static float EaseIn(float t) => Linear(t) * Linear(t);

    public static float EaseOut(float t) => 1 - (1 - Linear(t)) * (1 - Linear(t));

    public static float EaseInOut(float t)
    {
        t = Linear(t);
        // The halves meet at 0.5: 0.25 gives 0.125 and 0.75 gives 0.875.
        return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
    }

    /// <summary>
    /// A NaN weight counts as 0 and gives a.
    /// </summary>
    public static float Blend(float a, float b, float f) => a + (b - a) * Math.Clamp(float.IsNaN(f) ? 0 : f, 0, 1);
}
