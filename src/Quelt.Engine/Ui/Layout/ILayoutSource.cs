namespace Quelt.Engine.Ui.Layout;

/// <summary>An element's sizes along one axis, as layout groups read them. A flexible size of 0 does not grow.</summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    public static readonly LayoutSizes None = new(0, 0, 0);
}

/// <summary>
/// A component that tells layout groups how big its element wants to be. Of several on one element, the highest
/// <see cref="LayoutPriority"/> answers each size it sets.
/// </summary>
public interface ILayoutSource
{
    /// <summary>Sizes along <paramref name="axis"/> (0 width, 1 height); for the height, <paramref name="crossSize"/> is the width the element will get.</summary>
    LayoutSizes Measure(int axis, float crossSize);

    int LayoutPriority => 0;
}
