using Quelt.Engine.Rendering;
using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>
/// Draws every loaded scene's canvases, in sort order, onto a surface's canvas. Subtrees under a
/// <see cref="StaticCache"/> are drawn from their cached picture while nothing in them changes. Drawing an
/// unchanged screen allocates nothing; <see cref="HasChanges"/> tells a host whether a new frame would differ.
/// </summary>
public static class Renderer
{
    static readonly List<(Element Root, int Order, int Index)> roots = [];
    static readonly List<Element> ordered = [];
    static readonly List<Scene> scenes = [];
    static readonly SKPaint imagePaint = new();
    static Painter? painter;
    static long drawnVersion = -1;
    static (int, int) drawnScreen;
    static int layers = -1;

    /// <summary>Whether anything drawn changed since the last <see cref="Draw"/>.</summary>
    public static bool HasChanges => drawnVersion != Element.ChangeVersion || drawnScreen != (Screen.Width, Screen.Height);

    /// <summary>Canvases of every loaded scene, lowest sort order first, scene order within. The list is reused.</summary>
    public static IReadOnlyList<Element> OrderedRoots()
    {
        roots.Clear();
        var index = 0;
        Scenes.CollectLoaded(scenes);
        foreach (var scene in scenes)
        {
            var list = scene.Roots;
            for (var i = 0; i < list.Count; i++)
                if (list[i].IsLive) roots.Add((list[i], list[i].Get<Canvas>()?.SortOrder ?? 0, index++));
        }
        foreach (var canvas in Canvas.Nested)
            if (canvas.Element is { IsLive: true, Parent: not null } e) roots.Add((e, canvas.SortOrder, index++));
        roots.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        ordered.Clear();
        foreach (var r in roots) ordered.Add(r.Root);
        return ordered;
    }

    internal static void Draw(SKCanvas canvas, Color background)
    {
        using var measured = FrameProfile.Measure(FrameCost.Drawing);
        LayoutPass.Run();
        GraphicRaster.NewFrame();
        drawnVersion = Element.ChangeVersion;
        drawnScreen = (Screen.Width, Screen.Height);
        painter ??= new Painter(canvas);
        painter.Canvas = canvas;
        canvas.Clear(Painter.ToSk(background));
        var baseMatrix = canvas.TotalMatrix;
        var list = OrderedRoots();
        for (var i = 0; i < list.Count; i++)
        {
            layers = list[i].Get<Canvas>()?.LayerMask ?? -1;
            DrawElement(list[i], list[i].Parent == null ? 1f : AlphaAbove(list[i]), baseMatrix, root: true);
        }
        canvas.SetMatrix(baseMatrix);
    }

    static void DrawElement(Element e, float alpha, SKMatrix baseMatrix, bool root = false)
    {
        if (!e.IsLive || (layers & (1 << (e.Layer & 31))) == 0 || (e.OwnSorting && !root)) return;
        alpha = GroupAlpha(e, alpha);
        if (alpha <= 0.002f) return;
        if (e.Get<StaticCache>() is { Enabled: true } cache) { DrawCached(e, cache, alpha, baseMatrix); return; }
        DrawDirect(e, alpha, baseMatrix);
    }

    /// <summary>How faded the parents of an element leave it: their groups' alphas, up to one that ignores those above.</summary>
    internal static float AlphaAbove(Element e)
    {
        var alpha = 1f;
        for (var at = e.Parent; at != null; at = at.Parent)
            if (at.Get<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups) break;
            }
        return alpha;
    }

    // How faded an element is drawn: its group's alpha times its parents', unless the group ignores theirs.
    static float GroupAlpha(Element e, float alpha) =>
        e.Get<CanvasGroup>() is { Enabled: true } group ? (group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha) : alpha;

    // Whether a graphic of an element is painted: a mask that hides its own graphic only clips the children.
    static bool Shows(Graphic g, Mask? mask) => g.Enabled && !g.IsDestroyed && mask is not { Enabled: true, ShowGraphic: false };

    static SKMatrix Device(Element e, SKMatrix baseMatrix)
    {
        var m = e.WorldMatrix;
        return baseMatrix.PreConcat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    static void DrawDirect(Element e, float alpha, SKMatrix baseMatrix)
    {
        var canvas = painter!.Canvas;
        canvas.Save();
        canvas.SetMatrix(Device(e, baseMatrix));
        var rect = new Rect(0, 0, e.LocalRect.Width, e.LocalRect.Height);
        var mask = e.Get<Mask>();
        if (mask is { Enabled: true }) painter.ClipRoundRect(rect, mask.Radius);
        foreach (var c in e.Components)
        {
            if (c is not Graphic g || !Shows(g, mask)) continue;
            try { Paint(g, rect, alpha); }
            catch (Exception ex) { Diagnostics.Report(ex, "painting " + g); }
        }
        e.Dirty &= ~DirtyFlags.Paint;
        foreach (var child in e.Children) DrawElement(child, alpha, baseMatrix);
        canvas.Restore();
    }

    static void Paint(Graphic g, Rect rect, float alpha)
    {
        if (GraphicRaster.Suspended || g.CachedBounds(rect) is not { } bounds)
        {
            g.Paint(painter!, rect, alpha);
            return;
        }
        (g.Raster ??= new GraphicRaster()).Paint(g, painter!, rect, alpha, bounds);
    }

    /// <summary>One graphic of a sample tree as it would be drawn: where, how faded, and inside which clips.</summary>
    internal readonly record struct SampleDraw(Graphic Graphic, SKMatrix Device, Rect Rect, float Alpha, SampleClip[] Clips);

    internal readonly record struct SampleClip(SKMatrix Device, Rect Rect, float Radius);

    /// <summary>
    /// The graphics of a laid-out tree that is not live, in drawing order, as <see cref="DrawDirect"/> would paint
    /// them: the same fades, masks and skipped branches, each subtree drawn as itself rather than from a cache.
    /// </summary>
    internal static void Flatten(Element e, float alpha, SKMatrix baseMatrix, SampleClip[] clips, List<SampleDraw> into)
    {
        if (!e.ActiveSelf || e.IsDestroyed) return;
        alpha = GroupAlpha(e, alpha);
        if (alpha <= 0.002f) return;
        var device = Device(e, baseMatrix);
        var rect = new Rect(0, 0, e.LocalRect.Width, e.LocalRect.Height);
        var mask = e.Get<Mask>();
        if (mask is { Enabled: true }) clips = [.. clips, new SampleClip(device, rect, mask.Radius)];
        foreach (var c in e.Components)
        {
            if (c is not Graphic g || !Shows(g, mask)) continue;
            into.Add(new SampleDraw(g, device, rect, alpha, clips));
        }
        foreach (var child in e.Children) Flatten(child, alpha, baseMatrix, clips, into);
    }

    /// <summary>
    /// Paints one graphic of a sample tree afresh onto <paramref name="canvas"/>, keeping nothing of it. Only a band
    /// two pixels high across its element, at two fifths of its height, is filled: every draw of the graphic still
    /// reaches the driver, as each crosses that band, but few pixels are shaded.
    /// </summary>
    internal static void PaintSample(SKCanvas canvas, in SampleDraw draw)
    {
        painter ??= new Painter(canvas);
        var previous = painter.Canvas;
        var suspended = GraphicRaster.Suspended;
        painter.Canvas = canvas;
        GraphicRaster.Suspended = true;
        var saved = canvas.Save();
        try
        {
            var bounds = draw.Device.MapRect(Painter.ToSk(draw.Rect));
            var row = MathF.Floor(bounds.Top + bounds.Height * 0.4f);
            canvas.ResetMatrix();
            canvas.ClipRect(new SKRect(MathF.Floor(bounds.Left), row, MathF.Ceiling(bounds.Right), row + 2));
            foreach (var clip in draw.Clips)
            {
                canvas.SetMatrix(clip.Device);
                painter.ClipRoundRect(clip.Rect, clip.Radius);
            }
            canvas.SetMatrix(draw.Device);
            draw.Graphic.Paint(painter, draw.Rect, draw.Alpha);
        }
        finally
        {
            canvas.RestoreToCount(saved);
            painter.Canvas = previous;
            GraphicRaster.Suspended = suspended;
        }
    }

    static void DrawCached(Element e, StaticCache cache, float alpha, SKMatrix baseMatrix)
    {
        var canvas = painter!.Canvas;
        var device = Device(e, baseMatrix);
        var content = Content(e, root: true);
        // A subtree that only moved (a panning background) is shown from the same picture, at its new place.
        var moved = cache.Image != null && content == cache.Content && device.ScaleX == cache.For.ScaleX && device.SkewX == cache.For.SkewX
            && device.SkewY == cache.For.SkewY && device.ScaleY == cache.For.ScaleY;
        var dx = device.TransX - cache.For.TransX;
        var dy = device.TransY - cache.For.TransY;
        var whole = dx == MathF.Round(dx) && dy == MathF.Round(dy);
        // Shown between pixels it is smoothed; once it stands still there, it is drawn sharp again.
        cache.StillFor = device.Equals(cache.Last) ? cache.StillFor + 1 : 0;
        cache.Last = device;
        if (!moved || (!whole && cache.StillFor >= GraphicRaster.StillFrames))
        {
            Record(e, cache, canvas, baseMatrix, device, content);
            dx = dy = 0;
            whole = true;
        }
        imagePaint.Color = new SKColor(255, 255, 255, (byte)(Math.Clamp(alpha, 0, 1) * 255 + 0.5f));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(cache.Image!, cache.Bounds.Left + dx, cache.Bounds.Top + dy, whole ? SKSamplingOptions.Default : Smooth, imagePaint);
        canvas.Restore();
    }

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// What a cached subtree shows, as one number: every live element's rectangle, scale, turn, fade and graphics'
    /// settings, in drawing order, but not where the subtree's own root stands.
    /// </summary>
    static int Content(Element e, bool root)
    {
        var hash = new HashCode();
        if (root) hash.Add(e.LocalRect.Size);
        else
        {
            hash.Add(e.LocalRect);
            hash.Add(e.Scale);
            hash.Add(e.Rotation);
        }
        hash.Add(e.Layer);
        foreach (var c in e.Components)
        {
            hash.Add(c.Enabled);
            if (c is Graphic g) hash.Add(g.PaintVersion);
            else if (c is CanvasGroup group) hash.Add(group.Alpha);
            else if (c is Mask mask) hash.Add(mask.Radius);
        }
        foreach (var child in e.Children)
            if (child.IsLive) hash.Add(Content(child, root: false));
        return hash.ToHashCode();
    }

    static void Record(Element e, StaticCache cache, SKCanvas target, SKMatrix baseMatrix, SKMatrix device, int content)
    {
        using var measured = FrameProfile.Measure(FrameCost.KeptPixels);
        if (FrameProfile.Measuring) FrameProfile.Note("cached subtree " + e.Name);
        // What shows now, and the whole of the element's rectangle, so a move brings nothing blank into view.
        var bounds = target.DeviceClipBounds;
        var own = device.MapRect(Painter.ToSk(new Rect(0, 0, e.LocalRect.Width, e.LocalRect.Height)));
        var whole = SKRectI.Union(bounds, new SKRectI((int)MathF.Floor(own.Left), (int)MathF.Floor(own.Top), (int)MathF.Ceiling(own.Right), (int)MathF.Ceiling(own.Bottom)));
        if (whole.Width <= LargestCache && whole.Height <= LargestCache) bounds = whole;
        var info = new SKImageInfo(Math.Max(1, bounds.Width), Math.Max(1, bounds.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        // In memory, as a graphic's kept pixels are (see GraphicRaster): shown, it is a plain uploaded texture.
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        var shifted = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top).PreConcat(baseMatrix);
        painter!.Canvas = surface.Canvas;
        // The subtree's pixels are kept whole: its graphics keep none of their own.
        var suspended = GraphicRaster.Suspended;
        GraphicRaster.Suspended = true;
        try { DrawDirect(e, 1f, shifted); }
        finally
        {
            painter.Canvas = target;
            GraphicRaster.Suspended = suspended;
        }
        cache.Image?.Dispose();
        cache.Image = surface.Snapshot();
        cache.Bounds = bounds;
        cache.For = device;
        cache.Content = content;
        cache.Records++;
        ClearDirty(e);
    }

    const int LargestCache = 4096;

    static void ClearDirty(Element e)
    {
        e.Dirty = DirtyFlags.None;
        foreach (var c in e.Children) ClearDirty(c);
    }
}
