using System.Numerics;

namespace Quelt.Bingo.UI;

/// <summary>Placing elements by screen position, whatever their anchors.</summary>
public static class UiPlacement
{
    /// <summary>Moves the element so that its pivot lands on a screen point.</summary>
    public static void SetWorldPosition(this Element element, Vector2 world)
    {
        var parent = element.Parent;
        var local = parent?.ScreenToLocal(world) ?? world;
        var parentSize = parent?.LocalRect.Size ?? Vector2.Zero;
        var min = element.AnchorMin * parentSize;
        var max = element.AnchorMax * parentSize;
        element.Position = local - (min + (max - min) * element.Pivot);
    }

    /// <summary>
    /// The screen point of the element's pivot as its position says now, without waiting for the next layout:
    /// only the parent's placement is taken from the last layout.
    /// </summary>
    public static Vector2 GetWorldPosition(this Element element)
    {
        var parent = element.Parent;
        if (parent == null) return element.Position;
        var parentSize = parent.LocalRect.Size;
        var min = element.AnchorMin * parentSize;
        var max = element.AnchorMax * parentSize;
        return Vector2.Transform(min + (max - min) * element.Pivot + element.Position, parent.WorldMatrix);
    }

    /// <summary>Keeps the element's root across scene loads; a root kept already is left alone, not re-attached.</summary>
    public static void KeepAcrossLoadsOnce(this Element element)
    {
        if (element.Root.Scene != Scenes.Persistent) Scenes.KeepAcrossLoads(element);
    }
}
