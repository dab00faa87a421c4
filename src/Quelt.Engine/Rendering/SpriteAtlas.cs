using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// Sheets of sprite pixels made while the game runs: rasterised art lands here, so many sprites share a few
/// textures. Sheets are 2048 pixels square at most, one pixel between sprites; a sheet's picture is taken anew
/// only after something was added to it.
/// </summary>
public sealed class SpriteAtlas
{
    public const int PageSize = 2048;
    const int Padding = 1;

    public static SpriteAtlas Shared { get; } = new();

    readonly List<Page> pages = [];

    public int PageCount => pages.Count;

    internal sealed class Page
    {
        public readonly SKSurface Surface;
        public int X, Y, Row;
        SKImage? image;
        bool changed = true;

        public Page(int size) =>
            Surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException("Cannot make a sprite sheet");

        public SKImage Image
        {
            get
            {
                if (changed || image == null) { image?.Dispose(); image = Surface.Snapshot(); changed = false; }
                return image;
            }
        }

        public void Touch() => changed = true;
    }

    /// <summary>A place on a sheet.</summary>
    internal readonly record struct Slot(Page Page, RectI Rect);

    /// <summary>Finds room for a <paramref name="width"/> by <paramref name="height"/> picture and lets <paramref name="draw"/> paint it there.</summary>
    internal Slot Add(int width, int height, Action<SKCanvas> draw)
    {
        lock (pages) return AddLocked(width, height, draw);
    }

    Slot AddLocked(int width, int height, Action<SKCanvas> draw)
    {
        var slot = Reserve(width, height);
        var canvas = slot.Page.Surface.Canvas;
        canvas.Save();
        canvas.ClipRect(new SKRect(slot.Rect.X, slot.Rect.Y, slot.Rect.Right, slot.Rect.Bottom));
        canvas.Translate(slot.Rect.X, slot.Rect.Y);
        draw(canvas);
        canvas.Restore();
        slot.Page.Touch();
        return slot;
    }

    Slot Reserve(int w, int h)
    {
        if (w > PageSize || h > PageSize) throw new ArgumentException($"A {w}x{h} picture is larger than a sprite sheet");
        foreach (var page in pages)
            if (TryPlace(page, w, h, out var r)) return new Slot(page, r);
        var fresh = new Page(PageSize);
        pages.Add(fresh);
        TryPlace(fresh, w, h, out var rect);
        return new Slot(fresh, rect);
    }

    static bool TryPlace(Page page, int w, int h, out RectI rect)
    {
        rect = default;
        if (page.X + w > PageSize) { page.Y += page.Row + Padding; page.X = 0; page.Row = 0; }
        if (page.Y + h > PageSize) return false;
        rect = new RectI(page.X, page.Y, w, h);
        page.X += w + Padding;
        page.Row = Math.Max(page.Row, h);
        return true;
    }
}
