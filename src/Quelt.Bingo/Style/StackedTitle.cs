namespace Quelt.Bingo.Style;

/// <summary>
/// A title ribbon that gives way to one drawn above it: while a pop-up opened over another lays its ribbon on or
/// just beside this one, this one fades out, so the player reads one title and not one over the dimmed letters of
/// another; it comes back as the pop-up above closes. Ribbons that stand apart are left alone.
/// </summary>
public sealed class StackedTitle : Component
{
    const float FadePerSecond = 8;

    // How near another ribbon may come, as a share of that ribbon's height, before this one gives way.
    const float Reach = 0.5f;

    static readonly List<StackedTitle> shown = [];

    CanvasGroup? group;

    /// <summary>Whether a ribbon drawn above this one stands on it now.</summary>
    public bool Covered { get; private set; }

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable()
    {
        shown.Remove(this);
        Covered = false;
        if (group != null) group.Alpha = 1;
    }

    protected override void LateUpdate()
    {
        Covered = shown.Count > 1 && IsCovered();
        group ??= Element.Get<CanvasGroup>() ?? Element.Add(new CanvasGroup());
        var goal = Covered ? 0f : 1f;
        if (group.Alpha == goal) return;
        var step = Time.UnscaledDeltaTime * FadePerSecond;
        group.Alpha = MathF.Abs(goal - group.Alpha) <= step ? goal : group.Alpha + MathF.Sign(goal - group.Alpha) * step;
    }

    bool IsCovered()
    {
        var mine = Element.WorldBounds;
        foreach (var other in shown)
        {
            if (other == this || !other.Element.IsLive || Shown(other.Element) < 0.5f) continue;
            var r = other.Element.WorldBounds;
            r = r.Inset(-r.Height * Reach, -r.Height * Reach);
            var near = r.X < mine.Right && mine.X < r.Right && r.Y < mine.Bottom && mine.Y < r.Bottom;
            if (near && DrawnAbove(other.Element, Element)) return true;
        }
        return false;
    }

    // How opaque an element is drawn, its groups and theirs above multiplied: a pop-up faded out covers nothing.
    static float Shown(Element e)
    {
        var alpha = 1f;
        for (var at = e; at != null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups) break;
            }
        return alpha;
    }

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>: in a later canvas, or later in the same one.</summary>
    public static bool DrawnAbove(Element a, Element b)
    {
        var rootA = CanvasOf(a);
        var rootB = CanvasOf(b);
        if (rootA != rootB)
        {
            var order = Renderer.OrderedRoots();
            return IndexOf(order, rootA) > IndexOf(order, rootB);
        }
        return LaterInTree(a, b);
    }

    // The root that draws the element: a scene's root, or a canvas below one drawn at a sort order of its own.
    static Element CanvasOf(Element e)
    {
        var at = e;
        while (at.Parent != null && at.Get<Canvas>() is not { Enabled: true, OverrideSorting: true }) at = at.Parent;
        return at;
    }

    static int IndexOf(IReadOnlyList<Element> list, Element e)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == e) return i;
        return -1;
    }

    // Depth first, parents before children: the later of two elements of one canvas is drawn over the other.
    static bool LaterInTree(Element a, Element b)
    {
        int Depth(Element e) { var d = 0; for (var p = e.Parent; p != null; p = p.Parent) d++; return d; }
        var (x, y) = (a, b);
        var (dx, dy) = (Depth(x), Depth(y));
        while (dx > dy) { if (x.Parent == y) return true; x = x.Parent!; dx--; }
        while (dy > dx) { if (y.Parent == x) return false; y = y.Parent!; dy--; }
        while (x.Parent != y.Parent) { x = x.Parent!; y = y.Parent!; }
        return x.SiblingIndex > y.SiblingIndex;
    }
}
