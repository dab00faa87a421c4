namespace Quelt.Bingo.Themes;

/// <summary>The elements that one theme gives one part of the interface: sprites, colours, texts and numbers.</summary>
public sealed class ThemeSource
{
    public ThemeImgDic? specificsSpriteDic;
    public ThemeImgDic? commonsSpriteDic;
    public ThemeStringDic? settingsStringDic;
    public ThemeColorDic? settingsColorDic;
    public ThemeFloatDic? settingsFloatDic;

    public ThemeSource() : this(new ThemeImgDic(), new ThemeImgDic(), new ThemeStringDic(), new ThemeColorDic(), new ThemeFloatDic()) { }

    public ThemeSource(ThemeImgDic specifics, ThemeImgDic commons, ThemeStringDic strings, ThemeColorDic colors, ThemeFloatDic floats)
    {
        specificsSpriteDic = specifics;
        commonsSpriteDic = commons;
        settingsStringDic = strings;
        settingsColorDic = colors;
        settingsFloatDic = floats;
    }

    /// <summary>A copy entry by entry; a dictionary the other source lacks stays absent here.</summary>
    public ThemeSource(ThemeSource other)
    {
        specificsSpriteDic = Copy<ThemeImgDic, string>(other.specificsSpriteDic);
        commonsSpriteDic = Copy<ThemeImgDic, string>(other.commonsSpriteDic);
        settingsStringDic = Copy<ThemeStringDic, string>(other.settingsStringDic);
        settingsColorDic = Copy<ThemeColorDic, Color>(other.settingsColorDic);
        settingsFloatDic = Copy<ThemeFloatDic, float>(other.settingsFloatDic);
    }

    static TDic? Copy<TDic, TValue>(TDic? from) where TDic : Foundation.SortableSerializableDictionary<TValue>, new()
    {
        if (from == null) return null;
        var copy = new TDic();
        foreach (var (key, value) in from) copy.Add(key, value);
        return copy;
    }

    /// <summary>Every sprite path of the source: the specific ones, then the common ones.</summary>
    public List<string> GetAtlasSprites() => [.. specificsSpriteDic?.Values ?? [], .. commonsSpriteDic?.Values ?? []];
}
