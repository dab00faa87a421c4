using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.Bingo.Bets;

/// <summary>
/// A band of light that sweeps across a slate: <see cref="ShineImage"/> travels from <see cref="MinShine"/> to
/// <see cref="MaxShine"/> (fractions of its parent's width) over <see cref="Duration"/> seconds.
/// </summary>
public sealed class ShineAnimation
{
    public Element? ShineImage;
    public float MinShine = -0.3f;
    public float MaxShine = 1.3f;
    public float Duration = 0.6f;

    /// <summary>Where the band is, 0..1 along the sweep; the value a shader would read as its shine location.</summary>
    public float ShineLocation { get; private set; }

    public IEnumerator Sweep(Action? done)
    {
        var counter = 0f;
        while (true)
        {
            ShineLocation = MinShine + Math.Clamp(counter, 0, 1) * (MaxShine - MinShine);
            if (ShineImage != null)
            {
                ShineImage.AnchorMin = new Vector2(ShineLocation, 0);
                ShineImage.AnchorMax = new Vector2(ShineLocation, 1);
            }
            if (counter >= 1) break;
            yield return null;
            counter += Time.UnscaledDeltaTime / MathF.Max(0.01f, Duration);
        }
        done?.Invoke();
    }
}
