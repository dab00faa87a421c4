using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.Style;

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
