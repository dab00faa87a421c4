/*
 * Checks that a world-space canvas is drawn and hit where the main camera sees it, by loading a
 * scene, running one frame, rendering to a raster surface and then asking for pixels and a pointer
 * hit. Screen size, scenes and camera are shared engine state, so it is reset before and after.
 */
using System.Numerics;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

[Collection("engine")]
public sealed class CameraTests : IDisposable
{
    public void Dispose() => GameLoop.ResetForTests();

    [Fact]
    public void A_world_canvas_stands_upright_where_the_camera_sees_it_and_takes_the_pointer_there()
    {
        GameLoop.ResetForTests();
        Screen.SetSize(1000, 1000);
        var camera = new Element("camera") { Components = { new Camera { OrthographicSize = 5 } } };
        var board = new Element("board") { Size = new Vector2(2, 1), Position = new Vector2(1, 1), Components = { new Canvas { Mode = CanvasMode.World } } };
        var top = new Element("top") { Components = { new Fill { Color = Color.Hex("#FF0000") } } };
        top.Fill(0, 0, 0, 0.5f);
        board.Children.Add(top);
        Scenes.Register("world", s => { s.Add(camera); s.Add(board); });
        Scenes.Load("world");
        GameLoop.Frame(1 / 60.0);

        // Half-height 5 on a 1000 px screen makes 100 px a unit, so (600, 350) lies 1 right of the
        // centre and 1.5 above it.
        Assert.Equal(new Vector2(1, 1.5f), Camera.Main!.ScreenToWorld(new Vector2(600, 350)));
        using var surface = new Quelt.Engine.Rendering.RasterSurface(1000, 1000) { Background = Color.Black };
        surface.Render();
        // The top half of the board (world y 1..1.5) is red: window rows 350..400.
        Assert.True(surface.PixelAt(600, 375).R > 0.9f);
        Assert.True(surface.PixelAt(600, 425).R < 0.1f);
        Assert.Same(top, PointerSystem.Raycast(new Vector2(650, 360)));

        camera.Position = new Vector2(1, 0);
        surface.Render();
        // With the camera at x 1, column 450 sees world x 0.5, inside the board's 0..2.
        Assert.True(surface.PixelAt(450, 375).R > 0.9f);
    }
}
