using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.Style;

/// <summary>The kit's easing curves.</summary>
public static class Ease
{
    public static float OutCubic(float t) => 1 - MathF.Pow(1 - Math.Clamp(t, 0, 1), 3);

    /// <summary>Overshoots a little, then settles: the kit's pop.</summary>
    public static float OutBack(float t)
    {
        t = Math.Clamp(t, 0, 1);
        const float c1 = 1.70158f, c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }
}

/// <summary>
/// Plays the kit's entrance each time its element is shown: a short pop from <see cref="From"/> scale with a
/// fade in. Runs on real time, so pop-ups opened while the game is paused still arrive.
/// </summary>
public sealed class Appear : Component
{
    CanvasGroup? group;

    public float Seconds { get; set; } = 0.24f;

    public float From { get; set; } = 0.86f;

    /// <summary>Seconds to wait before starting, to stagger a group of things.</summary>
    public float Delay { get; set; }

    public bool IsPlaying { get; private set; }

    protected override void OnEnable()
    {
        group = Element!.Get<CanvasGroup>() ?? Element.Add(new CanvasGroup());
        StartRoutine(Play());
    }

    IEnumerator Play()
    {
        IsPlaying = true;
        var e = Element!;
        group!.Alpha = 0;
        e.Scale = new Vector2(From);
        if (Delay > 0) yield return Wait.RealSeconds(Delay);
        var t = 0f;
        while (t < Seconds)
        {
            t += Time.UnscaledDeltaTime;
            var k = t / Seconds;
            group.Alpha = Ease.OutCubic(k * 1.6f);
            e.Scale = new Vector2(From + (1 - From) * Ease.OutBack(k));
            yield return null;
        }
        group.Alpha = 1;
        e.Scale = Vector2.One;
        IsPlaying = false;
    }

    protected override void OnDisable()
    {
        if (group != null) group.Alpha = 1;
        if (Element != null) Element.Scale = Vector2.One;
        IsPlaying = false;
    }
}

/// <summary>The kit's fades and squashes, as routines on the element's own components.</summary>
public static class Motion
{
    /// <summary>Fades an element to <paramref name="alpha"/>; fading to 0 can switch it off at the end.</summary>
    public static IEnumerator Fade(Element element, float alpha, float seconds = 0.2f, bool deactivateAtZero = false)
    {
        var group = element.Get<CanvasGroup>() ?? element.Add(new CanvasGroup());
        var start = group.Alpha;
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            group.Alpha = start + (alpha - start) * Ease.OutCubic(t / seconds);
            yield return null;
        }
        group.Alpha = alpha;
        if (deactivateAtZero && alpha <= 0) element.SetActive(false);
    }

    /// <summary>A quick squash and spring back, as when something lands or is pressed from code.</summary>
    public static IEnumerator Squash(Element element, float seconds = 0.18f)
    {
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            var k = t / seconds;
            var s = MathF.Sin(k * MathF.PI);
            element.Scale = new Vector2(1 + 0.06f * s, 1 - 0.1f * s);
            yield return null;
        }
        element.Scale = Vector2.One;
    }
}
