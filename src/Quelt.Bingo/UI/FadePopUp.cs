/*
 * Fades one CanvasGroup's alpha in routines on this component, optionally after a wait, then runs
 * the caller's callback.
 */
using System.Collections;

namespace Quelt.Bingo.UI;

/// <summary>The fade of one pop-up's content.</summary>
public sealed class FadePopUp : Component
{
    public required CanvasGroup myCG;

    /// <summary>
    /// The fade starts only from the wait's callback, so the alpha stays untouched until waitTime
    /// has passed.
    /// </summary>
    public void FadeTo(float from, float to, float timeToFade, float waitTime, Action? After) =>
        StartRoutine(waitFor(waitTime, () => FadeTo(from, to, timeToFade, After)));

    public void FadeTo(float from, float to, float timeToFade, Action? After) => StartRoutine(fadeTo(from, to, timeToFade, After));

    public void WaitFor(float waitTime, Action? act) => StartRoutine(waitFor(waitTime, act));

    public void SetAlpha(float alpha) => myCG.Alpha = alpha;

    IEnumerator fadeTo(float from, float to, float time, Action? after)
    {
        // Plain clamps both ends to 0..1; with time 0 the ramp takes no step and alpha lands on
        // the end value.
        yield return Fading.Plain(myCG, from, to, time);
        after?.Invoke();
    }

    IEnumerator waitFor(float time, Action? act)
    {
        yield return Wait.Seconds(time);
        act?.Invoke();
    }
}
