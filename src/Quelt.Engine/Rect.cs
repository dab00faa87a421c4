/*
 * Rectangle arithmetic with Y growing downwards; each operation returns a new value.
 */
using System.Numerics;

namespace Quelt.Engine;

/// <summary>An axis-aligned rectangle: X, Y of the top-left corner, then width and height.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);
    public Vector2 TopLeft => new(X, Y);

    /// <summary>
    /// All four edges count as inside, so rectangles that touch both contain a point on the shared
    /// edge.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>
    /// Each side moves, so a width of 10 inset by 2 becomes 6; negative amounts enlarge.
    /// </summary>
    public Rect Inset(float dx, float dy) => new(X + dx, Y + dy, Width - 2 * dx, Height - 2 * dy);

    public Rect Offset(float dx, float dy) => new(X + dx, Y + dy, Width, Height);

    public static Rect FromCenter(Vector2 c, float w, float h) => new(c.X - w / 2, c.Y - h / 2, w, h);

    public override string ToString() => $"{X:0.#},{Y:0.#},{Width:0.#},{Height:0.#}";
}
