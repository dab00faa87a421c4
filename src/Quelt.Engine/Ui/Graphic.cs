using Quelt.Engine.Rendering;

namespace Quelt.Engine.Ui;

/// <summary>
/// Something drawn in its element's rectangle. <see cref="Paint"/> gets the rectangle in the element's own space
/// (0,0 top left). A graphic with <see cref="RaycastTarget"/> takes the pointer for its element.
/// </summary>
public abstract class Graphic : Component
{
    Color color = Color.White;

    /// <summary>Multiplies what is drawn; its alpha fades it.</summary>
    public Color Color { get => color; set { if (color == value) return; color = value; SetDirty(); } }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Counts the changes to what the graphic draws.</summary>
    internal int PaintVersion { get; private set; }

    internal GraphicRaster? Raster;

    /// <summary>Whether the graphic is shown from pixels kept of it, as a costly one is once it has stood still.</summary>
    public bool IsKept => Raster?.Holds == true;

    public void SetDirty()
    {
        PaintVersion++;
        Element?.MarkDirty(DirtyFlags.Paint);
    }

    /// <summary>Sets a drawn setting and marks the graphic for redrawing when it changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    /// <summary>Draws into the element's own space; <paramref name="alpha"/> is the combined fade of groups above.</summary>
    public abstract void Paint(Painter painter, Rect rect, float alpha);

    /// <summary>Whether a point of the element's own space hits this graphic; the rectangle by default.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 local, Rect rect) => rect.Contains(local);

    /// <summary>
    /// For a graphic that is costly to draw, the area (in the element's space, around <paramref name="rect"/>) that
    /// holds all it paints: while it stands still it is then drawn from pixels kept of it. Null, the default, draws
    /// it afresh every frame, as is best for what costs no more than an image would.
    /// </summary>
    protected internal virtual Rect? CachedBounds(Rect rect) => null;

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable()
    {
        SetDirty();
        Raster?.Release();
    }
}
