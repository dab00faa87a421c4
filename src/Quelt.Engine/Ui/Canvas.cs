using System.Numerics;

namespace Quelt.Engine.Ui;

/// <summary>
/// Makes its element a root of drawn UI. The root is laid out at <see cref="ReferenceSize"/> scaled to fit the
/// window (the larger side of the window shows more, never less), so layouts are written for 1920x1080.
/// Canvases draw in ascending <see cref="SortOrder"/>, then in scene order. A canvas on an element below a root is
/// laid out with its parents and, with <see cref="OverrideSorting"/>, drawn on its own at its sort order, as its
/// parents' fades leave it; without it the element draws with its parents, as any other.
/// </summary>
public sealed class Canvas : Component
{
    static readonly List<Canvas> nested = [];

    int sortOrder;
    CanvasMode mode;
    bool overrideSorting;

    /// <summary>Enabled canvases that draw a subtree of a root at their own sort order.</summary>
    internal static IReadOnlyList<Canvas> Nested => nested;

    /// <summary>On an element below a root: its subtree is drawn at this canvas's sort order, not with its parent.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            if (overrideSorting == value) return;
            overrideSorting = value;
            if (Element != null && IsActiveAndEnabled) Track(value);
        }
    }

    protected internal override void OnEnable()
    {
        if (overrideSorting) Track(true);
    }

    protected internal override void OnDisable() => Track(false);

    /// <summary>Forgets every sorted subtree canvas, for a fresh engine.</summary>
    internal static void ResetNested() => nested.Clear();

    void Track(bool on)
    {
        nested.Remove(this);
        if (Element != null) Element.OwnSorting = on;
        if (on) nested.Add(this);
        Element?.MarkDirty(DirtyFlags.Paint);
    }

    /// <summary>Screen canvases cover the window; a world canvas is a rectangle placed in the camera's world.</summary>
    public CanvasMode Mode { get => mode; set { if (mode == value) return; mode = value; Element?.MarkDirty(DirtyFlags.Layout); } }

    /// <summary>The camera a world canvas draws through; the main camera when null.</summary>
    public Camera? Camera { get; set; }

    public int SortOrder { get => sortOrder; set { sortOrder = value; Element?.MarkDirty(DirtyFlags.Paint); } }

    public Vector2 ReferenceSize { get; set; } = new(1920, 1080);

    /// <summary>When false the canvas is laid out in window pixels.</summary>
    public bool ScaleWithScreen { get; set; } = true;

    /// <summary>Which element layers this canvas draws; all by default.</summary>
    public int LayerMask { get; set; } = -1;

    /// <summary>Window pixels per layout unit.</summary>
    public float ScaleFactor => ScaleWithScreen ? MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y) : 1f;

    /// <summary>The size of the root in layout units.</summary>
    public Vector2 RootSize
    {
        get
        {
            var s = ScaleFactor;
            return new Vector2(Screen.Width / s, Screen.Height / s);
        }
    }
}

public enum CanvasMode
{
    /// <summary>Covers the window, laid out at the reference size scaled to fit.</summary>
    Screen,
    /// <summary>
    /// Stands in world space: the root element's <see cref="Element.Size"/> is its rectangle in world units, its
    /// <see cref="Element.Position"/> the world point of its pivot and its <see cref="Element.Scale"/> world units per
    /// layout unit. It draws through a <see cref="Ui.Camera"/>.
    /// </summary>
    World,
}
