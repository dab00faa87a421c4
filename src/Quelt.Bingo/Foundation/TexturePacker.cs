using System.Numerics;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Foundation;

/// <summary>
/// Packs named pictures into one atlas of at most <c>maximumAtlasSize</c> square, <c>padding</c> pixels apart,
/// shrinking them all when they do not fit, and keeps the table of where each went. A picture added shows only
/// after the next pack. The pixels themselves stay with their sprites (on the engine's shared sprite sheets, or in
/// an image of their own when large), so a packed picture is drawn straight from there.
/// </summary>
public sealed class TexturePacker
{
    /// <summary>The places of the last pack, by name: one table for the whole process.</summary>
    public static Dictionary<string, SpritePackerData> spritesData = [];

    Vector2 atlasSize;

    public TexturePacker(int width, int height)
    {
        spritesData = [];
        atlasSize = new Vector2(width, height);
    }

    public TexturePacker((int Width, int Height) size) : this(size.Width, size.Height) { }

    /// <summary>Every picture added so far, in the order they were added; all are packed together.</summary>
    public Dictionary<string, Sprite> TexturesHelper { get; set; } = [];

    /// <summary>The rectangles of the last pack in 0..1 units of the atlas, in the order of <see cref="TexturesHelper"/>.</summary>
    public Rect[] Rects { get; set; } = [];

    public void SetRects(Rect[] rects) => Rects = rects;

    public Vector2 GetAtlasSize() => atlasSize;

    public void AddTexture(string name, Sprite texture)
    {
        if (TexturesHelper.ContainsKey(name)) TexturesHelper[name] = texture;
        else if (!spritesData.ContainsKey(name)) TexturesHelper.Add(name, texture);
    }

    public void RemoveTexture(string name)
    {
        spritesData.Remove(name);
        TexturesHelper.Remove(name);
    }

    /// <summary>Packs every picture and rewrites the table; complete when it returns.</summary>
    public Task PackTextures(int padding, int maximumAtlasSize)
    {
        var names = TexturesHelper.Keys.ToArray();
        var sizes = TexturesHelper.Values.Select(s => ((int)MathF.Ceiling(s.Size.X), (int)MathF.Ceiling(s.Size.Y))).ToArray();
        var packing = AtlasPacker.Pack(sizes, padding, maximumAtlasSize);
        atlasSize = new Vector2(packing.Width, packing.Height);
        Rects = packing.Places.Select(p => new Rect(p.X / atlasSize.X, p.Y / atlasSize.Y, p.Width / atlasSize.X, p.Height / atlasSize.Y)).ToArray();
        var table = new Dictionary<string, SpritePackerData>();
        for (var i = 0; i < names.Length; i++) table[names[i]] = new SpritePackerData(names[i], Rects[i], atlasSize);
        spritesData = table;
        return Task.CompletedTask;
    }

    /// <summary>The packed picture of that name, or null when it is not in the table.</summary>
    public Sprite? GetImage(string name) =>
        spritesData.ContainsKey(name) && TexturesHelper.TryGetValue(name, out var sprite) ? sprite : null;
}
