/*
 * Gives layout groups their shared base: settings that ask for a new layout when changed, the list
 * of children taking part, and helpers that write a child's anchors, size and position. A derived
 * group supplies Measure, which reports the sizes it wants, and Arrange, which places the
 * children, and can build both on the member list, padding and alignment factors kept here.
 */
using System.Numerics;

namespace Quelt.Engine.Ui.Layout;

/// <summary>Where children sit inside a group's free space.</summary>
public enum Alignment
{
    /// <summary>
    /// The order matters: AlignX and AlignY work out column and row from the numeric value, three
    /// to a row.
    /// </summary>
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>Common settings of the layout groups: padding and how children align.</summary>
public abstract class LayoutGroup : Component, ILayoutGroup, ILayoutSource
{
    Edges padding;
    Alignment childAlignment = Alignment.TopLeft;
    readonly List<Element> children = [];

    public Edges Padding { get => padding; set { if (padding == value) return; padding = value; Changed(); } }

    public Alignment ChildAlignment { get => childAlignment; set { if (childAlignment == value) return; childAlignment = value; Changed(); } }

    protected void Changed() => Element?.MarkDirty(DirtyFlags.Layout);

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed();
    }

    /// <summary>The children that take part, in order.</summary>
    protected List<Element> Members(Element owner)
    {
        // One list is refilled on each call, so a result holds only until the next call on this
        // group and must not be kept.
        children.Clear();
        foreach (var c in owner.Children)
            if (!LayoutSizing.Ignored(c)) children.Add(c);
        return children;
    }

    /// <summary>
    /// Turns column 0, 1 or 2 into 0, 0.5 or 1: Center is 4, 4 % 3 = 1, giving 0.5.
    /// </summary>
    protected float AlignX => (int)childAlignment % 3 / 2f;

    /// <summary>
    /// The first division is between whole numbers and gives the row: BottomLeft is 6, 6 / 3 = 2,
    /// giving 1.
    /// </summary>
    protected float AlignY => (int)childAlignment / 3 / 2f;

    public abstract void Arrange(Element owner, Vector2 size);

    public abstract LayoutSizes Measure(int axis, float crossSize);

    /// <summary>Places a child's rectangle at a top-left point with a size, keeping its own pivot.</summary>
    protected static void Place(Element child, float x, float y, float w, float h)
    {
        if (child.AnchorMin != Vector2.Zero) child.AnchorMin = Vector2.Zero;
        if (child.AnchorMax != Vector2.Zero) child.AnchorMax = Vector2.Zero;
        child.Size = new Vector2(w, h);
        // Position is where the pivot goes, so x 10, width 100 and pivot 0.5 give 60.
        child.Position = new Vector2(x + child.Pivot.X * w, y + child.Pivot.Y * h);
    }

    /// <summary>Places a child along one axis from <paramref name="start"/> with <paramref name="length"/>, keeping its pivot.</summary>
    protected static void PlaceAxis(Element child, int axis, float start, float length)
    {
        if (axis == 0)
        {
            // Changes this axis alone, so a group can set widths and heights in separate passes
            // without one undoing the other.
            if (child.AnchorMin.X != 0 || child.AnchorMax.X != 0) { child.AnchorMin = child.AnchorMin with { X = 0 }; child.AnchorMax = child.AnchorMax with { X = 0 }; }
            child.Size = child.Size with { X = length };
            child.Position = child.Position with { X = start + child.Pivot.X * length };
        }
        else
        {
            if (child.AnchorMin.Y != 0 || child.AnchorMax.Y != 0) { child.AnchorMin = child.AnchorMin with { Y = 0 }; child.AnchorMax = child.AnchorMax with { Y = 0 }; }
            child.Size = child.Size with { Y = length };
            child.Position = child.Position with { Y = start + child.Pivot.Y * length };
        }
    }

    protected static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    protected float PadStart(int axis) => axis == 0 ? padding.Left : padding.Top;

    protected float PadTotal(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;
}
