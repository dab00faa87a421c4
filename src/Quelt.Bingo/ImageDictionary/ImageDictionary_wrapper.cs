namespace Quelt.Bingo.ImageDictionary;

/// <summary>A named set of pictures.</summary>
public sealed class ImageDictionary_wrapper
{
    public string Alias = "New ImageDicctionary";
    public ImageSerDic Dictionary = new();
}
