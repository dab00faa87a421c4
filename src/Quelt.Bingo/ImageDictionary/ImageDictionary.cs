using Quelt.Engine.Rendering;

namespace Quelt.Bingo.ImageDictionary;

public sealed class ImageDictionary : ImageDictionary_Template
{
    public ImageSerDic ImagesDictionary = new();
    public ColorSerDic ColorsDictionary = new();

    /// <summary>The picture of a key (exact, case-sensitive), or none.</summary>
    public static Sprite? GetImage(string key) => instance?.ImagesDictionary.Get(key);

    /// <summary>The colour of a key; opaque black when absent.</summary>
    public static Color GetColor(string key) => instance?.ColorsDictionary.Get(key) ?? Color.Black;
}
