using System.Numerics;

namespace Quelt.Engine.Ui.Scroll;

public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// Scrolls <see cref="Content"/> (a child, usually anchored at the view's top) inside its element, which masks it.
/// Drag moves it with a rubber band past the ends, release keeps its velocity and slows down, the wheel scrolls by
/// <see cref="WheelStep"/>. Normalized positions run 0..1: horizontal from the left, vertical from the bottom
/// (1 is the top). Hooks run in update order: the movement is applied in the late update, after others moved things.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler,
    IPointerDownHandler, IPointerUpHandler
{
    Vector2 dragStartPointer, dragStartContent, velocity, lastPosition;
    bool dragging;

    public Element? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the rubber band takes to pull the content back, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Layout units one wheel notch scrolls.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Content speed in layout units a second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public event Action<PointerEventData>? PointerDown;
    public event Action<PointerEventData>? PointerUp;

    /// <summary>Raised with the normalized position whenever the content moved.</summary>
    public event Action<Vector2>? ValueChanged;

    Vector2 ViewSize => Element?.LocalRect.Size ?? Vector2.Zero;

    Vector2 ContentSize => Content?.ComputeLocalRect(ViewSize).Size ?? Vector2.Zero;

    /// <summary>The content's top-left corner in the view's space.</summary>
    Vector2 Offset
    {
        get => Content?.ComputeLocalRect(ViewSize).TopLeft ?? Vector2.Zero;
        set
        {
            if (Content == null) return;
            var delta = value - Offset;
            if (!Horizontal) delta.X = 0;
            if (!Vertical) delta.Y = 0;
            if (delta != Vector2.Zero) Content.Position += delta;
        }
    }

    (Vector2 Min, Vector2 Max) Range()
    {
        var view = ViewSize;
        var content = ContentSize;
        return (new Vector2(MathF.Min(0, view.X - content.X), MathF.Min(0, view.Y - content.Y)), Vector2.Zero);
    }

    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, _) = Range();
            var o = Offset;
            var x = min.X < 0 ? o.X / min.X : 0;
            var y = min.Y < 0 ? 1 - o.Y / min.Y : 1;
            return new Vector2(Math.Clamp(x, 0, 1), Math.Clamp(y, 0, 1));
        }
        set
        {
            // The range needs this view's and its content's sizes as they stand now. When anything moved since the
            // last pass, a view that has been laid out lays out its own subtree again (its parent's rectangle
            // stands) and one that never was waits for the whole pass. A feed that follows its newest entry sets
            // this every frame, and a whole pass here laid out every scene each frame once more.
            if (!LayoutPass.Pending) { }
            else if (Element is { IsLive: true, Parent: not null } e && e.LocalRect.Width > 0 && e.LocalRect.Height > 0) LayoutPass.Rebuild(e);
            else LayoutPass.Run();
            var (min, _) = Range();
            Offset = new Vector2(min.X * Math.Clamp(value.X, 0, 1), min.Y * (1 - Math.Clamp(value.Y, 0, 1)));
            velocity = Vector2.Zero;
            Moved();
        }
    }

    public float VerticalNormalizedPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    public void OnPointerDown(PointerEventData e)
    {
        velocity = Vector2.Zero;
        PointerDown?.Invoke(e);
    }

    public void OnPointerUp(PointerEventData e) => PointerUp?.Invoke(e);

    public void OnBeginDrag(PointerEventData e)
    {
        if (Element == null || Content == null) return;
        dragging = true;
        dragStartPointer = Element.ScreenToLocal(e.PressPosition);
        dragStartContent = Offset;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Element == null) return;
        var delta = Element.ScreenToLocal(e.Position) - dragStartPointer;
        var target = dragStartContent + delta;
        if (Movement != ScrollMovement.Unrestricted)
        {
            var (min, max) = Range();
            target = new Vector2(Bounded(target.X, min.X, max.X, ViewSize.X), Bounded(target.Y, min.Y, max.Y, ViewSize.Y));
        }
        SetOffset(target);
    }

    float Bounded(float v, float min, float max, float view)
    {
        if (Movement == ScrollMovement.Clamped) return Math.Clamp(v, min, max);
        if (v > max) return max + Rubber(v - max, view);
        if (v < min) return min - Rubber(min - v, view);
        return v;
    }

    static float Rubber(float over, float view) => view <= 0 ? 0 : (1 - 1 / (over * 0.55f / view + 1)) * view;

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        var step = e.ScrollDelta * WheelStep;
        var delta = Vertical ? new Vector2(0, step.Y) : new Vector2(step.Y != 0 ? step.Y : step.X, 0);
        var target = Offset + delta;
        var (min, max) = Range();
        if (Movement != ScrollMovement.Unrestricted) target = Vector2.Clamp(target, min, max);
        SetOffset(target);
    }

    void SetOffset(Vector2 target)
    {
        var before = Offset;
        Offset = target;
        if (Offset != before) Moved();
    }

    void Moved() => ValueChanged?.Invoke(NormalizedPosition);

    protected internal override void LateUpdate()
    {
        if (Content == null || Element == null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        var offset = Offset;
        if (dragging)
        {
            var v = (offset - lastPosition) / dt;
            velocity = Vector2.Lerp(velocity, v, MathF.Min(1, dt * 10));
            lastPosition = offset;
            return;
        }
        var (min, max) = Range();
        var target = offset;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            var o = axis == 0 ? offset.X : offset.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            var v = axis == 0 ? velocity.X : velocity.Y;
            var outside = Movement == ScrollMovement.Elastic && (o > hi + 0.01f || o < lo - 0.01f);
            if (outside)
            {
                var end = o > hi ? hi : lo;
                var k = 1 - MathF.Exp(-dt / MathF.Max(0.01f, Elasticity) * 1.6f);
                o += (end - o) * k;
                if (MathF.Abs(end - o) < 0.5f) o = end;
                v = 0;
            }
            else if (Inertia && MathF.Abs(v) > 1)
            {
                v *= MathF.Pow(DecelerationRate, dt);
                o += v * dt;
                if (Movement == ScrollMovement.Clamped && (o < lo || o > hi)) { o = Math.Clamp(o, lo, hi); v = 0; }
            }
            else v = 0;
            if (axis == 0) { target.X = o; velocity.X = v; } else { target.Y = o; velocity.Y = v; }
        }
        if (target != offset) SetOffset(target);
        lastPosition = Offset;
    }
}
