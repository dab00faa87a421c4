using System.Collections;

namespace Quelt.Bingo.UI;

static class Fading
{
    public static IEnumerator Plain(CanvasGroup? group, float from, float to, float time)
    {
        from = Math.Clamp(from, 0, 1);
        to = Math.Clamp(to, 0, 1);
        if (group != null) group.Alpha = from;
        yield return Ramp(from, to, time, a =>
        {
            if (group != null) group.Alpha = a;
        });
        if (group != null) group.Alpha = to;
    }

    /// <summary>Moves a value from one end to the other over game time, a frame at a time; the ends are the caller's.</summary>
    public static IEnumerator Ramp(float from, float to, float time, Action<float> set)
    {
        for (var elapsed = 0f; elapsed < time;)
        {
            elapsed += Time.DeltaTime;
            yield return null;
            set(from + Math.Min(elapsed / time, 1) * (to - from));
        }
    }
}
