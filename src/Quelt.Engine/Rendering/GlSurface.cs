using Quelt.Engine.Ui;
using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// Draws the scenes into the current OpenGL context's default framebuffer. The host makes the context current,
/// hands over its function look-up, and swaps after <see cref="Render"/>.
/// </summary>
public sealed class GlSurface : IDisposable
{
    /// <summary>
    /// Stencil bits that the window's framebuffer is asked for: none. Without multisampling the game's drawing
    /// needs none: every paint and clip is antialiased, and Skia then makes clips and path coverage in software or
    /// in an atlas of its own. With software GL a stencil buffer the size of the window is 3.5 MB of memory.
    /// </summary>
    public const int StencilBits = 0;

    // Textures that Skia keeps for reuse once a frame no longer needs them: sprite sheets, cached subtrees, scratch
    // layers. A game's frame uses far less; at Skia's own default of 256 MB the cache filled with sheets and layers
    // long replaced, and with software GL all of it is the process's memory.
    const long ResourceCacheBytes = 64L << 20;

    // The glyph atlas's pages: Skia's own default makes its first page 4 MB, of which the game's text used little,
    // and further pages come when text needs them.
    const int GlyphAtlasBytes = 2 << 20;

    readonly GRGlInterface gl;
    readonly GRContext context;
    readonly Action flush;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlSurface(GRGlInterface gl, GRContext context)
    {
        this.gl = gl;
        this.context = context;
        flush = () => context.Flush();
        // The window's frames pay for no painting of kept pixels; they come a frame or two later.
        GraphicRaster.OnWorker = true;
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    public Color Background { get; set; } = Color.Hex("#1B1140");

    /// <summary>
    /// A surface over the current context, or null when the context cannot carry one. Names starting with "egl"
    /// are answered with null: a desktop GL context must not bind the embedded-GL entry points that a loader
    /// happens to export.
    /// </summary>
    public static GlSurface? TryCreate(Func<string, IntPtr> getProcAddress, int width, int height)
    {
        var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : getProcAddress(name));
        if (gl == null || !gl.Validate()) { gl?.Dispose(); return null; }
        var context = GRContext.CreateGl(gl, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphAtlasBytes });
        if (context == null) { gl.Dispose(); return null; }
        context.SetResourceCacheLimit(ResourceCacheBytes);
        var result = new GlSurface(gl, context);
        try { result.Resize(width, height); }
        catch (InvalidOperationException) { result.Dispose(); return null; }
        return result;
    }

    /// <summary>Follows the window's drawable size in pixels.</summary>
    public void Resize(int width, int height)
    {
        if (surface != null && width == Width && height == Height) return;
        surface?.Dispose();
        target?.Dispose();
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        target = new GRBackendRenderTarget(Width, Height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException($"Cannot make a {Width}x{Height} drawing surface on the window");
    }

    /// <summary>
    /// Lets go of the textures and buffers that no frame has drawn with for <paramref name="unused"/>. The cache
    /// keeps what a scene change left behind until it is full; with software GL that is the process's memory.
    /// </summary>
    /// <returns>The bytes let go of.</returns>
    public long ReleaseUnused(TimeSpan unused)
    {
        context.GetResourceCacheUsage(out _, out var before);
        context.PurgeUnusedResources((long)unused.TotalMilliseconds);
        context.GetResourceCacheUsage(out _, out var after);
        return before - after;
    }

    /// <summary>
    /// Draws every loaded scene and flushes to the framebuffer; the host swaps. Samples still waiting to be drawn
    /// once are drawn first, on the same target in the same formats as the frame that then covers them.
    /// </summary>
    /// <returns>The bytes of textures let go of after the frame: mostly none.</returns>
    public long Render()
    {
        var canvas = surface!.Canvas;
        ShownPixels.OnWindow(canvas, context);
        if (DrawingWarmUp.Pending) DrawingWarmUp.Step(canvas, flush);
        Renderer.Draw(canvas, Background);
        using var measured = FrameProfile.Measure(FrameCost.Flush);
        context.Flush();
        return ++frames % FramesBetweenCleanups == 0 ? ReleaseUnused(UnusedTextures) : 0;
    }

    // Pixels made and dropped while a scene runs (kept graphics, cached subtrees) leave their textures to the cache
    // for reuse, and it filled to its limit with them; a texture that no frame has drawn with for a few seconds
    // goes back instead. A look at the cache's least recently used end, every half second or so.
    static readonly TimeSpan UnusedTextures = TimeSpan.FromSeconds(3);
    const int FramesBetweenCleanups = 30;
    int frames;

    /// <summary>Replays a recorded frame and flushes, as a plain drawing loop would.</summary>
    public void Replay(SceneRecording recording)
    {
        recording.Replay(surface!.Canvas);
        context.Flush();
    }

    /// <summary>Reads the framebuffer back as a PNG, for pictures of the real window.</summary>
    public void SavePng(string path)
    {
        using var image = surface!.Snapshot();
        using var raster = image.ToRasterImage();
        using var data = raster.Encode(SKEncodedImageFormat.Png, 100);
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose()
    {
        GraphicRaster.ReleaseAll();
        GraphicRaster.OnWorker = false;
        SpriteAtlas.Shared.ReleaseTextures();
        ShownPixels.OnWindow(null, null);
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        gl.Dispose();
    }
}
