/*
 * Pulses the size of a tutorial component's element while the component stands open. AfterOpened
 * starts the routine and BeforeClosed stops it, both only if UseGiggle holds; StartGiggle and
 * StopGiggle can also be called directly.
 */
using System.Collections;
using System.Numerics;

namespace Quelt.Bingo.Tutorial;

/// <summary>A size pulse between s - d and s + d, one way in <c>GiggleTime</c> seconds.</summary>
public abstract class GigglingTutorialComponent : TwoPartTutorialComponent
{
    public bool _UseGiggle = true;
    public float GiggleDelta = 0.1f;
    public float GiggleTime = 0.5f;
    Routine? giggle;

    public virtual bool UseGiggle => _UseGiggle;

    protected override void AfterOpened()
    {
        if (UseGiggle) StartGiggle();
    }

    protected override void BeforeClosed()
    {
        if (UseGiggle) StopGiggle();
    }

    public void StartGiggle()
    {
        // A second start is ignored, since two routines would both write the scale.
        if (giggle is { IsRunning: true } || Rect == null) return;
        giggle = StartRoutine(Giggle(Rect));
    }

    public void StopGiggle()
    {
        giggle?.Stop();
        giggle = null;
    }

    IEnumerator Giggle(Element rect)
    {
        // The scale at the start is the centre of the pulse.
        var s = rect.Scale;
        var d = GiggleDelta;
        var t = 0.5f;
        var rising = true;
        while (true)
        {
            var step = Time.DeltaTime / GiggleTime;
            if (rising)
            {
                t += step;
                if (t >= 1) { t = 1; rising = false; }
            }
            else
            {
                t -= step;
                if (t <= 0) { t = 0; rising = true; }
            }
            // Goes fast near the small end and slows toward the large one: with centre 1 and d
            // 0.1, t = 0 gives 0.9, t = 0.5 gives 1.05 and t = 1 gives 1.1.
            float Axis(float center)
            {
                var min = center - d;
                var v = min + 2 * d * t;
                return v + (center + d - v) * Math.Clamp(t, 0, 1);
            }
            rect.Scale = new Vector2(Axis(s.X), Axis(s.Y));
            yield return null;
        }
    }
}
