using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// A picture to draw: vector art (SVG) rasterised on demand at the scale it is shown, or pixels decoded from PNG or
/// JPEG. Both land on the shared sprite sheets, unless a side of the pixels is longer than
/// <see cref="OwnPixelsAbove"/>. <see cref="Size"/> is the natural size in layout units (an SVG's view box, a
/// bitmap's pixels); <see cref="Border"/> marks the edges a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    static readonly ConcurrentDictionary<string, Sprite> registry = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, Lazy<Sprite?>> reading = new(StringComparer.Ordinal);
    static Task? warming;

    readonly SKPicture? picture;
    readonly Dictionary<int, SpriteAtlas.Slot> rasters = [];
    readonly Dictionary<int, SKImage> ownRasters = [];
    SKImage? ownImage;
    SpriteAtlas.Slot? bitmapSlot;

    Sprite(string name, Vector2 size, SKPicture? picture)
    {
        Name = name;
        Size = size;
        this.picture = picture;
    }

    public string Name { get; }

    public Vector2 Size { get; }

    public Edges Border { get; init; }

    /// <summary>How many rasterisations were made, for tests of the cache.</summary>
    public int RasterCount { get { lock (rasterising) return rasters.Count + ownRasters.Count; } }

    /// <summary>
    /// Pixels with a side longer than this are kept in an image of their own, not on a sheet: full-screen art would
    /// hold a sheet's rows, and as many in the sheet's texture, for as long as the game runs, where the texture of
    /// an image of its own goes once no screen has drawn it for a while.
    /// </summary>
    public const int OwnPixelsAbove = 512;

    static bool KeepsOwnPixels(int width, int height) => width > OwnPixelsAbove || height > OwnPixelsAbove;

    // ---- creation ----

    /// <summary>Reads SVG text. Its view box (or width and height) gives the natural size.</summary>
    public static Sprite FromSvg(string svg, string name = "svg", Edges border = default)
    {
        using var doc = Svg.Skia.SKSvg.CreateFromSvg(svg);
        var source = doc.Picture ?? throw new FormatException("Not an SVG picture: " + name);
        // Re-record so the picture outlives the document that made it.
        var bounds = source.CullRect;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, bounds.Right, bounds.Bottom));
        canvas.DrawPicture(source);
        var own = recorder.EndRecording();
        return new Sprite(name, new Vector2(bounds.Right, bounds.Bottom), own) { Border = border };
    }

    /// <summary>Decodes PNG or JPEG bytes.</summary>
    public static Sprite FromBytes(byte[] bytes, string name = "image", Edges border = default)
    {
        var image = ImageCodec.Decode(bytes);
        return FromImage(image, name, border);
    }

    /// <summary>Wraps pixels the caller made; the sprite takes ownership of <paramref name="image"/>.</summary>
    internal static Sprite FromImage(SKImage image, string name = "image", Edges border = default)
    {
        var sprite = new Sprite(name, new Vector2(image.Width, image.Height), null) { Border = border };
        if (!KeepsOwnPixels(image.Width, image.Height))
        {
            sprite.bitmapSlot = SpriteAtlas.Shared.Add(image.Width, image.Height, c => c.DrawImage(image, 0, 0, SKSamplingOptions.Default));
            image.Dispose();
        }
        else sprite.ownImage = image;
        return sprite;
    }

    /// <summary>
    /// Loads art from the content folder (an .svg, .png or .jpg path relative to it), once: later loads of the
    /// same path answer the same sprite. Null, with a warning, when the file is missing or unreadable. SVG art may
    /// be loaded on any thread: a load of a file that another thread is reading waits for that read.
    /// </summary>
    public static Sprite? Load(string contentPath)
    {
        var key = "file:" + contentPath.Replace('\\', '/');
        if (registry.TryGetValue(key, out var known)) return known;
        var read = reading.GetOrAdd(key, k => new Lazy<Sprite?>(() => registry.TryGetValue(k, out var done) ? done : Read(contentPath, k)));
        try { return read.Value; }
        finally { reading.TryRemove(KeyValuePair.Create(key, read)); }
    }

    static Sprite? Read(string contentPath, string key)
    {
        using var measured = FrameProfile.Measure(FrameCost.Loading);
        if (FrameProfile.Measuring) FrameProfile.Note("read art " + contentPath);
        var path = AppPaths.Content(contentPath);
        if (!File.Exists(path)) { Diagnostics.Warn("No art at " + contentPath); return null; }
        try
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            var sprite = path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
                ? FromSvg(File.ReadAllText(path), name)
                : FromBytes(File.ReadAllBytes(path), name);
            registry[key] = sprite;
            return sprite;
        }
        catch (Exception e) when (e is FormatException or IOException or InvalidOperationException)
        {
            Diagnostics.Warn($"Cannot read the art {contentPath}: {e.Message}");
            return null;
        }
    }

    /// <summary>Makes a sprite findable by key, as inline text sprites and the game's image dictionary find them.</summary>
    public static void Register(string key, Sprite sprite) => registry[key] = sprite;

    public static Sprite? Find(string key) => registry.TryGetValue(key, out var s) ? s : null;

    /// <summary>Loads the SVG reader on a worker thread, so the first art load on the main thread is quick.</summary>
    public static Task Warm() => warming ??= Task.Run(() =>
    {
        const string tiny = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4' fill='#fff'/></svg>";
        using var doc = Svg.Skia.SKSvg.CreateFromSvg(tiny);
        _ = doc.Picture;
    });

    // ---- drawing ----

    /// <summary>
    /// Draws the part <paramref name="area"/> (in sprite units) of the sprite into <paramref name="dst"/>, in the
    /// canvas's current space. Vector art is rasterised for the scale it is shown at, in steps, and kept.
    /// </summary>
    /// <remarks><paramref name="unitScale"/>, when given, is how many layout units one sprite unit covers (a sliced
    /// image's border scale); otherwise it follows from <paramref name="dst"/>.</remarks>
    internal void Draw(SKCanvas canvas, Rect area, SKRect dst, SKPaint paint, float unitScale = 0)
    {
        if (area.Width <= 0 || area.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) return;
        var (slot, own, scale) = ownImage != null ? (null, ownImage, 1f) : bitmapSlot is { } b ? (b, null, 1f) : RasterFor(canvas, area, dst, unitScale);
        if (own != null)
        {
            canvas.DrawImage(own, Sub(0, 0, scale, area), dst, Sampling, paint);
            return;
        }
        // Under the sheet's lock: a sprite added meanwhile on another thread lets go of the sheet's picture in memory.
        var onSheet = slot!.Value;
        lock (onSheet.Page)
        {
            var (image, x, y) = onSheet.Picture(canvas);
            canvas.DrawImage(image, Sub(x, y, scale, area), dst, Sampling, paint);
        }
    }

    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    (SpriteAtlas.Slot? Slot, SKImage? Own, float Scale) RasterFor(SKCanvas canvas, Rect area, SKRect dst, float unitScale)
    {
        var m = canvas.TotalMatrix;
        var deviceScale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        var units = unitScale > 0 ? unitScale : MathF.Max(dst.Width / area.Width, dst.Height / area.Height);
        return RasterAt(ScaleStep(deviceScale * units));
    }

    // Sides cut inside the picture (slices) are pulled in by half a pixel, so smooth sampling does not bleed
    // the neighbouring slice into this one.
    SKRect Sub(float x, float y, float scale, Rect area)
    {
        var r = new SKRect(x + area.X * scale, y + area.Y * scale, x + area.Right * scale, y + area.Bottom * scale);
        if (area.X > 0) r.Left += 0.5f;
        if (area.Y > 0) r.Top += 0.5f;
        if (area.Right < Size.X) r.Right -= 0.5f;
        if (area.Bottom < Size.Y) r.Bottom -= 0.5f;
        return r;
    }

    /// <summary>Scales come in steps of the square root of two, so small changes reuse one rasterisation.</summary>
    static int ScaleStep(float scale) => (int)MathF.Ceiling(MathF.Log2(MathF.Max(scale, 1f / 64)) * 2 - 0.05f);

    static float StepScale(int step) => MathF.Pow(2, step / 2f);

    /// <summary>
    /// Rasterises vector art now, on the calling thread (a worker, say), for a drawing that covers
    /// <paramref name="devicePixels"/> with the whole sprite, keeping its aspect: its first draw at that size then
    /// finds its pixels made. A draw that asks for them meanwhile waits for them rather than making them twice.
    /// </summary>
    public void PrepareFor(Vector2 devicePixels)
    {
        if (picture == null || Size.X <= 0 || Size.Y <= 0) return;
        RasterAt(ScaleStep(MathF.Max(devicePixels.X / Size.X, devicePixels.Y / Size.Y)));
    }

    // Rasterisations may be made on a worker (see PrepareFor) while the drawing thread draws: one at a time.
    readonly Lock rasterising = new();

    (SpriteAtlas.Slot? Slot, SKImage? Own, float Scale) RasterAt(int step)
    {
        lock (rasterising) return RasterAtLocked(step);
    }

    (SpriteAtlas.Slot? Slot, SKImage? Own, float Scale) RasterAtLocked(int step)
    {
        var largest = SpriteAtlas.PageSize / 2f / MathF.Max(1, MathF.Max(Size.X, Size.Y));
        while (step > -12 && StepScale(step) > largest) step--;
        var scale = StepScale(step);
        if (rasters.TryGetValue(step, out var slot)) return (slot, null, scale);
        if (ownRasters.TryGetValue(step, out var own)) return (null, own, scale);
        var (w, h) = PixelsAt(scale);
        if (KeepsOwnPixels(w, h))
        {
            ownRasters[step] = own = RasteriseOwn(w, h, scale);
            return (null, own, scale);
        }
        rasters[step] = slot = Rasterise(w, h, scale);
        return (slot, null, scale);
    }

    // A method of its own, so that the drawing closure is made for a new rasterisation only, not on every draw.
    SpriteAtlas.Slot Rasterise(int w, int h, float scale)
    {
        using var measured = FrameProfile.Measure(FrameCost.Art);
        if (FrameProfile.Measuring) FrameProfile.Note($"art {Name} at {w}x{h}");
        return SpriteAtlas.Shared.Add(w, h, c => Paint(c, scale));
    }

    SKImage RasteriseOwn(int w, int h, float scale)
    {
        using var measured = FrameProfile.Measure(FrameCost.Art);
        if (FrameProfile.Measuring) FrameProfile.Note($"art {Name} at {w}x{h}, an image of its own");
        using var surface = Pixels(w, h);
        Paint(surface.Canvas, scale);
        return surface.Snapshot();
    }

    (int W, int H) PixelsAt(float scale) => (Math.Max(1, (int)MathF.Ceiling(Size.X * scale)), Math.Max(1, (int)MathF.Ceiling(Size.Y * scale)));

    SKSurface Pixels(int w, int h) =>
        SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Cannot make {w}x{h} pixels for {Name}");

    void Paint(SKCanvas canvas, float scale)
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
    }

    /// <summary>This sprite's pixels at a scale, as an image of its own (for saving or for a test).</summary>
    internal SKImage Snapshot(float scale = 1f)
    {
        var (w, h) = PixelsAt(scale);
        using var surface = Pixels(w, h);
        using var paint = new SKPaint();
        surface.Canvas.Clear(SKColors.Transparent);
        Draw(surface.Canvas, new Rect(0, 0, Size.X, Size.Y), new SKRect(0, 0, w, h), paint);
        return surface.Snapshot();
    }

    /// <summary>This sprite's pixels at a scale, to read its colours.</summary>
    public Pixels SnapshotPixels(float scale = 1f)
    {
        using var image = Snapshot(scale);
        return ImageCodec.ReadPixels(image);
    }

    /// <summary>This sprite's pixels at a scale, as PNG bytes (every pixel kept).</summary>
    public byte[] SnapshotPng(float scale = 1f)
    {
        using var image = Snapshot(scale);
        return ImageCodec.EncodePng(image);
    }
}
