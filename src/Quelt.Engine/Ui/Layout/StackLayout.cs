/*
 * Sizes and places a group's children in two separate passes. Measure reports what the group
 * itself needs from its children, and Arrange later divides the size it was really given. Both
 * read a child through ChildSizes, so the "control" and "expand" switches act alike in each.
 * Widths are settled before heights, because a child's height may depend on its width. The lengths
 * pass between the steps in spans, and the fields hold settings alone.
 */
using System.Numerics;

namespace Quelt.Engine.Ui.Layout;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. With "control child size" on an axis
/// the group sets the children's sizes from their layout sizes (min, preferred, then flexible shares of what is
/// left); otherwise it only moves them. "Force expand" counts every child as flexible on that axis. Free space
/// left over goes to <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public abstract class StackLayout : LayoutGroup
{
    float spacing;
    bool controlWidth = true, controlHeight = true, expandWidth, expandHeight, reverse;

    /// <summary>
    /// The stacking axis: 0 is horizontal, 1 is vertical. The cross axis is computed as 1 - Axis,
    /// so no other value works.
    /// </summary>
    protected abstract int Axis { get; }

    public float Spacing { get => spacing; set => Set(ref spacing, value); }
    public bool ControlChildWidth { get => controlWidth; set => Set(ref controlWidth, value); }
    public bool ControlChildHeight { get => controlHeight; set => Set(ref controlHeight, value); }
    public bool ForceExpandWidth { get => expandWidth; set => Set(ref expandWidth, value); }
    public bool ForceExpandHeight { get => expandHeight; set => Set(ref expandHeight, value); }

    /// <summary>Lays children out last to first.</summary>
    public bool Reverse { get => reverse; set => Set(ref reverse, value); }

    bool Control(int axis) => axis == 0 ? controlWidth : controlHeight;

    bool Expand(int axis) => axis == 0 ? expandWidth : expandHeight;

    LayoutSizes ChildSizes(Element child, int axis, float cross)
    {
        if (!Control(axis))
        {
            // An uncontrolled child reports its present size as both min and preferred with no
            // flexible share, so the arithmetic in ArrangeMain can neither shrink nor stretch it,
            // even under force expand.
            var fixedSize = Along(child.Size, axis);
            return new LayoutSizes(fixedSize, fixedSize, 0);
        }
        var s = LayoutSizing.Of(child, axis, cross);
        // Expanding raises the flexible share to at least 1 but keeps a larger one, so a child
        // with 3 still gets three times the extra of a child with 0.
        return Expand(axis) ? s with { Flexible = MathF.Max(s.Flexible, 1) } : s;
    }

    public override LayoutSizes Measure(int axis, float crossSize)
    {
        var members = Members(Element!);
        float min = 0, pref = 0, flex = 0;
        var inner = crossSize - PadTotal(0);
        foreach (var child in members)
        {
            // A child's height depends on the width it will get: the same width that arranging gives it.
            var width = axis == 1 ? (Axis == 1 ? CrossLength(child, inner, 0) : Width(child)) : 0;
            var s = ChildSizes(child, axis, width);
            // Lengths add up along the stacking axis; across it the largest child decides.
            if (axis == Axis) { min += s.Min; pref += s.Preferred; }
            else { min = MathF.Max(min, s.Min); pref = MathF.Max(pref, s.Preferred); }
            flex = MathF.Max(flex, s.Flexible);
        }
        // Gaps lie only between children: preferred lengths 30 and 50 with spacing 10 make 90
        // before padding.
        if (axis == Axis && members.Count > 1) { min += spacing * (members.Count - 1); pref += spacing * (members.Count - 1); }
        return new LayoutSizes(min + PadTotal(axis), pref + PadTotal(axis), 0);
    }

    // In a row, a child's height is measured at its preferred width.
    float Width(Element child) => Control(0) ? ChildSizes(child, 0, 0).Preferred : child.Size.X;

    /// <summary>A child's length across the stacking axis, within <paramref name="inner"/>.</summary>
    float CrossLength(Element child, float inner, float mainLength)
    {
        var axis = 1 - Axis;
        // An uncontrolled child keeps its own length, even when that is more than the inner space.
        if (!Control(axis)) return Along(child.Size, axis);
        var s = ChildSizes(child, axis, axis == 1 ? mainLength : 0);
        // The upper bound is never below Min, since Math.Clamp throws when its bounds cross. With
        // min 30 and preferred 80, an inner space of 50 gives 50, and one of 20 gives 30, which
        // overflows.
        return s.Flexible > 0 ? inner : Math.Clamp(s.Preferred, s.Min, MathF.Max(s.Min, inner));
    }

    public override void Arrange(Element owner, Vector2 size)
    {
        var members = Members(owner);
        var n = members.Count;
        if (n == 0) return;
        // Small groups use the stack to spare an allocation on each layout; larger ones use the
        // heap so that stack use stays bounded.
        Span<float> lengths = n <= 64 ? stackalloc float[n] : new float[n];
        if (Axis == 0)
        {
            // In a row the main pass fills in the widths, which the cross pass then needs to
            // measure heights.
            ArrangeMain(members, size, lengths);
            ArrangeCross(members, size, lengths);
        }
        else
        {
            Span<float> widths = n <= 64 ? stackalloc float[n] : new float[n];
            // A column needs its widths before its heights, so the cross pass first runs without
            // placing anything, and runs again at the end to place.
            ArrangeCross(members, size, widths, measureOnly: true);
            ArrangeMain(members, size, lengths, widths);
            ArrangeCross(members, size, lengths);
        }
    }

    void ArrangeMain(List<Element> members, Vector2 size, Span<float> lengths, Span<float> widths = default)
    {
        var axis = Axis;
        var n = members.Count;
        // May be negative when padding and spacing exceed the size; the clamp below then leaves
        // every child at its min.
        var free = Along(size, axis) - PadTotal(axis) - spacing * (n - 1);
        float totalMin = 0, totalPref = 0, totalFlex = 0;
        Span<LayoutSizes> sizes = n <= 64 ? stackalloc LayoutSizes[n] : new LayoutSizes[n];
        for (var i = 0; i < n; i++)
        {
            sizes[i] = ChildSizes(members[i], axis, widths.IsEmpty ? 0 : widths[i]);
            totalMin += sizes[i].Min;
            totalPref += sizes[i].Preferred;
            totalFlex += sizes[i].Flexible;
        }
        var leftover = 0f;
        for (var i = 0; i < n; i++)
        {
            if (free < totalPref)
            {
                // Short of space, all children move from min towards preferred by the same
                // fraction. Two children of min 40 and preferred 60 in 100 give t = (100 - 80) /
                // (120 - 80) = 0.5, so 50 each. Equal totals give 0, which avoids dividing by
                // zero.
                var t = totalPref > totalMin ? Math.Clamp((free - totalMin) / (totalPref - totalMin), 0, 1) : 0;
                lengths[i] = sizes[i].Min + (sizes[i].Preferred - sizes[i].Min) * t;
            }
            else if (totalFlex > 0) lengths[i] = sizes[i].Preferred + (free - totalPref) * sizes[i].Flexible / totalFlex;
            else lengths[i] = sizes[i].Preferred;
        }
        // Alignment has something to share out only when no flexible child has taken the extra
        // space.
        if (free > totalPref && totalFlex <= 0) leftover = free - totalPref;
        var align = axis == 0 ? AlignX : AlignY;
        var at = PadStart(axis) + leftover * align;
        for (var k = 0; k < n; k++)
        {
            // Here k counts places and i picks the child, so reversing changes the order but not
            // the lengths.
            var i = reverse ? n - 1 - k : k;
            PlaceAxis(members[i], axis, at, lengths[i]);
            at += lengths[i] + spacing;
        }
    }

    void ArrangeCross(List<Element> members, Vector2 size, Span<float> mainLengths, bool measureOnly = false)
    {
        var axis = 1 - Axis;
        var inner = Along(size, axis) - PadTotal(axis);
        var align = axis == 0 ? AlignX : AlignY;
        for (var i = 0; i < members.Count; i++)
        {
            var length = CrossLength(members[i], inner, measureOnly ? 0 : mainLengths[i]);
            if (measureOnly) { mainLengths[i] = length; continue; }
            // A child longer than the inner space makes the difference negative, so it overflows
            // on the side the alignment dictates.
            PlaceAxis(members[i], axis, PadStart(axis) + (inner - length) * align, length);
        }
    }
}
