using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Particles;

/// <summary>A floating "+N" (or a red "-price") that rises and fades where it starts.</summary>
public sealed class ScrollingTextParticle : StayingParticle<ScrollingTextAnimationParameters, ScrollingTextTargetParameters>
{
    const float scrollTime = 0.9f;

    public MultiText myText = new();

    public override void Animate(ScrollingTextAnimationParameters parameters, ScrollingTextTargetParameters targets, float delay, Action callback)
    {
        StopAllRoutines();
        Element.SetWorldPosition(targets.startPosition);
        Landed = callback;
        if (myText != null) myText.text = targets.Text;
        if (myText?.GetTMP() is { } rich) rich.Material = targets.TMPPreset.Length > 0 ? targets.TMPPreset : "Outline";
        if (myText != null) myText.color = targets.Color ?? Color.White;
        if (Element.Get<CanvasGroup>() is { } group) group.Alpha = 1;
        StartRoutine(Scroll(targets.Delay));
    }

    IEnumerator Scroll(float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        var start = Element.Position;
        var t = 0f;
        while (t < 1)
        {
            t += Time.DeltaTime / scrollTime;
            var k = Math.Min(t, 1);
            Element.Position = start + new Vector2(0, -90 * Curves.EaseOut(k));
            if (Element.Get<CanvasGroup>() is { } group) group.Alpha = k < 0.6f ? 1 : 1 - (k - 0.6f) / 0.4f;
            yield return null;
        }
        ANIMATION_FINISHED();
    }
}
