using Quelt.Engine.Ui.Layout;
using System.Numerics;

namespace Quelt.Engine.Ui;

/// <summary>A component that places its element's children before their rectangles are computed.</summary>
public interface ILayoutGroup
{
    /// <summary>Sets the children's anchors, positions and sizes for a parent of the given size.</summary>
    void Arrange(Element owner, Vector2 size);
}

/// <summary>A component that sets its own element's size from its content, before its rectangle is computed.</summary>
public interface ISelfSizer
{
    void FitSize(Element owner, Vector2 parentSize);
}

/// <summary>
/// Computes every live element's rectangle and matrix, top down, but only in frames where something that is
/// drawn changed. Layout groups arrange their children first; a group's arrangement may change sizes, which the
/// same pass then uses.
/// </summary>
public static class LayoutPass
{
    static readonly List<Scene> scenes = [];
    static int depth;
    static long lastVersion = -1;
    static (int, int) lastScreen;

    public static int Runs { get; private set; }

    /// <summary>Whether something moved or resized since the last run.</summary>
    public static bool Pending => lastVersion != Element.LayoutVersion || lastScreen != (Screen.Width, Screen.Height);

    /// <summary>
    /// Lays out now if anything changed since the last run, unless held off by <see cref="Defer"/>;
    /// <paramref name="force"/> lays out anyway.
    /// </summary>
    public static void Run(bool force = false)
    {
        if (!force && (deferred > 0 || !Pending)) return;
        using var measured = FrameProfile.Measure(FrameCost.Layout);
        Runs++;
        // Over a copy of the scene list, which layout code may change; a layout asked for inside one gets its own.
        var list = depth == 0 ? scenes : [];
        depth++;
        try
        {
            Scenes.CollectLoaded(list);
            foreach (var scene in list)
            {
                var roots = scene.Roots;
                for (var i = 0; i < roots.Count; i++)
                    if (roots[i].IsLive) LayoutRoot(roots[i]);
            }
        }
        finally { depth--; }
        lastVersion = Element.LayoutVersion;
        lastScreen = (Screen.Width, Screen.Height);
    }

    static int deferred;

    /// <summary>
    /// Until the scope is disposed, the layouts that code asks for only when something changed are not made: for
    /// a caller that sets up many elements at once over a layout it has just forced, which their own changes do
    /// not move. Forced layouts are still made, and the frame's own layout catches up on the rest.
    /// </summary>
    public static DeferScope Defer()
    {
        deferred++;
        return new DeferScope(true);
    }

    /// <summary>A hold on unforced layouts; disposing it lets go.</summary>
    public readonly struct DeferScope(bool held) : IDisposable
    {
        public void Dispose()
        {
            if (held) deferred--;
        }
    }

    /// <summary>Lays out one subtree at once, as a forced immediate layout.</summary>
    public static void Rebuild(Element element)
    {
        if (element.Parent == null) { LayoutRoot(element); return; }
        var parent = element.Parent;
        LayoutElement(element, parent.LocalRect.Size, parent.WorldMatrix);
    }

    static void LayoutRoot(Element root)
    {
        var canvas = root.Get<Canvas>();
        if (canvas is { Mode: CanvasMode.World }) { LayoutWorldRoot(root, canvas); return; }
        var scale = canvas?.ScaleFactor ?? 1f;
        var size = canvas?.RootSize ?? new Vector2(Screen.Width, Screen.Height);
        root.LocalRect = new Rect(0, 0, size.X, size.Y);
        root.WorldMatrix = Matrix3x2.CreateScale(scale);
        ArrangeChildren(root, size);
    }

    // Layout units (y down) to world units (y up) to the window, the two flips cancelling so text stays upright.
    static void LayoutWorldRoot(Element root, Canvas canvas)
    {
        var size = root.Size;
        root.LocalRect = new Rect(0, 0, size.X, size.Y);
        var camera = canvas.Camera ?? Camera.Main;
        var toWorld = Matrix3x2.CreateTranslation(-root.Pivot * size) * Matrix3x2.CreateScale(root.Scale.X, -root.Scale.Y)
            * Matrix3x2.CreateRotation(-root.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(root.Position);
        root.WorldMatrix = camera != null ? toWorld * camera.WorldToScreenMatrix : toWorld;
        ArrangeChildren(root, size);
    }

    static void LayoutElement(Element e, Vector2 parentSize, Matrix3x2 parentWorld)
    {
        foreach (var c in e.Components)
            if (c is ISelfSizer sizer && c.Enabled) sizer.FitSize(e, parentSize);
        var rect = e.ComputeLocalRect(parentSize);
        var world = Matrix3x2.CreateTranslation(rect.X, rect.Y) * e.ComputeLocalMatrix(rect) * parentWorld;
        // A moved or resized element must be drawn anew, which cached pictures above it need to know.
        if (rect != e.LocalRect || world != e.WorldMatrix) e.Dirty |= DirtyFlags.Paint;
        e.LocalRect = rect;
        e.WorldMatrix = world;
        e.Dirty &= ~DirtyFlags.Layout;
        ArrangeChildren(e, rect.Size);
    }

    static void ArrangeChildren(Element e, Vector2 size)
    {
        foreach (var c in e.Components)
            if (c is ILayoutGroup group && c.Enabled)
            {
                try { group.Arrange(e, size); }
                catch (Exception ex) { Diagnostics.Report(ex, "layout of " + e.Path); }
            }
        var world = e.WorldMatrix;
        foreach (var child in e.Children)
            if (child.ActiveSelf && !child.IsDestroyed) LayoutElement(child, size, world);
    }
}
