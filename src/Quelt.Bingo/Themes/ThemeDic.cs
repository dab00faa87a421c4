namespace Quelt.Bingo.Themes;

/// <summary>The settings asset that lists the themes: "ThemeDic".</summary>
public sealed class ThemeDic
{
    public const string ResourcePath = "ThemeDic";

    public List<ThemeItem> _themes = [];
    public ThemeItem? EditorTheme;

    public List<ThemeItem> Themes => _themes;
}
