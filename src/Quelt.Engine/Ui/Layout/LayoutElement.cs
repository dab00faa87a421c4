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
