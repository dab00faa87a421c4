using System.Numerics;

namespace Quelt.Bingo.UserImage;

/// <summary>
/// Where a picture lies under a square crop window: how far it is zoomed and moved. At zoom 1 the picture's shorter
/// side just fills the window; the picture always covers the whole window, so the crop never holds empty corners.
/// Offsets are in window units, from the window's centre to the picture's centre.
/// </summary>
public sealed class CropFrame
{
    public const float MaxZoom = 4f;

    public CropFrame(Vector2 pictureSize, float side)
    {
        if (pictureSize.X <= 0 || pictureSize.Y <= 0) throw new ArgumentException("The picture is empty", nameof(pictureSize));
        PictureSize = pictureSize;
        Side = side;
    }

    /// <summary>The picture's size in its own pixels.</summary>
    public Vector2 PictureSize { get; }

    /// <summary>The crop window's side, in window units.</summary>
    public float Side { get; }

    public float Zoom { get; private set; } = 1f;

    public Vector2 Offset { get; private set; }

    /// <summary>Window units per picture pixel.</summary>
    public float Scale => Side / MathF.Min(PictureSize.X, PictureSize.Y) * Zoom;

    /// <summary>The picture's size as it is shown.</summary>
    public Vector2 ShownSize => PictureSize * Scale;

    public void Move(Vector2 delta) => Offset = Clamped(Offset + delta);

    /// <summary>Zooms by a factor, keeping the picture's point under <paramref name="about"/> (window units from the
    /// centre) where it is.</summary>
    public void ZoomBy(float factor, Vector2 about = default)
    {
        var before = Scale;
        Zoom = Math.Clamp(Zoom * factor, 1f, MaxZoom);
        var k = Scale / before;
        Offset = Clamped(about - (about - Offset) * k);
    }

    /// <summary>The square of the picture, in its pixels, that the window shows.</summary>
    public Rect Area
    {
        get
        {
            var side = Side / Scale;
            var centre = PictureSize / 2 - Offset / Scale;
            return new Rect(centre.X - side / 2, centre.Y - side / 2, side, side);
        }
    }

    Vector2 Clamped(Vector2 offset)
    {
        var free = Vector2.Max(Vector2.Zero, (ShownSize - new Vector2(Side)) / 2);
        return Vector2.Clamp(offset, -free, free);
    }
}
