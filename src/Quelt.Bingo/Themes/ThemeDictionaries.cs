using Quelt.Bingo.Foundation;
using Quelt.Engine.Rendering;

namespace Quelt.Bingo.Themes;

/// <summary>Which part of the interface a group of theme elements skins.</summary>
public enum ThemeSourceEnum
{
    Game = 0,
    Bet = 1,
    Rewards = 2,
}

/// <summary>The five kinds of element in a theme source.</summary>
public enum ThemeSourceMembersEnum
{
    SpecificElements = 0,
    CommonElements = 1,
    SettingsColors = 2,
    SettingsStrings = 3,
    SettingsFloats = 4,
}

public abstract class DrawableColorThemeDic : SortableSerializableDictionary<Color>;
public abstract class DrawableFloatThemeDic : SortableSerializableDictionary<float>;
public abstract class DrawableStringThemeDic : SortableSerializableDictionary<string>;

/// <summary>
/// Sprites of a theme by element name. A value is the art's path in the content folder, so the settings file
/// stays readable; the sprite is loaded the first time it is asked for.
/// </summary>
public abstract class DrawableSpriteThemeDic : SortableSerializableDictionary<string>
{
    public Sprite? GetSprite(string name) =>
        TryGetValue(name, out var path) && !string.IsNullOrEmpty(path) ? Sprite.Load(path) : null;
}

public class ColorThemeDic : DrawableColorThemeDic;
public class FloatThemeDic : DrawableFloatThemeDic;
public class StringThemeDic : DrawableStringThemeDic;
public class SpriteThemeDic : DrawableSpriteThemeDic;

public sealed class ThemeColorDic : ColorThemeDic;
public sealed class ThemeFloatDic : FloatThemeDic;
public sealed class ThemeStringDic : StringThemeDic;
public sealed class ThemeImgDic : SpriteThemeDic;

/// <summary>A theme's sources by kind, as the settings file holds them.</summary>
public sealed class ThemeSourcesDic : SortableSerializableDictionary<ThemeSource>
{
    public static string KeyOf(ThemeSourceEnum source) => source.ToString();
}
