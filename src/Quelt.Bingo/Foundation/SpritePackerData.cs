using System.Numerics;

namespace Quelt.Bingo.Foundation;

/// <summary>A packed picture's place: its rectangle in atlas pixels.</summary>
public sealed class SpritePackerData
{
    public string Name;
    public Rect Rect;

    public SpritePackerData(string name) => Name = name;

    public SpritePackerData(string name, Rect rect, Vector2 atlasSize) : this(name) => SetRect(rect, atlasSize);

    /// <summary>Stores a rectangle given in 0..1 units of the atlas, in atlas pixels.</summary>
    public void SetRect(Rect rect, Vector2 atlasSize) =>
        Rect = new Rect(rect.X * atlasSize.X, rect.Y * atlasSize.Y, rect.Width * atlasSize.X, rect.Height * atlasSize.Y);
}
