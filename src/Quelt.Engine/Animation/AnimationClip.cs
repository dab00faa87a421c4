using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Animation;

/// <summary>
/// A clip declared in code: keyframed tracks over element properties and named events at clip times. Paths are
/// relative to the animator's element; curves are keyed in seconds. Builder methods return the clip, so a clip
/// reads as one expression.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    readonly List<ClipTrack> tracks = [];
    readonly List<ClipEvent> events = [];

    public string Name { get; } = name;

    /// <summary>Seconds.</summary>
    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Position(string path, Curve x, Curve y) => Track(new VectorTrack(path, x, y, TrackAccess.GetPosition, TrackAccess.SetPosition));

    public AnimationClip Size(string path, Curve width, Curve height) => Track(new VectorTrack(path, width, height, TrackAccess.GetSize, TrackAccess.SetSize));

    public AnimationClip Scale(string path, Curve x, Curve y) => Track(new VectorTrack(path, x, y, TrackAccess.GetScale, TrackAccess.SetScale));

    public AnimationClip Scale(string path, Curve uniform) => Scale(path, uniform, uniform);

    /// <summary>Degrees, clockwise.</summary>
    public AnimationClip Rotation(string path, Curve degrees) => Track(new FloatTrack(path, degrees, TrackAccess.GetRotation, TrackAccess.SetRotation));

    /// <summary>The alpha of the target's <see cref="CanvasGroup"/>; nothing when it has none.</summary>
    public AnimationClip Alpha(string path, Curve alpha) => Track(new FloatTrack(path, alpha, TrackAccess.GetAlpha, TrackAccess.SetAlpha));

    /// <summary>The colour of the target's <see cref="Graphic"/>, along the gradient over the clip's length.</summary>
    public AnimationClip Tint(string path, Gradient colors) => Track(new ColorTrack(path, colors, Length));

    /// <summary>Shows the target while the curve is at 0.5 or more.</summary>
    public AnimationClip Active(string path, Curve on) => Track(new ActiveTrack(path, on));

    /// <summary>Any float of the target element through a setter; with a getter it also blends in cross-fades.</summary>
    public AnimationClip Float(string path, Curve curve, Action<Element, float> set, Func<Element, float>? get = null) =>
        Track(new FloatTrack(path, curve, get, set));

    /// <summary>Any float of a component on the target element, such as a shine's location.</summary>
    public AnimationClip Float<T>(string path, Curve curve, Action<T, float> set) where T : class =>
        Track(new ComponentFloatTrack<T>(path, curve, set));

    public AnimationClip Track(ClipTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>A named event at <paramref name="time"/> seconds; <see cref="float.PositiveInfinity"/> means the clip's end.</summary>
    public AnimationClip Event(float time, string name, string text = "", float number = 0)
    {
        var at = float.IsPositiveInfinity(time) ? Length : Math.Clamp(time, 0, Length);
        var e = new ClipEvent(at, name, text, number);
        var index = events.FindLastIndex(x => x.Time <= at) + 1;
        events.Insert(index, e);
        return this;
    }

    /// <summary>An event at the clip's end.</summary>
    public AnimationClip EventAtEnd(string name, string text = "", float number = 0) => Event(float.PositiveInfinity, name, text, number);

    /// <summary>Clip time in seconds for a normalized time: wraps when looping, holds the end otherwise.</summary>
    public float ClipTime(float normalized)
    {
        if (Length <= 0) return 0;
        if (!Loop) return normalized >= 1 - 1e-5f ? Length : Math.Max(normalized, 0) * Length;
        var wrapped = normalized - MathF.Floor(normalized);
        return wrapped * Length;
    }

    public override string ToString() => $"{Name} ({Length}s{(Loop ? ", loop" : "")})";
}
