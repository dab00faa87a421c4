using SkiaSharp;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Rendering;

/// <summary>
/// The drawing commands of one frame of the loaded scenes, kept as a picture. Replaying it is what a plain Skia
/// loop over the same shapes costs: the baseline the benchmark holds the engine's frame against.
/// </summary>
public sealed class SceneRecording : IDisposable
{
    readonly SKPicture picture;

    SceneRecording(SKPicture picture, Color background)
    {
        this.picture = picture;
        Background = background;
    }

    public Color Background { get; }

    public static SceneRecording Capture(int width, int height, Color background)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, width, height));
        // The shapes themselves, not pixels kept of them: this is the plain drawing that the engine is held against.
        GraphicRaster.Suspended = true;
        try { Renderer.Draw(canvas, background); }
        finally { GraphicRaster.Suspended = false; }
        return new SceneRecording(recorder.EndRecording(), background);
    }

    internal void Replay(SKCanvas canvas)
    {
        canvas.Clear(Painter.ToSk(Background));
        canvas.DrawPicture(picture);
    }

    public void Dispose() => picture.Dispose();
}
