using Quelt.Engine.Rendering;

namespace Quelt.Bingo.ImageDictionary;

/// <summary>Key to picture, saved as entries of key and art path; each picture loads on first use.</summary>
public sealed class ImageSerDic
{
    public bool unfolded;
    public List<ImageEntry> entries = [];

    [NonSerialized]
    Dictionary<string, Sprite?>? loaded;

    public bool ContainsKey(string key) => entries.Any(e => e.key == key);

    public Sprite? Get(string key)
    {
        loaded ??= [];
        if (loaded.TryGetValue(key, out var sprite)) return sprite;
        var entry = entries.FirstOrDefault(e => e.key == key);
        sprite = entry == null ? null : Sprite.Find(entry.art) ?? Sprite.Load(entry.art);
        loaded[key] = sprite;
        return sprite;
    }

    /// <summary>Puts a picture under a key at run time (tests and generated pictures).</summary>
    public void Set(string key, Sprite sprite)
    {
        loaded ??= [];
        loaded[key] = sprite;
        if (!ContainsKey(key)) entries.Add(new ImageEntry { key = key, art = "" });
    }
}

public sealed class ImageEntry
{
    public string key = "";

    /// <summary>Content path of the art, such as "art/icons/coin.svg".</summary>
    public string art = "";
}
