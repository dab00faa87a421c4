using System.Collections;
using Quelt.Bingo.Foundation;

namespace Quelt.Bingo.UI;

/// <summary>
/// A full-screen fade layer; with <see cref="UseFakeInstead"/> the lobby's fake fade stands in, so the screen
/// dissolves into its own picture rather than into a colour. While a fade ends fully opaque, the graphics under
/// <see cref="disabler"/> stay switched off.
/// </summary>
public sealed class FadeCanvas : Component
{
    static FadeCanvas? stored;

    public required CanvasGroup myCG;
    public required GraphicDisabler disabler;
    public bool UseFakeInstead;

    public static FadeCanvas? i => SceneSingleton.Resolve(ref stored);

    public FakeFadeCanvas? myFakeCanvas => FakeFadeCanvas_Rooms.i;

    protected override void Awake()
    {
        if (!stored.IsAlive()) stored = this;
    }

    public void FadeTo(float from, float to, float timeToFade, Action<float>? After)
    {
        disabler.SetGraphics(true);
        Start(from, to, timeToFade, After);
    }

    /// <summary>The same fade after a wait; which layer fades is decided now, not when the wait ends.</summary>
    public void WaitAndFadeTo(float from, float to, float timeToFade, float waitTime, Action<float>? After)
    {
        var start = Prepare(from, to, timeToFade, After);
        StartRoutine(WaitFor(waitTime, start));
    }

    void Start(float from, float to, float time, Action<float>? after) => Prepare(from, to, time, after)();

    Action Prepare(float from, float to, float time, Action<float>? after)
    {
        void End(float alpha)
        {
            disabler.SetGraphics(alpha < 1);
            after?.Invoke(alpha);
        }
        if (myFakeCanvas is { } fake && UseFakeInstead) return () => fake.StartRoutine(fake.fadeTo(from, to, time, End));
        return () => StartRoutine(fadeTo(from, to, time, End));
    }

    public void SetAlpha(float alpha)
    {
        if (myFakeCanvas is { } fake && UseFakeInstead) fake.SetAlpha(alpha);
        else myCG.Alpha = alpha;
    }

    IEnumerator fadeTo(float from, float to, float time, Action<float>? after)
    {
        yield return Fading.Plain(myCG, from, to, time);
        after?.Invoke(myCG.Alpha);
    }

    public IEnumerator WaitFor(float time, Action? act)
    {
        yield return Wait.Seconds(time);
        act?.Invoke();
    }
}
