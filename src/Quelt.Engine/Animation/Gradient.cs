/*
 * Samples a colour from separately keyed colour and alpha channels. The constructor sorts both by
 * time, and Evaluate runs Blend over each, the alpha result replacing the one from the colour
 * blend. Blend needs sorted, non-empty keys, so Evaluate handles empty arrays itself.
 */
namespace Quelt.Engine.Animation;

public readonly record struct GradientColorKey(float Time, Color Color);

public readonly record struct GradientAlphaKey(float Time, float Alpha);

/// <summary>
/// Colours over 0..1: colour keys and alpha keys blend apart, each holding its end value outside its keys.
/// </summary>
public sealed class Gradient
{
    readonly GradientColorKey[] colors;
    readonly GradientAlphaKey[] alphas;

    public Gradient(IEnumerable<GradientColorKey> colors, IEnumerable<GradientAlphaKey>? alphas = null)
    {
        this.colors = [.. colors.OrderBy(k => k.Time)];
        // With null, each colour's own alpha becomes a key at the same time; an empty sequence
        // leaves no keys and Evaluate uses 1.
        this.alphas = alphas == null ? [.. this.colors.Select(k => new GradientAlphaKey(k.Time, k.Color.A))] : [.. alphas.OrderBy(k => k.Time)];
    }

    public Gradient(params (float Time, Color Color)[] keys) : this(keys.Select(k => new GradientColorKey(k.Time, k.Color))) { }

    public static Gradient Between(Color from, Color to) => new((0, from), (1, to));

    public Color Evaluate(float time)
    {
        var color = colors.Length == 0 ? Color.White : Blend(colors, time, k => k.Time, k => k.Color, Color.Lerp);
        var alpha = alphas.Length == 0 ? 1 : Blend(alphas, time, k => k.Time, k => k.Alpha, (a, b, t) => a + (b - a) * t);
        return color.WithAlpha(alpha);
    }

    T Blend<TKey, T>(TKey[] keys, float time, Func<TKey, float> at, Func<TKey, T> value, Func<T, T, float, T> lerp)
    {
        if (time <= at(keys[0])) return value(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            // Stops at the first key not before the time: between keys at 0 and 0.5, time 0.2
            // blends by 0.4. Two keys sharing a time make a hard step, with the later one starting
            // the next span.
            if (time > at(keys[i])) continue;
            var span = at(keys[i]) - at(keys[i - 1]);
            return lerp(value(keys[i - 1]), value(keys[i]), span <= 0 ? 1 : (time - at(keys[i - 1])) / span);
        }
        return value(keys[^1]);
    }
}
