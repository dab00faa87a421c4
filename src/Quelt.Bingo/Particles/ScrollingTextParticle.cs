/*
 * Shows one floating text per launch. Animate resets what the last use left, stores the landing
 * callback and starts Scroll, which waits for targets.Delay, moves and fades the element over 0.9
 * seconds, then ends in ANIMATION_FINISHED.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Particles;

/// <summary>A floating "+N" (or a red "-price") that rises and fades where it starts.</summary>
public sealed class ScrollingTextParticle : StayingParticle<ScrollingTextAnimationParameters, ScrollingTextTargetParameters>
{
    const float scrollTime = 0.9f;

    public required MultiText myText;
    public required CanvasGroup Fader;

    public override void Animate(ScrollingTextAnimationParameters parameters, ScrollingTextTargetParameters targets, float delay, Action callback)
    {
        StopAllRoutines();
        Element.SetWorldPosition(targets.startPosition);
        Landed = callback;
        myText.text = targets.Text;
        if (myText.GetTMP() is { } rich) rich.Material = targets.TMPPreset.Length > 0 ? targets.TMPPreset : "Outline";
        myText.color = targets.Color ?? Color.White;
        Fader.Alpha = 1;
        StartRoutine(Scroll(targets.Delay));
    }

    IEnumerator Scroll(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        // Read after the wait, so the rise starts from wherever the element is by then.
        var start = Element.Position;
        var t = 0f;
        while (t < 1)
        {
            t += Time.DeltaTime / scrollTime;
            var k = Math.Min(t, 1);
            Element.Position = start + new Vector2(0, -90 * Curves.EaseOut(k));
            // Opaque until k reaches 0.6, then falling to 0 at 1: k = 0.8 gives 1 - 0.2 / 0.4 =
            // 0.5.
            Fader.Alpha = k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f;
            yield return null;
        }
        ANIMATION_FINISHED();
    }
}
