using Quelt.Engine.Ui;
using SkiaSharp;

namespace Quelt.Engine.Rendering;

/// <summary>
/// One graphic's drawing kept as pixels at the scale and place it is shown, so that a still but costly graphic (a
/// soft shadow, shading, a gloss, a path) costs one image draw a frame: with software OpenGL, every shaded pixel
/// of a layer costs, and an image draw is the cheapest of them. The pixels are made once the graphic has been
/// drawn the same way for a few frames running, and dropped as soon as anything they depend on changes (the
/// graphic's settings, its rectangle, its fade, the scale, its place within a pixel); while
/// it changes it is drawn afresh. Moving by whole pixels keeps them. All kept pixels together stay within
/// <see cref="BudgetBytes"/>. With <see cref="OnWorker"/>, the pixels are made on a worker from a recording of the
/// graphic's drawing, and the graphic is drawn afresh until they are ready: a frame then pays for the recording
/// alone, where painting a settling pop-up's shadows in memory took ten milliseconds of each of its frames.
/// </summary>
internal sealed class GraphicRaster
{
    /// <summary>Frames a graphic must be drawn unchanged before its pixels are kept.</summary>
    internal const int StillFrames = 3;

    /// <summary>Pixels kept for all graphics at most; past it, further graphics are drawn afresh.</summary>
    internal const long BudgetBytes = 64L << 20;

    /// <summary>
    /// Pixels made in one frame at most, past its first graphic: a pop-up that settles has a hundred graphics
    /// still at once, and making all their pixels in one frame took 40 ms of it. The rest are drawn afresh a few
    /// frames longer and made in the frames that follow.
    /// </summary>
    internal const long FrameBytes = 1L << 20;

    static long madeThisFrame;

    // Larger pictures are drawn afresh; a frame's worth of fill is no cheaper as an image.
    const int LargestSide = 2048;

    // Positions within a pixel closer than this count as the same place.
    const float Phase = 1f / 64;

    static readonly SKPaint blit = new();
    static readonly HashSet<GraphicRaster> holding = [];

    /// <summary>Bytes of pixels kept now, over every graphic.</summary>
    internal static long LiveBytes { get; private set; }

    /// <summary>While true (recording a picture or a cached subtree) graphics are drawn afresh and nothing is kept.</summary>
    internal static bool Suspended { get; set; }

    /// <summary>
    /// Whether kept pixels are made on a worker. The window's host sets it; elsewhere they are made in the frame that
    /// asks, so that the headless game and its pictures stay the same frame for frame.
    /// </summary>
    public static bool OnWorker { get; set; }

    /// <summary>Pixels being made on workers at most; a graphic that would pass it waits for a later frame.</summary>
    internal const long InFlightBytes = 16L << 20;

    static long inFlight;

    readonly record struct Key(int Version, float Width, float Height, float Alpha, float ScaleX, float SkewX, float SkewY, float ScaleY);

    SKImage? image;
    Making? making;
    // The context whose texture the kept pixels are, or null while they are in memory: asked every frame, so a
    // field and not a call into Skia.
    GRContext? textureOf;
    Key key;
    float madeX, madeY;
    SKPointI origin;
    int still;

    /// <summary>Whether pixels are kept now.</summary>
    internal bool Holds => image != null;

    /// <summary>How many times the pixels were made.</summary>
    internal int Makes { get; private set; }

    /// <summary>
    /// Draws <paramref name="graphic"/> in <paramref name="rect"/> on the painter's canvas, from kept pixels when
    /// it is still. <paramref name="bounds"/> (in the element's space) holds all that the graphic paints.
    /// </summary>
    internal void Paint(Graphic graphic, Painter painter, Rect rect, float alpha, Rect bounds)
    {
        var canvas = painter.Canvas;
        var m = canvas.TotalMatrix;
        var now = new Key(graphic.PaintVersion, rect.Width, rect.Height, alpha, m.ScaleX, m.SkewX, m.SkewY, m.ScaleY);
        if (now != key || !SamePhase(m.TransX - madeX) || !SamePhase(m.TransY - madeY))
        {
            Release();
            key = now;
            madeX = m.TransX;
            madeY = m.TransY;
            still = 0;
        }
        if (image != null && !ReadyFor(canvas)) Release();
        if (making is { Finished: true }) Adopt();
        if (image == null && making == null && ++still >= StillFrames && Make(graphic, painter, rect, alpha, bounds, m) == Outcome.Refused) still = 0;
        if (image == null)
        {
            painter.InMotion = true;
            try { graphic.Paint(painter, rect, alpha); }
            finally { painter.InMotion = false; }
            return;
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, origin.X + MathF.Round(m.TransX - madeX), origin.Y + MathF.Round(m.TransY - madeY), SKSamplingOptions.Default, blit);
        canvas.Restore();
    }

    /// <summary>
    /// Whether the kept pixels can be shown on <paramref name="canvas"/>. On the window, from their second showing
    /// on, they are kept as a texture alone: held in memory as well, every kept graphic was there twice, and with
    /// software GL both copies are the process's memory. A canvas in memory (a screen picture, the headless host)
    /// cannot draw a texture, so there they are made anew.
    /// </summary>
    bool ReadyFor(SKCanvas canvas)
    {
        if (ShownPixels.ContextOf(canvas) is not { } gpu) return textureOf == null;
        if (textureOf != null) return textureOf == gpu;
        // Refused a texture, they are shown from memory, as Skia then uploads them itself.
        if (image!.ToTextureImage(gpu) is not { } texture) return true;
        image.Dispose();
        image = texture;
        textureOf = gpu;
        return true;
    }

    static bool SamePhase(float shift) => MathF.Abs(shift - MathF.Round(shift)) < Phase;

    enum Outcome { Made, Refused, Later }

    /// <summary>Starts a frame's allowance of pixels to make.</summary>
    internal static void NewFrame() => madeThisFrame = 0;

    Outcome Make(Graphic graphic, Painter painter, Rect rect, float alpha, Rect bounds, SKMatrix m)
    {
        var mapped = m.MapRect(Painter.ToSk(bounds));
        var area = new SKRectI((int)MathF.Floor(mapped.Left), (int)MathF.Floor(mapped.Top), (int)MathF.Ceiling(mapped.Right), (int)MathF.Ceiling(mapped.Bottom));
        if (area.Width <= 0 || area.Height <= 0 || area.Width > LargestSide || area.Height > LargestSide) return Outcome.Refused;
        var bytes = (long)area.Width * area.Height * 4;
        if (LiveBytes + bytes > BudgetBytes) return Outcome.Refused;
        if (OnWorker) return MakeOnWorker(graphic, painter, rect, alpha, area, m, bytes);
        if (madeThisFrame > 0 && madeThisFrame + bytes > FrameBytes) return Outcome.Later;
        using var measured = FrameProfile.Measure(FrameCost.KeptPixels);
        // Drawn in memory even for a GPU canvas, and uploaded once as a plain texture: with software OpenGL, images
        // of textures that were drawn into cost far more to show (88 of them took 38 ms a frame, 88 uploaded 7.5).
        var target = painter.Canvas;
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface == null) return Outcome.Refused;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(m));
        painter.Canvas = surface.Canvas;
        try { graphic.Paint(painter, rect, alpha); }
        finally { painter.Canvas = target; }
        image = surface.Snapshot();
        origin = new SKPointI(area.Left, area.Top);
        LiveBytes += bytes;
        madeThisFrame += bytes;
        holding.Add(this);
        Makes++;
        return Outcome.Made;
    }

    /// <summary>
    /// Pixels being made on a worker from a recording of the graphic's drawing. Once <see cref="Finished"/>, they are
    /// in <see cref="Image"/>, or null when they could not be made. Abandoned (the graphic changed meanwhile), they
    /// are let go of whenever they come.
    /// </summary>
    sealed class Making(long bytes, SKPointI origin)
    {
        public readonly long Bytes = bytes;
        public readonly SKPointI Origin = origin;
        readonly Lock gate = new();
        SKImage? made;
        bool finished, abandoned;

        public bool Finished { get { lock (gate) return finished; } }

        public SKImage? Image { get { lock (gate) return made; } }

        public void Run(SKPicture recording, SKImageInfo info)
        {
            SKImage? pixels = null;
            try
            {
                using var surface = SKSurface.Create(info);
                if (surface != null)
                {
                    surface.Canvas.Clear(SKColors.Transparent);
                    surface.Canvas.DrawPicture(recording);
                    pixels = surface.Snapshot();
                }
            }
            catch (Exception e) { Diagnostics.Report(e, "keeping pixels of a graphic"); }
            finally
            {
                recording.Dispose();
                Interlocked.Add(ref inFlight, -Bytes);
            }
            lock (gate)
            {
                finished = true;
                if (abandoned) pixels?.Dispose();
                else made = pixels;
            }
        }

        public void Abandon()
        {
            lock (gate)
            {
                abandoned = true;
                made?.Dispose();
                made = null;
            }
        }
    }

    Outcome MakeOnWorker(Graphic graphic, Painter painter, Rect rect, float alpha, SKRectI area, SKMatrix m, long bytes)
    {
        if (inFlight > 0 && inFlight + bytes > InFlightBytes) return Outcome.Later;
        using var measured = FrameProfile.Measure(FrameCost.KeptPixels);
        var target = painter.Canvas;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, area.Width, area.Height));
        canvas.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(m));
        painter.Canvas = canvas;
        try { graphic.Paint(painter, rect, alpha); }
        finally { painter.Canvas = target; }
        var recording = recorder.EndRecording();
        var job = new Making(bytes, new SKPointI(area.Left, area.Top));
        making = job;
        LiveBytes += bytes;
        holding.Add(this);
        Interlocked.Add(ref inFlight, bytes);
        var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Task.Run(() => job.Run(recording, info));
        return Outcome.Made;
    }

    // The worker's pixels become the kept ones, on the thread that draws; without them, the graphic counts its still
    // frames again.
    void Adopt()
    {
        var job = making!;
        making = null;
        if (job.Image is not { } made)
        {
            LiveBytes -= job.Bytes;
            holding.Remove(this);
            still = 0;
            return;
        }
        image = made;
        origin = job.Origin;
        Makes++;
    }

    /// <summary>Drops the kept pixels; the next draws start counting still frames again.</summary>
    internal void Release()
    {
        if (making != null)
        {
            making.Abandon();
            LiveBytes -= making.Bytes;
            making = null;
            holding.Remove(this);
        }
        if (image == null) return;
        LiveBytes -= (long)image.Width * image.Height * 4;
        image.Dispose();
        image = null;
        textureOf = null;
        holding.Remove(this);
    }

    /// <summary>Drops every graphic's kept pixels: before the surface they were made for goes, and between tests.</summary>
    internal static void ReleaseAll()
    {
        foreach (var raster in holding.ToArray()) raster.Release();
    }
}
