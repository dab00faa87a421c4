using System.Numerics;

namespace Quelt.Engine;

[Flags]
public enum DirtyFlags
{
    None = 0,
    Layout = 1,
    Paint = 2,
}

public sealed partial class Element
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), position, size = new(100, 100), scale = Vector2.One;
    float rotation;
    internal DirtyFlags Dirty = DirtyFlags.Layout | DirtyFlags.Paint;

    /// <summary>Set while a canvas of its own draws this element at its own sort order, away from its parent.</summary>
    internal bool OwnSorting;

    /// <summary>Top-left anchor as a fraction of the parent's rectangle (0,0 top left, 1,1 bottom right).</summary>
    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkDirty(DirtyFlags.Layout); } }

    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkDirty(DirtyFlags.Layout); } }

    /// <summary>The point of the rectangle that <see cref="Position"/> places and about which it scales and turns.</summary>
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDirty(DirtyFlags.Layout); } }

    /// <summary>Offset of the pivot from the anchors' reference point, in the parent's units.</summary>
    public Vector2 Position { get => position; set { if (position == value) return; position = value; MarkDirty(DirtyFlags.Layout); } }

    /// <summary>Size added to the span between the anchors: the whole size when both anchors are one point.</summary>
    public Vector2 Size { get => size; set { if (size == value) return; size = value; MarkDirty(DirtyFlags.Layout); } }

    public Vector2 Scale { get => scale; set { if (scale == value) return; scale = value; MarkDirty(DirtyFlags.Layout); } }

    /// <summary>Clockwise turn about the pivot, in degrees.</summary>
    public float Rotation { get => rotation; set { if (rotation == value) return; rotation = value; MarkDirty(DirtyFlags.Layout); } }

    /// <summary>The rectangle in the parent's space, before scale and rotation, from the last layout.</summary>
    public Rect LocalRect { get; internal set; }

    /// <summary>The matrix from this element's own space (0,0 at its top-left corner, before scale and rotation) to the screen.</summary>
    public Matrix3x2 WorldMatrix { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Bumped whenever anything that is drawn may have changed.</summary>
    public static long ChangeVersion { get; private set; }

    /// <summary>Bumped whenever a rectangle may have to move or resize; a change of colour alone leaves it.</summary>
    public static long LayoutVersion { get; private set; }

    public void MarkDirty(DirtyFlags flags)
    {
        Dirty |= flags;
        ChangeVersion++;
        if ((flags & DirtyFlags.Layout) != 0) LayoutVersion++;
    }

    /// <summary>Stretches over the whole parent, inset by the given margins.</summary>
    public Element Fill(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        size = new Vector2(-(left + right), -(top + bottom));
        position = new Vector2((left - right) / 2, (top - bottom) / 2);
        MarkDirty(DirtyFlags.Layout);
        return this;
    }

    /// <summary>Places a fixed-size rectangle with its pivot at an anchor point of the parent plus an offset.</summary>
    public Element At(Vector2 anchor, float x, float y, float width, float height, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        position = new Vector2(x, y);
        size = new Vector2(width, height);
        MarkDirty(DirtyFlags.Layout);
        return this;
    }

    /// <summary>Computes the local rectangle within a parent rectangle of the given size.</summary>
    public Rect ComputeLocalRect(Vector2 parentSize)
    {
        var min = anchorMin * parentSize;
        var max = anchorMax * parentSize;
        var span = max - min + size;
        var reference = min + (max - min) * pivot;
        var topLeft = reference + position - span * pivot;
        return new Rect(topLeft.X, topLeft.Y, span.X, span.Y);
    }

    /// <summary>Local matrix: from this element's rectangle space to the parent's, applying scale and rotation about the pivot.</summary>
    public Matrix3x2 ComputeLocalMatrix(Rect local)
    {
        var pivotPoint = new Vector2(local.X + local.Width * pivot.X, local.Y + local.Height * pivot.Y);
        if (scale == Vector2.One && rotation == 0) return Matrix3x2.Identity;
        return Matrix3x2.CreateTranslation(-pivotPoint)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivotPoint);
    }

    /// <summary>The screen-space corners of this element's rectangle: top left, top right, bottom right, bottom left.</summary>
    public Vector2[] WorldCorners()
    {
        var r = LocalRect;
        var m = WorldMatrix;
        return
        [
            Vector2.Transform(Vector2.Zero, m),
            Vector2.Transform(new Vector2(r.Width, 0), m),
            Vector2.Transform(new Vector2(r.Width, r.Height), m),
            Vector2.Transform(new Vector2(0, r.Height), m),
        ];
    }

    /// <summary>The screen position of the pivot.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            var r = LocalRect;
            return Vector2.Transform(new Vector2(r.Width * pivot.X, r.Height * pivot.Y), WorldMatrix);
        }
    }

    /// <summary>An axis-aligned screen rectangle around this element.</summary>
    public Rect WorldBounds
    {
        get
        {
            // Views ask for this every frame: the corners are kept on the stack.
            var r = LocalRect;
            var m = WorldMatrix;
            var a = Vector2.Transform(Vector2.Zero, m);
            var b = Vector2.Transform(new Vector2(r.Width, 0), m);
            var c = Vector2.Transform(new Vector2(r.Width, r.Height), m);
            var d = Vector2.Transform(new Vector2(0, r.Height), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Converts a screen point into this element's own space (0,0 at its top-left corner).</summary>
    public Vector2 ScreenToLocal(Vector2 screen) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(screen, inv) : screen;
}

public sealed partial class Element
{
    /// <summary>Marks every element for layout, as after a resize.</summary>
    internal static void Touch()
    {
        ChangeVersion++;
        LayoutGeneration++;
    }

    /// <summary>Bumped when every layout must be recomputed.</summary>
    internal static long LayoutGeneration { get; private set; }
}
