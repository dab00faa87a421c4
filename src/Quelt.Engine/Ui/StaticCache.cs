using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>
/// Draws its element and everything below it once into a picture (of the screen and the element's rectangle)
/// and then shows that picture, until something in the subtree changes or the window's scale changes; when the
/// element only moves, the picture moves with it. For backgrounds and other large, still or panning art: a
/// cached subtree costs one image draw a frame.
/// </summary>
public sealed class StaticCache : Component
{
    internal SKImage? Image;
    internal SKMatrix For;
    internal SKRectI Bounds;
    internal int Content;
    internal SKMatrix Last;
    internal int StillFor;

    /// <summary>How many times the subtree was drawn into the cache.</summary>
    public int Records { get; internal set; }

    /// <summary>Forces a redraw of the cache next frame.</summary>
    public void Invalidate()
    {
        Image?.Dispose();
        Image = null;
        Element?.MarkDirty(DirtyFlags.Paint);
    }

    protected internal override void OnDisable() => Invalidate();

    protected internal override void OnDestroy()
    {
        Image?.Dispose();
        Image = null;
    }
}
