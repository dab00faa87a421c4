/*
 * Defines the contract a tutorial part follows, and the fades and scalings it is built from. A
 * subclass starts its animations in StartComponent or EndComponent and finishes with FireStarted
 * or FireEnded, which tell the listeners and then the caller. While a lerp runs, its target sits
 * in one of three lists; IsAnimating reads those lists, and they also keep two lerps from driving
 * the same target. The lerps are coroutines and animate nothing until they are run with
 * StartRoutine.
 */
using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo.Tutorial;

/// <summary>
/// One part of a tutorial. <see cref="StartComponent"/> plays the opening and calls back once when it has
/// ended; <see cref="EndComponent"/> does the same for the closing.
/// </summary>
public abstract class TutorialComponent : Component
{
    public readonly ButtonEvent ComponentStartedEvent = new(), ComponentEndedEvent = new();
    /// <summary>
    /// The three lists stay null until a lerp of their kind is first asked for, so readers must
    /// allow for null as IsAnimating does.
    /// </summary>
    public List<Graphic>? GraphicsBeingAnimated;
    public List<CanvasGroup>? CGBeingAnimated;
    public List<Element>? RTBeingAnimated;

    public abstract void StartComponent(Tutorial parentTutorial, Action afterAnimationCallback);

    public virtual void TutorialStartedAfterAnimations() { }

    public virtual void TutorialFinishedAfterAnimations() { }

    public abstract void EndComponent(Action afterAnimationCallback);

    public readonly List<GenericHandler> OnComponentStarted = [], OnComponentEnded = [];

    public virtual bool IsAnimating => GraphicsBeingAnimated is { Count: > 0 } || CGBeingAnimated is { Count: > 0 } || RTBeingAnimated is { Count: > 0 };

    public abstract float AnimTime { get; }

    public abstract float AnimationDelay { get; }

    protected void FireStarted(Action callback)
    {
        // The loop runs over a copy, so a handler may add or remove handlers without breaking it.
        foreach (var h in OnComponentStarted.ToArray()) h();
        ComponentStartedEvent.Invoke();
        callback();
    }

    protected void FireEnded(Action callback)
    {
        foreach (var h in OnComponentEnded.ToArray()) h();
        ComponentEndedEvent.Invoke();
        callback();
    }

    public IEnumerator LerpAlphaColor(Graphic target, float initial, float destination, Action? OnFinish) =>
        Lerp(GraphicsBeingAnimated ??= [], target, v => target.Color = target.Color.WithAlpha(v), initial, destination, OnFinish);

    public IEnumerator LerpAlphaColor(CanvasGroup target, float initial, float destination, Action? OnFinish) =>
        Lerp(CGBeingAnimated ??= [], target, v => target.Alpha = v, initial, destination, OnFinish);

    public IEnumerator LerpScale(Element target, Vector2 initial, Vector2 destination, Action? OnFinish) =>
        LerpVector(RTBeingAnimated ??= [], target, initial, destination, OnFinish);

    IEnumerator Lerp<T>(List<T> list, T target, Action<float> set, float initial, float destination, Action? onFinish)
    {
        // A target already being animated is left to the running lerp, but onFinish still runs, so
        // a caller counting finished parts is not kept waiting.
        if (list.Contains(target))
        {
            onFinish?.Invoke();
            yield break;
        }
        list.Add(target);
        set(initial);
        // Share of the way done: with AnimTime 0.5, t is 0.5 a quarter of a second after the
        // delay, and a fade from 0 to 1 stands at alpha 0.5.
        var t = 0f;
        var delay = AnimationDelay;
        if (delay > 0) yield return Wait.Seconds(delay);
        while (t < 1 && !NearlyOne(t))
        {
            set(initial + Math.Clamp(t, 0, 1) * (destination - initial));
            t += Time.DeltaTime / AnimTime;
            yield return null;
        }
        set(destination);
        // Removal comes before onFinish, so IsAnimating no longer counts this target when the
        // callback runs.
        list.Remove(target);
        onFinish?.Invoke();
    }

    IEnumerator LerpVector(List<Element> list, Element target, Vector2 initial, Vector2 destination, Action? onFinish)
    {
        if (list.Contains(target))
        {
            onFinish?.Invoke();
            yield break;
        }
        list.Add(target);
        target.Scale = initial;
        var t = 0f;
        var delay = AnimationDelay;
        if (delay > 0) yield return Wait.Seconds(delay);
        while (t < 1 && !NearlyOne(t))
        {
            target.Scale = initial + Math.Clamp(t, 0, 1) * (destination - initial);
            t += Time.DeltaTime / AnimTime;
            yield return null;
        }
        // The last step of the loop stops short of the goal, so the exact end value is written
        // here.
        target.Scale = destination;
        list.Remove(target);
        onFinish?.Invoke();
    }

    /// <summary>
    /// For t between 0 and 1 the tolerance is one millionth, so 0.9999995 already ends a lerp.
    /// </summary>
    static bool NearlyOne(float t) => Math.Abs(1 - t) < Math.Max(0.000001f * Math.Max(Math.Abs(t), 1), 8 * float.Epsilon);

    public Canvas? GetRootCanvas() => GetRootCanvasOf(Element);

    public static Canvas? GetRootCanvasOf(Element element)
    {
        Canvas? root = null;
        // The walk goes on to the top and each hit replaces the last, so the outermost canvas
        // wins. An inactive element is skipped, not a reason to stop; with no hit the result is
        // null.
        for (var at = element; at != null; at = at.Parent)
            if (at.ActiveSelf && at.Get<Canvas>() is { } c) root = c;
        return root;
    }

    /// <summary>Every canvas here draws in screen units, so the target's centre on screen is where to stand.</summary>
    public Vector2 GiveMeCorrectPosition(TutorialPosition position) => position.Element?.WorldBounds.Center ?? Vector2.Zero;
}
