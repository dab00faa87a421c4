using System.Numerics;

namespace Quelt.Engine.Ui;

/// <summary>
/// A horizontal strip of pages (the children of <see cref="Content"/>, <see cref="PageDistance"/> apart, the first
/// centred in the view) that snaps to the nearest page after a drag; a quick flick moves one page on. Moves to a
/// page animate unless asked not to. Each page is scaled and lifted by its distance from the centre, and
/// <see cref="Closeness"/> tells, per page, how near the centre it is (1 centred, 0 a page or more away).
/// </summary>
public sealed class PagedView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    static readonly Vector2 Center = new(0.5f, 0.5f);

    float offset, target, dragStartOffset, velocity, lastOffset;
    Vector2 dragStartPointer;
    bool dragging, moving;
    int page;

    public Element? Content { get; set; }

    /// <summary>Centre-to-centre distance between pages, in layout units.</summary>
    public float PageDistance { get; set; } = 600;

    /// <summary>Scale of a page one page away from the centre (the centred page has scale 1).</summary>
    public float FarScale { get; set; } = 1f;

    /// <summary>
    /// How many pages away from the centre a page still shows; past that it fades out over half a page and lets the
    /// pointer through, so a wide window shows the same neighbours as a narrow one.
    /// </summary>
    public float ShowWithin { get; set; } = float.PositiveInfinity;

    /// <summary>How far the centred page rises above the others, in layout units.</summary>
    public float Lift { get; set; }

    /// <summary>Seconds a snap takes, roughly.</summary>
    public float SnapTime { get; set; } = 0.25f;

    /// <summary>Speed in layout units a second above which a release moves a page on.</summary>
    public float FlickSpeed { get; set; } = 900;

    public int PageCount => Content == null ? 0 : Content.Children.Count(c => c.ActiveSelf);

    public int CurrentPage => page;

    public bool IsMoving => moving || dragging;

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
        var dx = Element.ScreenToLocal(e.Position).X - dragStartPointer.X;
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
        if (MathF.Abs(velocity) > FlickSpeed && nearest == page) nearest += velocity < 0 ? 1 : -1;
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
            child.Position = new Vector2(x, -Lift * near);
            var s = FarScale + (1 - FarScale) * near;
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
