using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// Sheets of sprite pixels made while the game runs: rasterised art lands here, so many sprites share a few
/// textures. Sheets are 2048 pixels wide and at most as tall, one pixel between sprites; a sheet's pixels grow
/// downwards as rows are filled, so a sheet half full holds half the memory (and so does its texture). On the window
/// a sheet is shown from a texture of its own, taken anew after something was added to it but at most once a frame:
/// each is an upload of the whole sheet, and a new screen's first frame adds several sprites at once. A sprite added
/// since is shown from a copy of its own pixels meanwhile. Drawn in memory, a sheet is shown from a picture of its
/// pixels as they are, let go of as soon as a sprite is added: kept, it would make the sheet copy all its pixels
/// for the new sprite. So a sheet is held once in memory and once as a texture. A sheet's pictures are drawn from
/// under its lock (see <see cref="Sprite"/>), as sprites may be added from other threads.
/// </summary>
public sealed class SpriteAtlas
{
    public const int PageSize = 2048;
    const int Padding = 1;

    public static SpriteAtlas Shared { get; } = new();

    readonly List<Page> pages = [];

    // Sheets shown on the window, touched by the drawing thread alone: letting their textures go takes no lock that
    // a thread adding a sprite may hold.
    readonly List<Page> textured = [];

    public int PageCount => pages.Count;

    /// <summary>How many pictures were placed on the sheets.</summary>
    internal int Placed { get; private set; }

    internal sealed class Page
    {
        // Rows of pixels a sheet grows by. Each row of a sheet is 8 KB in memory and 8 KB more as its texture; in
        // steps of 256 rows, the padding row under a full 512 took a sheet to 768 rows, a third of it unused.
        const int GrowthRows = 64;

        SKSurface surface;
        public int X, Y, Row;
        readonly Dictionary<RectI, SKImage> fresh = [];
        // The sheet's texture on the window, and the count of drawings it shows.
        SKImage? texture;
        int additions, textureShows = -1, takenInFrame = -1;
        // The sheet's pixels as an image, for drawing in memory; let go of before each sprite is drawn onto the sheet.
        SKImage? pixels;

        readonly SpriteAtlas atlas;

        public Page(SpriteAtlas atlas)
        {
            this.atlas = atlas;
            surface = Create(GrowthRows);
        }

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

        /// <summary>Before a sprite is drawn onto the sheet: the picture of the pixels it had goes.</summary>
        public void BeforeAdding()
        {
            pixels?.Dispose();
            pixels = null;
        }

        /// <summary>Counts what was drawn onto the sheet; a slot keeps the count that its own drawing made.</summary>
        public int Touch() => ++additions;

        /// <summary>The picture that shows <paramref name="slot"/> on <paramref name="canvas"/>, and where the slot lies in it.</summary>
        public (SKImage Image, int X, int Y) Picture(Slot slot, SKCanvas canvas) =>
            ShownPixels.ContextOf(canvas) is { } gpu ? OnWindow(slot, gpu) : InMemory(slot);

        // How the window's context uploads the sheet and tells its own textures: made once a context, not a draw.
        GRContext? uploadsTo;
        Func<SKImage, SKImage?> upload = static _ => null;
        Func<SKImage, bool> valid = static _ => false;

        (SKImage Image, int X, int Y) OnWindow(Slot slot, GRContext gpu)
        {
            if (texture == null && !atlas.textured.Contains(this)) atlas.textured.Add(this);
            if (uploadsTo != gpu) UploadTo(gpu);
            return OnTexture(slot, upload, valid);
        }

        // A method of its own: lambdas over a parameter of OnWindow would make their closure on every draw.
        void UploadTo(GRContext gpu)
        {
            uploadsTo = gpu;
            upload = sheet => sheet.ToTextureImage(gpu);
            valid = texture => texture.IsValid(gpu);
        }

        /// <summary>The sheet's pixels as they are, for a canvas in memory (or a recording).</summary>
        internal (SKImage Image, int X, int Y) InMemory(Slot slot)
        {
            pixels ??= Surface.Snapshot();
            return (pixels, slot.Rect.X, slot.Rect.Y);
        }

        /// <summary>
        /// The sheet as a texture that <paramref name="upload"/> makes of its pixels, taken anew at most once a frame;
        /// a slot drawn since is shown from a copy of its own pixels.
        /// </summary>
        internal (SKImage Image, int X, int Y) OnTexture(Slot slot, Func<SKImage, SKImage?> upload, Func<SKImage, bool> valid)
        {
            if (texture == null || !valid(texture) || (textureShows != additions && takenInFrame != Time.FrameCount))
            {
                ReleaseTexture();
                using (var now = Surface.Snapshot()) texture = upload(now);
                // Refused a texture, the sheet is drawn from its pixels, as in memory.
                texture ??= Surface.Snapshot();
                textureShows = additions;
                takenInFrame = Time.FrameCount;
            }
            if (textureShows >= slot.Version) return (texture, slot.Rect.X, slot.Rect.Y);
            if (!fresh.TryGetValue(slot.Rect, out var own))
                fresh[slot.Rect] = own = Surface.Snapshot(new SKRectI(slot.Rect.X, slot.Rect.Y, slot.Rect.Right, slot.Rect.Bottom));
            return (own, 0, 0);
        }

        /// <summary>Lets go of the sheet's texture and the copies shown beside it.</summary>
        public void ReleaseTexture()
        {
            texture?.Dispose();
            texture = null;
            foreach (var copy in fresh.Values) copy.Dispose();
            fresh.Clear();
        }
    }

    /// <summary>A place on a sheet, and the sheet's count of drawings once its own was made.</summary>
    internal readonly record struct Slot(Page Page, RectI Rect, int Version)
    {
        /// <summary>
        /// The picture that shows this slot on <paramref name="canvas"/>, and where the slot lies in it. The caller
        /// holds the page's lock while it takes the picture and draws it.
        /// </summary>
        public (SKImage Image, int X, int Y) Picture(SKCanvas canvas) => Page.Picture(this, canvas);
    }

    /// <summary>Before the window's drawing context goes: the sheets' textures go with it.</summary>
    internal void ReleaseTextures()
    {
        foreach (var page in textured) page.ReleaseTexture();
        textured.Clear();
    }

    /// <summary>Finds room for a <paramref name="width"/> by <paramref name="height"/> picture and lets <paramref name="draw"/> paint it there.</summary>
    internal Slot Add(int width, int height, Action<SKCanvas> draw)
    {
        lock (pages) return AddLocked(width, height, draw);
    }

    Slot AddLocked(int width, int height, Action<SKCanvas> draw)
    {
        var (page, rect) = Reserve(width, height);
        Placed++;
        lock (page)
        {
            // The padding row below stays on the sheet too: smooth sampling at a sprite's lower edge reads it as clear.
            page.Reach(rect.Bottom + Padding);
            page.BeforeAdding();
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
        var fresh = new Page(this);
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
