namespace Quelt.Engine;

/// <summary>Four edge widths: padding of a layout, borders of a nine-slice sprite.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all) : this(all, all, all, all) { }

    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static Edges operator *(Edges e, float k) => new(e.Left * k, e.Top * k, e.Right * k, e.Bottom * k);
}
