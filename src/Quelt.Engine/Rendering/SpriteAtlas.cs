using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// Sheets of sprite pixels made while the game runs: rasterised art lands here, so many sprites share a few
/// textures. Sheets are 2048 pixels wide and at most as tall, one pixel between sprites; a sheet's pixels grow
/// downwards as rows are filled, so a sheet half full holds half the memory (and so does its texture). A sheet's picture is taken anew
/// after something was added to it, but at most once a frame: each new picture of a sheet is a copy of its pixels
/// and, drawn with OpenGL, a texture upload of the whole sheet, and a new screen's first frame adds several sprites
/// at once. A sprite added since the sheet's picture was taken is shown from a copy of its own pixels meanwhile.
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
        readonly Dictionary<RectI, SKImage> fresh = [];
        SKImage? image;
        int additions, shown = -1, takenInFrame = -1;

        public Page() => surface = Create(GrowthRows);

        public SKSurface Surface => surface;

        /// <summary>Rows of pixels the sheet holds now.</summary>
        public int Height { get; private set; } = GrowthRows;

        /// <summary>
        /// Grows the sheet's pixels to hold rows down to <paramref name="bottom"/>, keeping those it has. A picture
        /// taken before still shows the sprites it held; later ones are shown from their own copies until the next.
        /// </summary>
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
        }

        static SKSurface Create(int rows) =>
            SKSurface.Create(new SKImageInfo(PageSize, rows, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException("Cannot make a sprite sheet");

        /// <summary>Counts what was drawn onto the sheet; a slot keeps the count that its own drawing made.</summary>
        public int Touch() => ++additions;

        /// <summary>The picture that shows <paramref name="slot"/>, and where the slot lies in it.</summary>
        public (SKImage Image, int X, int Y) Picture(Slot slot)
        {
            if (image == null || (shown != additions && takenInFrame != Time.FrameCount))
            {
                image?.Dispose();
                image = Surface.Snapshot();
                shown = additions;
                takenInFrame = Time.FrameCount;
                foreach (var copy in fresh.Values) copy.Dispose();
                fresh.Clear();
            }
            if (shown >= slot.Version) return (image, slot.Rect.X, slot.Rect.Y);
            if (!fresh.TryGetValue(slot.Rect, out var own))
                fresh[slot.Rect] = own = Surface.Snapshot(new SKRectI(slot.Rect.X, slot.Rect.Y, slot.Rect.Right, slot.Rect.Bottom));
            return (own, 0, 0);
        }
    }

    /// <summary>A place on a sheet, and the sheet's count of drawings once its own was made.</summary>
    internal readonly record struct Slot(Page Page, RectI Rect, int Version)
    {
        /// <summary>The picture that shows this slot, and where the slot lies in it.</summary>
        public (SKImage Image, int X, int Y) Picture()
        {
            lock (Page) return Page.Picture(this);
        }
    }

    /// <summary>Finds room for a <paramref name="width"/> by <paramref name="height"/> picture and lets <paramref name="draw"/> paint it there.</summary>
    internal Slot Add(int width, int height, Action<SKCanvas> draw)
    {
        lock (pages) return AddLocked(width, height, draw);
    }

    Slot AddLocked(int width, int height, Action<SKCanvas> draw)
    {
        var (page, rect) = Reserve(width, height);
        lock (page)
        {
            // The padding row below stays on the sheet too: smooth sampling at a sprite's lower edge reads it as clear.
            page.Reach(rect.Bottom + Padding);
            var canvas = page.Surface.Canvas;
            canvas.Save();
            canvas.ClipRect(new SKRect(rect.X, rect.Y, rect.Right, rect.Bottom));
            canvas.Translate(rect.X, rect.Y);
            draw(canvas);
            canvas.Restore();
            return new Slot(page, rect, page.Touch());
        }
    }

    (Page, RectI) Reserve(int w, int h)
    {
        if (w > PageSize || h > PageSize) throw new ArgumentException($"A {w}x{h} picture is larger than a sprite sheet");
        foreach (var page in pages)
            if (TryPlace(page, w, h, out var r)) return (page, r);
        var fresh = new Page();
        pages.Add(fresh);
        TryPlace(fresh, w, h, out var rect);
        return (fresh, rect);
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
