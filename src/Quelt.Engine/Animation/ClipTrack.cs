/*
 * Samples clip curves and gradients and writes the results onto UI elements. Apply receives a
 * target, a clip time and a weight; tracks that can read the current value blend from it, and the
 * others switch over at weight 0.5. Blending reads the live property, so the order of Apply calls
 * matters: a clip fading in has to be applied after the one it fades from. TrackAccess holds
 * getters and setters in the shapes VectorTrack and FloatTrack take.
 */
using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Animation;

/// <summary>
/// One animated property of a clip, on the element at <see cref="Path"/> below the animator's element ("" is the
/// animator's own). Curves are keyed in seconds of clip time. A weight under 1 blends from the property's current
/// value, which is how a cross-fade mixes two clips.
/// </summary>
public abstract class ClipTrack(string path)
{
    public string Path { get; } = path;

    internal abstract void Apply(Element target, float time, float weight);

    /// <summary>
    /// From 10 to 20 at weight 0.25 gives 12.5. Full weight returns the target itself, free of
    /// rounding; weights below 0 are not clamped.
    /// </summary>
    protected static float Mix(float from, float to, float weight) => weight >= 1 ? to : from + (to - from) * weight;
}

internal sealed class VectorTrack(string path, Curve x, Curve y, Func<Element, Vector2> get, Action<Element, Vector2> set) : ClipTrack(path)
{
    internal override void Apply(Element target, float time, float weight)
    {
        var value = new Vector2(x.Evaluate(time), y.Evaluate(time));
        set(target, weight >= 1 ? value : Vector2.Lerp(get(target), value, weight));
    }
}

internal sealed class FloatTrack(string path, Curve curve, Func<Element, float>? get, Action<Element, float> set) : ClipTrack(path)
{
    internal override void Apply(Element target, float time, float weight)
    {
        var value = curve.Evaluate(time);
        // Without a getter there is nothing to blend from, so the whole value is written from
        // weight 0.5 and the property is left alone below that.
        if (weight >= 1) set(target, value);
        else if (get != null) set(target, Mix(get(target), value, weight));
        else if (weight >= 0.5f) set(target, value);
    }
}

internal sealed class ComponentFloatTrack<T>(string path, Curve curve, Action<T, float> set) : ClipTrack(path) where T : class
{
    internal override void Apply(Element target, float time, float weight)
    {
        if (weight >= 0.5f && target.Get<T>() is { } component) set(component, curve.Evaluate(time));
    }
}

internal sealed class ColorTrack(string path, Gradient gradient, float length) : ClipTrack(path)
{
    internal override void Apply(Element target, float time, float weight)
    {
        if (target.Get<Graphic>() is not { } graphic) return;
        // Gradients are keyed over 0..1, so seconds are divided by the length: 0.5 s into a 2 s
        // clip samples 0.25. A zero length takes the end colour.
        var value = gradient.Evaluate(length > 0 ? time / length : 1);
        graphic.Color = weight >= 1 ? value : Color.Lerp(graphic.Color, value, weight);
    }
}

internal sealed class ActiveTrack(string path, Curve curve) : ClipTrack(path)
{
    internal override void Apply(Element target, float time, float weight)
    {
        if (weight < 0.5f) return;
        var on = curve.Evaluate(time) >= 0.5f;
        // Calls SetActive only on a change, not on every frame the clip plays.
        if (target.ActiveSelf != on) target.SetActive(on);
    }
}

internal static class TrackAccess
{
    public static readonly Func<Element, Vector2> GetPosition = e => e.Position;
    public static readonly Action<Element, Vector2> SetPosition = (e, v) => e.Position = v;
    public static readonly Func<Element, Vector2> GetScale = e => e.Scale;
    public static readonly Action<Element, Vector2> SetScale = (e, v) => e.Scale = v;
    public static readonly Func<Element, Vector2> GetSize = e => e.Size;
    public static readonly Action<Element, Vector2> SetSize = (e, v) => e.Size = v;
    public static readonly Func<Element, float> GetRotation = e => e.Rotation;
    public static readonly Action<Element, float> SetRotation = (e, v) => e.Rotation = v;
    /// <summary>
    /// Without a CanvasGroup the alpha reads as 1 and SetAlpha does nothing.
    /// </summary>
    public static readonly Func<Element, float> GetAlpha = e => e.Get<CanvasGroup>()?.Alpha ?? 1;
    public static readonly Action<Element, float> SetAlpha = (e, v) => { if (e.Get<CanvasGroup>() is { } g) g.Alpha = v; };
}
