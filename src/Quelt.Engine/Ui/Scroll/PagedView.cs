using System.Numerics;

namespace Quelt.Engine.Ui.Scroll;

/// <summary>
/// A horizontal strip of pages (the children of <see cref="Content"/>, <see cref="PageDistance"/> apart, the first
/// centred in the view) that snaps to the nearest page after a drag; a quick flick moves one page on. Moves to a
/// page animate unless asked not to. While the strip moves, each page near the centre grows and rises by its
/// distance d from it (the scaler and the y mover, each with its own offset and reach), and <see cref="Closeness"/>
/// tells, per page, how near the centre it is (1 centred, 0 a page or more away). Distances are in the units of
/// <see cref="Content"/>, which may itself be scaled to give the pages their resting size.
/// </summary>
public sealed class PagedView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    static readonly Vector2 Center = new(0.5f, 0.5f);

    float offset, target, dragStartOffset, velocity, lastOffset;
    Vector2 dragStartPointer;
    bool dragging, moving;
    int page;

    public Element? Content { get; set; }

    /// <summary>Centre-to-centre distance between pages, in the strip's layout units.</summary>
    public float PageDistance { get; set; } = 600;

    /// <summary>Whether pages grow near the centre: 1 + extra x (reach - d) / reach within the reach, 1 beyond it.</summary>
    public bool scaler_Active { get; set; } = true;

    /// <summary>Added to a page's x before its distance from the centre is taken for its scale.</summary>
    public float scaler_offset { get; set; }

    /// <summary>The reach of the growth: a page this far from the centre or farther has scale 1.</summary>
    public float scaler_maxDistance { get; set; } = 600;

    /// <summary>How much larger than 1 a page exactly at the centre is.</summary>
    public float scaler_extraScale { get; set; }

    /// <summary>
    /// How many pages away from the centre a page still shows; past that it fades out over half a page and lets the
    /// pointer through, so a wide window shows the same neighbours as a narrow one.
    /// </summary>
    public float ShowWithin { get; set; } = float.PositiveInfinity;

    /// <summary>Whether pages rise near the centre: extra y x (reach - d) / reach within the reach, 0 beyond it.</summary>
    public bool yMover_Active { get; set; } = true;

    /// <summary>Added to a page's x before its distance from the centre is taken for its lift.</summary>
    public float yMover_offset { get; set; }

    /// <summary>The reach of the lift: a page this far from the centre or farther stays on the strip's line.</summary>
    public float yMover_maxDistance { get; set; } = 600;

    /// <summary>How far a page exactly at the centre rises, in layout units.</summary>
    public float yMover_extraYPos { get; set; }

    /// <summary>Seconds a snap takes, roughly.</summary>
    public float SnapTime { get; set; } = 0.25f;

    /// <summary>Speed in the view's layout units a second above which a release moves a page on.</summary>
    public float FlickSpeed { get; set; } = 900;

    float StripScale => Content is { Scale.X: > 0 } c ? c.Scale.X : 1f;

    /// <summary>The strip's active children. Asked every frame by the page dots, so counted without an enumerator box.</summary>
    public int PageCount
    {
        get
        {
            if (Content == null) return 0;
            var count = 0;
            foreach (var c in Content.Children)
                if (c.ActiveSelf) count++;
            return count;
        }
    }

    public int CurrentPage => page;

    /// <summary>Raised when the page that the view settles on changes.</summary>
    public event Action<int>? PageChanged;

    /// <summary>Raised each time the strip moves, with a page's index and how close it is to the centre, for every page.</summary>
    public event Action<int, float>? Closeness;

    public event Action<PointerEventData>? PointerDown;
    public event Action<PointerEventData>? PointerUp;

    /// <summary>Moves to a page, animated or at once.</summary>
    public void GoTo(int index, bool animate = true)
    {
        var count = PageCount;
        if (count == 0) return;
        index = Math.Clamp(index, 0, count - 1);
        target = -index * PageDistance;
        if (!animate) { offset = target; moving = false; Apply(); }
        else moving = true;
        SetPage(index);
    }

    public void Next(bool animate = true) => GoTo(page + 1, animate);

    public void Previous(bool animate = true) => GoTo(page - 1, animate);

    void SetPage(int index)
    {
        if (index == page) return;
        page = index;
        PageChanged?.Invoke(page);
    }

    protected internal override void Start() => Apply();

    public void OnPointerDown(PointerEventData e) => PointerDown?.Invoke(e);

    public void OnPointerUp(PointerEventData e) => PointerUp?.Invoke(e);

    public void OnBeginDrag(PointerEventData e)
    {
        if (Element == null) return;
        dragging = true;
        moving = false;
        dragStartPointer = Element.ScreenToLocal(e.PressPosition);
        dragStartOffset = offset;
        velocity = 0;
        lastOffset = offset;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Element == null) return;
        // The pointer moves in the view's units, the pages in the strip's.
        var dx = (Element.ScreenToLocal(e.Position).X - dragStartPointer.X) / StripScale;
        var min = -(PageCount - 1) * PageDistance;
        var o = dragStartOffset + dx;
        // Resist past the first and last page.
        if (o > 0) o *= 0.35f;
        else if (o < min) o = min + (o - min) * 0.35f;
        offset = o;
        Apply();
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!dragging) return;
        dragging = false;
        var nearest = (int)MathF.Round(-offset / PageDistance);
        if (MathF.Abs(velocity * StripScale) > FlickSpeed && nearest == page) nearest += velocity < 0 ? 1 : -1;
        GoTo(nearest);
    }

    protected internal override void LateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (dragging)
        {
            velocity = (offset - lastOffset) / dt * 0.5f + velocity * 0.5f;
            lastOffset = offset;
            return;
        }
        if (!moving) return;
        var k = 1 - MathF.Exp(-dt * 4.6f / MathF.Max(0.01f, SnapTime));
        offset += (target - offset) * k;
        if (MathF.Abs(target - offset) < 0.5f) { offset = target; moving = false; }
        Apply();
    }

    /// <summary>The scale of a page whose centre is <paramref name="x"/> from the view's.</summary>
    public float Scaled(float x)
    {
        var d = MathF.Abs(x + scaler_offset);
        return scaler_Active && d <= scaler_maxDistance && scaler_maxDistance > 0 ? 1 + scaler_extraScale * (scaler_maxDistance - d) / scaler_maxDistance : 1;
    }

    /// <summary>How far up a page whose centre is <paramref name="x"/> from the view's stands.</summary>
    public float Lifted(float x)
    {
        var d = MathF.Abs(x + yMover_offset);
        return yMover_Active && d <= yMover_maxDistance && yMover_maxDistance > 0 ? yMover_extraYPos * (yMover_maxDistance - d) / yMover_maxDistance : 0;
    }

    /// <summary>Places every page from the strip's offset.</summary>
    void Apply()
    {
        if (Content == null || Element == null) return;
        var index = 0;
        foreach (var child in Content.Children)
        {
            if (!child.ActiveSelf) continue;
            var x = index * PageDistance + offset;
            var near = Math.Clamp(1 - MathF.Abs(x) / PageDistance, 0, 1);
            if (child.AnchorMin != Center) child.AnchorMin = Center;
            if (child.AnchorMax != Center) child.AnchorMax = Center;
            // Up is negative y here.
            child.Position = new Vector2(x, -Lifted(x));
            var s = Scaled(x);
            child.Scale = new Vector2(s, s);
            if (!float.IsPositiveInfinity(ShowWithin))
            {
                var group = child.Get<CanvasGroup>() ?? child.Add(new CanvasGroup());
                var shown = Math.Clamp((ShowWithin - MathF.Abs(x) / PageDistance) * 2, 0, 1);
                group.Alpha = shown;
                group.BlocksRaycasts = shown > 0;
            }
            Closeness?.Invoke(index, near);
            index++;
        }
    }
}
