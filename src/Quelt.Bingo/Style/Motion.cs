using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.Style;

/// <summary>The kit's fades and squashes, as routines on the element's own components.</summary>
public static class Motion
{
    /// <summary>Fades an element to <paramref name="alpha"/>; fading to 0 can switch it off at the end.</summary>
    public static IEnumerator Fade(Element element, float alpha, float seconds = 0.2f, bool deactivateAtZero = false) =>
        Fade(element.Get<CanvasGroup>() ?? element.Add(new CanvasGroup()), alpha, seconds, deactivateAtZero);

    /// <summary>Fades a group to <paramref name="alpha"/>; fading to 0 can switch its element off at the end.</summary>
    public static IEnumerator Fade(CanvasGroup group, float alpha, float seconds = 0.2f, bool deactivateAtZero = false)
    {
        var start = group.Alpha;
        for (var t = 0f; t < seconds; t += Time.UnscaledDeltaTime)
        {
            group.Alpha = start + (alpha - start) * Ease.OutCubic(t / seconds);
            yield return null;
        }
        group.Alpha = alpha;
        if (deactivateAtZero && alpha <= 0) group.Element.SetActive(false);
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
