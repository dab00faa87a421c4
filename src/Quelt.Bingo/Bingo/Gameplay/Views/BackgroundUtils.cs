/*
 * Converts a pan amount into an offset on one axis: an amount of 1 shifts the child by half of
 * what it exceeds its parent by, and the sign gives the direction.
 */
namespace Quelt.Bingo.Bingo.Gameplay.Views;

/// <summary>Where an oversized background sits inside its frame for a pan amount in -1..1.</summary>
public static class BackgroundUtils
{
    public static float LerpBackgroundAnchoredPosition(System.Numerics.Vector2 parentSize, System.Numerics.Vector2 childSize, int axis, float amount, bool clamped)
    {
        var d = axis == 0 ? childSize.X - parentSize.X : childSize.Y - parentSize.Y;
        // A child no larger than its parent has no slack to pan.
        if (d <= 0) return 0;
        var a = MathF.Abs(amount);
        if (clamped) a = MathF.Min(a, 1);
        // With a child of 2400 in a parent of 1920, d is 480, so an amount of -0.5 gives -120.
        return MathF.Sign(amount) * a * d / 2;
    }

    public static float LerpBackgroundAnchoredPosition(System.Numerics.Vector2 parentSize, System.Numerics.Vector2 childSize, float amount, bool horizontal, bool clamped) =>
        LerpBackgroundAnchoredPosition(parentSize, childSize, horizontal ? 0 : 1, amount, clamped);
}
