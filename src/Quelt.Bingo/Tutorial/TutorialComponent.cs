using System.Collections;
using System.Numerics;
using Quelt.Bingo.UI;

namespace Quelt.Bingo;

public enum AnimPositionType
{
    UI_Element = 0,
    World_Element = 1,
}

/// <summary>A target a tutorial component points at: a UI element or a world element.</summary>
public record TutorialPosition
{
    public AnimPositionType Type { get; init; }

    public Element? UiElement { get; init; }

    public Element? WorldElement { get; init; }

    public Element? Element => Type switch
    {
        AnimPositionType.UI_Element => UiElement,
        AnimPositionType.World_Element => WorldElement,
        _ => null,
    };

    public bool ImSet => Element != null;

    public TutorialPosition With(AnimPositionType type, Element? ui = null, Element? world = null) =>
        this with { Type = type, UiElement = ui ?? UiElement, WorldElement = world ?? WorldElement };

    public Vector2 GetPos()
    {
        if (Type is not (AnimPositionType.UI_Element or AnimPositionType.World_Element)) return Vector2.Zero;
        if (Element is { } e) return e.WorldBounds.Center;
        UiLog.Error("TutorialPositionSetting: Se configuró una posición sin referencia!, vamos a 0,0");
        return Vector2.Zero;
    }
}

public interface ITutorialComponentHasTarget
{
    TutorialPosition Target { get; set; }
}

/// <summary>
/// One part of a tutorial. <see cref="StartComponent"/> plays the opening and calls back once when it has
/// ended; <see cref="EndComponent"/> does the same for the closing.
/// </summary>
public abstract class TutorialComponent : Component
{
    public readonly ButtonEvent ComponentStartedEvent = new(), ComponentEndedEvent = new();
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
        if (list.Contains(target))
        {
            onFinish?.Invoke();
            yield break;
        }
        list.Add(target);
        set(initial);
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
        target.Scale = destination;
        list.Remove(target);
        onFinish?.Invoke();
    }

    static bool NearlyOne(float t) => Math.Abs(1 - t) < Math.Max(0.000001f * Math.Max(Math.Abs(t), 1), 8 * float.Epsilon);

    public Canvas? GetRootCanvas() => GetRootCanvasOf(Element);

    public static Canvas? GetRootCanvasOf(Element element)
    {
        Canvas? root = null;
        for (var at = element; at != null; at = at.Parent)
            if (at.ActiveSelf && at.Get<Canvas>() is { } c) root = c;
        return root;
    }

    /// <summary>Every canvas here draws in screen units, so the target's centre on screen is where to stand.</summary>
    public Vector2 GiveMeCorrectPosition(TutorialPosition position) => position.Element?.WorldBounds.Center ?? Vector2.Zero;
}
