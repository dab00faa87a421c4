using System.Numerics;

namespace Quelt.Engine.Ui.Layout;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its own element to its content (a label's text, a group's children) before the element's rectangle is
/// computed. The element's anchors on a fitted axis should meet at a point; the pivot says which way it grows.
/// </summary>
public sealed class ContentSizeFitter : Component, ISelfSizer
{
    FitMode horizontal, vertical;

    public FitMode Horizontal { get => horizontal; set { if (horizontal == value) return; horizontal = value; Element?.MarkDirty(DirtyFlags.Layout); } }

    public FitMode Vertical { get => vertical; set { if (vertical == value) return; vertical = value; Element?.MarkDirty(DirtyFlags.Layout); } }

    public void FitSize(Element owner, Vector2 parentSize)
    {
        var size = owner.Size;
        if (horizontal != FitMode.Unconstrained)
        {
            var s = LayoutSizing.Of(owner, 0, 0);
            size.X = horizontal == FitMode.MinSize ? s.Min : s.Preferred;
        }
        if (vertical != FitMode.Unconstrained)
        {
            var width = owner.ComputeLocalRect(parentSize).Width;
            if (horizontal != FitMode.Unconstrained) width = size.X + (owner.AnchorMax.X - owner.AnchorMin.X) * parentSize.X;
            var s = LayoutSizing.Of(owner, 1, width);
            size.Y = vertical == FitMode.MinSize ? s.Min : s.Preferred;
        }
        owner.Size = size;
    }
}
