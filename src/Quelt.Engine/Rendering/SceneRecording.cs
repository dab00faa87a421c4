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

    /// <summary>
    /// Writes the recording to a file, its pictures encoded: held in memory, it would keep the pictures it drew
    /// (a whole sprite sheet among them) for as long as it lives.
    /// </summary>
    public void Save(string path)
    {
        using var file = File.Create(path);
        picture.Serialize(file);
    }

    /// <summary>Reads a recording that <see cref="Save"/> wrote.</summary>
    public static SceneRecording Open(string path, Color background)
    {
        using var file = File.OpenRead(path);
        return new SceneRecording(SKPicture.Deserialize(file) ?? throw new InvalidDataException($"{path} holds no recording"), background);
    }

    public void Dispose() => picture.Dispose();
}
