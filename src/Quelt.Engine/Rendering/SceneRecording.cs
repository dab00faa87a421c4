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
        Renderer.Draw(canvas, background);
        return new SceneRecording(recorder.EndRecording(), background);
    }

    internal void Replay(SKCanvas canvas)
    {
        canvas.Clear(Painter.ToSk(Background));
        canvas.DrawPicture(picture);
    }

    public void Dispose() => picture.Dispose();
}
