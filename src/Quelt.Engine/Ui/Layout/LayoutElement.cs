namespace Quelt.Engine.Ui.Layout;

/// <summary>
/// Overrides the sizes that layout groups read for its element. A negative value leaves that size to the
/// element's other components (a label's text, a nested group's content).
/// </summary>
public sealed class LayoutElement : Component, ILayoutSource
{
    float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;
    bool ignoreLayout;

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    /// <summary>Groups leave this element where it is and do not count it.</summary>
    public bool IgnoreLayout { get => ignoreLayout; set { if (ignoreLayout == value) return; ignoreLayout = value; Element?.Parent?.MarkDirty(DirtyFlags.Layout); } }

    public int LayoutPriority => 1;

    void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        Element?.MarkDirty(DirtyFlags.Layout);
        Element?.Parent?.MarkDirty(DirtyFlags.Layout);
    }

    public LayoutSizes Measure(int axis, float crossSize) => axis == 0
        ? new LayoutSizes(minWidth, preferredWidth, flexibleWidth)
        : new LayoutSizes(minHeight, preferredHeight, flexibleHeight);
}

/// <summary>Reads an element's layout sizes from all its components, as groups and fitters see them.</summary>
public static class LayoutSizing
{
    /// <summary>
    /// The element's sizes along an axis: for each of min, preferred and flexible, the highest-priority component
    /// that sets it (not negative) answers. Preferred is at least min. An element with no sources wants nothing.
    /// </summary>
    public static LayoutSizes Of(Element e, int axis, float crossSize)
    {
        float min = -1, pref = -1, flex = -1;
        int pMin = int.MinValue, pPref = int.MinValue, pFlex = int.MinValue;
        foreach (var c in e.Components)
        {
            if (c is not ILayoutSource source || !c.Enabled) continue;
            var s = source.Measure(axis, crossSize);
            var p = source.LayoutPriority;
            if (s.Min >= 0 && p >= pMin) { min = p > pMin ? s.Min : MathF.Max(min, s.Min); pMin = p; }
            if (s.Preferred >= 0 && p >= pPref) { pref = p > pPref ? s.Preferred : MathF.Max(pref, s.Preferred); pPref = p; }
            if (s.Flexible >= 0 && p >= pFlex) { flex = p > pFlex ? s.Flexible : MathF.Max(flex, s.Flexible); pFlex = p; }
        }
        min = MathF.Max(0, min);
        return new LayoutSizes(min, MathF.Max(min, pref), MathF.Max(0, flex));
    }

    public static bool Ignored(Element e) => !e.ActiveSelf || e.IsDestroyed || e.Get<LayoutElement>() is { IgnoreLayout: true, Enabled: true };
}
