using System.Numerics;

namespace Quelt.Engine.Ui;

/// <summary>
/// Turns pointer events into handler calls. The top-most raycast target under the pointer takes it; each kind of
/// handler is looked for from that element up through its parents. A click is a press and release on the same
/// click handler without a drag; a press and release within one frame is still a click. Set
/// <see cref="Enabled"/> false to ignore the pointer everywhere.
/// </summary>
public static class PointerSystem
{
    const float DragThreshold = 10f;

    static readonly PointerEventData data = new();
    static Element? down, click, drag, hover;
    static bool pressed;

    public static bool Enabled { get; set; } = true;

    public static void Install() => Input.PointerHandler = Handle;

    /// <summary>The element that would take a press at this window point, or null.</summary>
    public static Element? Raycast(Vector2 screen)
    {
        LayoutPass.Run();
        var roots = Renderer.OrderedRoots();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (!GroupsAbove(roots[i], out var interactable)) continue;
            var hit = Hit(roots[i], screen, interactable);
            if (hit.Element != null) return hit.Interactable ? hit.Element : null;
        }
        return null;
    }

    // What the parents' groups of a canvas drawn on its own say: whether it may be hit at all, and interactable.
    static bool GroupsAbove(Element e, out bool interactable)
    {
        interactable = true;
        for (var at = e.Parent; at != null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true } group)
            {
                if (!group.BlocksRaycasts) return false;
                interactable &= group.Interactable;
                if (group.IgnoreParentGroups) break;
            }
        return true;
    }

    /// <summary>The top-most element hit at this point whatever its groups say, for the driver's diagnostics.</summary>
    public static Element? TopAt(Vector2 screen)
    {
        var roots = Renderer.OrderedRoots();
        for (var i = roots.Count - 1; i >= 0; i--)
            if (Hit(roots[i], screen, true).Element is { } e) return e;
        return null;
    }

    static (Element? Element, bool Interactable) Hit(Element e, Vector2 screen, bool interactable)
    {
        if (!e.IsLive) return (null, false);
        var group = e.Get<CanvasGroup>();
        if (group is { Enabled: true })
        {
            if (!group.BlocksRaycasts) return (null, false);
            interactable = (group.IgnoreParentGroups || interactable) && group.Interactable;
        }
        var local = e.ScreenToLocal(screen);
        var rect = new Rect(0, 0, e.LocalRect.Width, e.LocalRect.Height);
        if (e.Get<Mask>() is { Enabled: true } && !rect.Contains(local)) return (null, false);
        for (var i = e.Children.Count - 1; i >= 0; i--)
        {
            // A child drawn at a sort order of its own is hit in that order, as a root.
            if (e.Children[i].OwnSorting) continue;
            var hit = Hit(e.Children[i], screen, interactable);
            if (hit.Element != null) return hit;
        }
        foreach (var c in e.Components)
            if (c is Graphic { Enabled: true, RaycastTarget: true } g && g.HitTest(local, rect)) return (e, interactable);
        return (null, false);
    }

    static T? Up<T>(Element? e, out Element? owner) where T : class
    {
        for (var at = e; at != null; at = at.Parent)
            foreach (var c in at.Components)
                if (c is T t && c.IsActiveAndEnabled) { owner = at; return t; }
        owner = null;
        return null;
    }

    static void Handle(PointerEvent p)
    {
        if (!Enabled) { Cancel(); return; }
        data.PointerId = p.PointerId;
        data.Delta = p.Position - data.Position;
        data.Position = p.Position;
        switch (p.Action)
        {
            case PointerAction.Down: Press(p.Position); break;
            case PointerAction.Move: Move(p.Position); break;
            case PointerAction.Up: Release(p.Position); break;
            case PointerAction.Wheel:
                data.ScrollDelta = p.Delta;
                var over = Raycast(p.Position);
                Up<IScrollHandler>(over, out _)?.OnScroll(data);
                break;
            case PointerAction.Leave: SetHover(null); break;
        }
    }

    static void Press(Vector2 at)
    {
        var target = Raycast(at);
        SetHover(target);
        pressed = true;
        data.PressPosition = at;
        data.Dragging = false;
        data.Over = target;
        Up<IPointerDownHandler>(target, out down)?.OnPointerDown(data);
        data.PressElement = down ?? target;
        Up<IPointerClickHandler>(target, out click);
        Up<IDragHandler>(target, out drag);
        if (down == null) down = target;
    }

    static void Move(Vector2 at)
    {
        var over = Raycast(at);
        data.Over = over;
        SetHover(over);
        if (!pressed || drag == null) return;
        if (!data.Dragging && Vector2.Distance(at, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Up<IBeginDragHandler>(drag, out _)?.OnBeginDrag(data);
        }
        if (data.Dragging) Up<IDragHandler>(drag, out _)?.OnDrag(data);
    }

    static void Release(Vector2 at)
    {
        if (!pressed) return;
        pressed = false;
        var over = Raycast(at);
        data.Over = over;
        if (down != null) Up<IPointerUpHandler>(down, out _)?.OnPointerUp(data);
        if (data.Dragging && drag != null) Up<IEndDragHandler>(drag, out _)?.OnEndDrag(data);
        else if (click != null && click.IsAlive())
        {
            Up<IPointerClickHandler>(over, out var overClick);
            if (overClick == click) overClick.Get<IPointerClickHandler>()?.OnPointerClick(data);
        }
        down = click = drag = null;
        data.Dragging = false;
    }

    static void SetHover(Element? over)
    {
        var owner = HoverOwner(over);
        if (owner == hover) return;
        if (hover.IsAlive()) Each<IPointerExitHandler>(hover!, h => h.OnPointerExit(data));
        hover = owner;
        if (hover != null) Each<IPointerEnterHandler>(hover, h => h.OnPointerEnter(data));
    }

    // Every component of the hovered element hears it, so a button's companion follows the pointer as the button does.
    static void Each<T>(Element owner, Action<T> deliver) where T : class
    {
        foreach (var c in owner.Components.ToArray())
            if (c is T t && c.IsActiveAndEnabled) deliver(t);
    }

    static Element? HoverOwner(Element? e)
    {
        for (var at = e; at != null; at = at.Parent)
            foreach (var c in at.Components)
                if (c is IPointerEnterHandler or IPointerExitHandler && c.IsActiveAndEnabled) return at;
        return null;
    }

    /// <summary>Drops a press in progress, as when input is switched off or the window loses the focus.</summary>
    public static void Cancel()
    {
        if (pressed && down.IsAlive()) Up<IPointerUpHandler>(down, out _)?.OnPointerUp(data);
        pressed = false;
        down = click = drag = null;
        data.Dragging = false;
    }
}
