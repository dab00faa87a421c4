using System.Numerics;

namespace Quelt.Engine.Ui;

/// <summary>
/// An orthographic view of world space (y up, as a scene's world is): its element's <see cref="Element.Position"/>
/// is the point at the window's centre and <see cref="OrthographicSize"/> is half the window's height in world
/// units. World canvases draw through it; <see cref="ScreenToWorld"/> turns pointer positions into world points.
/// </summary>
public sealed class Camera : Component
{
    static readonly List<Camera> all = [];

    float size = 5;

    /// <summary>The first enabled camera, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in all)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    /// <summary>Half the window's height, in world units.</summary>
    public float OrthographicSize { get => size; set { if (size == value) return; size = MathF.Max(0.0001f, value); Element?.MarkDirty(DirtyFlags.Layout); } }

    public Vector2 Center => Element?.Position ?? Vector2.Zero;

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2 * size);

    /// <summary>The matrix from world space to window pixels.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var k = PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-Center) * Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
        }
    }


    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : screen;

    protected internal override void OnEnable()
    {
        if (!all.Contains(this)) all.Add(this);
        Element?.MarkDirty(DirtyFlags.Layout);
    }

    protected internal override void OnDisable() => all.Remove(this);
}
