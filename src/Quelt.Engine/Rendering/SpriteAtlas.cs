using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// Sheets of sprite pixels made while the game runs: rasterised art lands here, so many sprites share a few
/// textures. Sheets are 2048 pixels wide and at most as tall, one pixel between sprites; a sheet's pixels grow
/// downwards as rows are filled, so a sheet half full holds half the memory (and so does its texture). A sheet's
/// picture is taken anew only after something was added to it.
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
        // Rows of pixels a sheet grows by.
        const int GrowthRows = 256;

        SKSurface surface;
        public int X, Y, Row;
        SKImage? image;
        bool changed = true;

        public Page() => surface = Create(GrowthRows);

        public SKSurface Surface => surface;

        /// <summary>Rows of pixels the sheet holds now.</summary>
        public int Height { get; private set; } = GrowthRows;

        public SKImage Image
        {
            get
            {
                if (changed || image == null) { image?.Dispose(); image = surface.Snapshot(); changed = false; }
                return image;
            }
        }

        public void Touch() => changed = true;

        /// <summary>Grows the sheet's pixels to hold rows down to <paramref name="bottom"/>, keeping those it has.</summary>
        public void Reach(int bottom)
        {
            if (bottom <= Height) return;
            var rows = Math.Min(PageSize, (bottom + GrowthRows - 1) / GrowthRows * GrowthRows);
            var grown = Create(rows);
            using (var held = surface.Snapshot())
            using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
                grown.Canvas.DrawImage(held, 0, 0, SKSamplingOptions.Default, copy);
            surface.Dispose();
            surface = grown;
            Height = rows;
            changed = true;
        }

        static SKSurface Create(int rows) =>
            SKSurface.Create(new SKImageInfo(PageSize, rows, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException("Cannot make a sprite sheet");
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
            if (TryPlace(page, w, h, out var r)) return Placed(page, r);
        var fresh = new Page();
        pages.Add(fresh);
        TryPlace(fresh, w, h, out var rect);
        return Placed(fresh, rect);
    }

    // The padding row below stays on the sheet too: smooth sampling at a sprite's lower edge reads it as clear.
    static Slot Placed(Page page, RectI rect)
    {
        page.Reach(rect.Bottom + Padding);
        return new Slot(page, rect);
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
