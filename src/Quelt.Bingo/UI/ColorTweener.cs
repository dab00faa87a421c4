/*
 * Moves a graphic's colour to a target over time, with one fade at a time. The public tween
 * methods choose the two end colours and pass them to Tween, which stops the earlier fade and
 * either finishes at once or starts Run as a routine.
 */
using System.Collections;

namespace Quelt.Bingo.UI;

/// <summary>Fades a graphic's colour between two set colours, or to any colour.</summary>
public sealed class ColorTweener : Component
{
    public required Graphic image;
    public Color colorA = Color.White, colorB = Color.White;
    public float _time = 0.5f;
    Routine? running;

    public void TweenAB(float? time = null, Action? callback = null) => Tween(colorA, colorB, time, callback);

    public void TweenBA(float? time = null, Action? callback = null) => Tween(colorB, colorA, time, callback);

    /// <summary>
    /// The start is the colour at the moment of the call, so interrupting a fade causes no jump.
    /// </summary>
    public void TweenA(float? time = null, Action? callback = null) => Tween(image.Color, colorA, time, callback);

    public void TweenB(float? time = null, Action? callback = null) => Tween(image.Color, colorB, time, callback);

    public void TweenCustomColor(Color color, float? time = null, Action? callback = null) => Tween(image.Color, color, time, callback);

    public void SetColorA(Color c) => colorA = c;

    public void SetColorB(Color c) => colorB = c;

    void Tween(Color from, Color to, float? time, Action? callback)
    {
        if (!Element.IsLive) return;
        // The stopped fade does not reach its end, so its callback is not called.
        running?.Stop();
        var seconds = time ?? _time;
        // A time of zero, or one no longer than the current frame, needs no routine; the callback
        // then runs before this method returns.
        if (Time.DeltaTime >= seconds)
        {
            image.Color = to;
            callback?.Invoke();
            return;
        }
        running = StartRoutine(Run(from, to, seconds, callback));
    }

    IEnumerator Run(Color from, Color to, float time, Action? callback)
    {
        image.Color = from;
        var counter = 0f;
        while (counter < time)
        {
            yield return null;
            counter += Time.DeltaTime;
            // For a 0.5 s fade, a counter of 0.2 gives 0.4 of the way; the clamp holds an
            // overshooting last step at 1.
            image.Color = Color.Lerp(from, to, Math.Clamp(counter / time, 0, 1));
        }
        image.Color = to;
        callback?.Invoke();
    }
}
