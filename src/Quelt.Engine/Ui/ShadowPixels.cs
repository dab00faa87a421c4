using System.Numerics;
using SkiaSharp;

namespace Quelt.Engine.Ui;

/// <summary>
/// The shadows that shapes keep as pixels while they are drawn at a new scale (see <see cref="Shape"/>), shared:
/// shapes of one size, radius and shadow drawn at one scale, as a row of a pop-up's slates grows while it opens,
/// use one picture, made by the first of them. A picture lives while a shape holds it; the last one let go of is
/// disposed. Safe from any thread.
/// </summary>
internal static class ShadowPixels
{
    /// <summary>What a shadow's pixels depend on: the shape's rectangle and corners, its shadow, and the scale.</summary>
    internal readonly record struct Key(Vector2 Size, float Radius, float Blur, float Offset, Color Color, Vector2 Scale);

    sealed class Entry(SKImage image)
    {
        public readonly SKImage Image = image;
        public int Holders = 1;
    }

    static readonly object gate = new();
    static readonly Dictionary<Key, Entry> entries = [];

    /// <summary>How many pictures are held now.</summary>
    internal static int Count
    {
        get { lock (gate) return entries.Count; }
    }

    /// <summary>
    /// The picture for <paramref name="key"/>, made by <paramref name="make"/> when no shape holds one; null when
    /// it cannot be made. Each picture taken is handed back once with <see cref="Release"/>.
    /// </summary>
    internal static SKImage? Take(Key key, Func<SKImage?> make)
    {
        lock (gate)
        {
            if (entries.TryGetValue(key, out var held))
            {
                held.Holders++;
                return held.Image;
            }
            if (make() is not { } image) return null;
            entries[key] = new Entry(image);
            return image;
        }
    }

    /// <summary>Lets go of a picture taken for <paramref name="key"/>; the last holder's release disposes it.</summary>
    internal static void Release(Key key)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(key, out var held) || --held.Holders > 0) return;
            entries.Remove(key);
            held.Image.Dispose();
        }
    }
}
