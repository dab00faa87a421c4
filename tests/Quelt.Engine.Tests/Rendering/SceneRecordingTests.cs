/*
 * Checks that a scene captured to a file can be opened and replayed onto a plain Skia surface with
 * its sprite's pixels intact.
 */
using Quelt.Engine.Rendering;
using Quelt.Engine.Tests.Ui;
using Quelt.Engine.Ui;
using SkiaSharp;

namespace Quelt.Engine.Tests.Rendering;

[Collection("engine")]
public sealed class SceneRecordingTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    [Fact]
    public void A_recording_saved_to_a_file_replays_with_its_sprites()
    {
        UiScene.Show(UiScene.Box("icon", 100, 100, 400, 200, new Image(Sprite.FromSvg(SpriteTests.Square))));
        var path = Path.Combine(Path.GetTempPath(), "quelt-recording-" + Path.GetRandomFileName());
        try
        {
            using (var recording = SceneRecording.Capture(1920, 1080, Color.Black)) recording.Save(path);
            using var opened = SceneRecording.Open(path, Color.Black);
            using var surface = SKSurface.Create(new SKImageInfo(1920, 1080, SKColorType.Rgba8888, SKAlphaType.Premul));
            opened.Replay(surface.Canvas);
            using var image = surface.Snapshot();
            using var pixels = image.PeekPixels();
            // The 40 x 20 sprite fills the 400 x 200 box at ten times its size, so red covers x
            // 100 to 300 and blue 300 to 500, while (50, 50) lies outside the box and shows the
            // background.
            Assert.Equal(new SKColor(255, 0, 0), pixels.GetPixelColor(200, 200));
            Assert.Equal(new SKColor(0, 0, 255), pixels.GetPixelColor(400, 200));
            Assert.Equal(SKColors.Black, pixels.GetPixelColor(50, 50));

            // The good recording is overwritten with three bytes, which must be refused with an
            // exception, not opened as an empty scene.
            File.WriteAllBytes(path, [1, 2, 3]);
            Assert.Throws<InvalidDataException>(() => SceneRecording.Open(path, Color.Black));
        }
        finally { File.Delete(path); }
    }
}
