using System.Collections;
using System.Numerics;
using Quelt.Bingo.Style;

namespace Quelt.Bingo.Bingo.Bets;

/// <summary>How a bet slate moves: it lifts when chosen, settles when not, and wiggles to catch the eye.</summary>
public static class SlateMotion
{
    public const float SelectedScale = 1.08f;

    /// <summary>Eases the slate's scale to <paramref name="target"/> in a short, springy move.</summary>
    public static IEnumerator Lift(Element slate, float target, float seconds = 0.18f)
    {
        var from = slate.Scale.X;
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            slate.Scale = new Vector2(from + (target - from) * Ease.OutBack(t / seconds));
            yield return null;
        }
        slate.Scale = new Vector2(target);
    }

    /// <summary>A quick tilt left and right, back to still.</summary>
    public static IEnumerator Wiggle(Element slate, float seconds = 0.4f)
    {
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            var k = t / seconds;
            slate.Rotation = MathF.Sin(k * MathF.PI * 3) * 4 * (1 - k);
            yield return null;
        }
        slate.Rotation = 0;
    }
}
