/*
 * Show resets the engine, loads the given elements under a canvas root and runs a frame and a
 * layout, so that sizes and positions are valid when it returns. Box makes the elements for it,
 * and Draw renders the current scene for tests that look at pixels.
 */
using System.Numerics;
using Quelt.Engine.Rendering;
using Quelt.Engine.Ui;

namespace Quelt.Engine.Tests.Ui;

/// <summary>Puts elements on a live 1920x1080 canvas in a 1920x1080 window, so layout units are pixels.</summary>
static class UiScene
{
    /// <summary>
    /// Call it before installing the pointer system, since the reset comes first.
    /// </summary>
    public static Element Show(params Element[] children)
    {
        GameLoop.ResetForTests();
        Screen.SetSize(1920, 1080);
        var root = new Element("canvas") { Components = { new Canvas() } };
        foreach (var c in children) root.Children.Add(c);
        Scenes.Register("ui", s => s.Add(root));
        Scenes.Load("ui");
        GameLoop.Frame(1 / 60.0);
        LayoutPass.Run(force: true);
        return root;
    }

    /// <summary>
    /// The caller owns the returned surface and has to dispose it.
    /// </summary>
    public static RasterSurface Draw(int w = 1920, int h = 1080)
    {
        var surface = new RasterSurface(w, h) { Background = Color.Black };
        surface.Render();
        return surface;
    }

    /// <summary>
    /// Zero anchors and pivot make x and y the element's corner, measured from its parent's corner.
    /// </summary>
    public static Element Box(string name, float x, float y, float w, float h, params Component[] components)
    {
        var e = new Element(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Position = new(x, y), Size = new(w, h) };
        foreach (var c in components) e.Components.Add(c);
        return e;
    }
}
