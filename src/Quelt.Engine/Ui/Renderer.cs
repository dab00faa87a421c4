using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>Draws every loaded scene's canvases, in sort order, onto a surface's canvas.</summary>
public static class Renderer
{
    static readonly List<(Element Root, int Order, int Index)> roots = [];
    static Painter? painter;

    /// <summary>Canvases of every loaded scene, lowest sort order first, scene order within.</summary>
    public static IReadOnlyList<Element> OrderedRoots()
    {
        roots.Clear();
        var index = 0;
        foreach (var scene in Scenes.AllLoaded())
            foreach (var root in scene.Roots)
                if (root.IsLive) roots.Add((root, root.Get<Canvas>()?.SortOrder ?? 0, index++));
        roots.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        var list = new Element[roots.Count];
        for (var i = 0; i < roots.Count; i++) list[i] = roots[i].Root;
        return list;
    }

    public static void Draw(SKCanvas canvas, Color background)
    {
        LayoutPass.Run();
        painter ??= new Painter(canvas);
        painter.Canvas = canvas;
        canvas.Clear(Painter.ToSk(background));
        var baseMatrix = canvas.TotalMatrix;
        foreach (var root in OrderedRoots()) DrawElement(root, 1f, baseMatrix);
        canvas.SetMatrix(baseMatrix);
    }

    static void DrawElement(Element e, float alpha, SKMatrix baseMatrix)
    {
        if (!e.IsLive) return;
        var group = e.Get<CanvasGroup>();
        if (group is { Enabled: true }) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.002f) return;
        var canvas = painter!.Canvas;
        var m = e.WorldMatrix;
        canvas.Save();
        canvas.SetMatrix(baseMatrix.PreConcat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1)));
        var rect = new Rect(0, 0, e.LocalRect.Width, e.LocalRect.Height);
        var mask = e.Get<Mask>();
        if (mask is { Enabled: true }) painter.ClipRoundRect(rect, mask.Radius);
        foreach (var c in e.Components)
        {
            if (c is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            if (mask is { Enabled: true, ShowGraphic: false }) continue;
            try { g.Paint(painter, rect, alpha); }
            catch (Exception ex) { Diagnostics.Report(ex, "painting " + g); }
        }
        foreach (var child in e.Children) DrawElement(child, alpha, baseMatrix);
        canvas.Restore();
    }
}
