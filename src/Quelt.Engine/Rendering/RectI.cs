/*
 * Derives exclusive far edges from position and size for overlap tests.
 */
namespace Quelt.Engine.Rendering;

/// <summary>An integer pixel rectangle.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    /// <summary>
    /// Rectangles that only touch don't overlap: with Right 4 and o.X 4, 4 &lt; 4 fails.
    /// </summary>
    public bool Overlaps(RectI o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
}
